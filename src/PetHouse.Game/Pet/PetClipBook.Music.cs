using PetHouse.Engine.Animation;
using static PetHouse.Game.Art.PetArt;
using static PetHouse.Game.Art.PetPart;
using static PetHouse.Game.Pet.PetMotion;

namespace PetHouse.Game.Pet;

/// <summary>
/// The dance, the instruments and singing: loops on a beat of half a second, so the pet bobs in time
/// with the house's tunes. Each pose plays the instrument where its prop stands or where the pet
/// holds it (see the instrument props' placements).
/// </summary>
internal static partial class PetClipBook
{
    /// <summary>A party dance: bouncing on every beat, swaying, arms up in turn, kicking feet.</summary>
    private static PetMotion DanceClip() => new PetMotion(PetClips.Dance, 2f, WrapMode.Loop)
        .Cycle(Figure, Channel.Y, 0, 0.25, 0, 16)
        .Cycle(Figure, Channel.ScaleY, 0, 0.25, 0.92, 1.05)
        .Cycle(Figure, Channel.ScaleX, 0, 0.25, 1.06, 0.96)
        .Cycle(Figure, Channel.Turn, 0, 0.5, -7, 7)
        .Cycle(Head, Channel.Turn, 0, 0.5, 9, -9)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.5, -115, -30, -20, -30)
        .Cycle(ArmRight, Channel.Turn, 0, 0.5, 20, 30, 115, 30)
        .Cycle(ArmLeft, Channel.ScaleY, 0, 0.5, 1.3, 1, 1, 1)
        .Cycle(ArmRight, Channel.ScaleY, 0, 0.5, 1, 1, 1.3, 1)
        .Cycle(LegLeft, Channel.Turn, 0, 0.5, -22, 0)
        .Cycle(LegRight, Channel.Turn, 0, 0.5, 0, 22)
        .Cycle(Tail, Channel.Turn, 0, 0.25, -15, 15)
        .Cycle(EarLeft, Channel.Turn, 0.1, 0.25, 0, 10)
        .Cycle(EarRight, Channel.Turn, 0.1, 0.25, 0, -10)
        .Eyes((0, EyesOpen), (0.5, EyesClosed), (0.95, EyesOpen), (1.5, EyesClosed), (1.95, EyesOpen))
        .Mouth((0, MouthLaugh), (0.5, MouthAh), (1, MouthLaugh), (1.5, MouthEe));

    /// <summary>Sticks in both paws beating the drums in front, left then right, head nodding on the beat.</summary>
    internal static PetMotion Drums(string name) => Bopping(name, 1f)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.125, 20, 55, 35, 55)
        .Cycle(ArmRight, Channel.Turn, 0, 0.125, -55, -55, -20, -55)
        .Cycle(Tail, Channel.Turn, 0, 0.25, -10, 10)
        .Eyes((0, EyesClosed), (0.5, EyesOpen))
        .Mouth((0, MouthLaugh), (0.5, MouthEe));

    /// <summary>Paws walking over the keys of the synthesizer in front, swaying to the tune.</summary>
    internal static PetMotion Synthesizer(string name) => Bopping(name, 2f)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.25, 40, 55, 45, 60)
        .Cycle(ArmRight, Channel.Turn, 0.125, 0.25, -50, -40, -60, -45)
        .Cycle(Figure, Channel.Turn, 0, 1, -3, 3)
        .Eyes((0, EyesOpen), (0.9, EyesLookRight), (1.5, EyesOpen)).Blink(0.4, 0.12)
        .Mouth((0, MouthSmile), (1, MouthO), (1.5, MouthSmile));

    /// <summary>The violin under the chin on the left, the bow sawing in the right paw, eyes dreamily shut.</summary>
    internal static PetMotion Violin(string name) => new PetMotion(name, 2f, WrapMode.Loop)
        .Turn(ArmLeft, (0, -70), (2, -70))
        .Cycle(ArmRight, Channel.Turn, 0, 0.5, 70, 30)
        .Cycle(Head, Channel.Turn, 0, 1, 12, 8)
        .Cycle(Figure, Channel.Turn, 0, 1, 3, -3)
        .Cycle(Body, Channel.ScaleY, 0, 1, 1, 1.03)
        .Cycle(Tail, Channel.Turn, 0, 1, -8, 8)
        .Eyes((0, EyesClosed), (1.6, EyesHalf), (1.8, EyesClosed))
        .Mouth((0, MouthSmile));

    /// <summary>The guitar across the tummy, left paw on the neck, right paw strumming on the beat.</summary>
    internal static PetMotion Guitar(string name) => Bopping(name, 2f)
        .Cycle(ArmLeft, Channel.Turn, 0, 1, -35, -30)
        .Cycle(ArmRight, Channel.Turn, 0, 0.25, -30, -5)
        .Cycle(LegRight, Channel.Turn, 0, 0.5, 0, 10)
        .Eyes((0, EyesOpen), (1, EyesClosed), (1.45, EyesOpen))
        .Mouth((0, MouthAh), (0.5, MouthSmile), (1, MouthO), (1.5, MouthSmile));

    /// <summary>The trumpet at the mouth pointing right, both paws up on it, cheeks puffed with the blow.</summary>
    internal static PetMotion Trumpet(string name) => Blowing(name, 2f)
        .Turn(ArmRight, (0, 100), (2, 100))
        .Turn(ArmLeft, (0, 55), (2, 55))
        .Cycle(Head, Channel.Turn, 0, 0.5, 2, -4);

    /// <summary>A whistle in the mouth: short blows with the cheeks puffing and the ears flicking.</summary>
    internal static PetMotion Whistle(string name) => Blowing(name, 1f)
        .Turn(ArmRight, (0, 105), (1, 105))
        .Cycle(EarLeft, Channel.Turn, 0, 0.25, 0, -10)
        .Cycle(EarRight, Channel.Turn, 0, 0.25, 0, 10);

    /// <summary>Standing at the harp on the right, plucking its strings with both paws, swaying gently.</summary>
    internal static PetMotion Harp(string name) => new PetMotion(name, 2f, WrapMode.Loop)
        .Cycle(ArmRight, Channel.Turn, 0, 0.25, 60, 80, 70, 90)
        .Cycle(ArmLeft, Channel.Turn, 0.125, 0.25, 50, 65)
        .Cycle(Figure, Channel.Turn, 0, 1, -3, 1)
        .Cycle(Head, Channel.Turn, 0, 1, -6, -10)
        .Cycle(Body, Channel.ScaleY, 0, 1, 1, 1.03)
        .Cycle(Tail, Channel.Turn, 0, 1, -6, 6)
        .Eyes((0, EyesLookRight), (0.9, EyesClosed), (1.4, EyesLookRight))
        .Mouth((0, MouthSmile), (1, MouthO), (1.3, MouthSmile));

    /// <summary>At the piano: both paws on the keys, hopping from note to note, head swinging wide.</summary>
    internal static PetMotion Piano(string name) => Bopping(name, 2f)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.25, 45, 60, 30, 60)
        .Cycle(ArmRight, Channel.Turn, 0.125, 0.25, -60, -30, -55, -40)
        .Cycle(Head, Channel.Turn, 0, 1, 10, -10)
        .Eyes((0, EyesClosed), (0.6, EyesOpen), (1, EyesClosed), (1.6, EyesOpen))
        .Mouth((0, MouthSmile), (0.5, MouthAh), (1, MouthSmile), (1.5, MouthO));

    /// <summary>The saxophone held before the tummy, mouthpiece at the mouth, swaying low and cool.</summary>
    internal static PetMotion Saxophone(string name) => Blowing(name, 2f)
        .Turn(ArmLeft, (0, 50), (2, 50))
        .Cycle(ArmRight, Channel.Turn, 0, 0.25, -45, -55)
        .Cycle(Figure, Channel.Turn, 0, 1, 5, -5);

    /// <summary>Two mallets tapping the xylophone in front, one bar after another.</summary>
    internal static PetMotion Xylophone(string name) => Bopping(name, 2f)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.125, 25, 55, 40, 60)
        .Cycle(ArmRight, Channel.Turn, 0.0625, 0.125, -55, -25, -60, -40)
        .Eyes((0, EyesOpen), (0.5, EyesLookLeft), (1, EyesOpen), (1.5, EyesLookRight))
        .Mouth((0, MouthLaugh), (1, MouthEe));

    /// <summary>A DJ at the mixer: one paw scratching, the other up in the air, head bobbing hard.</summary>
    internal static PetMotion Mixer(string name) => Bopping(name, 2f)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.125, 45, 65)
        .Cycle(ArmRight, Channel.Turn, 0, 0.5, 115, 100, -50, -40)
        .Cycle(ArmRight, Channel.ScaleY, 0, 0.5, 1.3, 1.2, 1, 1)
        .Cycle(Head, Channel.Turn, 0, 0.25, 8, -4)
        .Eyes((0, EyesClosed), (1, EyesOpen), (1.5, EyesClosed))
        .Mouth((0, MouthEe), (0.5, MouthLaugh), (1, MouthO), (1.5, MouthLaugh));

    /// <summary>Mallets on the balaphone's wooden keys, a rolling two-paw rhythm.</summary>
    internal static PetMotion Balaphone(string name) => Bopping(name, 2f)
        .Cycle(ArmLeft, Channel.Turn, 0, 0.125, 30, 58, 30, 58, 40, 58)
        .Cycle(ArmRight, Channel.Turn, 0.0625, 0.125, -58, -30, -58, -40)
        .Eyes((0, EyesOpen), (0.75, EyesClosed), (1.25, EyesOpen))
        .Mouth((0, MouthSmile), (0.5, MouthO), (1, MouthSmile));

    /// <summary>The flute held sideways at the mouth, paws along it, fingers lifting, head tilted.</summary>
    internal static PetMotion Flute(string name) => Blowing(name, 2f)
        .Cycle(ArmRight, Channel.Turn, 0, 0.25, 95, 102)
        .Cycle(ArmLeft, Channel.Turn, 0.125, 0.25, 60, 52)
        .Turn(Head, (0, -6), (1, -9), (2, -6));

    /// <summary>Singing into the microphone in the right paw, the left arm sweeping out on the long notes.</summary>
    internal static PetMotion Sing(string name) => new PetMotion(name, 2f, WrapMode.Loop)
        .HoldMicrophone()
        .Turn(ArmRight, (0, 112), (2, 112))
        .Cycle(ArmLeft, Channel.Turn, 0, 0.5, -20, -90, -110, -40)
        .Cycle(Head, Channel.Turn, 0, 0.5, 6, -6)
        .Cycle(Figure, Channel.Y, 0, 0.5, 0, 6)
        .Cycle(Figure, Channel.ScaleY, 0, 0.5, 1, 1.03)
        .Cycle(Tail, Channel.Turn, 0, 0.5, -12, 12)
        .Eyes((0, EyesClosed), (0.5, EyesOpen), (1.0, EyesClosed), (1.5, EyesOpen))
        .Mouth((0, MouthAh), (0.25, MouthO), (0.5, MouthEe), (0.75, MouthAh), (1.0, MouthO), (1.25, MouthAh), (1.5, MouthEe), (1.75, MouthO));

    /// <summary>The base of the standing instruments: a bob on every beat, nodding, tail swinging.</summary>
    private static PetMotion Bopping(string name, float length) => new PetMotion(name, length, WrapMode.Loop)
        .Cycle(Figure, Channel.ScaleY, 0, 0.25, 0.97, 1.02)
        .Cycle(Head, Channel.Y, 0, 0.25, -3, 2)
        .Cycle(Head, Channel.Turn, 0, 0.5, 4, -4)
        .Cycle(Tail, Channel.Turn, 0, 0.5, -10, 10)
        .Cycle(LegLeft, Channel.Turn, 0, 0.5, 0, -6);

    /// <summary>The base of the wind instruments: cheeks puffing with each blow, eyes squeezed, a slow sway.</summary>
    private static PetMotion Blowing(string name, float length) => new PetMotion(name, length, WrapMode.Loop)
        .Cycle(Head, Channel.ScaleX, 0, 0.25, 1, 1.04)
        .Cycle(BlushLeft, Channel.ScaleX, 0, 0.25, 1, 1.35)
        .Cycle(BlushRight, Channel.ScaleX, 0, 0.25, 1, 1.35)
        .Cycle(BlushLeft, Channel.ScaleY, 0, 0.25, 1, 1.3)
        .Cycle(BlushRight, Channel.ScaleY, 0, 0.25, 1, 1.3)
        .Cycle(Figure, Channel.ScaleY, 0, 0.5, 1, 1.03)
        .Cycle(Tail, Channel.Turn, 0, 0.5, -8, 8)
        .Eyes((0, EyesClosed), (length * 0.7, EyesHalf), (length * 0.8, EyesClosed))
        .Mouth((0, MouthO));
}
