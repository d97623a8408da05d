using System.Numerics;

namespace PetHouse.Engine.Physics;

/// <summary>Where a ray or line met a collider; <see cref="Collider"/> is null when nothing was hit.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector2 Point, float Distance, Vector2 Normal)
{
    public bool Hit => Collider is not null;
}
