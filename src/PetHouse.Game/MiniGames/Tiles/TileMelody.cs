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
    public AudioSource? Source;
    public AudioClip[] Notes = [];
    public TilesScore? Score;

    private int next;
    private int heardScore;

    /// <summary>Runs once before the first frame: the tune starts from its first note.</summary>
    protected override void OnStart()
    {
        Source ??= GetBehaviour<AudioSource>();
        Score ??= World.FindBehaviour<TilesScore>();
        if (Source is not null && Notes.Length > 0) Source.Clip = Notes[0];
    }

    /// <summary>Runs after every frame's updates, so the taps of the frame have been scored.</summary>
    protected override void OnAfterFrame()
    {
        if (Score is null || Source is null || Notes.Length < 2) return;
        var points = Score.Score - heardScore;
        heardScore = Score.Score;
        if (points <= 0 || !TilesKeys.SoundOn(Prefs)) return;
        for (var i = 0; i < points; i++)
        {
            Source.PlayOneShot(Notes[next]);
            next = (next + 1) % Notes.Length;
        }
        // A different clip stops the plain play the tap started, so each note sounds once.
        Source.Clip = Notes[next];
    }
}
