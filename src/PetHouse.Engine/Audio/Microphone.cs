namespace PetHouse.Engine.Audio;

/// <summary>
/// Records from the world's input devices into clips. The world polls every recording device once a
/// frame and writes what arrived at the clip's write position: a looping clip wraps, a clip that is
/// not looping stops recording when full. Device names of null or "" mean the default (first) device.
/// Without any device, or with one that cannot open, a start still returns a clip, which stays silent.
/// A device that goes away while recording (or fails) ends its recording, which keeps what it had; the
/// next start opens it again once it is back. Each such trouble is logged once until the device works.
/// A real capture device is added as levelled: its sound goes through a <see cref="CaptureChain"/> (gain,
/// noise gate, limiter) before it reaches the clip, so the game hears a desktop microphone as it would a
/// phone's. The chain's sensitivity is a saved preference; which device records at what rate, and once,
/// after its first seconds, the room's level and the gain in use, go to the log.
/// </summary>
public sealed class Microphone
{
    /// <summary>The saved sensitivity: the fixed gain in decibels, or <see cref="AutomaticGain"/> (also when missing).</summary>
    public const string SensitivityKey = "MicrophoneGain";

    /// <summary>What <see cref="SensitivityKey"/> holds while the gain is automatic.</summary>
    public const int AutomaticGain = -1;

    /// <summary>The saved microphone switch: 0 turns it off; missing or anything else leaves it on.</summary>
    public const string EnabledKey = "Microphone";

    /// <summary>The samples <see cref="Level"/> averages over: as many as the game's loudness check reads.</summary>
    public const int LevelSamples = LevelMeter.Samples;

    /// <summary>Seconds of sound a levelled device delivers before its room level and gain are logged.</summary>
    private const double FactsAfterSeconds = 3;

    private readonly List<IMicrophoneDevice> devices = [];
    private readonly Dictionary<IMicrophoneDevice, Levelling> levelled = [];
    private readonly float[] latest = new float[LevelSamples];
    private int latestAt;
    private (IMicrophoneDevice? Device, int Rate) lastOpened;
    private readonly List<Recording> recordings = [];

    /// <summary>
    /// Recordings that have ended, taken again by the next start: a listener restarts after every phrase.
    /// Sized up front, so the first restart in play does not grow it.
    /// </summary>
    private readonly Stack<Recording> ended = new(4);
    private readonly float[] readBuffer = new float[4096];
    private readonly Log log;
    private readonly PreferencesStore prefs;
    private AudioClip? silent;
    private readonly HashSet<(Trouble Kind, string Device)> troubleLogged = [];

    internal Microphone(Log log, PreferencesStore prefs)
    {
        this.log = log;
        this.prefs = prefs;
    }

    /// <summary>The names of the input devices, the default first.</summary>
    public string[] Devices
    {
        get
        {
            var names = new string[devices.Count];
            for (var i = 0; i < names.Length; i++) names[i] = devices[i].Name;
            return names;
        }
    }

    /// <summary>
    /// Makes an input device available; the first one added is the default. A <paramref name="levelled"/>
    /// device is a raw capture whose sound goes through the capture chain; without it the clip gets the
    /// samples exactly as the device delivers them.
    /// </summary>
    public void AddDevice(IMicrophoneDevice device, bool levelled = false)
    {
        devices.Add(device);
        if (levelled) this.levelled[device] = new Levelling();
    }

    /// <summary>How the levelled devices' sound is raised; saved with the preferences, automatic unless set.</summary>
    public MicrophoneSensitivity Sensitivity
    {
        get => prefs.GetInt(SensitivityKey, AutomaticGain) is var db and >= 0 and <= MicrophoneSensitivity.MaxGainDb
            ? MicrophoneSensitivity.Fixed(db)
            : MicrophoneSensitivity.Automatic;
        set
        {
            prefs.SetInt(SensitivityKey, value.FixedGainDb ?? AutomaticGain);
            foreach (var l in levelled.Values)
                if (l.Chain is { } chain) chain.Sensitivity = value;
        }
    }

    /// <summary>
    /// False while a parent has turned the microphone off: a start then opens no device at all and
    /// hands out a silent clip. Turning it off ends every recording at once. Saved with the preferences.
    /// </summary>
    public bool Enabled
    {
        get => prefs.GetInt(EnabledKey, 1) != 0;
        set
        {
            prefs.SetInt(EnabledKey, value ? 1 : 0);
            if (!value) EndAll();
        }
    }

    /// <summary>
    /// The mean absolute value of the latest <see cref="LevelSamples"/> samples the default device wrote,
    /// after the capture chain: the measure the game's loudness check takes. 0 while it records nothing.
    /// </summary>
    public float Level
    {
        get
        {
            if (!IsRecording(null)) return 0;
            return LevelMeter.Mean(latest);
        }
    }

