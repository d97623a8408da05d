using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>The main scene's "leave the game?" panel.</summary>
public sealed class ExitPanel : Behaviour
{
    /// <summary>Quits, leaving sound on for the next launch.</summary>
    public void ExitOk()
    {
        Prefs.SetInt(HouseSound.Key, 1);
        World.Quit();
    }

    public void Cancel() => SceneObject.SetActive(false);
}
