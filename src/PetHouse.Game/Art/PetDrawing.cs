/*
 * Writes the SVG text for the pet's parts; it keeps no state and makes no sprites. Part is the way
 * in for fur parts: PetSkinArt calls it with a part and a skin's colours, then cuts the result
 * with that part's box from PetLayout. Only left ears, arms and legs are drawn, and the right ones
 * are their mirror images. A skin with null Stripes gets no stripe pieces, and its tail tip and
 * hair mark use the shade colour instead. The eye methods stand apart: they draw around the
 * origin, and PetArt moves them into place.
 */
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>
/// The pet drawn in figure space (220 x 260 px, y down, ground at 260). Each method draws one part
/// where it sits in the assembled figure; <see cref="PetLayout"/> cuts the windows.
/// </summary>
internal static class PetDrawing
{
    public const string EyeDark = "#3B2418";
    public const string MouthInside = "#9A3F45";
    public const string Tongue = "#FF7F91";
    public const string BlushPink = "#FF9EAA";

    /// <summary>
    /// Spans x 30 to 190 and y 30 to 162, which leaves 6 px on every side of the head's box for the
    /// outline. A larger head needs a larger box in PetLayout.
    /// </summary>
    private const string HeadShape =
        "M110,30 C162,30 190,60 190,100 C190,140 158,162 110,162 C62,162 30,140 30,100 C30,60 58,30 110,30 Z";

    private const string BodyShape =
        "M110,146 C148,146 164,180 164,208 C164,232 142,244 110,244 C78,244 56,232 56,208 C56,180 72,146 110,146 Z";

    /// <summary>
    /// Starts at the tail's joint (150, 222), inside the body outline. The body is drawn later, so
    /// it hides the root.
    /// </summary>
    private const string TailLine = "M150,222 C182,226 200,208 196,184 C193,166 182,160 188,148";

