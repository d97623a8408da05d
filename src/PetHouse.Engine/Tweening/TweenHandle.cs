namespace PetHouse.Engine.Tweening;

/// <summary>
/// A handle to a running tween, for setting it up right after it was made and for killing it later.
/// Once the tween has ended the handle does nothing (the tween object is reused by others).
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tweens? owner;
    private readonly Tween? tween;
    private readonly int version;

    internal TweenHandle(Tweens owner, Tween tween)
    {
        this.owner = owner;
        this.tween = tween;
        version = tween.Version;
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => tween is not null && tween.Version == version && !tween.Dead;

    public TweenHandle SetEase(Ease ease)
    {
        if (IsActive) tween!.Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's clock) before starting; the start value is taken then.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (IsActive) tween!.DelayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> passes in all (-1: forever).</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (!IsActive) return this;
        tween!.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (for pause screens and fades).</summary>
    public TweenHandle SetRealTime(bool realTime = true)
    {
        if (IsActive) tween!.RealTime = realTime;
        return this;
    }

    /// <summary>Called once when the last pass ends (not when the tween is killed without completing).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (IsActive) tween!.Completed += callback;
        return this;
    }

    /// <summary>Ends the tween now; with <paramref name="complete"/> it first jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) owner!.Kill(tween!, complete);
    }
}
