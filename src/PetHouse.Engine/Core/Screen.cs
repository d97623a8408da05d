namespace PetHouse.Engine;

public enum ScreenOrientation { Portrait, Landscape }

/// <summary>
/// The view in logical pixels: 540×960 in portrait, 960×540 in landscape, whatever the real window size.
/// Screen coordinates have their origin at the bottom-left corner with y pointing up.
/// </summary>
public sealed class Screen
{
    public const int PortraitWidth = 540;
    public const int PortraitHeight = 960;

    public int Width { get; private set; } = PortraitWidth;
    public int Height { get; private set; } = PortraitHeight;
    public ScreenOrientation Orientation { get; private set; } = ScreenOrientation.Portrait;

    /// <summary>The real size of the drawn view in device pixels; the logical size until a host sets it.</summary>
    public int PixelWidth => pixelWidth ?? Width;
    public int PixelHeight => pixelHeight ?? Height;

    private int? pixelWidth;
    private int? pixelHeight;

    /// <summary>Tells the game how many device pixels the view covers (the desktop host does, on every resize).</summary>
    public void SetPixelSize(int width, int height)
    {
        pixelWidth = width;
        pixelHeight = height;
    }

    /// <summary>How long the device may idle before dimming; the desktop ignores it, scenes set it.</summary>
    public int SleepTimeout { get; set; }

    /// <summary>Turns the view; the desktop host turns the window with it.</summary>
    public void SetOrientation(ScreenOrientation orientation)
    {
        Orientation = orientation;
        (Width, Height) = orientation == ScreenOrientation.Portrait
            ? (PortraitWidth, PortraitHeight)
            : (PortraitHeight, PortraitWidth);
    }

    /// <summary>Converts a point measured from the top-left (as in a screenshot) to screen coordinates.</summary>
    public System.Numerics.Vector2 FromTopLeft(float x, float y) => new(x, Height - y);
}
