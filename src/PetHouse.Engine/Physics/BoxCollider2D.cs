using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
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
}
