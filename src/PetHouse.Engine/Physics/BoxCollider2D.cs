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
    /// Moves the box's corners and edge normals to the new centre, angle and half sizes (a pet's head turns
    /// and breathes every frame). Each corner and normal keeps its place in the library's order: its side
    /// of the old box, read in the old box's axes, says which corner or edge it is, and it is rebuilt exactly
    /// from that side, so repeated reshapes do not drift.
    /// </summary>
    internal override bool ReshapeInPlace(Fixture fixture, in Placement from, in Placement placement)
    {
        if (fixture.Shape is not PolygonShape { Vertices.Count: 4, Normals.Count: 4 } polygon) return false;
        var half = Clamp(placement.Extent);
        var (fromSin, fromCos) = MathF.SinCos(from.Angle);
        var (sin, cos) = MathF.SinCos(placement.Angle);
        var oldCenter = from.Center.ToAether();
        var center = placement.Center.ToAether();
        var corners = polygon.Vertices;
        var normals = polygon.Normals;
        for (var i = 0; i < 4; i++)
        {
            var corner = Unturn(corners[i] - oldCenter, fromSin, fromCos);
            corners[i] = center + Turn(new AVector2(MathF.CopySign(half.X, corner.X), MathF.CopySign(half.Y, corner.Y)), sin, cos);
            var normal = Unturn(normals[i], fromSin, fromCos);
            var axis = MathF.Abs(normal.X) > MathF.Abs(normal.Y)
                ? new AVector2(MathF.CopySign(1f, normal.X), 0f)
                : new AVector2(0f, MathF.CopySign(1f, normal.Y));
            normals[i] = Turn(axis, sin, cos);
        }
        // Setting the density recomputes the shape's area, centroid and inertia from the moved corners.
        polygon.Density = polygon.Density;
        return true;
    }

    private static AVector2 Turn(AVector2 v, float sin, float cos) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    private static AVector2 Unturn(AVector2 v, float sin, float cos) => new(v.X * cos + v.Y * sin, -v.X * sin + v.Y * cos);
}
