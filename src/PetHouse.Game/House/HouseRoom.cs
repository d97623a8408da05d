using System.Numerics;
using PetHouse.Game.Art;

namespace PetHouse.Game.House;

/// <summary>One room of the house: its scene, its button on the rooms' bar, its price and where the pet stands in it.</summary>
/// <param name="Scene">The room's scene (also its icon's name); for a room for sale also the saved key that says it was bought, and the shop's purchase tag.</param>
/// <param name="Button">The name of its button under the bar's "RoomButtons".</param>
/// <param name="Colour">Its button's colour.</param>
/// <param name="ShopName">How the shop's offer calls it ("Do you want to buy the Gym for 1000 coins?"); null for a free room.</param>
/// <param name="Price">Its price in coins; 0 for a free room.</param>
/// <param name="PetPlace">Where the pet stands in the room (awake, in the bedroom), and where it returns after a reaction.</param>
public sealed record HouseRoom(string Scene, string Button, ButtonColour Colour, string? ShopName, int Price, Vector3 PetPlace)
{
    public bool IsForSale => Price > 0;

    public string OwnershipKey => Scene;
}
