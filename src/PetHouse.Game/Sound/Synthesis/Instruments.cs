/*
 * Holds the instruments as shared, ready-configured voice objects; a caller passes one to a Score
 * or calls Render with pitch, gate and velocity. Each is built once, when the class is first used,
 * and an exception in any initialiser would make the whole class unusable. Because the same object
 * serves every tune and effect, changing a number here changes all sounds that use it. The four
 * numbers of Amp are attack, decay, sustain level and release, with times in seconds.
 */
namespace PetHouse.Game.Sound.Synthesis;

/// <summary>Ready-made instrument patches built from the voices, shared by the house and the mini-games.</summary>
public static class Instruments
{
    /// <summary>
    /// The slow 0.09 s attack imitates a bow taking hold, so very short notes do not reach full
    /// level.
    /// </summary>
    public static readonly IVoice Violin = new SubtractiveVoice
    {
        Wave = Wave.Saw,
        Amp = new(0.09, 0.1, 0.85, 0.2),
        Harmonics = 3,
        HarmonicsEnv = 7,
        MaxCutoff = 6500,
        Resonance = 0.7,
        VibratoRate = 5.6,
        VibratoDepth = 0.28,
        VibratoDelay = 0.15,
        ScoopSemitones = 0.3,
        ScoopTime = 0.07,
        Breath = 0.05,
        BreathCentre = 6,
        Body = [new(290, 4, 0.9), new(480, 4, 0.6), new(1100, 3, 0.4), new(2800, 2, 0.7)],
        BodyDry = 0.45,
        Seed = 101,
    };

    /// <summary>
    /// Speaks faster than the violin, and slides by a whole semitone in its first 0.05 s.
    /// </summary>
    public static readonly IVoice Trumpet = new SubtractiveVoice
    {
        Wave = Wave.Saw,
        Amp = new(0.035, 0.12, 0.75, 0.1),
        Harmonics = 1.5,
        HarmonicsEnv = 9,
        MaxCutoff = 7000,
        Resonance = 0.9,
        ScoopSemitones = 1,
        ScoopTime = 0.05,
        VibratoRate = 5,
        VibratoDepth = 0.12,
        VibratoDelay = 0.25,
        Body = [new(1300, 1.5, 0.5)],
        Drive = 1.5,
        Seed = 102,
    };

    public static readonly IVoice Saxophone = new SubtractiveVoice
    {
        Wave = Wave.Saw,
        Amp = new(0.045, 0.1, 0.85, 0.12),
        Harmonics = 2,
        HarmonicsEnv = 6,
        MaxCutoff = 5000,
        Resonance = 1,
        ScoopSemitones = 0.8,
        ScoopTime = 0.06,
        VibratoRate = 5,
        VibratoDepth = 0.22,
        VibratoDelay = 0.2,
        Breath = 0.12,
        BreathCentre = 3,
        Body = [new(550, 3, 0.9), new(1500, 3, 0.6), new(2600, 3, 0.3)],
        BodyDry = 0.4,
        Drive = 2,
        Seed = 103,
    };

    /// <summary>
    /// Breath is the highest of all patches here, set against a mellow triangle wave.
    /// </summary>
    public static readonly IVoice Flute = new SubtractiveVoice
    {
        Wave = Wave.Triangle,
        Amp = new(0.06, 0.1, 0.85, 0.12),
        Harmonics = 2,
        HarmonicsEnv = 2,
        Resonance = 0.6,
        VibratoRate = 5,
        VibratoDepth = 0.15,
        VibratoDelay = 0.25,
        Breath = 0.3,
        BreathCentre = 2.5,
        Seed = 104,
    };

    /// <summary>
    /// HarmonicsEnv is 0 because a sine has no overtones for a moving filter to shape.
    /// </summary>
    public static readonly IVoice Whistle = new SubtractiveVoice
    {
        Wave = Wave.Sine,
        Amp = new(0.03, 0.05, 0.9, 0.06),
        Harmonics = 8,
        HarmonicsEnv = 0,
        VibratoRate = 6,
        VibratoDepth = 0.3,
        VibratoDelay = 0.1,
        ScoopSemitones = 2,
        ScoopTime = 0.08,
        Breath = 0.06,
        BreathCentre = 1,
        Seed = 105,
    };

    public static readonly IVoice SynthLead = new SubtractiveVoice
    {
        Wave = Wave.Square,
        Amp = new(0.005, 0.2, 0.6, 0.15),
        Harmonics = 2,
        HarmonicsEnv = 10,
        Resonance = 2.5,
        DetuneCents = 8,
        VibratoRate = 5.5,
        VibratoDepth = 0.15,
        VibratoDelay = 0.3,
    };

    /// <summary>
    /// Falls to 15% of its level about 0.15 s after the start, so even long notes sound plucked.
    /// </summary>
    public static readonly IVoice SynthArp = new SubtractiveVoice
    {
        Wave = Wave.Pulse,
        PulseWidth = 0.3,
        Amp = new(0.003, 0.15, 0.15, 0.08),
        Harmonics = 2,
        HarmonicsEnv = 14,
        Resonance = 3,
    };

