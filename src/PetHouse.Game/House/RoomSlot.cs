using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>One room's button on the bar of the room being played, with its lock when the room is for sale.</summary>
public sealed class RoomSlot(HouseRoom room)
{
    public HouseRoom Room { get; } = room;

    public SceneObject? Button { get; set; }

    public SceneObject? Lock { get; set; }
}
