using System.Numerics;

namespace PetHouse.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger on the screen, in screen coordinates.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);

/// <summary>Keys the desktop maps for the game: Escape is the phone's back key.</summary>
public enum Key { Back, Space, Up, Down, Left, Right, Enter, Backspace }

/// <summary>
/// The input of the current frame, as data: the host writes it before the frame and the behaviours read
/// it. Positions are screen coordinates (logical pixels, origin bottom-left).
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = [];
    private readonly bool[] keysHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private Vector2 lastPointer;
    private bool pressOnKeyboard;

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The primary pointer is down (including the frame it went down).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's horizontal movement this frame in hundredths of the screen width.</summary>
    public float HorizontalAxis { get; private set; }

    /// <summary>The fingers on the screen this frame (the primary pointer is finger 0).</summary>
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>The device's tilt: x from −1 (left) to 1 (right).</summary>
    public Vector3 Accelerometer { get; set; }

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackKeyDown => keysDown[(int)Key.Back];

    public bool IsKeyDown(Key key) => keysDown[(int)key];

    /// <summary>Takes this frame's press of the key: whoever reads it later in the frame sees none.</summary>
    internal void Consume(Key key) => keysDown[(int)key] = false;
    public bool IsKeyHeld(Key key) => keysHeld[(int)key];

    public OnScreenKeyboard Keyboard { get; } = new();

    // ---- written by the host, between frames ----

    private float screenWidth = Screen.PortraitWidth;

    /// <summary>
    /// Moves the primary pointer and sets whether it is down; the frame's edges follow from the change. A press
    /// that lands on the open on-screen keyboard belongs to the keyboard: the game sees none of it.
    /// </summary>
    public void SetPointer(Vector2 position, bool down)
    {
        if (down && !PointerHeld && !pressOnKeyboard) pressOnKeyboard = Keyboard.Covers(position);
        if (!down) pressOnKeyboard = false;
        if (pressOnKeyboard) down = false;
        var moved = position != PointerPosition;
        if (down && !PointerHeld) PointerDown = true;
        if (!down && PointerHeld) PointerUp = true;
        PointerHeld = down;
        PointerPosition = position;
        var phase = PointerDown ? TouchPhase.Began : PointerUp ? TouchPhase.Ended : moved ? TouchPhase.Moved : TouchPhase.Stationary;
        SetPrimaryTouch(down || PointerUp, phase);
    }

    /// <summary>Adds an extra finger for this frame (the window system's real touches), unless it is on the open keyboard.</summary>
    public void AddTouch(Touch touch)
    {
        if (!Keyboard.Covers(touch.Position)) touches.Add(touch);
    }

    public void SetKey(Key key, bool held)
    {
        if (held && !keysHeld[(int)key]) keysDown[(int)key] = true;
        keysHeld[(int)key] = held;
    }

    internal void BeginFrame(int width)
    {
        screenWidth = width;
        HorizontalAxis = (PointerPosition.X - lastPointer.X) / screenWidth * 100f / 5f;
        lastPointer = PointerPosition;
    }

    /// <summary>Clears the this-frame edges once the frame has run.</summary>
    internal void EndFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Array.Clear(keysDown);
        touches.Clear();
        if (PointerHeld) touches.Add(new Touch(0, PointerPosition, TouchPhase.Stationary));
    }

    private void SetPrimaryTouch(bool present, TouchPhase phase)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id != 0) continue;
            if (present) touches[i] = new Touch(0, PointerPosition, phase);
            else touches.RemoveAt(i);
            return;
        }
        if (present) touches.Insert(0, new Touch(0, PointerPosition, phase));
    }
}

/// <summary>
/// The phone's on-screen keyboard. A behaviour opens it; the host shows a text-entry bar, writes what is
/// typed into <see cref="Text"/> and sets <see cref="Done"/> on Enter.
/// </summary>
public sealed class OnScreenKeyboard
{
    /// <summary>How much of the view, from its bottom edge, the open keyboard covers, in logical pixels.</summary>
    public const float Height = 132f;

    public bool Visible { get; private set; }
    public string Text { get; set; } = "";

    /// <summary>True when the keyboard is open over <paramref name="position"/> (screen pixels from the bottom-left).</summary>
    public bool Covers(Vector2 position) => Visible && position.Y < Height;

    /// <summary>True from the frame Enter was pressed until the keyboard is opened again.</summary>
    public bool Done { get; private set; }

    /// <summary>Shows the keyboard with a starting text.</summary>
    public void Open(string text = "")
    {
        Visible = true;
        Done = false;
        Text = text;
    }

    public void Close() => Visible = false;

    /// <summary>Host side: the user typed text.</summary>
    public void Type(string typed)
    {
        if (!Visible) return;
        Text += typed;
    }

    /// <summary>Host side: the user removed the last character.</summary>
    public void Backspace()
    {
        if (Visible && Text.Length > 0) Text = Text[..^1];
    }

    /// <summary>Host side: the user pressed Enter.</summary>
    public void Submit()
    {
        if (!Visible) return;
        Done = true;
        Visible = false;
    }

}
