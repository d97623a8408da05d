using System.Globalization;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Shell;

/// <summary>
/// The shell's own pictures as SVG: the pet-face logo, rounded buttons with a darker bottom edge,
/// panels, stars and simple white icons. Flat pastel art with the warm brown outline of the house style;
/// each can be swapped for catalogue art by name.
/// </summary>
public static class ShellArt
{
    public const string Outline = "#5B3A29";
    public const string PetYellow = "#FFC83D";
    public const string PetShade = "#F59E0B";
    public const string Cream = "#FFF1C9";
    public const string Blush = "#FF9EAA";
    public const string Peach = "#FFD9C2";
    public const string Sky = "#BFE3FF";
    public const string Lilac = "#D9CCFF";
    public const string Mint = "#BDEBD3";
    public const string Sand = "#F3D9A4";

    /// <summary>Button colours: face and the darker bottom edge.</summary>
    public static readonly (string Face, string Edge) Green = ("#5CC46B", "#3E9A4C");
    public static readonly (string Face, string Edge) Orange = ("#FF9F43", "#D97A1E");
    public static readonly (string Face, string Edge) Blue = ("#4FA8F0", "#2F7FC4");
    public static readonly (string Face, string Edge) Pink = ("#FF7FA3", "#D9557B");
    public static readonly (string Face, string Edge) Purple = ("#A77BF0", "#7E55C9");
    public static readonly (string Face, string Edge) Red = ("#F25C54", "#C43D36");
    public static readonly (string Face, string Edge) Grey = ("#B9B2AA", "#8F877E");

    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>A rounded button face (radius 16) with a 4 px darker bottom edge and the brown outline.</summary>
    public static Sprite Button((string Face, string Edge) colour, int width, int height) =>
        Cached($"shell.button.{colour.Face}.{width}x{height}", () => Svg(width, height,
            $"""
            <rect x="2" y="2" width="{width - 4}" height="{height - 4}" rx="16" fill="{colour.Edge}" stroke="{Outline}" stroke-width="3"/>
            <rect x="3.5" y="3.5" width="{width - 7}" height="{height - 11}" rx="14.5" fill="{colour.Face}"/>
            <rect x="12" y="9" width="{width - 24}" height="{Math.Max(4, (height - 11) / 4)}" rx="6" fill="#FFFFFF" opacity="0.25"/>
            """));

    /// <summary>A light panel with the brown outline and rounded corners.</summary>
    public static Sprite Panel(int width, int height, string fill = Cream) =>
        Cached($"shell.panel.{fill}.{width}x{height}", () => Svg(width, height,
            $"""<rect x="3" y="3" width="{width - 6}" height="{height - 6}" rx="24" fill="{fill}" stroke="{Outline}" stroke-width="4"/>"""));

    /// <summary>A plain full-screen fill (backgrounds, curtains); tinted by the image colour.</summary>
    public static Sprite Solid => Cached("shell.solid", () => Svg(8, 8, """<rect width="8" height="8" fill="#FFFFFF"/>"""));

    /// <summary>A soft background of a colour with big pale dots.</summary>
    public static Sprite Backdrop(string fill) => Cached($"shell.backdrop.{fill}", () => Svg(540, 960,
        $"""
        <rect width="540" height="960" fill="{fill}"/>
        <circle cx="80" cy="120" r="60" fill="#FFFFFF" opacity="0.35"/>
        <circle cx="470" cy="260" r="90" fill="#FFFFFF" opacity="0.25"/>
        <circle cx="120" cy="700" r="110" fill="#FFFFFF" opacity="0.2"/>
        <circle cx="460" cy="860" r="70" fill="#FFFFFF" opacity="0.3"/>
        <rect y="820" width="540" height="140" fill="#FFFFFF" opacity="0.25"/>
        """));

