using System.Numerics;
using PetHouse.Game.Art;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>The house's rooms in the order their buttons stand on the rooms' bar; the gym and the playground are bought with coins.</summary>
public static class HouseRooms
{
    private const int RoomPrice = 1000;

    public static readonly IReadOnlyList<HouseRoom> All =
    [
        new(SceneNames.MainRoom, "Button - Main", ButtonColour.Orange, null, 0, MainRoomProps.PetPlace),
        new(SceneNames.BathRoom, "Button - Bathroom", ButtonColour.Blue, null, 0, BathRoomProps.PetPlace),
        new(SceneNames.BedRoom, "Button - Bedroom", ButtonColour.Purple, null, 0, BedRoomProps.PetPlaceAwake),
        new(SceneNames.PlayGround, "Button - Playground", ButtonColour.Green, "Playground room", RoomPrice, PlayGroundProps.PetPlace),
        new(SceneNames.Gym, "Button - Gym", ButtonColour.Red, "Gym", RoomPrice, GymProps.PetPlace),
    ];

    /// <summary>The room of that scene, or null when the scene is not a room of the house.</summary>
    /// <remarks>Indexed rather than foreach: the pet asks each time it comes back to idle, and the read-only
    /// list's enumerator would be a new object each time.</remarks>
    public static HouseRoom? Find(string scene)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Scene == scene) return All[i];
        return null;
    }
}
