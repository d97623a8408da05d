using PetHouse.Engine.Animation;
using static PetHouse.Game.Art.PetArt;
using static PetHouse.Game.Art.PetPart;
using static PetHouse.Game.Pet.PetMotion;

namespace PetHouse.Game.Pet;

/// <summary>
/// Talking, cheering, the towel, the fart and the house's longer activities: sleeping, the toilet,
/// brushing, the treadmill and the trampoline. Several of these are played slowed down (sleep at
/// 0.4, the toilet at 0.3, brushing at 0.2, talking at 0.6), so their keys sit closer than they look.
/// </summary>
internal static partial class PetClipBook
{
    /// <summary>Chatting: the mouth cycles through its shapes while the right paw makes a point.</summary>
    private static PetMotion Talk1Clip() => new PetMotion(PetClips.Talk1, 1.2f, WrapMode.Loop)
        .Mouth((0, MouthAh), (0.12, MouthO), (0.24, MouthEe), (0.36, MouthAh), (0.5, MouthSmile), (0.6, MouthO), (0.72, MouthAh), (0.84, MouthEe), (0.98, MouthO), (1.1, MouthSmile))
        .Cycle(ArmRight, Channel.Turn, 0, 0.3, 0, 45, 30, 50)
        .Cycle(Head, Channel.Turn, 0, 0.3, 0, 4, -2, 3)
        .Cycle(Figure, Channel.ScaleY, 0, 0.3, 1, 1.02)
        .Cycle(Tail, Channel.Turn, 0, 0.6, -6, 8)
        .Blink(0.8, 0.12);

    /// <summary>Telling a story: both arms open wide, the head tilting from side to side.</summary>
    private static PetMotion Talk2Clip() => new PetMotion(PetClips.Talk2, 1.6f, WrapMode.Loop)
        .Mouth((0, MouthO), (0.14, MouthAh), (0.28, MouthEe), (0.42, MouthO), (0.56, MouthSmile), (0.7, MouthAh), (0.84, MouthO), (0.98, MouthEe), (1.12, MouthAh), (1.3, MouthSmile), (1.42, MouthO))
        .Cycle(ArmLeft, Channel.Turn, 0, 0.4, -15, -60, -45, -70)
        .Cycle(ArmRight, Channel.Turn, 0, 0.4, 15, 60, 45, 70)
        .Cycle(Head, Channel.Turn, 0, 0.8, 6, -6)
        .Cycle(Head, Channel.X, 0, 0.8, -2, 2)
        .Cycle(Figure, Channel.ScaleY, 0, 0.4, 1, 1.025)
        .Cycle(EarLeft, Channel.Turn, 0, 0.8, 0, 8)
        .Eyes((0, EyesOpen), (0.6, EyesLookLeft), (0.9, EyesOpen), (1.2, EyesLookRight), (1.5, EyesOpen));

