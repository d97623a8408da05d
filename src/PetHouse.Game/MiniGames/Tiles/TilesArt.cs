using System.Globalization;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The tiles game's pictures as SVG, built once: the square key tile (tinted dark by the board, shown
/// as it is when lit), the musical note that sits on a lit tile, the countdown bar and the start
/// panel's title art. Warm brown outline and pastel fills, as everywhere in the house.
/// </summary>
public static class TilesArt
{
    private const string Outline = ShellArt.Outline;
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// A square key, 100 px = 1 world unit, so the board can size it from its width. A soft sky-blue
    /// face with a glossy band and the darker bottom edge of the house style; the board's dark tint
    /// turns it into a calm dusk blue.
    /// </summary>
    public static Sprite Tile => Cached("tiles.tile", 100, 100,
        $"""
        <defs>
          <linearGradient id="face" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="#E4F3FF"/>
            <stop offset="1" stop-color="#AFD8FF"/>
          </linearGradient>
        </defs>
        <rect x="3" y="3" width="94" height="94" rx="14" fill="#7FB3E8" stroke="{Outline}" stroke-width="3"/>
        <rect x="4.5" y="4.5" width="91" height="86" rx="12.5" fill="url(#face)"/>
        <rect x="12" y="10" width="76" height="14" rx="7" fill="#FFFFFF" opacity="0.55"/>
        """);

    /// <summary>A plump eighth note in sunny yellow with a white shine and a tiny star beside it.</summary>
    public static Sprite Note => Cached("tiles.note", 100, 100,
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <path d="M52 18 L52 66" fill="none"/>
          <path d="M52 18 Q70 24 74 40 Q66 32 52 32 Z" fill="{ShellArt.PetYellow}"/>
          <ellipse cx="40" cy="70" rx="17" ry="13" transform="rotate(-20 40 70)" fill="{ShellArt.PetYellow}"/>
          <path d="M80 58 L83 66 L91 67 L85 72 L87 80 L80 76 L73 80 L75 72 L69 67 L77 66 Z" fill="#FF7FA3" stroke-width="3"/>
        </g>
        <ellipse cx="34" cy="66" rx="6" ry="4" transform="rotate(-20 34 66)" fill="#FFFFFF" opacity="0.8"/>
        """);

    /// <summary>
    /// The ring around the tile to tap now, white so it can be tinted (gold to guide, red for a wrong
    /// tap), with a brown edge so it reads on both lit and dark tiles.
    /// </summary>
    public static Sprite Ring => Cached("tiles.ring", 100, 100,
        $"""
        <rect x="5" y="5" width="90" height="90" rx="14" fill="none" stroke="{Outline}" stroke-width="10"/>
        <rect x="5" y="5" width="90" height="90" rx="14" fill="none" stroke="#FFFFFF" stroke-width="5"/>
        """);

    /// <summary>The soft dark pill behind the score, so the white text reads over lit and dark tiles alike.</summary>
    public static Sprite ScoreBanner => Cached("tiles.score.banner", 330, 100,
        $"""<rect x="2" y="2" width="326" height="96" rx="24" fill="{Outline}" fill-opacity="0.72" stroke="#FFF1C9" stroke-opacity="0.8" stroke-width="3"/>""");

    /// <summary>The band across the top that holds the countdown bar and the score, in the board's brown with a soft lower edge.</summary>
    public static Sprite HudBand => Cached("tiles.hud.band", 540, 180,
        $"""<rect width="540" height="180" fill="{Outline}"/><rect y="172" width="540" height="8" fill="#3F281C"/>""");

    /// <summary>The countdown bar's rounded track.</summary>
    public static Sprite BarTrack => Cached("tiles.bar.track", 400, 40,
        $"""<rect x="2" y="2" width="396" height="36" rx="18" fill="{ShellArt.Cream}" stroke="{Outline}" stroke-width="4"/>""");

    /// <summary>The countdown bar's fill, white so the bar can tint it from green to red.</summary>
    public static Sprite BarFill => Cached("tiles.bar.fill", 400, 40,
        """<rect x="6" y="6" width="388" height="28" rx="14" fill="#FFFFFF"/><rect x="16" y="9" width="368" height="7" rx="3.5" fill="#FFFFFF" opacity="0.5"/>""");

    /// <summary>A little alarm clock beside the bar.</summary>
    public static Sprite Clock => Cached("tiles.clock", 96, 96,
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <circle cx="26" cy="20" r="10" fill="#FF7FA3"/>
          <circle cx="70" cy="20" r="10" fill="#FF7FA3"/>
          <circle cx="48" cy="52" r="34" fill="#FFFFFF"/>
          <path d="M48 52 L48 32 M48 52 L62 60" fill="none"/>
          <path d="M28 86 L34 78 M68 86 L62 78" fill="none"/>
        </g>
        """);

    /// <summary>Four keys in a row, one lit with its note: the start panel's picture.</summary>
    public static Sprite Keys => Cached("tiles.keys", 360, 150,
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round">
          <rect x="6" y="10" width="80" height="130" rx="14" fill="#4F5B6B"/>
          <rect x="96" y="10" width="80" height="130" rx="14" fill="#CFE8FF"/>
          <rect x="186" y="10" width="80" height="130" rx="14" fill="#4F5B6B"/>
          <rect x="276" y="10" width="80" height="130" rx="14" fill="#4F5B6B"/>
          <path d="M140 40 L140 98" fill="none" stroke-linecap="round"/>
          <path d="M140 40 Q156 46 160 60 Q152 52 140 54 Z" fill="{ShellArt.PetYellow}"/>
          <ellipse cx="128" cy="100" rx="15" ry="11" transform="rotate(-20 128 100)" fill="{ShellArt.PetYellow}"/>
        </g>
        <rect x="106" y="18" width="60" height="12" rx="6" fill="#FFFFFF" opacity="0.6"/>
        """);

    /// <summary>The sound button while the game's sound is on: a green key with a singing speaker.</summary>
    public static Sprite SoundOn => Cached("tiles.sound.on", 96, 96, SoundButton("#5CC46B", "#3E9A4C",
        """<path d="M62 36 Q70 48 62 60 M70 28 Q84 48 70 68" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"/>"""));

    /// <summary>The sound button while the game's sound is off: a grey key with a crossed speaker.</summary>
    public static Sprite SoundOff => Cached("tiles.sound.off", 96, 96, SoundButton("#B9B2AA", "#8F877E",
        """<path d="M62 38 L80 58 M80 38 L62 58" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>"""));

    private static string SoundButton(string face, string edge, string waves) =>
        $"""
        <rect x="2" y="2" width="92" height="92" rx="16" fill="{edge}" stroke="{Outline}" stroke-width="3"/>
        <rect x="3.5" y="3.5" width="89" height="85" rx="14.5" fill="{face}"/>
        <rect x="12" y="9" width="72" height="16" rx="6" fill="#FFFFFF" opacity="0.25"/>
        <path d="M18 38 L32 38 L50 22 L50 72 L32 58 L18 58 Z" fill="#FFFFFF" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
        {waves}
        """;

    private static Sprite Cached(string name, int width, int height, string body)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            var svg = string.Create(CultureInfo.InvariantCulture,
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""");
            sprite = new Sprite(name, svg);
            Cache[name] = sprite;
            return sprite;
        }
    }
}
