namespace PetHouse.Desktop.Tests.Audio;

/// <summary>Measurements on recorded sound.</summary>
internal static class Signal
{
    /// <summary>Frequency from rising zero crossings, each placed between its two samples.</summary>
    public static double Frequency(ReadOnlySpan<float> signal, int rate)
    {
        double first = -1, last = -1;
        var crossings = 0;
        for (var i = 1; i < signal.Length; i++)
        {
            if (!(signal[i - 1] < 0 && signal[i] >= 0)) continue;
            var at = i - 1 + signal[i - 1] / (double)(signal[i - 1] - signal[i]);
            if (first < 0) first = at;
            last = at;
            crossings++;
        }
        return crossings < 2 ? 0 : (crossings - 1) * rate / (last - first);
    }

    /// <summary>The index of the first sample louder than <paramref name="level"/>, or -1.</summary>
    public static int Onset(ReadOnlySpan<float> signal, float level)
    {
        for (var i = 0; i < signal.Length; i++)
            if (MathF.Abs(signal[i]) > level) return i;
        return -1;
    }

    /// <summary>The index of the last sample louder than <paramref name="level"/>, or -1.</summary>
    public static int End(ReadOnlySpan<float> signal, float level)
    {
        for (var i = signal.Length - 1; i >= 0; i--)
            if (MathF.Abs(signal[i]) > level) return i;
        return -1;
    }

    /// <summary>Normalised correlation of two equally long signals: 1 for the same shape at any level.</summary>
    public static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return aa == 0 || bb == 0 ? 0 : ab / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// Where <paramref name="reference"/> best lines up inside <paramref name="recorded"/>: a one-second
    /// stretch from its onset is slid sample by sample within <paramref name="search"/> of the recorded
    /// onset; the whole reference is then correlated at the best offset.
    /// </summary>
    public static (int Offset, double Correlation) Align(float[] reference, float[] recorded, float level, int search, int rate)
    {
        var onset = Onset(reference, level);
        var guess = Onset(recorded, level) - onset;
        var stretch = reference.AsSpan(onset, Math.Min(rate, reference.Length - onset));
        var best = (Offset: -1, Correlation: double.MinValue);
        for (var offset = Math.Max(0, guess - search); offset <= guess + search; offset++)
        {
            if (offset + reference.Length > recorded.Length) break;
            var c = Correlation(stretch, recorded.AsSpan(offset + onset, stretch.Length));
            if (c > best.Correlation) best = (offset, c);
        }
        if (best.Offset < 0) return best;
        return (best.Offset, Correlation(reference, recorded.AsSpan(best.Offset, reference.Length)));
    }
}
