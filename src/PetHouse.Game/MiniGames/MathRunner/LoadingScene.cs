using System.Collections;
using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>The short loading scene between the menus and a run.</summary>
public sealed class LoadingScene : Behaviour
{
    public const float WaitSeconds = 0.7f;

    /// <summary>Runs before the first frame: landscape, then the game after a moment.</summary>
    protected override void OnStart()
    {
        Screen.SetOrientation(ScreenOrientation.Landscape);
        StartSequence(nameof(LoadGame));
    }

    private IEnumerator LoadGame()
    {
        yield return Wait.Seconds(WaitSeconds);
        Scenes.Load(MathRunnerScenes.Game);
    }
}
