using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The house's round icon buttons, big enough for a child's finger, with an optional padlock.</summary>
public static class HouseUi
{
    public const float ButtonSize = 92f;

    /// <summary>A coloured button base with an icon on it; no action is bound (the room manager binds them).</summary>
    public static SceneObject IconButton(Transform parent, string name, ButtonColour colour, Vector2 anchor, Vector2 offset, Sprite icon,
        float size = ButtonSize)
    {
        var face = UiKit.Image(parent, name, UiArt.Button(colour), anchor, offset, new Vector2(size, size));
        face.PreserveAspect = false;
        face.SceneObject.AddBehaviour<Button>();
        UiKit.Image(face.Transform, "Icon", icon, UiKit.Center, new Vector2(0, 2), new Vector2(size * 0.66f, size * 0.66f))
            .RaycastTarget = false;
        return face.SceneObject;
    }

    /// <summary>The padlock in a button's top-right corner, named as the room manager looks for it.</summary>
    public static SceneObject LockIndicator(SceneObject button)
    {
        var marker = UiKit.Image(button.Transform, "Lock Indicator", UiArt.Lock, UiKit.TopRight, new Vector2(-10, -10), new Vector2(46, 46));
        marker.RaycastTarget = false;
        return marker.SceneObject;
    }
}
