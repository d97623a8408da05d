/*
 * Collects the pet's clips as PetMotion descriptions, one factory method per clip, in a single
 * list that is filled on first use and then shared. Each factory names a clip, sets its length and
 * wrap mode, then chains calls that store keys. PetClips reads names and lengths straight from
 * these descriptions and calls Build on each to get the playable clips. In a chain, Turn, Move,
 * Scale and Squash replace a channel's earlier keys, while Eyes, Mouth, Blush and Blink append, so
 * appended keys are written here in time order.
 */
using PetHouse.Engine.Animation;
using PetHouse.Game.House;
using static PetHouse.Game.Art.PetArt;
using static PetHouse.Game.Art.PetPart;
using static PetHouse.Game.Pet.PetMotion;

namespace PetHouse.Game.Pet;

/// <summary>
/// The pet's clips as keyframes. Signs to keep in mind: a positive turn is anticlockwise, so the left
/// arm (on the screen's left) rises outward with a negative turn and the right arm with a positive
/// one; the whole figure turns and squashes about the point between the feet. The reactions are here,
/// the music and the longer activities in the other parts of this class.
/// </summary>
internal static partial class PetClipBook
{
    /// <summary>
    /// The factories run once, on the first read of the value. Idle stays first because
    /// PetClips.All promises that order. The instruments' motions are spliced in from their own
    /// table, and their names must differ from the others: PetClips turns this list into
    /// dictionaries by name, and ToDictionary throws on a duplicate key.
    /// </summary>
    private static readonly Lazy<PetMotion[]> motions = new(() =>
    [
        IdleClip(), HeadHitClip(), HitFallClip(), HitStandUpClip(), HitClip(), TickleClip(), FeetJumpClip(),
        SlapClip(PetClips.SlapLeft, left: true), SlapClip(PetClips.SlapRight, left: false), LookAroundClip(), ListenClip(),
        Talk1Clip(), Talk2Clip(), Talk3Clip(), SuccessClip(), TowelClip(), DanceClip(), FartClip(),
        .. HouseInstruments.All.Select(instrument => instrument.Motion(instrument.Clip)),
        SleepClip(), LooClip(), BrushingClip(), WalkClip(), RunClip(), JumpClip(), FallClip(),
    ]);

    /// <summary>
    /// Callers share the same PetMotion objects, which stay mutable. Chaining another call onto one
    /// of them before PetClips builds its clips would change that clip for the whole game, so treat
    /// the result as read-only.
    /// </summary>
    public static IReadOnlyList<PetMotion> All() => motions.Value;

    /// <summary>
    /// Breathing, two blinks and an ear twitch. The house plays it at half speed, so the 4 s clip is an
    /// 8 s cycle of three slow breaths.
    /// </summary>
    private static PetMotion IdleClip() => new PetMotion(PetClips.Idle, 4f, WrapMode.Loop)
        .ScaleY(Body, (0, 1), (0.67, 1.035), (1.33, 1), (2, 1.035), (2.67, 1), (3.33, 1.035), (4, 1))
        .ScaleX(Body, (0, 1), (0.67, 0.99), (1.33, 1), (2, 0.99), (2.67, 1), (3.33, 0.99), (4, 1))
        .MoveY(Head, (0, 0), (0.67, 2.5), (1.33, 0), (2, 2.5), (2.67, 0), (3.33, 2.5), (4, 0))
        .Turn(Head, (0, 0), (1, 2), (2, 0), (3, -2), (4, 0))
        .Turn(ArmLeft, (0, 0), (0.67, -3), (1.33, 0), (2, -3), (2.67, 0), (3.33, -3), (4, 0))
        .Turn(ArmRight, (0, 0), (0.67, 3), (1.33, 0), (2, 3), (2.67, 0), (3.33, 3), (4, 0))
        .Turn(Tail, (0, -4), (1, 6), (2, -4), (3, 6), (4, -4))
        .Turn(EarLeft, (0, 0), (2.5, 0), (2.56, 14), (2.64, -5), (2.72, 7), (2.84, 0), (4, 0))
        .Turn(EarRight, (0, 0), (1.1, 0), (1.16, -10), (1.26, 3), (1.36, 0), (4, 0))
        .Blink(0.9, 0.12).Blink(3.0, 0.12).Blink(3.22, 0.12);

