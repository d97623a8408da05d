using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The runner's one music player. The first one made lives on across scene loads, a service of the world; any later copy
/// (each level scene holds one) removes itself. After every scene load it plays the running tune in
/// the four level scenes, unless music is muted, and is silent everywhere else, holding no tune.
/// </summary>
public sealed class RunnerMusic : Behaviour
{
    private AudioSource? source;

    /// <summary>Makes the music object of a scene; a copy removes itself at start when one already lives.</summary>
    public static RunnerMusic Create(World world)
    {
        var obj = world.CreateObject("MiniGame5_BackgroundMusic");
        var audio = obj.AddBehaviour<AudioSource>();
        audio.Clip = MiniGameSounds.Of(world).Runner.Music;
        audio.Loop = true;
        return obj.AddBehaviour<RunnerMusic>();
    }

    /// <summary>True for the four level scenes, where the music plays.</summary>
    public static bool IsLevelScene(string scene) =>
        scene == RunnerScenes.Easy || scene == RunnerScenes.Normal
        || scene == RunnerScenes.Hard || scene == RunnerScenes.Expert;

    /// <summary>Runs before the first frame: the first player stays for good, a copy goes at once.</summary>
    protected override void OnStart()
    {
        if (World.Services.Find<RunnerMusic>() is not null)
        {
            Destroy(SceneObject);
            return;
        }
        World.Services.Add(this);
        source = GetBehaviour<AudioSource>();
        World.KeepAcrossScenes(SceneObject);
        Scenes.SceneLoaded += OnSceneLoaded;
        OnSceneLoaded(Scenes.ActiveSceneName);
    }

    /// <summary>Runs when the object goes: stops listening for scene loads.</summary>
    protected override void OnDestroyed()
    {
        if (World.Services.Find<RunnerMusic>() != this) return;
        Scenes.SceneLoaded -= OnSceneLoaded;
        World.Services.Remove(this);
    }

    private void OnSceneLoaded(string scene)
    {
        if (source is null) return;
        if (!IsLevelScene(scene) || Prefs.GetInt(MuteMusic.MutedKey) == 1)
        {
            // Silent, the player lets go of the tune, so the game's sounds can go once it is left.
            source.Stop();
            source.Clip = null;
            return;
        }
        source.Clip = MiniGameSounds.Of(World).Runner.Music;
        if (!source.IsPlaying) source.Play();
    }
}