    /// <summary>
    /// The attack takes 0.3 s, and a shorter gate releases from wherever the rise has got to. A 0.1
    /// s gate therefore peaks at only a third of full level, which keeps short stabs soft.
    /// </summary>
    public static readonly IVoice SynthPad = new SubtractiveVoice
    {
        Wave = Wave.Saw,
        Amp = new(0.3, 0.5, 0.8, 0.5),
        Harmonics = 2,
        HarmonicsEnv = 2,
        Resonance = 0.7,
        DetuneCents = 12,
    };

    /// <summary>
    /// SubOctave is set only in this patch, to give weight to the low notes.
    /// </summary>
    public static readonly IVoice SynthBass = new SubtractiveVoice
    {
        Wave = Wave.Saw,
        Amp = new(0.005, 0.25, 0.5, 0.08),
        Harmonics = 1.5,
        HarmonicsEnv = 6,
        Resonance = 1.8,
        SubOctave = 0.5,
    };

    public static readonly IVoice Guitar = new PluckVoice { Brightness = 3500, Sustain = 3, PickPosition = 0.18, Seed = 106 };

    /// <summary>
    /// Lower Brightness and higher Sustain than the guitar give a rounder, longer note; Release is
    /// set here alone among the plucked patches.
    /// </summary>
    public static readonly IVoice Harp = new PluckVoice { Brightness = 2500, Sustain = 4, PickPosition = 0.45, Release = 0.8, Seed = 107 };

    public static readonly IVoice PluckBass = new PluckVoice { Brightness = 900, Sustain = 1.5, PickPosition = 0.3, Seed = 108 };

    /// <summary>
    /// Its modes are calculated by StringModes when the class is initialised, while the bar
    /// instruments below list theirs by hand.
    /// </summary>
    public static readonly IVoice Piano = new ModalVoice
    {
        Modes = ModalVoice.StringModes(10, 0.0004, 1.6, 1.1),
        PitchDecay = 0.6,
        DampRelease = 0.25,
        Click = 0.12,
        ClickCutoff = 2500,
        TwinCents = 1.2,
        Seed = 109,
    };

    public static readonly IVoice Xylophone = new ModalVoice
    {
        Modes = [new(1, 1, 0.3), new(3, 0.35, 0.1), new(6.1, 0.12, 0.04)],
        PitchDecay = 0.3,
        MaxSeconds = 1.5,
        Click = 0.35,
        ClickCutoff = 5000,
        Seed = 110,
    };

    /// <summary>
    /// The second mode sits at 4 times the note, against 3 for the xylophone, and a weaker, duller
    /// click makes the strike softer.
    /// </summary>
    public static readonly IVoice Marimba = new ModalVoice
    {
        Modes = [new(1, 1, 0.55), new(4, 0.22, 0.1), new(9.9, 0.05, 0.03)],
        PitchDecay = 0.4,
        MaxSeconds = 2,
        Click = 0.15,
        ClickCutoff = 2000,
        Attack = 0.002,
        Seed = 111,
    };

    /// <summary>
    /// The only patch with Buzz, centred on 900.
    /// </summary>
    public static readonly IVoice Balaphone = new ModalVoice
    {
        Modes = [new(1, 1, 0.28), new(3.9, 0.35, 0.07), new(9.2, 0.1, 0.03)],
        PitchDecay = 0.3,
        MaxSeconds = 1.2,
        Click = 0.4,
        ClickCutoff = 2500,
        Buzz = 1.4,
        BuzzCentre = 900,
        Seed = 112,
    };

    /// <summary>
    /// The mode ratios 2.76, 5.4 and 8.93 are not whole numbers, hence the metallic ring. It is
    /// often used an octave above another part at low gain, to add sparkle.
    /// </summary>
    public static readonly IVoice Glockenspiel = new ModalVoice
    {
        Modes = [new(1, 1, 0.9), new(2.76, 0.25, 0.3), new(5.4, 0.12, 0.15), new(8.93, 0.06, 0.08)],
        PitchDecay = 0.2,
        MaxSeconds = 2,
        Click = 0.05,
        ClickCutoff = 6000,
        Seed = 113,
    };

    /// <summary>
    /// Sustain is 0, so the note dies away within about 1.5 s however long the gate is. A short
    /// gate cuts it sooner: 0.08 s gives an array of 0.38 s, release included.
    /// </summary>
    public static readonly IVoice Bell = new FmVoice { ModulatorRatio = 1.4, Index = 3.5, IndexDecay = 0.5, Amp = new(0.002, 1.5, 0, 0.3) };

    /// <summary>
    /// A ratio of 1 keeps the overtones in tune with the note. The index falls from 1.8 times the
    /// velocity to 0.3, so harder notes start brighter but settle to the same tone.
    /// </summary>
    public static readonly IVoice ElectricPiano = new FmVoice { ModulatorRatio = 1, Index = 1.8, IndexDecay = 0.3, SustainIndex = 0.3, Amp = new(0.003, 1.2, 0.3, 0.25) };

    public static readonly IVoice Singer = new SingVoice();
}
