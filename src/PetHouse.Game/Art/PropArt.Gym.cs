using System.Numerics;
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

public static partial class PropArt
{
    /// <summary>Where the belt lies in the treadmill's own picture (x, y, width, height).</summary>
    public static readonly Vector4 TreadmillBeltArea = new(44, 196, 300, 22);

    private const int BeltFrameCount = 4;
    private const float BeltStripeSpacing = 40f;

    private static readonly Lazy<Sprite> treadmill = Shelf.Add("Props/Treadmill", TreadmillSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite>[] treadmillBelt = Enumerable.Range(0, BeltFrameCount)
        .Select(i => Shelf.Add($"Props/TreadmillBelt{i}", () => BeltSvg(i), Pivot.Centre)).ToArray();
    private static readonly Lazy<Sprite> dumbbell = Shelf.Add("Props/Dumbbell", DumbbellSvg, Pivot.Bottom);

    /// <summary>The treadmill's frame; the belt is drawn over its belt area.</summary>
    public static Sprite Treadmill => treadmill.Value;

    /// <summary>
    /// The moving belt as four frames, each a quarter stripe further along to the left: showing
    /// them in turn scrolls the belt, faster frames for a faster run.
    /// </summary>
    public static IReadOnlyList<Sprite> TreadmillBelt => treadmillBelt.Select(b => b.Value).ToArray();

    public static Sprite Dumbbell => dumbbell.Value;

    private static string TreadmillSvg() => Doc(390, 250,
        Tube("M330,200 L330,70 C330,50 322,40 306,36", 14, "#7CC6F2")
        + Rect(250, 14, 110, 40, 14, "#5BB8F0") + Rect(264, 24, 54, 20, 6, "#DDF3FF")
        + Circle(336, 34, 6, "#FFE27A")
        + Shape("M20,200 C20,188 30,182 42,182 L346,182 C360,182 370,190 370,204 L370,214 C370,226 360,234 346,234 L42,234 C30,234 20,226 20,214 Z", "#A98BF0")
        + Rect(44, 196, 300, 22, 11, "#3A3F4B")
        + Circle(44, 207, 16, "#D9DEE8") + Circle(344, 207, 16, "#D9DEE8")
        + Rect(40, 234, 24, 12, 5, "#6A4FB4") + Rect(326, 234, 24, 12, 5, "#6A4FB4"));

    private static string BeltSvg(int frame)
    {
        var shift = frame * BeltStripeSpacing / BeltFrameCount;
        var stripes = string.Concat(Enumerable.Range(0, 10).Select(i =>
            Stroke($"M{N(i * BeltStripeSpacing - shift)},6 L{N(i * BeltStripeSpacing - shift + 8)},16", 4f, "#5E6475")));
        return Doc(300, 22,
            "<clipPath id=\"belt\"><rect width=\"300\" height=\"22\" rx=\"11\"/></clipPath>"
            + $"<g clip-path=\"url(#belt)\">{Rect(0, 0, 300, 22, 11, "#3A3F4B", outlined: false)}{stripes}</g>");
    }

    private static string DumbbellSvg() => Doc(150, 70,
        Rect(30, 28, 90, 14, 7, "#D9DEE8")
        + Rect(8, 10, 28, 50, 10, "#FF7A6B") + Rect(114, 10, 28, 50, 10, "#FF7A6B")
        + Rect(14, 16, 8, 20, 4, "#FFFFFF", outlined: false, opacity: 0.5f));
}
