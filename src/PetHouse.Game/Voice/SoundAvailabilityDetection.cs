using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.Voice;

/// <summary>
/// Keeps the microphone open in a muted loop and watches it for a loud sound with a voice-like
/// fundamental frequency; when it hears one it tells the recorder on "Cube" to record. It stays quiet
/// while a recording or playback owns the microphone (the pet's repeat loop raises the same flag).
/// </summary>
public sealed class SoundAvailabilityDetection : Behaviour
{
    private const int LoopSeconds = 100;
    private const int Rate = 44100;
    private const int Bins = 8192;
    private const int LowestVoice = 30;
    private const int HighestVoice = 3400;

    /// <summary>The recorder a heard voice starts.</summary>
    public required VoiceRecognition Recorder { get; init; }

    public float Threshold = 0.1f;
    public float Volume;
    public float FundamentalFrequency;

    /// <summary>The rate that turns a spectrum bin into a frequency estimate.</summary>
    public int SpectrumRate = 11024;

    private readonly LevelMeter meter = new();
    private readonly float[] spectrum = new float[Bins];
    private bool reportedSilentMicrophone;

    private AudioSource? Source => GetBehaviour<AudioSource>();

    /// <summary>Runs once before the first frame: the threshold, a screen that never sleeps, and the muted listening loop.</summary>
    protected override void OnStart()
    {
        Threshold = VoiceRecognitionRepeating.Threshold;
        Screen.SleepTimeout = -1;
        if (Source is not { } source) return;
        source.Clip = World.Microphone.Start(null, true, LoopSeconds, Rate);
        source.Loop = true;
        source.Mute = true;
        StartSequence(nameof(PlayWhenSoundArrives), "playing");
    }

    /// <summary>Every frame: a loud, voice-like sound while the microphone is free starts the recorder.</summary>
    protected override void OnUpdate()
    {
        if (GetAveragedVolume() <= Threshold) return;
        var frequency = GetFundamentalFrequency();
        if (frequency < LowestVoice || frequency > HighestVoice || MicrophoneUse.Of(World).Busy) return;
        Recorder.Record(Source?.Clip);
    }

    /// <summary>Opens the listening loop again after a playback has handed the microphone back.</summary>
    public void RecordAgain()
    {
        Log.Info("record again");
        if (Source is not { } source) return;
        source.Clip = World.Microphone.Start(null, true, LoopSeconds, Rate);
        StartSequence(nameof(PlayWhenSoundArrives), (string?)null);
    }

    private IEnumerator PlayWhenSoundArrives(string? message)
    {
        var since = Time.RealSeconds;
        while (!MicrophoneLead.HasArrived(World.Microphone, Rate))
        {
            if (Time.RealSeconds - since > MicrophoneLead.GiveUpSeconds)
            {
                if (!reportedSilentMicrophone) Log.Warning("The microphone delivered no sound; the detector hears nothing.");
                reportedSilentMicrophone = true;
                yield break;
            }
            yield return null;
        }
        reportedSilentMicrophone = false;
        var source = Source!;
        source.Play();
        source.Mute = true;
        if (message is not null) Log.Info(message);
    }

    /// <summary>The mean loudness of the source's latest 256 output samples.</summary>
    private float GetAveragedVolume()
    {
        Volume = meter.Read(Source);
        return Volume;
    }

    /// <summary>The strongest bin of an 8192-bin Blackman-Harris spectrum, turned into hertz at <see cref="samplerate"/>.</summary>
    private float GetFundamentalFrequency()
    {
        Source?.GetSpectrumData(spectrum, 0, FftWindow.BlackmanHarris);
        var strongest = 0f;
        var bin = 0;
        for (var i = 1; i < Bins; i++)
        {
            if (spectrum[i] <= strongest) continue;
            strongest = spectrum[i];
            bin = i;
        }
        FundamentalFrequency = bin * SpectrumRate / Bins;
        return FundamentalFrequency;
    }
}
