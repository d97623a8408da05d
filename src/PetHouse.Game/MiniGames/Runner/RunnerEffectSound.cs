using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// A sound effect as an object of its own: made when the effect should sound, it plays its audio
/// source's clip once unless the runner's effects are muted ("Muted_Sound" = 1), and is parked
/// (switched off, holding no clip) when the clip has finished. The next effect of the same name takes a
/// parked object again instead of a new one, so a run of jumps and stars makes no garbage. It outlives
/// a scene load, so the click of a button that opens another scene is heard to its end.
/// </summary>
public sealed class RunnerEffectSound : Behaviour
{
    public const string MutedKey = "Muted_Sound";

    public AudioClip? SoundClip;
    public bool IsSoundMuted;

    /// <summary>The name of the clip the object was made for; only effects of that name take it again.</summary>
    private string clipName = "";

    /// <summary>Makes an effect object for <paramref name="clip"/>, or takes a parked one; it sounds at once.</summary>
    public static RunnerEffectSound Create(World world, AudioClip clip)
    {
        if (Parked(world, clip.Name) is { } effect)
        {
            effect.GetBehaviour<AudioSource>()!.Clip = clip;
            effect.SceneObject.SetActive(true);
            return effect;
        }
        var obj = world.CreateObject("Sound - " + clip.Name);
        obj.AddBehaviour<AudioSource>().Clip = clip;
        world.KeepAcrossScenes(obj);
        effect = new RunnerEffectSound { clipName = clip.Name };
        return obj.AddBehaviour(effect);
    }

    /// <summary>
    /// A parked effect object for clips of that name in this world, if any. The world's own objects are
    /// the pool, so nothing outside the world holds on to them.
    /// </summary>
    private static RunnerEffectSound? Parked(World world, string clipName)
    {
        var all = world.AllBehaviours;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is RunnerEffectSound { IsDestroyed: false, SceneObject.ActiveSelf: false } effect && effect.clipName == clipName)
                return effect;
        }
        return null;
    }

    /// <summary>Runs when the object is made or taken again: plays the clip as a one-shot unless effects are muted.</summary>
    protected override void OnEnabled()
    {
        var source = GetBehaviour<AudioSource>();
        SoundClip = source?.Clip;
        IsSoundMuted = Prefs.GetInt(MutedKey) == 1;
        if (!IsSoundMuted && SoundClip is not null) source!.PlayOneShot(SoundClip);
        Schedule(nameof(Park), (SoundClip?.Length ?? 0f) + 0.1f);
    }

    /// <summary>Switches the finished effect off; it lets go of its clip, which may belong to a game that is left.</summary>
    private void Park()
    {
        if (GetBehaviour<AudioSource>() is { } source) source.Clip = null;
        SoundClip = null;
        SceneObject.SetActive(false);
    }
}
