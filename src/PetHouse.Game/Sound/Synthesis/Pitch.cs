namespace PetHouse.Game.Sound.Synthesis;

/// <summary>Note names, MIDI numbers, glides and vibrato.</summary>
public static class Pitch
{
    static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static double Hz(string note) => Hz(Midi(note));

    /// <summary>"C4" is 60; sharps with '#', flats with 'b'; a plain number is a MIDI number.</summary>
    public static int Midi(string note)
    {
        if (int.TryParse(note, out int number)) return number;
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"not a note: {note}");
        int semitone = Steps[letter - 'A'];
        int i = 1;
        for (; i < note.Length && (note[i] == '#' || note[i] == 'b'); i++)
            semitone += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), out int octave)) throw new FormatException($"not a note: {note}");
        return 12 * (octave + 1) + semitone;
    }

    public static double Transpose(double hz, double semitones) => hz * Math.Pow(2, semitones / 12);

    /// <summary>Frequency gliding from one pitch to another over a time, evenly in pitch.</summary>
    public static double Glide(double from, double to, double t, double time)
    {
        if (t >= time || time <= 0) return to;
        if (t <= 0) return from;
        return from * Math.Pow(to / from, t / time);
    }

    /// <summary>Frequency multiplier of a vibrato that fades in after a delay.</summary>
    public static double Vibrato(double t, double rate, double depthSemitones, double delay = 0, double fadeIn = 0.15)
    {
        if (depthSemitones <= 0 || t <= delay) return 1;
        double depth = depthSemitones * Math.Min(1, (t - delay) / Math.Max(fadeIn, 1e-6));
        return Math.Pow(2, depth * Math.Sin(2 * Math.PI * rate * (t - delay)) / 12);
    }
}
