namespace PetHouse.Desktop.Tests.Audio;

/// <summary>Sounds of a room for the microphone tests, made in code at set levels, and a writer for what paplay plays.</summary>
internal static class RoomSounds
{
    public const int Rate = 44100;

    /// <summary>Pink noise (a fan, a room's hiss) of the given RMS level in dBFS, the same every time.</summary>
    public static float[] PinkNoise(double seconds, double rmsDb)
    {
        var random = new Random(1);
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

    /// <summary>A 50 Hz mains hum of the given RMS level in dBFS.</summary>
    public static float[] Hum(double seconds, double rmsDb)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(2 * MathF.PI * 50 * i / Rate);
        return ToRms(samples, rmsDb);
    }

    /// <summary>A hand clap: a burst of noise that dies away within a few tens of milliseconds, peaking just under full scale.</summary>
    public static float[] Clap()
    {
        var random = new Random(7);
        var samples = new float[Rate / 10];
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)((random.NextDouble() * 2 - 1) * Math.Exp(-i / (0.01 * Rate)));
        var peak = samples.Max(MathF.Abs);
        return samples.Select(s => s * 0.97f / peak).ToArray();
    }

    public static float[] Silence(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>The sound made <paramref name="db"/> decibels louder (quieter when negative).</summary>
    public static float[] Louder(float[] samples, double db)
    {
        var scale = (float)Math.Pow(10, db / 20);
        return samples.Select(s => s * scale).ToArray();
    }

    /// <summary>The second sound played over the first from <paramref name="atSeconds"/> on.</summary>
    public static float[] Over(float[] under, float[] over, double atSeconds)
    {
        var mixed = (float[])under.Clone();
        var at = (int)(atSeconds * Rate);
        for (var i = 0; i < over.Length && at + i < mixed.Length; i++) mixed[at + i] += over[i];
        return mixed;
    }

    /// <summary>Writes mono 16-bit PCM at <see cref="Rate"/> Hz.</summary>
    public static void WriteWav(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var s in samples) writer.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768, 32767));
    }

    public static double RmsDb(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return 10 * Math.Log10(sum / samples.Length + 1e-30);
    }

    private static float[] ToRms(float[] samples, double rmsDb)
    {
        var scale = (float)Math.Pow(10, (rmsDb - RmsDb(samples)) / 20);
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        return samples;
    }
}
