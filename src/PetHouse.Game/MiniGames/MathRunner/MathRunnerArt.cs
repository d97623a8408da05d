/*
 * Draws the scenery, characters, obstacles and icons of the run as SVG text and hands them out as
 * sprites. A picture property passes its name, pixel size and drawing to World or Ui, or to Icon,
 * which goes on to Ui; these add the name prefix, scale and pivot and call Cached. Cached looks
 * the name up in the one shared dictionary and only on a miss has Svg wrap the drawing in a
 * document and makes the Sprite. Later reads therefore return the same Sprite object, and the name
 * alone decides which one.
 */
using System.Globalization;
using System.Numerics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The math runner's pictures as SVG, built once: a sunny prairie in layers for the parallax (sky,
/// clouds, mesas, cactus hills, the sandy track), a windmill with its turning wheel, the cowboy pet in
/// parts for its run, a friendly barrel and a big-eyed bird as the obstacles, and the game's icons.
/// World pictures are drawn at 100 pixels per unit.
/// </summary>
public static class MathRunnerArt
{
    /// <summary>
    /// Ties drawing size to world size for the World pictures: the 900 by 180 track comes out 9 by
    /// 1.8 units. Changing it rescales all of them at once, while Ui pictures and icons keep their
    /// own 100.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    /// <summary>
    /// Shares the shell's line colour, so a change there reaches these drawings too, except the
    /// icons, which write their stroke colour out themselves.
    /// </summary>
    public const string Outline = ShellArt.Outline;
    /// <summary>
    /// Upper end of the sky's vertical gradient; SkyLow is the lower end. Like the other colours
    /// here it is pasted straight into an SVG attribute, so it has to stay a valid SVG colour.
    /// </summary>
    public const string SkyTop = "#8FD3FF";
    public const string SkyLow = "#FFE8B8";
    public const string Sand = "#F3C98B";
    /// <summary>
    /// Used for the track's pebbles and its upper band. That band is 14 pixels deep, but the
    /// 5-pixel outline strip is painted over it afterwards, so 9 pixels of it show.
    /// </summary>
    public const string SandShade = "#E0A96A";
    public const string Mesa = "#E8956B";
    /// <summary>
    /// Laid over the mesas at 0.6 opacity, so the colour on screen is a mix of this and Mesa, and
    /// changing either one shifts it.
    /// </summary>
    public const string MesaShade = "#CF7A55";
    public const string Sage = "#9FCB7A";
    public const string Cactus = "#63B06B";
    /// <summary>
    /// Colours the hat on the runner's body and the boot on its leg, two separate sprites that have
    /// to match when they are put together.
    /// </summary>
    public const string HatBrown = "#B0703C";
    /// <summary>
    /// Colours the neckerchief. The windmill's coloured blades write the same value out themselves,
    /// so a change here leaves the wheel as it is.
    /// </summary>
    public const string Bandana = "#F25C54";

    /// <summary>
    /// Finished sprites by full name, such as "mathrunner.sky" or "mathrunner.icon.up". Only Cached
    /// touches it, under its lock, and nothing removes entries, so a sprite lives as long as the
    /// program. Ordinal comparison makes names match exactly, case included.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>The sky with the sun, filling the view (18 by 10 units).</summary>
    public static Sprite Sky => World("sky", 1800, 1000, new Vector2(0.5f, 0.5f),
        $"""
        <defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{SkyTop}"/><stop offset="1" stop-color="{SkyLow}"/></linearGradient></defs>
        <rect width="1800" height="1000" fill="url(#s)"/>
        <circle cx="1450" cy="190" r="150" fill="#FFF3B0" opacity="0.5"/>
        <circle cx="1450" cy="190" r="105" fill="#FFD84D" stroke="#F5B82E" stroke-width="6"/>
        """);

