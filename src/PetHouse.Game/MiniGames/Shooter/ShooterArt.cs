/*
 * Builds the shooter's pictures as SVG text and wraps each in a Sprite. A property or frame method
 * asks Cached, directly or through Frames or Icon, for a picture by name; only when the name is
 * new does its drawing lambda run, composing shapes, formatting numbers through F and wrapping the
 * result with Svg. Bugs add a layer: a body method joins Legs and Face, and Bug squashes the whole
 * for the death frames. The only shared state is the name-keyed store and a by-number shortcut for
 * the pet's direction frames, so there is no setup call and pictures appear on first use. In these
 * drawings later shapes cover earlier ones, so the order of the elements matters.
 */
using System.Globalization;
using System.Text;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The shooter's pictures as SVG, drawn in world units (one SVG pixel is one unit): the pet with its
/// bubble blaster seen from above in 48 turns, three silly bugs with crawl, stop and squish frames,
/// their spit blobs, the bubble shot, the heart pack, the hearts of the health bar, the lawn and the
/// title backdrop. Every picture is built once and shared.
/// </summary>
public static class ShooterArt
{
    /// <summary>
    /// Tied to the 7.5 degree step in FrameAngle (360 / 48) and to FacingUpFrame, so a change here
    /// needs both of those changed as well. It also sizes the by-number array.
    /// </summary>
    public const int DirectionFrames = 48;

    /// <summary>The frame that looks straight up, the way a character with angle 0 faces.</summary>
    public const int FacingUpFrame = 25;

    // Drawn 220 pixels wide but shown a quarter bigger, so the pet stands out among the bugs.
    private const float PetPixelsPerUnit = 0.8f;
    /// <summary>
    /// Load strips the folder and prefix from a path and BuildCharacterFrame puts them in front of
    /// the number, so a path that loads is also the cache name of its sprite.
    /// </summary>
    public const string CharacterFolder = "Characters/";
    public const string CharacterPrefix = "character_1_";

    /// <summary>
    /// Has to be a compile-time constant in ShellArt too, since a const can only be set from
    /// another one.
    /// </summary>
    private const string Outline = ShellArt.Outline;
    /// <summary>
    /// Touched only inside Cached, under a lock on the dictionary itself. Nothing is removed, so a
    /// sprite handed out once is the one handed out for that name from then on.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Slot 0 holds frame 1. It holds the same sprites as Cache, and a slot stays null until its
    /// frame is first asked for.
    /// </summary>
    private static readonly Sprite?[] CharacterFrames = new Sprite?[DirectionFrames];

