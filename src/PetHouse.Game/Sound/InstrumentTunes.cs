/*
 * Composes each tune on a Score of 16 beats, four bars of four, by layering melodies, chord parts
 * and drum patterns written as short text. Every method then treats the score's buffer in the same
 * order: reverb, in some tunes a soft limit, and finally Master, whose result is returned. The
 * parts are laid out separately, so they stay aligned only while each bar of text adds up to four
 * beats. Nothing is shared between calls, and each call renders its tune anew.
 */
using PetHouse.Game.Sound.Synthesis;
using static PetHouse.Game.Sound.Synthesis.Instruments;

namespace PetHouse.Game.Sound;

/// <summary>
/// The looping tunes the pet plays on its thirteen instruments: each instrument carries the tune,
/// with a light accompaniment that keeps it musical without hiding the instrument.
/// </summary>
static class InstrumentTunes
{
    /// <summary>
    /// A groove for three bars, then a fill: kick and snare patterns stop at beat 12, the closed
    /// hi-hat runs on to 14, and the toms take the last two beats.
    /// </summary>
    public static SoundBuffer Drums()
    {
        var s = new Score(116, 16);
        // The qualifier is needed because this class has its own Drums method, which hides the
        // type of the same name. Instruments.Violin and its like are written out for the same
        // reason, while names such as PluckBass come in through the static using.
        var kick = Synthesis.Drums.Kick();
        var snare = Synthesis.Drums.Snare();
        s.Pattern(kick, "x.....x.x.....o.", untilBeat: 12);
        s.Pattern(snare, "....x..o....x...", untilBeat: 12);
        s.Pattern(Synthesis.Drums.HiHat(), "x.o.x.o.x.o.x.o.", gain: 0.5f, pan: 0.35f, untilBeat: 14);
        // The open hi-hat at 11.5 leads into the fill, half a beat before the main patterns stop.
        s.Hit(Synthesis.Drums.HiHat(open: true), 11.5, 0.45f, 0.35f);
        s.Pattern(kick, "x.......", startBeat: 12, untilBeat: 14);
        s.Hit(snare, 13);
        double[] toms = [240, 240, 180, 180, 135, 135, 100, 100];
        // Eight hits a quarter beat apart run from beat 14 to 15.75, ending just before the loop
        // restarts. The drums fall from 240 to 100, every second hit is softer, and the pan moves
        // from 0.5 to -0.48.
        for (int i = 0; i < toms.Length; i++)
            s.Hit(Synthesis.Drums.Tom(toms[i]), 14 + i * 0.25, i % 2 == 0 ? 1f : 0.7f, 0.5f - i * 0.14f);
        Reverb.Apply(s.Buffer, 0.15f);
        s.Buffer.SoftLimit(3);
        return s.Buffer.Master();
    }

    /// <summary>
    /// Arpeggio, pads and bass follow the same chord string, so changing a chord there moves all
    /// three; the lead is written out in notes and has to be adapted by hand.
    /// </summary>
    public static SoundBuffer Synthesizer()
    {
        const string chords = "C Am F G";
        var s = new Score(120, 16);
        s.Arpeggio(SynthArp, chords, "0 1 2 3 4 3 2 1", 0.25, octave: 4, gain: 0.45f, pan: -0.3f);
        s.Pads(SynthPad, chords, octave: 3, gain: 0.22f, pan: 0.2f);
        s.Bass(SynthBass, chords, [0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5], 0.4, gain: 0.5f);
        // The lead gets a score of its own so that the echo touches only the lead. Tempo and
        // length must match the main score, or the two drift apart when mixed at time 0.
        var lead = new Score(120, 16);
        lead.Melody(SynthLead, "E5:1 G5:0.5 E5:0.5 D5:1 C5:1 | E5:1.5 C5:0.5 A4:2 | F5:1 A5:0.5 F5:0.5 E5:1 C5:1 | D5:1 E5:0.5 D5:0.5 B4:2",
            gain: 0.45f, pan: 0.1f);
        // The delay is three quarters of a beat, taken from the score so that it follows a change
        // of tempo.
        Echo.Apply(lead.Buffer, lead.SecondsPerBeat * 0.75, 0.4f, 0.35f);
        s.Buffer.Mix(lead.Buffer, 0);
        Reverb.Apply(s.Buffer, 0.12f);
        s.Buffer.SoftLimit(3);
        return s.Buffer.Master();
    }

