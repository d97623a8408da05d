/*
 * Drives the pet's voice through whole cycles of hearing, repeating and listening again, one
 * simulated frame at a time. The tests queue sound with Say, step the room until the voice source
 * plays, and take a cleared voice source clip as the end of the repeat. CheckingWhenToStop marks
 * that the pet is listening, so a test waits for it before it counts on the next phrase being
 * heard. Time passes only through the fixture's stepping, so limits such as 200 are frames, at 60
 * to the second.
 */
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;
using PetHouse.Game.Tests.Sound;
using PetHouse.Game.Voice;

namespace PetHouse.Game.Tests.Voice;

/// <summary>What the pet's repeat sounds like on the mixer's output, and how a repeat and the microphone end.</summary>
public class RepeatTests
{
    /// <summary>
    /// Raises pitch and shortens time together: a 440 Hz tone of 0.5 s comes out at 704 Hz and
    /// lasts 0.3125 s.
    /// </summary>
    private const float VoicePitch = 1.6f;
    /// <summary>
    /// Recorded samples used up in one frame of playback. At 735 output samples a frame this is 735
    /// * 1.6 = 1176.
    /// </summary>
    private const int VoiceSamplesPerFrame = (int)(VoiceFixture.FrameSamples * VoicePitch);

    [Fact]
    public void The_repeat_is_the_heard_stretch_sped_up_one_point_six_times_even_with_the_sound_switched_off()
    {
        using var room = new VoiceFixture(sound: false);
        room.UntilListening();
        room.Wait(0.3f);
        room.Say(VoiceFixture.Tone(440, 0.5));
        Assert.True(room.StepUntil(() => room.PetAnimation.IsPlaying(PetClips.Listen), 60));
        // Drops what was captured before the repeat, so that the onset and end found below belong
        // to the repeat alone.
        room.Host.AudioOutput.Clear();
        Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 200), "the pet did not repeat");
        var repeat = room.FrameCount;
        // The number of recorded samples the repeat has to get through, taken from the voice's own
        // fields as playback starts.
        var stretch = room.Voice.FinalSample - 5000 - room.Voice.LastSample;
        Assert.True(room.StepUntil(() => room.VoiceSource.Clip is null, 200), "the repeat did not end");
        var frames = room.FrameCount - repeat;

        var heard = room.Host.AudioOutput.Channel(0);
        var onset = Onset(heard, 0.05f);
        var end = End(heard, 0.05f);
        Assert.InRange(SignalMeasure.Frequency(heard.AsSpan(onset, end - onset)), 704 * 0.99, 704 * 1.01);
        // 0.5 s at 44100 samples a second, divided by 1.6, is about 13781 samples, with 1% allowed
        // either way.
        Assert.InRange(end - onset, 0.5 * VoiceFixture.Rate / VoicePitch * 0.99, 0.5 * VoiceFixture.Rate / VoicePitch * 1.01);
        // Playback may not end before the stretch is used up, and the two spare frames leave room
        // for ending on a whole frame.
        Assert.InRange(frames, stretch / (double)VoiceSamplesPerFrame, stretch / (double)VoiceSamplesPerFrame + 2);

        Assert.Equal(PetClips.Idle, room.PetAnimation.CurrentClipName);
        Assert.False(room.MicrophoneUse.Busy);
        Assert.True(room.Voice.IsScheduled(nameof(VoiceRecognitionRepeating.RecordAgain)));
        room.Wait(0.4f + MicrophoneLead.LeadSeconds + 0.05f);
        Assert.Equal(44100, room.Microphone.OpenedFrequency);
        Assert.True(room.MicrophoneUse.Busy);
        Assert.True(room.Voice.CheckingWhenToStop, "the pet does not listen again");
    }

    [Fact]
    public void A_second_phrase_after_a_repeat_is_heard_and_repeated_too()
    {
        using var room = new VoiceFixture(sound: false);
        room.UntilListening();
        // The last wait of a round brings the pet back to listening, which the next round needs
        // for its phrase to be heard.
        for (var phrase = 1; phrase <= 2; phrase++)
        {
            room.Wait(0.3f);
            room.Say(VoiceFixture.Tone(440, 0.5));
            Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 300), $"the pet did not repeat phrase {phrase}");
            Assert.True(room.StepUntil(() => room.VoiceSource.Clip is null, 300), $"the repeat of phrase {phrase} did not end");
            Assert.True(room.StepUntil(() => room.Voice.CheckingWhenToStop, 120), $"the pet does not listen after phrase {phrase}");
        }
    }

    [Fact]
    public void A_touch_during_the_repeat_ends_it_at_once_and_a_microphone_that_hears_the_speaker_brings_no_second_repeat()
    {
        // The house sound is on so that the speaker plays the voice; the microphone hears the speaker.
        using var room = new VoiceFixture(sound: true) { SpeakerIntoMicrophone = true };
        room.UntilListening();
        room.Say(VoiceFixture.Noise(2.5));
        Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 400), "the pet did not repeat");
        // Puts the touch well inside the repeat: 2.5 s of noise at 1.6 times the speed lasts over
        // 90 frames.
        room.Step(5);

        room.Host.Tap(40, 600);
        Assert.False(room.VoiceSource.IsPlaying, "the voice plays on after the touch");
        Assert.Null(room.VoiceSource.Clip);
        Assert.Equal(PetClips.Idle, room.PetAnimation.CurrentClipName);
        var mouth = room.Pet.Transform.Find(PetRig.PathOf(PetPart.Mouth))!.SceneObject.GetBehaviour<SpriteRenderer>()!;
        Assert.Same(PetArt.MouthSmile, mouth.Sprite);

        Assert.True(room.StepUntil(() => room.Voice.CheckingWhenToStop, 120), "the pet does not listen again after the touch");
        // Here running out of frames is the pass: StepUntil returns false after 300 frames, five
        // seconds, without a repeat.
        Assert.False(room.StepUntil(() => room.VoiceSource.IsPlaying, 5 * 60), "the pet repeated its own voice");
    }

    [Fact]
    public void A_microphone_that_delivers_nothing_is_given_up_on_once_and_tried_again_until_it_delivers()
    {
        using var room = new VoiceFixture { Delivering = false };
        room.Wait(10f);
        var warnings = room.World.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("microphone delivered no sound"));
        // Ten seconds without a sample must log a single warning, even though the microphone is
        // opened again meanwhile.
        Assert.Equal(1, warnings);
        Assert.False(room.Voice.CheckingWhenToStop);
        Assert.True(room.Microphone.IsOpen, "the microphone was not started again");

        // Nothing is said after this, so the arrival of silent samples must be enough for
        // listening to begin.
        room.Delivering = true;
        Assert.True(room.StepUntil(() => room.Voice.CheckingWhenToStop, 8 * 60), "listening never began once sound arrived");
        Assert.True(room.MicrophoneUse.Busy);
    }

    [Fact]
    public void After_fifty_one_seconds_the_microphone_is_started_again_from_the_start_of_its_clip()
    {
        using var room = new VoiceFixture();
        room.UntilListening();
        var microphone = room.World.Microphone;
        room.Wait(50f);
        // The position nears the end of the 50 s clip, which makes the low position after the next
        // wait evidence of a new start.
        Assert.True(microphone.GetPosition(null) > 49 * VoiceFixture.Rate);
        room.Wait(1.5f);
        Assert.InRange(microphone.GetPosition(null), 0, 2 * VoiceFixture.Rate);
        Assert.Equal(50 * VoiceFixture.Rate, room.Listening.Clip!.SampleCount);
        Assert.True(room.StepUntil(() => room.Voice.CheckingWhenToStop && room.Listening.IsPlaying, 120));
    }

    /// <summary>
    /// Gives -1 when nothing exceeds the level, and the span taken from it then throws, so a silent
    /// output fails the test.
    /// </summary>
    private static int Onset(float[] signal, float level) => Array.FindIndex(signal, s => MathF.Abs(s) > level);

    private static int End(float[] signal, float level) => Array.FindLastIndex(signal, s => MathF.Abs(s) > level);
}
