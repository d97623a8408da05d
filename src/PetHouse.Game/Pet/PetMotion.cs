using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;

namespace PetHouse.Game.Pet;

/// <summary>
/// Writes one of the pet's clips. Keys are (time, value) pairs: turns in degrees and shifts in rig
/// pixels, both from the rest pose, scales as factors. Whatever a clip leaves unkeyed is held at the
/// rest pose, so no clip inherits a stray arm or a closed eye from the one before it.
/// <see cref="Figure"/> stands for the whole figure (the "Rig" object), which squashes, leans and hops
/// about the point between the feet. Keying a channel again replaces its earlier keys, so a clip can
/// start from a shared base and change what differs.
/// </summary>
public sealed class PetMotion(string name, float length, WrapMode wrapMode)
{
    /// <summary>The whole figure rather than one part.</summary>
    public static readonly PetPart? Figure = null;

    /// <summary>What a key moves: the shift across or up (pixels), the turn (degrees), the scales.</summary>
    public enum Channel { X, Y, Turn, ScaleX, ScaleY }

    private static readonly string MicrophonePath = $"{PetRig.PathOf(PetPart.ArmRight)}/{PetRig.PawRightName}/{PetRig.MicrophoneName}";

    private readonly Dictionary<(PetPart?, Channel), List<(double T, double V)>> keys = [];
    private readonly List<(float, Sprite)> eyes = [];
    private readonly List<(float, Sprite)> mouth = [];
    private readonly List<(float, float)> blush = [];
    private readonly List<(float, string)> events = [];
    private bool microphone;

    public string Name { get; } = name;
    public float Length { get; } = length;

    public PetMotion Turn(PetPart? part, params (double T, double V)[] k) => Add(part, Channel.Turn, k);
    public PetMotion MoveX(PetPart? part, params (double T, double V)[] k) => Add(part, Channel.X, k);
    public PetMotion MoveY(PetPart? part, params (double T, double V)[] k) => Add(part, Channel.Y, k);
    public PetMotion ScaleX(PetPart? part, params (double T, double V)[] k) => Add(part, Channel.ScaleX, k);
    public PetMotion ScaleY(PetPart? part, params (double T, double V)[] k) => Add(part, Channel.ScaleY, k);

    /// <summary>Squash and stretch: the height factor given, the width its inverse so the volume stays.</summary>
    public PetMotion Squash(PetPart? part, params (double T, double V)[] k)
    {
        Add(part, Channel.ScaleY, k);
        return Add(part, Channel.ScaleX, k.Select(p => (p.T, 1.0 / p.V)).ToArray());
    }

    /// <summary>Both eyes show these pictures, each from its time on.</summary>
    public PetMotion Eyes(params (double T, Sprite S)[] k)
    {
        eyes.AddRange(k.Select(p => ((float)p.T, p.S)));
        return this;
    }

    /// <summary>A blink starting at <paramref name="t"/>, lasting <paramref name="span"/> seconds of the clip.</summary>
    public PetMotion Blink(double t, double span = 0.16, Sprite? after = null) => Eyes(
        (t, PetArt.EyesHalf), (t + span * 0.25, PetArt.EyesClosed), (t + span * 0.7, PetArt.EyesHalf), (t + span, after ?? PetArt.EyesOpen));

    /// <summary>
    /// A repeating motion for loops: <paramref name="values"/> in turn, one every <paramref name="step"/>
    /// seconds from <paramref name="from"/> up to the clip's end, where it comes back to the first.
    /// </summary>
    public PetMotion Cycle(PetPart? part, Channel channel, double from, double step, params double[] values)
    {
        var k = new List<(double, double)>();
        var i = 0;
        for (var t = from; t < Length - 1e-6; t += step, i++) k.Add((t, values[i % values.Length]));
        k.Add((Length, values[0]));
        if (from > 0) k.Insert(0, (0, values[0]));
        return Add(part, channel, [.. k]);
    }

