using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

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
    /// The icon and the label sit together in the middle; a long label gets a smaller font so it fits.
    /// </summary>
    public static Button Button(Transform parent, string name, (string Face, string Edge) colour, Vector2 anchor, Vector2 offset,
        Vector2 size, Sprite? icon, string? label, Action onClick)
    {
        size = Vector2.Max(size, new Vector2(72, 72));
        var face = Image(parent, name, ShellArt.Button(colour, (int)size.X, (int)size.Y), anchor, offset, size);
        face.PreserveAspect = false;
        var button = face.SceneObject.AddBehaviour<Button>();
        button.AddListener(onClick);
        ButtonContent(face.Transform, size, icon, label);
        return button;
    }

    /// <summary>Lays an icon and a label side by side, centred as a group on a button face of the given size.</summary>
    public static void ButtonContent(Transform face, Vector2 size, Sprite? icon, string? label, float iconSize = 0)
    {
        if (iconSize <= 0) iconSize = Math.Min(size.Y - 16, 64);
        var layout = LayOutContent(size, icon is not null, label, iconSize);
        if (icon is not null)
            Image(face, "Icon", icon, Center, new Vector2(layout.IconX, 2), new Vector2(iconSize, iconSize)).RaycastTarget = false;
        if (label is null) return;
        Label(face, "Label", label, layout.FontSize, Center, new Vector2(layout.LabelX, 2), new Vector2(layout.LabelWidth, size.Y - 12),
            Color.White, outlined: true);
    }

    /// <summary>Where a button's icon and label go and how big the label's letters are.</summary>
    public readonly record struct ContentLayout(int FontSize, float IconX, float LabelX, float LabelWidth);

    /// <summary>
    /// The icon and label of a button face centred as a group, the label at the largest size that fits
    /// on one line.
    /// </summary>
    public static ContentLayout LayOutContent(Vector2 size, bool hasIcon, string? text, float iconSize)
    {
        const float Gap = 10, Margin = 14;
        var room = size.X - 2 * Margin - (hasIcon ? iconSize + Gap : 0);
        var fontSize = text is null ? 0 : FittingFontSize(text, (int)Math.Min(36, size.Y * 0.42f), room);
        var textWidth = text is null ? 0 : Math.Min(room, TextWidth(text, fontSize));
        var groupWidth = (hasIcon ? iconSize : 0) + (!hasIcon || text is null ? 0 : Gap) + textWidth;
        var left = -groupWidth / 2;
        var textLeft = hasIcon ? left + iconSize + Gap : left;
        return new ContentLayout(fontSize, left + iconSize / 2, textLeft + textWidth / 2, Math.Max(textWidth, 8));
    }

    /// <summary>The largest font size up to <paramref name="largest"/> at which every line of the text fits the width.</summary>
    public static int FittingFontSize(string text, int largest, float width)
    {
        var size = largest;
        while (size > 14 && TextWidth(text, size) > width) size--;
        return size;
    }

    /// <summary>
    /// A generous estimate of the widest line's width in the game's bold face: the engine has no text
    /// measuring at build time, and wide letters weigh more than narrow ones.
    /// </summary>
    public static float TextWidth(string text, int fontSize)
    {
        var widest = 0f;
        foreach (var line in text.Split('\n'))
        {
            var em = 0f;
            foreach (var c in line) em += CharWidth(c);
            widest = Math.Max(widest, em);
        }
        return widest * fontSize;
    }

    private static float CharWidth(char c) => c switch
    {
        ' ' => 0.35f,
        'i' or 'l' or 'j' or '\'' or '.' or ',' or ':' or '!' or '|' => 0.36f,
        'f' or 't' or 'r' or 'I' or 'J' => 0.48f,
        'm' or 'w' or 'M' or 'W' => 0.9f,
        >= 'A' and <= 'Z' => 0.72f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.6f,
    };

    /// <summary>Anchor points of a parent: centre, top, bottom and corners.</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