    /// <summary>The default device's capture chain, once it has recorded; null for a device added as not levelled.</summary>
    public CaptureChain? Chain => Resolve(null) is { } d && levelled.TryGetValue(d, out var l) ? l.Chain : null;

    /// <summary>
    /// Starts recording into a new mono clip of <paramref name="lengthSec"/> seconds at <paramref name="frequency"/> Hz,
    /// or into <paramref name="reuse"/> (silenced first) when it is a microphone clip of that size the caller
    /// has done with: a listener that restarts after every phrase then makes no new minute of sound each time.
    /// </summary>
    public AudioClip Start(string? device, bool loop, int lengthSec, int frequency, AudioClip? reuse = null)
    {
        if (lengthSec < 1) throw new ArgumentOutOfRangeException(nameof(lengthSec));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (!Enabled)
        {
            if (IsNews(Trouble.Off, device)) log.Info("The microphone is turned off; nothing is recorded.");
            return Silent(lengthSec, frequency);
        }
        var input = Resolve(device);
        if (input is null)
        {
            if (IsNews(Trouble.Missing, device)) log.Warning($"No microphone \"{device}\" to record from; the recording stays silent.");
            return Silent(lengthSec, frequency);
        }
        End(input);
        if (!TryOpen(input, frequency))
        {
            if (IsNews(Trouble.Closed, input.Name)) log.Warning($"The microphone \"{input.Name}\" could not be opened; the recording stays silent.");
            return Silent(lengthSec, frequency);
        }
        troubleLogged.Clear();
        Opened(input, frequency);
        var clip = Fits(reuse, lengthSec, frequency) ? reuse! : new AudioClip("Microphone", new float[lengthSec * frequency], 1, frequency) { Kind = SoundKind.Voice };
        if (clip == reuse) Array.Clear(clip.Samples);
        var recording = ended.TryPop(out var spare) ? spare : new Recording();
        recording.Begin(input, clip, loop);
        recordings.Add(recording);
        return clip;
    }

    private bool Fits(AudioClip? clip, int lengthSec, int frequency) =>
        clip is { Channels: 1 } && clip != silent && clip.Frequency == frequency && clip.SampleCount == lengthSec * frequency
        && clip.Name == "Microphone";

    /// <summary>
    /// A clip that nothing records into. Listeners retry a missing microphone every few seconds, and a
    /// new clip of a minute of sound each time would be megabytes of garbage; so the last one is handed out again.
    /// </summary>
    private AudioClip Silent(int lengthSec, int frequency)
    {
        if (silent is { } clip && clip.Frequency == frequency && clip.SampleCount == lengthSec * frequency) return clip;
        return silent = new AudioClip("Microphone", new float[lengthSec * frequency], 1, frequency) { Kind = SoundKind.Voice };
    }

    /// <summary>Stops recording; the clip keeps what was written.</summary>
    public void End(string? device)
    {
        var input = Resolve(device);
        if (input is not null) End(input);
    }

    /// <summary>True while the device writes into a clip.</summary>
    public bool IsRecording(string? device) => Find(device) is { Active: true };

    /// <summary>
    /// The write position in samples: where the next sample goes, the clip's length once a
    /// recording that does not loop is full, 0 when nothing was started.
    /// </summary>
    public int GetPosition(string? device) => Find(device)?.Position ?? 0;

    /// <summary>The sample-rate range of the device; both 0 when it takes any rate (or is unknown).</summary>
    public void GetDeviceCaps(string? device, out int minFrequency, out int maxFrequency)
    {
        (minFrequency, maxFrequency) = Resolve(device)?.FrequencyRange ?? (0, 0);
    }

    /// <summary>Stops every recording (at exit).</summary>
    public void EndAll()
    {
        for (var i = recordings.Count - 1; i >= 0; i--) End(recordings[i].Device);
    }

    /// <summary>Runs at the start of every frame: moves what each recording device captured into its clip.</summary>
    internal void Poll()
    {
        for (var i = 0; i < recordings.Count; i++)
            if (recordings[i].Active) Drain(recordings[i]);
    }

    /// <summary>Logs a device or rate not recorded from before, and gives a levelled device its chain for the rate.</summary>
    private void Opened(IMicrophoneDevice input, int frequency)
    {
        if (lastOpened != (input, frequency)) log.Info($"Recording from the microphone \"{input.Name}\" at {frequency} Hz.");
        lastOpened = (input, frequency);
        if (!levelled.TryGetValue(input, out var levelling)) return;
        if (levelling.Chain is { } same && same.Rate == frequency)
        {
            same.Restart();
            return;
        }
        // The chain outlives each recording (the listener restarts after every phrase): the room stays the same.
        levelling.Chain = new CaptureChain(frequency) { Sensitivity = Sensitivity };
        levelling.FactsLogged = false;
    }

