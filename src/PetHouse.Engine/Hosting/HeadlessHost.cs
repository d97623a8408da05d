using System.Numerics;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Hosting;

/// <summary>
/// Runs a world without a window: frames of exactly 1/60 s on a clock the caller steps, with input the
/// caller injects. Tests drive the whole game through it. Pointer coordinates here are screen
/// coordinates (origin bottom-left); <see cref="Screen.FromTopLeft"/> converts screenshot coordinates.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Stereo frames of sound rendered with every frame: 735 at 44100 Hz.</summary>
    public const int AudioFramesPerStep = AudioMixer.OutputRate / 60;

    private readonly float[] audioFrame = new float[AudioFramesPerStep * AudioMixer.Channels];

    public HeadlessHost(WorldSettings? settings = null)
    {
        World = new World(settings ?? new WorldSettings { RethrowFaults = true });
    }

    public World World { get; }
    public Log Log => World.Log;
    public PreferencesStore Prefs => World.Prefs;
    public InputState Input => World.Input;

    /// <summary>Everything the mixer rendered since the host started or a test last cleared it.</summary>
    public AudioCapture AudioOutput { get; } = new();

    /// <summary>Runs one frame, then renders its 1/60 s of sound as a device would pull it.</summary>
    public void Step()
    {
        World.RunFrame(FrameSeconds);
        World.Audio.Render(audioFrame);
        AudioOutput.Append(audioFrame);
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a scene and runs the frame in which it takes effect.</summary>
    public void LoadScene(string name)
    {
        World.Scenes.Load(name);
        Step();
    }

    /// <summary>Puts the pointer down at a screen point for the next frame.</summary>
    public void Press(float x, float y) => Input.SetPointer(new Vector2(x, y), true);

    /// <summary>Moves the held (or hovering) pointer for the next frame.</summary>
    public void MoveTo(float x, float y) => Input.SetPointer(new Vector2(x, y), Input.PointerHeld);

    /// <summary>Lifts the pointer for the next frame, where it is or at a new point.</summary>
    public void Release() => Input.SetPointer(Input.PointerPosition, false);

    public void Release(float x, float y) => Input.SetPointer(new Vector2(x, y), false);

    /// <summary>Presses for one frame and releases in the next: a tap.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Step();
        Release();
        Step();
    }

    /// <summary>Taps the centre of the named active object's on-screen rectangle (see <see cref="ScreenBounds"/>).</summary>
    public void Tap(string objectName)
    {
        var centre = CentreOf(World, objectName);
        Tap(centre.X, centre.Y);
    }

    /// <summary>The screen point at the centre of a named active object; throws when it is missing or shows nothing.</summary>
    public static Vector2 CentreOf(World world, string objectName)
    {
        var obj = world.Find(objectName)
            ?? throw new InvalidOperationException($"No active object is named \"{objectName}\".");
        var rect = ScreenBounds.Of(obj)
            ?? throw new InvalidOperationException($"\"{objectName}\" has no rectangle on screen.");
        return rect.Center;
    }

    /// <summary>Presses, moves in <paramref name="frames"/> even steps, and releases: a swipe or drag.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from.X, from.Y);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            MoveTo(p.X, p.Y);
            Step();
        }
        Release();
        Step();
    }

    /// <summary>Presses and releases a key over two frames (Key.Back is the phone's back key).</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Sets the accelerometer's x tilt (−1 to 1).</summary>
    public void Tilt(float x) => Input.Accelerometer = new Vector3(x, 0, 0);

    /// <summary>Types into the on-screen keyboard and, when asked, presses Enter.</summary>
    public void Type(string text, bool submit = false)
    {
        Input.Keyboard.Type(text);
        if (submit) Input.Keyboard.Submit();
    }
}