    /// <summary>A strip of puffy clouds that repeats across its width.</summary>
    public static Sprite Clouds => World("clouds", 1800, 300, new Vector2(0.5f, 0.5f),
        """
        <g fill="#FFFFFF" opacity="0.9">
          <ellipse cx="200" cy="150" rx="120" ry="45"/><ellipse cx="260" cy="120" rx="70" ry="50"/><ellipse cx="160" cy="125" rx="55" ry="40"/>
          <ellipse cx="820" cy="90" rx="100" ry="35"/><ellipse cx="870" cy="65" rx="55" ry="40"/>
          <ellipse cx="1350" cy="170" rx="140" ry="45"/><ellipse cx="1410" cy="135" rx="80" ry="55"/><ellipse cx="1300" cy="140" rx="60" ry="40"/>
        </g>
        """);

    /// <summary>Far red mesas; the strip's two ends match so it repeats without a seam (the side edges lie outside it, unseen).</summary>
    public static Sprite Mesas => World("mesas", 1800, 400, new Vector2(0.5f, 0.5f),
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round">
          <path d="M-10 410 L-10 250 L90 250 L120 180 L330 180 L370 260 L520 260 L560 400 Z" fill="{Mesa}"/>
          <path d="M640 400 L700 300 L760 120 L1010 120 L1060 240 L1180 240 L1230 400 Z" fill="{Mesa}"/>
          <path d="M1320 400 L1380 230 L1560 230 L1600 280 L1800 250 L1810 250 L1810 410 Z" fill="{Mesa}"/>
        </g>
        <g fill="{MesaShade}" opacity="0.6">
          <rect x="140" y="220" width="170" height="14" rx="7"/><rect x="790" y="170" width="200" height="14" rx="7"/>
          <rect x="1400" y="275" width="140" height="12" rx="6"/>
        </g>
        """);

    /// <summary>Near sage hills with round cacti; both ends meet at the same height and slope, the side edges outside the strip.</summary>
    public static Sprite Hills => World("hills", 1800, 250, new Vector2(0.5f, 0.5f),
        $"""
        <path d="M-10 260 L-10 150 L0 150 Q220 92 450 140 Q700 220 950 120 Q1200 40 1450 130 Q1650 190 1800 150 L1810 150 L1810 260 Z" fill="{Sage}" stroke="{Outline}" stroke-width="4"/>
        {CactusAt(300, 120)}{CactusAt(1050, 100)}{CactusAt(1600, 140)}
        """);

    /// <summary>The sandy track the runner runs on, with pebbles and tufts.</summary>
    public static Sprite Track => World("track", 900, 180, new Vector2(0.5f, 0.5f),
        $"""
        <rect width="900" height="180" fill="{Sand}"/>
        <rect width="900" height="14" fill="{SandShade}"/>
        <rect y="0" width="900" height="5" fill="{Outline}"/>
        <g fill="{SandShade}">
          <ellipse cx="80" cy="70" rx="26" ry="9"/><ellipse cx="330" cy="120" rx="34" ry="10"/><ellipse cx="560" cy="60" rx="22" ry="8"/>
          <ellipse cx="760" cy="140" rx="30" ry="9"/><ellipse cx="200" cy="150" rx="18" ry="6"/>
        </g>
        <g stroke="#7FB35E" stroke-width="5" stroke-linecap="round">
          <path d="M450 40 L440 20 M455 40 L458 16 M460 40 L472 22"/><path d="M860 90 L852 72 M864 90 L866 68 M868 90 L880 74"/>
        </g>
        """);

    /// <summary>The windmill's tower (the wheel turns on top of it).</summary>
    public static Sprite WindmillTower => World("windmill.tower", 160, 420, new Vector2(0.5f, 0f),
        $"""
        <g stroke="{Outline}" stroke-width="5" stroke-linecap="round">
          <path d="M40 420 L74 40 M120 420 L86 40 M50 300 L110 300 M58 200 L102 200 M66 110 L94 110 M50 300 L102 200 M110 300 L58 200" fill="none"/>
        </g>
        """);

    /// <summary>The windmill's wheel of blades, turned by its gear behaviour.</summary>
    public static Sprite WindmillWheel => World("windmill.wheel", 240, 240, new Vector2(0.5f, 0.5f), WheelBlades());

    /// <summary>The cowboy pet's body and head, without its legs, facing right.</summary>
    public static Sprite RunnerBody => World("runner.body", 150, 170, new Vector2(0.5f, 0f),
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <path d="M30 92 Q14 80 20 64" fill="none"/>
          <ellipse cx="70" cy="122" rx="34" ry="30" fill="{ShellArt.PetYellow}"/>
          <ellipse cx="74" cy="128" rx="18" ry="16" fill="{ShellArt.Cream}" stroke="none"/>
          <path d="M40 100 Q72 118 104 100 L96 116 Q72 124 48 116 Z" fill="{Bandana}"/>
          <ellipse cx="74" cy="64" rx="46" ry="42" fill="{ShellArt.PetYellow}"/>
          <ellipse cx="92" cy="80" rx="20" ry="14" fill="{ShellArt.Cream}"/>
          <ellipse cx="72" cy="58" rx="9" ry="12" fill="#3A2A20"/>
          <ellipse cx="100" cy="58" rx="9" ry="12" fill="#3A2A20"/>
          <path d="M96 74 Q100 70 104 74 Q100 78 96 74 Z" fill="{Outline}"/>
          <path d="M88 84 Q96 92 106 84" fill="none"/>
          <path d="M18 34 Q74 42 132 30 Q120 44 104 44 L44 44 Q28 44 18 34 Z" fill="{HatBrown}"/>
          <path d="M44 36 Q46 4 74 6 Q102 4 104 36 Z" fill="{HatBrown}"/>
          <path d="M46 30 L102 30" stroke="#7A4722" stroke-width="6"/>
        </g>
        <circle cx="75" cy="53" r="3.5" fill="#FFFFFF"/><circle cx="103" cy="53" r="3.5" fill="#FFFFFF"/>
        <ellipse cx="60" cy="78" rx="8" ry="5" fill="{ShellArt.Blush}" opacity="0.85"/>
        <ellipse cx="114" cy="76" rx="6" ry="4" fill="{ShellArt.Blush}" opacity="0.85"/>
        """);

