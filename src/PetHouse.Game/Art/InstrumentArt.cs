/*
 * Draws the instruments and their accessories as SVG text and registers them as lazily built
 * sprites. Drawings is the central table: Main turns each entry into a full-size sprite, and
 * IconArt reads the same table for the small icons. The Draw methods therefore return bare markup
 * that the caller wraps in a document of the entry's size, whereas Stick and the methods ending in
 * Svg return a complete document. Static fields depend on their textual order, with Drawings and
 * GripPivot above the fields that use them. Within a drawing, the order of concatenation is the
 * painting order, so later parts cover earlier ones.
 */
using System.Numerics;
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>An instrument's drawing and size, shared by its sprite and its small icon.</summary>
internal sealed record InstrumentDrawing(string Name, float Width, float Height, Func<string> Draw);

/// <summary>
/// The thirteen instruments and the singing microphone, sized for the 260 px pet to hold or stand
/// at. Sticks, mallets and the bow are separate sprites pivoted at the grip, so a paw can swing them.
/// </summary>
public static class InstrumentArt
{
    private const string Gold = "#FFD23F";
    private const string GoldShade = "#F5A623";
    /// <summary>
    /// Used for the stick and mallet shafts. The piano and the balaphone's bars repeat this colour
    /// as a literal, so a change here does not reach them; the same goes for WoodDark and the
    /// piano.
    /// </summary>
    private const string Wood = "#E8A063";
    private const string WoodDark = "#B8703F";

    private static ArtShelf Shelf => ShelfHolder.Shelf;

    /// <summary>The instruments that have an icon, in the order of the room's instrument buttons.</summary>
    internal static readonly InstrumentDrawing[] Drawings =
    [
        new("Drums", 250, 210, DrawDrums),
        new("Synthesizer", 280, 130, DrawSynthesizer),
        new("Violin", 100, 240, DrawViolin),
        new("Guitar", 130, 290, DrawGuitar),
        new("Trumpet", 220, 100, DrawTrumpet),
        new("Whistle", 100, 64, DrawWhistle),
        new("Harp", 210, 270, DrawHarp),
        new("Piano", 320, 270, DrawPiano),
        new("Saxophone", 140, 250, DrawSaxophone),
        new("Xylophone", 270, 130, DrawXylophone),
        new("Mixer", 290, 130, DrawMixer),
        new("Balaphone", 290, 150, DrawBalaphone),
        new("Flute", 260, 40, DrawFlute),
        new("Microphone", 64, 150, DrawMicrophone),
    ];

    /// <summary>
    /// The point (14, 13) in Stick's 110 x 26 canvas, which gives about (0.127, 0.5). The last two
    /// numbers must match that canvas, or the paw would turn the stick around another point. It
    /// must also be set before the sprites below, since Add receives its value at once; a later
    /// declaration would hand them (0, 0), the bottom-left corner.
    /// </summary>
    private static readonly Vector2 GripPivot = Pivot.At(14, 13, 110, 26);

