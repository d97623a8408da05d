using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// A toy of the house that plays its animation when tapped. The animated picture is the toy's first
/// child; while its controller says "isAnimating" further taps are ignored, so the toy always runs
/// its animation to the end.
/// </summary>
public sealed class MainRoomAnimations : Behaviour
{
    public SceneObject? child;
    public AnimationController? childAnimator;
    public AudioSource? sound;
    public ParticleEmitter? ParticleVFX;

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
        ParticleVFX?.Play();
        if (HouseSound.IsOn(Prefs)) sound?.Play();
    }
}
