/*
 * Composes the jumper's pictures as SVG text and hands them out as shared Sprite objects. A public
 * property supplies a body, directly or through Cloud, Item or Sky, which fix the size, pivot and
 * scale of their family; the body then goes to Cached, which wraps it in an svg element, builds
 * the sprite and files it under its name. Array properties make a new array on each read, but its
 * elements are the same cached sprites. The one piece of changing state is the static Cache,
 * guarded by its own lock. Body coordinates start at the top left with y growing downward, while
 * pivots count up from the bottom.
 */
using System.Globalization;
using System.Numerics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The jumper's pictures as SVG, in the house style: a compact version of the pet, six kinds of cloud
/// tiles, the items, two little grumps to dodge, the shield bubble and the boots, and the sky layers.
/// World pictures use 100 pixels per unit; each is built once.
/// </summary>
public static class JumperArt
{
    /// <summary>
    /// The line colour shared with the rest of the house, under a short name for the interpolated
    /// bodies. Being a const, it needs ShellArt.Outline to stay a compile-time constant too.
    /// </summary>
    private const string Outline = ShellArt.Outline;
    /// <summary>
    /// The scale Cached uses when a caller passes none: a 150×56 cloud becomes 1.5×0.56 world units
    /// and the 800-pixel ground 8 units wide. The pet, the items and the skies pass their own
    /// figure, so a change here leaves their size alone.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    /// <summary>Sky pictures are drawn 540×960 and shown at half the view's height before <see cref="Scale"/> doubles them.</summary>
    public const float SkyPixelsPerUnit = 960f / 7f;

    /// <summary>
    /// Finished sprites by picture name, compared ordinally, so names differing only in case are
    /// separate entries. Cached is the only method that touches it, and does so while holding a
    /// lock on the dictionary itself. Entries are not removed, so a sprite stays for the life of
    /// the process and its callers share one instance.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    // ---- the pet ----

    /// <summary>Figure pixels per world unit: the pet stands 1.45 units tall.</summary>
    private const float PetPixelsPerUnit = PetLayout.Height / 1.45f;

    /// <summary>
    /// Passed to PetDrawing.Part for the arms and for the parts that reach the default case of
    /// PetPiece, which keeps their colours in step. The cheeks take ShellArt.Blush directly and the
    /// eyes and mouth are drawn without this set, so an edit here does not reach them.
    /// </summary>
    private static readonly PetSkinColours PetColours = new(ShellArt.PetYellow, ShellArt.PetShade, ShellArt.Cream, ShellArt.Blush, null);

    /// <summary>
    /// The house's pet in one picture, arms out for the jump and eyes glancing right (the way it faces);
    /// the pivot is between its feet. Drawn from the house pet's own parts, so it is the same pet.
    /// </summary>
    public static Sprite Pet => Cached("jumper.pet", (int)PetLayout.Width, (int)PetLayout.Height, new Vector2(0.5f, 0f), PetBody,
        PetPixelsPerUnit);

    /// <summary>
    /// Joins the pieces of the figure into one body. They share the coordinate space of
    /// PetLayout.Width by PetLayout.Height, which Pet also uses as the picture size, so no further
    /// scaling happens here.
    /// </summary>
    private static string PetBody
    {
        get
        {
            var parts = new List<string>();
            // The order of PetLayout.Parts is the painting order: SVG draws later elements over
            // earlier ones, so reordering that list changes which part covers which.
            foreach (var placement in PetLayout.Parts) parts.Add(PetPiece(placement.Part));
            return string.Concat(parts);
        }
    }

