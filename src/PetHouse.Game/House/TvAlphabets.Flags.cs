using PetHouse.Engine;

namespace PetHouse.Game.House;

/// <summary>The television's counting state, as the rest of the house sees it.</summary>
public sealed partial class TvAlphabets : Behaviour
{
    /// <summary>True while the television counts: the pet neither listens nor restarts listening.</summary>
    public static bool tvOn;
}
