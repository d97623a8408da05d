using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>The on and off looks of the activities' buttons.</summary>
public static class ButtonLook
{
    /// <summary>Shows the button with that picture over its own.</summary>
    public static void Set(SceneObject? button, Sprite? sprite)
    {
        var image = button?.GetBehaviour<Image>();
        if (image is not null && sprite is not null) image.OverrideSprite = sprite;
    }
}