    /// <summary>A bonk on the head: squashed down, eyes shut, then a wobbly spring back.</summary>
    private static PetMotion HeadHitClip() => new PetMotion(PetClips.HeadHit, 1.2f, WrapMode.Once)
        .Squash(Figure, (0, 1), (0.06, 0.84), (0.2, 1.07), (0.34, 0.96), (0.5, 1.01), (0.7, 1))
        .MoveY(Head, (0, 0), (0.06, -14), (0.2, 4), (0.34, -2), (0.5, 0))
        .Turn(Head, (0, 0), (0.06, 0), (0.2, 9), (0.34, -7), (0.48, 4), (0.62, -2), (0.8, 0))
        .Turn(EarLeft, (0, 0), (0.06, 28), (0.3, -8), (0.5, 4), (0.7, 0))
        .Turn(EarRight, (0, 0), (0.06, -28), (0.3, 8), (0.5, -4), (0.7, 0))
        .Turn(ArmLeft, (0, 0), (0.06, -55), (0.3, -10), (0.5, 0))
        .Turn(ArmRight, (0, 0), (0.06, 55), (0.3, 10), (0.5, 0))
        .Turn(Tail, (0, 0), (0.06, 25), (0.3, -10), (0.55, 0))
        .Eyes((0, EyesClosed), (0.34, EyesHalf), (0.5, EyesOpen), (0.9, EyesHalf), (0.96, EyesOpen))
        .Mouth((0, MouthO), (0.3, MouthSad), (1.0, MouthSmile))
        .Blush((0, 1), (0.1, 1), (0.4, 0.6), (1.2, 1));

    /// <summary>Knocked over: a recoil, a topple onto the side, a bounce, dizzy on the floor, then up again.</summary>
    private static PetMotion HitFallClip()
    {
        // At 0.55 s the figure has turned 86 degrees anticlockwise about the feet, which throws
        // the head to the left. The shifts of 112 pixels right and 78 up bring the lying body back
        // towards the middle and lift it off foot level. The figure, arm and leg values held until
        // 2.0 s are the ones HitStandUpClip starts from, and the figure's rise repeats that clip 2
        // s later (2.3 here is 0.3 there), so change the two together.
        var m = new PetMotion(PetClips.HitFall, 3f, WrapMode.Once)
            .Squash(Figure, (0, 1), (0.1, 0.84), (0.24, 1.06), (0.55, 1), (0.66, 0.94), (0.8, 1), (2.0, 1), (2.3, 0.9), (2.55, 1.06), (2.72, 0.96), (2.9, 1))
            .Turn(Figure, (0, 0), (0.1, 0), (0.24, -6), (0.55, 86), (0.66, 80), (0.8, 86), (2.0, 86), (2.3, 35), (2.55, -5), (2.72, 2), (2.9, 0))
            .MoveY(Figure, (0, 0), (0.24, 0), (0.55, 78), (0.66, 88), (0.8, 78), (2.0, 78), (2.3, 30), (2.55, 0))
            .MoveX(Figure, (0, 0), (0.24, 0), (0.55, 112), (2.0, 112), (2.3, 36), (2.55, 0))
            .MoveY(Head, (0, 0), (0.1, -12), (0.3, 0))
            .Turn(Head, (0, 0), (0.55, 0), (0.8, -6), (1.1, 6), (1.4, -6), (1.7, 6), (2.0, 0), (2.62, 9), (2.74, -9), (2.86, 4), (3, 0))
            .Turn(ArmLeft, (0, 0), (0.1, -60), (0.4, -112), (0.62, -20), (0.8, -45), (2.0, -45), (2.3, 30), (2.55, 0))
            .Turn(ArmRight, (0, 0), (0.1, 60), (0.4, 112), (0.62, 30), (0.8, 50), (2.0, 50), (2.3, -10), (2.55, 0))
            .Turn(LegLeft, (0, 0), (0.3, 0), (0.5, -35), (0.7, -10), (0.9, -20), (2.0, -20), (2.4, 0))
            .Turn(LegRight, (0, 0), (0.3, 0), (0.5, 40), (0.7, 15), (0.9, 25), (2.0, 25), (2.4, 0))
            .Turn(EarLeft, (0, 0), (0.1, 30), (0.55, -10), (0.8, 20), (2.0, 20), (2.5, 0))
            .Turn(EarRight, (0, 0), (0.1, -30), (0.55, 10), (0.8, -20), (2.0, -20), (2.5, 0))
            .Turn(Tail, (0, 0), (0.55, -30), (0.8, -10), (2.0, -10), (2.5, 0))
            .Mouth((0, MouthO), (0.8, MouthSad), (2.35, MouthO), (2.7, MouthSmile))
            .Eyes((0, EyesClosed), (0.8, EyesLookLeft));
        // Six passes, at 0.95, 1.15 and so on to 1.95, flick the eyes right and then left 0.1 s
        // later, so the last key falls at 2.05. Eyes appends to the same motion and returns it, so
        // the result can be ignored here.
        for (var t = 0.95; t < 2.1; t += 0.2) m.Eyes((t, EyesLookRight), (t + 0.1, EyesLookLeft));
        // These keys must follow the loop's last one at 2.05, so a longer loop means moving 2.15
        // as well. The blink starts at 2.8 and has the eyes open again at 2.94, inside the 3 s
        // clip.
        return m.Eyes((2.15, EyesClosed), (2.45, EyesHalf), (2.55, EyesOpen)).Blink(2.8, 0.14);
    }

