using PetHouse.Engine;
using PetHouse.Engine.Physics;

namespace PetHouse.Game.Care;

/// <summary>A drain area: whatever falls into its trigger is removed.</summary>
public sealed class PasteRemoval : Behaviour
{
    /// <summary>Runs when another collider enters this object's trigger.</summary>
    protected override void OnTriggerEnter(Collider other) => Destroy(other.SceneObject);
}
