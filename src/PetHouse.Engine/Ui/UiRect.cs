using System.Numerics;

namespace PetHouse.Engine.Ui;

/// <summary>
/// The rectangle of a user-interface element, laid out against its parent's rectangle (or the screen,
/// under a canvas). The anchors (0..1 of the parent) give an anchor box; <see cref="Size"/> is added to
/// the box's size, and the pivot sits at the box's pivot point moved by the transform's local x and y
/// (the anchored position, in logical pixels). The local scale scales the rectangle about its pivot, and
/// a parent's scale scales its children's sizes and offsets with it (a panel scaled to 0 hides its buttons).
/// </summary>
public sealed class UiRect : Behaviour
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The anchored position: the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Anchors all four corners to the parent's edges: the element fills its parent.</summary>
    public UiRect Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors the element at one point of its parent (0..1) with a fixed size and offset.</summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>The element's rectangle on screen, in screen coordinates.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var parent = ParentRect();
            var x0 = parent.X + AnchorMin.X * parent.Width;
            var x1 = parent.X + AnchorMax.X * parent.Width;
            var y0 = parent.Y + AnchorMin.Y * parent.Height;
            var y1 = parent.Y + AnchorMax.Y * parent.Height;
            var scale = Transform.LocalScale;
            var inherited = Transform.Parent?.LossyScale ?? Vector3.One;
            var width = (x1 - x0 + Size.X * inherited.X) * scale.X;
            var height = (y1 - y0 + Size.Y * inherited.Y) * scale.Y;
            var pivotX = x0 + (x1 - x0) * Pivot.X + Transform.LocalPosition.X * inherited.X;
            var pivotY = y0 + (y1 - y0) * Pivot.Y + Transform.LocalPosition.Y * inherited.Y;
            return new ScreenRect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
        }
    }

    private ScreenRect ParentRect()
    {
        var parent = Transform.Parent?.SceneObject.GetBehaviour<UiRect>();
        return parent?.ScreenRect ?? new ScreenRect(0, 0, Screen.Width, Screen.Height);
    }
}