    private void Drain(Recording r)
    {
        var limit = r.Clip.SampleCount;
        var total = 0;
        while (r.Active && total < limit)
        {
            var n = TryRead(r.Device);
            if (n < 0)
            {
                Lose(r);
                return;
            }
            if (n == 0) return;
            var arrived = readBuffer.AsSpan(0, n);
            LevelAndKeep(r.Device, arrived);
            r.Write(arrived);
            total += n;
            if (n < readBuffer.Length) return;
        }
    }

    /// <summary>Runs the capture chain of a levelled device over what arrived and keeps the default device's latest samples.</summary>
    private void LevelAndKeep(IMicrophoneDevice device, Span<float> arrived)
    {
        if (levelled.TryGetValue(device, out var levelling) && levelling.Chain is { } chain)
        {
            chain.Process(arrived);
            if (!levelling.FactsLogged && chain.ProcessedSeconds >= FactsAfterSeconds) LogFacts(device, chain, levelling);
        }
        if (device != Resolve(null)) return;
        var tail = arrived[Math.Max(0, arrived.Length - LevelSamples)..];
        foreach (var s in tail)
        {
            latest[latestAt] = s;
            latestAt = (latestAt + 1) % LevelSamples;
        }
    }

    private void LogFacts(IMicrophoneDevice device, CaptureChain chain, Levelling levelling)
    {
        levelling.FactsLogged = true;
        log.Info($"The microphone \"{device.Name}\" hears a room at {chain.NoiseFloorDb:F0} dBFS; the gain in use is {chain.GainDb:+0;-0;0} dB ({chain.Sensitivity}).");
    }

    /// <summary>The device went away mid-recording: the recording ends where it is and the device is let go.</summary>
    private void Lose(Recording r)
    {
        r.Stop();
        try { r.Device.Close(); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
        if (IsNews(Trouble.Lost, r.Device.Name)) log.Warning($"The microphone \"{r.Device.Name}\" stopped delivering sound; the recording ends with what it had.");
    }

    private static bool TryOpen(IMicrophoneDevice input, int frequency)
    {
        try { return input.Open(frequency); }
        catch (Exception e) when (e is not OutOfMemoryException) { return false; }
    }

    private int TryRead(IMicrophoneDevice input)
    {
        try { return input.Read(readBuffer); }
        catch (Exception e) when (e is not OutOfMemoryException) { return IMicrophoneDevice.DeviceLost; }
    }

    /// <summary>
    /// True the first time a device trouble happens (a successful start makes every trouble news again).
    /// The line is built only then: a listener retries a missing microphone every few seconds.
    /// </summary>
    private bool IsNews(Trouble kind, string? device) => troubleLogged.Add((kind, device ?? ""));

    private void End(IMicrophoneDevice input)
    {
        for (var i = recordings.Count - 1; i >= 0; i--)
        {
            if (recordings[i].Device != input) continue;
            if (recordings[i].Active) input.Close();
            recordings[i].Forget();
            ended.Push(recordings[i]);
            recordings.RemoveAt(i);
        }
    }

    private Recording? Find(string? device)
    {
        var input = Resolve(device);
        foreach (var r in recordings)
            if (r.Device == input) return r;
        return null;
    }

    private IMicrophoneDevice? Resolve(string? device)
    {
        if (string.IsNullOrEmpty(device)) return devices.Count > 0 ? devices[0] : null;
        foreach (var d in devices)
            if (d.Name == device) return d;
        return null;
    }

    private enum Trouble { Missing, Closed, Lost, Off }

    /// <summary>A levelled device's capture chain, made for the rate it records at.</summary>
    private sealed class Levelling
    {
        public CaptureChain? Chain { get; set; }
        public bool FactsLogged { get; set; }
    }

    private sealed class Recording
    {
        private bool loop;

        public IMicrophoneDevice Device { get; private set; } = null!;
        public AudioClip Clip { get; private set; } = null!;
        public bool Active { get; private set; }
        public int Position { get; private set; }

        /// <summary>Starts recording from the device into the clip, from its first sample.</summary>
        public void Begin(IMicrophoneDevice device, AudioClip clip, bool loop)
        {
            Device = device;
            Clip = clip;
            this.loop = loop;
            Active = true;
            Position = 0;
        }

        public void Stop() => Active = false;

        /// <summary>Lets go of the device and the clip once the recording is over, so a spare one keeps no sound alive.</summary>
        public void Forget()
        {
            Active = false;
            Device = null!;
            Clip = null!;
        }

        public void Write(ReadOnlySpan<float> samples)
        {
            var target = Clip.Samples;
            while (samples.Length > 0 && Active)
            {
                var n = Math.Min(samples.Length, target.Length - Position);
                samples[..n].CopyTo(target.AsSpan(Position));
                samples = samples[n..];
                Position += n;
                if (Position < target.Length) continue;
                if (loop)
                {
                    Position = 0;
                    continue;
                }
                Active = false;
                Device.Close();
            }
        }
    }
}
