/*
 * Builds the runner's artwork as SVG text and turns each picture into a sprite the first time it
 * is asked for. Every picture hands Cached a name, a size, a pivot and a function that returns the
 * SVG body; the helpers at the end of the class supply the repeated pieces such as trees, flowers
 * and button faces. A body is plain joined text, and in SVG later shapes paint over earlier ones,
 * so the order of the additions is the stacking order. Coordinates are pixels with y growing
 * downwards. No set-up call is needed, and the only state is the sprite cache.
 */
using System.Numerics;
using PetHouse.Engine.Rendering;
using static PetHouse.Game.Art.SvgText;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The runner's pictures as SVG, built once: the parallax strips (clouds, far hills, the meadow with
/// its trees, the grass-and-soil ground, each repeating seamlessly sideways), the obstacles (log, rock,
/// big rock, puddle), the star, the sun and the menu's button faces. Flat pastel art with the house's
/// warm brown outline; 100 pixels to a world unit.
/// </summary>
public static class RunnerArt
{
    public const string Sky = "#BFE3FF";
    public const float PixelsPerUnit = 100f;

    /// <summary>
    /// The log and the rocks take this pivot, so their position is the point where they stand on
    /// the ground; the puddle lies flat and takes Centre.
    /// </summary>
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Read and written only under the lock in Cached. Nothing removes an entry, so a sprite once
    /// made stays for the life of the process.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>White clouds on a clear strip, 960 x 200.</summary>
    public static Sprite Clouds => Cached("Runner/Clouds", 960, 200, Centre, () =>
        Cloud(150, 80, 1f) + Cloud(470, 130, 0.7f) + Cloud(760, 70, 1.15f));

    /// <summary>Two bands of soft far hills, 960 x 260; the top edge meets itself across the seam.</summary>
    public static Sprite Hills => Cached("Runner/Hills", 960, 260, Centre, () =>
    {
        // Each T mirrors the control point before it: 160,20 becomes 480,200 and then 800,20,
        // which gives hill, valley, hill. The curve must end at the height it starts from (120
        // here, 170 for the front band), or the repeat shows a step.
        const string back = "M0,120 Q160,20 320,110 T640,110 T960,120";
        const string front = "M0,170 Q120,90 240,150 Q360,210 480,140 Q600,70 720,150 Q840,230 960,170";
        // The open curve is closed along the bottom only for the fill. The stroke follows the open
        // curve, so no outline runs down the sides, where it would show as a vertical line at each
        // repeat.
        return Flat(back + " L960,260 L0,260 Z", "#CBEBCF") + Stroke(back, 3f, "#8CC79A")
             + Flat(front + " L960,260 L0,260 Z", "#A6DDB0") + Stroke(front, 3.5f, "#6FB381");
    });

    /// <summary>The near meadow, 960 x 200: a rolling green band with round trees, bushes and flowers.</summary>
    public static Sprite Meadow => Cached("Runner/Meadow", 960, 200, Centre, () =>
    {
        // Six half waves of 160 pixels make 960. An even number lets a trough at the right edge
        // run into the crest at the left with the same height and slope.
        const string edge = "M0,110 Q80,80 160,110 T320,110 T480,110 T640,110 T800,110 T960,110";
        var trees = Tree(120, 112, 1f) + Tree(430, 110, 0.8f) + Tree(700, 112, 1.1f);
        var bushes = Bush(270, 150) + Bush(560, 160) + Bush(860, 150);
        var flowers = "";
        float[] xs = [60, 200, 340, 500, 620, 780, 900];
        // Heights cycle through 170, 178 and 186; with the 14-pixel stem of Flower the lowest one
        // ends exactly at the strip's bottom edge, 200.
        for (var i = 0; i < xs.Length; i++) flowers += Flower(xs[i], 170 + (i % 3) * 8, i % 2 == 0 ? "#FF9EAA" : "#FFFFFF");
        // The trees come first so that the green band covers the feet of their trunks; bushes and
        // flowers come last and stand in front of it.
        return trees + Flat(edge + " L960,200 L0,200 Z", "#8FD18A") + Stroke(edge, 3.5f, "#5FA55C") + bushes + flowers;
    });

