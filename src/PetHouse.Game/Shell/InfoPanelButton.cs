using PetHouse.Engine;
using PetHouse.Game.Parents;

namespace PetHouse.Game.Shell;

/// <summary>
/// The info popup's credit buttons: each leads, behind the parental gate, to the credits page of the
/// parents' corner, which names the game's makers, libraries and licences without leaving the game.
/// </summary>
public sealed class InfoPanelButton : Behaviour
{
    public void OpenCredits() => ParentalGate.Ask(World, () => ParentsCorner.Open(World, CornerPage.Credits));
}
