using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>The main scene's "leave the game?" panel; while shown it alone takes the back key and the pointer.</summary>
public sealed class ExitPanel : Behaviour
{
    protected override void OnEnabled() => World.Modals.Open(this);

    protected override void OnDisabled() => World.Modals.Close(this);

    /// <summary>Every frame while shown: the back key closes the panel.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) Cancel();
    }

    /// <summary>Quits, leaving sound on for the next launch.</summary>
    public void ExitOk()
    {
        Prefs.SetInt(HouseSound.Key, 1);
        World.Quit();
    }

    public void Cancel() => SceneObject.SetActive(false);
}
