using System.Collections.Concurrent;

namespace PetHouse.Engine;

/// <summary>
/// What a timed sequence waits for when it yields. Yielding null waits one frame; yielding another
/// sequence (or an IEnumerator) waits until it has finished. A wait holds no state of its own, so the
/// waits of a length are made once and handed out again: a sequence that pauses in a loop allocates
/// nothing per pause.
/// </summary>
public abstract class Wait
{
    /// <summary>How many lengths of each kind are kept; lengths computed at run time may all differ.</summary>
    private const int MostKept = 256;

    private static readonly ConcurrentDictionary<float, Wait> GameWaits = new();
    private static readonly ConcurrentDictionary<float, Wait> RealWaits = new();

    /// <summary>Waits this many game seconds (held while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => Kept(GameWaits, seconds, static s => new GameSeconds(s));

    /// <summary>Waits this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => Kept(RealWaits, seconds, static s => new RealSecondsWait(s));

    /// <summary>Waits until the end of the current frame, after the after-frame updates.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits one frame; the same as yielding null.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Waits until the condition holds; it is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, true);

    /// <summary>Waits while the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    private static Wait Kept(ConcurrentDictionary<float, Wait> kept, float seconds, Func<float, Wait> make)
    {
        if (kept.TryGetValue(seconds, out var wait)) return wait;
        wait = make(seconds);
        if (kept.Count < MostKept) kept.TryAdd(seconds, wait);
        return wait;
    }

    internal sealed class GameSeconds(float seconds) : Wait { public float Duration { get; } = seconds; }
    internal sealed class RealSecondsWait(float seconds) : Wait { public float Duration { get; } = seconds; }
    internal sealed class EndOfFrameWait : Wait;
    internal sealed class NextFrameWait : Wait;
    internal sealed class Condition(Func<bool> test, bool until) : Wait
    {
        public bool Satisfied => test() == until;
    }
}
