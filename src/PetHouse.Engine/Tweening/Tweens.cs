using System.Numerics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Tweening;

/// <summary>
/// The world's tweens: moves, scales, shakes, fades and float values over a time with easing. They advance
/// once a frame after the frame updates, delayed calls and sequences (before the after-frame moment, so an
/// animation clip on the same property wins), by game time unless made real-time. A tween made during a
/// frame starts counting in the next one, like a delayed call. A tween whose object is destroyed ends
/// silently. Tween objects are pooled: while tweens run nothing is allocated per frame.
/// </summary>
public sealed class Tweens
{
    private const double Tolerance = 1e-6;

    private readonly List<Tween> running = [];
    private readonly Stack<Tween> pool = [];
    private readonly GameTime time;
    private readonly Log log;
    private readonly SceneHold hold;
    private uint serial;

    internal Tweens(GameTime time, Log log, SceneHold hold)
    {
        this.time = time;
        this.log = log;
        this.hold = hold;
    }

    /// <summary>How many tweens are running (waiting out a delay counts).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in running)
                if (!t.Dead) n++;
            return n;
        }
    }

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public TweenHandle MoveTo(Transform target, Vector3 to, float duration) =>
        TransformTween(TweenKind.Move, target, duration, to);

    /// <summary>Moves the object's local position (relative to its parent) to <paramref name="to"/>.</summary>
    public TweenHandle LocalMoveTo(Transform target, Vector3 to, float duration) =>
        TransformTween(TweenKind.LocalMove, target, duration, to);

    public TweenHandle ScaleTo(Transform target, Vector3 to, float duration) =>
        TransformTween(TweenKind.Scale, target, duration, to);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> shakes a second, ending where it started.</summary>
    public TweenHandle ShakePosition(Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(TweenKind.ShakePosition, target, duration, strength, vibrato, randomness);

    /// <summary>Shakes the local Euler angles by up to <paramref name="strength"/> degrees per axis, ending where it started.</summary>
    public TweenHandle ShakeRotation(Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(TweenKind.ShakeRotation, target, duration, strength, vibrato, randomness);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> per axis, ending where it started.</summary>
    public TweenHandle ShakeScale(Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        Shake(TweenKind.ShakeScale, target, duration, strength, vibrato, randomness);

    /// <summary>Fades the alpha of the renderer's tint to <paramref name="alpha"/>.</summary>
    public TweenHandle FadeTo(Renderer target, float alpha, float duration)
    {
        var t = Make(TweenKind.FadeRenderer, target, target.SceneObject, duration, new Vector3(alpha, 0, 0));
        t.Renderer = target;
        return Handle(t);
    }

    public TweenHandle FadeTo(IFadable target, float alpha, float duration)
    {
        var t = Make(TweenKind.Fade, target, (target as Behaviour)?.SceneObject, duration, new Vector3(alpha, 0, 0));
        t.Fadable = target;
        return Handle(t);
    }

    /// <summary>
    /// Runs a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to the setter.
    /// <paramref name="target"/> (an object, behaviour, transform or anything) lets the tween be killed by it.
    /// </summary>
    public TweenHandle To(Action<float> setter, float from, float to, float duration, object? target = null)
    {
        var t = Make(TweenKind.Float, target, OwnerOf(target), duration, new Vector3(to, 0, 0));
        t.Setter = setter;
        t.From = new Vector3(from, 0, 0);
        t.HasFrom = true;
        return Handle(t);
    }

    /// <summary>Calls back after <paramref name="seconds"/>.</summary>
    public TweenHandle Delay(float seconds, Action callback, object? target = null)
    {
        var t = Make(TweenKind.Delay, target, OwnerOf(target), seconds, default);
        t.Completed = callback;
        return Handle(t);
    }

    /// <summary>Kills every tween of the target (the object given when it was made, or its scene object); the count killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Dead || !Targets(t, target)) continue;
            Kill(t, complete);
            n++;
        }
        return n;
    }

    public void KillAll()
    {
        foreach (var t in running) t.Dead = true;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in running)
            if (!t.Dead && Targets(t, target)) return true;
        return false;
    }

    internal void Kill(Tween t, bool complete)
    {
        if (t.Dead) return;
        if (complete)
        {
            if (!t.Started) t.CaptureStart();
            t.LoopsDone = t.Loops < 0 ? 0 : t.Loops - 1;
            Finish(t);
            return;
        }
        t.Dead = true;
    }

    /// <summary>Advances every tween by this frame's time; run by the world once a frame.</summary>
    internal void Update()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.Dead) continue;
            if (t.Owner is { IsDestroyed: true } || t.Renderer is { IsDestroyed: true }) { t.Dead = true; continue; }
            // Game time stands for a held scene; its real-time tweens wait with it.
            if (t.RealTime && t.Owner is { } owner && !hold.Runs(owner)) continue;
            Advance(t, t.CreatedFrame == time.FrameCount ? 0 : t.RealTime ? time.RealDeltaTime : time.DeltaTime);
        }
        Compact();
    }

    private void Advance(Tween t, double delta)
    {
        if (t.DelayLeft > 0)
        {
            t.DelayLeft -= delta;
            if (t.DelayLeft > Tolerance) return;
            delta = -Math.Min(0, t.DelayLeft);
            t.DelayLeft = 0;
        }
        if (!t.Started) t.CaptureStart();
        t.Elapsed += delta;
        while (t.Elapsed >= t.Duration - Tolerance)
        {
            var more = t.Duration > 0 && (t.Loops < 0 || t.LoopsDone + 1 < t.Loops);
            if (!more) { Finish(t); return; }
            t.Elapsed = Math.Max(0, t.Elapsed - t.Duration);
            t.LoopsDone++;
        }
        t.Apply((float)(t.Elapsed / t.Duration));
    }

    private void Finish(Tween t)
    {
        t.Apply(1f);
        t.Dead = true;
        if (t.Completed is not { } callback) return;
        try { callback(); }
        catch (Exception e) { log.Error($"A tween's completion call failed: {e}"); }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Dead)
            {
                t.Version++;
                t.Reset();
                pool.Push(t);
                continue;
            }
            running[kept++] = t;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private TweenHandle TransformTween(TweenKind kind, Transform target, float duration, Vector3 to)
    {
        var t = Make(kind, target, target.SceneObject, duration, to);
        t.Transform = target;
        return Handle(t);
    }

    private TweenHandle Shake(TweenKind kind, Transform target, float duration, Vector3 strength, int vibrato, float randomness)
    {
        var t = Make(kind, target, target.SceneObject, duration, default);
        t.Transform = target;
        t.Strength = strength;
        t.Vibrato = Math.Max(1, vibrato);
        t.Randomness = Math.Clamp(randomness, 0f, 180f);
        t.Ease = Ease.Linear;
        return Handle(t);
    }

    private Tween Make(TweenKind kind, object? target, SceneObject? owner, float duration, Vector3 to)
    {
        var t = pool.Count > 0 ? pool.Pop() : new Tween();
        t.Reset();
        t.Kind = kind;
        t.Target = target;
        t.Owner = owner;
        t.Duration = Math.Max(0f, duration);
        t.To = to;
        t.Seed = ++serial;
        t.CreatedFrame = time.FrameCount;
        running.Add(t);
        return t;
    }

    private TweenHandle Handle(Tween t) => new(this, t);

    private static bool Targets(Tween t, object target) =>
        ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target);

    private static SceneObject? OwnerOf(object? target) => target switch
    {
        SceneObject o => o,
        Behaviour b => b.SceneObject,
        Transform tr => tr.SceneObject,
        _ => null,
    };
}
