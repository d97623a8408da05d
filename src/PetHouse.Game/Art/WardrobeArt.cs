using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>The skin chooser's and the free-coins screen's own pictures: arrows, the pet's stage and a price tag.</summary>
public static class WardrobeArt
{
    private static ArtShelf Shelf => ShelfHolder.Shelf;

    private static readonly Lazy<Sprite> arrowRight = Shelf.Add("Wardrobe/ArrowRight", () => Doc(64, 64, Chevron()), Pivot.Centre);
    private static readonly Lazy<Sprite> arrowLeft = Shelf.Add("Wardrobe/ArrowLeft", () => Doc(64, 64, Mirror(64, Chevron())), Pivot.Centre);

    /// <summary>A round rug the pet stands on, seen from a little above.</summary>
    private static readonly Lazy<Sprite> stage = Shelf.Add("Wardrobe/Stage", () => Doc(360, 110,
        Ellipse(180, 60, 172, 46, "#B9A3F5")
        + Ellipse(180, 54, 150, 36, "#CDBBFF", outlined: false)
        + Ellipse(180, 50, 96, 20, "#FFFFFF", outlined: false, opacity: 0.35f)), Pivot.At(180, 54, 360, 110));

    /// <summary>A cream tag with a coin, for the price beside the padlock.</summary>
    private static readonly Lazy<Sprite> priceTag = Shelf.Add("Wardrobe/PriceTag", () => Doc(200, 76,
        Rect(3, 3, 194, 66, 30, "#FFF1C9") + Rect(3, 60, 194, 12, 6, "#F3D9A4", outlined: false, opacity: 0.8f)), Pivot.Centre);

    public static Sprite ArrowRight => arrowRight.Value;
    public static Sprite ArrowLeft => arrowLeft.Value;
    public static Sprite Stage => stage.Value;
    public static Sprite PriceTag => priceTag.Value;

    public static IReadOnlyList<Sprite> All => Shelf.All;

    private static string Chevron() =>
        Stroke("M24,14 L44,34 L24,54", 13f, "#000000").Replace("<path", "<path opacity=\"0.2\"")
        + Stroke("M24,10 L44,30 L24,50", 11f, "#FFFFFF");

    /// <summary>Made when the first sprite of the group is declared, whichever field (or file) of the group comes first.</summary>
    private static class ShelfHolder
    {
        public static readonly ArtShelf Shelf = new();
    }
}
