using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>
/// The friendly stand-in for a scene of the game that is not built yet: the pet says it is coming soon,
/// and the buttons (and the back key) lead back to the mini-game hub or the title.
/// </summary>
public sealed class ComingSoon : Behaviour
{
    /// <summary>Every frame: the back key goes back to the hub.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnButton_Hub();
    }

    public void OnButton_Hub() => Scenes.Load(Shell.Scenes.MINI_GAMES_SCENE);

    public void OnButton_Home() => Scenes.Load(Shell.Scenes.MAIN_SCENE);
}
