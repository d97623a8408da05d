namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// The sequencer: notes placed by beat at a tempo, rendered straight into a buffer. Melodies are
/// written as text, one token per note: <c>E5:0.5</c> is E5 for half a beat, <c>C4+E4+G4:2</c> a
/// chord, <c>r</c> a rest, <c>67</c> a MIDI number, <c>@0.6</c> a softer note, <c>|</c> a bar line
/// (ignored). A duration carries on to the following notes until another is given. Identical
/// notes are rendered once and reused while they are among the last few megabytes rendered.
/// </summary>
public sealed class Score
{
    // A tune repeats its notes close together, one part after another, so a few megabytes of notes
    // save nearly all the rendering; keeping every note of a long tune held three times the tune.
    const int CachedFramesMax = 1 << 20;

    readonly Dictionary<(IVoice, long, long, int), float[]> rendered = [];
    int cachedFrames;

    public Score(double bpm, double beats, bool loop = true, double tailSeconds = 1.5)
    {
        Bpm = bpm;
        Beats = beats;
        Buffer = new SoundBuffer(BeatToSeconds(beats) + (loop ? 0 : tailSeconds), loop);
    }

    public double Bpm { get; }
    public double Beats { get; }
    /// <summary>Delay of the off-beat eighths, as a fraction of a beat (0.17 is a light swing).</summary>
    public double Swing { get; init; }
    public SoundBuffer Buffer { get; }
    public double SecondsPerBeat => 60 / Bpm;

    public double BeatToSeconds(double beat)
    {
        double whole = Math.Floor(beat);
        double frac = beat - whole;
        if (Swing > 0)
            frac = frac <= 0.5 ? frac * (0.5 + Swing) / 0.5 : 0.5 + Swing + (frac - 0.5) * (0.5 - Swing) / 0.5;
        return (whole + frac) * SecondsPerBeat;
    }

    public void Note(IVoice voice, double beat, double hz, double beats, float velocity = 1, float gain = 1, float pan = 0)
    {
        double gate = beats * SecondsPerBeat;
        var key = (voice, (long)Math.Round(hz * 100), (long)Math.Round(gate * 1000), (int)Math.Round(velocity * 100));
        if (!rendered.TryGetValue(key, out var samples))
        {
            samples = voice.Render(hz, gate, velocity);
            Keep(key, samples);
        }
        Buffer.Mix(samples, BeatToSeconds(beat), gain, pan);
        Buffer.Performance.Add(new PlayedNote(voice, BeatToSeconds(beat), hz, gate, velocity, gain, pan));
    }

    void Keep((IVoice, long, long, int) key, float[] samples)
    {
        if (cachedFrames + samples.Length > CachedFramesMax)
        {
            rendered.Clear();
            cachedFrames = 0;
        }
        rendered[key] = samples;
        cachedFrames += samples.Length;
    }

    public void Hit(float[] sample, double beat, float gain = 1, float pan = 0) => Strike(sample, 0, beat, gain, pan);

    /// <summary>A drum hit, kept with its drum's key.</summary>
    public void Hit(DrumSound drum, double beat, float gain = 1, float pan = 0) => Strike(drum.Samples, drum.Key, beat, gain, pan);

    void Strike(float[] sample, int key, double beat, float gain, float pan)
    {
        Buffer.Mix(sample, BeatToSeconds(beat), gain, pan);
        Buffer.Performance.Add(new PlayedHit(sample, key, BeatToSeconds(beat), gain, pan));
    }

    /// <summary>Plays a melody written as text from a beat; returns the beat after its last note.</summary>
    public double Melody(IVoice voice, string notes, double startBeat = 0, float gain = 1, float pan = 0,
        int transpose = 0, double legato = 0.92)
    {
        double beat = startBeat;
        double beats = 1;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var (pitches, length, velocity) = ParseToken(token, beats);
            beats = length;
            foreach (int midi in pitches)
                Note(voice, beat, Pitch.Hz(midi + transpose), beats * legato, velocity, gain, pan);
            beat += beats;
        }
        return beat;
    }

    /// <summary>
    /// A drum pattern, one character per step: 'x' a hit, 'o' a soft hit, anything else a rest.
    /// Repeated to fill the given number of beats.
    /// </summary>
    public void Pattern(DrumSound drum, string steps, double stepBeats = 0.25, float gain = 1, float pan = 0,
        double startBeat = 0, double? untilBeat = null)
    {
        double end = untilBeat ?? Beats;
        for (int i = 0; ; i++)
        {
            double beat = startBeat + i * stepBeats;
            if (beat >= end - 1e-9) return;
            char c = steps[i % steps.Length];
            if (c == 'x') Hit(drum, beat, gain, pan);
            else if (c == 'o') Hit(drum, beat, gain * 0.45f, pan);
        }
    }

    static (int[] Pitches, double Beats, float Velocity) ParseToken(string token, double beats)
    {
        float velocity = 1;
        int at = token.IndexOf('@');
        if (at >= 0)
        {
            velocity = float.Parse(token.AsSpan(at + 1), System.Globalization.CultureInfo.InvariantCulture);
            token = token[..at];
        }
        int colon = token.IndexOf(':');
        if (colon >= 0)
        {
            beats = double.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            token = token[..colon];
        }
        if (token == "r") return ([], beats, velocity);
        var pitches = token.Split('+').Select(Pitch.Midi).ToArray();
        return (pitches, beats, velocity);
    }
}
