/*
 * Plays sound into the microphone of a simulated room and checks, frame by frame, how the pet
 * listens and repeats. Most tests first step until the pet is listening, then queue sound with Say
 * and step until the voice source plays or the listening state changes. They then compare the
 * frames the fixture has logged: clip starts, loud checks, loudness and recording positions. Time
 * is counted at 60 frames a second and the checks for sound come 5 frames apart, which is where
 * most of the numbers come from.
 */
using PetHouse.Engine.Audio;
using PetHouse.Game.House;
using PetHouse.Game.Pet;
using PetHouse.Game.Voice;

namespace PetHouse.Game.Tests.Voice;

/// <summary>The pet listening in a room: when it turns to listen, when it repeats, and what stops it.</summary>
public class ListeningTests
{
    /// <summary>A loud check and the first silent one after it take 5 + 1 frames, then 11 counted silent checks of 5.</summary>
    private const int LoudCheckToRepeat = 5 + 1 + 11 * 5;

    [Fact]
    public void Silence_alone_plays_the_idle_clip_on_through_every_listening_run_and_never_Listen()
    {
        using var room = new VoiceFixture();
        room.UntilListening();
        // Starts up to this frame belong to the approach, including the idle clip's own; a later
        // one would mean that a listening run had restarted it.
        var from = room.FrameCount;
        var idleFrom = room.PetAnimation[PetClips.Idle].Time;
        room.Wait(6f);

        Assert.DoesNotContain(room.StartsOf(PetClips.Idle), f => f > from);
        Assert.Equal(PetClips.Idle, room.PetAnimation.CurrentClipName);
        // Six seconds advance the clip by about three, so it plays at half speed here. A restart
        // on the way would leave the difference short.
        Assert.InRange(room.PetAnimation[PetClips.Idle].Time - idleFrom, 2.9f, 3.1f);
        Assert.Empty(room.StartsOf(PetClips.Listen));
        Assert.False(room.VoiceSource.IsPlaying);
        Assert.True(room.Voice.CheckingWhenToStop, "the pet stopped listening");
    }

    /// <summary>Frames of silence from the first listening run's start to the sound, a few checks apart across two runs of 56 frames.</summary>
    public static TheoryData<int> SoundStarts => [.. Enumerable.Range(0, 16).Select(i => 40 + 5 * i)];

