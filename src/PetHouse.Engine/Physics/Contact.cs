using System.Numerics;

namespace PetHouse.Engine.Physics;

/// <summary>
/// Two colliders touching, as seen from <see cref="Collider"/>'s side. The engine reuses one contact
/// object per touching pair and side for as long as they touch, so keep the values, not the object.
/// </summary>
public sealed class Contact
{
    private readonly List<Vector2> points = new(2);

    /// <summary>Made ready in a pool; the engine names the two colliders before handing it out.</summary>
    internal Contact() { }

    public Collider Collider { get; private set; } = null!;
    public Collider Other { get; private set; } = null!;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody2D? OtherRigidbody => Other.AttachedRigidbody;

    /// <summary>The touching points in world space (one or two), as of the latest physics step.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The unit direction from the other collider toward this one: the way this one is pushed.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>The other body's velocity minus this one's as the step began, so the speed of the impact.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    internal void Reset(Collider collider, Collider other)
    {
        Collider = collider;
        Other = other;
        points.Clear();
        Normal = Vector2.Zero;
        RelativeVelocity = Vector2.Zero;
    }

    internal void Set(Vector2 normal, Vector2 relativeVelocity, Vector2 point1, Vector2 point2, int pointCount)
    {
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        points.Clear();
        if (pointCount > 0) points.Add(point1);
        if (pointCount > 1) points.Add(point2);
    }
}
