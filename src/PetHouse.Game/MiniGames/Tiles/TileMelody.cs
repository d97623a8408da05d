using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// Turns the tap sound into a tune: each point plays the tune's next note, and notes ring on over one
/// another like a piano's. The tap source always holds the coming note as its clip; once a tap has
/// started it, the note is handed over to a one-shot and the clip moves on to the next note.
/// </summary>
public sealed class TileMelody : Behaviour
{
    public AudioSource? source;
    public AudioClip[] notes = [];
    public TilesScore? score;

    private int next;
    private int heardScore;

    /// <summary>Runs once before the first frame: the tune starts from its first note.</summary>
    protected override void OnStart()
    {
        source ??= GetBehaviour<AudioSource>();
        score ??= World.FindBehaviour<TilesScore>();
        if (source is not null && notes.Length > 0) source.Clip = notes[0];
    }

    /// <summary>Runs after every frame's updates, so the taps of the frame have been scored.</summary>
    protected override void OnAfterFrame()
    {
        if (score is null || source is null || notes.Length < 2) return;
        var points = score.score - heardScore;
        heardScore = score.score;
        if (points <= 0 || !TilesKeys.SoundOn(Prefs)) return;
        for (var i = 0; i < points; i++)
        {
            source.PlayOneShot(notes[next]);
            next = (next + 1) % notes.Length;
        }
        // A different clip stops the plain play the tap started, so each note sounds once.
        source.Clip = notes[next];
    }
}
