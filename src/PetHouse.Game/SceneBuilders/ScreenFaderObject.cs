using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>Adds the room fade to a scene: the object "ScreenFader" with its black overlay.</summary>
public static class ScreenFaderObject
{
    public static ScreenFader Create(World world, float fadeSpeed = 1.5f)
    {
        var obj = world.CreateObject(ScreenFader.OBJECT_NAME);
        var overlay = obj.AddBehaviour<ScreenOverlay>();
        overlay.Color = Color.Black;
        overlay.Order = 100;
        return obj.AddBehaviour(new ScreenFader { FadeSpeed = fadeSpeed });
    }
}
