using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The runner's one music player. The first one made lives on across scene loads; any later copy
/// (each level scene holds one) removes itself. After every scene load it plays the running tune in
/// the four level scenes, unless music is muted, and is silent everywhere else, holding no tune.
/// </summary>
public sealed class MiniGame5_BackgroundMusic : Behaviour
{
    public static MiniGame5_BackgroundMusic? instance;

    private AudioSource? source;

    /// <summary>Makes the music object of a scene; a copy removes itself at start when one already lives.</summary>
    public static MiniGame5_BackgroundMusic Create(World world)
    {
        var obj = world.CreateObject("MiniGame5_BackgroundMusic");
        var audio = obj.AddBehaviour<AudioSource>();
        audio.Clip = RunnerSounds.Music;
        audio.Loop = true;
        return obj.AddBehaviour<MiniGame5_BackgroundMusic>();
    }

    /// <summary>True for the four level scenes, where the music plays.</summary>
    public static bool IsLevelScene(string scene) =>
        scene == MiniGame5_Scenes.MINI_GAME_5_EASY_SCENE || scene == MiniGame5_Scenes.MINI_GAME_5_NORMAL_SCENE
        || scene == MiniGame5_Scenes.MINI_GAME_5_HARD_SCENE || scene == MiniGame5_Scenes.MINI_GAME_5_EXPERT_SCENE;

    /// <summary>Runs before the first frame: the first player stays for good, a copy goes at once.</summary>
    protected override void OnStart()
    {
        if (instance is { IsDestroyed: false } live && live != this && live.World == World)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        source = GetBehaviour<AudioSource>();
        World.KeepAcrossScenes(SceneObject);
        Scenes.SceneLoaded += OnSceneLoaded;
        OnSceneLoaded(Scenes.ActiveSceneName);
    }

    /// <summary>Runs when the object goes: stops listening for scene loads.</summary>
    protected override void OnDestroyed()
    {
        if (instance != this) return;
        Scenes.SceneLoaded -= OnSceneLoaded;
        instance = null;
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
        source.Clip = RunnerSounds.Music;
        if (!source.IsPlaying) source.Play();
    }
}
