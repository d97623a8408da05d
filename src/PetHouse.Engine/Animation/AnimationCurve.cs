namespace PetHouse.Engine.Animation;

/// <summary>A float over time given by keys; before the first key it holds the first value, after the last the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
        slopes = Slopes(this.keys);
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        var i = Segment(time);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        return a.Interpolation switch
        {
            Interpolation.Step => a.Value,
            Interpolation.Linear => a.Value + (b.Value - a.Value) * s,
            _ => Hermite(a.Value, slopes[i] * span, b.Value, slopes[i + 1] * span, s),
        };
    }

    /// <summary>The index of the key that starts the stretch holding <paramref name="time"/>.</summary>
    private int Segment(float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static float Hermite(float v0, float m0, float v1, float m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * v0 + (s3 - 2 * s2 + s) * m0 + (-2 * s3 + 3 * s2) * v1 + (s3 - s2) * m1;
    }

    /// <summary>
    /// Slopes through the neighbours (Catmull-Rom), flat at the ends and at turning points so that a
    /// smooth curve never overshoots its keys: two keys make a plain ease-in-out.
    /// </summary>
    private static float[] Slopes(Keyframe[] keys)
    {
        var slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var before = keys[i].Value - keys[i - 1].Value;
            var after = keys[i + 1].Value - keys[i].Value;
            if (before * after <= 0) continue;
            var span = keys[i + 1].Time - keys[i - 1].Time;
            var spanBefore = keys[i].Time - keys[i - 1].Time;
            var spanAfter = keys[i + 1].Time - keys[i].Time;
            if (spanBefore <= 0 || spanAfter <= 0) continue;
            // Capping at three times the gentler neighbouring secant keeps each stretch monotone.
            var limit = 3 * MathF.Min(MathF.Abs(before / spanBefore), MathF.Abs(after / spanAfter));
            var slope = (keys[i + 1].Value - keys[i - 1].Value) / span;
            slopes[i] = Math.Clamp(slope, -limit, limit);
        }
        return slopes;
    }
}