    /// <summary>The pet's round face: the splash logo and the house-ad mascot.</summary>
    public static Sprite PetFace => Cached("shell.petface", () => Svg(320, 300,
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <path d="M62 118 L48 30 Q52 20 62 26 L118 70 Z" fill="{PetYellow}"/>
          <path d="M258 118 L272 30 Q268 20 258 26 L202 70 Z" fill="{PetYellow}"/>
          <path d="M66 92 L60 48 L96 74 Z" fill="{Blush}" stroke="none"/>
          <path d="M254 92 L260 48 L224 74 Z" fill="{Blush}" stroke="none"/>
          <ellipse cx="160" cy="170" rx="130" ry="115" fill="{PetYellow}"/>
          <path d="M60 210 Q160 300 260 210 Q250 270 160 282 Q70 270 60 210 Z" fill="{PetShade}" stroke="none" opacity="0.45"/>
          <ellipse cx="160" cy="212" rx="62" ry="44" fill="{Cream}"/>
          <ellipse cx="112" cy="150" rx="26" ry="32" fill="#3A2A20"/>
          <ellipse cx="208" cy="150" rx="26" ry="32" fill="#3A2A20"/>
          <path d="M150 196 Q160 188 170 196 Q160 208 150 196 Z" fill="{Outline}"/>
          <path d="M136 218 Q160 240 184 218" fill="none"/>
        </g>
        <circle cx="121" cy="138" r="9" fill="#FFFFFF"/>
        <circle cx="217" cy="138" r="9" fill="#FFFFFF"/>
        <circle cx="104" cy="162" r="4" fill="#FFFFFF"/>
        <circle cx="200" cy="162" r="4" fill="#FFFFFF"/>
        <ellipse cx="72" cy="200" rx="20" ry="12" fill="{Blush}" opacity="0.8"/>
        <ellipse cx="248" cy="200" rx="20" ry="12" fill="{Blush}" opacity="0.8"/>
        """));

    /// <summary>The title's ribbon, behind the words "Pet House".</summary>
    public static Sprite TitleRibbon => Cached("shell.title", () => Svg(460, 150,
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round">
          <path d="M10 60 L60 50 L60 120 L10 130 L30 95 Z" fill="{Ribbon.Edge}"/>
          <path d="M450 60 L400 50 L400 120 L450 130 L430 95 Z" fill="{Ribbon.Edge}"/>
          <rect x="50" y="14" width="360" height="110" rx="28" fill="{Ribbon.Face}"/>
        </g>
        <rect x="70" y="24" width="320" height="18" rx="9" fill="#FFFFFF" opacity="0.3"/>
        """));

    private static readonly (string Face, string Edge) Ribbon = ("#FF8FAB", "#E0607F");

    public static Sprite StarSelected => Star("shell.star.red", "#FF5A5F");
    public static Sprite StarUnselected => Star("shell.star.white", "#FFFFFF");

    private static Sprite Star(string name, string fill) => Cached(name, () => Svg(96, 96,
        $"""<path d="M48 8 L59 36 L89 37 L65 56 L74 86 L48 68 L22 86 L31 56 L7 37 L37 36 Z" fill="{fill}" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>"""));

    public static Sprite IconPlay => Icon("play", """<path d="M34 22 L78 48 L34 74 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    public static Sprite IconSoundOn => Icon("sound.on",
        """
        <path d="M18 38 L34 38 L54 20 L54 76 L34 58 L18 58 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>
        <path d="M64 34 Q74 48 64 62 M72 26 Q88 48 72 70" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>
        """);

    public static Sprite IconSoundOff => Icon("sound.off",
        """
        <path d="M18 38 L34 38 L54 20 L54 76 L34 58 L18 58 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>
        <path d="M64 36 L84 60 M84 36 L64 60" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>
        """);

    public static Sprite IconClose => Icon("close", """<path d="M28 28 L68 68 M68 28 L28 68" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round"/>""");

    public static Sprite IconInfo => Icon("info",
        """<circle cx="48" cy="26" r="7" fill="#FFFFFF"/><rect x="41" y="40" width="14" height="36" rx="7" fill="#FFFFFF"/>""");

    public static Sprite IconHeart => Icon("heart",
        """<path d="M48 78 C20 58 14 44 18 32 C22 20 40 16 48 30 C56 16 74 20 78 32 C82 44 76 58 48 78 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    public static Sprite IconShirt => Icon("shirt",
        """<path d="M34 20 L22 28 L12 44 L24 52 L30 44 L30 78 L66 78 L66 44 L72 52 L84 44 L74 28 L62 20 Q48 32 34 20 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    public static Sprite IconShield => Icon("shield",
        """<path d="M48 14 L76 24 Q76 62 48 82 Q20 62 20 24 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><path d="M36 48 L45 57 L61 39" fill="none" stroke="#5CC46B" stroke-width="6" stroke-linecap="round"/>""");

    public static Sprite IconBack => Icon("back",
        """<path d="M56 22 L30 48 L56 74" fill="none" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round" stroke-linejoin="round"/>""");

