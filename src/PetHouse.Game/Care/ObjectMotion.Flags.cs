using PetHouse.Engine;

namespace PetHouse.Game.Care;

/// <summary>The dragging of the bathroom objects, as the rest of the house sees it.</summary>
public sealed partial class ObjectMotion : Behaviour
{
    /// <summary>True while a bathroom object is held: taps on the pet and listening wait for it.</summary>
    public static bool bathroomObjectsDragged;
}
