/*
 * Builds the shell's pictures as SVG text on first request and keeps the finished sprites for the
 * life of the process. Each property or method ends in Cached with a name and a recipe: a miss
 * runs the recipe, which wraps its markup through Svg, and a hit returns the earlier sprite. The
 * name therefore has to tell apart any pictures that differ. Icons take one more step: Icon also
 * files their bare markup, which IconButton finds again by the sprite's name and draws into a
 * button face. One lock, on Cache, guards both maps.
 */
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
    /// <summary>
    /// The interpolated pictures take the outline from here, but the icons are plain literals that
    /// spell out #5B3A29 themselves. A new value here recolours the logo, buttons and tiles and
    /// leaves the icons as they were, so both have to be edited together.
    /// </summary>
    public const string Outline = "#5B3A29";
    public const string PetYellow = "#FFC83D";
    /// <summary>
    /// Shades the lower part of the face in PetFace at 45 % opacity. Coin writes the same hex value
    /// out for its ring and bar, so it does not follow a change made here.
    /// </summary>
    public const string PetShade = "#F59E0B";
    /// <summary>
    /// Has to stay a const, because Panel uses it as the default value of its fill parameter and C#
    /// accepts only constants there.
    /// </summary>
    public const string Cream = "#FFF1C9";
    /// <summary>
    /// Colours the inner ears and, at 80 % opacity, the cheeks of PetFace.
    /// </summary>
    public const string Blush = "#FF9EAA";
    public const string Peach = "#FFD9C2";
    public const string Sky = "#BFE3FF";
    public const string Lilac = "#D9CCFF";
    /// <summary>
    /// TimerBadge repeats this value as a literal for its inner ring, so the two change separately.
    /// </summary>
    public const string Mint = "#BDEBD3";
    public const string Sand = "#F3D9A4";

    /// <summary>Button colours: face and the darker bottom edge.</summary>
    public static readonly (string Face, string Edge) Green = ("#5CC46B", "#3E9A4C");
    /// <summary>
    /// As with the other pairs, cache names carry only the face colour. Two pairs with one face and
    /// different edges would share whichever button was drawn first, so a new pair needs a face of
    /// its own.
    /// </summary>
    public static readonly (string Face, string Edge) Orange = ("#FF9F43", "#D97A1E");
    public static readonly (string Face, string Edge) Blue = ("#4FA8F0", "#2F7FC4");
    public static readonly (string Face, string Edge) Pink = ("#FF7FA3", "#D9557B");
    public static readonly (string Face, string Edge) Purple = ("#A77BF0", "#7E55C9");
    public static readonly (string Face, string Edge) Red = ("#F25C54", "#C43D36");
    public static readonly (string Face, string Edge) Grey = ("#B9B2AA", "#8F877E");

    /// <summary>
    /// Finished sprites by full name, compared ordinally, so "#fff1c9" and "#FFF1C9" in a name make
    /// two entries. Nothing is removed: each new size or colour adds a sprite that stays, which
    /// suits a fixed set of sizes but not one that changes from frame to frame.
    /// </summary>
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

    /// <summary>
    /// The face fills the ribbon's middle band and the edge its two tails. Standing below
    /// TitleRibbon does no harm, since that property reads the pair only when called, after the
    /// static fields have been set. The colours are not part of the name "shell.title", which works
    /// because there is just this one pair.
    /// </summary>
    private static readonly (string Face, string Edge) Ribbon = ("#FF8FAB", "#E0607F");

    /// <summary>
    /// Shares its outline and 96 by 96 box with StarUnselected, so swapping one for the other
    /// changes the colour without moving the star.
    /// </summary>
    public static Sprite StarSelected => Star("shell.star.red", "#FF5A5F");
    public static Sprite StarUnselected => Star("shell.star.white", "#FFFFFF");

    /// <summary>
    /// The name alone is the cache key and the fill is not added to it, so each fill needs its own
    /// name; a second fill under a used name would return the first star. The path alternates five
    /// tips and five notches, mirrored about x = 48.
    /// </summary>
    private static Sprite Star(string name, string fill) => Cached(name, () => Svg(96, 96,
        $"""<path d="M48 8 L59 36 L89 37 L65 56 L74 86 L48 68 L22 86 L31 56 L7 37 L37 36 Z" fill="{fill}" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>"""));

    /// <summary>
    /// The triangle runs from x = 34 to 78, which looks off centre in a 96 wide box, but its centre
    /// of mass is (34 + 78 + 34) / 3, about 48.7. That keeps it visually in the middle of a button.
    /// </summary>
    public static Sprite IconPlay => Icon("play", """<path d="M34 22 L78 48 L34 74 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// The speaker path is the same as in IconSoundOff, so a switch between the two changes only
    /// the marks beside it. The waves are white without an outline and need a coloured ground to
    /// show.
    /// </summary>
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

    /// <summary>
    /// Pure white strokes with no brown outline, as in IconInfo and IconBack, so it shows up only
    /// on a coloured ground such as a button face.
    /// </summary>
    public static Sprite IconClose => Icon("close", """<path d="M28 28 L68 68 M68 28 L28 68" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round"/>""");

    public static Sprite IconInfo => Icon("info",
        """<circle cx="48" cy="26" r="7" fill="#FFFFFF"/><rect x="41" y="40" width="14" height="36" rx="7" fill="#FFFFFF"/>""");

    public static Sprite IconHeart => Icon("heart",
        """<path d="M48 78 C20 58 14 44 18 32 C22 20 40 16 48 30 C56 16 74 20 78 32 C82 44 76 58 48 78 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    public static Sprite IconShirt => Icon("shirt",
        """<path d="M34 20 L22 28 L12 44 L24 52 L30 44 L30 78 L66 78 L66 44 L72 52 L84 44 L74 28 L62 20 Q48 32 34 20 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// The tick repeats the face colour of Green as a literal; it has no fill, so the white shield
    /// shows inside its angle.
    /// </summary>
    public static Sprite IconShield => Icon("shield",
        """<path d="M48 14 L76 24 Q76 62 48 82 Q20 62 20 24 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><path d="M36 48 L45 57 L61 39" fill="none" stroke="#5CC46B" stroke-width="6" stroke-linecap="round"/>""");

    public static Sprite IconBack => Icon("back",
        """<path d="M56 22 L30 48 L56 74" fill="none" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round" stroke-linejoin="round"/>""");

    /// <summary>
    /// The door is painted after the house and ends at y = 78, the centre of the 4 wide bottom
    /// outline. It thus covers the outline's upper half, from 76 to 78, and leaves the lower half
    /// visible beneath it.
    /// </summary>
    public static Sprite IconHome => Icon("home",
        """<path d="M16 48 L48 20 L80 48 L70 48 L70 78 L26 78 L26 48 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><rect x="41" y="56" width="14" height="22" fill="#FF9F43"/>""");

    public static Sprite IconStore => Icon("store",
        """<path d="M22 34 L74 34 L70 80 L26 80 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><path d="M36 40 L36 28 Q48 10 60 28 L60 40" fill="none" stroke="#5B3A29" stroke-width="4" stroke-linecap="round"/>""");

    /// <summary>
    /// Only the capsule is filled. The cradle and stand are brown lines with no fill, so the ground
    /// shows through between them.
    /// </summary>
    public static Sprite IconMicrophone => Icon("microphone",
        """<rect x="36" y="14" width="24" height="42" rx="12" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/><path d="M26 46 Q26 68 48 68 Q70 68 70 46 M48 68 L48 82 M36 82 L60 82" fill="none" stroke="#5B3A29" stroke-width="4" stroke-linecap="round"/>""");

    /// <summary>
    /// Named "shell.coin", without the icon prefix, and its markup is not filed in IconBodies, so
    /// it cannot be passed to IconButton.
    /// </summary>
    public static Sprite Coin => Cached("shell.coin", () => Svg(64, 64,
        $"""<circle cx="32" cy="32" r="27" fill="#FFD23F" stroke="{Outline}" stroke-width="4"/><circle cx="32" cy="32" r="17" fill="none" stroke="#F59E0B" stroke-width="4"/><rect x="28" y="22" width="8" height="20" rx="4" fill="#F59E0B"/>"""));

    /// <summary>A round white clock face for a countdown of seconds, with a little knob on top.</summary>
    public static Sprite TimerBadge => Cached("shell.timer", () => Svg(100, 100,
        $"""<rect x="42" y="2" width="16" height="12" rx="4" fill="#FF7FA3" stroke="{Outline}" stroke-width="3"/><circle cx="50" cy="56" r="40" fill="#FFFFFF" stroke="{Outline}" stroke-width="4"/><circle cx="50" cy="56" r="33" fill="none" stroke="#BDEBD3" stroke-width="5"/>"""));

    /// <summary>
    /// The five mini-game pictures for the hub, 1 to 5: a small coloured scene of each game on a pale
    /// rounded tile, so a child who cannot read yet still knows which game is which.
    /// </summary>
    public static Sprite MiniGamePicture(int game) => game switch
    {
        1 => Picture("game1", "#FFE1DC",
            $"""
            <g stroke="{Outline}" stroke-width="3.5" stroke-linecap="round" stroke-linejoin="round">
              <path d="M30 40 L18 34 M28 52 L14 52 M30 64 L18 72 M66 40 L78 34 M68 52 L82 52 M66 64 L78 72" fill="none"/>
              <path d="M42 26 Q36 16 30 16 M54 26 Q60 16 66 16" fill="none"/>
              <ellipse cx="48" cy="56" rx="20" ry="24" fill="#7A4E2D"/>
              <circle cx="48" cy="32" r="11" fill="#5B3A29"/>
              <path d="M48 36 L48 78" fill="none" stroke-width="2.5"/>
            </g>
            <ellipse cx="40" cy="50" rx="5" ry="8" fill="#FFFFFF" opacity="0.35"/>
            <circle cx="44" cy="30" r="3" fill="#FFFFFF"/><circle cx="52" cy="30" r="3" fill="#FFFFFF"/>
            <g fill="none" stroke="#F25C54" stroke-width="5" stroke-linecap="round">
              <circle cx="48" cy="52" r="30" opacity="0.9"/>
              <path d="M48 14 L48 26 M48 78 L48 90 M10 52 L22 52 M74 52 L86 52"/>
            </g>
            """),
        2 => Picture("game2", "#ECE2FF",
            $"""
            <g stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round">
              <rect x="12" y="14" width="16" height="68" rx="5" fill="#4F5B6B"/>
              <rect x="32" y="14" width="16" height="68" rx="5" fill="#CFE8FF"/>
              <rect x="52" y="14" width="16" height="68" rx="5" fill="#4F5B6B"/>
              <rect x="72" y="14" width="16" height="68" rx="5" fill="#4F5B6B"/>
              <path d="M42 30 L42 60" fill="none" stroke-linecap="round"/>
              <path d="M42 30 Q52 33 54 42 Q49 38 42 39 Z" fill="{PetYellow}"/>
              <ellipse cx="36" cy="61" rx="8" ry="6" transform="rotate(-20 36 61)" fill="{PetYellow}"/>
            </g>
            <rect x="35" y="18" width="10" height="6" rx="3" fill="#FFFFFF" opacity="0.7"/>
            """),
        3 => Picture("game3", "#DCEFFF",
            $"""
            <g stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round" stroke-linecap="round">
              <path d="M8 78 Q48 68 88 78 L88 90 L8 90 Z" fill="#F3D9A4"/>
              <rect x="14" y="16" width="68" height="40" rx="10" fill="{Cream}"/>
              <path d="M48 56 L48 72" fill="none"/>
              <rect x="34" y="68" width="28" height="8" rx="3" fill="#C98B55"/>
            </g>
            <g fill="none" stroke="#2F7FC4" stroke-width="5" stroke-linecap="round" stroke-linejoin="round">
              <path d="M22 28 L27 24 L27 46"/>
              <path d="M36 35 L48 35 M42 29 L42 41"/>
              <path d="M57 28 Q61 23 67 25 Q72 28 69 34 L57 46 L71 46"/>
            </g>
            """),
        4 => Picture("game4", "#DCF4E2",
            $"""
            <g stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round" stroke-linecap="round">
              <rect x="8" y="74" width="36" height="12" rx="6" fill="#5CC46B"/>
              <rect x="54" y="56" width="34" height="12" rx="6" fill="#5CC46B"/>
              <path d="M22 66 Q24 58 28 62 M30 70 Q34 60 38 66" fill="none" stroke="#FFFFFF" stroke-width="3"/>
              <path d="M34 28 L30 10 L44 20 Z M62 28 L66 10 L52 20 Z" fill="{PetYellow}"/>
              <circle cx="48" cy="34" r="18" fill="{PetYellow}"/>
              <ellipse cx="48" cy="41" rx="9" ry="6" fill="{Cream}"/>
            </g>
            <circle cx="41" cy="31" r="3.5" fill="#3A2A20"/><circle cx="55" cy="31" r="3.5" fill="#3A2A20"/>
            <circle cx="42" cy="30" r="1.2" fill="#FFFFFF"/><circle cx="56" cy="30" r="1.2" fill="#FFFFFF"/>
            <path d="M20 56 L20 44 M14 50 L20 44 L26 50" fill="none" stroke="#3E9A4C" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>
            """),
        _ => Picture("game5", "#FFE9D2",
            $"""
            <g stroke="{Outline}" stroke-width="3.5" stroke-linejoin="round" stroke-linecap="round">
              <path d="M6 90 L30 54 L66 54 L90 90 Z" fill="#FF9F43"/>
              <path d="M46 60 L45 68 M44 76 L43 86" fill="none" stroke="#FFFFFF" stroke-width="4"/>
              <path d="M62 12 L62 58" fill="none" stroke-width="4"/>
              <path d="M64 14 L88 14 L88 36 L64 36 Z" fill="#FFFFFF"/>
            </g>
            <rect x="64" y="14" width="8" height="7.3" fill="#3A3F4B"/><rect x="80" y="14" width="8" height="7.3" fill="#3A3F4B"/>
            <rect x="72" y="21.3" width="8" height="7.3" fill="#3A3F4B"/>
            <rect x="64" y="28.6" width="8" height="7.4" fill="#3A3F4B"/><rect x="80" y="28.6" width="8" height="7.4" fill="#3A3F4B"/>
            <path d="M10 24 L34 24 M16 34 L40 34 M10 44 L30 44" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
            """),
    };

    /// <summary>
    /// The ground colour and body are not in the key, so each game needs its own name. The body is
    /// painted over the tile without clipping, so its shapes must keep inside the rounded edge
    /// themselves. MiniGamePicture sends 1 to 4 to their own tiles and any other number, 0 and
    /// negatives included, to the fifth.
    /// </summary>
    private static Sprite Picture(string name, string ground, string body) => Cached("shell.picture." + name, () => Svg(96, 96,
        $"""<rect x="2" y="2" width="92" height="92" rx="18" fill="{ground}" stroke="{Outline}" stroke-width="3"/>{body}"""));

    public static Sprite IconGamepad => Icon("gamepad",
        """<path d="M28 30 L68 30 Q84 30 86 50 Q88 72 76 72 Q68 72 62 62 L34 62 Q28 72 20 72 Q8 72 10 50 Q12 30 28 30 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><path d="M24 46 L36 46 M30 40 L30 52" stroke="#5B3A29" stroke-width="5" stroke-linecap="round"/><circle cx="64" cy="42" r="4" fill="#F25C54"/><circle cx="72" cy="50" r="4" fill="#4FA8F0"/>""");

    public static Sprite IconMail => Icon("mail",
        """<rect x="14" y="26" width="68" height="46" rx="6" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4"/><path d="M16 30 L48 54 L80 30" fill="none" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// A separate, slightly smaller drawing than Star, with tips from y = 12 to 81 instead of 8 to
    /// 86. Being made by Icon, it can go into IconButton, which the two rating stars cannot.
    /// </summary>
    public static Sprite IconStar => Icon("star",
        """<path d="M48 12 L58 36 L84 38 L64 55 L71 81 L48 67 L25 81 L32 55 L12 38 L38 36 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// The four paint dots repeat the values of Red, PetYellow, Green and Blue as literals.
    /// </summary>
    public static Sprite IconPalette => Icon("palette",
        """<path d="M48 14 C24 14 12 32 12 48 C12 66 26 82 44 82 C52 82 54 76 50 70 C46 64 50 58 58 58 L68 58 C78 58 84 52 84 42 C84 26 68 14 48 14 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/><circle cx="32" cy="44" r="6" fill="#F25C54"/><circle cx="42" cy="28" r="6" fill="#FFC83D"/><circle cx="60" cy="28" r="6" fill="#5CC46B"/><circle cx="70" cy="42" r="6" fill="#4FA8F0"/>""");

    public static Sprite IconPuzzle => Icon("puzzle",
        """<path d="M18 30 L38 30 Q34 14 48 14 Q62 14 58 30 L78 30 L78 50 Q92 46 92 58 Q92 70 78 66 L78 84 L18 84 L18 64 Q32 68 32 56 Q32 44 18 48 Z" fill="#FFFFFF" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>""");

    /// <summary>
    /// Bare markup of each icon requested so far, keyed by its short name such as "sound.on". It
    /// exists because IconButton needs the drawing without the surrounding svg element. Its guard
    /// is the lock on Cache, not a lock of its own.
    /// </summary>
    private static readonly Dictionary<string, string> IconBodies = new(StringComparer.Ordinal);

    /// <summary>
    /// Both the short name and the body must suit a 96 by 96 box, the size IconButton assumes when
    /// it scales. Names must be unique: reusing one would replace the filed body while the cached
    /// sprite stayed the old one.
    /// </summary>
    private static Sprite Icon(string name, string body)
    {
        // Filed before the sprite is handed out, so whoever holds an icon can rely on its body
        // being here. Each later access writes the same text again, which changes nothing.
        lock (Cache) IconBodies[name] = body;
        return Cached("shell.icon." + name, () => Svg(96, 96, body));
    }

    /// <summary>A button face with a white icon drawn in, for switches that swap their whole picture.</summary>
    public static Sprite IconButton((string Face, string Edge) colour, int size, Sprite icon) => IconButton(colour, size, size, icon, size / 2);

    /// <summary>
    /// A button face of any size with a white icon drawn in, centred at <paramref name="iconX"/>; a label
    /// laid over the rest of the face can then stay while the picture swaps.
    /// </summary>
    public static Sprite IconButton((string Face, string Edge) colour, int width, int height, Sprite icon, int iconX)
    {
        // Turns "shell.icon.play" into "play", the key of IconBodies. The icon must therefore come
        // from one of the Icon properties; a sprite with another kind of name fails here or at the
        // lookup below.
        var name = icon.Name["shell.icon.".Length..];
        // Everything the recipe uses is in the key except the edge colour, which the face stands
        // for. Leaving out iconX, for example, would give a wide button with a shifted icon the
        // picture of a centred one.
        return Cached($"shell.iconbutton.{colour.Face}.{width}x{height}.{iconX}.{name}", () =>
        {
            string body;
            // Cached runs this recipe while already holding the lock on Cache. That works because
            // a C# lock can be entered again by the same thread; a lock without that property
            // would hang here.
            lock (Cache) body = IconBodies[name];
            // Leaves 9 units above the icon and 15 below, the larger part going to the dark bottom
            // edge. The height must exceed 24, or the icon has no size left.
            var iconSize = height - 24;
            // The float divisor matters: in whole numbers any height below 120 would give a scale
            // of 0. With height 72 the icon size is 48 and the scale 0.5.
            var scale = iconSize / 96f;
            // Left edge of the scaled icon: with iconX 36 and icon size 48 it is 36 - 24 = 12. The
            // text is made with the invariant culture here because Svg receives the body as a
            // finished string and cannot reformat it; a decimal comma would break the transform.
            var x = (iconX - iconSize / 2f).ToString(CultureInfo.InvariantCulture);
            // Uses the same two rectangles as Button, so both kinds line up side by side, but
            // leaves out the pale highlight.
            return Svg(width, height,
                $"""
                <rect x="2" y="2" width="{width - 4}" height="{height - 4}" rx="16" fill="{colour.Edge}" stroke="{Outline}" stroke-width="3"/>
                <rect x="3.5" y="3.5" width="{width - 7}" height="{height - 11}" rx="14.5" fill="{colour.Face}"/>
                <g transform="translate({x} 9) scale({scale.ToString(CultureInfo.InvariantCulture)})">{body}</g>
                """);
        });
    }

    /// <summary>
    /// Returns the one sprite kept under the name, so callers asking for the same picture share an
    /// instance. The recipe runs inside the lock, which keeps two threads from drawing the same
    /// picture twice but makes other requests wait meanwhile. If the recipe throws, nothing is
    /// stored and the next request tries again.
    /// </summary>
    private static Sprite Cached(string name, Func<string> svg)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            // The sprite gets the full key as its name, and IconButton depends on that when it
            // cuts the icon prefix off.
            sprite = new Sprite(name, svg());
            Cache[name] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// The view box equals the size, so one drawing unit is one pixel and callers can work in plain
    /// button or panel measurements. The body is inserted unchanged as markup and must be well
    /// formed; the invariant culture covers only the numbers written here.
    /// </summary>
    private static string Svg(int width, int height, string body) => string.Create(CultureInfo.InvariantCulture,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""");
}
