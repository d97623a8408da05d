using System.Globalization;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Parents;

/// <summary>
/// The pictures of the parents' corner and the bedtime screen, in the house style: the night sky, the pet
/// yawning and asleep, the microphone crossed out, the level meter's parts.
/// </summary>
public static class ParentsArt
{
    private const string Outline = ShellArt.Outline;
    private const string Night = "#4B3F8F";

    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>A deep lilac night with a moon and a few stars.</summary>
    public static Sprite NightSky => Cached("parents.night", 540, 960,
        $"""
        <rect width="540" height="960" fill="{Night}"/>
        <circle cx="420" cy="150" r="70" fill="#FFF1C9"/><circle cx="450" cy="130" r="62" fill="{Night}"/>
        {Star(90, 120)}{Star(230, 80)}{Star(310, 230)}{Star(70, 330)}{Star(480, 380)}{Star(160, 860)}{Star(450, 820)}
        <rect y="800" width="540" height="160" fill="#FFFFFF" opacity="0.08"/>
        """);

    /// <summary>The pet's face with its mouth wide open in a yawn and its eyes half shut.</summary>
    public static Sprite YawningFace => Face("parents.face.yawn",
        $"""
        <path d="M88 150 Q112 138 136 150 M184 150 Q208 138 232 150" fill="none" stroke="{Outline}" stroke-width="7" stroke-linecap="round"/>
        <ellipse cx="160" cy="222" rx="26" ry="34" fill="#8C3B3B" stroke="{Outline}" stroke-width="4"/>
        <ellipse cx="160" cy="240" rx="14" ry="10" fill="#FF9EAA"/>
        """);

    /// <summary>The pet's face asleep: closed eyes and a small smile.</summary>
    public static Sprite SleepingFace => Face("parents.face.sleep",
        $"""
        <path d="M88 150 Q112 166 136 150 M184 150 Q208 166 232 150" fill="none" stroke="{Outline}" stroke-width="7" stroke-linecap="round"/>
        <path d="M150 196 Q160 188 170 196 Q160 208 150 196 Z" fill="{Outline}"/>
        <path d="M140 220 Q160 234 180 220" fill="none" stroke="{Outline}" stroke-width="4" stroke-linecap="round"/>
        """);

    /// <summary>A small round badge: the microphone crossed out, shown on the title while it is off.</summary>
    public static Sprite MicrophoneOff => Cached("parents.microphone.off", 72, 72,
        $"""
        <circle cx="36" cy="36" r="32" fill="#B9B2AA" stroke="{Outline}" stroke-width="3"/>
        <rect x="28" y="14" width="16" height="28" rx="8" fill="#FFFFFF" stroke="{Outline}" stroke-width="3"/>
        <path d="M21 36 Q21 52 36 52 Q51 52 51 36 M36 52 L36 60" fill="none" stroke="{Outline}" stroke-width="3" stroke-linecap="round"/>
        <path d="M16 16 L56 56" stroke="#F25C54" stroke-width="7" stroke-linecap="round"/>
        """);

    /// <summary>The level meter's empty track and its fill.</summary>
    public static Sprite MeterTrack => Cached("parents.meter.track", 400, 40,
        $"""<rect x="2" y="2" width="396" height="36" rx="18" fill="#FFFFFF" stroke="{Outline}" stroke-width="3"/>""");

    public static Sprite MeterFill => Cached("parents.meter.fill", 400, 40, """<rect x="4" y="4" width="392" height="32" rx="16" fill="#5CC46B"/>""");

    /// <summary>The mark on the meter where the pet starts to hear.</summary>
    public static Sprite MeterMark => Cached("parents.meter.mark", 12, 60,
        $"""<rect x="2" y="2" width="8" height="56" rx="4" fill="#F25C54" stroke="{Outline}" stroke-width="2"/>""");

    private static Sprite Face(string name, string features) => Cached(name, 320, 300,
        $"""
        <g stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
          <path d="M62 118 L48 30 Q52 20 62 26 L118 70 Z" fill="{ShellArt.PetYellow}"/>
          <path d="M258 118 L272 30 Q268 20 258 26 L202 70 Z" fill="{ShellArt.PetYellow}"/>
          <ellipse cx="160" cy="170" rx="130" ry="115" fill="{ShellArt.PetYellow}"/>
          <ellipse cx="160" cy="215" rx="62" ry="46" fill="{ShellArt.Cream}"/>
        </g>
        <ellipse cx="72" cy="200" rx="20" ry="12" fill="{ShellArt.Blush}" opacity="0.8"/>
        <ellipse cx="248" cy="200" rx="20" ry="12" fill="{ShellArt.Blush}" opacity="0.8"/>
        {features}
        """);

    private static string Star(int x, int y) => string.Create(CultureInfo.InvariantCulture,
        $"""<path d="M{x} {y - 12} L{x + 4} {y - 4} L{x + 12} {y} L{x + 4} {y + 4} L{x} {y + 12} L{x - 4} {y + 4} L{x - 12} {y} L{x - 4} {y - 4} Z" fill="#FFE9A8"/>""");

    private static Sprite Cached(string name, int width, int height, string body)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            sprite = new Sprite(name, string.Create(CultureInfo.InvariantCulture,
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>"""));
            Cache[name] = sprite;
            return sprite;
        }
    }
}
