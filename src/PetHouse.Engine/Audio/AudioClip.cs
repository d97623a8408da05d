namespace PetHouse.Engine.Audio;

/// <summary>
/// Sound as PCM floats (−1..1), interleaved by channel, at <see cref="Frequency"/> samples per second.
/// A microphone clip is written into while it plays, so its samples are mutable.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    public override string ToString() => Name;
}
