using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Game.Widgets;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The animated child of a house toy: its animation's events keep the busy flag, drive the child's
/// frame-by-frame sprite animation and play its sound.
/// </summary>
public sealed class MainRoomAnimationsParameters : Behaviour
{
    public AnimationController? animator;

    /// <summary>Runs once, before the first frame: the child's own controller is found.</summary>
    protected override void OnStart() => animator = GetBehaviour<AnimationController>();

    public void AnimationStarted() => animator?.SetBool("isAnimating", true);

    public void AnimationEnded() => animator?.SetBool("isAnimating", false);

    public void StartSpiteAnimation()
    {
        var sprites = GetBehaviour<SpriteAnimator>();
        if (sprites is { Enabled: true }) sprites.Play(0);
    }

    public void StopSpriteAnimation()
    {
        var sprites = GetBehaviour<SpriteAnimator>();
        if (sprites is { Enabled: true }) sprites.Stop();
    }

    /// <summary>The sound the animation asks for, unless the house sound is off: "Sound" off silences the toys too.</summary>
    public void PlayOneShotAudio()
    {
        if (HouseSound.IsOn(Prefs)) GetBehaviour<AudioSource>()?.Play();
    }
}
