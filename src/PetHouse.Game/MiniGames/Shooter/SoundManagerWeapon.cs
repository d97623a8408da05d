using PetHouse.Engine;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>A shot's own sound: played once when the shot appears, if the effects switch is on.</summary>
public sealed class SoundManagerWeapon : Behaviour
{
    public AudioClip? weaponShot;
    public bool sound;

    /// <summary>Runs each time the shot appears (also from the pool): it follows the scene's effects switch.</summary>
    protected override void OnEnabled()
    {
        sound = World.Find(ShooterNames.SoundManager)?.GetBehaviour<SoundManagerScene>()?.sound ?? false;
        if (sound && weaponShot is not null) GetBehaviour<AudioSource>()?.PlayOneShot(weaponShot);
    }
}
