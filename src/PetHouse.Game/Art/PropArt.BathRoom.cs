/*
 * Draws the bathroom's props as SVG text and hands them out as sprites. Private lazy fields pair a
 * sprite name and a pivot with a drawing function through Shelf.Add, and the public properties
 * read the field's Value. The drawing functions join strings from the SvgText helpers, and SVG
 * paints in text order: whatever comes later in a concatenation lies on top, so reordering the
 * terms changes the picture. Coordinates are pixels of the canvas size given to Doc. Glows are
 * sprites of their own, so they can be shown or hidden without redrawing the prop.
 */
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

public static partial class PropArt
{
    private const string Porcelain = "#FFFFFF";
    private const string PorcelainShade = "#DCEBF7";
    private const string Chrome = "#C9D6E3";
    /// <summary>
    /// Shared by the door glow and the round halos, so a change here retints the door, flush and
    /// shower glows together.
    /// </summary>
    private const string GlowYellow = "#FFF08A";

    private static readonly Lazy<Sprite> sink = Shelf.Add("Props/Sink", SinkSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> mirror = Shelf.Add("Props/Mirror", MirrorSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> toilet = Shelf.Add("Props/Toilet", ToiletSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> toiletDoor = Shelf.Add("Props/ToiletDoor", ToiletDoorSvg, Pivot.Centre);
    /// <summary>
    /// The glow's canvas is 20 pixels larger than the door's on each side (270 by 480 against 230
    /// by 440). With both pivots at the centre, the two line up when placed at the same point and
    /// scale.
    /// </summary>
    private static readonly Lazy<Sprite> toiletDoorGlow = Shelf.Add("Props/ToiletDoorGlow", ToiletDoorGlowSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> flush = Shelf.Add("Props/Flush", FlushSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> flushGlow = Shelf.Add("Props/FlushGlow", () => HaloSvg(120), Pivot.Centre);
    private static readonly Lazy<Sprite> showerHead = Shelf.Add("Props/ShowerHead", ShowerHeadSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> showerGlow = Shelf.Add("Props/ShowerGlow", () => HaloSvg(170), Pivot.Centre);
    private static readonly Lazy<Sprite> showerWater = Shelf.Add("Props/ShowerWater", ShowerWaterSvg, Pivot.Top);
    private static readonly Lazy<Sprite> showerCurtain = Shelf.Add("Props/ShowerCurtain", ShowerCurtainSvg, Pivot.Top);
    private static readonly Lazy<Sprite> toothBrush = Shelf.Add("Props/ToothBrush", ToothBrushSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> toothPaste = Shelf.Add("Props/ToothPaste", ToothPasteSvg, Pivot.Centre);
    private static readonly Lazy<Sprite> sponge = Shelf.Add("Props/Sponge", SpongeSvg, Pivot.Centre);
    /// <summary>
    /// The sprite names count from 1 but the shape argument counts from 0, so Foam1 draws shape 0.
    /// </summary>
    private static readonly Lazy<Sprite> foam1 = Shelf.Add("Props/Foam1", () => FoamSvg(0), Pivot.Centre);
    private static readonly Lazy<Sprite> foam2 = Shelf.Add("Props/Foam2", () => FoamSvg(1), Pivot.Centre);
    private static readonly Lazy<Sprite> foam3 = Shelf.Add("Props/Foam3", () => FoamSvg(2), Pivot.Centre);
    private static readonly Lazy<Sprite> towel = Shelf.Add("Props/Towel", TowelSvg, Pivot.Bottom);

    public static Sprite Sink => sink.Value;
    public static Sprite Mirror => mirror.Value;
    public static Sprite Toilet => toilet.Value;

    /// <summary>The sliding door in front of the toilet.</summary>
    public static Sprite ToiletDoor => toiletDoor.Value;

    public static Sprite ToiletDoorGlow => toiletDoorGlow.Value;

    /// <summary>The flush button on its plate.</summary>
    public static Sprite Flush => flush.Value;

    public static Sprite FlushGlow => flushGlow.Value;
    public static Sprite ShowerHead => showerHead.Value;
    public static Sprite ShowerGlow => showerGlow.Value;

    /// <summary>The water falling from the shower head; its pivot is the top, under the head's spray face.</summary>
    public static Sprite ShowerWater => showerWater.Value;

    /// <summary>A rail with the curtains drawn open, for the shower view.</summary>
    public static Sprite ShowerCurtain => showerCurtain.Value;

    public static Sprite ToothBrush => toothBrush.Value;
    public static Sprite ToothPaste => toothPaste.Value;
    public static Sprite Sponge => sponge.Value;

    /// <summary>Soap foam blobs for the pet's body, three shapes.</summary>
    public static IReadOnlyList<Sprite> Foam => [foam1.Value, foam2.Value, foam3.Value];

    /// <summary>The towel the pet wears on its head; its pivot sits on the top of the head.</summary>
    public static Sprite Towel => towel.Value;

    /// <summary>
    /// The basin is drawn after the stand and covers its top, which starts at y 120 while the basin
    /// reaches down to 128. The rim comes later still, from y 48 to 64, and hides both the basin's
    /// straight top edge at 56 and the foot of the tap.
    /// </summary>
    private static string SinkSvg() => Doc(220, 250,
        Shape("M86,120 L134,120 L128,236 C128,242 124,244 120,244 L100,244 C96,244 92,242 92,236 Z", Porcelain)
        + Flat("M118,124 L134,124 L128,236 C128,240 126,242 124,242 L116,242 Z", PorcelainShade)
        + Rect(100, 14, 20, 34, 8, Chrome) + Shape("M104,24 L150,24 C160,24 160,40 150,40 L140,40 L140,54 L128,54 L128,40 L104,40 Z", Chrome)
        + Circle(110, 10, 9, "#7CC6F2")
        + Shape("M10,56 L210,56 C210,100 176,128 110,128 C44,128 10,100 10,56 Z", Porcelain)
        + Flat("M30,70 L190,70 C184,92 156,108 110,108 C64,108 36,92 30,70 Z", PorcelainShade)
        + Rect(4, 48, 212, 16, 8, Porcelain) + Ellipse(40, 92, 10, 5, "#FFFFFF", outlined: false));

    private static string MirrorSvg() => Doc(180, 220,
        Ellipse(90, 110, 84, 104, "#FFFFFF") + Ellipse(90, 110, 70, 90, "#D8F1FF")
        + Stroke("M52,60 Q64,42 84,36 M50,90 L58,78", 7f, "#FFFFFF"));

    /// <summary>
    /// The bowl hides the top of the base, and the seat bar, drawn last from y 96 to 112, covers
    /// the upper part of the pale ellipse (98 to 122), leaving a crescent 10 pixels high below it.
    /// </summary>
    private static string ToiletSvg() => Doc(190, 240,
        Rect(36, 8, 118, 92, 20, Porcelain) + Rect(36, 8, 118, 18, 9, "#E6F1FA")
        + Shape("M48,150 L142,150 L132,228 C132,232 128,234 124,234 L66,234 C62,234 58,232 58,228 Z", Porcelain)
        + Flat("M112,154 L142,150 L132,228 C132,232 128,234 124,234 L116,234 Z", PorcelainShade)
        + Shape("M10,112 C10,100 20,96 30,96 L160,96 C170,96 180,100 180,112 C180,146 146,166 95,166 C44,166 10,146 10,112 Z", Porcelain)
        + Ellipse(95, 110, 70, 12, "#CFE6F7")
        + Rect(6, 96, 178, 16, 8, "#BFE3FF"));

    /// <summary>
    /// The two short strokes at the end lie on x 8 and 222, the left and right edges of the door (8
    /// + 214), so they must move with it.
    /// </summary>
    private static string ToiletDoorSvg() => Doc(230, 440,
        Rect(8, 8, 214, 424, 24, "#FFCF9E")
        + Rect(30, 34, 170, 160, 16, "#FFDDB8") + Rect(30, 222, 170, 180, 16, "#FFDDB8")
        + Shape("M115,150 C88,130 78,114 88,102 C96,93 108,96 115,106 C122,96 134,93 142,102 C152,114 142,130 115,150 Z", "#FF8FA3")
        + Circle(44, 228, 12, "#FFE27A") + Ellipse(40, 224, 4, 3, "#FFFFFF", outlined: false)
        + Stroke("M8,300 V310 M222,300 V310", 3f));

    /// <summary>
    /// Measured from the centre, the frame's line runs 123 pixels out to the side and the door's
    /// edge 107, so it sits 16 pixels outside the door; the same holds above and below (228 against
    /// 212). The 18 pixel stroke reaches 132, still inside the half canvas of 135.
    /// </summary>
    private static string ToiletDoorGlowSvg() => Doc(270, 480,
        $"<rect x=\"12\" y=\"12\" width=\"246\" height=\"456\" rx=\"40\" fill=\"none\" stroke=\"{GlowYellow}\" stroke-width=\"18\" opacity=\"0.55\"/>"
        + $"<rect x=\"12\" y=\"12\" width=\"246\" height=\"456\" rx=\"40\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"6\" opacity=\"0.8\"/>");

    /// <summary>
    /// Both circles scale with the size while the ring's stroke stays 5 wide: size 120 gives a glow
    /// of radius 60 that touches the canvas edge and a ring of radius 43.2. Computed floats go
    /// through N because plain interpolation follows the current culture and could write a decimal
    /// comma, which SVG does not read as a decimal point.
    /// </summary>
    private static string HaloSvg(float size) => Doc(size, size,
        Glow(size / 2, size / 2, size / 2, GlowYellow, 0.95f)
        + $"<circle cx=\"{N(size / 2)}\" cy=\"{N(size / 2)}\" r=\"{N(size * 0.36f)}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"5\" opacity=\"0.7\"/>");

    /// <summary>
    /// The plate reaches 34 pixels from the canvas centre, so the 43.2 pixel ring of the 120 pixel
    /// halo passes outside its sides.
    /// </summary>
    private static string FlushSvg() => Doc(80, 80,
        Rect(6, 6, 68, 68, 18, Chrome) + Circle(40, 40, 22, "#7CC6F2")
        + Ellipse(33, 33, 7, 5, "#FFFFFF", outlined: false, opacity: 0.8f)
        + Stroke("M30,46 Q40,52 50,46", 3f, "#FFFFFF"));

    /// <summary>
    /// The collar comes after the pipe to cover its lower end. The chrome spray face follows the
    /// blue head and shares its slanted edge from 100,96 to 136,72, and the three holes must come
    /// after the face or it would hide them.
    /// </summary>
    private static string ShowerHeadSvg() => Doc(150, 160,
        Tube("M20,146 L20,40 C20,18 40,10 60,16 L86,26", 14, Chrome)
        + Rect(8, 138, 24, 18, 7, Chrome)
        + Shape("M74,30 L138,58 C144,62 142,70 136,72 L100,96 C92,100 84,96 82,88 L70,42 C68,34 70,28 74,30 Z", "#7CC6F2")
        + Shape("M100,96 L136,72 C142,84 132,100 118,106 C108,110 102,104 100,96 Z", Chrome)
        + Circle(110, 92, 2.5f, Ink, outlined: false) + Circle(120, 86, 2.5f, Ink, outlined: false) + Circle(128, 80, 2.5f, Ink, outlined: false)
        + Ellipse(94, 46, 10, 5, "#FFFFFF", outlined: false, opacity: 0.7f));

    private static string ShowerWaterSvg()
    {
        // Six streams start 20 pixels apart, at x 14 to 114, and drift 14 pixels left on the way
        // down, so the first ends exactly at x 0 and the last at x 100.
        var lines = string.Concat(Enumerable.Range(0, 6).Select(i =>
        {
            var x = 14 + i * 20f;
            // The same path is stroked twice: the pale 3 pixel line on top leaves 2.5 pixels of
            // blue showing on either side. Change both copies together.
            return Stroke($"M{N(x)},4 Q{N(x - 6)},150 {N(x - 14)},300", 8f, "#7CC6F2")
                   + Stroke($"M{N(x)},4 Q{N(x - 6)},150 {N(x - 14)},300", 3f, "#DDF3FF");
        }));
        // Each pair is a drop's x and y; its tip lies 9 pixels above y and its round end 6 below,
        // so 30,90 spans y 81 to 96.
        var drops = string.Concat(new[] { (30f, 90f), (80f, 150f), (50f, 230f), (110f, 210f), (20f, 280f) }
            .Select(p => Flat($"M{N(p.Item1)},{N(p.Item2 - 9)} C{N(p.Item1 + 6)},{N(p.Item2)} {N(p.Item1 + 6)},{N(p.Item2 + 6)} {N(p.Item1)},{N(p.Item2 + 6)} C{N(p.Item1 - 6)},{N(p.Item2 + 6)} {N(p.Item1 - 6)},{N(p.Item2)} {N(p.Item1)},{N(p.Item2 - 9)} Z", "#7CC6F2")));
        return Doc(140, 310, Faded(0.9f, lines + drops));
    }

    /// <summary>
    /// The shower stall: a tiled back wall between two curtains that reach the floor, and a tray where
    /// the pet stands. The sprite hangs from the rail; the curtains hang on past the tray, down to the
    /// front of the floor, so they hide the toilet standing in the room's front corner.
    /// </summary>
    private static string ShowerCurtainSvg()
    {
        // Draws a curtain from its top left x and its width. The outer side is straight; the other
        // swells a little, draws in and returns to full width at the foot. The two fold lines
        // start at 35% and 70% of the width, so for x 10 and width 122 they begin at 52.7 and
        // 95.4.
        static string Curtain(float x, float w) => Shape(
            $"M{N(x)},20 L{N(x + w)},20 C{N(x + w + 10)},220 {N(x + w - 24)},500 {N(x + w)},760 L{N(x)},760 Z", "#FFFFFF")
            + Stroke($"M{N(x + w * 0.35f)},26 C{N(x + w * 0.4f)},250 {N(x + w * 0.25f)},500 {N(x + w * 0.35f)},756 M{N(x + w * 0.7f)},26 C{N(x + w * 0.75f)},250 {N(x + w * 0.6f)},500 {N(x + w * 0.7f)},756", 3f, "#9CD2F5");
        // Builds one path for the tile joints. Counting starts at 1 because 0 would fall on the
        // wall's left edge; the uprights stand at x 157 to 385, and the space at the end of each
        // piece keeps the joined commands apart.
        var grid = string.Concat(Enumerable.Range(1, 5).Select(i => $"M{N(100 + i * 57)},24 V640 "))
                   + string.Concat(Enumerable.Range(1, 10).Select(i => $"M100,{N(24 + i * 56)} H440 "));
        // The wall ends at y 646, 6 pixels below the tray's top edge, so the tray drawn after it
        // leaves no gap.
        var wall = Rect(100, 20, 340, 626, 0, "#D8F1FF") + Stroke(grid, 3f, "#B4DDF5");
        // The tray sits under the pet, which stands a little right of the stall's middle.
        var tray = Shape("M150,640 L430,640 C434,640 436,644 434,650 L422,690 C420,696 416,698 410,698 L170,698 C164,698 160,696 158,690 L146,650 C144,644 146,640 150,640 Z", "#FFFFFF")
                   + Ellipse(290, 648, 132, 10, "#CFE6F7") + Ellipse(290, 650, 16, 4, Chrome);
        // Mirror here is the imported drawing helper, not the sprite property, which cannot be
        // invoked. The curtains overlap the wall's sides, and the rail covers their top edges at y
        // 20. The rings sit at x 24 to 114 and at 426 to 516, which are the same places counted
        // from the other side of the 540 pixel canvas.
        return Doc(540, 770,
            wall + tray + Curtain(10, 122) + Mirror(540, Curtain(10, 122))
            + Rect(0, 8, 540, 16, 8, Chrome)
            + string.Concat(Enumerable.Range(0, 8).Select(i => Circle(i < 4 ? 24 + i * 30 : 426 + (i - 4) * 30, 16, 7, "#FF9EAA"))));
    }

    /// <summary>
    /// The bristles overlap the head by 2 pixels, and the paste comes last so that it rests on
    /// their top edge at y 16.
    /// </summary>
    private static string ToothBrushSvg() => Doc(220, 70,
        Shape("M8,42 C8,34 14,30 22,30 L130,34 C136,34 140,38 140,44 C140,50 136,54 130,54 L22,58 C14,58 8,52 8,42 Z", "#FF8FA8")
        + Ellipse(36, 40, 10, 4, "#FFFFFF", outlined: false, opacity: 0.6f)
        + Shape("M136,38 L206,38 C212,38 214,42 214,46 C214,50 212,52 206,52 L136,52 Z", "#FF8FA8")
        + Rect(150, 16, 56, 24, 6, "#FFFFFF")
        + Stroke("M162,20 V36 M174,20 V36 M186,20 V36 M198,20 V36", 2f, "#BFE3FF")
        + Shape("M148,16 C148,4 162,2 170,8 C178,0 194,2 196,10 C206,8 212,14 208,18 Z", "#E8F7FF"));

    /// <summary>
    /// Body, neck and cap overlap by 2 pixels at each join. The closing stroke thickens the tube's
    /// flat left end at x 12.
    /// </summary>
    private static string ToothPasteSvg() => Doc(170, 70,
        Shape("M20,14 L124,20 C130,20 132,24 132,28 L132,42 C132,46 130,50 124,50 L20,56 L12,48 L12,22 Z", "#FFFFFF")
        + Flat("M30,24 L120,28 L120,42 L30,46 Z", "#7CC6F2")
        + Stroke("M48,30 L48,40 M58,30 L58,40", 3f, "#FFFFFF")
        + Rect(130, 24, 14, 22, 4, "#E6F1FA") + Rect(142, 20, 20, 30, 6, "#FF8FA8")
        + Stroke("M12,22 L12,48", 6f));

    /// <summary>
    /// The dark band repeats the sponge's lower outline from y 58 down, so both paths must change
    /// together; the last stroke marks the seam between them.
    /// </summary>
    private static string SpongeSvg() => Doc(120, 90,
        Shape("M14,28 C14,16 22,10 34,10 L88,10 C100,10 108,16 108,28 L108,62 C108,74 100,80 88,80 L34,80 C22,80 14,74 14,62 Z", "#FFB3C7")
        + Flat("M14,58 L108,58 L108,62 C108,74 100,80 88,80 L34,80 C22,80 14,74 14,62 Z", "#FF8FA8")
        + Circle(38, 30, 6, "#FF8FA8", outlined: false) + Circle(70, 26, 4, "#FF8FA8", outlined: false)
        + Circle(86, 42, 7, "#FF8FA8", outlined: false) + Circle(50, 48, 4, "#FF8FA8", outlined: false)
        + Stroke("M14,58 H108", 3f));

    private static string FoamSvg(int shape)
    {
        // Bubbles are centre x, centre y and radius. Shapes other than 0 and 1 fall through to the
        // third set instead of failing. Keep centre plus or minus radius inside the 96 by 84
        // canvas.
        var bubbles = shape switch
        {
            0 => new[] { (34f, 40f, 20f), (58f, 32f, 18f), (50f, 54f, 16f), (20f, 54f, 12f), (74f, 50f, 12f) },
            1 => new[] { (30f, 36f, 16f), (52f, 30f, 20f), (72f, 40f, 14f), (44f, 52f, 14f), (64f, 56f, 10f) },
            _ => new[] { (40f, 44f, 22f), (64f, 40f, 14f), (22f, 40f, 12f), (56f, 60f, 10f), (30f, 60f, 10f) },
        };
        var fill = string.Concat(bubbles.Select(b => Circle(b.Item1, b.Item2, b.Item3, "#FFFFFF")));
        // Slightly smaller plain circles go over the whole set of outlined ones, wiping out the
        // outline arcs that cross inside neighbouring bubbles, so the cluster reads as one blob
        // with a single rim. Pairing fill and inner circle per bubble would let later outlines
        // show through.
        var inner = string.Concat(bubbles.Select(b => Circle(b.Item1, b.Item2, b.Item3 - 1.8f, "#FFFFFF", outlined: false)));
        // A highlight is shifted up and left by 35% of the radius: bubble 34,40 with radius 20
        // gets one at 27,33 with radius 4.4.
        var shine = string.Concat(bubbles.Select(b => Circle(b.Item1 - b.Item3 * 0.35f, b.Item2 - b.Item3 * 0.35f, b.Item3 * 0.22f, "#CFEAFF", outlined: false)));
        return Doc(96, 84, fill + inner + shine);
    }

    /// <summary>
    /// The lower edge rises from y 100 at the corners to 92.5 in the middle, which lets the towel
    /// curve over a round head.
    /// </summary>
    private static string TowelSvg() => Doc(190, 110,
        Shape("M14,100 C6,70 20,36 56,22 C80,12 110,10 136,22 C170,36 186,70 176,100 C150,90 40,90 14,100 Z", "#8FD0F5")
        + Shape("M124,20 C140,4 168,6 170,24 C164,40 144,40 130,34 Z", "#8FD0F5")
        + Stroke("M40,58 C70,44 120,44 150,58 M28,80 C70,66 120,66 162,80", 4f, "#FFFFFF"));
}
