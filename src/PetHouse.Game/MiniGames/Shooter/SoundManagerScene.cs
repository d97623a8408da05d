using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The shooter's sound effects and their switch (on whenever the scene loads, never saved). Each effect
/// plays once over whatever is sounding, at its own volume.
/// </summary>
public sealed class SoundManagerScene : Behaviour
{
    public bool sound = true;
    public AudioClip? EnemyDie;
    public AudioClip? emenyGetHit;
    public AudioClip? weaponShot;
    public AudioClip? characterWeapon;
    public AudioClip? healthGain;
    public AudioClip? whenHealthPackAppears;
    public Sprite? spriteSoundOn;
    public Sprite? spriteSoundOff;
    public Button? soundButtonMainPanel;
    public Button? soundButtonPausePanel;
    public AudioSource? audioSource;

    /// <summary>Runs before the first frame: the effects play on this object's own audio source.</summary>
    protected override void OnStart() => audioSource = GetBehaviour<AudioSource>();

    public void PlayCharacterWeapon() => Play(characterWeapon, 0.6f);
    public void PlayEnemyWeapon() => Play(weaponShot, 0.7f);
    public void PlayEnemyHit() => Play(emenyGetHit, 0.8f);
    public void PlayEnemyDie() => Play(EnemyDie, 0.9f);
    public void PlayHealthGain() => Play(healthGain, 1f);
    public void PlayWhenHealthPackAppears() => Play(whenHealthPackAppears, 1f);

    /// <summary>Flips the effects switch; both sound buttons show the new state.</summary>
    public void MuteSound()
    {
        var wasOn = sound;
        sound = !sound;
        var icon = wasOn ? spriteSoundOff : spriteSoundOn;
        ButtonIcon.Set(soundButtonMainPanel, icon);
        ButtonIcon.Set(soundButtonPausePanel, icon);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (!sound || clip is null || audioSource is null) return;
        audioSource.Volume = volume;
        audioSource.PlayOneShot(clip);
    }
}