    /// <summary>
    /// The guitar chords fall on beats 1, 2 and 3 of the bar and the bass on 0 and 2, counting from
    /// zero, so beat 0 belongs to the bass and the tune.
    /// </summary>
    public static SoundBuffer Violin()
    {
        const string chords = "G C D G";
        var s = new Score(96, 16);
        s.Melody(Instruments.Violin, "G4:1 B4:1 D5:1.5 B4:0.5 | C5:1 E5:1 G5:1.5 E5:0.5 | F#5:1 E5:0.5 D5:0.5 C5:1 A4:1 | B4:1 A4:0.5 B4:0.5 G4:2",
            gain: 1f, pan: 0.1f, legato: 1.0);
        s.Bass(PluckBass, chords, [0, 2], 0.4, gain: 0.45f);
        s.Stabs(Instruments.Guitar, chords, [1, 2, 3], 0.15, octave: 4, gain: 0.12f, pan: -0.3f, velocity: 0.5f);
        Reverb.Apply(s.Buffer, 0.3f, 0.8f);
        return s.Buffer.Master();
    }

    /// <summary>
    /// The only tune here built from explicit strums: each bar picks its voicing and plays the same
    /// six-stroke rhythm, the last stroke falling at beat 15.5.
    /// </summary>
    public static SoundBuffer Guitar()
    {
        var s = new Score(100, 16);
        // Rows are MIDI note numbers, low to high, one per bar; the loop below needs all four
        // rows.
        int[][] voicings =
        [
            [43, 47, 50, 55, 59, 67], // G
            [48, 52, 55, 60, 64],     // C
            [50, 57, 62, 66],         // D
            [43, 47, 50, 55, 59, 67], // G
        ];
        (double Beat, bool Down)[] strums = [(0, true), (1, true), (1.5, false), (2.5, false), (3, true), (3.5, false)];
        for (int bar = 0; bar < 4; bar++)
            foreach (var (beat, down) in strums)
            {
                // Upstrokes use just the top four notes: the C chord becomes 52, 55, 60, 64, while
                // D has only four and is played whole. A voicing with fewer than four notes would
                // make this range throw.
                var strings = down ? voicings[bar] : voicings[bar][^4..];
                s.Strum(Instruments.Guitar, bar * 4 + beat, strings, down, 0.5, down ? 0.9f : 0.7f, 0.5f);
            }
        Reverb.Apply(s.Buffer, 0.15f);
        s.Buffer.SoftLimit(5);
        return s.Buffer.Master();
    }

    /// <summary>
    /// The bass plays on beats 0 and 2 and the electric piano answers on 1 and 3, both from the
    /// same chords, which are typed twice and must be changed together.
    /// </summary>
    public static SoundBuffer Trumpet()
    {
        var s = new Score(112, 16);
        s.Melody(Instruments.Trumpet, "G4:0.5 C5:0.5 E5:0.5 G5:1.5 E5:0.5 G5:0.5 | A5:1 G5:0.5 F5:0.5 E5:1 D5:1 | F4:0.5 A4:0.5 C5:0.5 F5:1.5 E5:0.5 D5:0.5 | D5:0.5 E5:0.5 D5:0.5 B4:0.5 C5:2",
            gain: 0.9f, legato: 0.85);
        s.Bass(PluckBass, "C F F G", [0, 2], 0.5, gain: 0.5f);
        s.Stabs(ElectricPiano, "C F F G", [1, 3], 0.3, octave: 4, gain: 0.12f, pan: -0.35f);
        s.Pattern(Synthesis.Drums.Snare(), "x.o.x...x.o.x.oo", gain: 0.22f, pan: 0.3f);
        s.Pattern(Synthesis.Drums.Kick(0.6), "x.......x.......", gain: 0.5f);
        Reverb.Apply(s.Buffer, 0.2f);
        return s.Buffer.Master();
    }

    /// <summary>
    /// Bass on beats 0 and 2 and guitar on every half beat between give the bouncing accompaniment
    /// under the tune.
    /// </summary>
    public static SoundBuffer Whistle()
    {
        const string chords = "G C D G";
        var s = new Score(108, 16);
        s.Melody(Instruments.Whistle, "D5:0.5 G5:0.5 G5:0.5 A5:0.5 B5:1 G5:1 | E5:0.5 G5:0.5 C6:1 B5:0.5 A5:0.5 G5:1 | F#5:0.5 A5:0.5 D6:1 C6:0.5 B5:0.5 A5:1 | B5:0.5 A5:0.5 G5:0.5 F#5:0.5 G5:2",
            gain: 0.9f, legato: 0.9);
        s.Stabs(Instruments.Guitar, chords, [0.5, 1.5, 2.5, 3.5], 0.12, octave: 4, gain: 0.16f, pan: -0.35f, velocity: 0.6f);
        s.Bass(PluckBass, chords, [0, 2], 0.4, gain: 0.45f);
        s.Pattern(Synthesis.Drums.Block(1800), "....x.......x...", gain: 0.15f, pan: 0.4f);
        Reverb.Apply(s.Buffer, 0.25f);
        return s.Buffer.Master();
    }

