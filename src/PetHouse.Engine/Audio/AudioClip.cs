namespace PetHouse.Engine.Audio;

/// <summary>
/// Sound interleaved by channel at <see cref="Frequency"/> samples per second, each sample −1..1. A
/// recording (a microphone clip) is written into while it plays, so it keeps its samples as floats; a
/// finished sound keeps them in 16 bits, half the memory, which is as fine as a compact disc. A finished
/// clip may be made on first use: it is made the first time anything asks for its samples.
/// </summary>
public sealed class AudioClip
{
    private const float PcmScale = 32768f;

    private readonly Lock gate = new();
    private readonly float[]? samples;
    private short[]? pcm;
    private Func<AudioClip>? make;

    /// <summary>A recording's clip, whose samples are written into.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency) => this.samples = samples;

    /// <summary>A finished clip that <paramref name="make"/> makes the first time its samples are needed; it takes the made clip's samples.</summary>
    public AudioClip(string name, Func<AudioClip> make, int channels, int frequency)
        : this(name, channels, frequency) => this.make = make;

    private AudioClip(string name, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>A finished sound: the samples are kept in 16 bits, and the float array may be dropped.</summary>
    public static AudioClip Finished(string name, ReadOnlySpan<float> samples, int channels, int frequency) =>
        new(name, channels, frequency) { pcm = ToPcm(samples) };

    public string Name { get; }

    /// <summary>A recording's samples, written into while it plays; a finished clip has none and throws.</summary>
    public float[] Samples => samples ?? throw new InvalidOperationException($"The clip \"{Name}\" is a finished sound; read it with ToFloats.");

    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Every sample, interleaved; a finished clip made on first use is made now.</summary>
    public int SampleTotal => samples?.Length ?? Pcm.Length;

    /// <summary>Samples per channel.</summary>
    public int SampleCount => SampleTotal / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    /// <summary>The sample at an interleaved index.</summary>
    public float this[int index] => samples is { } floats ? floats[index] : Pcm[index] / PcmScale;

    /// <summary>A copy of every sample as floats, interleaved (for measuring a sound).</summary>
    public float[] ToFloats()
    {
        if (samples is not null) return (float[])samples.Clone();
        var source = Pcm;
        var copy = new float[source.Length];
        for (var i = 0; i < copy.Length; i++) copy[i] = source[i] / PcmScale;
        return copy;
    }

    public override string ToString() => Name;

    private short[] Pcm => Volatile.Read(ref pcm) ?? Make();

    private short[] Make()
    {
        lock (gate)
        {
            if (pcm is null)
            {
                var made = make!();
                Volatile.Write(ref pcm, made.Pcm);
                make = null;
            }
            return pcm;
        }
    }

    private static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * PcmScale), short.MinValue, short.MaxValue);
        return pcm;
    }
}
