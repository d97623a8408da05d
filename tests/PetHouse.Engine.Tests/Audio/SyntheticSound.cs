namespace PetHouse.Engine.Tests.Audio;

/// <summary>Sounds made in code for the capture chain: speech-like syllables, room noise, a hum and a clap, at set levels.</summary>
internal static class SyntheticSound
{
    public const int Rate = 44100;

    /// <summary>Full-scale amplitude of a level in dB.</summary>
    public static float Amplitude(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>
    /// Syllables of a voiced sound (a 140 Hz fundamental with falling harmonics and a slow wobble of pitch)
    /// of a fifth of a second each, soft at both ends, some quieter than others, with short gaps between
    /// them; the loudest sample peaks at <paramref name="peakDb"/>.
    /// </summary>
    public static float[] Speech(float seconds, float peakDb)
    {
        float[] syllableDb = [0f, -6f, -3f, -9f, -2f, -5f];
        const float syllable = 0.2f, gap = 0.07f;
        var samples = new float[(int)(seconds * Rate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var n = (int)(t / (syllable + gap));
            var within = t - n * (syllable + gap);
            if (within >= syllable) continue;
            var envelope = MathF.Sin(MathF.PI * within / syllable) * Amplitude(syllableDb[n % syllableDb.Length]);
            phase += 2 * Math.PI * (140 + 15 * Math.Sin(2 * Math.PI * 3 * t)) / Rate;
            var voiced = 0.0;
            for (var h = 1; h <= 8; h++) voiced += Math.Sin(h * phase) / h;
            samples[i] = (float)(envelope * voiced);
        }
        return Normalise(samples, peakDb);
    }

    /// <summary>Pink noise (a fan, a room's hiss) of the given RMS level, the same every time.</summary>
    public static float[] PinkNoise(float seconds, float rmsDb, int seed = 1)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        double b0 = 0, b1 = 0, b2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = random.NextDouble() * 2 - 1;
            // Three first-order stages whose sum falls by 3 dB an octave across the speech band.
            b0 = 0.99765 * b0 + white * 0.0990460;
            b1 = 0.96300 * b1 + white * 0.2965164;
            b2 = 0.57000 * b2 + white * 1.0526913;
            samples[i] = (float)(b0 + b1 + b2 + white * 0.1848);
        }
        return ToRms(samples, rmsDb);
    }

    /// <summary>A mains hum: a sine of <paramref name="hz"/> at the given RMS level.</summary>
    public static float[] Hum(float seconds, float rmsDb, float hz = 50)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return ToRms(samples, rmsDb);
    }

    /// <summary>A hand clap: a burst of noise that dies away within a few tens of milliseconds, peaking at full scale.</summary>
    public static float[] Clap()
    {
        var random = new Random(7);
        var samples = new float[Rate / 10];
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)((random.NextDouble() * 2 - 1) * Math.Exp(-i / (0.01 * Rate)));
        return Normalise(samples, 0f);
    }

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    public static float[] Join(params float[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>Both sounds played at once, as long as the longer.</summary>
    public static float[] Mix(float[] a, float[] b)
    {
        var mixed = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < mixed.Length; i++) mixed[i] = (i < a.Length ? a[i] : 0) + (i < b.Length ? b[i] : 0);
        return mixed;
    }

    public static double RmsDb(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return 10 * Math.Log10(sum / samples.Length + 1e-30);
    }

    private static float[] Normalise(float[] samples, float peakDb)
    {
        var peak = samples.Max(MathF.Abs);
        var scale = Amplitude(peakDb) / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        return samples;
    }

    private static float[] ToRms(float[] samples, float rmsDb)
    {
        var scale = (float)Math.Pow(10, (rmsDb - RmsDb(samples)) / 20);
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        return samples;
    }
}
