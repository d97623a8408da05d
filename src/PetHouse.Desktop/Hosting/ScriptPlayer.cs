using System.Numerics;
using PetHouse.Desktop.Options;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Plays an input script into the world: before each frame it applies that frame's events. Presses of
/// keys and taps last one frame and are released before the next; a held key stays down for its frames.
/// Window sizes go to <paramref name="resizeWindow"/>, which the window host gives.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptEvent> events, Action<int, int>? resizeWindow = null)
{
    private readonly List<Key> keysToRelease = [];
    private readonly Dictionary<Key, long> heldUntil = [];
    private int next;
    private long frame;
    private bool tapToRelease;

    /// <summary>The tilt the script set last; the device tilt rests there when no key is held.</summary>
    public float Tilt { get; private set; }

    /// <summary>True while a "hold" line keeps <paramref name="key"/> down in the current frame.</summary>
    public bool Holds(Key key) => heldUntil.TryGetValue(key, out var last) && frame <= last;

    /// <summary>Applies the events of <paramref name="frame"/> (counted from 1); runs before that frame.</summary>
    public void BeforeFrame(long frame, World world)
    {
        this.frame = frame;
        var input = world.Input;
        foreach (var key in keysToRelease) input.SetKey(key, false);
        keysToRelease.Clear();
        if (tapToRelease)
        {
            input.SetPointer(input.PointerPosition, false);
            tapToRelease = false;
        }
        while (next < events.Count && events[next].Frame <= frame) Apply(events[next++], world);
    }

    private void Apply(ScriptEvent e, World world)
    {
        var input = world.Input;
        var point = world.Screen.FromTopLeft(e.X, e.Y);
        switch (e.Action)
        {
            case ScriptAction.Press: input.SetPointer(point, true); break;
            case ScriptAction.Release: input.SetPointer(point, false); break;
            case ScriptAction.Move: input.SetPointer(point, input.PointerHeld); break;
            case ScriptAction.Tap: Tap(e.Argument, world); break;
            case ScriptAction.Key: PressKey(e.Key, input); break;
            case ScriptAction.Hold: heldUntil[e.Key] = e.Frame + (long)e.X - 1; break;
            case ScriptAction.Text: input.Keyboard.Type(e.Argument); break;
            case ScriptAction.Tilt:
                Tilt = e.X;
                input.Accelerometer = input.Accelerometer with { X = e.X };
                break;
            case ScriptAction.Window: resizeWindow?.Invoke((int)e.X, (int)e.Y); break;
        }
    }

    private void Tap(string name, World world)
    {
        Vector2 centre;
        try { centre = HeadlessHost.CentreOf(world, name); }
        catch (InvalidOperationException e)
        {
            world.Log.Error($"Input script: cannot tap \"{name}\": {e.Message}");
            return;
        }
        world.Input.SetPointer(centre, true);
        tapToRelease = true;
    }

    private void PressKey(Key key, InputState input)
    {
        input.SetKey(key, true);
        keysToRelease.Add(key);
        KeyboardKeys.Apply(input.Keyboard, key);
    }
}
