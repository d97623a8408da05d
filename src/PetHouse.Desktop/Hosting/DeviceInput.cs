using System.Numerics;
using PetHouse.Engine;
using Raylib_cs;
using Key = PetHouse.Engine.Key;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Writes the window's input into the world before each frame: the mouse as the primary touch, extra
/// touches, the mapped keys, typed text for the on-screen keyboard, and arrow keys, A/D or a press on
/// either half of the view as the tilt.
/// </summary>
public sealed class DeviceInput
{
    private const int MaxTouches = 10;

    /// <summary>Each game key and the two device keys that hold it (the same key twice when there is one).</summary>
    private static readonly (Key Game, KeyboardKey Device, KeyboardKey Other)[] KeyMap =
    [
        (Key.Back, KeyboardKey.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space, KeyboardKey.Space),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right, KeyboardKey.Right),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter), (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Backspace),
    ];

    private readonly int[] previousTouchIds = new int[MaxTouches];
    private readonly int[] touchIds = new int[MaxTouches];
    private int previousTouchCount;
    private readonly KeyTilt tilt = new();

    /// <summary>
    /// Reads the devices into <paramref name="world"/>'s input. With <paramref name="pointerFromDevice"/> false
    /// (a script or a benchmark plays the pointer) the mouse and touches are left alone; the keys a
    /// <paramref name="script"/> holds stay held, and its tilt is where the device rests.
    /// </summary>
    public void BeforeFrame(World world, ViewLayout layout, float dt, bool pointerFromDevice, ScriptPlayer? script)
    {
        var input = world.Input;
        if (pointerFromDevice) ReadPointer(input, layout);
        ReadKeys(input, script);
        ReadTyping(input.Keyboard);
        ReadTilt(world, dt, script?.Tilt ?? 0f);
    }

    private void ReadPointer(InputState input, ViewLayout layout)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) || count > 0;
        var position = count > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        input.SetPointer(layout.ToScreen(position), down);
        for (var i = 1; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            touchIds[i] = id;
            var phase = WasTouching(id) ? TouchPhase.Moved : TouchPhase.Began;
            input.AddTouch(new Touch(id, layout.ToScreen(Raylib.GetTouchPosition(i)), phase));
        }
        for (var i = 1; i < count; i++) previousTouchIds[i] = touchIds[i];
        previousTouchCount = count;
    }

    private bool WasTouching(int id)
    {
        for (var i = 1; i < previousTouchCount; i++)
            if (previousTouchIds[i] == id) return true;
        return false;
    }

    private static void ReadKeys(InputState input, ScriptPlayer? script)
    {
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var (game, device, other) = KeyMap[i];
            input.SetKey(game, Raylib.IsKeyDown(device) || Raylib.IsKeyDown(other) || script?.Holds(game) == true);
        }
    }

    private static void ReadTyping(OnScreenKeyboard keyboard)
    {
        if (!keyboard.Visible)
        {
            while (Raylib.GetCharPressed() != 0) { }
            return;
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            keyboard.Type(char.ConvertFromUtf32(c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            KeyboardKeys.Apply(keyboard, Key.Backspace);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            KeyboardKeys.Apply(keyboard, Key.Enter);
    }

    private void ReadTilt(World world, float dt, float restingTilt)
    {
        var input = world.Input;
        input.Accelerometer = input.Accelerometer with { X = tilt.Next(TiltDirection(world), dt, restingTilt) };
    }

    /// <summary>Right (1), left (−1) or neither, from the held keys and a press on either half of the view.</summary>
    private static int TiltDirection(World world)
    {
        var input = world.Input;
        var right = input.IsKeyHeld(Key.Right) || Raylib.IsKeyDown(KeyboardKey.D);
        var left = input.IsKeyHeld(Key.Left) || Raylib.IsKeyDown(KeyboardKey.A);
        if (right != left) return right ? 1 : -1;
        if (!input.PointerHeld) return 0;
        return input.PointerPosition.X >= world.Screen.Width / 2f ? 1 : -1;
    }
}
