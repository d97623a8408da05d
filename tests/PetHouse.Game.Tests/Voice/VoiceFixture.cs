using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using PetHouse.Game.Care;
using PetHouse.Game.House;
using PetHouse.Game.Voice;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.Tests.Voice;

/// <summary>
/// A scene (a room of the house with the real pet, unless told otherwise) and a test microphone that hears, frame by frame, what the
/// test says into it (silence otherwise), as a device capturing in real time would deliver it. Every
/// frame notes which clip the pet started, the listening source's play position and the last loudness.
/// </summary>
public sealed class VoiceFixture : IDisposable
{
    public const int Rate = 44100;
    public const int FrameSamples = HeadlessHost.AudioFramesPerStep;

    private readonly Queue<float> speech = new();
    private readonly float[] frame = new float[FrameSamples];
    private readonly float[] echo = new float[FrameSamples];
    private float[] burst = [];
    private int dueSamples;
    private string? lastClip;
    private float lastClipTime;

    public VoiceFixture(string scene = "MainRoom", bool sound = false, bool microphoneOn = true)
    {
        Game = new TestGame();
        Game.Prefs.SetInt("Sound", sound ? 1 : 0);
        World.Microphone.AddDevice(Microphone);
        World.Microphone.Enabled = microphoneOn;
        Game.Load(scene);
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public TestMicrophone Microphone { get; } = new();
    public SceneObject Pet => World.SceneServices.Get<PetController>().Pet!;
    public HouseFlags Flags => HouseFlags.Of(World);
    public MicrophoneUse MicrophoneUse => MicrophoneUse.Of(World);
    public VoiceRecognitionRepeating Voice => Pet.GetBehaviour<VoiceRecognitionRepeating>()!;
    public Animation PetAnimation => Pet.GetBehaviour<Animation>()!;
    public AudioSource Listening => Pet.GetBehaviour<AudioSource>()!;
    public AudioSource VoiceSource => World.Find("CharacterAudioSource")!.GetBehaviour<AudioSource>()!;

    /// <summary>The frame number (<see cref="GameTime.FrameCount"/>) and name of every clip the pet started.</summary>
    public List<(long Frame, string Clip)> ClipStarts { get; } = [];

    /// <summary>The listening source's play position after each frame, by frame number.</summary>
    public Dictionary<long, int> ListeningPosition { get; } = [];

    /// <summary>The loudness of the latest check as it stood after each frame, by frame number.</summary>
    public Dictionary<long, float> Loudness { get; } = [];

    public long FrameCount => World.Time.FrameCount;

    /// <summary>False makes the microphone open but deliver nothing, as a broken device does.</summary>
    public bool Delivering { get; set; } = true;

    /// <summary>
    /// True makes the microphone hear, a frame later, what the speaker played (its left channel) over
    /// what the test says, as a microphone next to a laptop's speaker does.
    /// </summary>
    public bool SpeakerIntoMicrophone { get; set; }

    /// <summary>
    /// Makes the speaker pull sound in bursts of <paramref name="samples"/> frames, once that much is due,
    /// as a busy desktop's device does, instead of 1/60 s with every frame; the host's capture then stays empty.
    /// </summary>
    public void PullInBursts(int samples) => burst = new float[samples * AudioMixer.Channels];

    /// <summary>Queues sound for the microphone; it is delivered one frame's worth per frame.</summary>
    public void Say(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples) speech.Enqueue(s);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            for (var j = 0; j < FrameSamples; j++) frame[j] = (speech.Count > 0 ? speech.Dequeue() : 0f) + (SpeakerIntoMicrophone ? echo[j] : 0f);
            if (Delivering) Microphone.Feed(frame);
            if (burst.Length == 0) Host.Step();
            else StepWithBursts();
            KeepEcho();
            Note();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps until the pet listens (its first listening run has begun).</summary>
    public void UntilListening() => Assert.True(StepUntil(() => Voice.CheckingWhenToStop), "the pet never started listening");

    public IEnumerable<long> StartsOf(string clip) => ClipStarts.Where(c => c.Clip == clip).Select(c => c.Frame);

    /// <summary>Frames whose check was loud: a new loudness above the threshold.</summary>
    public List<long> LoudChecks()
    {
        var frames = Loudness.Keys.Order().ToList();
        var loud = new List<long>();
        for (var i = 1; i < frames.Count; i++)
        {
            var now = Loudness[frames[i]];
            if (now > 0.06f && now != Loudness[frames[i - 1]]) loud.Add(frames[i]);
        }
        return loud;
    }

    public static float[] Tone(double frequency, double seconds, float amplitude = 0.3f)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / Rate);
        return samples;
    }

    /// <summary>A burst of noise, loud enough to be heard, different in every check's window.</summary>
    public static float[] Noise(double seconds, float amplitude = 0.3f, int seed = 7)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * (2 * random.NextSingle() - 1);
        return samples;
    }

    public static float[] Silence(double seconds) => new float[(int)(seconds * Rate)];

    public void Dispose() => Game.Dispose();

    private void StepWithBursts()
    {
        World.RunFrame(HeadlessHost.FrameSeconds);
        dueSamples += FrameSamples;
        var samples = burst.Length / AudioMixer.Channels;
        if (dueSamples < samples) return;
        World.Audio.Render(burst);
        dueSamples -= samples;
    }

    /// <summary>Keeps the left channel of the frame the speaker just played, for the microphone to hear next.</summary>
    private void KeepEcho()
    {
        var output = Host.AudioOutput.Samples;
        var from = output.Length - FrameSamples * AudioMixer.Channels;
        for (var j = 0; j < FrameSamples; j++) echo[j] = from < 0 ? 0f : output[from + j * AudioMixer.Channels];
    }

    private void Note()
    {
        if (World.SceneServices.Find<PetController>()?.Pet is null) return;
        var animation = PetAnimation;
        var name = animation.CurrentClipName;
        var time = name is null ? 0f : animation[name].Time;
        if (name is not null && (name != lastClip || time < lastClipTime)) ClipStarts.Add((FrameCount, name));
        (lastClip, lastClipTime) = (name, time);
        ListeningPosition[FrameCount] = Listening.TimeSamples;
        Loudness[FrameCount] = Voice.Volume;
    }
}

/// <summary>Reading the world's log in the voice tests.</summary>
public static class VoiceFixtureLog
{
    public static IEnumerable<string> Log(this VoiceFixture room) => room.World.Log.Entries.Select(e => e.Text);
}
