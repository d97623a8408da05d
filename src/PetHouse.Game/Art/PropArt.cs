using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Art;

/// <summary>
/// The rooms' props, in pixels at the reference size where the pet is about 260 px tall. Props that
/// stand on the floor have their pivot at the bottom middle; held or dragged things at their middle.
/// The drawings live in one file per room.
/// </summary>
public static partial class PropArt
{
    private static ArtShelf? shelf;
    private static ArtShelf Shelf => shelf ??= new ArtShelf();

    public static IReadOnlyList<Sprite> All => Shelf.All;
}
