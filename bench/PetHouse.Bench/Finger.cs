using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Bench;

/// <summary>
/// One finger on the screen, through the world's pointer: a tap presses in one frame and lifts in the
/// next, so a button under it clicks on the lift. A tap asked for while the finger is down, or in the
/// frame it lifts (a press then would swallow the lift), waits.
/// </summary>
public sealed class Finger(World world)
{
    private bool down;
    private bool lifting;

    /// <summary>Whether the finger is free to tap this frame.</summary>
    public bool Free => !down && !lifting;

    /// <summary>Runs first thing before each frame: a finger pressed in the last frame lifts where it is.</summary>
    public void BeforeFrame()
    {
        lifting = down;
        if (!down) return;
        world.Input.SetPointer(world.Input.PointerPosition, false);
        down = false;
    }

    /// <summary>Presses at a screen point; false when the finger is still down or lifting from the last frame.</summary>
    public bool Tap(Vector2 at)
    {
        if (!Free) return false;
        world.Input.SetPointer(at, true);
        down = true;
        return true;
    }

    public bool Tap(Button button) => Tap(button.ScreenRect.Center);

    /// <summary>The shown, enabled button of that name, or null while the scene shows none.</summary>
    public Button? Find(string name)
    {
        foreach (var b in world.AllBehaviours)
            if (b is Button { IsActiveAndEnabled: true } button && button.SceneObject.Name == name) return button;
        return null;
    }
}
