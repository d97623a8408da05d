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
    private readonly Func<AudioClip>? remake;

    /// <summary>A recording's clip, whose samples are written into.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency) => this.samples = samples;

    /// <summary>A finished clip that <paramref name="make"/> makes the first time its samples are needed; it takes the made clip's samples.</summary>
    public AudioClip(string name, Func<AudioClip> make, int channels, int frequency)
        : this(name, channels, frequency) => this.make = remake = make;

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

    /// <summary>A finished sound from 16-bit samples already made (read back from a file).</summary>
    public static AudioClip FromPcm(string name, short[] pcm, int channels, int frequency) =>
        new(name, channels, frequency) { pcm = pcm };

    public string Name { get; }

    /// <summary>Which of the mixer's volumes the clip is heard at: an effect unless made as music or a voice.</summary>
    public SoundKind Kind { get; init; }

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

    /// <summary>
    /// Takes the samples of a better version of this finished sound, of the same length and layout (a
    /// sampled loop rendered while the built-in one was already in use). A source playing the clip goes
    /// on from the same place in the new samples.
    /// </summary>
    public void Improve(AudioClip better)
    {
        if (samples is not null) throw new InvalidOperationException($"The clip \"{Name}\" is a recording.");
        var made = better.Pcm;
        if (better.Channels != Channels || better.Frequency != Frequency)
            throw new ArgumentException($"The clip \"{better.Name}\" is laid out differently from \"{Name}\".", nameof(better));
        lock (gate)
        {
            if (pcm is not null && pcm.Length != made.Length)
                throw new ArgumentException($"The clip \"{better.Name}\" is not as long as \"{Name}\".", nameof(better));
            Volatile.Write(ref pcm, made);
            make = null;
        }
    }

    /// <summary>
    /// Lets go of the samples of a clip made on first use (or improved since), so their memory can be
    /// collected; the next use makes them again. False for a clip not made yet or not made on first use.
    /// Only for a clip no source is playing.
    /// </summary>
    public bool Release()
    {
        lock (gate)
        {
            if (remake is null || pcm is null) return false;
            Volatile.Write(ref pcm, null);
            make = remake;
            return true;
        }
    }

    /// <summary>True once the samples are made (a clip made on first use has been used or improved).</summary>
    public bool IsMade => samples is not null || Volatile.Read(ref pcm) is not null;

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

    /// <summary>One sample, −1..1, in 16 bits.</summary>
    public static short ToPcm(float sample) => (short)Math.Clamp(MathF.Round(sample * PcmScale), short.MinValue, short.MaxValue);

    private static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(samples[i]);
        return pcm;
    }
}
