using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// A piece of music as an object of its own (the game-over jingle): made when it should sound, it
/// plays its audio source's clip once unless the runner's music is muted ("Muted_Music" = 1).
/// </summary>
public sealed class MuteMusic : Behaviour
{
    public const string MutedKey = "Muted_Music";

    public AudioClip? SoundClip;
    public bool IsMusicMuted;

    /// <summary>Makes a music object for <paramref name="clip"/>; it sounds at once.</summary>
    public static MuteMusic Create(World world, AudioClip clip)
    {
        var obj = world.CreateObject("Music - " + clip.Name);
        obj.AddBehaviour<AudioSource>().Clip = clip;
        return obj.AddBehaviour<MuteMusic>();
    }

    /// <summary>Runs once, when the object is made: plays the clip as a one-shot unless music is muted.</summary>
    protected override void OnCreated()
    {
        var source = GetBehaviour<AudioSource>();
        SoundClip = source?.Clip;
        IsMusicMuted = Prefs.GetInt(MutedKey) == 1;
        if (!IsMusicMuted && SoundClip is not null) source!.PlayOneShot(SoundClip);
    }
}
