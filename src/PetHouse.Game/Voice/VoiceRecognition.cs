using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Voice;

/// <summary>
/// A simple recorder beside the pet's repeat loop: records up to ten seconds when the detector hears a
/// voice, waits until the speaker has been quiet for ten checks, plays the recording back aloud and
/// hands the microphone back to the detector. The detector hears a phrase a moment after it began, so
/// the recording is played after the last half second of the detector's own loop: the phrase is heard
/// whole. It also draws manual "Record" and "Play" buttons and two live level readouts.
/// </summary>
public sealed class VoiceRecognition : Behaviour
{
    private const int Rate = 44100;
    private const int RecordSeconds = 10;
    private const int ManualSeconds = 3;
    private const float Step = 0.02f;
    private const int TailSamples = 16;
    private const int ReadoutFont = 14;

    /// <summary>How much of the detector's loop, before the recording starts, is played first.</summary>
    private const float HeardLeadSeconds = 0.5f;

    private static readonly ScreenRect RecordButton = new(10, 70, 60, 50);
    private static readonly ScreenRect PlayButton = new(110, 70, 60, 50);
    private static readonly ScreenRect VolumeLabel = new(100, 200, 100, 100);
    private static readonly ScreenRect TailLabel = new(200, 200, 100, 100);
    private static readonly Color ButtonColour = Color.FromHex("#F59E0B");
    private static readonly Color ReadoutColour = Color.FromHex("#5B3A29");

    public AudioClip? ManualClip;
    public float Volume;
    public float TailVolume;
    public float Threshold;

    private readonly LevelMeter meter = new();
    private readonly Readout volumeText = new("Vol = ");
    private readonly Readout tailText = new("Last Samples Vol = ");
    private float[] heardLead = [];
    private bool recording;

    private AudioSource? Source => GetBehaviour<AudioSource>();

    /// <summary>Runs once before the first frame: the threshold, and a muted source until a playback.</summary>
    protected override void OnStart()
    {
        Threshold = 0.08f;
        if (Source is { } source) source.Mute = true;
    }

    /// <summary>
    /// Starts a ten-second recording (the detector calls it when it hears a voice, handing over the loop it
    /// heard it in). A phrase starts one recording: calls while one is under way are ignored.
    /// </summary>
    public void Record(AudioClip? heardIn = null)
    {
        if (recording || Source is not { } source) return;
        recording = true;
        MicrophoneUse.Of(World).Busy = true;
        heardLead = heardIn is null ? [] : SamplesBefore(heardIn, World.Microphone.GetPosition(null), HeardLeadSeconds);
        source.Pitch = 1f;
        Log.Info("record");
        source.Clip = World.Microphone.Start(null, false, RecordSeconds, Rate);
        StartSequence(nameof(RecordWhenSoundArrives));
    }

    /// <summary>The <paramref name="seconds"/> of a looping clip written just before <paramref name="position"/>.</summary>
    private static float[] SamplesBefore(AudioClip loop, int position, float seconds)
    {
        var count = Math.Min(loop.SampleCount, (int)(seconds * loop.Frequency));
        var samples = new float[count];
        for (var i = 0; i < count; i++)
            samples[i] = loop.Samples[((position - count + i) % loop.SampleCount + loop.SampleCount) % loop.SampleCount];
        return samples;
    }

    private IEnumerator RecordWhenSoundArrives()
    {
        var since = Time.RealSeconds;
        while (!MicrophoneLead.HasArrived(World.Microphone, Rate))
        {
            if (Time.RealSeconds - since > MicrophoneLead.GiveUpSeconds)
            {
                Log.Warning("The microphone delivered no sound; nothing was recorded.");
                recording = false;
                MicrophoneUse.Of(World).Busy = false;
                yield break;
            }
            yield return null;
        }
        Log.Info("while condition");
        var source = Source!;
        source.Play();
        source.Mute = true;
        StartSequence(nameof(CheckWhenToStop));
    }

