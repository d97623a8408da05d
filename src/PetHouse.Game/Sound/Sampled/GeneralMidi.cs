using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.Sound.Sampled;

/// <summary>
/// Which General MIDI instrument plays each of the built-in voices' parts. A voice left out (the pet's
/// own singing voice, which sings vowels no choir patch can) keeps its built-in sound in a sampled tune.
/// </summary>
public static class GeneralMidi
{
    /// <summary>The percussion channel: a SoundFont's drum kit answers there, one drum per key.</summary>
    public const int DrumChannel = 9;

    private static readonly Dictionary<IVoice, int> Programs = new(ReferenceEqualityComparer.Instance)
    {
        [Instruments.Piano] = 0,
        [Instruments.ElectricPiano] = 4,
        [Instruments.Glockenspiel] = 9,
        [Instruments.Marimba] = 12,
        // The balaphone's gourd-backed wooden bars are nearest the marimba's.
        [Instruments.Balaphone] = 12,
        [Instruments.Xylophone] = 13,
        [Instruments.Bell] = 14,
        [Instruments.Guitar] = 25,
        [Instruments.PluckBass] = 32,
        [Instruments.SynthBass] = 38,
        [Instruments.Violin] = 40,
        [Instruments.Harp] = 46,
        [Instruments.Trumpet] = 56,
        [Instruments.Saxophone] = 65,
        [Instruments.Flute] = 73,
        [Instruments.Whistle] = 78,
        [Instruments.SynthLead] = 80,
        [Instruments.SynthArp] = 81,
        [Instruments.SynthPad] = 89,
    };

    /// <summary>The program that plays the voice's part, or null when the voice keeps its own sound.</summary>
    public static int? Program(IVoice voice) => Programs.TryGetValue(voice, out var program) ? program : null;

    /// <summary>The MIDI key nearest a frequency (A4, 440 Hz, is 69).</summary>
    public static int Key(double hz) => Math.Clamp((int)Math.Round(69 + 12 * Math.Log2(hz / 440)), 0, 127);

    /// <summary>A score's velocity (0 to 1) as a MIDI velocity (1 to 127).</summary>
    public static int Velocity(float velocity) => Math.Clamp((int)Math.Round(velocity * 127), 1, 127);
}
