/*
 * Exercises the recorder on the "Cube" object and the detector on the main camera, mostly through
 * the lines they write to the world's log. Lab loads the scene and waits until the detector
 * listens; a test then speaks into the microphone or calls Record itself. The log is never cleared
 * within a test, so counts cover the time since the scene was loaded. Log lines are compared
 * whole, which keeps "play" apart from "playing" and "record" apart from "record again".
 */
using PetHouse.Engine.Audio;
using PetHouse.Game.Voice;

namespace PetHouse.Game.Tests.Voice;

/// <summary>The simple recorder and its detector in the development scene.</summary>
public class VoiceLabTests
{
    /// <summary>
    /// Hands back a running fixture that the caller must dispose. Sound said before the detector
    /// listens could be missed, hence the wait.
    /// </summary>
    private static VoiceFixture Lab()
    {
        var lab = new VoiceFixture("VoiceLab");
        Assert.True(lab.StepUntil(() => lab.Log().Contains("playing"), 60), "the detector never started listening");
        return lab;
    }

    private static VoiceRecognition Recorder(VoiceFixture lab) => lab.World.Find("Cube")!.GetBehaviour<VoiceRecognition>()!;

    /// <summary>
    /// Reads the length from the log. Single throws if there is no such line or more than one, so
    /// call this after exactly one playback.
    /// </summary>
    private static double ClipLength(VoiceFixture lab)
    {
        var line = lab.Log().Single(l => l.StartsWith("Clip Length = "));
        return double.Parse(line["Clip Length = ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>How long <paramref name="clip"/> is loud, in windows of 10 ms.</summary>
    private static double LoudSeconds(AudioClip clip)
    {
        // At 44100 Hz a window is 441 samples. A remainder shorter than a window is left out, and
        // only the first channel is read.
        var window = clip.Frequency / 100;
        var windows = clip.SampleCount / window;
        var loud = 0;
        for (var w = 0; w < windows; w++)
        {
            var peak = 0f;
            for (var i = w * window; i < (w + 1) * window; i++) peak = MathF.Max(peak, MathF.Abs(clip[i * clip.Channels]));
            if (peak > 0.1f) loud++;
        }
        return loud / 100.0;
    }

    private static int Count(VoiceFixture lab, string line) => lab.Log().Count(l => l == line);

    [Theory]
    [InlineData(440, true)]
    [InlineData(150, true)]
    [InlineData(40, false)]
    [InlineData(8000, false)]
    public void Only_a_loud_sound_with_a_voice_like_frequency_starts_a_recording(int hertz, bool records)
    {
        using var lab = Lab();
        lab.Say(VoiceFixture.Tone(hertz, 0.6, 0.4f));
        lab.Wait(0.8f);
        Assert.Equal(records, Count(lab, "record") > 0);
        Assert.Equal(records, lab.MicrophoneUse.Busy);
        var detector = lab.World.MainCamera!.GetBehaviour<SoundAvailabilityDetection>()!;
        // A rejected tone must still have been loud at the detector, which shows that its
        // frequency and not its faintness kept the recorder from starting. For accepted tones the
        // condition holds anyway.
        Assert.True(detector.Volume > 0.06f || records, "the tone was not loud at the detector");
    }

    [Fact]
    public void One_phrase_starts_the_recorder_once_and_is_played_back_whole()
    {
        const double phrase = 0.8;
        using var lab = Lab();
        var source = Recorder(lab).GetBehaviour<AudioSource>()!;
        lab.Say(VoiceFixture.Tone(440, phrase, 0.4f));

        Assert.True(lab.StepUntil(() => lab.Log().Contains("play"), 300), "nothing was played back");
        Assert.Equal(1, Count(lab, "record"));
        // The measure moves in steps of 10 ms, and a tone that starts inside a window can touch 81
        // windows instead of 80, so the range is a little wider upwards.
        Assert.InRange(LoudSeconds(source.Clip!), phrase - 0.02, phrase + 0.03);
    }

    [Fact]
    public void While_the_microphone_is_owned_the_detector_starts_nothing()
    {
        using var lab = Lab();
        // The same tone starts a recording in the frequency test above, so the busy flag is what
        // makes the difference here.
        lab.MicrophoneUse.Busy = true;
        lab.Say(VoiceFixture.Tone(440, 0.6, 0.4f));
        lab.Wait(0.8f);
        Assert.Equal(0, Count(lab, "record"));
    }

    [Fact]
    public void The_recorder_plays_back_after_ten_silent_checks_for_the_counted_time_and_a_little_more()
    {
        using var lab = Lab();
        var recorder = Recorder(lab);
        var source = recorder.GetBehaviour<AudioSource>()!;
        // Started by hand in silence, so that every check counted below is a silent one.
        recorder.Record();
        Assert.True(lab.StepUntil(() => lab.Log().Contains("while condition"), 60));
        var listening = lab.FrameCount;

        Assert.True(lab.StepUntil(() => lab.Log().Contains("play"), 120));
        // 46 frames: one, then nine waits of five, since 0.08 s is 4.8 frames and a wait ends on a
        // whole frame.
        Assert.Equal(1 + 9 * 5, lab.FrameCount - listening);
        Assert.Equal(10, lab.Log().Count(l => l.StartsWith("consecutiveNullVoice = ")));
        // Nothing loud was heard: 0.01 + nine counted checks of 0.08, plus 0.3.
        Assert.Equal(1.03, ClipLength(lab), 3);
        Assert.False(source.Mute);
        Assert.False(lab.Microphone.IsOpen);

        var playing = lab.FrameCount;
        Assert.True(lab.StepUntil(() => lab.Log().Contains("mute"), 120));
        // The clip of 1.03 s takes 61.8 frames, so the mute must come about 62 frames after
        // playback began.
        Assert.InRange(lab.FrameCount - playing, 61, 63);
        Assert.True(source.Mute);
        Assert.False(lab.MicrophoneUse.Busy);
        Assert.Contains("record again", lab.Log());
        Assert.True(lab.Microphone.IsOpen);
    }

    [Fact]
    public void A_loud_stretch_is_counted_in_checks_of_six_steps()
    {
        using var lab = Lab();
        var recorder = Recorder(lab);
        recorder.Record();
        Assert.True(lab.StepUntil(() => lab.Log().Contains("while condition"), 60));
        lab.Say(VoiceFixture.Noise(0.5, 0.5f));
        Assert.True(lab.StepUntil(() => lab.Log().Contains("play"), 300));
        // "funct" stands in the log once for a loud check. Half a second of noise holds about four
        // checks of 0.12 s, so three is a careful minimum.
        var loudChecks = Count(lab, "funct");
        Assert.True(loudChecks >= 3, $"{loudChecks} loud checks");
        // Each loud check adds six steps of 0.02; a silent one that follows another adds four.
        var countedSilent = lab.Log().Count(l => l.StartsWith("consecutiveNullVoice = ") && l != "consecutiveNullVoice = 1");
        // With four loud checks and nine counted silent ones this gives 0.01 + 0.48 + 0.72 + 0.3 =
        // 1.51 s. The first silent check of a run adds nothing.
        Assert.Equal(0.01 + loudChecks * 0.12 + countedSilent * 0.08 + 0.3, ClipLength(lab), 3);
    }
}
