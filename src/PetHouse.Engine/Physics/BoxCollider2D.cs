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
    /// Moves each corner to where it lies on the new box: the library keeps the corners in its own order,
    /// so each keeps its side of the old centre (read in the old box's axes) and is placed on that side of
    /// the new one. The edge normals follow the corners, so a box that turns (a swaying pet) is refitted too.
    /// </summary>
    internal override bool ReshapeInPlace(Fixture fixture, in Placement from, in Placement placement)
    {
        if (fixture.Shape is not PolygonShape { Vertices.Count: 4 } polygon) return false;
        var half = Clamp(placement.Extent);
        var (oldSin, oldCos) = MathF.SinCos(from.Angle);
        var (sin, cos) = MathF.SinCos(placement.Angle);
        var corners = polygon.Vertices;
        for (var i = 0; i < corners.Count; i++)
        {
            var d = corners[i] - from.Center.ToAether();
            var x = MathF.CopySign(half.X, d.X * oldCos + d.Y * oldSin);
            var y = MathF.CopySign(half.Y, -d.X * oldSin + d.Y * oldCos);
            corners[i] = placement.Center.ToAether() + new AVector2(x * cos - y * sin, x * sin + y * cos);
        }
        var normals = polygon.Normals;
        for (var i = 0; i < corners.Count; i++)
        {
            var edge = corners[(i + 1) % corners.Count] - corners[i];
            var normal = new AVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // Setting the density recomputes the shape's area, centroid and inertia from the moved corners.
        polygon.Density = polygon.Density;
        return true;
    }
}
