using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>The how-to-play panel shown first; its button opens the start screen.</summary>
public sealed class FirstPanelController : Behaviour
{
    public SceneObject? StartScreen;

    public void ContinueButton()
    {
        StartScreen?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