    /// <summary>
    /// ToDictionary runs at once, so the sprites are on the shelf as soon as this field is set,
    /// though no drawing is made yet. It throws on a repeated name, which would make the whole
    /// class fail to initialise. Drums, piano and harp are pivoted at the bottom edge, so their
    /// position is the floor they stand on; the others are placed by their middle.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Sprite>> Main = Drawings.ToDictionary(d => d.Name,
        d => Shelf.Add($"Instruments/{d.Name}", () => Doc(d.Width, d.Height, d.Draw()), d.Name is "Drums" or "Piano" or "Harp" ? Pivot.Bottom : Pivot.Centre));

    private static readonly Lazy<Sprite> drumStick = Shelf.Add("Instruments/DrumStick", () => Stick(Wood, "#F3D9A4", 5), GripPivot);
    /// <summary>
    /// The pivot (16, 14) lies inside the dark block at the bow's left end, which spans x 6 to 28
    /// and y 6 to 22. The 240 x 28 must stay equal to the size in ViolinBowSvg.
    /// </summary>
    private static readonly Lazy<Sprite> violinBow = Shelf.Add("Instruments/ViolinBow", ViolinBowSvg, Pivot.At(16, 14, 240, 28));
    private static readonly Lazy<Sprite> amplifier = Shelf.Add("Instruments/Amplifier", AmplifierSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> xylophoneMallet = Shelf.Add("Instruments/XylophoneMallet", () => Stick("#FFFFFF", "#FF8FA8", 9), GripPivot);
    private static readonly Lazy<Sprite> speaker = Shelf.Add("Instruments/Speaker", SpeakerSvg, Pivot.Bottom);
    private static readonly Lazy<Sprite> balaphoneMallet = Shelf.Add("Instruments/BalaphoneMallet", () => Stick(Wood, "#5B4A8C", 9), GripPivot);

    /// <summary>
    /// The properties that read Main look the sprite up by a literal that must match a name in
    /// Drawings; a mismatch compiles and throws KeyNotFoundException when read.
    /// </summary>
    public static Sprite Drums => Main["Drums"].Value;

    /// <summary>One drum stick, pivoted at the grip; a room uses two.</summary>
    public static Sprite DrumStick => drumStick.Value;

    public static Sprite Synthesizer => Main["Synthesizer"].Value;
    public static Sprite Violin => Main["Violin"].Value;
    public static Sprite ViolinBow => violinBow.Value;
    public static Sprite Guitar => Main["Guitar"].Value;

    /// <summary>The guitar's amplifier.</summary>
    public static Sprite Amplifier => amplifier.Value;

    public static Sprite Trumpet => Main["Trumpet"].Value;
    public static Sprite Whistle => Main["Whistle"].Value;
    public static Sprite Harp => Main["Harp"].Value;
    public static Sprite Piano => Main["Piano"].Value;
    public static Sprite Saxophone => Main["Saxophone"].Value;
    public static Sprite Xylophone => Main["Xylophone"].Value;
    public static Sprite XylophoneMallet => xylophoneMallet.Value;
    public static Sprite Mixer => Main["Mixer"].Value;

    /// <summary>The DJ mixer's loudspeaker.</summary>
    public static Sprite Speaker => speaker.Value;

    public static Sprite Balaphone => Main["Balaphone"].Value;
    public static Sprite BalaphoneMallet => balaphoneMallet.Value;
    public static Sprite Flute => Main["Flute"].Value;
    public static Sprite Microphone => Main["Microphone"].Value;

    /// <summary>
    /// Builds whatever on the shelf has not been built yet and returns a fresh list on each read.
    /// </summary>
    public static IReadOnlyList<Sprite> All => Shelf.All;

    /// <summary>
    /// The shaft runs from x = 12 and the head sits at (96, 13), so a head radius of 9 fills y 4 to
    /// 22 of the 26 px height. The highlight's size follows the radius, 3.15 x 2.25 for a radius of
    /// 9, but its centre stays at (93, 10).
    /// </summary>
    private static string Stick(string wood, string head, float headRadius) => Doc(110, 26,
        Tube("M12,13 L92,13", 7, wood) + Circle(96, 13, headRadius, head) + Ellipse(93, 10, headRadius * 0.35f, headRadius * 0.25f, "#FFFFFF", outlined: false, opacity: 0.7f));

    /// <summary>
    /// The big drum comes after the stands and the two small drums, so it covers what reaches
    /// behind it. The eight dots lie 45 degrees apart on a circle of radius 62, midway between the
    /// radii 54 and 70, and so in the middle of the coloured rim: i = 0 gives (187, 134) and i = 2
    /// gives (125, 196).
    /// </summary>
    private static string DrawDrums() =>
        Stroke("M36,206 L36,58 M22,206 L36,170 L50,206", 5f)
        + Ellipse(36, 56, 34, 8, Gold) + Ellipse(30, 54, 10, 2.5f, "#FFFFFF", outlined: false)
        + Rect(92, 28, 66, 40, 10, "#7CC6F2") + Ellipse(125, 30, 33, 9, "#FFF6E4")
        + Rect(180, 88, 62, 44, 10, "#7CC6F2") + Ellipse(211, 90, 31, 9, "#FFF6E4")
        + Stroke("M190,132 L184,206 M232,132 L238,206", 5f)
        + Circle(125, 134, 70, "#FF7A6B") + Circle(125, 134, 54, "#FFF6E4")
        + Shape(StarPath(125, 136, 28, 13), "#FFC83D")
        + string.Concat(Enumerable.Range(0, 8).Select(i => Circle(125 + 62 * MathF.Cos(i * MathF.PI / 4), 134 + 62 * MathF.Sin(i * MathF.PI / 4), 3.5f, "#FFE27A", outlined: false)));

    private static string DrawSynthesizer()
    {
        // Thirteen lines split the 232 px key bed into 14 white keys of about 16.57 px; the first
        // line falls at x = 40.57. The float literal keeps the division from being cut to whole
        // pixels.
        var whites = string.Concat(Enumerable.Range(1, 13).Select(i => Stroke($"M{N(24 + i * 232f / 14)},56 V94", 2.5f)));
        // Each index is the white key to the left of a black one, counted from a C. Keys 2, 6 and
        // 9 are left out because E and B have no black key after them, and 13 is the last key.
        // Subtracting 5 centres the 10 px key on its dividing line: i = 0 starts at 35.57.
        var blacks = string.Concat(new[] { 0, 1, 3, 4, 5, 7, 8, 10, 11, 12 }.Select(i => Rect(24 + (i + 1) * 232f / 14 - 5, 56, 10, 22, 3, Ink, outlined: false)));
        // The white key bed has to precede the dividing lines and the black keys, or it would hide
        // them.
        return Stroke("M70,102 L46,128 M210,102 L234,128 M70,128 L94,102 M210,128 L186,102", 5f)
               + Rect(10, 18, 260, 86, 18, "#A98BF0")
               + Rect(24, 56, 232, 38, 6, "#FFFFFF") + whites + blacks
               + Circle(40, 36, 8, "#FFE27A") + Circle(64, 36, 8, "#FF8FA8") + Circle(88, 36, 8, "#7CC6F2")
               + Rect(130, 28, 90, 16, 6, "#DDF3FF") + Circle(244, 36, 6, "#8EE07A");
    }

    /// <summary>
    /// The strings come last so that they lie over the fingerboard and the body. They end at y =
    /// 198, just inside the bridge drawn from y 196 to 205, so the bridge and the strings have to
    /// move together.
    /// </summary>
    private static string DrawViolin() =>
        Rect(44, 16, 12, 26, 6, WoodDark) + Circle(50, 14, 9, WoodDark) + Circle(50, 14, 3, Ink, outlined: false)
        + Shape("M50,72 C84,72 94,92 86,114 C82,126 82,134 88,146 C100,172 92,234 50,234 C8,234 0,172 12,146 C18,134 18,126 14,114 C6,92 16,72 50,72 Z", "#D9652E")
        + Flat("M24,92 C34,80 66,80 76,92 C70,100 30,100 24,92 Z", "#F09A5A")
        + Rect(44, 36, 12, 130, 6, Ink, outlined: false)
        + Stroke("M30,140 Q24,158 32,174 M70,140 Q76,158 68,174", 3f)
        + Rect(34, 196, 32, 9, 3, Ink, outlined: false) + Ellipse(50, 222, 14, 6, "#3A3F4B", outlined: false)
        + Stroke("M47,42 V198 M53,42 V198", 1.2f, "#F3D9A4");

    private static string ViolinBowSvg() => Doc(240, 28,
        Stroke("M16,8 Q120,2 228,8", 5f, WoodDark) + Stroke("M18,18 L226,12", 2.5f, "#FFF6E4")
        + Rect(6, 6, 22, 16, 5, Ink, outlined: false) + Circle(230, 10, 4, WoodDark));

    /// <summary>
    /// The neck reaches down to y = 190, but the body, painted after it, starts at y = 160 and
    /// hides the lower end, so no gap shows at the joint. The three strings are centred on the neck
    /// at x = 65 and stop at the lower edge of the second pickup, y = 248.
    /// </summary>
    private static string DrawGuitar() =>
        Rect(50, 4, 30, 40, 8, "#FF7A6B") + Circle(44, 16, 4, "#D9DEE8") + Circle(44, 32, 4, "#D9DEE8") + Circle(86, 16, 4, "#D9DEE8") + Circle(86, 32, 4, "#D9DEE8")
        + Rect(56, 40, 18, 150, 6, WoodDark)
        + Stroke("M56,70 H74 M56,100 H74 M56,130 H74 M56,160 H74", 2f, "#F3D9A4")
        + Shape("M65,160 C80,150 92,160 94,172 C96,182 110,186 116,204 C124,230 104,282 65,282 C26,282 6,230 14,204 C20,186 34,182 36,172 C38,160 50,150 65,160 Z", "#FF7A6B")
        + Flat("M30,200 C40,190 60,190 70,200 L60,214 L34,214 Z", "#FFFFFF", 0.3f)
        + Rect(44, 214, 42, 12, 4, "#3A3F4B") + Rect(44, 236, 42, 12, 4, "#3A3F4B")
        + Circle(96, 252, 6, "#FFE27A") + Circle(84, 264, 5, "#FFE27A")
        + Stroke("M61,40 V248 M65,40 V248 M69,40 V248", 1.2f, "#FFFFFF");

    /// <summary>
    /// The cloth has 5 rows of 6 dots. Columns run from x = 36 to 124 and rows from y = 70 to 138,
    /// which leaves 14 px to the panel on all four sides; a new row or column needs a smaller step.
    /// </summary>
    private static string AmplifierSvg() => Doc(160, 170,
        Stroke("M50,20 Q80,2 110,20", 6f)
        + Rect(8, 18, 144, 146, 20, "#8A5A3C")
        + Rect(22, 56, 116, 96, 14, "#F3D9A4")
        + string.Concat(Enumerable.Range(0, 5).SelectMany(r => Enumerable.Range(0, 6).Select(col => Circle(36 + col * 17.6f, 70 + r * 17, 3, "#D9B377", outlined: false))))
        + Circle(32, 36, 6, Gold) + Circle(52, 36, 6, Gold) + Circle(72, 36, 6, Gold) + Rect(104, 30, 34, 12, 5, "#FFFFFF"));

    /// <summary>
    /// Valves and caps share the centres 90, 110 and 130. The bell starts at x = 146, before the
    /// main tube ends at 150, and is painted later, so it covers the tube's end.
    /// </summary>
    private static string DrawTrumpet() =>
        Rect(8, 46, 18, 12, 4, GoldShade)
        + Tube("M24,52 L150,52", 12, Gold)
        + Tube("M70,52 C70,80 150,80 150,52", 8, Gold)
        + Rect(84, 24, 12, 28, 4, GoldShade) + Rect(104, 24, 12, 28, 4, GoldShade) + Rect(124, 24, 12, 28, 4, GoldShade)
        + Circle(90, 22, 6, "#FFFFFF") + Circle(110, 22, 6, "#FFFFFF") + Circle(130, 22, 6, "#FFFFFF")
        + Shape("M146,44 C170,40 190,22 210,14 C216,30 216,74 210,90 C190,82 170,64 146,60 Z", Gold)
        + Ellipse(200, 52, 8, 30, GoldShade, outlined: false)
        + Ellipse(60, 48, 18, 2.5f, "#FFFFFF", outlined: false, opacity: 0.7f);

    private static string DrawWhistle() =>
        Rect(6, 20, 46, 18, 6, "#FF8FA8")
        + Circle(62, 36, 22, "#FF8FA8") + Rect(36, 16, 18, 8, 3, "#3A3F4B", outlined: false)
        + Ellipse(56, 28, 7, 4, "#FFFFFF", outlined: false, opacity: 0.7f);

    private static string DrawHarp()
    {
        // Nine strings, 16 px apart, get shorter to the right: the first runs from y = 50 to 236,
        // the last from 98 to 124. Their feet rise 14 px per string, close to the slope of the
        // lower tube from (34, 244) to (186, 116). An eleventh string would turn upside down, with
        // its top at 110 and its foot at 96.
        var strings = string.Concat(Enumerable.Range(0, 9).Select(i =>
        {
            var x = 44 + i * 16f;
            var top = 50 + i * 6f;
            var colour = i % 3 == 0 ? "#FF8FA3" : "#FFFFFF";
            return Stroke($"M{N(x)},{N(top)} L{N(x)},{N(236 - i * 14)}", 2f, colour);
        }));
        // The strings are painted before the tubes, whose thickness then hides the string ends and
        // the small mismatch between the steps and the slope.
        return Shape("M20,250 L190,250 L196,262 L14,262 Z", GoldShade)
               + strings
               + Tube("M30,248 L30,40", 14, Gold)
               + Tube("M30,40 C60,20 100,60 140,56 C170,54 186,40 190,60", 12, Gold)
               + Tube("M34,244 L186,116", 12, Gold)
               + Circle(30, 34, 9, Gold);
    }

    private static string DrawPiano()
    {
        // Fifteen lines make 16 white keys of 16.25 px between x = 30 and 290.
        var whites = string.Concat(Enumerable.Range(1, 15).Select(i => Stroke($"M{N(30 + i * 260f / 16)},150 V186", 2f)));
        // The same rule as on the synthesizer, over two octaves and two more keys: 2, 6, 9 and 13
        // have no black key after them, while 14 is a C again and has one, from x = 268.75 to
        // 278.75.
        var blacks = string.Concat(new[] { 0, 1, 3, 4, 5, 7, 8, 10, 11, 12, 14 }.Select(i => Rect(30 + (i + 1) * 260f / 16 - 5, 150, 10, 20, 3, Ink, outlined: false)));
        return Rect(14, 14, 292, 150, 24, "#C9825A")
               + Rect(40, 34, 240, 70, 14, "#E8A063")
               + Shape("M130,104 L190,104 L196,120 L124,120 Z", "#FFF6E4")
               + Stroke("M142,110 H178", 2f, "#C9925E")
               + Rect(8, 140, 304, 54, 12, "#B8703F")
               + Rect(30, 150, 260, 36, 5, "#FFFFFF") + whites + blacks
               + Rect(30, 194, 24, 70, 8, "#B8703F") + Rect(266, 194, 24, 70, 8, "#B8703F")
               + Rect(120, 250, 80, 14, 6, Gold)
               + Shape(StarPath(160, 68, 18, 8), "#FFE27A");
    }

    /// <summary>
    /// The neck tube ends at y = 44, inside the body that begins at y = 40 and is painted over it,
    /// so the joint is hidden.
    /// </summary>
    private static string DrawSaxophone() =>
        Rect(10, 8, 24, 14, 5, "#3A3F4B")
        + Tube("M28,16 C50,14 64,22 66,44", 10, Gold)
        + Shape("M56,40 L78,40 L82,190 C82,214 96,224 108,214 L104,170 C104,160 132,160 132,172 L128,218 C124,246 94,250 76,240 C60,232 54,214 54,190 Z", Gold)
        + Flat("M58,44 L66,44 L68,190 C68,210 72,222 78,228 C62,222 56,206 56,190 Z", "#FFFFFF", 0.35f)
        + Ellipse(118, 168, 14, 5, GoldShade)
        + Circle(80, 70, 5, "#FFFFFF") + Circle(80, 96, 5, "#FFFFFF") + Circle(80, 122, 5, "#FFFFFF") + Circle(82, 148, 5, "#FFFFFF");

    private static string DrawXylophone()
    {
        // The number of colours sets the number of bars. Eight fill the frame; a ninth would start
        // at x = 260, where the rails end, and run past the 270 px canvas.
        string[] colours = ["#FF7A6B", "#FF9E4D", "#FFD23F", "#8EE07A", "#5BD0C0", "#7CC6F2", "#A98BF0", "#FF8FA8"];
        var bars = string.Concat(colours.Select((c, i) =>
        {
            // Bars shrink by 7 px each, from 96 to 47, and stay centred on y = 64, the middle
            // between the two rails. The shortest spans y 40.5 to 87.5 and so only just overlaps
            // the rails at 42 and 86; a larger step would leave it floating between them.
            var h = 96 - i * 7f;
            var x = 20 + i * 30f;
            return Rect(x, 64 - h / 2, 24, h, 8, c) + Circle(x + 12, 64 - h / 2 + 10, 2.5f, "#FFFFFF", outlined: false) + Circle(x + 12, 64 + h / 2 - 10, 2.5f, "#FFFFFF", outlined: false);
        }));
        return Rect(10, 30, 250, 12, 6, WoodDark) + Rect(10, 86, 250, 12, 6, WoodDark) + bars
               + Stroke("M30,98 L22,126 M240,98 L248,126", 5f);
    }

    /// <summary>
    /// The two turntables mirror each other around x = 145, half of the 290 px width, with the
    /// knobs and the slider in the gap from x = 106 to 184. The grooves are written as raw circles
    /// because they need a coloured, unfilled ring of their own width.
    /// </summary>
    private static string DrawMixer() =>
        Rect(8, 20, 274, 100, 20, "#6A4FB4")
        + Circle(66, 66, 40, "#3A3F4B") + Circle(66, 66, 14, "#FF8FA8") + Circle(66, 66, 3, "#FFFFFF", outlined: false)
        + Circle(224, 66, 40, "#3A3F4B") + Circle(224, 66, 14, "#7CC6F2") + Circle(224, 66, 3, "#FFFFFF", outlined: false)
        + $"<circle cx=\"66\" cy=\"66\" r=\"28\" fill=\"none\" stroke=\"#5E6475\" stroke-width=\"2\"/><circle cx=\"224\" cy=\"66\" r=\"28\" fill=\"none\" stroke=\"#5E6475\" stroke-width=\"2\"/>"
        + Rect(122, 94, 46, 10, 5, "#3A3F4B") + Rect(138, 90, 14, 18, 4, "#FFFFFF")
        + Circle(132, 42, 7, "#FFE27A") + Circle(158, 42, 7, "#8EE07A") + Circle(132, 68, 6, "#FF8FA8") + Circle(158, 68, 6, "#7CC6F2");

    private static string SpeakerSvg() => Doc(140, 200,
        Rect(8, 8, 124, 184, 22, "#6A4FB4")
        + Circle(70, 56, 30, "#3A3F4B") + Circle(70, 56, 12, "#D9DEE8")
        + Circle(70, 132, 44, "#3A3F4B") + Circle(70, 132, 18, "#D9DEE8")
        + $"<circle cx=\"70\" cy=\"132\" r=\"32\" fill=\"none\" stroke=\"#5E6475\" stroke-width=\"3\"/>"
        + Circle(110, 22, 4, "#8EE07A", outlined: false));

    private static string DrawBalaphone()
    {
        var bars = string.Concat(Enumerable.Range(0, 8).Select(i =>
        {
            // Heights fall from 60 to 39 px. The bar's y works out as 60 - h / 2, so all bars
            // share the centre line y = 60.
            var h = 60 - i * 3f;
            var x = 24 + i * 31f;
            return Rect(x, 40 - h / 2 + 20, 26, h, 7, i % 2 == 0 ? "#E8A063" : "#D98E52");
        }));
        // Each gourd hangs under the middle of its bar, as 37 is 24 plus half of 26. Odd ones sit
        // 6 px lower, giving a zigzag, and radii shrink from 13 to 8.8: the first centre is at y =
        // 104, the second at 109, the last at 103. Neighbouring radii add up to less than the 31
        // px step, so the gourds stay apart.
        var gourds = string.Concat(Enumerable.Range(0, 8).Select(i => Circle(37 + i * 31f, 104 + (i % 2) * 6 - i, 13 - i * 0.6f, "#C9825A")));
        // The gourds go before the rails and bars so that they appear to hang behind them.
        return Stroke("M24,88 L12,146 M266,88 L278,146", 5f) + gourds
               + Rect(10, 22, 270, 10, 5, WoodDark) + Rect(10, 76, 270, 10, 5, WoodDark) + bars;
    }

    /// <summary>
    /// The pale highlight covers the upper edge of the tube's outline, so the same rounded contour
    /// is stroked again afterwards. That path repeats the position, size and corner radius of the
    /// first Rect by hand and has to be changed with it.
    /// </summary>
    private static string DrawFlute() =>
        Rect(6, 12, 248, 16, 8, "#D9DEE8")
        + Rect(6, 12, 248, 6, 3, "#FFFFFF", outlined: false, opacity: 0.8f)
        + Stroke("M6,12 H246 C250,12 254,16 254,20 C254,24 250,28 246,28 H14 C10,28 6,24 6,20 Z")
        + Ellipse(36, 20, 6, 3.5f, Ink, outlined: false)
        + string.Concat(Enumerable.Range(0, 6).Select(i => Circle(120 + i * 20, 20, 4.5f, "#FFFFFF")))
        + Rect(226, 10, 6, 20, 2, "#C9D6E3");

    /// <summary>
    /// The mesh lines run up to the rim of the head and may paint over its outline, so the circle
    /// is drawn a second time with fill "none", which restores the rim and leaves the mesh visible.
    /// </summary>
    private static string DrawMicrophone() =>
        Shape("M22,60 L42,60 L36,140 C36,144 34,146 32,146 C30,146 28,144 28,140 Z", "#5B4A8C")
        + Rect(16, 52, 32, 14, 6, "#FF8FA8")
        + Circle(32, 32, 26, "#D9DEE8")
        + Stroke("M14,22 L50,42 M10,34 L44,54 M20,12 L54,32 M50,22 L14,42 M54,34 L20,54 M44,12 L10,32", 2f, "#A8B4C4")
        + Circle(32, 32, 26, "none") + Ellipse(22, 20, 7, 4, "#FFFFFF", outlined: false, opacity: 0.8f);

    /// <summary>Made when the first sprite of the group is declared, whichever field (or file) of the group comes first.</summary>
    private static class ShelfHolder
    {
        /// <summary>
        /// Needed because Main and the accessory fields call Add while InstrumentArt is still
        /// initialising; the nested type has its own initialisation, so the shelf exists by then
        /// wherever those fields stand.
        /// </summary>
        public static readonly ArtShelf Shelf = new();
    }
}