    /// <summary>
    /// Chooses how each part gets into figure coordinates. Arms are turned 80 degrees about
    /// (72,170) and (148,170), two points mirrored around x = 110; a positive SVG angle is
    /// clockwise, so something hanging straight below the left point swings out to the left, and
    /// the right arm mirrors it. Cheeks and eyes are drawn round the origin and need Joint, while
    /// the mouth strokes are already written in figure coordinates. A part without a case of its
    /// own is used just as PetDrawing.Part returns it.
    /// </summary>
    private static string PetPiece(PetPart part) => part switch
    {
        PetPart.ArmLeft => SvgText.Group("rotate(80 72 170)", PetDrawing.Part(part, PetColours)),
        PetPart.ArmRight => SvgText.Group("rotate(-80 148 170)", PetDrawing.Part(part, PetColours)),
        PetPart.BlushLeft or PetPart.BlushRight => Joint(part, SvgText.Ellipse(0, 0, 14, 8, ShellArt.Blush, outlined: false, opacity: 0.85f)),
        PetPart.EyeLeft or PetPart.EyeRight => Joint(part, PetDrawing.Eye(3f)),
        PetPart.Mouth => SvgText.Stroke("M110,122 L110,128") + SvgText.Stroke("M95,127 Q102,137 110,128 Q118,137 125,127"),
        _ => PetDrawing.Part(part, PetColours),
    };

    /// <summary>A face part drawn at the origin, moved to its joint in the figure drawing.</summary>
    private static string Joint(PetPart part, string body)
    {
        // The left and right versions of a cheek or eye have the same body, so the joint looked up
        // here is all that separates them.
        var box = PetLayout.Box(part);
        // The translate carries the origin of the body to the joint: a cheek ellipse centred on
        // (0,0) ends up centred on (JointX, JointY). A part already in figure coordinates must not
        // pass through here, or it would be shifted twice.
        return SvgText.Group($"translate({SvgText.N(box.JointX)} {SvgText.N(box.JointY)})", body);
    }

    // ---- tiles ----

    /// <summary>The six tile pictures, indexed by kind.</summary>
    public static Sprite[] Tiles =>
    [
        Cloud("jumper.tile.normal", "#FFFFFF", "#DDEBFA", ""),
        Cloud("jumper.tile.broken", "#E9DCCB", "#CDB89F",
            $"""<path d="M52 14 L62 28 L54 36 L66 50 M100 12 L92 26 L102 34 M30 30 L42 36" fill="none" stroke="{Outline}" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round"/>"""),
        Cloud("jumper.tile.once", "#FFD6E6", "#F7AFCB",
            $"""<path d="{SvgText.StarPath(75, 29, 18, 8)}" fill="#FFFFFF" stroke="#D9507F" stroke-width="3.5" stroke-linejoin="round"/>"""),
        SpringCloud,
        Cloud("jumper.tile.sideways", "#CDEBFF", "#9DD1F5",
            $"""<path d="M34 28 L52 14 L52 22 L98 22 L98 14 L116 28 L98 42 L98 34 L52 34 L52 42 Z" fill="#FFFFFF" stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round"/>"""),
        Cloud("jumper.tile.updown", "#E3D9FF", "#C3B1F5",
            $"""<path d="M75 2 L92 17 L82 17 L82 35 L92 35 L75 50 L58 35 L68 35 L68 17 L58 17 Z" fill="#FFFFFF" stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round"/>"""),
    ];

    /// <summary>A puffy cloud platform 150×56 with a darker underside and an optional mark on top.</summary>
    private static Sprite Cloud(string name, string fill, string shade, string mark) => Cached(name, 150, 56, new Vector2(0.5f, 0.5f),
        $"""
        <path d="M14 40 Q4 40 6 30 Q8 20 22 20 Q26 6 44 8 Q56 0 72 8 Q88 0 102 8 Q120 6 126 20 Q144 20 144 32 Q144 44 132 46 L20 46 Q14 46 14 40 Z"
              fill="{fill}" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M12 38 Q20 50 40 46 L118 46 Q138 48 140 36 Q136 52 118 52 L34 52 Q14 52 12 38 Z" fill="{shade}"/>
        <ellipse cx="46" cy="18" rx="12" ry="4" fill="#FFFFFF" opacity="0.7"/>
        {mark}
        """);

