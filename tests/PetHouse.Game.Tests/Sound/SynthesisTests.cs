/*
 * Tests the parts that build the sounds: voices, envelope, score, stereo buffer, note names and
 * noise. Voices render a note to samples, a Score places such notes into its Buffer by beat, and a
 * looping one wraps what rings past the end back to the start. Expected positions are worked out
 * from the tempo at 44100 frames per second.
 */
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.Tests.Sound;

public class SynthesisTests
{
    [Theory]
    [InlineData("sine", 440)]
    [InlineData("pluck", 440)]
    [InlineData("pluck", 110)]
    [InlineData("pluck", 1318.5)]
    [InlineData("modal", 523.25)]
    public void A_voice_sounds_at_the_pitch_it_is_asked_for(string voice, double hz)
    {
        IVoice v = voice switch
        {
            "sine" => new SubtractiveVoice { Wave = Wave.Sine, Amp = new(0.01, 0, 1, 0.05) },
            "pluck" => new PluckVoice(),
            _ => new ModalVoice { Modes = [new(1, 1, 1)] },
        };
        var samples = v.Render(hz, 1.0, 1);

        // Measures 0.2 s starting 0.1 s into the note, past its attack. The tolerance below is
        // half a percent, 437.8 to 442.2 for 440 Hz.
        double measured = SignalMeasure.Frequency(samples.AsSpan(4410, 8820));

        Assert.InRange(measured, hz * 0.995, hz * 1.005);
    }

    [Fact]
    public void An_envelope_rises_holds_and_is_silent_after_its_release()
    {
        // For a note held 1 s, the level reaches 1 at 0.1 s, falls to 0.5 by 0.3 s, holds until 1
        // s and is gone at 1.3 s.
        var adsr = new Adsr(0.1, 0.2, 0.5, 0.3);

        Assert.Equal(0, adsr.At(0, 1));
        Assert.Equal(1, adsr.At(0.1, 1), 3);
        Assert.Equal(0.5, adsr.At(0.8, 1), 3);
        Assert.InRange(adsr.At(1.29, 1), 0, 0.01);
        Assert.Equal(0, adsr.At(1.3, 1));
        Assert.Equal(0, adsr.At(5, 1));
    }

    [Fact]
    public void A_rendered_note_ends_in_silence()
    {
        var samples = new SubtractiveVoice().Render(220, 0.5, 1);

        Assert.InRange(samples[^1], -1e-6f, 1e-6f);
        Assert.True(SignalMeasure.Rms(samples) > 0.05);
    }

    [Fact]
    public void The_sequencer_places_a_note_on_its_beat()
    {
        var score = new Score(bpm: 120, beats: 8, loop: false);
        // At 120 bpm a beat lasts 0.5 s, so the two-beat rest puts A4 at 1 s, frame 44100. The two
        // spare frames allow for a wave that starts at zero.
        score.Melody(new SubtractiveVoice { Amp = new(0, 0, 1, 0.01) }, "r:2 A4:1");

        int first = Array.FindIndex(score.Buffer.Channel(0), x => Math.Abs(x) > 1e-6);

        Assert.InRange(first, 44100, 44102);
    }

    [Fact]
    public void A_loop_carries_a_note_ringing_past_its_end_onto_its_start()
    {
        var score = new Score(bpm: 60, beats: 2);
        // The loop lasts 2 s and the note runs from 1.5 s to 2.5 s, so its last 0.5 s, 22050
        // frames, must land at the start. The next 22050 frames stay silent.
        score.Note(new SubtractiveVoice { Amp = new(0, 0, 1, 0) }, 1.5, 220, 1);

        var left = score.Buffer.Channel(0);

        Assert.True(SignalMeasure.Rms(left.AsSpan(0, 22050)) > 0.1);
        Assert.True(SignalMeasure.Rms(left.AsSpan(22050, 22050)) < 1e-6);
    }

    [Fact]
    public void Turning_a_loop_brings_its_last_frames_to_the_front_on_both_sides()
    {
        var buffer = new SoundBuffer(5, loop: true);
        // Left holds 0 to 4 and right 10 to 14, so a rotation by samples instead of frames would
        // show as mixed sides.
        for (var i = 0; i < 5; i++) (buffer.Samples[2 * i], buffer.Samples[2 * i + 1]) = (i, 10 + i);

        buffer.Rotate(2);

        Assert.Equal([3f, 4f, 0f, 1f, 2f], buffer.Channel(0));
        Assert.Equal([13f, 14f, 10f, 11f, 12f], buffer.Channel(1));
    }

    [Fact]
    public void Note_names_and_numbers_give_midi_numbers()
    {
        Assert.Equal(60, Pitch.Midi("C4"));
        Assert.Equal(69, Pitch.Midi("A4"));
        // The flat lowers B4 from 71 to 70, and the sharp below raises F4 from 65 to 66.
        Assert.Equal(70, Pitch.Midi("Bb4"));
        Assert.Equal(66, Pitch.Midi("F#4"));
        Assert.Equal(72, Pitch.Midi("72"));
        Assert.Equal(440, Pitch.Hz("A4"), 6);
    }

    [Fact]
    public void Seeded_noise_repeats_exactly()
    {
        // Two separate generators share a seed, so equal draws show that the sequence depends on
        // the seed and not on shared state.
        var a = new Noise(42);
        var b = new Noise(42);

        for (int i = 0; i < 100; i++) Assert.Equal(a.Next(), b.Next());
    }
}
