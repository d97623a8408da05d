/*
 * Draws the main room's props as SVG text and offers them as sprites through lazy fields and the
 * properties that read them. The television has a dark and a lit sprite from one method, and the
 * toy box has a separate lid that turns on its own pivot. Several numbers are repeated between
 * pieces, such as the screen's rectangle and the lid's canvas size, and must be changed together.
 */
using System.Numerics;
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

public static partial class PropArt
{
    /// <summary>The television's screen in its own picture's pixels (x, y, width, height), for the count text.</summary>
    public static readonly Vector4 TelevisionScreen = new(26, 40, 168, 118);

    private static readonly Lazy<Sprite> sofa = Shelf.Add("Props/Sofa", SofaSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> rug = Shelf.Add("Props/Rug", RugSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> television = Shelf.Add("Props/Television", () => TelevisionSvg(lit: false), Pivot.Bottom);
    private static readonly Lazy<Sprite> televisionOn = Shelf.Add("Props/TelevisionOn", () => TelevisionSvg(lit: true), Pivot.Bottom);
    private static readonly Lazy<Sprite> toyBox = Shelf.Add("Props/ToyBox", ToyBoxSvg, Pivot.Bottom);
    /// <summary>
    /// The hinge is the lid's lower left corner, 8,30, and the last two numbers repeat the canvas
    /// size in ToyBoxLidSvg. The lid is as wide as the box's rim (160), so it closes the box when
    /// the hinge lies at the rim's top left, 10,36.
    /// </summary>
    private static readonly Lazy<Sprite> toyBoxLid = Shelf.Add("Props/ToyBoxLid", ToyBoxLidSvg, Pivot.At(8, 30, 176, 38));
    private static readonly Lazy<Sprite> football = Shelf.Add("Props/Football", FootballSvg, Pivot.Centre);

    public static Sprite Sofa => sofa.Value;
    public static Sprite Rug => rug.Value;
    public static Sprite Television => television.Value;
    public static Sprite TelevisionOn => televisionOn.Value;
    public static Sprite ToyBox => toyBox.Value;

    /// <summary>The toy box's lid; its pivot is the hinge at the back left, for opening.</summary>
    public static Sprite ToyBoxLid => toyBoxLid.Value;

    public static Sprite Football => football.Value;

    /// <summary>
    /// Built from back to front: the arms cover the ends of the seat, and the base strip covers the
    /// arms' lower edges. The back cushions meet at x 190, the middle of the canvas, where the
    /// seat's seam also runs.
    /// </summary>
    private static string SofaSvg() => Doc(380, 210,
        Shape("M40,40 C40,20 56,10 76,10 L304,10 C324,10 340,20 340,40 L340,130 L40,130 Z", "#FF9E8A")
        + Shape("M60,40 C60,28 70,24 82,24 L176,24 C186,24 190,30 190,40 L190,110 L60,110 Z", "#FFB3A3")
        + Shape("M190,40 C190,30 194,24 204,24 L298,24 C310,24 320,28 320,40 L320,110 L190,110 Z", "#FFB3A3")
        + Shape("M30,120 C30,104 44,98 60,98 L320,98 C336,98 350,104 350,120 L350,170 L30,170 Z", "#FF8A75")
        + Stroke("M190,104 V160", 3f, "#E0705C")
        + Shape("M8,96 C8,76 20,70 34,70 C50,70 60,80 60,96 L60,178 L8,178 Z", "#FF9E8A")
        + Shape("M320,96 C320,80 330,70 346,70 C360,70 372,76 372,96 L372,178 L320,178 Z", "#FF9E8A")
        + Rect(8, 166, 364, 20, 10, "#E0705C")
        + Rect(30, 186, 20, 20, 6, "#A8684A") + Rect(330, 186, 20, 20, 6, "#A8684A")
        + Ellipse(70, 54, 14, 8, "#FFFFFF", outlined: false, opacity: 0.35f));

    /// <summary>
    /// The dashed ring's radii, 182 and 42, are halfway between those of the rug (204, 50) and its
    /// inner field (160, 34).
    /// </summary>
    private static string RugSvg() => Doc(420, 110,
        Ellipse(210, 55, 204, 50, "#FFC2B0") + Ellipse(210, 55, 160, 34, "#FFD9C9", outlined: false)
        + $"<ellipse cx=\"210\" cy=\"55\" rx=\"182\" ry=\"42\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"4\" stroke-dasharray=\"10 10\" stroke-linecap=\"round\"/>");

    private static string TelevisionSvg(bool lit)
    {
        // The glow is centred on the screen at 110,99, but its radius of 90 exceeds the half
        // height of 59, so without the clip it would spill over the cabinet. The rectangle 26, 40,
        // 168, 118 is the same as TelevisionScreen and must follow it in both branches.
        var screen = lit
            ? "<clipPath id=\"tvscreen\"><rect x=\"26\" y=\"40\" width=\"168\" height=\"118\" rx=\"16\"/></clipPath>"
              + Rect(26, 40, 168, 118, 16, "#DDF6FF") + $"<g clip-path=\"url(#tvscreen)\">{Glow(110, 99, 90, "#FFFFFF", 0.95f)}</g>"
            : Rect(26, 40, 168, 118, 16, "#6FA7C9") + Stroke("M44,60 L70,52 M42,78 L96,60", 6f, "#9CC8E2");
        // The aerials come before the cabinet, which hides their feet. The unfilled rectangle
        // after the screen redraws its outline, because the lit glow paints over the inner half of
        // that line.
        return Doc(220, 220,
            Stroke("M86,26 L66,4 M134,26 L154,4", 4f) + Circle(66, 4, 4, "#FF9EAA") + Circle(154, 4, 4, "#FF9EAA")
            + Rect(8, 24, 204, 154, 26, "#A98BF0")
            + screen
            + Rect(26, 40, 168, 118, 16, "none")
            + Circle(184, 168, 5, "#FFE27A") + Circle(166, 168, 5, "#8EE07A")
            + Rect(46, 176, 128, 26, 10, "#8466D0")
            + Rect(30, 196, 20, 20, 6, "#6A4FB4") + Rect(170, 196, 20, 20, 6, "#6A4FB4"));
    }

    /// <summary>
    /// The toys come first so that the box's front and rim hide their lower parts: the ball spans y
    /// 14 to 58, and the rim starts at 36.
    /// </summary>
    private static string ToyBoxSvg() => Doc(180, 150,
        Circle(60, 36, 22, "#7CC6F2") + Stroke("M44,24 Q60,30 76,24", 3f, "#FFFFFF")
        + Shape("M112,40 C104,26 112,12 126,14 C140,16 142,32 134,40 Z", "#C9925E") + Circle(120, 20, 7, "#C9925E")
        + Shape("M14,40 L166,40 L158,142 C158,146 154,148 150,148 L30,148 C26,148 22,146 22,142 Z", "#FFB86B")
        + Rect(10, 36, 160, 20, 8, "#FF9E4D")
        + Shape(StarPath(62, 98, 20, 9), "#FFE27A") + Shape(StarPath(120, 96, 14, 6.5f), "#FFFFFF")
        + Stroke("M30,74 L150,74 M34,124 L146,124", 3f, "#F0A05A"));

    private static string ToyBoxLidSvg() => Doc(176, 38,
        Rect(8, 8, 160, 22, 10, "#FF9E4D") + Rect(72, 2, 32, 10, 5, "#FFE27A"));

    /// <summary>
    /// The ball is centred on the canvas, so it can turn about its centre pivot without wobbling.
    /// Five seams run from the corners of the middle patch to just inside the rim, and the edge
    /// patches, three closed figures in one path, are laid over them.
    /// </summary>
    private static string FootballSvg() => Doc(80, 80,
        Circle(40, 40, 34, "#FFFFFF")
        + Shape("M40,28 L51,36 L47,49 L33,49 L29,36 Z", "#3A3F4B")
        + Stroke("M40,28 L40,8 M51,36 L70,30 M47,49 L58,66 M33,49 L22,66 M29,36 L10,30", 3f)
        + Flat("M30,8 Q40,4 50,8 L40,12 Z M74,36 Q76,48 70,56 L66,46 Z M6,36 Q4,48 10,56 L14,46 Z", "#3A3F4B")
        + Ellipse(27, 22, 8, 5, "#FFFFFF", outlined: false));
}
