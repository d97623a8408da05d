using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>A shot's own sound: played once when the shot appears, if the effects switch is on.</summary>
public sealed class ShotSound : Behaviour
{
    public AudioClip? Clip;
    public bool SoundOn;

    /// <summary>Runs each time the shot appears (also from the pool): it follows the scene's effects switch.</summary>
    protected override void OnEnabled()
    {
        SoundOn = World.Find(ShooterNames.SoundManager)?.GetBehaviour<ShooterSoundEffects>()?.SoundOn ?? false;
        if (SoundOn && Clip is not null) GetBehaviour<AudioSource>()?.PlayOneShot(Clip);
    }
}
