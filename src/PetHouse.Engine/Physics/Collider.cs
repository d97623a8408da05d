namespace PetHouse.Engine.Physics;

/// <summary>A shape on a scene object that takes part in contacts, triggers and picking.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps but does not push.</summary>
    public bool IsTrigger { get; set; }
}