    public static Sprite IconHome => Icon("home",
        """<path d="M16 48 L48 20 L80 48 L70 48 L70 78 L26 78 L26 48 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><rect x="41" y="56" width="14" height="22" fill="#FF9F43"/>""");

    public static Sprite IconStore => Icon("store",
        """<path d="M22 34 L74 34 L70 80 L26 80 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><path d="M36 40 L36 28 Q48 10 60 28 L60 40" fill="none" stroke="#5B3A29" stroke-width="4" stroke-linecap="round"/>""");

    public static Sprite IconMicrophone => Icon("microphone",
        """<rect x="36" y="14" width="24" height="42" rx="12" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/><path d="M26 46 Q26 68 48 68 Q70 68 70 46 M48 68 L48 82 M36 82 L60 82" fill="none" stroke="#5B3A29" stroke-width="4" stroke-linecap="round"/>""");

    public static Sprite Coin => Cached("shell.coin", () => Svg(64, 64,
        $"""<circle cx="32" cy="32" r="27" fill="#FFD23F" stroke="{Outline}" stroke-width="4"/><circle cx="32" cy="32" r="17" fill="none" stroke="#F59E0B" stroke-width="4"/><rect x="28" y="22" width="8" height="20" rx="4" fill="#F59E0B"/>"""));

    /// <summary>The five mini-game pictures for the hub, 1 to 5.</summary>
    public static Sprite MiniGameIcon(int game) => game switch
    {
        1 => Icon("game1", """<circle cx="48" cy="48" r="30" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/><circle cx="48" cy="48" r="16" fill="#F25C54" stroke="#5B3A29" stroke-width="4"/><circle cx="48" cy="48" r="5" fill="#FFFFFF"/>"""),
        2 => Icon("game2", """<rect x="14" y="18" width="20" height="60" rx="5" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/><rect x="38" y="18" width="20" height="60" rx="5" fill="#3A3F4B" stroke="#5B3A29" stroke-width="4"/><rect x="62" y="18" width="20" height="60" rx="5" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/>"""),
        3 => Icon("game3", """<path d="M20 48 L44 48 M32 36 L32 60 M54 42 L78 42 M54 56 L78 56" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round"/>"""),
        4 => Icon("game4", """<path d="M48 14 L72 40 L58 40 L58 60 L38 60 L38 40 L24 40 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><rect x="22" y="70" width="52" height="10" rx="5" fill="#5CC46B" stroke="#5B3A29" stroke-width="3"/>"""),
        _ => Icon("game5", """<path d="M30 16 L30 82" stroke="#5B3A29" stroke-width="6" stroke-linecap="round"/><path d="M33 18 L76 18 L66 34 L76 50 L33 50 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><rect x="44" y="24" width="10" height="10" fill="#3A3F4B"/><rect x="54" y="34" width="10" height="10" fill="#3A3F4B"/>"""),
    };

    private static readonly Dictionary<string, string> IconBodies = new(StringComparer.Ordinal);

    private static Sprite Icon(string name, string body)
    {
        lock (Cache) IconBodies[name] = body;
        return Cached("shell.icon." + name, () => Svg(96, 96, body));
    }

    /// <summary>A button face with a white icon drawn in, for switches that swap their whole picture.</summary>
    public static Sprite IconButton((string Face, string Edge) colour, int size, Sprite icon)
    {
        var name = icon.Name["shell.icon.".Length..];
        return Cached($"shell.iconbutton.{colour.Face}.{size}.{name}", () =>
        {
            string body;
            lock (Cache) body = IconBodies[name];
            var scale = (size - 24) / 96f;
            return Svg(size, size,
                $"""
                <rect x="2" y="2" width="{size - 4}" height="{size - 4}" rx="16" fill="{colour.Edge}" stroke="{Outline}" stroke-width="3"/>
                <rect x="3.5" y="3.5" width="{size - 7}" height="{size - 11}" rx="14.5" fill="{colour.Face}"/>
                <g transform="translate(12 9) scale({scale.ToString(CultureInfo.InvariantCulture)})">{body}</g>
                """);
        });
    }

    private static Sprite Cached(string name, Func<string> svg)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            sprite = new Sprite(name, svg());
            Cache[name] = sprite;
            return sprite;
        }
    }

    private static string Svg(int width, int height, string body) => string.Create(CultureInfo.InvariantCulture,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""");
}
