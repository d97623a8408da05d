using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.House;

/// <summary>A falling egg that hits this collider makes the pet react, at most once in two seconds.</summary>
public sealed class ColliderDetection : Behaviour
{
    private bool hitted;

    /// <summary>Runs in the physics step in which something hits this collider.</summary>
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.SceneObject.Name != "Egg" || hitted) return;
        var pet = World.SceneServices.Find<PetController>();
        pet?.RevertToIdle();
        pet?.PlayReaction("Hit", 1f, 1f);
        hitted = true;
        Schedule(nameof(k), 2f);
    }

    public void k() => hitted = false;
}