    /// <summary>A named picture such as "Characters/character_1_007", or null when there is none.</summary>
    public static Sprite? Load(string path)
    {
        // The match is exact, including upper and lower case; a path outside the pet's folder and
        // prefix gives null rather than an error.
        if (!path.StartsWith(CharacterFolder + CharacterPrefix, StringComparison.Ordinal)) return null;
        var digits = path.AsSpan((CharacterFolder + CharacterPrefix).Length);
        // Exactly three plain digits are accepted: "007" gives frame 7, while "7", "+07" and " 07"
        // give null. A well-formed number outside the range, such as "000" or "049", passes here
        // and becomes null in DirectionFrame.
        if (digits.Length != 3 || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return null;
        return DirectionFrame(n);
    }

    /// <summary>Direction frame 1 to 48 of the pet, or null for any other number.</summary>
    public static Sprite? DirectionFrame(int frame) => frame is >= 1 and <= DirectionFrames ? CharacterFrame(frame) : null;

    /// <summary>The direction a frame shows, in degrees counter-clockwise from up: frame 1 looks down, 25 up.</summary>
    public static float FrameAngle(int frame) => 180f + (frame - 1) * 7.5f + 3.75f;

    // ---- the pet ----

    /// <summary>Direction frame 1 to 48 of the pet, named as its resource path.</summary>
    public static Sprite CharacterFrame(int frame)
    {
        // Kept by number too: the pet turns on every tap, and finding a frame by its name builds the name.
        ref var kept = ref CharacterFrames[frame - 1];
        // A frame outside 1 to 48 throws at the array index above; DirectionFrame is the way in
        // that checks first. The slot is filled without a lock, but two threads that both find it
        // empty still get one sprite, because Cached locks and hands both the same one.
        return kept ??= BuildCharacterFrame(frame);
    }

    /// <summary>
    /// The number is padded to three digits to match what Load accepts, so frame 7 is stored as
    /// "Characters/character_1_007". The drawing runs only if that name is not stored yet.
    /// </summary>
    private static Sprite BuildCharacterFrame(int frame) =>
        Cached(CharacterFolder + CharacterPrefix + frame.ToString("000", CultureInfo.InvariantCulture),
            () => PetFromAbove(FrameAngle(frame)), PetPixelsPerUnit);

    /// <summary>
    /// The pet seen from above, turned to face <paramref name="angle"/>. The round body, its shadow and the
    /// light on it stay put; the face, ears, paws, tail and blaster turn, squashed a little front to back
    /// because the camera looks down at a slant.
    /// </summary>
    private static string PetFromAbove(float angle)
    {
        // SVG turns clockwise for positive angles while FrameAngle counts counter-clockwise, hence
        // the minus sign. The turn is about (110, 110), the centre of both the picture and the
        // body circle, so the body stays in place from frame to frame.
        var turn = Turn(-angle, 110, 110);
        // Tail and ears are painted before the body circle, which hides their roots; face, paws
        // and blaster come after it and lie on top. The tail path is drawn twice, 9 wide in the
        // outline colour and then 4 wide in yellow, leaving a 2.5 border on each side. In the last
        // group the transforms apply from right to left: squash to 0.86, shift down by 12, then
        // turn, so the squash follows the way the pet faces. The blaster's tip at y 0 lands at 12
        // before the turn.
        return Svg(220, 220, $"""
            <ellipse cx="116" cy="122" rx="70" ry="64" fill="#3A2A20" opacity="0.18"/>
            <g transform="{turn}" stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
              <path d="M110 170 Q104 200 124 204 Q140 204 134 190" fill="none" stroke-width="9"/>
              <path d="M110 170 Q104 200 124 204 Q140 204 134 190" fill="none" stroke="{ShellArt.PetYellow}" stroke-width="4"/>
              <path d="M62 78 L46 34 Q48 26 56 30 L92 56 Z" fill="{ShellArt.PetYellow}"/>
              <path d="M158 78 L174 34 Q172 26 164 30 L128 56 Z" fill="{ShellArt.PetYellow}"/>
              <path d="M60 66 L52 42 L74 58 Z" fill="{ShellArt.Blush}" stroke="none"/>
              <path d="M160 66 L168 42 L146 58 Z" fill="{ShellArt.Blush}" stroke="none"/>
            </g>
            <circle cx="110" cy="110" r="64" fill="{ShellArt.PetYellow}" stroke="{Outline}" stroke-width="4"/>
            <path d="M60 140 Q110 190 160 140 Q150 172 110 176 Q70 172 60 140 Z" fill="{ShellArt.PetShade}" opacity="0.35"/>
            <ellipse cx="88" cy="84" rx="22" ry="14" fill="#FFFFFF" opacity="0.35" transform="{Turn(-30, 88, 84)}"/>
            <g transform="{turn} translate(0 12) scale(1 0.86)" stroke="{Outline}" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
              <ellipse cx="110" cy="62" rx="26" ry="16" fill="{ShellArt.Cream}"/>
              <path d="M104 54 Q110 50 116 54 Q110 60 104 54 Z" fill="{Outline}"/>
              <ellipse cx="80" cy="74" rx="13" ry="15" fill="#3A2A20"/>
              <ellipse cx="140" cy="74" rx="13" ry="15" fill="#3A2A20"/>
              <circle cx="84" cy="69" r="5" fill="#FFFFFF" stroke="none"/>
              <circle cx="144" cy="69" r="5" fill="#FFFFFF" stroke="none"/>
              <ellipse cx="66" cy="96" rx="10" ry="7" fill="{ShellArt.Blush}" stroke="none"/>
              <ellipse cx="154" cy="96" rx="10" ry="7" fill="{ShellArt.Blush}" stroke="none"/>
              <rect x="98" y="2" width="24" height="50" rx="10" fill="#5EC8E5"/>
              <rect x="93" y="0" width="34" height="14" rx="7" fill="#FF7FA3"/>
              <circle cx="110" cy="36" r="9" fill="#BFF0FF"/>
              <circle cx="92" cy="44" r="11" fill="{ShellArt.PetYellow}"/>
              <circle cx="128" cy="44" r="11" fill="{ShellArt.PetYellow}"/>
            </g>
            """);
    }

    // ---- the bugs ----

    public static Sprite[] CockroachCrawl => Frames("cockroach.crawl", 3, i => Cockroach(LegSwing(i), 0f, Mouth.Smile, Eyes.Open));
    /// <summary>
    /// The first frame puffs the cheeks and the second opens the mouth to spit, with the legs held
    /// at the middle. All three bugs keep this order, so the same frame number means the same
    /// moment for each.
    /// </summary>
    public static Sprite[] CockroachStop => Frames("cockroach.stop", 2, i => Cockroach(0f, 0f, i == 0 ? Mouth.Puff : Mouth.Spit, Eyes.Open));
    /// <summary>
    /// The zero-based index plus one is the squish stage that Bug expects: frames 1, 2 and 3 pass
    /// 1, 2 and 3. Passing the bare index would leave the first death frame unsquashed.
    /// </summary>
    public static Sprite[] CockroachDie => Frames("cockroach.die", 3, i => Cockroach(0f, i + 1, Mouth.Wobble, Eyes.Crossed));

    /// <summary>
    /// The three bugs have the same frame counts, three to crawl, two to stop and three to die;
    /// only the name prefix and the body method differ. The prefix must stay distinct, or one bug
    /// would be given another's cached frames.
    /// </summary>
    public static Sprite[] BeetleCrawl => Frames("beetle.crawl", 3, i => Beetle(LegSwing(i), 0f, Mouth.Smile, Eyes.Open));
    public static Sprite[] BeetleStop => Frames("beetle.stop", 2, i => Beetle(0f, 0f, i == 0 ? Mouth.Puff : Mouth.Spit, Eyes.Open));
    public static Sprite[] BeetleDie => Frames("beetle.die", 3, i => Beetle(0f, i + 1, Mouth.Wobble, Eyes.Crossed));

    /// <summary>
    /// Spider frames are 180 by 180 units, larger than the 150 by 160 of the other two bugs.
    /// </summary>
    public static Sprite[] SpiderCrawl => Frames("spider.crawl", 3, i => Spider(LegSwing(i), 0f, Mouth.Smile, Eyes.Open));
    public static Sprite[] SpiderStop => Frames("spider.stop", 2, i => Spider(0f, 0f, i == 0 ? Mouth.Puff : Mouth.Spit, Eyes.Open));
    public static Sprite[] SpiderDie => Frames("spider.die", 3, i => Spider(0f, i + 1, Mouth.Wobble, Eyes.Crossed));

    /// <summary>
    /// The mouth goes with the action: Smile while crawling, Puff then Spit while stopped, Wobble
    /// in the death frames. Wobble has no arm of its own in Face and is drawn by the default one,
    /// as a new value would be until it is given a shape.
    /// </summary>
    private enum Mouth { Smile, Puff, Spit, Wobble }
    /// <summary>
    /// Face tests only for Open, so a further value would be drawn as crosses.
    /// </summary>
    private enum Eyes { Open, Crossed }

    /// <summary>Legs swing forward, back to the middle, then back: a three-frame crawl.</summary>
    private static float LegSwing(int frame) => frame switch { 0 => 16f, 1 => 0f, _ => -16f };

    /// <summary>
    /// Drawn with the head at the top of the picture, so a smaller y is further forward. The centre
    /// given to Bug, (75, 100), is the middle of the body ellipse, which keeps the body in place as
    /// it flattens.
    /// </summary>
    private static string Cockroach(float swing, float squish, Mouth mouth, Eyes eyes)
    {
        const string body = "#C98A56", dark = "#8E5A35";
        // The legs start on the body's middle line at x 75 and are placed first in the drawing, so
        // the body covers their inner ends and they seem to come out of its sides.
        var legs = Legs(75, [88, 108, 128], 64, 44, swing, 5);
        var inner = $"""
            {legs}
            <path d="M60 40 Q48 14 30 16 M90 40 Q102 14 120 16" fill="none" stroke="{Outline}" stroke-width="4" stroke-linecap="round"/>
            <circle cx="30" cy="16" r="6" fill="#FF9EAA" stroke="{Outline}" stroke-width="3"/>
            <circle cx="120" cy="16" r="6" fill="#FF9EAA" stroke="{Outline}" stroke-width="3"/>
            <ellipse cx="75" cy="100" rx="40" ry="50" fill="{body}" stroke="{Outline}" stroke-width="4"/>
            <path d="M75 62 L75 146" stroke="{dark}" stroke-width="4" stroke-linecap="round"/>
            <ellipse cx="60" cy="90" rx="10" ry="20" fill="#FFFFFF" opacity="0.3"/>
            <circle cx="75" cy="52" r="28" fill="{dark}" stroke="{Outline}" stroke-width="4"/>
            {Face(75, 48, 11, mouth, eyes)}
            """;
        return Bug(150, 160, 75, 100, squish, inner);
    }

    /// <summary>
    /// Built like the cockroach on the same 150 by 160 canvas, but the squash centre is (75, 104),
    /// the middle of the round shell. Moving the shell means moving that centre with it.
    /// </summary>
    private static string Beetle(float swing, float squish, Mouth mouth, Eyes eyes)
    {
        const string shell = "#4FC1B0", dark = "#2E8A7D";
        var legs = Legs(75, [86, 104, 122], 66, 46, swing, 5);
        var inner = $"""
            {legs}
            <path d="M62 36 Q56 18 46 14 M88 36 Q94 18 104 14" fill="none" stroke="{Outline}" stroke-width="4" stroke-linecap="round"/>
            <circle cx="75" cy="104" r="46" fill="{shell}" stroke="{Outline}" stroke-width="4"/>
            <path d="M75 60 L75 150" stroke="{dark}" stroke-width="4"/>
            <circle cx="55" cy="92" r="8" fill="#FFE36E"/><circle cx="95" cy="92" r="8" fill="#FFE36E"/>
            <circle cx="58" cy="124" r="7" fill="#FFE36E"/><circle cx="92" cy="124" r="7" fill="#FFE36E"/>
            <ellipse cx="56" cy="78" rx="12" ry="8" fill="#FFFFFF" opacity="0.35" transform="{Turn(-30, 56, 78)}"/>
            <ellipse cx="75" cy="52" rx="30" ry="24" fill="#3A3F4B" stroke="{Outline}" stroke-width="4"/>
            {Face(75, 50, 10, mouth, eyes)}
            """;
        return Bug(150, 160, 75, 104, squish, inner);
    }

    /// <summary>
    /// Four pairs of legs need the wider canvas: the feet stand at 90 - 84 = 6 and 90 + 84 = 174 of
    /// 180 units.
    /// </summary>
    private static string Spider(float swing, float squish, Mouth mouth, Eyes eyes)
    {
        const string fur = "#A98BE0", dark = "#7E5CC2";
        var legs = Legs(90, [70, 88, 106, 124], 84, 58, swing, 6);
        // The two small dark dots above the face are drawn here and not by Face, so they stay dots
        // in the death frames while the large eyes turn into crosses.
        var inner = $"""
            {legs}
            <circle cx="90" cy="104" r="52" fill="{fur}" stroke="{Outline}" stroke-width="4"/>
            <path d="M48 80 l-8 -6 M132 80 l8 -6 M44 112 l-9 0 M136 112 l9 0 M54 140 l-6 6 M126 140 l6 6" stroke="{Outline}" stroke-width="4" stroke-linecap="round"/>
            <ellipse cx="90" cy="130" rx="22" ry="12" fill="{dark}"/>
            <ellipse cx="68" cy="78" rx="16" ry="10" fill="#FFFFFF" opacity="0.3" transform="{Turn(-30, 68, 78)}"/>
            <circle cx="74" cy="72" r="6" fill="#3A2A20"/><circle cx="106" cy="72" r="6" fill="#3A2A20"/>
            {Face(90, 98, 14, mouth, eyes)}
            """;
        return Bug(180, 180, 90, 104, squish, inner);
    }

    /// <summary>
    /// A bug drawing, squashed flat for the death frames: 1 squashes it, 2 flattens it and 3 leaves a puff
    /// of stars around the flat bug.
    /// </summary>
    private static string Bug(int width, int height, float cx, float cy, float squish, string inner)
    {
        // Crawl and stop frames pass 0 and leave here at full size, without a transform or stars.
        if (squish <= 0f) return Svg(width, height, inner);
        // Height shrinks by stage and half of what is lost is added to the width: stage 1 gives
        // 0.7 high and 1.15 wide, stage 2 gives 0.45 and 1.275, stage 3 gives 0.35 and 1.325.
        var sy = squish switch { 1f => 0.7f, 2f => 0.45f, _ => 0.35f };
        var sx = 1f + (1f - sy) * 0.5f;
        // The stars go outside the scaled group, so they keep their shape while the bug is flat.
        // Their ring follows the canvas: 67.5 units for a width of 150 and 81 for 180.
        var stars = squish >= 3f ? Stars(cx, cy, width * 0.45f) : "";
        // Read from right to left: the centre moves to the origin, the drawing is scaled there,
        // and then it moves back. Scaling without the two moves would drag the bug towards the top
        // left corner.
        return Svg(width, height, $"""
            <g transform="translate({F(cx)} {F(cy)}) scale({F(sx)} {F(sy)}) translate({F(-cx)} {F(-cy)})">{inner}</g>
            {stars}
            """);
    }

    /// <summary>
    /// The point (cx, cy) is midway between the eyes and eye is the radius of one eye; the rest is
    /// measured from these, so a face is resized by that one number. It returns bare elements for
    /// the caller to place on top of its body.
    /// </summary>
    private static string Face(float cx, float cy, float eye, Mouth mouth, Eyes eyes)
    {
        // Slightly more than a radius, so the eyes do not touch: with a radius of 10 the centres
        // are 11 to each side and 2 units stay open between them.
        var dx = eye * 1.1f;
        var sb = new StringBuilder();
        if (eyes == Eyes.Open)
        {
            // Whites go in first, then pupils, then highlights, as each must lie on the one
            // before. Pupils sit 0.3 of a radius towards the front and are 0.55 of it in size,
            // reaching 0.85, so they stay inside the white.
            sb.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(cx - dx)}" cy="{F(cy)}" r="{F(eye)}" fill="#FFFFFF" stroke="{Outline}" stroke-width="3"/>""");
            sb.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(cx + dx)}" cy="{F(cy)}" r="{F(eye)}" fill="#FFFFFF" stroke="{Outline}" stroke-width="3"/>""");
            sb.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(cx - dx)}" cy="{F(cy - eye * 0.3f)}" r="{F(eye * 0.55f)}" fill="#3A2A20"/>""");
            sb.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(cx + dx)}" cy="{F(cy - eye * 0.3f)}" r="{F(eye * 0.55f)}" fill="#3A2A20"/>""");
            sb.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(cx - dx + eye * 0.2f)}" cy="{F(cy - eye * 0.5f)}" r="{F(eye * 0.22f)}" fill="#FFFFFF"/>""");
            sb.Append(CultureInfo.InvariantCulture, $"""<circle cx="{F(cx + dx + eye * 0.2f)}" cy="{F(cy - eye * 0.5f)}" r="{F(eye * 0.22f)}" fill="#FFFFFF"/>""");
        }
        else
        {
            // Each crossed eye is two strokes reaching 0.6 of the radius from the same centre an
            // open eye has, so the face keeps its layout in the death frames.
            foreach (var x in new[] { cx - dx, cx + dx })
                sb.Append(CultureInfo.InvariantCulture,
                    $"""<path d="M{F(x - eye * 0.6f)} {F(cy - eye * 0.6f)} L{F(x + eye * 0.6f)} {F(cy + eye * 0.6f)} M{F(x + eye * 0.6f)} {F(cy - eye * 0.6f)} L{F(x - eye * 0.6f)} {F(cy + eye * 0.6f)}" stroke="{Outline}" stroke-width="4" stroke-linecap="round"/>""");
        }
        // The mouth lies one and a half eye radii below the eye line and w is half its width. For
        // the beetle, with eyes at y 50 and radius 10, that is y 65, running from x 67 to 83.
        var my = cy + eye * 1.5f;
        var w = eye * 0.8f;
        sb.Append(mouth switch
        {
            Mouth.Smile => $"""<path d="M{F(cx - w)} {F(my)} Q{F(cx)} {F(my + w)} {F(cx + w)} {F(my)}" fill="none" stroke="{Outline}" stroke-width="3" stroke-linecap="round"/>""",
            Mouth.Puff => $"""<circle cx="{F(cx)}" cy="{F(my)}" r="{F(w * 0.45f)}" fill="{Outline}"/><circle cx="{F(cx - dx * 1.5f)}" cy="{F(my - 2)}" r="{F(eye * 0.5f)}" fill="#FF9EAA"/><circle cx="{F(cx + dx * 1.5f)}" cy="{F(my - 2)}" r="{F(eye * 0.5f)}" fill="#FF9EAA"/>""",
            Mouth.Spit => $"""<ellipse cx="{F(cx)}" cy="{F(my)}" rx="{F(w * 0.7f)}" ry="{F(w * 0.9f)}" fill="#7A2E3A" stroke="{Outline}" stroke-width="3"/>""",
            _ => $"""<path d="M{F(cx - w)} {F(my)} q{F(w / 2)} -5 {F(w)} 0 t{F(w)} 0" fill="none" stroke="{Outline}" stroke-width="3" stroke-linecap="round"/>""",
        });
        return sb.ToString();
    }

    /// <summary>Pairs of bent legs from the body's sides; <paramref name="swing"/> moves every other leg forward.</summary>
    private static string Legs(float cx, float[] ys, float reach, float knee, float swing, float width)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < ys.Length; i++)
        {
            // The sign changes from one pair to the next, and below it changes again between the
            // two sides, so a leg moves against both its neighbour and its opposite.
            var s = (i % 2 == 0 ? swing : -swing);
            foreach (var side in new[] { -1f, 1f })
            {
                var y = ys[i];
                var kx = cx + side * (knee + 8);
                var fx = cx + side * reach;
                // Spreads the feet around the middle pair: with three pairs the offsets are -8, 0
                // and 8, and with four they are -12, -4, 4 and 12. Front feet point forward and
                // rear feet back even when the swing is 0.
                var lean = (i - (ys.Length - 1) / 2f) * 8f;
                // The knee sits 10 units ahead of the leg's root and follows the foot at 0.6 of
                // its swing, so the leg bends as it moves. For the cockroach's first left leg (y
                // 88, swing 16) the knee is at 87.6 and the foot at 96; the right leg of that pair
                // has 68.4 and 64.
                var ky = y - 10 + (side < 0 ? s : -s) * 0.6f;
                var fy = y + lean + (side < 0 ? s : -s);
                sb.Append(CultureInfo.InvariantCulture,
                    $"""<path d="M{F(cx)} {F(y)} L{F(kx)} {F(ky)} L{F(fx)} {F(fy)}" fill="none" stroke="{Outline}" stroke-width="{F(width)}" stroke-linecap="round" stroke-linejoin="round"/>""");
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Five four-pointed stars stand on a ring that is flattened to 0.7 of its height. Each star
    /// reaches 9 units from its centre, whatever the ring's radius.
    /// </summary>
    private static string Stars(float cx, float cy, float r)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < 5; i++)
        {
            // The quarter turn taken off puts the first star at the top, because y grows downwards
            // in SVG; the others follow every 72 degrees. With centre (90, 104) and radius 81 the
            // first lands at (90, 47.3).
            var a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            var x = cx + MathF.Cos(a) * r;
            var y = cy + MathF.Sin(a) * r * 0.7f;
            sb.Append(CultureInfo.InvariantCulture,
                $"""<path d="M{F(x)} {F(y - 9)} L{F(x + 3)} {F(y - 3)} L{F(x + 9)} {F(y)} L{F(x + 3)} {F(y + 3)} L{F(x)} {F(y + 9)} L{F(x - 3)} {F(y + 3)} L{F(x - 9)} {F(y)} L{F(x - 3)} {F(y - 3)} Z" fill="#FFE36E" stroke="{Outline}" stroke-width="2"/>""");
        }
        return sb.ToString();
    }

    // ---- shots ----

    /// <summary>The pet's shot: a soap bubble with a shine.</summary>
    public static Sprite Bubble => Cached("shooter.bubble", () => Svg(48, 48, $"""
        <circle cx="24" cy="24" r="19" fill="#BFF0FF" fill-opacity="0.75" stroke="#2F7FC4" stroke-width="3"/>
        <path d="M14 18 Q18 11 26 11" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>
        <circle cx="31" cy="31" r="3" fill="#FFFFFF" opacity="0.8"/>
        """));

    /// <summary>
    /// The three spits differ only in name and colours. The name is part of the cache key, so two
    /// blobs sharing one would both show the colours of the first one drawn.
    /// </summary>
    public static Sprite[] GreenSpit => Blob("spit.green", "#8BD450", "#5FA62E");
    public static Sprite[] OrangeSpit => Blob("spit.orange", "#FFB347", "#E08A1E");
    public static Sprite[] PurpleSpit => Blob("spit.purple", "#C58BFF", "#8E55D9");

    /// <summary>A wobbling blob of spit in two frames.</summary>
    private static Sprite[] Blob(string name, string fill, string shade) => Frames(name, 2, i =>
    {
        // Swapping the radii makes the wobble: 17 by 15, then 15 by 17. The shaded part follows,
        // going from 10 by 6 to 8 by 8.
        var (rx, ry) = i == 0 ? (17, 15) : (15, 17);
        return Svg(44, 44, $"""
            <ellipse cx="22" cy="22" rx="{rx}" ry="{ry}" fill="{fill}" stroke="{Outline}" stroke-width="3"/>
            <ellipse cx="24" cy="28" rx="{rx - 7}" ry="{ry - 9}" fill="{shade}"/>
            <circle cx="16" cy="16" r="4" fill="#FFFFFF" opacity="0.7"/>
            """);
    });

    // ---- health ----

    /// <summary>A heart in a bubble that pulses, worth a whole heart.</summary>
    public static Sprite[] HealthPackFrames => Frames("healthpack", 2, i =>
    {
        // Only the heart and its cross grow by a tenth, about the point (60, 62); the bubble and
        // its shine are outside the scaled group and stay still.
        var s = i == 0 ? 1f : 1.1f;
        return Svg(120, 120, $"""
            <circle cx="60" cy="60" r="52" fill="#FFFFFF" fill-opacity="0.55" stroke="#FF7FA3" stroke-width="4"/>
            <g transform="translate(60 62) scale({F(s)}) translate(-60 -62)">
              <path d="M60 94 C26 70 20 52 26 38 C32 24 52 22 60 38 C68 22 88 24 94 38 C100 52 94 70 60 94 Z" fill="#FF5A7A" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
              <path d="M54 44 L66 44 M60 38 L60 50" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
            </g>
            <path d="M30 36 Q38 22 54 18" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
            """);
    });

    /// <summary>
    /// Shares its canvas size and outline path with HeartHalf, so the two line up when one takes
    /// the other's place; a change to the shape belongs in both.
    /// </summary>
    public static Sprite HeartFull => Cached("shooter.heart.full", () => Svg(64, 64, $"""
        <path d="M32 56 C10 40 6 28 10 18 C14 8 28 6 32 18 C36 6 50 8 54 18 C58 28 54 40 32 56 Z" fill="#FF5A7A" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M16 20 Q18 14 24 13" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>
        """));

    /// <summary>
    /// Painted in layers: a pale whole heart, the red left half closed by a straight line down the
    /// middle, then the outline without a fill. The outline comes after the fills because the red
    /// half would otherwise cover the inner part of its line.
    /// </summary>
    public static Sprite HeartHalf => Cached("shooter.heart.half", () => Svg(64, 64, $"""
        <path d="M32 56 C10 40 6 28 10 18 C14 8 28 6 32 18 C36 6 50 8 54 18 C58 28 54 40 32 56 Z" fill="#FFE3EA" stroke="none"/>
        <path d="M32 56 C10 40 6 28 10 18 C14 8 28 6 32 18 Z" fill="#FF5A7A"/>
        <path d="M32 56 C10 40 6 28 10 18 C14 8 28 6 32 18 C36 6 50 8 54 18 C58 28 54 40 32 56 Z" fill="none" stroke="{Outline}" stroke-width="4" stroke-linejoin="round"/>
        <path d="M16 20 Q18 14 24 13" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>
        """));

    // ---- grounds ----

    /// <summary>The lawn the game is played on, 956 by 1700 units: the view of a 9:16 screen.</summary>
    public static Sprite Lawn => Cached("shooter.lawn", () =>
    {
        var sb = new StringBuilder();
        // The fixed seed gives the same scatter on each build of the picture. Flowers and grass
        // draw from one sequence, so adding or removing a Next call moves everything placed after
        // it.
        var noise = new Random(5);
        for (var i = 0; i < 26; i++)
        {
            var x = noise.Next(30, 930);
            var y = noise.Next(30, 1670);
            // Leaves a square around the middle free for the rings. Petals reach 17 units from a
            // flower's centre, so even at 240 they stay clear of the outer ring's radius of 190.
            // Skipped flowers are not replaced, so there may be fewer than 26.
            if (Math.Abs(x - 478) < 240 && Math.Abs(y - 850) < 240) continue;
            var petal = i % 3 == 0 ? "#FFFFFF" : i % 3 == 1 ? "#FFD1DC" : "#FFE36E";
            sb.Append(CultureInfo.InvariantCulture, $"""
                <g transform="translate({x} {y})"><circle cx="0" cy="-9" r="8" fill="{petal}"/><circle cx="9" cy="0" r="8" fill="{petal}"/><circle cx="0" cy="9" r="8" fill="{petal}"/><circle cx="-9" cy="0" r="8" fill="{petal}"/><circle r="6" fill="#FFB347"/></g>
                """);
        }
        // Grass needs no such test: tufts that fall in the middle are covered by the solid white
        // disc painted after them.
        for (var i = 0; i < 40; i++)
        {
            var x = noise.Next(20, 940);
            var y = noise.Next(20, 1680);
            sb.Append(CultureInfo.InvariantCulture, $"""<path d="M{x} {y} l-6 -16 M{x} {y} l0 -20 M{x} {y} l6 -16" stroke="#7CC98F" stroke-width="4" stroke-linecap="round"/>""");
        }
        // The scatter goes over the ground patches and under the rings. The rings are centred on
        // (478, 850), half of 956 by 1700, and the test for flowers above uses the same point.
        return Svg(956, 1700, $"""
            <rect width="956" height="1700" fill="#BDEBD3"/>
            <circle cx="160" cy="300" r="220" fill="#CDF2DE"/>
            <circle cx="820" cy="1250" r="260" fill="#CDF2DE"/>
            <circle cx="760" cy="420" r="140" fill="#ADE3C6"/>
            <circle cx="200" cy="1380" r="160" fill="#ADE3C6"/>
            {sb}
            <circle cx="478" cy="850" r="190" fill="#FFFFFF" stroke="{Outline}" stroke-width="5"/>
            <circle cx="478" cy="850" r="170" fill="#FF9EAA" opacity="0.55"/>
            <circle cx="478" cy="850" r="120" fill="#FFFFFF" opacity="0.6"/>
            <circle cx="478" cy="850" r="70" fill="#FF9EAA" opacity="0.55"/>
            """);
    });

    /// <summary>The title backdrop behind the start panel: sky, hills and a big sun.</summary>
    public static Sprite TitleBackdrop => Cached("shooter.backdrop", () => Svg(540, 960, $"""
        <rect width="540" height="960" fill="#BFE3FF"/>
        <circle cx="440" cy="150" r="70" fill="#FFE36E" stroke="{Outline}" stroke-width="4"/>
        <ellipse cx="120" cy="210" rx="80" ry="34" fill="#FFFFFF"/><ellipse cx="170" cy="190" rx="50" ry="34" fill="#FFFFFF"/>
        <ellipse cx="330" cy="330" rx="70" ry="28" fill="#FFFFFF"/><ellipse cx="370" cy="314" rx="40" ry="28" fill="#FFFFFF"/>
        <ellipse cx="120" cy="860" rx="360" ry="240" fill="#8FD9A8" stroke="{Outline}" stroke-width="4"/>
        <ellipse cx="470" cy="900" rx="300" ry="220" fill="#A6E3B8" stroke="{Outline}" stroke-width="4"/>
        <rect y="880" width="540" height="80" fill="#8FD9A8"/>
        """));

    // ---- icons ----

    public static Sprite IconMusicOn => Icon("music.on", """
        <path d="M36 66 L36 24 L72 16 L72 58" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linejoin="round"/>
        <ellipse cx="30" cy="68" rx="11" ry="9" fill="#FFFFFF" stroke="#5B3A29" stroke-width="3"/>
        <ellipse cx="66" cy="60" rx="11" ry="9" fill="#FFFFFF" stroke="#5B3A29" stroke-width="3"/>
        """);

    /// <summary>
    /// The note is the one in IconMusicOn at 0.6 opacity; the red stroke comes last at full
    /// strength so it reads as crossed out.
    /// </summary>
    public static Sprite IconMusicOff => Icon("music.off", """
        <path d="M36 66 L36 24 L72 16 L72 58" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linejoin="round" opacity="0.6"/>
        <ellipse cx="30" cy="68" rx="11" ry="9" fill="#FFFFFF" stroke="#5B3A29" stroke-width="3" opacity="0.6"/>
        <ellipse cx="66" cy="60" rx="11" ry="9" fill="#FFFFFF" stroke="#5B3A29" stroke-width="3" opacity="0.6"/>
        <path d="M18 18 L80 80" stroke="#F25C54" stroke-width="9" stroke-linecap="round"/>
        """);

    /// <summary>
    /// The bars span 28 to 42 and 54 to 68, which is even about the middle, 48, of the 96 unit
    /// canvas.
    /// </summary>
    public static Sprite IconPause => Icon("pause", """
        <rect x="28" y="22" width="14" height="52" rx="6" fill="#FFFFFF" stroke="#5B3A29" stroke-width="3"/>
        <rect x="54" y="22" width="14" height="52" rx="6" fill="#FFFFFF" stroke="#5B3A29" stroke-width="3"/>
        """);

    public static Sprite IconTrophy => Icon("trophy", """
        <path d="M30 18 L66 18 L64 44 Q48 60 32 44 Z" fill="#FFE36E" stroke="#5B3A29" stroke-width="4" stroke-linejoin="round"/>
        <path d="M30 24 Q14 24 18 36 Q22 46 34 46 M66 24 Q82 24 78 36 Q74 46 62 46" fill="none" stroke="#5B3A29" stroke-width="4"/>
        <rect x="42" y="54" width="12" height="14" fill="#FFE36E" stroke="#5B3A29" stroke-width="3"/>
        <rect x="30" y="68" width="36" height="10" rx="4" fill="#FFE36E" stroke="#5B3A29" stroke-width="3"/>
        """);

    /// <summary>
    /// The arc flags pick the long way round, clockwise from (70, 48) to (60, 30), which leaves the
    /// gap at the upper right where the arrowhead sits.
    /// </summary>
    public static Sprite IconReplay => Icon("replay", """
        <path d="M70 48 A22 22 0 1 1 60 30" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round"/>
        <path d="M52 16 L70 28 L52 40 Z" fill="#FFFFFF"/>
        """);

    // ---- helpers ----

    private static Sprite Icon(string name, string body) => Cached("shooter.icon." + name, () => Svg(96, 96, body), pixelsPerUnit: 100f);

    /// <summary>
    /// Gives a new array on each call but the same cached sprites inside it, so a caller that
    /// reorders its array disturbs no one else. Reading a frame property still costs an array and a
    /// name for each frame, so keep the result where it is needed often.
    /// </summary>
    private static Sprite[] Frames(string name, int count, Func<int, string> svg)
    {
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            // A for loop has one variable shared by the lambdas made in it; the copy gives each
            // lambda its own number. Names count from 1 while the drawing gets the index from 0,
            // so "shooter.spider.die.3" is drawn with 2.
            var index = i;
            frames[i] = Cached($"shooter.{name}.{i + 1}", () => svg(index));
        }
        return frames;
    }

    /// <summary>
    /// The name alone decides what comes back: on a hit both the drawing and pixelsPerUnit are
    /// ignored, so each picture needs its own name. The default of 1 keeps SVG units as world
    /// units; the pet's 0.8 turns 220 into 275, and an icon's 100 turns 96 into 0.96.
    /// </summary>
    private static Sprite Cached(string name, Func<string> svg, float pixelsPerUnit = 1f)
    {
        // Held while the picture is drawn too, so two threads asking for a new name cannot build
        // it twice.
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var sprite)) return sprite;
            // If the drawing throws, nothing has been stored yet and the next request tries again.
            sprite = new Sprite(name, svg(), pixelsPerUnit);
            Cache[name] = sprite;
            return sprite;
        }
    }

    /// <summary>A turn about a point, written out as moves and a plain turn so every SVG reader agrees.</summary>
    private static string Turn(float degrees, float cx, float cy)
    {
        // The remainder keeps the sign of the input, so the two steps below bring it into the
        // range above -180 up to 180. Pet frame 1 asks for -183.75 and gets 176.25; frame 48 asks
        // for -536.25 and gets -176.25.
        var a = degrees % 360f;
        if (a > 180f) a -= 360f;
        if (a <= -180f) a += 360f;
        return $"translate({F(cx)} {F(cy)}) rotate({F(a)}) translate({F(-cx)} {F(-cy)})";
    }

    /// <summary>
    /// At most two decimals and a dot whatever the system's language, so 52.75 stays "52.75" and 16
    /// is "16". A decimal comma would be read as a separator between two numbers in SVG.
    /// </summary>
    private static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The viewBox equals the size, so one drawing unit is one pixel. The body goes in as it is,
    /// without escaping, and must already be well-formed SVG elements.
    /// </summary>
    private static string Svg(int width, int height, string body) => string.Create(CultureInfo.InvariantCulture,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""");
}
