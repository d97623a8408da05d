/*
 * Draws the playground's props as SVG text and exposes them as sprites through lazy fields and the
 * properties that read them. The bird has two sprites from one method, differing in the wing, for
 * use as alternating frames. Most drawings rely on paint order to hide joins, and some repeat an
 * outline in several strings, so a change to one copy has to be made in the others.
 */
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

public static partial class PropArt
{
    private static readonly Lazy<Sprite> toyCar = Shelf.Add("Props/ToyCar", ToyCarSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> spinningTop = Shelf.Add("Props/SpinningTop", SpinningTopSvg, Pivot.Bottom);
    /// <summary>
    /// Both frames have the same canvas and centre pivot, so the body stays still when they are
    /// swapped and just the wing moves.
    /// </summary>
    private static readonly Lazy<Sprite> bird = Shelf.Add("Props/Bird", () => BirdSvg(wingsUp: false), Pivot.Centre);
    private static readonly Lazy<Sprite> birdFlap = Shelf.Add("Props/BirdFlap", () => BirdSvg(wingsUp: true), Pivot.Centre);
    private static readonly Lazy<Sprite> egg = Shelf.Add("Props/Egg", EggSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> trampoline = Shelf.Add("Props/Trampoline", TrampolineSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> tree = Shelf.Add("Props/Tree", TreeSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> slide = Shelf.Add("Props/Slide", SlideSvg, Pivot.Bottom);

    public static Sprite ToyCar => toyCar.Value;

    /// <summary>The spinning top; its pivot is the tip it spins on.</summary>
    public static Sprite SpinningTop => spinningTop.Value;

    /// <summary>The bird with its wing down, and <see cref="BirdFlap"/> with it up, for flying frames.</summary>
    public static Sprite Bird => bird.Value;

    public static Sprite BirdFlap => birdFlap.Value;
    public static Sprite Egg => egg.Value;
    public static Sprite Trampoline => trampoline.Value;
    public static Sprite Tree => tree.Value;
    public static Sprite Slide => slide.Value;

    /// <summary>
    /// A dark tyre of radius 18 with a light hub on the same centre; it reaches 18 pixels below the
    /// given y, so at y 88 the car stands on 106 of its 110 pixel canvas.
    /// </summary>
    private static string Wheel(float x, float y) => Circle(x, y, 18, "#3A3F4B") + Circle(x, y, 7, "#D9DEE8");

    /// <summary>
    /// The lower body starts at y 46, above the cabin's bottom edge at 50, and so hides the join;
    /// the windows end exactly at 46. The wheels come last, centred on the body's bottom edge at
    /// 88.
    /// </summary>
    private static string ToyCarSvg() => Doc(170, 110,
        Shape("M44,50 L56,18 C58,12 62,10 68,10 L108,10 C114,10 118,12 120,18 L134,50 Z", "#FF7A6B")
        + Rect(62, 18, 24, 28, 6, "#CDEEFF") + Rect(94, 18, 30, 28, 6, "#CDEEFF")
        + Shape("M10,56 C10,50 16,46 22,46 L150,46 C158,46 164,52 164,60 L164,78 C164,84 160,88 154,88 L16,88 C12,88 10,84 10,80 Z", "#FF7A6B")
        + Rect(20, 56, 28, 10, 5, "#FFE27A") + Circle(158, 64, 5, "#FFFFFF")
        + Ellipse(60, 54, 16, 4, "#FFFFFF", outlined: false, opacity: 0.5f)
        + Wheel(46, 88) + Wheel(128, 88));

    /// <summary>
    /// The body's outline is written three times: as the filled shape, as the clip that cuts the
    /// two full-width bands to the body, and as a final stroke that restores the edge the bands
    /// painted over. Edit the three together, or the bands will no longer fit the body.
    /// </summary>
    private static string SpinningTopSvg() => Doc(120, 140,
        Rect(52, 4, 16, 28, 6, "#A98BF0")
        + Shape("M10,56 C10,38 32,28 60,28 C88,28 110,38 110,56 C110,80 84,110 60,134 C36,110 10,80 10,56 Z", "#FFE27A")
        + $"<clipPath id=\"topclip\"><path d=\"M10,56 C10,38 32,28 60,28 C88,28 110,38 110,56 C110,80 84,110 60,134 C36,110 10,80 10,56 Z\"/></clipPath>"
        + $"<g clip-path=\"url(#topclip)\">{Rect(0, 44, 120, 18, 0, "#FF8FA3", outlined: false)}{Rect(0, 78, 120, 16, 0, "#7CC6F2", outlined: false)}</g>"
        + Stroke("M10,56 C10,38 32,28 60,28 C88,28 110,38 110,56 C110,80 84,110 60,134 C36,110 10,80 10,56 Z")
        + Ellipse(36, 44, 10, 5, "#FFFFFF", outlined: false, opacity: 0.6f));

    private static string BirdSvg(bool wingsUp)
    {
        // Both wings start near 50,54 on the body. The raised one reaches up to y 4 and the
        // lowered one hangs towards the tail end of the belly patch and beyond it.
        var wing = wingsUp
            ? Shape("M52,52 C44,24 56,6 74,4 C76,24 72,40 62,56 Z", "#5BB0E8")
            : Shape("M48,56 C56,72 76,78 90,72 C82,58 68,50 52,50 Z", "#5BB0E8");
        // The wing comes last so that it lies over the body in both frames. The white dot sits 2
        // pixels up and left of the eye's centre and must follow the eye.
        return Doc(130, 100,
            Shape("M16,58 L2,48 L4,66 Z", "#5BB0E8")
            + Shape("M14,58 C14,32 34,18 60,18 C92,18 110,38 110,60 C110,82 90,94 62,94 C34,94 14,82 14,58 Z", "#7CC6F2")
            + Flat("M44,74 C50,86 80,90 96,76 C90,66 60,64 44,74 Z", "#DDF3FF")
            + Shape("M108,48 L126,56 L108,64 Z", "#FFB84D")
            + Circle(92, 44, 7, "#3B2418", outlined: false) + Circle(90, 42, 2.5f, "#FFFFFF", outlined: false)
            + Ellipse(94, 60, 6, 4, "#FF9EAA", outlined: false, opacity: 0.8f)
            + Stroke("M58,94 L56,100 M72,94 L74,100", 3f)
            + wing);
    }

    /// <summary>
    /// The egg spans 4 to 52 across and 4 to 64 down, so the centre pivot falls on its middle at
    /// 28,34.
    /// </summary>
    private static string EggSvg() => Doc(56, 68,
        Shape("M28,4 C44,4 52,32 52,44 C52,58 42,64 28,64 C14,64 4,58 4,44 C4,32 12,4 28,4 Z", "#FFF6E4")
        + Circle(20, 30, 3, "#9FD4F5", outlined: false) + Circle(34, 44, 4, "#9FD4F5", outlined: false)
        + Circle(30, 20, 2.5f, "#9FD4F5", outlined: false) + Ellipse(18, 20, 4, 6, "#FFFFFF", outlined: false));

    /// <summary>
    /// The legs come first so that the rim covers their tops. Seven white ticks stand 37 pixels
    /// apart from x 30 to 252; the first and last sit at y 48 and the others at 62, because the
    /// ring curves upwards at its ends. These values are integers, so they are written without N.
    /// </summary>
    private static string TrampolineSvg() => Doc(280, 130,
        Stroke("M50,50 L34,124 M230,50 L246,124 M140,64 L140,124", 8f)
        + Ellipse(140, 46, 132, 30, "#FF8FA3")
        + Ellipse(140, 44, 112, 20, "#5B6FB8", outlined: false)
        + Ellipse(118, 38, 40, 6, "#7C8FD6", outlined: false)
        + string.Concat(Enumerable.Range(0, 7).Select(i => Stroke($"M{30 + i * 37},{(i is 0 or 6 ? 48 : 62)} l0,4", 3f, "#FFFFFF"))));

    /// <summary>
    /// The trunk runs to y 430, the bottom of the canvas, so the tree stands on its pivot. The
    /// darker area repeats the crown's lower outline from 228,214 round to 40,220 and must be
    /// changed along with it.
    /// </summary>
    private static string TreeSvg() => Doc(270, 430,
        Shape("M116,430 L120,250 L150,250 L156,430 Z", "#C9925E")
        + Stroke("M136,300 L170,270", 10f, "#C9925E")
        + Shape("M40,220 C10,190 16,130 56,110 C52,60 100,24 140,40 C176,14 236,40 230,100 C266,120 266,190 228,214 C210,256 150,260 130,240 C100,258 56,250 40,220 Z", "#7FD1A6")
        + Flat("M60,210 C90,230 150,236 190,226 C210,222 226,212 228,214 C210,256 150,260 130,240 C100,258 56,250 40,220 Z", "#62BF8E")
        + Circle(90, 120, 9, "#FF8FA3") + Circle(180, 100, 9, "#FF8FA3") + Circle(150, 180, 9, "#FF8FA3") + Circle(80, 190, 8, "#FF8FA3")
        + Ellipse(110, 76, 24, 10, "#FFFFFF", outlined: false, opacity: 0.35f));

    /// <summary>
    /// The ladder's rails are stroked twice, and the 4 pixel blue line leaves 3 pixels of the wider
    /// one on either side. The rungs climb 46 pixels at a time and shift right to follow the
    /// leaning rails: the first runs from x 46 to 96 at y 260, the fifth from 62.8 to 112 at y 76.
    /// The platform then covers the tops of the rails, and the chute lies over the platform's right
    /// end.
    /// </summary>
    private static string SlideSvg() => Doc(280, 320,
        Stroke("M40,316 L60,60 M90,316 L108,60", 10f)
        + Stroke("M40,316 L60,60 M90,316 L108,60", 4f, "#7CC6F2")
        + string.Concat(Enumerable.Range(0, 5).Select(i => Stroke($"M{N(46 + i * 4.2f)},{260 - i * 46} H{N(96 + i * 4f)}", 5f)))
        + Rect(50, 52, 70, 20, 8, "#FFE27A")
        + Shape("M110,56 C150,56 170,120 200,220 C210,260 240,290 272,294 L272,316 C226,316 190,290 176,240 C156,150 140,82 108,78 Z", "#FF9E4D")
        + Stroke("M120,66 C150,76 166,140 188,226 C200,266 226,292 260,300", 3f, "#FFC08A"));
}
