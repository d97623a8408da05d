namespace PetHouse.Game.Sound.Synthesis;

/// <summary>Accompaniment figures written in terms of a chord progression, one chord per bar by default.</summary>
public static class Arrangement
{
    /// <summary>Held chords, one per span.</summary>
    public static void Pads(this Score score, IVoice voice, string progression, double beatsPerChord = 4,
        int octave = 4, float gain = 1, float pan = 0, float velocity = 0.8f)
    {
        var chords = Split(progression);
        for (int c = 0; c < chords.Length; c++)
            foreach (int midi in Chord.Tones(chords[c], octave))
                score.Note(voice, c * beatsPerChord, Pitch.Hz(midi), beatsPerChord * 0.98, velocity, gain, pan);
    }

    /// <summary>Short chord hits on the given beats of each span.</summary>
    public static void Stabs(this Score score, IVoice voice, string progression, double[] beats, double length,
        double beatsPerChord = 4, int octave = 4, float gain = 1, float pan = 0, float velocity = 0.8f)
    {
        var chords = Split(progression);
        for (int c = 0; c < chords.Length; c++)
            foreach (double beat in beats)
                foreach (int midi in Chord.Tones(chords[c], octave))
                    score.Note(voice, c * beatsPerChord + beat, Pitch.Hz(midi), length, velocity, gain, pan);
    }

    /// <summary>
    /// Broken chords: each step picks a chord tone by index (0 root, 1 third, 2 fifth, 3 the next
    /// octave's root and so on), or '.' for a rest.
    /// </summary>
    public static void Arpeggio(this Score score, IVoice voice, string progression, string steps, double stepBeats,
        double beatsPerChord = 4, int octave = 4, float gain = 1, float pan = 0, double length = 0, float velocity = 0.8f)
    {
        var chords = Split(progression);
        var indices = steps.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int c = 0; c < chords.Length; c++)
        {
            var tones = Chord.Tones(chords[c], octave);
            int stepsPerChord = (int)Math.Round(beatsPerChord / stepBeats);
            for (int s = 0; s < stepsPerChord; s++)
            {
                string index = indices[s % indices.Length];
                if (index == ".") continue;
                int i = int.Parse(index);
                int midi = tones[i % tones.Length] + 12 * (i / tones.Length);
                double beat = c * beatsPerChord + s * stepBeats;
                score.Note(voice, beat, Pitch.Hz(midi), length > 0 ? length : stepBeats * 0.95, velocity, gain, pan);
            }
        }
    }

    /// <summary>The root of each chord on the given beats, in a low octave.</summary>
    public static void Bass(this Score score, IVoice voice, string progression, double[] beats, double length,
        double beatsPerChord = 4, int octave = 2, float gain = 1, float velocity = 0.9f)
    {
        var chords = Split(progression);
        for (int c = 0; c < chords.Length; c++)
            foreach (double beat in beats)
                score.Note(voice, c * beatsPerChord + beat, Pitch.Hz(Chord.Root(chords[c], octave)), length, velocity, gain);
    }

    /// <summary>A strummed chord: strings sounded one after another, low to high going down, high to low going up.</summary>
    public static void Strum(this Score score, IVoice voice, double beat, int[] strings, bool down, double length,
        float velocity = 0.9f, float gain = 1, float pan = 0, double spreadSeconds = 0.012)
    {
        var order = down ? strings : strings.Reverse().ToArray();
        for (int i = 0; i < order.Length; i++)
        {
            double at = beat + i * spreadSeconds / score.SecondsPerBeat;
            score.Note(voice, at, Pitch.Hz(order[i]), length, velocity * (down ? 1 : 0.75f), gain, pan);
        }
    }

    static string[] Split(string progression) => progression.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
