using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>A soft "uh-oh" when the game-over screen appears, if the game's sound is on.</summary>
public sealed class OopsSound : Behaviour
{
    public AudioSource? Source;
    public AudioClip? Clip;

    /// <summary>Runs once, when the game-over screen first shows.</summary>
    protected override void OnStart()
    {
        if (Source is null || Clip is null || !TilesKeys.SoundOn(Prefs)) return;
        Source.PlayOneShot(Clip);
    }
}