    public PetMotion Mouth(params (double T, Sprite S)[] k)
    {
        mouth.AddRange(k.Select(p => ((float)p.T, p.S)));
        return this;
    }

    /// <summary>How strongly the cheeks blush (the blush's alpha), 1 at rest.</summary>
    public PetMotion Blush(params (double T, double V)[] k)
    {
        blush.AddRange(k.Select(p => ((float)p.T, (float)p.V)));
        return this;
    }

    /// <summary>Shows the microphone in the right paw for the whole clip.</summary>
    public PetMotion HoldMicrophone()
    {
        microphone = true;
        return this;
    }

    /// <summary>Calls a method of the pet's behaviours when the clip passes <paramref name="t"/>.</summary>
    public PetMotion Event(double t, string method)
    {
        events.Add(((float)t, method));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(Name, Length, wrapMode);
        foreach (PetPart? part in Bones)
            foreach (var channel in Enum.GetValues<Channel>())
                clip.Curve(PathOf(part), Property(channel), Curve(part, channel));
        foreach (var eye in new[] { PetPart.EyeLeft, PetPart.EyeRight })
            clip.SpriteSwaps(PetRig.PathOf(eye), StartingAt(eyes, PetArt.EyesOpen));
        clip.SpriteSwaps(PetRig.PathOf(PetPart.Mouth), StartingAt(mouth, PetArt.MouthSmile));
        foreach (var cheek in new[] { PetPart.BlushLeft, PetPart.BlushRight })
            clip.Curve(PetRig.PathOf(cheek), AnimatedProperty.ColorA, BlushKeys());
        clip.ActiveSwitches(MicrophonePath, (0f, microphone));
        foreach (var (t, method) in events) clip.Event(t, method);
        return clip;
    }

    private static IEnumerable<PetPart?> Bones => [Figure, .. Enum.GetValues<PetPart>().Select(p => (PetPart?)p)];

    private PetMotion Add(PetPart? part, Channel channel, (double T, double V)[] k)
    {
        keys[(part, channel)] = [.. k];
        return this;
    }

    private Keyframe[] Curve(PetPart? part, Channel channel)
    {
        var rest = Rest(part, channel);
        if (!keys.TryGetValue((part, channel), out var list)) return [new Keyframe(0, rest)];
        var shift = channel is Channel.X or Channel.Y ? 1f / PetRig.PixelsPerUnit : 1f;
        var offset = channel is Channel.ScaleX or Channel.ScaleY ? 0f : rest;
        return list.Select(k => new Keyframe((float)k.T, offset + (float)k.V * shift)).ToArray();
    }

    private static float Rest(PetPart? part, Channel channel)
    {
        var from = part is { } p ? PetLayout.Of(p).FromParent / PetRig.PixelsPerUnit : default;
        return channel switch
        {
            Channel.X => from.X,
            Channel.Y => from.Y,
            Channel.Turn => 0f,
            _ => 1f,
        };
    }

    private Keyframe[] BlushKeys() => blush.Count == 0 ? [new Keyframe(0, 1f)] : blush.Select(b => new Keyframe(b.Item1, b.Item2)).ToArray();

    private static (float, Sprite)[] StartingAt(List<(float, Sprite)> list, Sprite rest) =>
        list.Count > 0 && list.Min(k => k.Item1) <= 0f ? [.. list] : [(0f, rest), .. list];

    private static string PathOf(PetPart? part) => part is { } p ? PetRig.PathOf(p) : PetRig.RigName;

    private static AnimatedProperty Property(Channel channel) => channel switch
    {
        Channel.X => AnimatedProperty.PositionX,
        Channel.Y => AnimatedProperty.PositionY,
        Channel.Turn => AnimatedProperty.RotationZ,
        Channel.ScaleX => AnimatedProperty.ScaleX,
        Channel.ScaleY => AnimatedProperty.ScaleY,
        _ => throw new ArgumentOutOfRangeException(nameof(channel)),
    };
}
