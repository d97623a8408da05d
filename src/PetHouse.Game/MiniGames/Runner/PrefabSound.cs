using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// A sound effect as an object of its own: made when the effect should sound, it plays its audio
/// source's clip once unless the runner's effects are muted ("Muted_Sound" = 1), and removes itself
/// when the clip has finished. It outlives a scene load, so the click of a button that opens another
/// scene is heard to its end.
/// </summary>
public sealed class PrefabSound : Behaviour
{
    public const string MutedKey = "Muted_Sound";

    public AudioClip? soundClip;
    public bool isSoundMuted;

    /// <summary>Makes an effect object for <paramref name="clip"/>; it sounds at once.</summary>
    public static PrefabSound Create(World world, AudioClip clip)
    {
        var obj = world.CreateObject("Sound - " + clip.Name);
        obj.AddBehaviour<AudioSource>().Clip = clip;
        world.KeepAcrossScenes(obj);
        return obj.AddBehaviour<PrefabSound>();
    }

    /// <summary>Runs once, when the object is made: plays the clip as a one-shot unless effects are muted.</summary>
    protected override void OnCreated()
    {
        var source = GetBehaviour<AudioSource>();
        soundClip = source?.Clip;
        isSoundMuted = Prefs.GetInt(MutedKey) == 1;
        if (!isSoundMuted && soundClip is not null) source!.PlayOneShot(soundClip);
        Destroy(SceneObject, (soundClip?.Length ?? 0f) + 0.1f);
    }
}
