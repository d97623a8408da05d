namespace PetHouse.Engine.Audio;

/// <summary>
/// Sums every playing source of a world into interleaved stereo floats at <see cref="OutputRate"/>.
/// A host pulls frames with <see cref="Render"/> as fast as its device consumes them, and that pull
/// is what moves every source's play position. Call it on the thread that runs the world's frames.
/// The sum goes through a limiter: when many sounds at once would pass <see cref="LimitLevel"/>, the
/// whole output is turned down at once by just enough, and comes back up smoothly, so it never clips.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputRate = 44100;
    public const int Channels = 2;

    /// <summary>The highest level the output reaches: −1 dBFS.</summary>
    public const float LimitLevel = 0.891f;

    /// <summary>Seconds for the limiter's gain to come most of the way back after a loud moment.</summary>
    private const float ReleaseSeconds = 0.15f;

    private static readonly float ReleaseStep = 1f - MathF.Exp(-1f / (ReleaseSeconds * OutputRate));

    private readonly List<AudioSource> sources = [];
    private float limiterGain = 1f;
    private float masterVolume = 1f;
    private float[] spectrumInput = [];
    private readonly float[] kindVolumes = [1f, 1f, 1f];

    /// <summary>Scales everything heard (not what sources measure), 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How loud sounds of a kind are heard, 0 to 1 (what sources measure stays as it was).</summary>
    public float GetVolume(SoundKind kind) => kindVolumes[(int)kind];

    public void SetVolume(SoundKind kind, float volume) => kindVolumes[(int)kind] = Math.Clamp(volume, 0f, 1f);

    /// <summary>While paused the output is silent and every source holds its position.</summary>
    public bool Paused { get; set; }

    /// <summary>The sources of the world, in the order they were made.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    internal SpectrumAnalyzer Analyzer { get; } = new();

    internal HistoryRings Rings { get; } = new();

    /// <summary>Fills <paramref name="output"/> (left, right, left, ...) with the next frames of sound.</summary>
    public void Render(Span<float> output)
    {
        if (output.Length % Channels != 0) throw new ArgumentException("The output holds whole stereo frames.", nameof(output));
        output.Clear();
        if (Paused) return;
        var frames = output.Length / Channels;
        for (var i = 0; i < sources.Count; i++)
            if (sources[i].IsActiveAndEnabled && !sources[i].HeldStill) sources[i].MixInto(output, frames, OutputRate, kindVolumes);
        Limit(output);
    }

    /// <summary>The gain, 0 to 1, the limiter holds the output at just now (1 while nothing is too loud).</summary>
    public float LimiterGain => limiterGain;

    private void Limit(Span<float> output)
    {
        var gain = limiterGain;
        for (var i = 0; i < output.Length; i += Channels)
        {
            var left = output[i] * masterVolume;
            var right = output[i + 1] * masterVolume;
            var peak = Math.Max(Math.Abs(left), Math.Abs(right));
            gain += (1f - gain) * ReleaseStep;
            if (peak * gain > LimitLevel) gain = LimitLevel / peak;
            output[i] = left * gain;
            output[i + 1] = right * gain;
        }
        limiterGain = gain;
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    /// <summary>A reused work array for spectra, so a spectrum every frame allocates nothing.</summary>
    internal Span<float> SpectrumInput(int length)
    {
        if (spectrumInput.Length < length) spectrumInput = new float[length];
        return spectrumInput.AsSpan(0, length);
    }
}
