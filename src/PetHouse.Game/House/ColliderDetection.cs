using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.House;

/// <summary>
/// On the pet: a falling egg that hits it makes the pet react with "Hit", at most once in two seconds. The
/// pet's rigid body reports the contacts of all its colliders here: outside a bounce only its tap areas are
/// on, and they are triggers, so an egg falling through the head counts as well as one bouncing off the body.
/// </summary>
public sealed class ColliderDetection : Behaviour
{
    /// <summary>How long after a hit further eggs are ignored.</summary>
    public const float HitPause = 2f;

    private bool recentlyHit;

    /// <summary>Runs in the physics step in which something hits the pet's body.</summary>
    protected override void OnContactEnter(Contact contact) => HitBy(contact.Other);

    /// <summary>Runs in the physics step in which something enters one of the pet's tap areas.</summary>
    protected override void OnTriggerEnter(Collider other) => HitBy(other);

    private void HitBy(Collider other)
    {
        if (other.SceneObject.Name != "Egg" || recentlyHit) return;
        if (World.SceneServices.Find<PetController>() is not { } pet || IsBusy(pet)) return;
        pet.RevertToIdle();
        pet.PlayReaction("Hit", 1f, 1f);
        recentlyHit = true;
        Schedule(nameof(AllowNextHit), HitPause);
    }

    public void AllowNextHit() => recentlyHit = false;

    /// <summary>A pet bouncing on the trampoline, playing an instrument or on the toilet lets the egg go by rather than stop.</summary>
    private static bool IsBusy(PetController pet) =>
        pet.IsInLoo || pet.IsPlayingInstrument() || pet.GetBehaviour<TrampolineBounces>() is { Active: true };
}
