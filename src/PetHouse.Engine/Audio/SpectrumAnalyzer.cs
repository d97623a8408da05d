using System.Numerics;

namespace PetHouse.Engine.Audio;

/// <summary>
/// Magnitude spectra by FftSharp's in-place transform over a kept work array. Work arrays and window
/// weights are kept per size, so a spectrum taken every frame allocates nothing after the first. One
/// analyser per world: not shared between threads.
/// </summary>
internal sealed class SpectrumAnalyzer
{
    private readonly Dictionary<int, Complex[]> work = [];
    private readonly Dictionary<(int Size, FftWindow Window), Weights> windows = [];

    /// <summary>
    /// Fills <paramref name="spectrum"/> (n bins, 0 to half the rate) from 2n samples. Scaled so that a
    /// sine centred on a bin reads its amplitude there.
    /// </summary>
    public void Compute(ReadOnlySpan<float> samples, Span<float> spectrum, FftWindow window)
    {
        var size = samples.Length;
        if (size != spectrum.Length * 2) throw new ArgumentException("The transform takes two samples per bin.");
        if (size < 2 || (size & (size - 1)) != 0) throw new ArgumentException("The transform size must be a power of two.");
        var values = WorkFor(size);
        var w = WeightsFor(size, window);
        for (var i = 0; i < size; i++) values[i] = new Complex(samples[i] * w.Values[i], 0);
        FftSharp.FFT.Forward(values.AsSpan());
        var scale = 2.0 / w.Sum;
        for (var k = 0; k < spectrum.Length; k++)
            spectrum[k] = (float)(values[k].Magnitude * scale);
    }

    private Complex[] WorkFor(int size)
    {
        if (work.TryGetValue(size, out var values)) return values;
        values = new Complex[size];
        work[size] = values;
        return values;
    }

    private Weights WeightsFor(int size, FftWindow window)
    {
        if (windows.TryGetValue((size, window), out var w)) return w;
        w = new Weights(size, window);
        windows[(size, window)] = w;
        return w;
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
