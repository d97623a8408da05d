using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>Small pictures for particles and effects; every pivot is the middle.</summary>
public static class EffectArt
{
    private static ArtShelf Shelf => ShelfHolder.Shelf;

    private static readonly Lazy<Sprite> headStar = Shelf.Add("Effects/HeadStar", () => Doc(48, 48,
        Shape(StarPath(24, 26, 21, 10), "#FFE27A") + Ellipse(19, 19, 4, 2.5f, "#FFFFFF", outlined: false)), Pivot.Centre);

    private static readonly Lazy<Sprite> fartPuff = Shelf.Add("Effects/FartPuff", () => Doc(130, 100,
        Shape("M30,86 C10,86 6,64 20,58 C12,42 28,28 44,36 C48,16 80,12 88,32 C104,26 122,40 114,58 C126,66 120,86 102,86 Z", "#CDEB9E")
        + Flat("M30,80 C20,78 18,70 22,66 C40,72 80,74 110,66 C114,72 110,80 100,80 Z", "#B5DB82")
        + Ellipse(48, 46, 10, 6, "#FFFFFF", outlined: false, opacity: 0.6f)
        + Stroke("M56,60 Q60,56 64,60 M74,60 Q78,56 82,60", 3f)), Pivot.Centre);

    private static readonly Lazy<Sprite> sleepZ = Shelf.Add("Effects/SleepZ", () => Doc(54, 60,
        Shape("M10,8 H44 C48,8 50,12 47,15 L24,42 H44 C48,42 48,52 44,52 H10 C6,52 4,48 7,45 L30,18 H10 C6,18 6,8 10,8 Z", "#FFFFFF")), Pivot.Centre);

    private static readonly Lazy<Sprite> sparkle = Shelf.Add("Effects/Sparkle", () => Doc(44, 44,
        Shape("M22,3 C24,15 29,20 41,22 C29,24 24,29 22,41 C20,29 15,24 3,22 C15,20 20,15 22,3 Z", "#FFF6C8")), Pivot.Centre);

    /// <summary>
    /// The fill-opacity thins the body alone, so the rim stays solid; a plain opacity would fade
    /// both.
    /// </summary>
    private static readonly Lazy<Sprite> bubble = Shelf.Add("Effects/Bubble", () => Doc(52, 52,
        "<circle cx=\"26\" cy=\"26\" r=\"22\" fill=\"#DDF3FF\" fill-opacity=\"0.55\" stroke=\"#7CC6F2\" stroke-width=\"3\"/>"
        + Stroke("M14,20 Q17,12 25,10", 4f, "#FFFFFF") + Circle(34, 34, 3, "#FFFFFF", outlined: false)), Pivot.Centre);

    private static readonly Lazy<Sprite> waterDrop = Shelf.Add("Effects/WaterDrop", () => Doc(30, 40,
        Shape("M15,4 C21,14 26,20 26,27 C26,33 21,37 15,37 C9,37 4,33 4,27 C4,20 9,14 15,4 Z", "#7CC6F2")
        + Ellipse(11, 26, 3, 5, "#FFFFFF", outlined: false, opacity: 0.8f)), Pivot.Centre);

    private static readonly Lazy<Sprite> washStar = Shelf.Add("Effects/WashStar", () => Doc(64, 64,
        Shape(StarPath(32, 34, 28, 13), "#FFB3C7") + Flat(StarPath(32, 34, 16, 7.5f), "#FFFFFF", 0.6f)
        + Circle(54, 10, 4, "#FFFFFF")), Pivot.Centre);

    /// <summary>The dizzy stars that circle the pet's head after a fall.</summary>
    public static Sprite HeadStar => headStar.Value;

    public static Sprite FartPuff => fartPuff.Value;

    /// <summary>A "Z" that floats up from the sleeping pet.</summary>
    public static Sprite SleepZ => sleepZ.Value;

    public static Sprite Sparkle => sparkle.Value;

    /// <summary>A soap bubble.</summary>
    public static Sprite Bubble => bubble.Value;

    public static Sprite WaterDrop => waterDrop.Value;

    /// <summary>The spinning star shown when a wash is done.</summary>
    public static Sprite WashStar => washStar.Value;

    /// <summary>
    /// Builds a new list on each call, in the order the fields above are declared, but the sprites
    /// in it are the cached ones.
    /// </summary>
    public static IReadOnlyList<Sprite> All => Shelf.All;

    /// <summary>Made when the first sprite of the group is declared, whichever field (or file) of the group comes first.</summary>
    private static class ShelfHolder
    {
        public static readonly ArtShelf Shelf = new();
    }
}
