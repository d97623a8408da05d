using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>A soft "uh-oh" when the game-over screen appears, if the game's sound is on.</summary>
public sealed class OopsSound : Behaviour
{
    public AudioSource? source;
    public AudioClip? clip;

    /// <summary>Runs once, when the game-over screen first shows.</summary>
    protected override void OnStart()
    {
        if (source is null || clip is null || !TilesKeys.SoundOn(Prefs)) return;
        source.PlayOneShot(clip);
    }
}
