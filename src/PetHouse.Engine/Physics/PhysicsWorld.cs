using System.Numerics;

namespace PetHouse.Engine.Physics;

/// <summary>The 2D physics of a world.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(World world) => World = world;

    public World World { get; }

    /// <summary>Advances the simulation by one fixed step and reports contacts.</summary>
    internal void Step(float dt) { }

    /// <summary>The collider nearest the camera at a world point, among the layers of the mask.</summary>
    public Collider? PickTopmost(Vector2 point, int layerMask = ~0) => null;
}