    /// <summary>One tile of ground, 200 x 95: a scalloped grass top over warm soil with pebbles.</summary>
    public static Sprite Ground => Cached("Runner/Ground", 200, 95, Centre, () =>
    {
        var grassTop = "M0,14";
        // Five scallops of 40 pixels: the first is Q20,4 40,14 and the last ends at 200,14, level
        // with the start at 0,14. The tile is 200 pixels or 2 units wide, the same as RunnerGame's
        // default GroundTileWidth.
        for (var x = 0; x < 200; x += 40) grassTop += $" Q{x + 20},4 {x + 40},14";
        var grass = grassTop + " L200,30 L0,30 Z";
        var pebbles = Ellipse(36, 58, 9, 5, "#B07444", outlined: false) + Ellipse(118, 72, 12, 6, "#B07444", outlined: false)
                    + Ellipse(170, 50, 6, 4, "#B07444", outlined: false) + Ellipse(78, 84, 7, 4, "#B98052", outlined: false);
        // The dark band from 28 to 34 goes over the grass's straight lower edge at 30 and hides
        // its join with the soil.
        return Rect(0, 20, 200, 75, 0, "#D9A066", outlined: false) + pebbles
             + Flat(grass, "#6CC04A") + Flat("M0,28 L200,28 L200,34 L0,34 Z", "#4FA23A") + Stroke(grassTop, 3f, "#3E8A2E");
    });

    public static Sprite Log => Cached("Runner/Log", 104, 56, BottomCentre, () =>
        Rect(6, 8, 86, 44, 20, "#B9773F")
        + Stroke("M20,22 L48,22 M30,36 L70,36 M56,24 L80,24", 3f, "#8A5226")
        + Ellipse(84, 30, 16, 22, "#E8B77A")
        + Ellipse(84, 30, 9, 13, "none") + Circle(84, 30, 3, "#B9773F", outlined: false)
        + Flat("M40,8 Q44,0 50,6 Q46,9 40,8 Z", "#7FCB7A"));

    public static Sprite Rock => Cached("Runner/Rock", 84, 62, BottomCentre, () =>
        Shape("M8,60 Q4,34 22,20 Q38,6 56,12 Q78,22 80,60 Z", "#B9B2AA")
        + Flat("M56,14 Q76,24 78,58 L62,58 Q66,34 56,14 Z", "#8F877E", 0.55f)
        + Ellipse(30, 28, 8, 5, "#FFFFFF", outlined: false, opacity: 0.5f));

    public static Sprite BigRock => Cached("Runner/BigRock", 112, 98, BottomCentre, () =>
        Shape("M8,96 Q2,60 20,38 Q40,8 66,10 Q96,16 104,52 Q110,76 104,96 Z", "#A9A39B")
        + Flat("M70,12 Q98,20 104,54 Q108,78 102,94 L84,94 Q92,56 70,12 Z", "#8F877E", 0.55f)
        + Stroke("M36,60 Q48,52 58,62", 3f, "#8F877E")
        + Ellipse(40, 36, 11, 6, "#FFFFFF", outlined: false, opacity: 0.5f)
        + Flat("M22,92 Q30,80 38,92 Z M76,92 Q82,84 90,92 Z", "#7FCB7A"));

    public static Sprite Puddle => Cached("Runner/Puddle", 132, 34, Centre, () =>
        Ellipse(66, 17, 62, 13, "#7CC4F2")
        + Ellipse(48, 13, 20, 4, "#FFFFFF", outlined: false, opacity: 0.7f)
        + Ellipse(92, 20, 10, 3, "#FFFFFF", outlined: false, opacity: 0.5f));

    /// <summary>A gold star with a shine; the sparkle of a catch uses the particle stars.</summary>
    public static Sprite Star => Cached("Runner/Star", 64, 64, Centre, () =>
        Shape(StarPath(32, 34, 28, 13), "#FFD23F")
        + Flat(StarPath(32, 34, 16, 7.5f), "#FFE98A")
        + Ellipse(24, 24, 5, 3, "#FFFFFF", outlined: false, opacity: 0.85f));

    /// <summary>A little pennant on a pole: the HUD's mark for the score, the way run so far.</summary>
    public static Sprite ScoreFlag => Cached("Runner/ScoreFlag", 64, 64, Centre, () =>
        Shape("M14 6 h7 v52 h-7 Z", "#A8714A")
        + Shape("M21 8 Q38 6 56 17 Q38 28 21 30 Z", "#FF7F6B")
        + Flat("M24 12 Q34 11 44 15 Q34 17 24 18 Z", "#FFFFFF", 0.5f));