    /// <summary>From lying on the side, pushes up, stands and shakes the dizziness off.</summary>
    private static PetMotion HitStandUpClip() => new PetMotion(PetClips.HitStandUp, 1.2f, WrapMode.Once)
        .Squash(Figure, (0, 1), (0.3, 0.9), (0.55, 1.06), (0.72, 0.96), (0.9, 1))
        .Turn(Figure, (0, 86), (0.3, 35), (0.55, -5), (0.72, 2), (0.9, 0))
        .MoveY(Figure, (0, 78), (0.3, 30), (0.55, 0))
        .MoveX(Figure, (0, 112), (0.3, 36), (0.55, 0))
        .Turn(Head, (0, 0), (0.62, 9), (0.74, -9), (0.86, 4), (1.0, 0))
        .Turn(ArmLeft, (0, -45), (0.3, 30), (0.55, 0))
        .Turn(ArmRight, (0, 50), (0.3, -10), (0.55, 0))
        .Turn(LegLeft, (0, -20), (0.4, 0))
        .Turn(LegRight, (0, 25), (0.4, 0))
        .Eyes((0, EyesClosed), (0.45, EyesHalf), (0.55, EyesOpen)).Blink(0.85, 0.14)
        .Mouth((0, MouthO), (0.7, MouthSmile));

    /// <summary>An egg on the head: a bonk, a rub of the sore spot and a sulky pout.</summary>
    private static PetMotion HitClip() => new PetMotion(PetClips.Hit, 1f, WrapMode.Once)
        .Squash(Figure, (0, 1), (0.05, 0.82), (0.18, 1.05), (0.3, 0.98), (0.42, 1))
        .MoveY(Head, (0, 0), (0.05, -12), (0.18, 3), (0.3, 0))
        .Turn(Head, (0, 0), (0.2, 6), (0.4, 8), (0.55, 4), (0.7, 8), (1, 0))
        .Turn(ArmRight, (0, 0), (0.05, 40), (0.25, 118), (0.4, 108), (0.55, 120), (0.7, 108), (0.85, 118), (1, 0))
        .ScaleY(ArmRight, (0, 1), (0.25, 1.3), (0.85, 1.3), (1, 1))
        .Turn(ArmLeft, (0, 0), (0.05, -40), (0.3, -10), (0.5, 0))
        .Turn(EarLeft, (0, 0), (0.05, 25), (0.3, 10), (0.8, 10), (1, 0))
        .Turn(EarRight, (0, 0), (0.05, -25), (0.3, -10), (0.8, -10), (1, 0))
        .Eyes((0, EyesClosed), (0.3, EyesHalf), (0.85, EyesOpen))
        .Mouth((0, MouthO), (0.25, MouthSad), (0.9, MouthSmile));