    /// <summary>
    /// Mirroring across the 220 px width turns x into 220 - x, which agrees with the boxes: the
    /// left arm's joint at 70 becomes 150 on the right. Face parts throw, so a new fur part needs a
    /// case here as well as an entry in PetSkinArt.FurParts.
    /// </summary>
    public static string Part(PetPart part, PetSkinColours c) => part switch
    {
        PetPart.Head => Head(c),
        PetPart.Body => Body(c),
        PetPart.Tail => Tail(c),
        PetPart.Hair => Hair(c),
        PetPart.EarLeft => Ear(c),
        PetPart.EarRight => Mirror(PetLayout.Width, Ear(c)),
        PetPart.ArmLeft => Arm(c),
        PetPart.ArmRight => Mirror(PetLayout.Width, Arm(c)),
        PetPart.LegLeft => Leg(c),
        PetPart.LegRight => Mirror(PetLayout.Width, Leg(c)),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, "not a fur part"),
    };

    private static string Head(PetSkinColours c)
    {
        // The large ellipse starts at y 138 and the head ends at y 162, so only a band under the
        // chin is shaded.
        var shading = Ellipse(110, 184, 104, 46, c.Shade, outlined: false)
                      + Ellipse(72, 58, 22, 11, "#FFFFFF", outlined: false, opacity: 0.45f);
        // Stripes join the shading so that the muzzle and nose, added afterwards, lie on top. The
        // side marks are mirrored by hand about x 110 (28 pairs with 192), so change both sides
        // together.
        if (c.Stripes is { } s)
            shading += Flat("M104,29 L116,29 Q113,40 110,50 Q107,40 104,29 Z M84,34 L95,30 Q96,39 94,46 Q89,40 84,34 Z M136,34 L125,30 Q124,39 126,46 Q131,40 136,34 Z", s)
                       + Flat("M28,92 Q42,94 52,99 Q42,103 28,102 Z M30,112 Q40,113 47,117 Q40,120 31,121 Z", s)
                       + Flat("M192,92 Q178,94 168,99 Q178,103 192,102 Z M190,112 Q180,113 173,117 Q180,120 189,121 Z", s);
        return Shaded(HeadShape, c.Fur, shading)
               + Ellipse(110, 131, 35, 23, c.Cream, outlined: false)
               + Stroke("M78,128 C80,116 94,108 110,108 C126,108 140,116 142,128", 2f, c.Shade)
               + Shape("M100,113 C100,107 120,107 120,113 C120,119 113,122 110,122 C107,122 100,119 100,113 Z", Ink)
               + Ellipse(105.5f, 112, 3.2f, 1.8f, "#FFFFFF", outlined: false, opacity: 0.9f);
    }

    private static string Body(PetSkinColours c)
    {
        // The belly patch comes last so that it covers the side and bottom shade where they meet
        // it.
        var shading = Ellipse(184, 206, 40, 70, c.Shade, outlined: false)
                      + Ellipse(110, 262, 76, 26, c.Shade, outlined: false)
                      + Ellipse(110, 211, 34, 28, c.Cream, outlined: false);
        if (c.Stripes is { } s)
            shading += Flat("M54,178 Q66,180 74,186 Q66,190 55,189 Z M54,204 Q64,205 72,209 Q64,213 55,213 Z M58,228 Q66,228 72,231 Q66,235 60,236 Z", s)
                       + Flat("M166,178 Q154,180 146,186 Q154,190 165,189 Z M166,204 Q156,205 148,209 Q156,213 165,213 Z M162,228 Q154,228 148,231 Q154,235 160,236 Z", s)
                       + Flat("M100,146 Q110,156 120,146 Z", s);
        return Shaded(BodyShape, c.Fur, shading);
    }

    private static string Tail(PetSkinColours c)
    {
        var body = Tube(TailLine, 15, c.Fur);
        // Each stripe is about 14 px long, just under the tube's 15, so it crosses the tail
        // without sticking out.
        if (c.Stripes is { } s)
            body += Stroke("M172,214 L176,228", 4.5f, s) + Stroke("M188,194 L202,196", 4.5f, s)
                    + Stroke("M186,170 L199,165", 4.5f, s);
        return body + Circle(188, 146, 10, c.Stripes ?? c.Shade);
    }

    private static string Hair(PetSkinColours c)
    {
        const string tuft = "M92,40 C90,30 94,22 101,17 C101,25 104,28 107,26 C105,16 110,7 121,3 C117,12 118,20 124,23 C128,19 132,18 135,20 C133,30 131,36 128,42 C116,37 104,37 92,40 Z";
        // The same outline as the tuft without its bottom edge. The fill uses the closed path and
        // the line this open one, so no line is drawn where hair meets head. Edit both together.
        const string top = "M92,40 C90,30 94,22 101,17 C101,25 104,28 107,26 C105,16 110,7 121,3 C117,12 118,20 124,23 C128,19 132,18 135,20 C133,30 131,36 128,42";
        var stripe = c.Stripes is { } s ? Stroke("M108,20 Q114,24 120,16", 3.5f, s) : Flat("M110,24 C110,16 114,10 119,7 C116,14 117,20 121,24 Z", c.Shade, 0.6f);
        return Flat(tuft, c.Fur) + stripe + Stroke(top);
    }

    private static string Ear(PetSkinColours c)
    {
        // Both lower corners fall inside the head outline, and the head is drawn later, so the
        // straight base stays hidden.
        var back = "M46,70 C38,46 38,22 50,11 C54,7 59,7 63,9 C78,16 93,30 104,48 Z";
        var inner = Flat("M57,56 C53,42 53,28 57,20 C67,26 78,36 87,47 Z", c.InnerEar);
        var tip = c.Stripes is { } s ? Flat("M38,30 C40,20 44,14 50,11 C54,7 59,7 63,9 C70,12 76,17 82,22 Q60,20 38,30 Z", s) : "";
        // The inner ear follows the tip so that the dark stripe colour cannot cover the pink.
        return Shaded(back, c.Fur, tip + inner);
    }

    private static string Arm(PetSkinColours c)
    {
        var body = Tube("M72,170 C64,184 58,198 55,210", 22, c.Fur);
        if (c.Stripes is { } s) body += Stroke("M54,192 L66,197", 4.5f, s);
        return body + Stroke("M50,214 Q53,218 57,216", 2.5f);
    }

    private static string Leg(PetSkinColours c)
    {
        // The sole's curve has control points at y 262 but reaches only about 259.5, so the foot
        // rests on the ground line at 260.
        const string leg = "M76,214 C76,230 70,244 72,252 C74,262 104,262 106,252 C108,244 102,230 102,214 Z";
        var shading = Ellipse(89, 266, 24, 9, c.Shade, outlined: false);
        if (c.Stripes is { } s) shading += Flat("M73,236 Q82,238 88,242 Q80,245 72,244 Z", s);
        return Shaded(leg, c.Fur, shading) + Stroke("M84,253 L84,259", 2.5f) + Stroke("M94,253 L94,259", 2.5f);
    }

    /// <summary>An eye at the origin: white, a big dark iris looking along dx, two highlights.</summary>
    public static string Eye(float lookX)
    {
        // The iris is 10.5 wide each way and the white 14, so a lookX of 3.5 just brings it to the
        // rim. A larger value would spill over, as the shapes are simply stacked. Both highlights
        // move with the iris.
        return Ellipse(0, 0, 14, 18, "#FFFFFF")
               + Ellipse(lookX, 2, 10.5f, 14, EyeDark, outlined: false)
               + Circle(lookX - 3.5f, -4, 4.6f, "#FFFFFF", outlined: false)
               + Circle(lookX + 4, 7, 2.1f, "#FFFFFF", outlined: false);
    }

    /// <summary>A sleepy eye: the lid covers the top half.</summary>
    public static string HalfEye()
    {
        // An ellipse of 14 by 18 is 13.8 wide each way when cut 3 px from its centre, which gives
        // the end points. The lid line runs to 14.5 and is drawn last, covering the corners.
        const string lower = "M-13.8,-3 Q0,2 13.8,-3 A14,18 0 0 1 -13.8,-3 Z";
        return Shaded(lower, "#FFFFFF",
                   Ellipse(0, 3, 10.5f, 14, EyeDark, outlined: false) + Circle(-3.5f, 5, 3.4f, "#FFFFFF", outlined: false))
               + Stroke("M-14.5,-3 Q0,2 14.5,-3", 4f);
    }

    /// <summary>
    /// With y down, the control point at 10 makes the lid sag, to 4.5 at its middle.
    /// </summary>
    public static string ClosedEye() => Stroke("M-13,-1 Q0,10 13,-1", 4f);
}
