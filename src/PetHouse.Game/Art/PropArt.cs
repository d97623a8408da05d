using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Art;

/// <summary>
/// The rooms' props, in pixels at the reference size where the pet is about 260 px tall. Props that
/// stand on the floor have their pivot at the bottom middle; held or dragged things at their middle.
/// The drawings live in one file per room.
/// </summary>
public static partial class PropArt
{
    private static ArtShelf Shelf => ShelfHolder.Shelf;

    public static IReadOnlyList<Sprite> All => Shelf.All;

    /// <summary>Made when the first sprite of the group is declared, whichever field (or file) of the group comes first.</summary>
    private static class ShelfHolder
    {
        public static readonly ArtShelf Shelf = new();
    }
}
