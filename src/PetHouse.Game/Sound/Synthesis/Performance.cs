namespace PetHouse.Game.Sound.Synthesis;

/// <summary>A note a score played: which voice, when, how high, how long and how loud.</summary>
public readonly record struct PlayedNote(IVoice Voice, double Seconds, double Hz, double Gate, float Velocity, float Gain, float Pan);

/// <summary>A sample a score struck; <see cref="Key"/> is its General MIDI percussion key, 0 for a sound no drum kit has.</summary>
public readonly record struct PlayedHit(float[] Samples, int Key, double Seconds, float Gain, float Pan);

/// <summary>
/// What was played into a buffer, kept beside its samples: the notes and hits, and the room it was
/// finished in. A SoundFont renders a tune again from this, with sampled instruments in place of the
/// synthesised voices.
/// </summary>
public sealed class Performance
{
    private readonly List<PlayedNote> notes = [];
    private readonly List<PlayedHit> hits = [];

    public IReadOnlyList<PlayedNote> Notes => notes;
    public IReadOnlyList<PlayedHit> Hits => hits;

    /// <summary>The reverb the tune was finished with (wet, room size, damping), if any.</summary>
    public (float Wet, float RoomSize, float Damping)? Reverb { get; internal set; }

    internal void Add(PlayedNote note) => notes.Add(note);

    internal void Add(PlayedHit hit) => hits.Add(hit);

    /// <summary>Takes in another buffer's performance mixed in at a time and a gain.</summary>
    internal void Add(Performance other, double atSeconds, float gain)
    {
        foreach (var n in other.notes) notes.Add(n with { Seconds = n.Seconds + atSeconds, Gain = n.Gain * gain });
        foreach (var h in other.hits) hits.Add(h with { Seconds = h.Seconds + atSeconds, Gain = h.Gain * gain });
    }

    /// <summary>Plays everything again after each delay, softer each time, from side to side as the echo does.</summary>
    internal void Echo(double delaySeconds, float feedback, float wet, int repeats)
    {
        var dryNotes = notes.ToArray();
        var dryHits = hits.ToArray();
        var gain = wet;
        for (var r = 1; r <= repeats; r++)
        {
            var pan = r % 2 == 1 ? -0.7f : 0.7f;
            foreach (var n in dryNotes) notes.Add(n with { Seconds = n.Seconds + delaySeconds * r, Gain = n.Gain * gain, Pan = pan });
            foreach (var h in dryHits) hits.Add(h with { Seconds = h.Seconds + delaySeconds * r, Gain = h.Gain * gain, Pan = pan });
            gain *= feedback;
        }
    }
}