    [Theory]
    [MemberData(nameof(SoundStarts))]
    public void One_short_sound_then_silence_is_repeated_from_a_quarter_second_before_it_even_early_in_a_run(int silentFrames)
    {
        using var room = new VoiceFixture();
        room.UntilListening();
        // With 40 silent frames the sound falls late in the first run of 56; with 60 it comes
        // about 4 frames into the second, where the quarter second before it reaches back past the
        // run's start.
        room.Step(silentFrames);
        room.Say(VoiceFixture.Noise(0.1));
        // The limit of 200 frames makes a pet that stays silent fail the test instead of hanging
        // it.
        Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 200), "the pet did not repeat");
        var repeat = room.FrameCount;

        var loud = room.LoudChecks();
        Assert.NotEmpty(loud);
        // The 0.1 s sound lasts 6 frames, so one or two checks can hear it. Listen must start
        // once, on the first of them, while the repeat below is timed from the last.
        Assert.Equal([loud[0]], room.StartsOf(PetClips.Listen));
        Assert.Contains(room.Log(), e => e == "got sound");
        // That is 61 frames, about one second, after the last loud check.
        Assert.Equal(loud[^1] + LoudCheckToRepeat, repeat);
        Assert.Contains(room.PetAnimation.CurrentClipName, PetClips.TalkClips);

        // A check reads the position rendered by the frame before it.
        var heardAt = room.ListeningPosition[loud[0] - 1];
        Assert.Equal(heardAt - VoiceFixture.Rate / 4, room.Voice.LastSample);
    }

    /// <summary>Speaker pulls of a frame's sound and of one and two 2048-frame buffers, and words that start softly for a while.</summary>
    public static TheoryData<int, double> SoftStarts => new()
    {
        { 0, 0.1 }, { 0, 0.14 }, { 2048, 0.1 }, { 2048, 0.14 }, { 4096, 0.1 }, { 4096, 0.14 },
    };

    [Theory]
    [MemberData(nameof(SoftStarts))]
    public void A_word_that_starts_softly_is_repeated_from_before_its_start_however_the_speaker_pulls_its_sound(int pull, double softSeconds)
    {
        // The word starts at each frame of two checks' time in turn.
        for (var delay = 0; delay < 10; delay++)
        {
            // A new room for each delay, so every word meets a pet with no earlier recording. Ten
            // delays shift the start through all positions within two checks.
            using var room = new VoiceFixture();
            if (pull > 0) room.PullInBursts(pull);
            room.UntilListening();
            room.Step(5 + delay);
            // Read just before the sound is queued, so it marks where the word begins in the
            // recording; the repeat has to start there or earlier.
            var start = room.World.Microphone.GetPosition(null);
            // The soft part lasts 6 to 8 frames, longer than the gap between checks, so a check
            // can fall in it before the word gets loud.
            room.Say(VoiceFixture.Tone(300, softSeconds, 0.05f));
            room.Say(VoiceFixture.Tone(300, 0.5));
            Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 300), "the pet did not repeat");
            Assert.True(room.Voice.LastSample <= start, $"started {delay} frames in, the repeat begins {(room.Voice.LastSample - start) * 1000 / VoiceFixture.Rate} ms into the word");
        }
    }

    [Fact]
    public void After_looking_around_by_itself_the_pet_listens_again_and_repeats_what_it_hears()
    {
        using var room = new VoiceFixture();
        room.UntilListening();
        // The cast applies to the sum before the multiplication, so the limit is whole seconds: a
        // timeout of 10.5 would give 11 * 60 = 660 frames.
        Assert.True(room.StepUntil(() => room.PetAnimation.IsPlaying(PetClips.LookAround), (int)(PetController.IdleTimeout + 1) * 60), "the pet never looked around");
        Assert.True(room.StepUntil(() => room.PetAnimation.IsPlaying(PetClips.Idle), 30 * 60), "the pet never came back to idle");
        room.Wait(0.3f);
        room.Say(VoiceFixture.Tone(440, 0.5));

        Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 3 * 60), "the pet did not repeat what was said after its look-around");
    }

    [Fact]
    public void Speech_with_short_pauses_is_repeated_as_one_piece()
    {
        using var room = new VoiceFixture();
        room.UntilListening();
        room.Wait(0.3f);
        room.Say(VoiceFixture.Noise(0.3));
        // Half a second is 30 frames, about 6 checks, and so stays below the 11 counted silent
        // checks that end a recording.
        room.Say(VoiceFixture.Silence(0.5));
        room.Say(VoiceFixture.Noise(0.3));
        Assert.True(room.StepUntil(() => room.VoiceSource.IsPlaying, 300), "the pet did not repeat");

        Assert.Single(room.StartsOf(PetClips.Listen));
        var loud = room.LoudChecks();
        // The first word spans 18 frames and the pause 30, so a distance above 50 can only come
        // from a loud check in the second word.
        Assert.True(loud[^1] - loud[0] > 50, "the second word was not heard in the same run");
        // The count of silent checks starts afresh after the second word, so the repeat is timed
        // from its last loud check.
        Assert.Equal(loud[^1] + LoudCheckToRepeat, room.FrameCount);
    }

    public static TheoryData<string> Deafeners => ["the pet's own sound", "the toilet flush"];

    [Theory]
    [MemberData(nameof(Deafeners))]
    public void While_the_pet_makes_its_own_sound_or_the_toilet_flushes_every_check_is_silent(string deafener)
    {
        using var room = new VoiceFixture();
        room.UntilListening();
        if (deafener == "the toilet flush") room.Flags.FlushSounding = true;
        else
        {
            var channel = room.World.SceneServices.Get<PetController>().SoundChannel!;
            channel.Clip = new AudioClip("purr", VoiceFixture.Tone(200, 1), 1, VoiceFixture.Rate);
            // The clip is one second long and must loop to cover the three seconds of the wait.
            channel.Loop = true;
            channel.Play();
        }
        var from = room.FrameCount;
        room.Say(VoiceFixture.Tone(440, 2));
        room.Wait(3f);

        // Shows that the tone did reach the microphone above 0.06, so the missing Listen is due to
        // the deafener and not to a lack of sound.
        Assert.Contains(room.Loudness.Where(l => l.Key > from), l => l.Value > 0.06f);
        Assert.Empty(room.StartsOf(PetClips.Listen));
        Assert.False(room.VoiceSource.IsPlaying);
        Assert.True(room.Voice.CheckingWhenToStop, "listening runs stopped");
    }

    [Fact]
    public void A_touch_cancels_listening_which_resumes_after_more_than_a_second_untouched_while_idle()
    {
        using var room = new VoiceFixture();
        room.UntilListening();
        // Three seconds of tone keep the pet listening, so the tap below interrupts it in the
        // middle of the sound.
        room.Say(VoiceFixture.Tone(440, 3));
        Assert.True(room.StepUntil(() => room.PetAnimation.IsPlaying(PetClips.Listen), 60));

        // An empty spot of the wall: nothing there reacts to the tap but the listening.
        room.Host.Tap(40, 600);
        Assert.Equal(PetClips.Idle, room.PetAnimation.CurrentClipName);
        Assert.True(room.Voice.DoNotRecord);
        Assert.False(room.Voice.CheckingWhenToStop);

        // The pet is busy with a clip of its own: listening waits for it to end.
        room.PetAnimation.Play(PetClips.LookAround);
        // The frame in which the clip ends, rounded up: a clip of 2.51 s is 150.6 frames and
        // counts as 151.
        var busyUntil = room.FrameCount + (long)MathF.Ceiling(room.PetAnimation.GetLength(PetClips.LookAround) * 60f);
        Assert.True(room.StepUntil(() => room.Voice.CheckingWhenToStop, 600));
        Assert.InRange(room.FrameCount, busyUntil, busyUntil + 2);
        Assert.False(room.Voice.DoNotRecord);

        var released = room.FrameCount;
        room.Host.Tap(40, 600);
        // The tap itself takes 2 frames, so the untouched time is counted from after them. The 60
        // to 62 frames allowed below are one second and up to two frames more.
        released += 2;
        Assert.True(room.StepUntil(() => room.Voice.CheckingWhenToStop, 120));
        Assert.InRange(room.FrameCount - released, 60, 62);
    }

    [Theory]
    [InlineData("MainRoom", true)]
    [InlineData("BedRoom", false)]
    public void A_pause_stops_listening_and_a_resume_starts_the_microphone_again_except_in_bed(string scene, bool records)
    {
        using var room = new VoiceFixture(scene);
        room.Wait(1f);
        room.World.SetPaused(true);
        Assert.False(room.Voice.CheckingWhenToStop);
        // Closed by hand during the pause, so that a microphone found open afterwards can only
        // have been opened by the resume.
        room.Microphone.Close();
        room.Wait(0.5f);

        room.World.SetPaused(false);
        // Checked without stepping a frame: the resume has to open the microphone at once.
        Assert.Equal(records, room.Microphone.IsOpen);
        // In the bedroom this must come back false, which means that all 60 frames pass without
        // the pet listening.
        Assert.Equal(records, room.StepUntil(() => room.Voice.CheckingWhenToStop, 60));
    }

    [Fact]
    public void In_the_bedroom_nothing_is_recorded_when_the_pet_is_created()
    {
        using var room = new VoiceFixture("BedRoom");
        room.Wait(3f);
        Assert.False(room.Microphone.IsOpen);
        Assert.False(room.Voice.CheckingWhenToStop);
        // Also rules out a Record call that is still waiting its turn, which the two checks above
        // would not show.
        Assert.False(room.Voice.IsScheduled(nameof(VoiceRecognitionRepeating.Record)));
    }
}
