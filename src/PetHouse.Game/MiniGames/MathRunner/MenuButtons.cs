using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// Plain scene-changing buttons of the menu, how-to and game-over scenes (they do not enter a run into
/// the top ten). The button it sits on shows <see cref="ColorPushed"/> while pressed.
/// </summary>
public sealed class MenuButtons : Behaviour
{
    public Color ColorPushed = new(0.8f, 0.8f, 0.8f);
    public bool IsSoundMuted;

    /// <summary>Runs before the first frame: the sound switch, and the pressed tint of the button.</summary>
    protected override void OnStart()
    {
        IsSoundMuted = MathRunnerPrefs.IsMuted(Prefs);
        if (GetBehaviour<Button>() is { } button) button.PressedColor = ColorPushed;
    }

    public void OnPlayPressed()
    {
        MathRunnerPrefs.Play(SceneSound(), IsSoundMuted);
        Scenes.Load(MathRunnerScenes.Loading);
    }

    public void OnHowToPlayPressed()
    {
        MathRunnerPrefs.Play(SceneSound(), IsSoundMuted);
        Scenes.Load(MathRunnerScenes.HowTo);
    }

    public void OnHomePressed() => Scenes.Load(MathRunnerScenes.Menu);

    /// <summary>The button sound of the menu, how-to or game-over scene; the other scenes have none.</summary>
    private AudioSource? SceneSound() => World.SceneServices.Find<MathRunnerButtonSound>()?.Source;
}
