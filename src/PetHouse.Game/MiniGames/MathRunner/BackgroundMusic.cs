using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The run's music, one copy that outlives scene loads. After every load it plays from the beginning
/// when the game scene opens (unless the game's sound is off) and falls silent, holding no tune, in every
/// other scene.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    private AudioSource? source;

    /// <summary>
    /// Runs when the object is created, inside the load of its scene and so before that load is announced:
    /// a second copy removes itself at once, the first one stays and listens to scene loads.
    /// </summary>
    protected override void OnCreated()
    {
        if (World.Services.Find<BackgroundMusic>() is not null)
        {
            SceneObject.SetActive(false);
            Destroy(SceneObject);
            return;
        }
        World.Services.Add(this);
        source = GetBehaviour<AudioSource>();
        World.KeepAcrossScenes(SceneObject);
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Runs when the object is destroyed: the first copy stops listening.</summary>
    protected override void OnDestroyed()
    {
        if (World.Services.Find<BackgroundMusic>() != this) return;
        Scenes.SceneLoaded -= OnSceneLoaded;
        World.Services.Remove(this);
    }

    private void OnSceneLoaded(string scene)
    {
        if (source is null) return;
        if (scene != MathRunnerScenes.Game || MathRunnerPrefs.IsMuted(Prefs))
        {
            // Silent, the player lets go of the tune, so the game's sounds can go once it is left.
            source.Stop();
            source.Clip = null;
            return;
        }
        source.Clip = MiniGameSounds.Of(World).MathRunner.Music;
        source.Play();
    }
}
