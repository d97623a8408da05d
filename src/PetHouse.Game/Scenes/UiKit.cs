using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

/// <summary>Builds canvas pieces in the house style: canvases, pictures, bold labels and big rounded buttons.</summary>
public static class UiKit
{
    public static readonly Color TextBrown = Color.FromHex(ShellArt.Outline);

    /// <summary>A screen-space canvas filling the screen, drawn in rising <paramref name="order"/>.</summary>
    public static SceneObject Canvas(World world, string name, int order, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddBehaviour<UiRect>().Fill();
        obj.AddBehaviour<Canvas>().SortOrder = order;
        return obj;
    }

    /// <summary>An empty element of a given size, to group others.</summary>
    public static UiRect Group(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        return obj.AddBehaviour<UiRect>().Place(anchor, offset, size);
    }

    /// <summary>A picture at an anchor point of its parent.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 offset, Vector2 size, Color? tint = null)
    {
        var rect = Group(parent, name, anchor, offset, size);
        var image = rect.SceneObject.AddBehaviour<Image>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        return image;
    }

    /// <summary>A picture stretched over its whole parent.</summary>
    public static Image FillImage(Transform parent, string name, Sprite? sprite, Color? tint = null)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        obj.AddBehaviour<UiRect>().Fill();
        var image = obj.AddBehaviour<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = false;
        image.Color = tint ?? Color.White;
        return image;
    }

    /// <summary>Bold text; dark brown on light ground unless another colour is given.</summary>
    public static Text Label(Transform parent, string name, string text, int fontSize, Vector2 anchor, Vector2 offset, Vector2 size,
        Color? colour = null, bool outlined = false)
    {
        var rect = Group(parent, name, anchor, offset, size);
        var label = rect.SceneObject.AddBehaviour<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = colour ?? TextBrown;
        if (outlined) label.OutlineColor = TextBrown;
        return label;
    }

    /// <summary>
    /// A rounded button with an optional white icon and a short bold label (white with a brown outline),
    /// calling <paramref name="onClick"/> when tapped. Buttons are at least 72 px for a child's finger.
    /// </summary>
    public static Button Button(Transform parent, string name, (string Face, string Edge) colour, Vector2 anchor, Vector2 offset,
        Vector2 size, Sprite? icon, string? label, Action onClick)
    {
        size = Vector2.Max(size, new Vector2(72, 72));
        var face = Image(parent, name, ShellArt.Button(colour, (int)size.X, (int)size.Y), anchor, offset, size);
        face.PreserveAspect = false;
        var button = face.SceneObject.AddBehaviour<Button>();
        button.AddListener(onClick);
        var iconSize = Math.Min(size.Y - 16, 64);
        if (icon is not null)
        {
            var iconX = label is null ? 0 : -size.X / 2 + iconSize / 2 + 14;
            Image(face.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(iconX, 2), new Vector2(iconSize, iconSize))
                .RaycastTarget = false;
        }
        if (label is not null)
        {
            var textX = icon is null ? 0 : iconSize / 2 + 4;
            Label(face.Transform, "Label", label, (int)Math.Min(36, size.Y * 0.42f), new Vector2(0.5f, 0.5f), new Vector2(textX, 2),
                new Vector2(size.X - (icon is null ? 16 : iconSize + 28), size.Y - 12), Color.White, outlined: true);
        }
        return button;
    }

    /// <summary>Anchor points of a parent: centre, top, bottom and corners.</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
