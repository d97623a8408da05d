using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>Swaps the picture on a switch button: its "Icon" child when it has one, else its own image.</summary>
public static class ButtonIcon
{
    public const string IconChild = "Icon";

    public static void Set(Button? button, Sprite? sprite)
    {
        if (button is null || sprite is null) return;
        var icon = button.Transform.Find(IconChild)?.SceneObject.GetBehaviour<Image>() ?? button.GetBehaviour<Image>();
        if (icon is not null) icon.Sprite = sprite;
    }

    public static Sprite? Get(Button? button) =>
        (button?.Transform.Find(IconChild)?.SceneObject.GetBehaviour<Image>() ?? button?.GetBehaviour<Image>())?.Sprite;
}
