using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Game.Widgets;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The animated child of a playground toy: its animation's events keep the busy flag, drive its
/// sprite animation and sound, and the end of the animation silences the toy and its particles.
/// </summary>
public sealed class PlaygroundAnimationsParameters : Behaviour
{
    public AnimationController? animator;

    /// <summary>Runs once, before the first frame: the child's own controller is found.</summary>
    protected override void OnStart() => animator = GetBehaviour<AnimationController>();

    public void AnimationStarted() => animator?.SetBool("isAnimating", true);

    public void AnimationEnded()
    {
        animator?.SetBool("isAnimating", false);
        var source = GetBehaviour<AudioSource>();
        if (source is { IsPlaying: true }) source.Stop();
        Transform.Parent?.SceneObject.GetBehaviour<PlaygroundAnimations>()?.StopParticleVFX();
    }

    public void StartSpriteAnimation() => GetBehaviour<SpriteAnimator>()?.Play(0);

    public void StopSpriteAnimation() => GetBehaviour<SpriteAnimator>()?.Stop();

    /// <summary>The sound the animation asks for, unless the house sound is off: "Sound" off silences the toys too.</summary>
    public void PlayOneShotAudio()
    {
        if (HouseSound.IsOn(Prefs)) GetBehaviour<AudioSource>()?.Play();
    }
}
