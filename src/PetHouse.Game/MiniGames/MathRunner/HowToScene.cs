using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>The how-to page: landscape, its button sound, and the way back to the menu.</summary>
public sealed class HowToScene : Behaviour
{
    public AudioClip? ButtonClip;

    /// <summary>Runs before the first frame: landscape, screen awake, the button sound ready.</summary>
    protected override void OnStart()
    {
        MathRunnerPrefs.Landscape(Screen);
        World.SceneServices.Add(new MathRunnerButtonSound { Source = MathRunnerPrefs.AddSource(SceneObject, ButtonClip) });
    }

    /// <summary>Runs every frame: the back key returns to the menu.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnButtonBack();
    }

    public void OnButtonBack() => Scenes.Load(MathRunnerScenes.Menu);
}
