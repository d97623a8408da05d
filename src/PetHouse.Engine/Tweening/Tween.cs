using System.Numerics;
using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Tweening;

internal enum TweenKind { Move, LocalMove, Scale, ShakePosition, ShakeRotation, ShakeScale, FadeRenderer, Fade, Float, Delay }

/// <summary>
/// One running tween. Instances are pooled by <see cref="Tweens"/> and reused; <see cref="Version"/>
/// changes on every reuse so that a stale <see cref="TweenHandle"/> no longer reaches it.
/// </summary>
internal sealed class Tween
{
    public int Version;
    public TweenKind Kind;
    public object? Target;
    public SceneObject? Owner;
    public Transform? Transform;
    public Renderer? Renderer;
    public IFadable? Fadable;
    public Action<float>? Setter;
    public Action? Completed;
    public Vector3 From;
    public Vector3 To;
    public bool HasFrom;
    public Vector3 Strength;
    public int Vibrato;
    public float Randomness;
    public uint Seed;
    public float Duration;
    public double DelayLeft;
    public double Elapsed;
    public Ease Ease;
    public int Loops;
    public int LoopsDone;
    public LoopType LoopType;
    public bool RealTime;
    public bool Started;
    public bool Dead;
    public long CreatedFrame;

    public bool IsShake => Kind is TweenKind.ShakePosition or TweenKind.ShakeRotation or TweenKind.ShakeScale;

    public void Reset()
    {
        Kind = default;
        Target = null;
        Owner = null;
        Transform = null;
        Renderer = null;
        Fadable = null;
        Setter = null;
        Completed = null;
        From = To = Strength = default;
        HasFrom = false;
        Vibrato = 0;
        Randomness = 0;
        Duration = 0;
        DelayLeft = 0;
        Elapsed = 0;
        Ease = Ease.InOutQuad;
        Loops = 1;
        LoopsDone = 0;
        LoopType = LoopType.Restart;
        RealTime = false;
        Started = false;
        Dead = false;
    }

    /// <summary>Takes the start value from the target, unless one was given.</summary>
    public void CaptureStart()
    {
        Started = true;
        if (HasFrom) return;
        From = Kind switch
        {
            TweenKind.Move => Transform!.Position,
            TweenKind.LocalMove or TweenKind.ShakePosition => Transform!.LocalPosition,
            TweenKind.Scale or TweenKind.ShakeScale => Transform!.LocalScale,
            TweenKind.ShakeRotation => Transform!.LocalEulerAngles,
            TweenKind.FadeRenderer => new Vector3(Renderer!.Color.A, 0, 0),
            TweenKind.Fade => new Vector3(Fadable!.Alpha, 0, 0),
            _ => From,
        };
    }

    /// <summary>Sets the target to the value at <paramref name="progress"/> (0..1 of this pass).</summary>
    public void Apply(float progress)
    {
        var backwards = LoopType == LoopType.Yoyo && LoopsDone % 2 == 1;
        var eased = Easing.Evaluate(Ease, backwards ? 1 - progress : progress);
        switch (Kind)
        {
            case TweenKind.Move: Transform!.Position = Lerp(From, To, eased); break;
            case TweenKind.LocalMove: Transform!.LocalPosition = Lerp(From, To, eased); break;
            case TweenKind.Scale: Transform!.LocalScale = Lerp(From, To, eased); break;
            case TweenKind.ShakePosition: Transform!.LocalPosition = From + ShakeOffset(eased); break;
            case TweenKind.ShakeRotation: Transform!.LocalEulerAngles = From + ShakeOffset(eased); break;
            case TweenKind.ShakeScale: Transform!.LocalScale = From + ShakeOffset(eased); break;
            case TweenKind.FadeRenderer: Renderer!.Color = Renderer.Color with { A = Lerp(From.X, To.X, eased) }; break;
            case TweenKind.Fade: Fadable!.Alpha = Lerp(From.X, To.X, eased); break;
            case TweenKind.Float: Setter!(Lerp(From.X, To.X, eased)); break;
        }
    }

    /// <summary>
    /// The shake's offset from the start: it visits a point per shake, each about half a turn from the last
    /// (varied by up to <see cref="Randomness"/> degrees) and nearer the start the later it comes, and is
    /// back at the start at the end.
    /// </summary>
    private Vector3 ShakeOffset(float progress)
    {
        var shakes = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        var position = progress * shakes;
        var i = Math.Min((int)position, shakes - 1);
        return Vector3.Lerp(ShakePoint(i, shakes), ShakePoint(i + 1, shakes), position - i);
    }

    private Vector3 ShakePoint(int i, int shakes)
    {
        if (i <= 0 || i >= shakes) return Vector3.Zero;
        var variation = (Random01(i) * 2 - 1) * Randomness * MathF.PI / 180f;
        var angle = Random01(0) * 2 * MathF.PI + i * MathF.PI + variation;
        var fade = 1f - i / (float)shakes;
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(cos * Strength.X, sin * Strength.Y, cos * Strength.Z) * fade;
    }

    /// <summary>A repeatable number in [0, 1) for this shake and index (an integer hash, no random state).</summary>
    private float Random01(int i)
    {
        var h = Seed * 0x9E3779B9u + (uint)i * 0x85EBCA6Bu;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
