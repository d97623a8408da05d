using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Widgets;

/// <summary>
/// Moves a sprite to the left or right edge of the view once, when its object is created, so a layout
/// fits any screen width. The offset is measured inward from the edge to the sprite's position.
/// </summary>
public sealed class DynamicObjectPositioning : Behaviour
{
    public enum Edge { original = 0, leftEdge = 1, rightEdge = 2 }

    public enum OffsetSize { center = 0, thirdSize = 1, halfSize = 2, twoThirdsSize = 3, fullSize = 4, custom = 5 }

    public Edge edge;
    public OffsetSize offsetSize;
    public float customOffset;

    public float distance;
    public Vector3 leftBorder;
    public Vector3 rightBorder;
    public float offset;
    public Vector3 newXPosition;

    /// <summary>Runs once when the object is first active: places it at its edge.</summary>
    protected override void OnCreated()
    {
        var camera = World.MainCamera;
        if (camera is null) return;
        var position = Transform.Position;
        distance = position.Z - camera.Transform.Position.Z;
        leftBorder = camera.ViewportToWorldPoint(new Vector3(0, 0, distance));
        rightBorder = camera.ViewportToWorldPoint(new Vector3(1, 0, distance));
        var width = SpriteWidth();
        offset = offsetSize switch
        {
            OffsetSize.thirdSize => width / 3,
            OffsetSize.halfSize => width * 0.5f,
            OffsetSize.twoThirdsSize => (width + width) / 3,
            OffsetSize.fullSize => width,
            OffsetSize.custom => -customOffset,
            _ => 0f,
        };
        var x = edge switch
        {
            Edge.leftEdge => leftBorder.X + offset,
            Edge.rightEdge => rightBorder.X - offset,
            _ => position.X,
        };
        newXPosition = position with { X = x };
        Log.Info(offset.ToString(CultureInfo.InvariantCulture));
        Transform.Position = newXPosition;
    }

    private float SpriteWidth()
    {
        var sprite = GetBehaviour<SpriteRenderer>()?.Sprite;
        return sprite is null ? 0f : sprite.WorldSize.X * MathF.Abs(Transform.LossyScale.X);
    }
}