    /// <summary>
    /// The figure has 16 steps of a quarter beat, so one pass fills a bar. The harp also plays its
    /// own bass, one note at the start of each bar.
    /// </summary>
    public static SoundBuffer Harp()
    {
        const string chords = "F Dm Bb C";
        var s = new Score(84, 16);
        s.Arpeggio(Instruments.Harp, chords, "0 1 2 3 4 5 6 7 9 7 6 5 4 3 2 1", 0.25, octave: 3, gain: 0.5f, length: 0.6);
        s.Bass(Instruments.Harp, chords, [0], 2, octave: 2, gain: 0.5f);
        Reverb.Apply(s.Buffer, 0.3f, 0.8f);
        s.Buffer.SoftLimit(4);
        return s.Buffer.Master();
    }

    public static SoundBuffer Saxophone()
    {
        // Swing is set in the initialiser so that it is in place before the first note is laid
        // down.
        var s = new Score(100, 16) { Swing = 0.16 };
        // The melody is written an octave above where it sounds, hence the transpose of -12
        // semitones. The closing half-beat rest completes the fourth bar.
        s.Melody(Instruments.Saxophone, "C5:0.5 D5:0.5 F5:1 D5:0.5 F5:1.5 | Ab5:0.5 A5:0.5 G5:0.5 F5:0.5 D5:1 F5:1 | C5:0.5 D5:0.5 F5:0.5 G5:0.5 A5:1 G5:0.5 F5:0.5 | D5:1 C5:1 F4:1.5 r:0.5",
            gain: 0.9f, pan: 0.1f, legato: 0.9, transpose: -12);
        // A note without a length takes the last one given, even across a bar line, so "F2:1" sets
        // one beat for all 16 bass notes.
        s.Melody(PluckBass, "F2:1 A2 C3 D3 | Bb2 D3 F3 Ab2 | F2 A2 C2 E2 | F2 C3 A2 C3", gain: 0.55f);
        s.Stabs(Instruments.Piano, "F7 Bb7 F7 F7", [1.5, 3], 0.3, octave: 3, gain: 0.12f, pan: -0.35f, velocity: 0.6f);
        // These patterns have eight steps of half a beat, which makes one bar.
        s.Pattern(Synthesis.Drums.HiHat(), "x.xxx.xx", 0.5, gain: 0.3f, pan: 0.35f);
        s.Pattern(Synthesis.Drums.Snare(), "..o...o.", 0.5, gain: 0.3f);
        Reverb.Apply(s.Buffer, 0.2f);
        return s.Buffer.Master();
    }

    /// <summary>
    /// Two melodies form the two hands, panned slightly apart. The left hand runs in half beats,
    /// eight notes to a bar.
    /// </summary>
    public static SoundBuffer Piano()
    {
        var s = new Score(96, 16);
        s.Melody(Instruments.Piano, "G5:1.5 E5:0.5 C5:1 E5:1 | D5:1.5 B4:0.5 G4:1 D5:1 | C5:1 E5:1 A5:1.5 G5:0.5 | A5:1 F5:1 D5:1 B4:1",
            gain: 0.9f, pan: 0.15f);
        s.Melody(Instruments.Piano, "C3:0.5 G3 E3 G3 C3 G3 E3 G3 | G2 D3 B2 D3 G2 D3 B2 D3 | A2 E3 C3 E3 A2 E3 C3 E3 | F2 C3 A2 C3 G2 D3 B2 D3",
            gain: 0.45f, pan: -0.15f, legato: 1.6);
        Reverb.Apply(s.Buffer, 0.22f, 0.8f);
        s.Buffer.SoftLimit(2);
        return s.Buffer.Master();
    }

    /// <summary>
    /// The marimba plays a bass note on every beat to support the running half-beat melody.
    /// </summary>
    public static SoundBuffer Xylophone()
    {
        var s = new Score(120, 16);
        s.Melody(Instruments.Xylophone, "C5:0.5 E5 G5 E5 C6:1 G5:1 | A5:0.5 G5 F5 A5 C6:1 A5:1 | B5:0.5 A5 G5 F5 E5 D5 E5 F5 | G5:0.5 E5 C5 E5 C5:2",
            gain: 0.9f);
        s.Bass(Marimba, "C F G C", [0, 1, 2, 3], 0.5, octave: 3, gain: 0.4f);
        s.Pattern(Synthesis.Drums.Block(1100), "..x...x...x...x.", gain: 0.12f, pan: 0.4f);
        Reverb.Apply(s.Buffer, 0.18f);
        return s.Buffer.Master();
    }

