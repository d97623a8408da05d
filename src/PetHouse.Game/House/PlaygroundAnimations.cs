using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// A toy of the playground that plays its animation when tapped, like the house's toys, with
/// particles that the end of the animation stops.
/// </summary>
public sealed class PlaygroundAnimations : Behaviour
{
    public SceneObject? child;
    public AnimationController? childAnimator;
    public AudioSource? sound;
    public ParticleEmitter? particleVFX;

    /// <summary>Runs once, before the first frame: the animated child, its controller and its sound are found.</summary>
    protected override void OnStart()
    {
        child = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        childAnimator = child?.GetBehaviour<AnimationController>();
        sound = child?.GetBehaviour<AudioSource>();
    }

    /// <summary>Runs when the toy is tapped: it starts its animation unless it is already running.</summary>
    protected override void OnPointerDown()
    {
        if (childAnimator is null || childAnimator.GetBool("isAnimating")) return;
        childAnimator.SetTrigger("Animate");
        childAnimator.SetBool("isAnimating", true);
        particleVFX?.Play();
        if (HouseSound.IsOn(Prefs)) sound?.Play();
    }

    public void StopParticleVFX() => particleVFX?.Stop();
}
