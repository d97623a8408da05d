using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.Voice;

namespace PetHouse.Game.Parents;

/// <summary>
/// What the microphone hears just now, as a bar with a mark where the pet starts to listen, and the
/// microphone's sensitivity: automatic, or a fixed gain set on a slider. While the page shows, the
/// microphone records into a short looping clip in memory so the bar moves; nothing else hears it.
/// </summary>
public sealed class MicrophoneMeter : Behaviour
{
    /// <summary>The level at the bar's right end: the pet's threshold sits a quarter of the way along.</summary>
    public const float FullScale = VoiceRecognitionRepeating.Threshold * 4;

    public const int MeterRate = 16000;

    public required Image Fill { get; init; }
    public required Text Status { get; init; }
    public required Slider Gain { get; init; }
    public required Text GainLabel { get; init; }
    public required ParentsSettings Settings { get; init; }

    private bool recording;

    /// <summary>Runs each time the page is shown: the saved sensitivity, and the microphone starts when it is on.</summary>
    protected override void OnEnabled()
    {
        Gain.Value = Settings.Sensitivity.FixedGainDb ?? MicrophoneSensitivity.MaxGainDb / 2;
        DrawGain();
        Listen();
    }

    /// <summary>Runs when the page is hidden or left: the microphone is let go.</summary>
    protected override void OnDisabled()
    {
        if (recording) World.Microphone.End(null);
        recording = false;
    }

    /// <summary>Every frame: the bar follows the level, and the words say whether the pet would hear it.</summary>
    protected override void OnUpdate()
    {
        if (!Settings.Microphone)
        {
            Fill.FillAmount = 0;
            Status.Value = "The microphone is off.";
            return;
        }
        var level = World.Microphone.Level;
        Fill.FillAmount = Math.Clamp(level / FullScale, 0f, 1f);
        Status.Value = level >= VoiceRecognitionRepeating.Threshold ? "The pet hears this." : "Too quiet for the pet.";
    }

    /// <summary>The slider moved: a fixed gain of that many decibels.</summary>
    public void SetFixedGain(float db)
    {
        if (Settings.Sensitivity.IsAutomatic) return;
        Settings.Sensitivity = MicrophoneSensitivity.Fixed((int)db);
        DrawGain();
    }

    /// <summary>The automatic switch: automatic gain, or the slider's fixed gain.</summary>
    public void SetAutomatic(bool automatic)
    {
        Settings.Sensitivity = automatic ? MicrophoneSensitivity.Automatic : MicrophoneSensitivity.Fixed((int)Gain.Value);
        DrawGain();
    }

    private void DrawGain()
    {
        var sensitivity = Settings.Sensitivity;
        Gain.Interactable = !sensitivity.IsAutomatic;
        GainLabel.Value = sensitivity.FixedGainDb is { } db ? $"+{db} dB" : "Automatic";
    }

    /// <summary>Starts the meter's recording when the microphone is on; the microphone switch calls it too.</summary>
    public void Listen()
    {
        if (!Settings.Microphone || World.Microphone.IsRecording(null)) return;
        World.Microphone.Start(null, loop: true, 1, MeterRate);
        recording = World.Microphone.IsRecording(null);
    }
}
