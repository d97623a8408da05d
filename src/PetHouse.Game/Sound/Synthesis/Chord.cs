/*
 * Turns a chord symbol into MIDI notes by splitting it into root and suffix; the suffix must match
 * a listed one exactly.
 */
namespace PetHouse.Game.Sound.Synthesis;

/// <summary>Chord symbols ("C", "Am", "G7", "Fmaj7", "Dm7", "Csus4") as MIDI notes from a root octave.</summary>
public static class Chord
{
    /// <summary>
    /// "Bbm" at octave 3 becomes root "Bb3" with intervals 0, 3, 7.
    /// </summary>
    public static int[] Tones(string symbol, int octave = 4)
    {
        int split = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        int root = Pitch.Midi(symbol[..split] + octave);
        int[] intervals = symbol[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "6" => [0, 4, 7, 9],
            _ => throw new FormatException($"unknown chord: {symbol}"),
        };
        return intervals.Select(i => root + i).ToArray();
    }

    /// <summary>
    /// Goes through Tones, so an unknown suffix throws here too.
    /// </summary>
    public static int Root(string symbol, int octave) => Tones(symbol, octave)[0];
}