    /// <summary>Checks the tail loudness frame by frame, counting time in steps of 0.02 s, until ten silent checks.</summary>
    private IEnumerator CheckWhenToStop()
    {
        var consecutiveNullVoice = 0;
        var timer = 0f;
        var clipTime = 0.01f;
        var onceZero = false;
        while (true)
        {
            if (LastSamplesVolume() > Threshold)
            {
                while (timer < 0.1f)
                {
                    timer += Step;
                    clipTime += Step;
                    yield return null;
                }
                onceZero = false;
                timer = 0f;
                yield return null;
                Log.Info("funct");
                continue;
            }
            if (!onceZero)
            {
                consecutiveNullVoice = 1;
            }
            else
            {
                consecutiveNullVoice++;
                timer = 0f;
                while (timer < 0.08f)
                {
                    timer += Step;
                    clipTime += Step;
                    yield return null;
                }
                timer = 0f;
            }
            onceZero = true;
            Log.Info("consecutiveNullVoice = " + consecutiveNullVoice);
            yield return null;
            if (consecutiveNullVoice < 10) continue;
            PlaySound(clipTime + 0.3f);
            yield break;
        }
    }

    /// <summary>
    /// Plays the recording aloud from its start, after the part of the phrase the detector heard first, and
    /// ends the playback <paramref name="clipTime"/> seconds after the recording's start.
    /// </summary>
    public void PlaySound(float clipTime)
    {
        if (Source is not { } source) return;
        source.Pitch = 1f;
        var recorded = World.Microphone.GetPosition(null);
        World.Microphone.End(null);
        if (heardLead.Length > 0 && source.Clip is { } clip) source.Clip = AfterLead(clip, recorded);
        source.Mute = false;
        Log.Info("play");
        source.Play();
        Log.Info("Clip Length = " + clipTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CancelScheduled(nameof(MuteIt));
        Schedule(nameof(MuteIt), clipTime + (float)heardLead.Length / Rate);
    }

    /// <summary>One clip of the detector's lead followed by the first <paramref name="recorded"/> samples of the recording.</summary>
    private AudioClip AfterLead(AudioClip recording, int recorded)
    {
        var samples = new float[heardLead.Length + recorded];
        heardLead.CopyTo(samples, 0);
        Array.Copy(recording.Samples, 0, samples, heardLead.Length, recorded);
        return new AudioClip("Microphone", samples, 1, Rate);
    }

    private void MuteIt()
    {
        Log.Info("mute");
        if (Source is { } source)
        {
            source.Stop();
            source.Mute = true;
        }
        recording = false;
        heardLead = [];
        MicrophoneUse.Of(World).Busy = false;
        World.MainCamera?.GetBehaviour<SoundAvailabilityDetection>()?.RecordAgain();
    }

    /// <summary>Ends the manual recording.</summary>
    private void StopIt()
    {
        Log.Info("stop");
        World.Microphone.End(null);
    }

    /// <summary>Every frame: the manual buttons and the two level readouts.</summary>
    protected override void OnImmediateGui()
    {
        var gui = World.ImmediateGui;
        if (gui.Button(RecordButton, "Record", ReadoutFont, ButtonColour)) RecordManually();
        if (gui.Button(PlayButton, "Play", ReadoutFont, ButtonColour)) PlayManually();
        // The readouts start at their rectangles' top-left corners, so the longer one runs on to the right.
        gui.Label(VolumeLabel, volumeText.Show(GetAveragedVolume()), ReadoutFont, ReadoutColour, TextAnchor.UpperLeft);
        gui.Label(TailLabel, tailText.Show(LastSamplesVolume()), ReadoutFont, ReadoutColour, TextAnchor.UpperLeft);
    }

    private void RecordManually()
    {
        Log.Info("record");
        ManualClip = World.Microphone.Start(null, false, ManualSeconds, Rate);
        Schedule(nameof(StopIt), ManualSeconds);
    }

    private void PlayManually()
    {
        if (Source is not { } source || ManualClip is null) return;
        source.Clip = ManualClip;
        source.Play();
        source.Mute = false;
    }

    /// <summary>The mean loudness of the source's latest 256 output samples.</summary>
    private float GetAveragedVolume()
    {
        Volume = meter.Read(Source);
        return Volume;
    }

    /// <summary>The mean loudness of the last 16 of the source's latest 256 output samples.</summary>
    private float LastSamplesVolume()
    {
        TailVolume = meter.ReadTail(Source, TailSamples);
        return TailVolume;
    }

    /// <summary>A readout's text, made again only when the shown value changes, so the pass allocates little.</summary>
    private sealed class Readout(string caption)
    {
        private int shown = -1;
        private string text = "";

        public string Show(float value)
        {
            var rounded = (int)MathF.Round(value * 10000f);
            if (rounded == shown) return text;
            shown = rounded;
            text = caption + (rounded / 10000f).ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture);
            return text;
        }
    }
}