    public static Sprite Sun => Cached("Runner/Sun", 150, 150, Centre, () =>
    {
        var rays = "";
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays 30 degrees apart, each from radius 50 to 68 around the centre 75,75. For
            // i = 0 the ray runs from 125,75 to 143,75, clear of the disc of radius 40.
            var a = i * MathF.PI / 6;
            rays += $"M{N(75 + 50 * MathF.Cos(a))},{N(75 + 50 * MathF.Sin(a))} L{N(75 + 68 * MathF.Cos(a))},{N(75 + 68 * MathF.Sin(a))} ";
        }
        return Stroke(rays, 7f, "#FFC83D") + Circle(75, 75, 40, "#FFE066")
             + Stroke("M58,82 Q75,96 92,82", 3.5f) + Circle(62, 68, 4, "#5B3A29", outlined: false) + Circle(88, 68, 4, "#5B3A29", outlined: false)
             + Ellipse(52, 84, 7, 4, "#FF9EAA", outlined: false, opacity: 0.8f) + Ellipse(98, 84, 7, 4, "#FF9EAA", outlined: false, opacity: 0.8f);
    });

    // ---- the menu's faces ----

    private static readonly (string Face, string Edge) On = ("#4FA8F0", "#2F7FC4");
    /// <summary>
    /// Shared by both muted buttons, so there only the symbol tells sound from music.
    /// </summary>
    private static readonly (string Face, string Edge) Off = ("#B9B2AA", "#8F877E");

    public static Sprite SoundOn => Cached("Runner/Button/SoundOn", 96, 96, Centre, () => ButtonFace(On) + Speaker + SoundWaves);
    /// <summary>
    /// Cross must stay last: on MusicOff it overlaps the right-hand side of the note.
    /// </summary>
    public static Sprite SoundOff => Cached("Runner/Button/SoundOff", 96, 96, Centre, () => ButtonFace(Off) + Speaker + Cross);
    public static Sprite MusicOn => Cached("Runner/Button/MusicOn", 96, 96, Centre, () => ButtonFace(("#A77BF0", "#7E55C9")) + Note);
    public static Sprite MusicOff => Cached("Runner/Button/MusicOff", 96, 96, Centre, () => ButtonFace(Off) + Note + Cross);

    /// <summary>A white trophy, for the leaderboard button.</summary>
    public static Sprite Trophy => Cached("Runner/Icon/Trophy", 96, 96, Centre, () =>
        Shape("M28,18 L68,18 L66,44 Q62,60 48,62 Q34,60 30,44 Z", "#FFFFFF")
        + Stroke("M28,24 Q12,24 16,38 Q20,48 31,48 M68,24 Q84,24 80,38 Q76,48 65,48", 4.5f, "#FFFFFF")
        + Shape("M42,62 L54,62 L56,72 L40,72 Z", "#FFFFFF") + Rect(30, 72, 36, 10, 4, "#FFFFFF")
        + Flat(StarPath(48, 36, 9, 4), "#FFC83D"));

    /// <summary>One to four small stars in a row: how hard a level is, for children who do not read yet.</summary>
    public static Sprite LevelStars(int count) => Cached($"Runner/Icon/Level{count}", 96, 96, Centre, () =>
    {
        var body = "";
        // Three or more stars are drawn smaller to fit the row. The step of 2.1 sizes leaves a
        // small gap, and left centres the row on 48: two stars have step 35.7 and stand at 30.15
        // and 65.85.
        var size = count <= 2 ? 17f : 12f;
        var step = size * 2.1f;
        var left = 48 - step * (count - 1) / 2;
        for (var i = 0; i < count; i++) body += Shape(StarPath(left + i * step, 50, size, size * 0.46f), "#FFE066");
        return body;
    });

    /// <summary>
    /// The face starts at 3.5, just inside the 3-pixel outline, but ends at 88.5 while the
    /// outline's inner side is at 92.5. The 4 pixels of edge colour left below make the button look
    /// raised.
    /// </summary>
    private static string ButtonFace((string Face, string Edge) c) =>
        $"<rect x=\"2\" y=\"2\" width=\"92\" height=\"92\" rx=\"16\" fill=\"{c.Edge}\" stroke=\"{Ink}\" stroke-width=\"3\"/>" +
        $"<rect x=\"3.5\" y=\"3.5\" width=\"89\" height=\"85\" rx=\"14.5\" fill=\"{c.Face}\"/>" +
        "<rect x=\"12\" y=\"9\" width=\"72\" height=\"20\" rx=\"6\" fill=\"#FFFFFF\" opacity=\"0.25\"/>";

    private const string Speaker =
        "<path d=\"M18 38 L34 38 L52 22 L52 72 L34 56 L18 56 Z\" fill=\"#FFFFFF\" stroke=\"#5B3A29\" stroke-width=\"4\" stroke-linejoin=\"round\"/>";

    private const string SoundWaves =
        "<path d=\"M62 36 Q70 47 62 58 M70 28 Q84 47 70 66\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\"/>";

    /// <summary>
    /// The stem is drawn twice, 10 wide in brown and then 5 wide in white, which leaves a 2.5-pixel
    /// border on each side. The note heads follow and cover the stem's open ends.
    /// </summary>
    private const string Note =
        "<path d=\"M40 66 L40 22 L72 16 L72 58\" fill=\"none\" stroke=\"#5B3A29\" stroke-width=\"10\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M40 66 L40 22 L72 16 L72 58\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<ellipse cx=\"32\" cy=\"68\" rx=\"11\" ry=\"8\" fill=\"#FFFFFF\" stroke=\"#5B3A29\" stroke-width=\"3.5\"/>" +
        "<ellipse cx=\"64\" cy=\"60\" rx=\"11\" ry=\"8\" fill=\"#FFFFFF\" stroke=\"#5B3A29\" stroke-width=\"3.5\"/>";

    private const string Cross =
        "<path d=\"M60 36 L82 60 M82 36 L60 60\" stroke=\"#5B3A29\" stroke-width=\"11\" stroke-linecap=\"round\"/>" +
        "<path d=\"M60 36 L82 60 M82 36 L60 60\" stroke=\"#F25C54\" stroke-width=\"6\" stroke-linecap=\"round\"/>";

    // ---- drawing helpers ----

    private static string Cloud(float cx, float cy, float s) =>
        Group($"translate({N(cx)} {N(cy)}) scale({N(s)})",
            Ellipse(0, 10, 70, 24, "#FFFFFF", outlined: false, opacity: 0.95f)
            + Circle(-30, 0, 28, "#FFFFFF", outlined: false) + Circle(8, -14, 36, "#FFFFFF", outlined: false)
            + Circle(42, 2, 24, "#FFFFFF", outlined: false)
            + Ellipse(0, 26, 60, 8, "#DCEEFF", outlined: false, opacity: 0.9f));

    /// <summary>
    /// Drawn around its own foot at 0,0, so scaling keeps the tree standing on groundY. The crown
    /// reaches 104 pixels up before scaling.
    /// </summary>
    private static string Tree(float x, float groundY, float s) =>
        Group($"translate({N(x)} {N(groundY)}) scale({N(s)})",
            Rect(-7, -46, 14, 48, 5, "#B9773F")
            + Circle(0, -70, 34, "#5FB85A") + Circle(-12, -80, 12, "#7FCB7A", outlined: false)
            + Circle(14, -62, 5, "#FF7F91", outlined: false) + Circle(-16, -58, 4, "#FF7F91", outlined: false));

    /// <summary>
    /// The foot lies at y + 12. The top is at y - 21, not y - 30, because a quadratic curve gets
    /// only halfway to its control point.
    /// </summary>
    private static string Bush(float x, float y) =>
        Shape($"M{N(x - 34)},{N(y + 12)} Q{N(x - 36)},{N(y - 12)} {N(x - 14)},{N(y - 12)} Q{N(x)},{N(y - 30)} {N(x + 16)},{N(y - 12)} Q{N(x + 38)},{N(y - 10)} {N(x + 34)},{N(y + 12)} Z", "#6CC04A");

    private static string Flower(float x, float y, string petals) =>
        Stroke($"M{N(x)},{N(y)} L{N(x)},{N(y + 14)}", 2.5f, "#4FA23A")
        + Circle(x - 5, y, 4.5f, petals, outlined: false) + Circle(x + 5, y, 4.5f, petals, outlined: false)
        + Circle(x, y - 5, 4.5f, petals, outlined: false) + Circle(x, y + 5, 4.5f, petals, outlined: false)
        + Circle(x, y, 3.5f, "#FFC83D", outlined: false);

    /// <summary>
    /// The name alone is the key, so two pictures sharing a name would both show whichever was
    /// asked for first; LevelStars puts its count in the name for this reason.
    /// </summary>
    private static Sprite Cached(string name, float width, float height, Vector2 pivot, Func<string> body)
    {
        // Held while the picture is built too, so two threads asking at once get the same sprite.
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            sprite = new Sprite(name, Doc(width, height, body()), PixelsPerUnit, pivot);
            // Stored only after the sprite is complete; if body throws, nothing is kept and the
            // next request tries again.
            Cache[name] = sprite;
            return sprite;
        }
    }
}
