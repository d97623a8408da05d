/*
 * Turns a block of samples into the strength of each frequency in it. Compute looks up the tables
 * for the block's size and the weights for its size and window, building each on first use, then
 * writes the weighted samples in bit-reversed order into the work arrays. Transform combines them
 * there in place, and the lower half of the result is scaled into the caller's span. The work
 * arrays belong to the size, so each call overwrites the previous result.
 */
namespace PetHouse.Engine.Audio;

/// <summary>
/// Magnitude spectra by an in-place radix-2 transform. Tables and work arrays are kept per size, so
/// a spectrum taken every frame allocates nothing after the first. One analyser per world: not shared
/// between threads.
/// </summary>
internal sealed class SpectrumAnalyzer
{
    private readonly Dictionary<int, Tables> tables = [];
    private readonly Dictionary<(int Size, FftWindow Window), Weights> windows = [];

    /// <summary>
    /// Fills <paramref name="spectrum"/> (n bins, 0 to half the rate) from 2n samples. Scaled so that a
    /// sine centred on a bin reads its amplitude there.
    /// </summary>
    public void Compute(ReadOnlySpan<float> samples, Span<float> spectrum, FftWindow window)
    {
        var size = samples.Length;
        if (size != spectrum.Length * 2) throw new ArgumentException("The transform takes two samples per bin.");
        // Fetched before the weights, so a size that is not a power of two throws before weights
        // are made or cached for it.
        var t = TablesFor(size);
        var w = WeightsFor(size, window);
        for (var i = 0; i < size; i++)
        {
            var j = t.BitReversed[i];
            t.Re[j] = samples[i] * w.Values[i];
            // Clears the imaginary part left by the previous transform of this size.
            t.Im[j] = 0;
        }
        Transform(t);
        // A real sine of amplitude A splits evenly between its bin and the mirrored bin in the
        // unread upper half, each holding A * Sum / 2, so 2 / Sum brings it back to A.
        var scale = 2.0 / w.Sum;
        for (var k = 0; k < spectrum.Length; k++)
            spectrum[k] = (float)(Math.Sqrt(t.Re[k] * t.Re[k] + t.Im[k] * t.Im[k]) * scale);
    }

    private static void Transform(Tables t)
    {
        var n = t.Re.Length;
        for (var half = 1; half < n; half <<= 1)
        {
            // The sine tables cover half a turn in steps of 1/n, so shorter stages skip entries:
            // with n = 8 and half = 2 the stride is 2, and k = 1 reads entry 2, a quarter turn.
            var stride = n / (half << 1);
            for (var start = 0; start < n; start += half << 1)
            {
                for (var k = 0; k < half; k++)
                {
                    var cos = t.Cos[k * stride];
                    var sin = t.Sin[k * stride];
                    var a = start + k;
                    var b = a + half;
                    // Multiplies the upper element by cos - i sin. Element b is then written
                    // before a, because both results need the old value of a.
                    var re = t.Re[b] * cos + t.Im[b] * sin;
                    var im = t.Im[b] * cos - t.Re[b] * sin;
                    t.Re[b] = t.Re[a] - re;
                    t.Im[b] = t.Im[a] - im;
                    t.Re[a] += re;
                    t.Im[a] += im;
                }
            }
        }
    }

    private Tables TablesFor(int size)
    {
        if (tables.TryGetValue(size, out var t)) return t;
        t = new Tables(size);
        tables[size] = t;
        return t;
    }

    private Weights WeightsFor(int size, FftWindow window)
    {
        if (windows.TryGetValue((size, window), out var w)) return w;
        w = new Weights(size, window);
        windows[(size, window)] = w;
        return w;
    }

    private sealed class Tables
    {
        public readonly double[] Re;
        public readonly double[] Im;
        public readonly double[] Cos;
        public readonly double[] Sin;
        public readonly int[] BitReversed;

        public Tables(int size)
        {
            // A power of two has a single bit set, so size & (size - 1) is 0: 8 & 7 gives 0, 6 & 5
            // gives 4.
            if (size < 2 || (size & (size - 1)) != 0) throw new ArgumentException("The transform size must be a power of two.");
            Re = new double[size];
            Im = new double[size];
            Cos = new double[size / 2];
            Sin = new double[size / 2];
            for (var k = 0; k < size / 2; k++)
            {
                Cos[k] = Math.Cos(2 * Math.PI * k / size);
                Sin[k] = Math.Sin(2 * Math.PI * k / size);
            }
            BitReversed = new int[size];
            var bits = System.Numerics.BitOperations.Log2((uint)size);
            for (var i = 0; i < size; i++)
                BitReversed[i] = (int)(ReverseBits((uint)i) >> (32 - bits));
        }

        private static uint ReverseBits(uint v)
        {
            v = ((v >> 1) & 0x55555555) | ((v & 0x55555555) << 1);
            v = ((v >> 2) & 0x33333333) | ((v & 0x33333333) << 2);
            v = ((v >> 4) & 0x0F0F0F0F) | ((v & 0x0F0F0F0F) << 4);
            v = ((v >> 8) & 0x00FF00FF) | ((v & 0x00FF00FF) << 8);
            return (v >> 16) | (v << 16);
        }
    }

    private sealed class Weights
    {
        public readonly float[] Values;
        public readonly double Sum;

        public Weights(int size, FftWindow window)
        {
            Values = new float[size];
            for (var i = 0; i < size; i++)
            {
                Values[i] = (float)Weight(window, i, size);
                // Adds the rounded float that Compute multiplies by, so the scale matches the
                // weights used.
                Sum += Values[i];
            }
        }

        private static double Weight(FftWindow window, int i, int size)
        {
            var x = 2 * Math.PI * i / (size - 1);
            return window switch
            {
                FftWindow.Rectangular => 1,
                FftWindow.Triangle => 1 - Math.Abs((i - (size - 1) / 2.0) / (size / 2.0)),
                FftWindow.Hamming => 0.54 - 0.46 * Math.Cos(x),
                FftWindow.Hanning => 0.5 - 0.5 * Math.Cos(x),
                FftWindow.Blackman => 0.42 - 0.5 * Math.Cos(x) + 0.08 * Math.Cos(2 * x),
                FftWindow.BlackmanHarris => 0.35875 - 0.48829 * Math.Cos(x) + 0.14128 * Math.Cos(2 * x) - 0.01168 * Math.Cos(3 * x),
                _ => throw new ArgumentOutOfRangeException(nameof(window)),
            };
        }
    }
}
