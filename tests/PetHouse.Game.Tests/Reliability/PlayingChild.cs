using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Tests.Reliability;

/// <summary>
/// A small child at the screen: taps (mostly on something that is showing, sometimes anywhere, even off
/// the edge), drags and swipes, several fingers at once, the back key, tilts, typing of awkward text, and
/// the window losing and regaining focus or being resized, talking to the microphone and pulling it out. Each
/// <see cref="Play"/> is one such action and ends with every finger lifted and every key released.
/// </summary>
public sealed class PlayingChild
{
    private readonly HeadlessHost host;
    private readonly Random random;
    private readonly float[] voice = new float[HeadlessHost.AudioFramesPerStep];
    private bool talking;
    private bool unplugged;

    public PlayingChild(HeadlessHost host, Random random)
    {
        this.host = host;
        this.random = random;
        host.World.Microphone.AddDevice(Microphone);
    }

    /// <summary>The microphone the child talks into, captured in real time frame by frame.</summary>
    public TestMicrophone Microphone { get; } = new();

    /// <summary>Text the keyboard gets: nothing, very long, emoji, control characters, right-to-left.</summary>
    public static readonly string[] AwkwardTexts =
    [
        "",
        new string('W', 1000),
        "🐯🐶💩👨‍👩‍👧‍👦🏳️‍🌈",
        "\u0000\u0007\b\t\n\r\u001b\u007f",
        "مرحبا بالعالم \u202Eabc\u202C שלום",
        "Ann \"O'Brien\" <b>{}</b> %s %d \\",
    ];

    private readonly List<SceneObject> shown = [];

    /// <summary>Frames the actions have run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Inputs sent: presses, moves, releases, keys, tilts and texts.</summary>
    public long Inputs { get; private set; }

    public void Play()
    {
        var roll = random.Next(100);
        if (roll < 40) Tap(ShownPoint());
        else if (roll < 50) Tap(AnyPoint());
        else if (roll < 62) Drag(ShownPoint(), AnyPoint(), random.Next(2, 30));
        else if (roll < 68) Drag(AnyPoint(), AnyPoint(), 2);
        else if (roll < 73) Fingers();
        else if (roll < 79) Key(Engine.Key.Back);
        else if (roll < 82) Key((Key)random.Next(1, 8));
        else if (roll < 86) Tilt();
        else if (roll < 90) TypeText();
        else if (roll < 92) LoseFocus();
        else if (roll < 95) talking = !talking;
        else if (roll < 96) PullMicrophone();
        else if (roll < 97) ResizeWindow();
        else Idle(random.Next(1, 120));
    }

    private void Tap(Vector2 at)
    {
        Send(() => host.Press(at.X, at.Y));
        Step(random.Next(1, 4));
        Send(host.Release);
        Step(1);
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        Send(() => host.Press(from.X, from.Y));
        Step(1);
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Send(() => host.MoveTo(p.X, p.Y));
            Step(1);
        }
        Send(host.Release);
        Step(1);
    }

    /// <summary>Several fingers down at once, as a child's whole hand lands on the screen.</summary>
    private void Fingers()
    {
        var count = random.Next(2, 6);
        var first = ShownPoint();
        Send(() => host.Press(first.X, first.Y));
        for (var frame = 0; frame < 6; frame++)
        {
            for (var id = 1; id < count; id++)
            {
                var p = AnyPoint();
                var phase = frame == 0 ? TouchPhase.Began : frame == 5 ? TouchPhase.Ended : TouchPhase.Moved;
                Send(() => host.Input.AddTouch(new Touch(id, p, phase)));
            }
            Step(1);
        }
        Send(host.Release);
        Step(1);
    }

    private void Key(Key key)
    {
        Send(() => host.Input.SetKey(key, true));
        Step(random.Next(1, 3));
        Send(() => host.Input.SetKey(key, false));
        Step(1);
    }

    private void Tilt()
    {
        var x = (float)(random.NextDouble() * 2.4 - 1.2);
        Send(() => host.Tilt(x));
        Step(random.Next(1, 60));
    }

    private void TypeText()
    {
        var text = AwkwardTexts[random.Next(AwkwardTexts.Length)];
        var submit = random.Next(2) == 0;
        Send(() => host.Type(text, submit));
        if (random.Next(4) == 0) Send(host.Input.Keyboard.Backspace);
        Step(1);
    }

    private void LoseFocus()
    {
        Send(() => host.World.SetPaused(true));
        Step(random.Next(1, 30));
        Send(() => host.World.SetPaused(false));
        Step(1);
    }

    private void Idle(int frames) => Step(frames);

    /// <summary>The window squeezed or stretched: from a single pixel to far larger than the view.</summary>
    private void ResizeWindow()
    {
        var (width, height) = (random.Next(1, 3000), random.Next(1, 3000));
        Send(() => host.World.Screen.SetPixelSize(width, height));
        Step(1);
    }

    private void PullMicrophone()
    {
        unplugged = !unplugged;
        if (unplugged) Send(Microphone.Unplug);
        else Send(Microphone.PlugIn);
    }

    private void Send(Action input)
    {
        input();
        Inputs++;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Speak();
            host.Step();
            Frames++;
        }
    }

    /// <summary>One frame of sound into the microphone: a loud babble while talking, room noise otherwise.</summary>
    private void Speak()
    {
        var loudness = talking ? 0.6f : 0.002f;
        for (var i = 0; i < voice.Length; i++) voice[i] = (float)(random.NextDouble() * 2 - 1) * loudness;
        Microphone.Feed(voice);
    }

    private Vector2 AnyPoint()
    {
        var screen = host.World.Screen;
        return new Vector2((float)(random.NextDouble() * (screen.Width + 40) - 20),
            (float)(random.NextDouble() * (screen.Height + 40) - 20));
    }

    /// <summary>The centre of a random active object with a rectangle on screen, or any point when none shows.</summary>
    private Vector2 ShownPoint()
    {
        shown.Clear();
        foreach (var root in host.World.Roots) CollectShown(root.Transform);
        if (shown.Count == 0) return AnyPoint();
        var rect = ScreenBounds.Of(shown[random.Next(shown.Count)]);
        return rect?.Center ?? AnyPoint();
    }

    private void CollectShown(Transform t)
    {
        if (!t.SceneObject.ActiveSelf) return;
        if (ScreenBounds.Of(t.SceneObject) is not null) shown.Add(t.SceneObject);
        for (var i = 0; i < t.ChildCount; i++) CollectShown(t.GetChild(i));
    }
}
