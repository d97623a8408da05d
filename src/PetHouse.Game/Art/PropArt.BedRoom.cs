/*
 * Draws the bedroom's props as SVG text, with lazy fields that tie a drawing function to a sprite
 * name and pivot, and properties that read them. Two props are split into layers that must stay in
 * register: the bed, with one half behind the pet and one in front, and the energy bar, whose fill
 * lies in the well of its frame. The clock and the light switch have two sprites apiece, drawn by
 * one method with a flag on an unchanged canvas, so swapping them does not shift the prop.
 */
using System.Numerics;
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

public static partial class PropArt
{
    /// <summary>
    /// The well of the energy bar's frame in the frame's own pixels (x, y, width, height); the fill
    /// picture has exactly this size and is scaled or cut from the left to show the energy.
    /// </summary>
    public static readonly Vector4 EnergyBarWell = new(62, 14, 228, 32);

    /// <summary>
    /// With bottom pivots at the same point, the 170 pixel front covers the lowest 170 of the
    /// back's 330 pixels, so front y 0 meets back y 160. The mattress, at 190 to 260 in the back,
    /// then lies at 30 to 100 in the front, behind the blanket.
    /// </summary>
    private static readonly Lazy<Sprite> bedBack = Shelf.Add("Props/BedBack", BedBackSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> bedFront = Shelf.Add("Props/BedFront", BedFrontSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> clock = Shelf.Add("Props/Clock", () => ClockSvg(ringing: false), Pivot.Centre);
    private static readonly Lazy<Sprite> clockRinging = Shelf.Add("Props/ClockRinging", () => ClockSvg(ringing: true), Pivot.Centre);
    private static readonly Lazy<Sprite> lightSwitchOn = Shelf.Add("Props/LightSwitchOn", () => LightSwitchSvg(on: true), Pivot.Centre);
    private static readonly Lazy<Sprite> lightSwitchOff = Shelf.Add("Props/LightSwitchOff", () => LightSwitchSvg(on: false), Pivot.Centre);
    private static readonly Lazy<Sprite> star = Shelf.Add("Props/Star", StarSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> energyBarFrame = Shelf.Add("Props/EnergyBarFrame", EnergyBarFrameSvg, Pivot.Centre);
    /// <summary>
    /// To fill the well, this pivot belongs at the well's left middle, 62,30 in the frame's
    /// picture. That is 93 pixels left of the frame's own centre pivot (155,30) and level with it.
    /// </summary>
    private static readonly Lazy<Sprite> energyBarFill = Shelf.Add("Props/EnergyBarFill", EnergyBarFillSvg, new Vector2(0f, 0.5f));
    /// <summary>
    /// The coin comes from the drawing in UiArt, so a change there shows here too; 60,60 is the
    /// middle of this canvas.
    /// </summary>
    private static readonly Lazy<Sprite> bonusCoin = Shelf.Add("Props/BonusCoin", () => Doc(120, 120, UiArt.CoinDrawing(60, 60, 54)), Pivot.Centre);

    /// <summary>The headboard, pillow and mattress, drawn behind the pet.</summary>
    public static Sprite BedBack => bedBack.Value;

    /// <summary>The blanket and footboard, drawn in front of the pet; same width and pivot as the back.</summary>
    public static Sprite BedFront => bedFront.Value;

    public static Sprite Clock => clock.Value;
    public static Sprite ClockRinging => clockRinging.Value;
    public static Sprite LightSwitchOn => lightSwitchOn.Value;
    public static Sprite LightSwitchOff => lightSwitchOff.Value;

    /// <summary>A small star for the bedroom's blinking stars.</summary>
    public static Sprite Star => star.Value;

    public static Sprite EnergyBarFrame => energyBarFrame.Value;

    /// <summary>The energy bar's fill; its pivot is the left middle, so scaling x grows it rightwards.</summary>
    public static Sprite EnergyBarFill => energyBarFill.Value;

    public static Sprite BonusCoin => bonusCoin.Value;

    /// <summary>
    /// The mattress is drawn last because it hides the lower edges of the pillow (y 196) and of the
    /// headboard's inner panel (y 200).
    /// </summary>
    private static string BedBackSvg() => Doc(420, 330,
        Shape("M20,330 L20,90 C20,40 60,14 110,14 C150,14 170,34 210,34 C250,34 270,14 310,14 C360,14 400,40 400,90 L400,330 Z", "#A98BF0")
        + Shape("M48,200 L48,100 C48,66 76,48 110,48 C146,48 170,66 210,66 C250,66 274,48 310,48 C344,48 372,66 372,100 L372,200 Z", "#BBA3F5")
        + Shape(StarPath(210, 110, 26, 12), "#FFE27A")
        + Shape("M70,196 C60,176 74,150 110,150 L200,150 C232,150 240,176 230,196 Z", "#FFFFFF")
        + Stroke("M100,172 Q150,180 200,172", 2.5f, "#D9CCFF")
        + Rect(30, 190, 360, 70, 26, "#F3EEFF"));

    /// <summary>
    /// The darker band is painted over the blanket's edge, so the stroke after it traces the top
    /// and sides again. It leaves out the bottom edge at y 120, which the footboard covers from
    /// 112.
    /// </summary>
    private static string BedFrontSvg() => Doc(420, 170,
        Shape("M30,44 C30,22 50,12 74,14 C160,22 260,6 372,14 C392,16 404,28 402,48 L398,120 L26,120 Z", "#FF9EAA")
        + Flat("M30,96 L398,96 L398,120 L26,120 Z", "#FF8599")
        + Circle(96, 50, 9, "#FFFFFF", outlined: false) + Circle(170, 72, 7, "#FFFFFF", outlined: false)
        + Circle(250, 46, 9, "#FFFFFF", outlined: false) + Circle(330, 70, 7, "#FFFFFF", outlined: false)
        + Stroke("M30,44 C30,22 50,12 74,14 C160,22 260,6 372,14 C392,16 404,28 402,48 L398,120 M26,120 L30,44")
        + Rect(14, 112, 392, 34, 14, "#A98BF0")
        + Rect(26, 144, 26, 22, 8, "#8466D0") + Rect(368, 144, 26, 22, 8, "#8466D0"));

    private static string ClockSvg(bool ringing)
    {
        // When ringing, the bells tilt outwards by 14 degrees, the left one anticlockwise and the
        // right one clockwise. They are drawn before the clock's body, which hides their inner
        // lower corners in both states.
        var bells = ringing
            ? Group("rotate(-14 30 30)", Shape("M10,36 C10,18 22,10 34,12 L44,44 Z", "#FF8FA3"))
              + Group("rotate(14 110 30)", Shape("M130,36 C130,18 118,10 106,12 L96,44 Z", "#FF8FA3"))
            : Shape("M14,40 C12,22 24,12 36,14 L48,44 Z", "#FF8FA3") + Shape("M126,40 C128,22 116,12 104,14 L92,44 Z", "#FF8FA3");
        var hands = ringing ? Stroke("M70,82 L70,58 M70,82 L88,90", 5f) : Stroke("M70,82 L70,60 M70,82 L86,82", 5f);
        // The empty string adds nothing to the picture when the clock is still. The outer arcs aim
        // at x 0 and 140 but bend only halfway there, to 3 and 137, so their strokes stay on the
        // canvas.
        var shake = ringing ? Stroke("M6,70 Q0,82 6,94 M134,70 Q140,82 134,94 M14,60 Q6,82 14,104", 3.5f) + Stroke("M126,60 Q134,82 126,104", 3.5f) : "";
        // The four dots lie 36 pixels from the dial's centre at 70,82, and the yellow hub comes
        // after the hands to cover the point where they meet.
        return Doc(140, 150,
            bells + Rect(62, 12, 16, 12, 5, "#FFE27A")
            + Stroke("M40,132 L30,146 M100,132 L110,146", 6f)
            + Circle(70, 82, 54, "#FF8FA3") + Circle(70, 82, 42, "#FFFFFF")
            + Circle(70, 46, 3, Ink, outlined: false) + Circle(106, 82, 3, Ink, outlined: false)
            + Circle(70, 118, 3, Ink, outlined: false) + Circle(34, 82, 3, Ink, outlined: false)
            + hands + Circle(70, 82, 5, "#FFE27A") + shake);
    }

    /// <summary>
    /// The slot runs from y 26 to 104. The 38 pixel rocker sits 4 pixels below its top when on (30)
    /// and 4 above its bottom when off (62 + 38 = 100).
    /// </summary>
    private static string LightSwitchSvg(bool on) => Doc(100, 130,
        Rect(8, 6, 84, 118, 22, "#FFFFFF") + Rect(30, 26, 40, 78, 14, "#E6ECF5")
        + (on ? Rect(34, 30, 32, 38, 10, "#FFE27A") : Rect(34, 62, 32, 38, 10, "#A98BF0"))
        + Ellipse(50, 18, 4, 2, "#D9DEE8", outlined: false) + Ellipse(50, 114, 4, 2, "#D9DEE8", outlined: false));

    private static string StarSvg() => Doc(56, 56,
        Shape(StarPath(28, 30, 24, 11), "#FFE27A") + Ellipse(22, 22, 5, 3, "#FFFFFF", outlined: false, opacity: 0.8f));

    /// <summary>
    /// The inner rectangle repeats the numbers of EnergyBarWell, and the fill repeats its size and
    /// corner radius, so the three must change together. The round badge ends at x 58, 4 pixels
    /// short of the well.
    /// </summary>
    private static string EnergyBarFrameSvg() => Doc(310, 60,
        Rect(40, 6, 264, 48, 24, "#FFFFFF") + Rect(62, 14, 228, 32, 16, "#E6E0FA", outlined: false)
        + Circle(32, 30, 26, "#FFC83D")
        + Shape("M36,12 L20,34 L31,34 L27,48 L44,26 L33,26 Z", "#FFFFFF"));

    /// <summary>
    /// The gradient spans the full 228 pixels. Scaling the sprite squeezes both colours into the
    /// shorter bar, while cutting it at half energy shows the first 114 pixels and so just the
    /// greener half.
    /// </summary>
    private static string EnergyBarFillSvg() => Doc(228, 32,
        "<linearGradient id=\"energy\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"0\"><stop offset=\"0\" stop-color=\"#8EE07A\"/><stop offset=\"1\" stop-color=\"#FFD23F\"/></linearGradient>"
        + "<rect width=\"228\" height=\"32\" rx=\"16\" fill=\"url(#energy)\"/>"
        + Rect(12, 6, 204, 8, 4, "#FFFFFF", outlined: false, opacity: 0.5f));
}