    /// <summary>One short leg with a little boot; its pivot is the hip, so turning it swings the foot.</summary>
    public static Sprite RunnerLeg => World("runner.leg", 40, 60, new Vector2(0.5f, 0.9f),
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <rect x="12" y="4" width="16" height="34" rx="8" fill="{ShellArt.PetShade}"/>
          <path d="M8 38 L30 38 Q38 40 38 50 L38 54 L8 54 Z" fill="{HatBrown}"/>
        </g>
        """);

    /// <summary>The ground obstacle: a round wooden barrel with a smile.</summary>
    public static Sprite Barrel => World("barrel", 100, 110, new Vector2(0.5f, 0.5f),
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round">
          <path d="M14 8 Q50 0 86 8 Q98 55 86 102 Q50 110 14 102 Q2 55 14 8 Z" fill="#C98A4B"/>
          <path d="M8 30 Q50 38 92 30 M6 80 Q50 88 94 80" fill="none" stroke="#7A7F8A" stroke-width="7"/>
        </g>
        <circle cx="38" cy="52" r="5" fill="{Outline}"/><circle cx="62" cy="52" r="5" fill="{Outline}"/>
        <path d="M40 64 Q50 72 60 64" fill="none" stroke="{Outline}" stroke-width="4" stroke-linecap="round"/>
        """);

