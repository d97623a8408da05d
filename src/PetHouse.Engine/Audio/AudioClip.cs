namespace PetHouse.Engine.Audio;

/// <summary>
/// Sound as PCM floats (−1..1), interleaved by channel, at <see cref="Frequency"/> samples per second.
/// A microphone clip is written into while it plays, so its samples are mutable. A clip may be made
/// on first use: its samples are rendered the first time anything asks for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lock gate = new();
    private float[]? samples;
    private Func<float[]>? render;

    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency) => this.samples = samples;

    /// <summary>A clip whose samples <paramref name="render"/> makes the first time they are needed.</summary>
    public AudioClip(string name, Func<float[]> render, int channels, int frequency)
        : this(name, channels, frequency) => this.render = render;

    private AudioClip(string name, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    public float[] Samples => Volatile.Read(ref samples) ?? Render();

    /// <summary>False for a clip made on first use that nothing has asked for yet.</summary>
    public bool IsRendered => Volatile.Read(ref samples) is not null;
    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    public override string ToString() => Name;

    private float[] Render()
    {
        lock (gate)
        {
            if (samples is null)
            {
                Volatile.Write(ref samples, render!());
                render = null;
            }
            return samples;
        }
    }
}