    /// <summary>A mint cloud with a red coil spring on top; the cloud sits at the object's centre.</summary>
    private static Sprite SpringCloud => Cached("jumper.tile.spring", 150, 96, new Vector2(0.5f, 28f / 96f),
        $"""
        <g transform="translate(0 40)">
          <path d="M14 40 Q4 40 6 30 Q8 20 22 20 Q26 6 44 8 Q56 0 72 8 Q88 0 102 8 Q120 6 126 20 Q144 20 144 32 Q144 44 132 46 L20 46 Q14 46 14 40 Z"
                fill="#C9F2DC" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
          <path d="M12 38 Q20 50 40 46 L118 46 Q138 48 140 36 Q136 52 118 52 L34 52 Q14 52 12 38 Z" fill="#93D9B4"/>
        </g>
        <path d="M60 48 L90 42 L60 36 L90 30 L60 24 L90 18" fill="none" stroke="{Outline}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>
        <path d="M60 48 L90 42 L60 36 L90 30 L60 24 L90 18" fill="none" stroke="#F25C54" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>
        <rect x="50" y="6" width="50" height="12" rx="6" fill="#FFD23F" stroke="{Outline}" stroke-width="4"/>
        """);

    /// <summary>The wide grassy cloud the pet starts on.</summary>
    public static Sprite Ground => Cached("jumper.ground", 800, 120, new Vector2(0.5f, 0.5f),
        $"""
        <path d="M10 40 Q40 10 90 24 Q140 2 200 20 Q260 4 320 22 Q380 2 440 20 Q500 4 560 22 Q620 2 680 20 Q740 6 790 34 L790 116 L10 116 Z"
              fill="#8EDB8A" stroke="{Outline}" stroke-width="5" stroke-linejoin="round"/>
        <path d="M10 70 Q400 40 790 70 L790 116 L10 116 Z" fill="#6CC36B"/>
        <circle cx="120" cy="44" r="8" fill="#FFFFFF" stroke="{Outline}" stroke-width="3"/><circle cx="120" cy="44" r="3" fill="#FFC83D"/>
        <circle cx="330" cy="50" r="8" fill="#FF9EAA" stroke="{Outline}" stroke-width="3"/><circle cx="330" cy="50" r="3" fill="#FFFFFF"/>
        <circle cx="560" cy="46" r="8" fill="#FFFFFF" stroke="{Outline}" stroke-width="3"/><circle cx="560" cy="46" r="3" fill="#FFC83D"/>
        <circle cx="700" cy="52" r="8" fill="#BFE3FF" stroke="{Outline}" stroke-width="3"/><circle cx="700" cy="52" r="3" fill="#FFFFFF"/>
        """);

    // ---- items and their effects ----

    /// <summary>Items show a little larger than the 100-pixel unit, so a child spots them between the clouds.</summary>
    private const float ItemPixelsPerUnit = 80f;

    /// <summary>The four item pictures: balloons and a rocket (flights), spring boots, a shield.</summary>
    public static Sprite[] Items =>
    [
        Item("jumper.item.balloons", BalloonsBody(0.62f)),
        Item("jumper.item.rocket",
            $"""
            <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round">
              <path d="M20 58 L8 74 L24 68 Z M50 58 L62 74 L46 68 Z" fill="#4FA8F0"/>
              <path d="M35 4 Q56 22 52 62 L18 62 Q14 22 35 4 Z" fill="#FF7FA3"/>
              <circle cx="35" cy="32" r="9" fill="#BFE3FF"/>
              <path d="M24 64 L46 64 L35 78 Z" fill="#FFD23F"/>
            </g>
            """),
        Item("jumper.item.boots",
            $"""
            <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
              <path d="M14 14 L32 14 L32 40 L44 46 L44 54 L14 54 Z" fill="#A77BF0"/>
              <path d="M20 56 L34 62 L20 68 L34 74" fill="none" stroke="#F25C54" stroke-width="5"/>
              <path d="M40 20 L58 20 L58 46 L66 50 L66 56 L40 56 Z" fill="#A77BF0" opacity="0.85"/>
            </g>
            <circle cx="48" cy="10" r="4" fill="#FFD23F"/><circle cx="8" cy="30" r="3" fill="#FFD23F"/>
            """),
        Item("jumper.item.shield",
            $"""
            <circle cx="35" cy="40" r="30" fill="#BFE3FF" fill-opacity="0.7" stroke="#4FA8F0" stroke-width="4"/>
            <path d="M35 20 L50 26 Q50 48 35 58 Q20 48 20 26 Z" fill="#FFFFFF" stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round"/>
            <path d="M28 38 L34 44 L43 33" fill="none" stroke="#5CC46B" stroke-width="4" stroke-linecap="round"/>
            <ellipse cx="24" cy="24" rx="7" ry="4" fill="#FFFFFF" opacity="0.8"/>
            """),
    ];