    public static SoundBuffer Mixer()
    {
        var s = new Score(94, 16);
        s.Pattern(Synthesis.Drums.Kick(1.2), "x......xx.x.....");
        s.Pattern(Synthesis.Drums.Snare(210), "....x.......x...", gain: 0.9f);
        s.Pattern(Synthesis.Drums.HiHat(), "x.o.x.o.x.o.xoo.", gain: 0.45f, pan: 0.3f);
        s.Melody(SynthBass, "C2:1.5 C2:0.5 r:0.5 E2:0.5 G2:1 | A2:1.5 A2:0.5 r:0.5 G2:0.5 E2:1 | F2:1.5 F2:0.5 r:0.5 A2:0.5 C3:1 | G2:1.5 G2:0.5 r:0.5 B2:0.5 D3:1",
            gain: 0.55f, legato: 0.8);
        s.Stabs(ElectricPiano, "C Am F G", [0], 0.4, octave: 4, gain: 0.15f, pan: -0.3f);
        var record = Record();
        // Each scratch is rendered once, using the score's beat length so that it fits the tempo,
        // and the resulting samples are reused for each hit.
        var baby = Synthesis.Scratch.Render(record, 2, s.SecondsPerBeat, 0.18);
        var chirp = Synthesis.Scratch.Render(record, 4, s.SecondsPerBeat, 0.09, 0.12);
        foreach (double beat in new[] { 6.0, 7.0, 14.0 }) s.Hit(baby, beat, 0.8f, 0.2f);
        s.Hit(chirp, 15, 0.8f, 0.2f);
        Reverb.Apply(s.Buffer, 0.1f);
        s.Buffer.SoftLimit(4);
        return s.Buffer.Master();
    }

    /// <summary>The sound on the scratch record: a bright sung "ahh".</summary>
    static float[] Record()
    {
        const double seconds = 0.8;
        // The pitch rises from 392 to 523 Hz, about G4 to C5, within the first 0.5 s of the 0.8 s
        // note.
        return VoiceSynth.Render(seconds, t => Pitch.Glide(392, 523, t, 0.5), _ => Vowel.A,
            t => VoiceSynth.Swell(t, seconds, 0.01, 0.1), _ => 0.05, 17);
    }

    public static SoundBuffer Balaphone()
    {
        var s = new Score(120, 16);
        s.Melody(Instruments.Balaphone, "C5:0.5 E5 G5 E5 A5 G5 E5 D5 | D5 G5 A5 G5 C6 A5 G5 E5 | C5 E5 G5 E5 A5 G5 E5 D5 | E5 G5 A5 C6 A5 G5 E5 D5",
            gain: 0.75f, pan: 0.2f);
        // The lower part is laid one bar at a time, at beats 0, 4, 8 and 12. Its lengths 0.75 +
        // 0.75 + 0.5 + 1 + 1 fill four beats exactly; a longer bar would run into the next call's
        // notes. The last bar has different notes to lead back to the start.
        s.Melody(Instruments.Balaphone, "C4:0.75 G4:0.75 C4:0.5 A3:1 G3:1", gain: 0.6f, pan: -0.25f);
        s.Melody(Instruments.Balaphone, "C4:0.75 G4:0.75 C4:0.5 A3:1 G3:1", 4, gain: 0.6f, pan: -0.25f);
        s.Melody(Instruments.Balaphone, "C4:0.75 G4:0.75 C4:0.5 A3:1 G3:1", 8, gain: 0.6f, pan: -0.25f);
        s.Melody(Instruments.Balaphone, "E4:0.75 G4:0.75 A4:0.5 G4:1 D4:1", 12, gain: 0.6f, pan: -0.25f);
        s.Pattern(Synthesis.Drums.Shaker(), "xoxoxoxx", gain: 0.35f, pan: 0.4f);
        s.Pattern(Synthesis.Drums.Tom(95), "x.....x...x.....", gain: 0.55f);
        Reverb.Apply(s.Buffer, 0.15f);
        return s.Buffer.Master();
    }

    public static SoundBuffer Flute()
    {
        var s = new Score(92, 16);
        s.Melody(Instruments.Flute, "A5:1.5 F#5:0.5 D5:1 F#5:1 | G5:1 B5:1 A5:1.5 G5:0.5 | F#5:1 E5:0.5 F#5:0.5 G5:1 E5:1 | D5:2 F#5:1 E5:1",
            gain: 0.9f, pan: 0.1f, legato: 0.97);
        // Eight steps of half a beat fill one bar, so the harp moves at half the pace of the
        // figure in Harp and leaves room for the flute.
        s.Arpeggio(Instruments.Harp, "D G A D", "0 1 2 3 2 1 0 1", 0.5, octave: 3, gain: 0.22f, pan: -0.3f, length: 0.8);
        Reverb.Apply(s.Buffer, 0.3f, 0.8f);
        return s.Buffer.Master();
    }
}
