namespace PetHouse.Engine.Audio;

/// <summary>
/// Plays a clip into the world's mixer, plus any number of overlapping one-shots. The play position
/// moves only as the mixer renders, at <see cref="Pitch"/> times the clip's own speed (resampled by
/// linear interpolation to the output rate). The latest output of each channel is kept, after
/// <see cref="Volume"/> and before <see cref="Mute"/>, so a muted source can still be measured; it is
/// kept from the first measurement on (the first reads silence), so the many sources nobody measures
/// keep no history of their sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The most samples <see cref="GetOutputData"/> returns.</summary>
    public const int MaxOutputData = 8192;

    /// <summary>
    /// The most one-shots a source sounds at once; a new one takes the oldest one's place. More would be
    /// a din, and the list, made this size up front, never grows in play.
    /// </summary>
    public const int MaxOneShots = 16;

    /// <summary>The most bins <see cref="GetSpectrumData"/> computes.</summary>
    public const int MaxSpectrumBins = SampleHistory.Length / 2;

    private readonly SampleHistory leftHistory = new();
    private readonly SampleHistory rightHistory = new();
    private readonly List<OneShot> oneShots = new(MaxOneShots);
    private AudioClip? clip;
    private double position;
    private int startSample;
    private bool playing;
    private bool measured;
    private bool paused;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopClip();
            clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 2 plays an octave higher in half the time. Not below 0.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    public bool Loop { get; set; }

    /// <summary>Set by the world while the source's scene is held under a card: the mixer passes it by, so it keeps its place.</summary>
    internal volatile bool HeldStill;

    /// <summary>A muted source plays on (its position moves, its output is measured) but is not heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the clip when the source starts, and again whenever it is enabled later.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>True while the clip or a one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying => !paused && (playing || oneShots.Count > 0);

    /// <summary>
    /// The play position in samples of the clip. Setting it seeks a playing clip, and makes the next
    /// <see cref="Play()"/> start there; otherwise <see cref="Play()"/> starts from the beginning.
    /// </summary>
    public int TimeSamples
    {
        get => (int)position;
        set
        {
            var last = clip is null ? 0 : Math.Max(0, clip.SampleCount - 1);
            startSample = Math.Clamp(value, 0, last);
            position = startSample;
        }
    }

    /// <summary>Plays the clip from the start, or from a position set since it last started.</summary>
    public void Play()
    {
        if (clip is null) return;
        // A clip made on first use is rendered here, on the game's thread, never inside the mixer.
        _ = clip.SampleTotal;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The audio source on \"{SceneObject.Name}\" is inactive and cannot play.");
            return;
        }
        position = startSample;
        startSample = 0;
        playing = true;
        paused = false;
    }

    public void Play(int fromSample)
    {
        TimeSamples = fromSample;
        Play();
    }

    /// <summary>Stops the clip and every one-shot; the position returns to the start.</summary>
    public void Stop()
    {
        StopClip();
        oneShots.Clear();
        paused = false;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause() => paused = true;

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once over whatever the source already plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || oneShot.SampleCount == 0) return;
        if (oneShots.Count == MaxOneShots) oneShots.RemoveAt(0);
        oneShots.Add(new OneShot(oneShot, 0, Math.Max(0f, volumeScale)));
    }

    /// <summary>The latest samples of an output channel (0 left, 1 right), oldest first.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        if (samples.Length > MaxOutputData) throw new ArgumentException($"At most {MaxOutputData} samples are kept.", nameof(samples));
        HistoryOf(channel).CopyLatest(samples);
        measured = true;
    }

    /// <summary>
    /// Magnitudes of the latest output of a channel in <c>spectrum.Length</c> bins from 0 to half the
    /// output rate (a transform of twice that many samples); the length is a power of two, 64 to 8192.
    /// </summary>
    public void GetSpectrumData(float[] spectrum, int channel, FftWindow window)
    {
        var bins = spectrum.Length;
        if (bins < 64 || bins > MaxSpectrumBins || (bins & (bins - 1)) != 0)
            throw new ArgumentException($"The bin count must be a power of two from 64 to {MaxSpectrumBins}.", nameof(spectrum));
        var mixer = World.Audio;
        var samples = mixer.SpectrumInput(bins * 2);
        HistoryOf(channel).CopyLatest(samples);
        measured = true;
        mixer.Analyzer.Compute(samples, spectrum, window);
    }

    /// <summary>Registers with the mixer when the source first exists on an active object.</summary>
    protected override void OnCreated()
    {
        World.Audio.Add(this);
        leftHistory.Rings = rightHistory.Rings = World.Audio.Rings;
    }

    /// <summary>Plays on start when asked to.</summary>
    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Plays again when re-enabled after its start, when asked to.</summary>
    protected override void OnEnabled()
    {
        if (Started && PlayOnStart) Play();
    }

    /// <summary>
    /// A disabled source, or one on an inactive object, falls silent and hands its history on: a pooled
    /// object switched off lends its rings to the next source that sounds.
    /// </summary>
    protected override void OnDisabled()
    {
        Stop();
        leftHistory.Release();
        rightHistory.Release();
    }

    /// <summary>Leaves the mixer when destroyed, and hands its history on to the next source.</summary>
    protected override void OnDestroyed()
    {
        World.Audio.Remove(this);
        leftHistory.Release();
        rightHistory.Release();
    }

    /// <summary>Adds <paramref name="frames"/> stereo frames of this source into <paramref name="output"/>.</summary>
    internal void MixInto(Span<float> output, int frames, int outputRate, ReadOnlySpan<float> kindVolumes)
    {
        if (!IsPlaying)
        {
            if (!measured) return;
            leftHistory.WriteSilence(frames);
            rightHistory.WriteSilence(frames);
            return;
        }
        for (var f = 0; f < frames; f++)
        {
            Frame frame = default;
            if (playing) AddClipFrame(ref frame, outputRate, kindVolumes);
            if (oneShots.Count > 0) AddOneShotFrame(ref frame, outputRate, kindVolumes);
            if (measured)
            {
                leftHistory.Write(frame.Left * volume);
                rightHistory.Write(frame.Right * volume);
            }
            if (Mute) continue;
            output[2 * f] += frame.HeardLeft * volume;
            output[2 * f + 1] += frame.HeardRight * volume;
        }
    }

    private void AddClipFrame(ref Frame frame, int outputRate, ReadOnlySpan<float> kindVolumes)
    {
        var c = clip!;
        var count = c.SampleCount;
        if (count == 0)
        {
            StopClip();
            return;
        }
        frame.Add(c, position, Loop, 1f, kindVolumes[(int)c.Kind]);
        position += pitch * c.Frequency / (double)outputRate;
        if (position < count) return;
        if (Loop) position %= count;
        else StopClip();
    }

    private void AddOneShotFrame(ref Frame frame, int outputRate, ReadOnlySpan<float> kindVolumes)
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            frame.Add(shot.Clip, shot.Position, false, shot.Scale, kindVolumes[(int)shot.Clip.Kind]);
            var next = shot.Position + pitch * shot.Clip.Frequency / (double)outputRate;
            if (next >= shot.Clip.SampleCount) oneShots.RemoveAt(i);
            else oneShots[i] = shot with { Position = next };
        }
    }

    /// <summary>
    /// One output frame as the source measures it and as it is heard: the heard sum has each clip at the
    /// mixer's volume for its kind, so turning the music down leaves what a source measures alone.
    /// </summary>
    private struct Frame
    {
        public float Left, Right, HeardLeft, HeardRight;

        public void Add(AudioClip c, double at, bool loop, float scale, float kindVolume)
        {
            float left = 0, right = 0;
            Accumulate(c, at, loop, scale, ref left, ref right);
            Left += left;
            Right += right;
            HeardLeft += left * kindVolume;
            HeardRight += right * kindVolume;
        }
    }

    /// <summary>Adds the clip's sound at a fractional position, between two samples by straight line.</summary>
    private static void Accumulate(AudioClip c, double at, bool loop, float scale, ref float left, ref float right)
    {
        var i = (int)at;
        var t = (float)(at - i);
        var j = i + 1;
        var wrapped = j >= c.SampleCount;
        if (wrapped) j = 0;
        var channels = c.Channels;
        var r = channels > 1 ? 1 : 0;
        var nextWeight = wrapped && !loop ? 0f : t;
        left += scale * (c[i * channels] * (1 - t) + c[j * channels] * nextWeight);
        right += scale * (c[i * channels + r] * (1 - t) + c[j * channels + r] * nextWeight);
    }

    private void StopClip()
    {
        playing = false;
        position = 0;
        startSample = 0;
    }

    private SampleHistory HistoryOf(int channel) =>
        channel switch
        {
            0 => leftHistory,
            1 => rightHistory,
            _ => throw new ArgumentOutOfRangeException(nameof(channel), "The output has two channels."),
        };

    private readonly record struct OneShot(AudioClip Clip, double Position, float Scale);
}