    /// <summary>The overhead obstacle: a round purple bird flapping at head height.</summary>
    public static Sprite Bird => World("bird", 140, 100, new Vector2(0.5f, 0.5f),
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <path d="M62 40 Q80 0 112 10 Q100 34 84 46 Z" fill="#8A6BD9"/>
          <ellipse cx="74" cy="58" rx="44" ry="30" fill="#A98BF0"/>
          <path d="M30 52 L6 46 L30 64 Z" fill="#FFB347"/>
          <ellipse cx="46" cy="48" rx="10" ry="12" fill="#FFFFFF"/>
          <path d="M104 62 L132 52 L126 70 Z" fill="#8A6BD9"/>
        </g>
        <circle cx="43" cy="49" r="5" fill="#3A2A20"/><circle cx="41" cy="46" r="2" fill="#FFFFFF"/>
        <ellipse cx="60" cy="66" rx="7" ry="4" fill="{ShellArt.Blush}"/>
        """);

    /// <summary>The wooden sign behind the game's title.</summary>
    public static Sprite TitleSign => Ui("sign", 520, 150,
        $"""
        <g stroke="{Outline}" stroke-width="5" stroke-linejoin="round">
          <rect x="60" y="100" width="18" height="48" fill="#9A6336"/><rect x="442" y="100" width="18" height="48" fill="#9A6336"/>
          <rect x="6" y="8" width="508" height="108" rx="22" fill="#D9954F"/>
        </g>
        <path d="M30 44 L490 44 M30 80 L490 80" stroke="#B97A3C" stroke-width="4" stroke-linecap="round"/>
        """);

    /// <summary>A round badge behind the countdown.</summary>
    public static Sprite ClockBadge => Ui("clock", 120, 120,
        $"""
        <circle cx="60" cy="62" r="52" fill="#FFFFFF" stroke="{Outline}" stroke-width="5"/>
        <circle cx="60" cy="62" r="42" fill="none" stroke="#FFD84D" stroke-width="8"/>
        <rect x="50" y="2" width="20" height="12" rx="4" fill="{Outline}"/>
        """);

    /// <summary>
    /// SVG's y axis runs downward, so the tip at y 18 is the top. The icons are plain strings
    /// without interpolation, which is why their colours are literals.
    /// </summary>
    public static Sprite IconUp => Icon("up", """<path d="M48 18 L80 56 L60 56 L60 80 L36 80 L36 56 L16 56 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// The up arrow mirrored top to bottom: each y becomes 98 - y, so the tip moves from 18 to 80
    /// and the shoulders from 56 to 42. Both arrows thus fill the same 18 to 80 span and sit level
    /// side by side; reshape them together.
    /// </summary>
    public static Sprite IconDown => Icon("down", """<path d="M48 80 L80 42 L60 42 L60 18 L36 18 L36 42 L16 42 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// Cup and handles share one path, so they get the same fill and line. The stem spans y 60 to
    /// 72 and the foot starts at 72, so the parts touch without a gap; moving one means moving its
    /// neighbours.
    /// </summary>
    public static Sprite IconTrophy => Icon("trophy",
        """<path d="M30 18 L66 18 L64 44 Q62 58 48 60 Q34 58 32 44 Z M30 24 Q14 24 18 38 Q22 48 32 46 M66 24 Q82 24 78 38 Q74 48 64 46" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><rect x="42" y="60" width="12" height="12" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/><rect x="30" y="72" width="36" height="10" rx="4" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/>""");

    /// <summary>
    /// The second path repeats the first one's corners 22,74 and 26,56 and 40,70 to colour the tip.
    /// It has to come second, or the white body would cover it, and its corners must follow any
    /// change to the body.
    /// </summary>
    public static Sprite IconPencil => Icon("pencil",
        """<path d="M22 74 L26 56 L62 20 L76 34 L40 70 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><path d="M22 74 L26 56 L40 70 Z" fill="#FFC83D" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// The points mirror about x 48, the middle of the 96-pixel box: the two x values of a pair add
    /// up to 96, as in 59 and 37 or 89 and 7. Move points in pairs to keep the star even.
    /// </summary>
    public static Sprite IconStar => Icon("star",
        """<path d="M48 8 L59 36 L89 37 L65 56 L74 86 L48 68 L22 86 L31 56 L7 37 L37 36 Z" fill="#FFD84D" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// Builds one cactus around a trunk centred on x, reaching from y - 70 to y + 20, with a flower
    /// on top at y - 74. For (300, 120) the trunk covers x 286 to 314 and y 50 to 140. The hill's
    /// edge passes close to y 120 there, so the foot stands about 20 pixels into the hill; choose y
    /// near the edge when adding one. Hills draws its ground path first so that the cacti lie in
    /// front. The invariant culture keeps a minus sign in the form SVG can read.
    /// </summary>
    private static string CactusAt(int x, int y) => string.Create(CultureInfo.InvariantCulture,
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" fill="{Cactus}">
          <rect x="{x - 14}" y="{y - 70}" width="28" height="90" rx="14"/>
          <path d="M{x - 14} {y - 20} L{x - 30} {y - 20} Q{x - 40} {y - 20} {x - 40} {y - 34} L{x - 40} {y - 50}" fill="none" stroke-width="12" stroke-linecap="round"/>
          <path d="M{x + 14} {y - 34} L{x + 28} {y - 34} Q{x + 38} {y - 34} {x + 38} {y - 48} L{x + 38} {y - 60}" fill="none" stroke-width="12" stroke-linecap="round"/>
        </g>
        <circle cx="{x}" cy="{y - 74}" r="7" fill="#FF8FAB" stroke="{Outline}" stroke-width="3"/>
        """);

    /// <summary>
    /// Repeats one upright blade around the point 120,120, the centre of the 240-pixel picture. The
    /// sprite's pivot is that same centre, so the wheel spins on its hub instead of swinging round
    /// it; a change of size must move both.
    /// </summary>
    private static string WheelBlades()
    {
        var blades = new System.Text.StringBuilder();
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees close the circle. SVG turns clockwise for positive angles,
            // so blade 3, at 135, points to the lower right. Odd blades are coloured and even ones
            // white; the count must stay even, or the last blade would match the first beside it.
            var angle = i * 45;
            blades.Append(CultureInfo.InvariantCulture,
                $"""<path d="M120 120 L104 20 Q120 10 136 20 Z" transform="rotate({angle} 120 120)" fill="{(i % 2 == 0 ? "#FFFFFF" : "#F25C54")}" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>""");
        }
        // Added after the loop so that the hub covers the blades' narrow ends, which all meet at
        // the centre.
        blades.Append(CultureInfo.InvariantCulture, $"""<circle cx="120" cy="120" r="18" fill="#7A7F8A" stroke="{Outline}" stroke-width="4"/>""");
        return blades.ToString();
    }

    /// <summary>
    /// The pivot is given in fractions of the picture, with y counted up from the bottom edge
    /// although SVG counts down: the leg's 0.9 lands near the top of its drawing, at the hip. The
    /// body text is already complete when it arrives; the lambda puts off only the wrapping.
    /// </summary>
    private static Sprite World(string name, int width, int height, Vector2 pivot, string body) =>
        Cached("mathrunner." + name, () => Svg(width, height, body), PixelsPerUnit, pivot);

    /// <summary>
    /// Interface pictures take no pivot of their own: they are centred, and their scale is separate
    /// from PixelsPerUnit.
    /// </summary>
    private static Sprite Ui(string name, int width, int height, string body) =>
        Cached("mathrunner." + name, () => Svg(width, height, body), 100f, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Icon drawings must fit a 96 by 96 box, since what lies outside is cut off. The "icon." part
    /// keeps their names apart from other pictures, so an icon and a world picture may share a
    /// short name.
    /// </summary>
    private static Sprite Icon(string name, string body) => Ui("icon." + name, 96, 96, body);

    /// <summary>
    /// Returns the sprite stored under the name, or makes and stores it. The lock covers lookup and
    /// creation together, so two threads asking at once get one sprite and the dictionary is not
    /// changed while being read.
    /// </summary>
    private static Sprite Cached(string name, Func<string> svg, float pixelsPerUnit, Vector2 pivot)
    {
        lock (Cache)
        {
            // A hit ignores the other arguments, so two pictures given the same name would both
            // show whichever was asked for first.
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            // Stored only after it has been built: if the construction throws, no entry is left
            // and the next request tries again.
            sprite = new Sprite(name, svg(), pixelsPerUnit, pivot);
            Cache[name] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// The viewBox equals the pixel size, so one drawing unit is one pixel and shapes beyond the
    /// edges are clipped, which the hills and mesas use to hide their side lines. The body goes in
    /// unescaped and must be well-formed SVG.
    /// </summary>
    private static string Svg(int width, int height, string body) => string.Create(CultureInfo.InvariantCulture,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""");
}
