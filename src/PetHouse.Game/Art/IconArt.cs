/*
 * Builds the square icons of the game as lazily made sprites and finds them by name. The static
 * initialisers do the registering, in textual order: first a sprite per entry of Glyphs, then one
 * per entry of InstrumentArt.Drawings. Each goes both on the group's shelf, which can list them,
 * and into Icons, which Get and the named properties read. Only delegates are stored at that
 * point; the SVG text is composed when a sprite's Value is first read. Glyph icons overlay two
 * copies of one drawing, while instrument icons shrink the full-size drawing through Fit.
 */
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.Art;

/// <summary>
/// White icons (64 x 64) to lay on the coloured button bases of <see cref="UiArt"/>, each with a soft
/// shadow so it reads on any base; and the instruments' small coloured icons, drawn from their art.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// Side of the square in SVG pixels. Fit follows this value, but the glyph paths hold literal
    /// coordinates for a 64 px square, so changing it alone would resize the canvas without
    /// resizing the glyphs.
    /// </summary>
    public const float Size = 64f;

    private static ArtShelf Shelf => ShelfHolder.Shelf;

    /// <summary>
    /// Keyed by the bare name, such as "Home", not by the sprite name "Icons/Home". It must stay
    /// above the two arrays below, whose initialisers write to it; placed after them it would still
    /// be null when they run.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Sprite>> Icons = new();

    /// <summary>The glyph drawings by icon name, each drawn in the colour given.</summary>
    internal static readonly IReadOnlyDictionary<string, Func<string, string>> Glyphs = new Dictionary<string, Func<string, string>>
    {
        ["Home"] = c => Solid("M32,7 L59,30 L51,30 L51,56 L38,56 L38,40 L26,40 L26,56 L13,56 L13,30 L5,30 Z", c),
        ["Back"] = c => Stroke("M36,12 L16,32 L36,52 M18,32 H52", 10f, c),
        ["MainRoom"] = c => Solid("M10,26 C10,20 14,18 18,18 L46,18 C50,18 54,20 54,26 L54,34 L10,34 Z M4,32 C4,28 6,26 10,26 C14,26 16,28 16,32 L16,36 L48,36 L48,32 C48,28 50,26 54,26 C58,26 60,28 60,32 L60,48 L4,48 Z M8,48 H16 V54 H8 Z M48,48 H56 V54 H48 Z", c),
        ["BathRoom"] = c => Solid("M4,30 H60 V34 C60,46 50,52 40,52 L24,52 C14,52 4,46 4,34 Z M14,52 L10,58 H16 L20,52 Z M50,52 L54,58 H48 L44,52 Z M10,30 V14 C10,8 14,6 18,6 C22,6 26,8 26,14 H20 C20,12 19,11 18,11 C16,11 16,12 16,14 V30 Z", c)
                           + Circle(36, 20, 5, c, outlined: false) + Circle(46, 14, 4, c, outlined: false) + Circle(50, 24, 3, c, outlined: false),
        ["BedRoom"] = c => Solid("M34,8 C22,10 14,20 14,32 C14,46 24,56 38,56 C46,56 53,52 57,46 C54,47 51,48 48,48 C35,48 26,38 26,26 C26,18 29,12 34,8 Z", c)
                           + Solid(StarPath(48, 18, 9, 4), c),
        ["PlayGround"] = c => Solid("M28,58 L30,40 L34,40 L36,58 Z", c)
                              + Solid("M14,36 C6,32 6,20 14,16 C14,8 24,4 30,8 C36,2 48,4 50,12 C58,14 60,26 54,32 C54,40 44,44 38,40 C32,44 20,42 14,36 Z", c),
        ["Gym"] = c => Solid("M20,28 H44 V36 H20 Z", c) + Rect(8, 16, 12, 32, 5, c, outlined: false) + Rect(44, 16, 12, 32, 5, c, outlined: false)
                       + Rect(2, 23, 8, 18, 3, c, outlined: false) + Rect(54, 23, 8, 18, 3, c, outlined: false),
        ["MiniGames"] = c => Solid("M16,18 H48 C58,18 62,28 62,38 C62,48 58,52 52,52 C46,52 44,44 40,44 H24 C20,44 18,52 12,52 C6,52 2,48 2,38 C2,28 6,18 16,18 Z", c)
                             + Rect(13, 30, 14, 4, 2, "#000000", outlined: false, opacity: 0.25f) + Rect(18, 25, 4, 14, 2, "#000000", outlined: false, opacity: 0.25f)
                             + Circle(44, 28, 3.5f, "#000000", outlined: false) + Circle(51, 35, 3.5f, "#000000", outlined: false),
        ["FreeCoins"] = c => Solid("M10,14 H54 C58,14 60,16 60,20 V44 C60,48 58,50 54,50 H10 C6,50 4,48 4,44 V20 C4,16 6,14 10,14 Z M24,56 H40 V60 H24 Z", c)
                             + Flat("M26,22 L42,32 L26,42 Z", "#000000", 0.3f),
        ["Shop"] = c => Solid("M2,10 H12 L18,40 H50 L56,18 H16 L14,12 Z", c) + Stroke("M4,12 H12 L18,40 H50 L56,18 H16", 6f, c)
                        + Circle(22, 52, 6, c, outlined: false) + Circle(46, 52, 6, c, outlined: false),
        ["Dance"] = c => Solid("M20,16 L54,8 V44 C54,50 48,54 42,54 C36,54 32,50 32,46 C32,40 38,38 42,38 C44,38 46,38 48,40 V20 L26,25 V50 C26,56 20,60 14,60 C8,60 4,56 4,52 C4,46 10,44 14,44 C16,44 18,44 20,46 Z", c),
        ["Fart"] = c => Solid("M16,50 C6,50 4,40 10,36 C6,28 14,20 22,24 C24,14 40,12 44,22 C52,20 60,28 56,36 C62,42 58,50 50,50 Z", c)
                        + Circle(8, 14, 5, c, outlined: false) + Circle(20, 8, 3.5f, c, outlined: false),
        ["MusicNote"] = c => Solid("M28,8 L48,14 V24 L34,20 V46 C34,54 28,58 20,58 C13,58 8,54 8,48 C8,42 14,38 20,38 C24,38 26,39 28,40 Z", c),
        ["Sing"] = c => Solid("M32,4 C40,4 44,10 44,16 V30 C44,36 40,42 32,42 C24,42 20,36 20,30 V16 C20,10 24,4 32,4 Z", c)
                        + Stroke("M12,28 C12,40 20,48 32,48 C44,48 52,40 52,28 M32,48 V58 M22,58 H42", 5f, c),
        ["SoundOn"] = c => Solid("M6,24 H18 L34,10 V54 L18,40 H6 Z", c) + Stroke("M42,22 C46,26 46,38 42,42 M50,14 C58,22 58,42 50,50", 5f, c),
        ["SoundOff"] = c => Solid("M6,24 H18 L34,10 V54 L18,40 H6 Z", c) + Stroke("M42,22 L58,42 M58,22 L42,42", 6f, c),
        ["LightOn"] = c => Bulb(c) + Stroke("M32,2 V6 M10,10 L14,14 M54,10 L50,14 M4,30 H8 M56,30 H60", 4.5f, c),
        ["LightOff"] = c => Bulb(c) + Flat("M26,20 C26,16 30,14 32,14", "#000000", 0.25f),
        ["Info"] = c => Circle(32, 14, 6, c, outlined: false) + Solid("M24,24 H38 V50 H44 V58 H20 V50 H26 V32 H24 Z", c),
        ["Star"] = c => Solid(StarPath(32, 34, 28, 13), c),
        ["Close"] = c => Stroke("M16,16 L48,48 M48,16 L16,48", 11f, c),
        ["Check"] = c => Stroke("M12,34 L26,48 L52,18", 11f, c),
        ["Play"] = c => Solid("M18,8 C18,6 20,5 22,6 L54,30 C56,31 56,33 54,34 L22,58 C20,59 18,58 18,56 Z", c),
        ["Brush"] = c => Rect(2, 38, 40, 12, 6, c, outlined: false) + Rect(36, 40, 26, 10, 4, c, outlined: false)
                         + Stroke("M40,32 V26 M47,32 V24 M54,32 V24 M61,32 V26", 5f, c) + Circle(50, 14, 7, c, outlined: false) + Circle(58, 12, 5, c, outlined: false),
        ["Shower"] = c => Solid("M12,30 C12,18 20,10 32,10 C44,10 52,18 52,30 Z", c) + Stroke("M32,10 V4 H48", 5f, c)
                          + Stroke("M18,38 L14,46 M32,38 V48 M46,38 L50,46 M24,52 L22,58 M40,52 L42,58", 4.5f, c),
        ["Walk"] = c => Paw(18, 44, 0.8f, c) + Paw(44, 20, 0.8f, c),
        ["Run"] = c => Paw(40, 32, 1.05f, c) + Stroke("M2,22 H16 M0,34 H14 M4,46 H16", 5f, c),
        ["Jump"] = c => Stroke("M32,36 V8 M20,20 L32,8 L44,20", 7f, c) + Stroke("M6,50 Q32,40 58,50", 6f, c) + Stroke("M10,50 L8,60 M54,50 L56,60", 5f, c),
        ["Wardrobe"] = c => Solid("M22,6 C24,12 28,14 32,14 C36,14 40,12 42,6 L58,14 L52,28 L46,25 V58 H18 V25 L12,28 L6,14 Z", c),
        ["Coin"] = c => Circle(32, 32, 26, c, outlined: false) + Flat(StarPath(32, 33, 14, 6), "#000000", 0.25f),
    };

    /// <summary>
    /// ToArray matters here: the lambda works by side effect, and without it Select would be
    /// deferred, leaving the shelf and Icons unfilled. Glyphs has to be initialised earlier for the
    /// same textual-order reason as Icons.
    /// </summary>
    private static readonly Lazy<Sprite>[] glyphSprites = Glyphs.Keys.Select(name =>
    {
        // The glyph is drawn twice: an Ink copy moved 3 px down and faded, then the white copy
        // over it, as later SVG elements paint on top. Parts that a glyph draws in a fixed
        // "#000000" ignore the colour passed in, so they stay dark on the white copy.
        var sprite = Shelf.Add($"Icons/{name}", () => Doc(Size, Size, Faded(0.22f, Group("translate(0 3)", Glyphs[name](Ink))) + Glyphs[name]("#FFFFFF")), Pivot.Centre);
        // The indexer replaces an existing entry without an error, so names must differ across
        // glyphs and instruments. A clash would hide the first icon from Get and also put two
        // sprites of the same name on the shelf, which makes the name lookup in GameArt throw.
        Icons[name] = sprite;
        return sprite;
    }).ToArray();

    /// <summary>
    /// Reading Drawings first runs the static initialisers of InstrumentArt. That is free of a
    /// cycle because nothing there refers back to IconArt; keep it so.
    /// </summary>
    private static readonly Lazy<Sprite>[] instrumentIcons = InstrumentArt.Drawings.Select(entry =>
    {
        // The "Icons/" prefix keeps this sprite apart from the full-size one, so "Icons/Drums" and
        // "Instruments/Drums" can both exist. The drawing delegate is run again for the icon
        // rather than taken from the big sprite.
        var sprite = Shelf.Add($"Icons/{entry.Name}", () => Fit(entry), Pivot.Centre);
        Icons[entry.Name] = sprite;
        return sprite;
    }).ToArray();

    /// <summary>The icon of the given name: a glyph ("Home", "Shop", "SoundOff" ...) or an instrument ("Drums", "Flute" ...).</summary>
    public static Sprite Get(string name) => Icons[name].Value;

    /// <summary>
    /// Bare names of glyphs and instruments alike, each valid for Get. Enumerating them builds no
    /// sprite.
    /// </summary>
    public static IEnumerable<string> Names => Icons.Keys;

    /// <summary>
    /// This and the properties below are shorthands whose text must equal a key of Glyphs. The
    /// compiler can't check that: a key renamed on one side only gives a KeyNotFoundException when
    /// the property is read.
    /// </summary>
    public static Sprite Home => Get("Home");
    public static Sprite Back => Get("Back");
    public static Sprite MainRoom => Get("MainRoom");
    public static Sprite BathRoom => Get("BathRoom");
    public static Sprite BedRoom => Get("BedRoom");
    public static Sprite PlayGround => Get("PlayGround");
    public static Sprite Gym => Get("Gym");
    public static Sprite MiniGames => Get("MiniGames");
    public static Sprite FreeCoins => Get("FreeCoins");
    public static Sprite Shop => Get("Shop");
    public static Sprite Dance => Get("Dance");
    public static Sprite Fart => Get("Fart");
    public static Sprite MusicNote => Get("MusicNote");
    public static Sprite Sing => Get("Sing");
    public static Sprite SoundOn => Get("SoundOn");
    public static Sprite SoundOff => Get("SoundOff");
    public static Sprite LightOn => Get("LightOn");
    public static Sprite LightOff => Get("LightOff");
    public static Sprite Info => Get("Info");
    public static Sprite Star => Get("Star");
    public static Sprite Close => Get("Close");
    public static Sprite Check => Get("Check");
    public static Sprite Play => Get("Play");
    public static Sprite Brush => Get("Brush");
    public static Sprite Shower => Get("Shower");
    public static Sprite Walk => Get("Walk");
    /// <summary>
    /// The glyph's paw at scale 1.05 reaches left to about x = 22.7 (40 - 12.6 - 4.7), and its
    /// speed lines end at x = 16 or less, so moving or enlarging the paw soon makes them touch.
    /// </summary>
    public static Sprite Run => Get("Run");
    public static Sprite Jump => Get("Jump");
    public static Sprite Wardrobe => Get("Wardrobe");
    public static Sprite Coin => Get("Coin");

    /// <summary>
    /// Reading this builds whichever sprites on the shelf are not built yet and returns a new list
    /// each time, so it costs far more than a single Get.
    /// </summary>
    public static IReadOnlyList<Sprite> All => Shelf.All;

    /// <summary>
    /// Fill and stroke share one colour, so the 3 px stroke widens the silhouette by 1.5 px on each
    /// side and rounds its corners: the tip of Home at y = 7 reaches y = 5.5. Leave that margin at
    /// the canvas edge. Both arguments go into the attributes unescaped.
    /// </summary>
    private static string Solid(string d, string colour) =>
        $"<path d=\"{d}\" fill=\"{colour}\" stroke=\"{colour}\" stroke-width=\"3\" stroke-linejoin=\"round\"/>";

    /// <summary>A paw print centred on (x, y): a big pad and four toes.</summary>
    private static string Paw(float x, float y, float s, string c) =>
        Ellipse(x, y + 5 * s, 11 * s, 9 * s, c, outlined: false)
        + Ellipse(x - 12 * s, y - 6 * s, 4.5f * s, 5.5f * s, c, outlined: false) + Ellipse(x - 4.5f * s, y - 12 * s, 4.5f * s, 5.5f * s, c, outlined: false)
        + Ellipse(x + 4.5f * s, y - 12 * s, 4.5f * s, 5.5f * s, c, outlined: false) + Ellipse(x + 12 * s, y - 6 * s, 4.5f * s, 5.5f * s, c, outlined: false);

    /// <summary>
    /// Shared by LightOn and LightOff, so the two states line up when swapped. The glass starts at
    /// y = 10, or 8.5 with its stroke, which leaves room for the top ray of LightOn, ending at y =
    /// 6.
    /// </summary>
    private static string Bulb(string c) =>
        Solid("M32,10 C44,10 50,19 50,28 C50,36 44,40 42,46 H22 C20,40 14,36 14,28 C14,19 20,10 32,10 Z", c)
        + Rect(23, 49, 18, 5, 2.5f, c, outlined: false) + Rect(26, 56, 12, 5, 2.5f, c, outlined: false);

    /// <summary>An instrument's drawing scaled to fit the icon square.</summary>
    private static string Fit(InstrumentDrawing entry)
    {
        // The longer side becomes 60 px, leaving 2 px free at both ends, and the proportions are
        // kept. The piano, 320 x 270, gets 60 / 320 = 0.1875 and so measures 60 x 50.625. At least
        // one side must be above zero.
        var scale = (Size - 4) / Math.Max(entry.Width, entry.Height);
        // Half of the space left over, which centres the drawing: for the piano x = 2 and y = (64
        // - 50.625) / 2 = 6.6875.
        var x = (Size - entry.Width * scale) / 2;
        var y = (Size - entry.Height * scale) / 2;
        // SVG applies the rightmost transform first, so the drawing is scaled and then moved by
        // whole icon pixels. In the reverse order the offsets would shrink too, and the piano's
        // 6.6875 would become about 1.25.
        return Doc(Size, Size, Group($"translate({N(x)} {N(y)}) scale({N(scale)})", entry.Draw()));
    }

    /// <summary>Made when the first sprite of the group is declared, whichever field (or file) of the group comes first.</summary>
    private static class ShelfHolder
    {
        /// <summary>
        /// Kept in a nested type because static fields of IconArt are set in textual order, and one
        /// placed below its users would still be null. The first read through Shelf finishes this
        /// initialiser before Add is called.
        /// </summary>
        public static readonly ArtShelf Shelf = new();
    }
}
