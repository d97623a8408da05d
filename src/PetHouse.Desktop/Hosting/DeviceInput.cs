using System.Numerics;
using PetHouse.Engine;
using Raylib_cs;
using Key = PetHouse.Engine.Key;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Writes the window's input into the world before each frame: the mouse as the primary touch, extra
/// touches, the mapped keys, typed text for the on-screen keyboard, and arrow keys or A/D as the tilt.
/// </summary>
public sealed class DeviceInput
{
    private const int MaxTouches = 10;

    /// <summary>How fast the tilt eases toward its target, per second.</summary>
    private const float TiltRate = 8f;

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
    private float tilt;
    private float lastRestingTilt;

    /// <summary>
    /// Reads the devices into <paramref name="world"/>'s input. With <paramref name="pointerFromDevice"/> false
    /// (a script plays the pointer) the mouse and touches are left alone.
    /// </summary>
    public void BeforeFrame(World world, ViewLayout layout, float dt, bool pointerFromDevice, float restingTilt)
    {
        var input = world.Input;
        if (pointerFromDevice) ReadPointer(input, layout);
        ReadKeys(input);
        ReadTyping(input.Keyboard);
        ReadTilt(input, dt, restingTilt);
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

    private static void ReadKeys(InputState input)
    {
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var (game, device, other) = KeyMap[i];
            input.SetKey(game, Raylib.IsKeyDown(device) || Raylib.IsKeyDown(other));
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

    private void ReadTilt(InputState input, float dt, float restingTilt)
    {
        var right = Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D);
        var left = Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A);
        // A scripted tilt takes effect at once; keys ease in and out.
        if (restingTilt != lastRestingTilt) tilt = restingTilt;
        lastRestingTilt = restingTilt;
        var target = right || left ? (right ? 1f : 0f) - (left ? 1f : 0f) : restingTilt;
        tilt += (target - tilt) * (1f - MathF.Exp(-TiltRate * dt));
        if (MathF.Abs(target - tilt) < 1e-3f) tilt = target;
        input.Accelerometer = input.Accelerometer with { X = Math.Clamp(tilt, -1f, 1f) };
    }
}