    /// <summary>Tickled tummy: hugs itself and giggles with a shaking wiggle, legs kicking.</summary>
    private static PetMotion TickleClip()
    {
        // The arm signs are the reverse of a raise: plus 62 on the left and minus 62 on the right
        // swing both arms inwards over the tummy. They stay there until 1.7 s, the moment of the
        // last wiggle key below.
        var m = new PetMotion(PetClips.Tickle, 2f, WrapMode.Once)
            .Turn(ArmLeft, (0, 0), (0.12, 62), (1.7, 62), (2, 0))
            .Turn(ArmRight, (0, 0), (0.12, -62), (1.7, -62), (2, 0))
            .Eyes((0, EyesClosed), (1.8, EyesHalf), (1.9, EyesOpen))
            .Mouth((0, MouthLaugh), (1.85, MouthSmile))
            .Blush((0, 1), (0.2, 1), (1.8, 1));
        // The wiggling channels are gathered in lists and handed over once, because each Turn or
        // Squash replaces what its channel held. Calling them inside the loop would keep only the
        // last pass.
        var wiggle = new List<(double, double)> { (0, 0) };
        // Scales rest at 1, not 0. The extra key at 0.08 gives a quick crouch before the first
        // wiggle at 0.14, and Squash widens the figure to match, 1 / 0.9 or about 1.11.
        var squash = new List<(double, double)> { (0, 1), (0.08, 0.9) };
        var head = new List<(double, double)> { (0, 0) };
        var legL = new List<(double, double)> { (0, 0) };
        var legR = new List<(double, double)> { (0, 0) };
        var tail = new List<(double, double)> { (0, 0) };
        var side = 1;
        // Thirteen passes, from 0.14 to 1.70 s, with the side flipping after each, so one full
        // sway takes 0.26 s. The limit of 1.75 leaves the rest of the 2 s clip for settling.
        for (var t = 0.14; t < 1.75; t += 0.13, side = -side)
        {
            wiggle.Add((t, 6 * side));
            // The height is 0.95 on one side and 1.03 on the other, so the body bobs once per full
            // sway. Squash divides by these values, so none may be zero.
            squash.Add((t, side > 0 ? 0.95 : 1.03));
            // The head hangs from the figure and inherits its lean, so turning it the other way
            // nearly cancels that: 6 - 5 leaves it 1 degree off upright.
            head.Add((t, -5 * side));
            // The legs kick in turn. When side is 1 the left leg swings out by 18 degrees while
            // the right one rests, and on the next pass they change over.
            legL.Add((t, side > 0 ? -18 : 0));
            legR.Add((t, side > 0 ? 0 : 18));
            tail.Add((t, 18 * side));
        }
        // The closing keys sit at 2, the clip's length, and must move with it. Without them the
        // last key would be the one at 1.70, with the figure still leaning 6 degrees.
        wiggle.Add((2, 0)); squash.Add((2, 1)); head.Add((2, 0)); legL.Add((2, 0)); legR.Add((2, 0)); tail.Add((2, 0));
        // Moving the head down and turning it are separate channels, so the MoveY at the end
        // leaves the head's wiggle in place.
        return m.Turn(Figure, [.. wiggle]).Squash(Figure, [.. squash]).Turn(Head, [.. head])
            .Turn(LegLeft, [.. legL]).Turn(LegRight, [.. legR]).Turn(Tail, [.. tail])
            .MoveY(Head, (0, 0), (0.1, -6), (1.7, -6), (2, 0));
    }

    /// <summary>Tapped toes: a crouch, a startled hop with the legs tucked, a smaller hop and a laugh.</summary>
    private static PetMotion FeetJumpClip() => new PetMotion(PetClips.FeetJump, 1f, WrapMode.Once)
        .Squash(Figure, (0, 1), (0.1, 0.84), (0.22, 1.12), (0.4, 1), (0.52, 0.88), (0.62, 1.06), (0.76, 0.9), (0.88, 1.02), (1, 1))
        .MoveY(Figure, (0, 0), (0.1, 0), (0.3, 52), (0.52, 0), (0.66, 20), (0.76, 0))
        .Turn(LegLeft, (0, 0), (0.18, 0), (0.3, -28), (0.46, 0), (0.62, -14), (0.74, 0))
        .Turn(LegRight, (0, 0), (0.18, 0), (0.3, 28), (0.46, 0), (0.62, 14), (0.74, 0))
        .Turn(ArmLeft, (0, 0), (0.1, 10), (0.3, -108), (0.52, -20), (0.66, -70), (0.8, 0))
        .Turn(ArmRight, (0, 0), (0.1, -10), (0.3, 108), (0.52, 20), (0.66, 70), (0.8, 0))
        .Turn(EarLeft, (0, 0), (0.3, -12), (0.52, 18), (0.7, 0))
        .Turn(EarRight, (0, 0), (0.3, 12), (0.52, -18), (0.7, 0))
        .Turn(Tail, (0, 0), (0.3, 30), (0.52, -15), (0.7, 0))
        .Eyes((0, EyesOpen), (0.1, EyesClosed), (0.3, EyesOpen), (0.55, EyesClosed), (0.9, EyesOpen))
        .Mouth((0, MouthO), (0.55, MouthLaugh), (0.95, MouthSmile));

