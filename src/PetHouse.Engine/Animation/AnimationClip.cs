using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Animation;

/// <summary>A curve driving one property of the object at <see cref="Path"/> ("" is the animated object itself).</summary>
public sealed record PropertyTrack(string Path, AnimatedProperty Property, AnimationCurve Curve);

/// <summary>Sprites shown by the sprite renderer at <see cref="Path"/>, each from its time until the next.</summary>
public sealed record SpriteTrack(string Path, IReadOnlyList<(float Time, Sprite Sprite)> Keys);

/// <summary>The active flag of the object at <see cref="Path"/>, each value from its time until the next.</summary>
public sealed record ActiveTrack(string Path, IReadOnlyList<(float Time, bool Active)> Keys);

/// <summary>
/// Keyframed motion of an object tree: curves on child paths relative to the animated object ("Body/Head"
/// is a descendant), sprite swaps, active switches and events at times. Clips are data: one clip can be
/// played by any number of objects at once.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PropertyTrack> curves = [];
    private readonly List<SpriteTrack> sprites = [];
    private readonly List<ActiveTrack> actives = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), "A clip's length cannot be negative.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    public IReadOnlyList<PropertyTrack> Curves => curves;
    public IReadOnlyList<SpriteTrack> Sprites => sprites;
    public IReadOnlyList<ActiveTrack> Actives => actives;

    /// <summary>The events, by rising time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Curve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        curves.Add(new PropertyTrack(path, property, new AnimationCurve(keys)));
        return this;
    }

    public AnimationClip SpriteSwaps(string path, params (float Time, Sprite Sprite)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A sprite track needs at least one key.", nameof(keys));
        sprites.Add(new SpriteTrack(path, Sorted(keys)));
        return this;
    }

    public AnimationClip ActiveSwitches(string path, params (float Time, bool Active)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("An active track needs at least one key.", nameof(keys));
        actives.Add(new ActiveTrack(path, Sorted(keys)));
        return this;
    }

    public AnimationClip Event(float time, string method) => AddEvent(new AnimationEvent(time, method, null));
    public AnimationClip Event(float time, string method, string argument) => AddEvent(new AnimationEvent(time, method, argument));
    public AnimationClip Event(float time, string method, int argument) => AddEvent(new AnimationEvent(time, method, argument));
    public AnimationClip Event(float time, string method, float argument) => AddEvent(new AnimationEvent(time, method, argument));

    public override string ToString() => Name;

    /// <summary>The value of a step track at a time: the last key at or before it, else the first.</summary>
    internal static T StepValue<T>(IReadOnlyList<(float Time, T Value)> keys, float time)
    {
        var value = keys[0].Value;
        for (var i = 1; i < keys.Count && keys[i].Time <= time; i++) value = keys[i].Value;
        return value;
    }

    private AnimationClip AddEvent(AnimationEvent e)
    {
        if (e.Time < 0 || e.Time > Length)
            throw new ArgumentOutOfRangeException(nameof(e), $"The event {e.Method} at {e.Time} s lies outside the clip \"{Name}\".");
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    private static (float, T)[] Sorted<T>((float Time, T Value)[] keys)
    {
        var copy = keys.ToArray();
        Array.Sort(copy, static (a, b) => a.Item1.CompareTo(b.Item1));
        return copy;
    }
}
