using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>
/// The room the player left for the free-coins screen or the mini-game hub: the free-coins screen
/// goes back to it. A world service, because it is read after its room's scene is gone.
/// </summary>
public sealed class LastRoom
{
    /// <summary>The room's scene name; empty until a room was left that way.</summary>
    public string Scene { get; set; } = "";

    /// <summary>The world's last room.</summary>
    public static LastRoom Of(World world) => world.Services.GetOrAdd<LastRoom>();
}