    /// <summary>Excited chatter with little hops on the spot and the arms flapping.</summary>
    private static PetMotion Talk3Clip() => new PetMotion(PetClips.Talk3, 1f, WrapMode.Loop)
        .Mouth((0, MouthEe), (0.1, MouthAh), (0.2, MouthO), (0.3, MouthEe), (0.42, MouthLaugh), (0.54, MouthAh), (0.64, MouthO), (0.76, MouthEe), (0.88, MouthAh))
        .Cycle(Figure, Channel.Y, 0, 0.25, 0, 10)
        .Cycle(Figure, Channel.ScaleY, 0, 0.25, 0.94, 1.04)
        .Cycle(Figure, Channel.ScaleX, 0, 0.25, 1.05, 0.97)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.25, -20, -55)
        .Cycle(ArmRight, Channel.Turn, 0, 0.25, 20, 55)
        .Cycle(Head, Channel.Turn, 0, 0.5, -4, 4)
        .Cycle(EarLeft, Channel.Turn, 0, 0.25, 0, -8)
        .Cycle(EarRight, Channel.Turn, 0, 0.25, 0, 8)
        .Cycle(Tail, Channel.Turn, 0, 0.25, -14, 14)
        .Blush((0, 1.3), (1, 1.3));

    /// <summary>A cheer: a crouch, a jump with both arms up, a bouncy landing and a fist pump.</summary>
    private static PetMotion SuccessClip() => new PetMotion(PetClips.Success, 1.5f, WrapMode.Once)
        .Squash(Figure, (0, 1), (0.15, 0.84), (0.32, 1.12), (0.5, 1.02), (0.62, 0.86), (0.76, 1.04), (0.9, 0.98), (1.1, 1))
        .MoveY(Figure, (0, 0), (0.15, 0), (0.42, 60), (0.62, 0))
        .Turn(ArmLeft, (0, 0), (0.15, 15), (0.35, -118), (0.62, -100), (0.8, -120), (1.0, -100), (1.2, -118), (1.5, 0))
        .Turn(ArmRight, (0, 0), (0.15, -15), (0.35, 118), (0.62, 100), (0.8, 120), (1.0, 100), (1.2, 118), (1.5, 0))
        .ScaleY(ArmLeft, (0, 1), (0.35, 1.3), (1.2, 1.3), (1.5, 1))
        .ScaleY(ArmRight, (0, 1), (0.35, 1.3), (1.2, 1.3), (1.5, 1))
        .Turn(LegLeft, (0, 0), (0.3, 0), (0.42, -20), (0.6, 0))
        .Turn(LegRight, (0, 0), (0.3, 0), (0.42, 20), (0.6, 0))
        .Turn(EarLeft, (0, 0), (0.35, -14), (0.62, 16), (0.8, 0))
        .Turn(EarRight, (0, 0), (0.35, 14), (0.62, -16), (0.8, 0))
        .Turn(Tail, (0, 0), (0.35, 30), (0.62, -12), (0.9, 10), (1.2, 0))
        .Turn(Head, (0, 0), (0.62, 0), (0.8, 6), (1.0, -6), (1.2, 0))
        .Eyes((0, EyesOpen), (0.15, EyesClosed), (1.25, EyesOpen))
        .Mouth((0, MouthO), (0.3, MouthLaugh), (1.35, MouthSmile))
        .Blush((0, 1), (1.5, 1));

    /// <summary>Drying off under the towel: rubbing the head with both paws, wiggling happily.</summary>
    private static PetMotion TowelClip() => new PetMotion(PetClips.Towel, 2.5f, WrapMode.Once)
        .Turn(ArmLeft, (0, 0), (0.25, -118), (0.45, -100), (0.65, -120), (0.85, -100), (1.05, -120), (1.25, -100), (1.45, -120), (1.65, -100), (1.85, -115), (2.2, 0))
        .Turn(ArmRight, (0, 0), (0.25, 100), (0.45, 120), (0.65, 100), (0.85, 120), (1.05, 100), (1.25, 120), (1.45, 100), (1.65, 120), (1.85, 115), (2.2, 0))
        .ScaleY(ArmLeft, (0, 1), (0.25, 1.3), (1.85, 1.3), (2.2, 1))
        .ScaleY(ArmRight, (0, 1), (0.25, 1.3), (1.85, 1.3), (2.2, 1))
        .Turn(Head, (0, 0), (0.35, 7), (0.55, -7), (0.75, 7), (0.95, -7), (1.15, 7), (1.35, -7), (1.55, 7), (1.75, -7), (2.0, 0))
        .Squash(Figure, (0, 1), (0.2, 0.94), (0.5, 1.02), (0.8, 0.96), (1.1, 1.02), (1.4, 0.96), (1.7, 1.02), (2.0, 0.97), (2.3, 1))
        .Turn(Tail, (0, 0), (0.5, 15), (1.0, -15), (1.5, 15), (2.0, -10), (2.5, 0))
        .Eyes((0, EyesOpen), (0.2, EyesClosed), (2.1, EyesHalf), (2.2, EyesOpen))
        .Mouth((0, MouthSmile), (0.3, MouthLaugh), (2.1, MouthSmile));

    /// <summary>
    /// A strain with the eyes squeezed shut, the release a quarter of the way in (when the puff comes
    /// out), a startled look back and an embarrassed giggle.
    /// </summary>
    private static PetMotion FartClip() => new PetMotion(PetClips.Fart, 2f, WrapMode.Once)
        .Squash(Figure, (0, 1), (0.3, 0.88), (0.45, 0.86), (0.52, 1.1), (0.66, 0.97), (0.8, 1), (1.1, 0.97), (1.3, 1.01), (1.5, 0.97), (1.7, 1))
        .Turn(Figure, (0, 0), (0.3, 5), (0.45, 6), (0.52, -3), (0.7, 0), (1.1, 2), (1.2, -2), (1.3, 2), (1.4, -2), (1.5, 2), (1.6, -2), (1.8, 0))
        .MoveY(Figure, (0, 0), (0.45, 0), (0.54, 14), (0.66, 0))
        .Turn(Tail, (0, 0), (0.45, -10), (0.52, 40), (0.8, 28), (1.2, 10), (2, 0))
        .Turn(Head, (0, 0), (0.45, 0), (0.7, -10), (1.0, -10), (1.2, 4), (1.6, 4), (2, 0))
        .Turn(ArmLeft, (0, 0), (0.3, 30), (0.52, -50), (0.8, 50), (1.7, 55), (2, 0))
        .Turn(ArmRight, (0, 0), (0.3, -30), (0.52, 50), (0.8, -50), (1.7, -55), (2, 0))
        .Turn(EarLeft, (0, 0), (0.52, -16), (0.7, 0))
        .Turn(EarRight, (0, 0), (0.52, 16), (0.7, 0))
        .Eyes((0, EyesOpen), (0.2, EyesClosed), (0.52, EyesOpen), (0.7, EyesLookRight), (1.0, EyesClosed), (1.75, EyesOpen))
        .Mouth((0, MouthSmile), (0.2, MouthEe), (0.52, MouthO), (1.0, MouthLaugh), (1.8, MouthSmile))
        .ScaleX(BlushLeft, (0, 1), (1.0, 1), (1.1, 1.4), (1.8, 1.4), (2, 1))
        .ScaleX(BlushRight, (0, 1), (1.0, 1), (1.1, 1.4), (1.8, 1.4), (2, 1));

    /// <summary>Lying on its side in bed, eyes shut, breathing slow and deep, an ear flicking in a dream.</summary>
    private static PetMotion SleepClip() => new PetMotion(PetClips.Sleep, 2f, WrapMode.Loop)
        .Turn(Figure, (0, 84), (2, 84))
        .MoveY(Figure, (0, 76), (2, 76))
        .MoveX(Figure, (0, 112), (2, 112))
        .Cycle(Body, Channel.ScaleY, 0, 1, 1, 1.05)
        .Cycle(Body, Channel.ScaleX, 0, 1, 1, 1.03)
        .Cycle(Head, Channel.Y, 0, 1, 0, 3)
        .Turn(Head, (0, -52), (2, -52))
        .Turn(ArmLeft, (0, 50), (2, 50))
        .Turn(ArmRight, (0, -20), (1, -24), (2, -20))
        .Turn(LegLeft, (0, -14), (2, -14))
        .Turn(LegRight, (0, 10), (2, 10))
        .Turn(EarLeft, (0, 20), (2, 20))
        .Turn(EarRight, (0, -18), (1.3, -18), (1.36, -6), (1.44, -20), (1.55, -18), (2, -18))
        .Turn(Tail, (0, -150), (1, -145), (2, -150))
        .Eyes((0, EyesClosed))
        .Mouth((0, MouthSleep))
        .Blush((0, 1.0), (2, 1.0));

    /// <summary>On the toilet: feet swinging, looking about, a push, then a relieved smile.</summary>
    private static PetMotion LooClip() => new PetMotion(PetClips.Loo, 3f, WrapMode.Loop)
        .Squash(Figure, (0, 0.96), (1.2, 0.96), (1.5, 0.9), (1.9, 0.9), (2.1, 0.98), (3, 0.96))
        .Cycle(LegLeft, Channel.Turn, 0, 0.3, -10, 12)
        .Cycle(LegRight, Channel.Turn, 0, 0.3, -12, 10)
        .Turn(ArmLeft, (0, 20), (1.2, 20), (1.5, 40), (1.9, 40), (2.1, 20), (3, 20))
        .Turn(ArmRight, (0, -20), (1.2, -20), (1.5, -40), (1.9, -40), (2.1, -20), (3, -20))
        .Turn(Head, (0, 0), (0.4, 6), (0.9, -6), (1.2, 0), (2.3, 0), (2.6, 5), (3, 0))
        .Eyes((0, EyesLookLeft), (0.6, EyesLookRight), (1.2, EyesOpen), (1.4, EyesClosed), (2.1, EyesHalf), (2.3, EyesOpen), (2.8, EyesLookLeft))
        .Mouth((0, MouthSmile), (1.4, MouthEe), (2.05, MouthO), (2.3, MouthLaugh), (2.8, MouthSmile))
        .Blush((0, 1), (3, 1));

    /// <summary>Mouth open wide showing its teeth for the brush, head tilting one way and the other.</summary>
    private static PetMotion BrushingClip() => new PetMotion(PetClips.Brushing, 1.2f, WrapMode.Loop)
        .Mouth((0, MouthEe), (0.3, MouthAh), (0.45, MouthEe), (0.9, MouthAh), (1.05, MouthEe))
        .Cycle(Head, Channel.Turn, 0, 0.3, 4, 8, 4, -2)
        .Cycle(Head, Channel.Y, 0, 0.15, 0, 2)
        .Turn(ArmLeft, (0, 15), (1.2, 15))
        .Turn(ArmRight, (0, -15), (1.2, -15))
        .Cycle(Tail, Channel.Turn, 0, 0.3, -8, 8)
        .Eyes((0, EyesLookRight), (0.6, EyesClosed), (0.9, EyesLookRight));

    /// <summary>Walking on the treadmill: steps in turn, arms swinging against the legs, a bob each step.</summary>
    private static PetMotion WalkClip() => new PetMotion(PetClips.Walk, 1f, WrapMode.Loop)
        .Cycle(LegLeft, Channel.Y, 0, 0.25, 0, 10, 0, 0)
        .Cycle(LegRight, Channel.Y, 0, 0.25, 0, 0, 0, 10)
        .Cycle(LegLeft, Channel.Turn, 0, 0.25, 0, -6, 0, 4)
        .Cycle(LegRight, Channel.Turn, 0, 0.25, 0, -4, 0, 6)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.5, 25, -25)
        .Cycle(ArmRight, Channel.Turn, 0, 0.5, 25, -25)
        .Cycle(Figure, Channel.Y, 0, 0.25, 0, 5)
        .Cycle(Figure, Channel.Turn, 0, 0.5, 2, -2)
        .Cycle(Head, Channel.Turn, 0, 0.5, -2, 2)
        .Cycle(Tail, Channel.Turn, 0, 0.5, -12, 12)
        .Cycle(EarLeft, Channel.Turn, 0.1, 0.25, 0, 6)
        .Cycle(EarRight, Channel.Turn, 0.1, 0.25, 0, -6)
        .Blink(0.6, 0.12);

    /// <summary>Running: high knees, pumping arms, a bouncier bob, panting with the mouth open.</summary>
    private static PetMotion RunClip() => new PetMotion(PetClips.Run, 0.5f, WrapMode.Loop)
        .Cycle(LegLeft, Channel.Y, 0, 0.125, 0, 18, 0, 0)
        .Cycle(LegRight, Channel.Y, 0, 0.125, 0, 0, 0, 18)
        .Cycle(LegLeft, Channel.Turn, 0, 0.125, 0, -12, 0, 6)
        .Cycle(LegRight, Channel.Turn, 0, 0.125, 0, -6, 0, 12)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.25, 50, -50)
        .Cycle(ArmRight, Channel.Turn, 0, 0.25, 50, -50)
        .Cycle(Figure, Channel.Y, 0, 0.125, 0, 12)
        .Cycle(Figure, Channel.ScaleY, 0, 0.125, 0.94, 1.04)
        .Cycle(Figure, Channel.ScaleX, 0, 0.125, 1.04, 0.97)
        .Cycle(Head, Channel.Turn, 0, 0.25, -4, 4)
        .Cycle(EarLeft, Channel.Turn, 0, 0.125, -8, 12)
        .Cycle(EarRight, Channel.Turn, 0, 0.125, 8, -12)
        .Cycle(Tail, Channel.Turn, 0, 0.125, -20, 20)
        .Mouth((0, MouthAh), (0.125, MouthO), (0.25, MouthAh), (0.375, MouthO));

    /// <summary>Springing off the trampoline: stretched tall, arms flung up, toes pointed, a whoop.</summary>
    private static PetMotion JumpClip() => new PetMotion(PetClips.Jump, 0.8f, WrapMode.Once)
        .Squash(Figure, (0, 0.86), (0.12, 1.14), (0.4, 1.06), (0.8, 1))
        .Turn(ArmLeft, (0, 10), (0.15, -120), (0.5, -110), (0.8, -100))
        .Turn(ArmRight, (0, -10), (0.15, 120), (0.5, 110), (0.8, 100))
        .ScaleY(ArmLeft, (0, 1), (0.15, 1.3), (0.8, 1.2))
        .ScaleY(ArmRight, (0, 1), (0.15, 1.3), (0.8, 1.2))
        .Turn(LegLeft, (0, 0), (0.15, 6), (0.8, 4))
        .Turn(LegRight, (0, 0), (0.15, -6), (0.8, -4))
        .Turn(EarLeft, (0, 0), (0.12, 18), (0.4, -6), (0.8, 0))
        .Turn(EarRight, (0, 0), (0.12, -18), (0.4, 6), (0.8, 0))
        .Turn(Tail, (0, 0), (0.12, -30), (0.8, -15))
        .Eyes((0, EyesClosed), (0.15, EyesOpen))
        .Mouth((0, MouthLaugh));

    /// <summary>Dropping back down: arms flapping like wings, legs spread for the landing, eyes wide.</summary>
    private static PetMotion FallClip() => new PetMotion(PetClips.Fall, 0.6f, WrapMode.Loop)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.15, -80, -118)
        .Cycle(ArmRight, Channel.Turn, 0, 0.15, 80, 118)
        .Cycle(ArmLeft, Channel.ScaleY, 0, 0.15, 1.1, 1.25)
        .Cycle(ArmRight, Channel.ScaleY, 0, 0.15, 1.1, 1.25)
        .Turn(LegLeft, (0, -16), (0.3, -20), (0.6, -16))
        .Turn(LegRight, (0, 16), (0.3, 20), (0.6, 16))
        .Cycle(EarLeft, Channel.Turn, 0, 0.15, -20, -8)
        .Cycle(EarRight, Channel.Turn, 0, 0.15, 20, 8)
        .Cycle(Tail, Channel.Turn, 0, 0.15, 20, 35)
        .Squash(Figure, (0, 1.03), (0.3, 1.05), (0.6, 1.03))
        .Eyes((0, EyesOpen))
        .Mouth((0, MouthO));
}