    /// <summary>
    /// Gives the items one canvas, 70×80 pixels with a central pivot. At 80 pixels per unit that is
    /// 0.875×1 world units, against 0.7×0.8 at the default scale. Item bodies have to fit this
    /// canvas, which is why the balloons come in at 0.62.
    /// </summary>
    private static Sprite Item(string name, string body) => Cached(name, 70, 80, new Vector2(0.5f, 0.5f), body, ItemPixelsPerUnit);

    /// <summary>The balloon bunch held over the pet during a balloon flight.</summary>
    public static Sprite BalloonsAbove => Cached("jumper.effect.balloons", 100, 130, new Vector2(0.5f, 0f), BalloonsBody(1f));

    /// <summary>The rocket's flame puffing under the pet during a rocket flight.</summary>
    public static Sprite RocketFlame => Cached("jumper.effect.flame", 80, 90, new Vector2(0.5f, 1f),
        $"""
        <path d="M14 4 Q40 16 66 4 Q70 40 40 86 Q10 40 14 4 Z" fill="#FF9F43" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M26 8 Q40 14 54 8 Q54 34 40 62 Q26 34 26 8 Z" fill="#FFD23F"/>
        """);

    /// <summary>
    /// Draws the bunch for two canvases. At scale 1 the strings end at y = 126, inside the
    /// 130-pixel effect picture; at 0.62 they end at about 78, inside the 80-pixel item. The
    /// highlight sits outside the group so that it gets no outline, and therefore multiplies its
    /// own numbers: its centre x goes from 42 to about 26.04. The invariant culture is essential,
    /// because a decimal comma would turn scale(0.62) into scale(0,62), which SVG reads as separate
    /// x and y factors.
    /// </summary>
    private static string BalloonsBody(float scale) => string.Create(CultureInfo.InvariantCulture,
        $"""
        <g transform="scale({scale})" stroke="{Outline}" stroke-width="4" stroke-linejoin="round">
          <path d="M50 126 L30 62 M50 126 L52 56 M50 126 L72 64" fill="none" stroke-width="2.5"/>
          <ellipse cx="28" cy="40" rx="20" ry="24" fill="#FF7FA3"/>
          <ellipse cx="72" cy="42" rx="20" ry="24" fill="#4FA8F0"/>
          <ellipse cx="50" cy="30" rx="21" ry="25" fill="#FFD23F"/>
        </g>
        <ellipse cx="{42 * scale}" cy="{18 * scale}" rx="{5 * scale}" ry="{7 * scale}" fill="#FFFFFF" opacity="0.7"/>
        """);

    /// <summary>The shield bubble around the pet.</summary>
    public static Sprite Bubble => Cached("jumper.bubble", 170, 170, new Vector2(0.5f, 0.5f),
        """
        <circle cx="85" cy="85" r="80" fill="#BFE3FF" fill-opacity="0.18" stroke="#4FA8F0" stroke-width="5" stroke-opacity="0.8"/>
        <path d="M40 50 Q55 28 82 24" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" opacity="0.8"/>
        <circle cx="128" cy="118" r="7" fill="#FFFFFF" opacity="0.7"/>
        """);