    /// <summary>A slap on one cheek: the head snaps away, then the paw rubs the cheek, which glows pink.</summary>
    private static PetMotion SlapClip(string name, bool left)
    {
        // Mirrors one set of numbers for both cheeks. For a left slap s is 1, so the head turns
        // -18 degrees and shifts 8 pixels right, away from the blow; for a right slap both signs
        // flip.
        var s = left ? 1 : -1;
        // The paw on the struck side does the rubbing. Its turn of -128 * s comes to -128 for the
        // left arm and 128 for the right, which raises either one outwards.
        var arm = left ? ArmLeft : ArmRight;
        // Only the struck cheek's patch grows, to 1.5 times its size. The blush strength is not
        // keyed, so Build holds it at 1 on both cheeks.
        var blush = left ? BlushLeft : BlushRight;
        // The name comes from the caller because two clips share this method and each needs its
        // own. The arm waits until 0.1 s so that the head's snap at 0.05 reads first, and at 0.42
        // the eyes look away from the slapped side.
        return new PetMotion(name, 0.9f, WrapMode.Once)
            .Turn(Head, (0, 0), (0.05, -18 * s), (0.22, 6 * s), (0.36, -3 * s), (0.5, 0))
            .MoveX(Head, (0, 0), (0.05, 8 * s), (0.22, -2 * s), (0.4, 0))
            .Turn(Figure, (0, 0), (0.05, -4 * s), (0.24, 2 * s), (0.4, 0))
            .Turn(arm, (0, 0), (0.1, 0), (0.3, -128 * s), (0.42, -120 * s), (0.54, -130 * s), (0.66, -120 * s), (0.9, 0))
            .Turn(left ? EarLeft : EarRight, (0, 0), (0.05, 24 * s), (0.3, -6 * s), (0.5, 0))
            .ScaleY(blush, (0, 1), (0.05, 1.5), (0.6, 1.4), (0.9, 1))
            .ScaleX(blush, (0, 1), (0.05, 1.5), (0.6, 1.4), (0.9, 1))
            .Eyes((0, EyesClosed), (0.32, EyesHalf), (0.42, left ? EyesLookRight : EyesLookLeft), (0.8, EyesOpen))
            .Mouth((0, MouthO), (0.3, MouthSad), (0.85, MouthSmile));
    }

    /// <summary>Bored after a while: looks one way, then the other, then shrugs.</summary>
    private static PetMotion LookAroundClip() => new PetMotion(PetClips.LookAround, 3f, WrapMode.Once)
        .Turn(Head, (0, 0), (0.3, 7), (1.0, 6), (1.3, -7), (2.0, -6), (2.3, 0), (3, 0))
        .MoveX(Head, (0, 0), (0.3, -6), (1.0, -6), (1.3, 6), (2.0, 6), (2.3, 0))
        .Turn(Figure, (0, 0), (0.3, 2), (1.0, 2), (1.3, -2), (2.0, -2), (2.3, 0))
        .Turn(EarLeft, (0, 0), (0.3, -10), (0.5, 0), (1.3, 6), (1.6, 0))
        .Turn(EarRight, (0, 0), (0.3, -6), (0.5, 0), (1.3, 10), (1.6, 0))
        .Turn(ArmLeft, (0, 0), (2.2, 0), (2.4, -48), (2.7, -44), (3, 0))
        .Turn(ArmRight, (0, 0), (2.2, 0), (2.4, 48), (2.7, 44), (3, 0))
        .MoveY(Head, (0, 0), (2.2, 0), (2.4, -7), (2.7, -7), (3, 0))
        .Turn(Tail, (0, 0), (0.6, 10), (1.4, -8), (2.2, 6), (3, 0))
        .Eyes((0, EyesOpen), (0.25, EyesLookLeft), (1.2, EyesHalf), (1.3, EyesLookRight), (2.25, EyesOpen)).Blink(2.55, 0.14)
        .Mouth((0, MouthSmile), (2.3, MouthO), (2.8, MouthSmile));

    /// <summary>Hears the player: leans in with a paw cupped behind the ear, eyes wide, and holds it.</summary>
    private static PetMotion ListenClip() => new PetMotion(PetClips.Listen, 1.2f, WrapMode.Once)
        .Turn(Figure, (0, 0), (0.3, -5), (1.2, -5))
        .Squash(Figure, (0, 1), (0.12, 0.96), (0.3, 1.02), (0.45, 1))
        .Turn(Head, (0, 0), (0.3, -13), (0.7, -10), (0.85, -14), (1.0, -11), (1.2, -12))
        .MoveX(Head, (0, 0), (0.3, 6), (1.2, 6))
        .Turn(ArmRight, (0, 0), (0.25, 128), (0.4, 118), (1.2, 120))
        .Turn(ArmLeft, (0, 0), (0.3, 10), (1.2, 10))
        .Turn(EarRight, (0, 0), (0.25, 16), (0.4, 10), (1.2, 12))
        .Turn(EarLeft, (0, 0), (0.3, -6), (1.2, -6))
        .Turn(Tail, (0, 0), (0.4, 12), (1.2, 8))
        .Eyes((0, EyesOpen), (0.25, EyesLookRight)).Blink(0.75, 0.12)
        .Mouth((0, MouthSmile), (0.3, MouthO));
}
