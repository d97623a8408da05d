using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The shooter's sound effects and their switch (on whenever the scene loads, never saved). Each effect
/// plays once over whatever is sounding, at its own volume.
/// </summary>
public sealed class ShooterSoundEffects : Behaviour
{
    public bool SoundOn = true;
    public AudioClip? EnemyDie;
    public AudioClip? EnemyHit;
    public AudioClip? EnemyWeapon;
    public AudioClip? CharacterWeapon;
    public AudioClip? HealthGain;
    public AudioClip? HealthPackAppears;
    public Sprite? SpriteSoundOn;
    public Sprite? SpriteSoundOff;
    public Button? SoundButtonMainPanel;
    public Button? SoundButtonPausePanel;
    public AudioSource? AudioSource;

    /// <summary>Runs before the first frame: the effects play on this object's own audio source.</summary>
    protected override void OnStart() => AudioSource = GetBehaviour<AudioSource>();

    public void PlayCharacterWeapon() => Play(CharacterWeapon, 0.6f);
    public void PlayEnemyWeapon() => Play(EnemyWeapon, 0.7f);
    public void PlayEnemyHit() => Play(EnemyHit, 0.8f);
    public void PlayEnemyDie() => Play(EnemyDie, 0.9f);
    public void PlayHealthGain() => Play(HealthGain, 1f);
    public void PlayWhenHealthPackAppears() => Play(HealthPackAppears, 1f);

    /// <summary>Flips the effects switch; both sound buttons show the new state.</summary>
    public void MuteSound()
    {
        var wasOn = SoundOn;
        SoundOn = !SoundOn;
        var icon = wasOn ? SpriteSoundOff : SpriteSoundOn;
        ButtonIcon.Set(SoundButtonMainPanel, icon);
        ButtonIcon.Set(SoundButtonPausePanel, icon);
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (!SoundOn || clip is null || AudioSource is null) return;
        AudioSource.Volume = volume;
        AudioSource.PlayOneShot(clip);
    }
}