    /// <summary>The springy boots under the pet's feet.</summary>
    public static Sprite Boots => Cached("jumper.boots", 100, 44, new Vector2(0.5f, 1f),
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <rect x="16" y="4" width="30" height="14" rx="6" fill="#A77BF0"/>
          <rect x="56" y="4" width="30" height="14" rx="6" fill="#A77BF0"/>
          <path d="M24 20 L38 26 L24 32 L38 38 M64 20 L78 26 L64 32 L78 38" fill="none" stroke="#F25C54" stroke-width="5"/>
        </g>
        """);

    // ---- enemies ----

    /// <summary>The two enemies, facing right: a grumpy storm cloud and a spiky purple buzzer.</summary>
    public static Sprite[] Enemies =>
    [
        Cached("jumper.enemy.storm", 80, 70, new Vector2(0.5f, 0.5f),
            $"""
            <path d="M34 50 L28 66 L40 58 L36 70" fill="none" stroke="#FFD23F" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>
            <path d="M12 46 Q2 44 4 34 Q6 24 18 24 Q20 8 38 10 Q50 2 62 12 Q78 12 76 28 Q80 44 66 46 Z" fill="#8A8FA8" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
            <path d="M30 26 L40 30 M58 26 L48 30" stroke="{Outline}" stroke-width="4" stroke-linecap="round"/>
            <circle cx="36" cy="33" r="4" fill="{Outline}"/><circle cx="52" cy="33" r="4" fill="{Outline}"/>
            <path d="M38 42 Q44 38 50 42" fill="none" stroke="{Outline}" stroke-width="3.5" stroke-linecap="round"/>
            """),
        Cached("jumper.enemy.buzzer", 80, 70, new Vector2(0.5f, 0.5f),
            $"""
            <g stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round">
              <ellipse cx="30" cy="16" rx="14" ry="10" fill="#FFFFFF" fill-opacity="0.8"/>
              <ellipse cx="50" cy="14" rx="14" ry="10" fill="#FFFFFF" fill-opacity="0.8"/>
              <path d="M12 40 L4 34 L12 30 L8 20 L20 24 L26 14 L34 22 L42 12 L48 22 L58 16 L60 28 L72 28 L66 38 L74 46 L62 48 L62 60 L50 54 L42 64 L36 54 L24 60 L24 50 L10 52 Z" fill="#A77BF0"/>
            </g>
            <circle cx="46" cy="38" r="9" fill="#FFFFFF" stroke="{Outline}" stroke-width="3"/>
            <circle cx="49" cy="38" r="4" fill="{Outline}"/>
            <path d="M40 28 L54 31" stroke="{Outline}" stroke-width="3.5" stroke-linecap="round"/>
            """),
    ];

    /// <summary>Two white bars for the in-game pause button.</summary>
    public static Sprite PauseIcon => Cached("jumper.icon.pause", 96, 96, new Vector2(0.5f, 0.5f),
        $"""<rect x="26" y="22" width="16" height="52" rx="6" fill="#FFFFFF" stroke="{Outline}" stroke-width="4"/><rect x="54" y="22" width="16" height="52" rx="6" fill="#FFFFFF" stroke="{Outline}" stroke-width="4"/>""");

    // ---- the sky ----

    public static Sprite SkyDay => Sky("jumper.sky.day", "#7CC8FF", "#D8F1FF", "");

    /// <summary>
    /// The pale disc is centred 720 pixels down a 960-pixel picture, so it hangs in the lower
    /// right. At 0.8 opacity some of the blend behind it shows through.
    /// </summary>
    public static Sprite SkyDusk => Sky("jumper.sky.dusk", "#C7A6F5", "#FFD0DA",
        """<circle cx="430" cy="720" r="70" fill="#FFE9A8" opacity="0.8"/>""");

    /// <summary>
    /// Stars() is an argument, so it runs on each read of this property, before Cached looks for
    /// the name; a hit saves building the Sprite, not composing the text.
    /// </summary>
    public static Sprite SkyNight => Sky("jumper.sky.night", "#3E3A84", "#A68AE8", Stars());

    /// <summary>
    /// Puts the extra marks after the gradient, because its rectangle fills the whole canvas and
    /// would cover anything drawn earlier. With SkyPixelsPerUnit the picture measures 540 /
    /// (960/7), about 3.94, by 7 world units before any scaling of the object. The skies share the
    /// gradient id "sky" without clashing, since each is an SVG document of its own.
    /// </summary>
    private static Sprite Sky(string name, string top, string bottom, string extra) =>
        Cached(name, 540, 960, new Vector2(0.5f, 0.5f), Gradient(top, bottom) + extra, SkyPixelsPerUnit);

    /// <summary>A soft top-to-bottom blend.</summary>
    private static string Gradient(string top, string bottom) =>
        $"""<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient></defs><rect width="540" height="960" fill="url(#sky)"/>""";

    /// <summary>
    /// Builds the night marks from a fixed table rather than at random, so the sky looks the same
    /// on every run.
    /// </summary>
    private static string Stars()
    {
        // Centre and radius in sky pixels, so x must stay within 0 to 540 and y within 0 to 960 to
        // be seen. A radius of 4 gives a star 8 pixels wide, about 0.06 world units before
        // scaling.
        var spots = new (int X, int Y, int R)[]
        {
            (40, 60, 3), (120, 140, 2), (210, 50, 4), (300, 120, 2), (390, 70, 3), (480, 150, 2), (70, 260, 2), (170, 330, 3),
            (260, 240, 2), (350, 300, 4), (450, 260, 2), (30, 420, 3), (140, 470, 2), (240, 400, 3), (330, 480, 2), (500, 420, 3),
            (90, 600, 2), (200, 560, 3), (310, 640, 2), (420, 580, 3), (510, 680, 2), (60, 760, 3), (160, 820, 2), (270, 760, 2),
            (380, 850, 3), (470, 800, 2),
        };
        var parts = new List<string>();
        foreach (var (x, y, r) in spots)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"""<circle cx="{x}" cy="{y}" r="{r}" fill="#FFF6C8"/>"""));
        // A crescent made of curves between (400,180) and (400,240): the inner edge bows left only
        // to x = 385 and the outer one reaches x = 360, which leaves the horns pointing right. It
        // comes last and would cover a star placed beneath it.
        parts.Add("""<path d="M400 180 Q370 210 400 240 Q360 236 360 210 Q360 184 400 180 Z" fill="#FFF1C9"/>""");
        return string.Concat(parts);
    }

    /// <summary>A soft far cloud for the sky's slow layer.</summary>
    public static Sprite FarCloud => Cached("jumper.farcloud", 220, 90, new Vector2(0.5f, 0.5f),
        """<path d="M20 70 Q4 68 8 54 Q12 40 30 42 Q34 18 62 20 Q78 4 104 14 Q130 2 150 22 Q180 18 186 42 Q214 42 212 60 Q210 76 190 76 L30 76 Z" fill="#FFFFFF" opacity="0.4"/>""");

    /// <summary>
    /// Returns the sprite for a name, building it on the first request. The name alone is the key:
    /// a second call with the same name but another body, size, pivot or scale gets the first
    /// sprite back, so each distinct picture needs its own name. The pivot is a fraction of the
    /// canvas from the left and the bottom: the spring cloud's 28/96 lies 28 pixels up, or 68 down,
    /// the middle of a 56-pixel cloud drawn 40 pixels lower.
    /// </summary>
    private static Sprite Cached(string name, int width, int height, Vector2 pivot, string body, float pixelsPerUnit = PixelsPerUnit)
    {
        // The lock spans lookup, construction and storing, so two threads asking for the same new
        // name cannot both build it and end up with different instances.
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            // The viewBox equals the pixel size, so one unit in a body is one picture pixel. The
            // invariant culture covers only the numbers inserted here; the body arrives as
            // finished text, so any fractions in it must already have been written with a decimal
            // point.
            var svg = string.Create(CultureInfo.InvariantCulture,
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""");
            sprite = new Sprite(name, svg, pixelsPerUnit, pivot);
            // Stored only once the constructor has returned, so if it throws, nothing is kept
            // under the name and the next request tries again.
            Cache[name] = sprite;
            return sprite;
        }
    }
}
