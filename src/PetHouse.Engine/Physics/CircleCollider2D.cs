using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PetHouse.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units around <see cref="Collider.Offset"/>.</summary>
public sealed class CircleCollider2D : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>A circle stays round: the larger of the two world scales sizes it.</summary>
    internal override Vector2 Extent(Vector2 worldScale)
    {
        var r = Radius * MathF.Max(worldScale.X, worldScale.Y);
        return new Vector2(r, r);
    }

    internal override Fixture CreateFixture(Body body, in Placement placement) =>
        body.CreateCircle(Clamp(placement.Extent).X, 1f, placement.Center.ToAether());

    internal override bool ReshapeInPlace(Fixture fixture, in Placement from, in Placement placement)
    {
        if (fixture.Shape is not CircleShape circle) return false;
        circle.Radius = Clamp(placement.Extent).X;
        circle.Position = placement.Center.ToAether();
        return true;
    }
}
