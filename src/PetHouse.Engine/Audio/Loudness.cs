namespace PetHouse.Engine.Audio;

/// <summary>
/// Integrated loudness after ITU-R BS.1770-4, in LUFS: K-weighted mean square over 400 ms blocks
/// overlapping by three quarters, gated at −70 LUFS and at 10 LU under the ungated level. A sound is
/// measured as it is heard: a mono clip plays the same on both speakers, so it counts on two channels.
/// A sound shorter than one block is measured as one block of its own length.
/// </summary>
public static class Loudness
{
    /// <summary>The level of a silent sound.</summary>
    public const double Silent = double.NegativeInfinity;

    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const double Offset = -0.691;

    public static double Of(AudioClip clip) => Of(clip.ToFloats(), clip.Channels, clip.Frequency);

    /// <summary>The loudness of interleaved samples with that many channels at that rate.</summary>
    public static double Of(ReadOnlySpan<float> samples, int channels, int rate)
    {
        var frames = samples.Length / channels;
        if (frames == 0) return Silent;
        var power = WeightedPower(samples, channels, rate, frames);
        var block = Math.Min(frames, (int)(BlockSeconds * rate));
        var step = Math.Max(1, (int)(StepSeconds * rate));
        var energies = new List<double>();
        for (var start = 0; start + block <= frames; start += step)
        {
            double sum = 0;
            for (var i = start; i < start + block; i++) sum += power[i];
            energies.Add(sum / block);
        }
        var audible = energies.Where(e => Level(e) > AbsoluteGate).ToList();
        if (audible.Count == 0) return Silent;
        var gate = Level(audible.Average()) + RelativeGate;
        var counted = audible.Where(e => Level(e) > gate).ToList();
        return Level(counted.Count == 0 ? audible.Average() : counted.Average());
    }

    /// <summary>The highest sample's level in dBFS.</summary>
    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var x in samples) peak = Math.Max(peak, Math.Abs(x));
        return peak > 0 ? 20 * Math.Log10(peak) : Silent;
    }

    private static double Level(double energy) => energy > 0 ? Offset + 10 * Math.Log10(energy) : Silent;

    /// <summary>Each frame's K-weighted power summed over the channels as they are heard.</summary>
    private static double[] WeightedPower(ReadOnlySpan<float> samples, int channels, int rate, int frames)
    {
        var power = new double[frames];
        var heardAs = channels == 1 ? 2 : 1;
        for (var c = 0; c < channels; c++)
        {
            var shelf = Biquad.HighShelf(rate);
            var highPass = Biquad.HighPass(rate);
            for (var i = 0; i < frames; i++)
            {
                var y = highPass.Next(shelf.Next(samples[i * channels + c]));
                power[i] += heardAs * y * y;
            }
        }
        return power;
    }

    /// <summary>The two stages of the K-weighting filter, made for any sample rate.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public static Biquad HighShelf(int rate)
        {
            const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * f0 / rate);
            var vh = Math.Pow(10, gainDb / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(int rate)
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * f0 / rate);
            var a0 = 1 + k / q + k * k;
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
