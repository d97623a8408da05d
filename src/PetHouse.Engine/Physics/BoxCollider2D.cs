using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PetHouse.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units around <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Vector2 Extent(Vector2 worldScale) => Size * worldScale / 2f;

    internal override Fixture CreateFixture(Body body, in Placement placement)
    {
        var half = Clamp(placement.Extent);
        var outline = PolygonTools.CreateRectangle(half.X, half.Y, placement.Center.ToAether(), placement.Angle);
        return body.CreatePolygon(outline, 1f);
    }

    /// <summary>
    /// A box turned by the same angle keeps its edge normals; only its corners move, each stretched from
    /// the old centre and half sizes to the new ones (the library keeps the corners in its own order).
    /// </summary>
    internal override bool ReshapeInPlace(Fixture fixture, in Placement from, in Placement placement)
    {
        if (placement.Angle != from.Angle || fixture.Shape is not PolygonShape { Vertices.Count: 4 } polygon) return false;
        var (to, was) = (Clamp(placement.Extent), Clamp(from.Extent));
        var (sin, cos) = MathF.SinCos(placement.Angle);
        var corners = polygon.Vertices;
        for (var i = 0; i < corners.Count; i++)
        {
            var d = corners[i] - from.Center.ToAether();
            // Into the box's own axes, stretched, and back.
            var local = new AVector2((d.X * cos + d.Y * sin) * to.X / was.X, (-d.X * sin + d.Y * cos) * to.Y / was.Y);
            corners[i] = placement.Center.ToAether() + new AVector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        }
        // Setting the density recomputes the shape's area, centroid and inertia from the moved corners.
        polygon.Density = polygon.Density;
        return true;
    }
}
