/*
 * Composes four pieces of music as layers on a Score, which takes a tempo and a length in beats.
 * Melodies, chord figures and drum patterns all write into the same score, then reverb and Master
 * run on its buffer once the last part is in. Chord figures use four beats per chord, so the
 * number of chords times four must equal the score length, and the melody's durations must add up
 * to the same. A note without a duration takes the one before it.
 */
using PetHouse.Game.Sound.Synthesis;
using static PetHouse.Game.Sound.Synthesis.Instruments;

namespace PetHouse.Game.Sound;

/// <summary>The pet's singing, the dance and workout music, and the title tune.</summary>
static class SongTunes
{
    /// <summary>
    /// A sung melody over quiet piano chords, bass and shaker. Four bars of four beats fill the 16
    /// beats, and the closing half-beat rest lets the singer breathe before the end.
    /// </summary>
    public static SoundBuffer Sing()
    {
        const string chords = "C F G C";
        var s = new Score(112, 16);
        s.Melody(Singer, "E5:0.5 E5 G5:1 E5:0.5 E5 C5:1 | F5:0.5 F5 A5:1 G5:0.5 F5 E5:1 | D5:0.5 D5 G5:1 F5:0.5 E5 D5:1 | E5:1 D5:1 C5:1.5 r:0.5",
            gain: 1f, legato: 0.85);
        s.Stabs(Instruments.Piano, chords, [0, 1, 2, 3], 0.5, octave: 4, gain: 0.1f, pan: -0.3f, velocity: 0.5f);
        s.Bass(PluckBass, chords, [0, 2], 0.6, gain: 0.35f);
        s.Pattern(Drums.Shaker(), "x.o.", gain: 0.15f, pan: 0.4f);
        Reverb.Apply(s.Buffer, 0.25f, 0.8f);
        return s.Buffer.Master();
    }

    /// <summary>
    /// The drum patterns interlock: the clap falls on every second kick, and the closed hi-hat
    /// leaves out the step where the open one sounds.
    /// </summary>
    public static SoundBuffer Dance()
    {
        const string chords = "C G Am F";
        var s = new Score(120, 16);
        s.Pattern(Drums.Kick(), "x...");
        s.Pattern(Drums.Clap(), "....x...", gain: 0.6f);
        s.Pattern(Drums.HiHat(open: true), "..x.", gain: 0.3f, pan: 0.3f);
        s.Pattern(Drums.HiHat(), "xo.o", gain: 0.3f, pan: -0.3f);
        // The chords are triads, so index 3 is the root an octave up. The rests keep the bass off
        // the beat: it plays a quarter and three quarters of the way through each one.
        s.Arpeggio(SynthBass, chords, ". 0 . 3", 0.25, octave: 2, gain: 0.5f);
        s.Stabs(SynthPad, chords, [0.5, 1.5, 2.5, 3.5], 0.2, octave: 4, gain: 0.22f, pan: 0.2f);
        s.Melody(SynthLead, "G4:0.5 C5 E5 C5 G5:1 E5:1 | D5:0.5 G5 B4 D5 G5:1 D5:1 | E5:0.5 A5 C5 E5 A5:1 G5:1 | F5:0.5 E5 D5 C5 D5:1 B4:1",
            gain: 0.35f, pan: -0.1f, legato: 0.8);
        Reverb.Apply(s.Buffer, 0.12f);
        return s.Buffer.Master();
    }

    /// <summary>
    /// Drums, bass and trumpet hits carry this one. The lead rests through bars one and three and
    /// answers only in the second half of bars two and four.
    /// </summary>
    public static SoundBuffer Gym()
    {
        const string chords = "C Bb F G";
        var s = new Score(132, 16);
        s.Pattern(Drums.Kick(), "x...");
        s.Pattern(Drums.Snare(), "....x...", gain: 0.8f);
        s.Pattern(Drums.Clap(), "....x...", gain: 0.35f);
        s.Pattern(Drums.HiHat(), "xoxo", gain: 0.35f, pan: 0.3f);
        s.Arpeggio(SynthBass, chords, "0 0 3 0", 0.25, octave: 2, gain: 0.45f);
        s.Stabs(Instruments.Trumpet, chords, [0, 0.75, 2.5], 0.3, octave: 4, gain: 0.2f, pan: -0.2f);
        s.Melody(SynthLead, "r:4 | r:2 D5:0.5 F5 D5 C5 | r:4 | r:2 G5:0.5 F5 D5 B4", gain: 0.3f, pan: 0.2f, legato: 0.7);
        Reverb.Apply(s.Buffer, 0.1f);
        return s.Buffer.Master();
    }

    public static SoundBuffer Title()
    {
        const string chords = "C Am F G C Am Dm G";
        var s = new Score(100, 32);
        // Eight bars of four beats, matching the eight chords and the 32-beat score. Two
        // instruments play this one string, so an edit here changes both.
        const string melody = "E5:1 G5:1 C6:1.5 G5:0.5 | A5:1 E5:1 C5:2 | F5:1 A5:1 C6:1 A5:1 | G5:1.5 F5:0.5 E5:1 D5:1 | " +
            "E5:1 G5:1 C6:1.5 D6:0.5 | C6:1 B5:0.5 A5:0.5 E5:2 | F5:1 E5:0.5 D5:0.5 G5:1 B4:1 | C5:3 r:1";
        s.Melody(Marimba, melody, gain: 0.8f, pan: -0.1f);
        s.Melody(Glockenspiel, melody, gain: 0.22f, pan: 0.25f, transpose: 12);
        // Eight half-beat steps fill one chord. Each note lasts 0.9 beats, longer than its step,
        // so neighbouring notes overlap like undamped strings.
        s.Arpeggio(Instruments.Harp, chords, "0 1 2 1 3 2 1 2", 0.5, octave: 3, gain: 0.25f, pan: 0.3f, length: 0.9);
        s.Bass(PluckBass, chords, [0, 2], 1, gain: 0.5f);
        s.Pads(SynthPad, chords, octave: 4, gain: 0.07f);
        s.Pattern(Drums.Shaker(), "xo", 0.5, gain: 0.12f, pan: -0.4f);
        Reverb.Apply(s.Buffer, 0.28f, 0.8f);
        return s.Buffer.Master();
    }
}
