namespace PetHouse.Engine.Audio;

/// <summary>
/// The level the voice code listens to: the mean absolute value of the latest <see cref="Samples"/>
/// samples a source played or a microphone wrote. One meter keeps its own sample buffer, so reading
/// it every frame allocates nothing.
/// </summary>
public sealed class LevelMeter
{
    /// <summary>How many of the latest samples the level averages over.</summary>
    public const int Samples = 256;

    private readonly float[] latest = new float[Samples];

    /// <summary>
    /// Reads the source's latest output samples and returns their level; without a source, the level of
    /// the samples read last.
    /// </summary>
    public float Read(AudioSource? source)
    {
        source?.GetOutputData(latest, 0);
        return Mean(latest);
    }

    /// <summary>Reads the source's latest output samples and returns the level of the last <paramref name="count"/> of them.</summary>
    public float ReadTail(AudioSource? source, int count)
    {
        source?.GetOutputData(latest, 0);
        return Mean(latest.AsSpan(Samples - count));
    }

    /// <summary>The mean absolute value of the samples.</summary>
    public static float Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0f;
        foreach (var s in samples) sum += MathF.Abs(s);
        return sum / samples.Length;
    }
}
