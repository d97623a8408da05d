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
    public enum Edge { Original = 0, LeftEdge = 1, RightEdge = 2 }

    public enum OffsetSize { Center = 0, ThirdSize = 1, HalfSize = 2, TwoThirdsSize = 3, FullSize = 4, Custom = 5 }

    public Edge AnchorEdge;
    public OffsetSize Size;
    public float CustomOffset;

    public float Distance;
    public Vector3 LeftBorder;
    public Vector3 RightBorder;
    public float Offset;
    public Vector3 NewXPosition;

    /// <summary>Runs once when the object is first active: places it at its edge.</summary>
    protected override void OnCreated()
    {
        var camera = World.MainCamera;
        if (camera is null) return;
        var position = Transform.Position;
        Distance = position.Z - camera.Transform.Position.Z;
        LeftBorder = camera.ViewportToWorldPoint(new Vector3(0, 0, Distance));
        RightBorder = camera.ViewportToWorldPoint(new Vector3(1, 0, Distance));
        var width = SpriteWidth();
        Offset = Size switch
        {
            OffsetSize.ThirdSize => width / 3,
            OffsetSize.HalfSize => width * 0.5f,
            OffsetSize.TwoThirdsSize => (width + width) / 3,
            OffsetSize.FullSize => width,
            OffsetSize.Custom => -CustomOffset,
            _ => 0f,
        };
        var x = AnchorEdge switch
        {
            Edge.LeftEdge => LeftBorder.X + Offset,
            Edge.RightEdge => RightBorder.X - Offset,
            _ => position.X,
        };
        NewXPosition = position with { X = x };
        Log.Info(Offset.ToString(CultureInfo.InvariantCulture));
        Transform.Position = NewXPosition;
    }

    private float SpriteWidth()
    {
        var sprite = GetBehaviour<SpriteRenderer>()?.Sprite;
        return sprite is null ? 0f : sprite.WorldSize.X * MathF.Abs(Transform.LossyScale.X);
    }
}
