namespace PetHouse.Engine;

/// <summary>
/// What a timed sequence waits for when it yields. Yielding null waits one frame; yielding another
/// sequence (or an IEnumerator) waits until it has finished.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits this many game seconds (held while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until the end of the current frame, after the after-frame updates.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits one frame; the same as yielding null.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Waits until the condition holds; it is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, true);

    /// <summary>Waits while the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    internal sealed class GameSeconds(float seconds) : Wait { public float Duration { get; } = seconds; }
    internal sealed class RealSecondsWait(float seconds) : Wait { public float Duration { get; } = seconds; }
    internal sealed class EndOfFrameWait : Wait;
    internal sealed class NextFrameWait : Wait;
    internal sealed class Condition(Func<bool> test, bool until) : Wait
    {
        public bool Satisfied => test() == until;
    }
}
