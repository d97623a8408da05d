using System.Numerics;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Where the logical view sits in the window: scaled to fit, centred, with bars on the two spare sides.
/// Window points are pixels from the window's top-left; screen points are logical pixels from the view's
/// bottom-left, as the engine measures them.
/// </summary>
public readonly record struct ViewLayout(int ViewWidth, int ViewHeight, float Scale, float OffsetX, float OffsetY)
{
    public static ViewLayout Fit(int viewWidth, int viewHeight, int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0.01f, MathF.Min(windowWidth / (float)viewWidth, windowHeight / (float)viewHeight));
        return new ViewLayout(viewWidth, viewHeight, scale,
            (windowWidth - viewWidth * scale) / 2f, (windowHeight - viewHeight * scale) / 2f);
    }

    public float PixelWidth => ViewWidth * Scale;
    public float PixelHeight => ViewHeight * Scale;

    /// <summary>A screen point (bottom-left origin) in window pixels.</summary>
    public Vector2 ToWindow(Vector2 screen) => new(OffsetX + screen.X * Scale, OffsetY + (ViewHeight - screen.Y) * Scale);

    /// <summary>A point measured from the view's top-left, in window pixels.</summary>
    public Vector2 TopLeftToWindow(Vector2 fromTopLeft) => new(OffsetX + fromTopLeft.X * Scale, OffsetY + fromTopLeft.Y * Scale);

    /// <summary>A window pixel as a screen point; points over the bars fall outside the view.</summary>
    public Vector2 ToScreen(Vector2 window) => new((window.X - OffsetX) / Scale, ViewHeight - (window.Y - OffsetY) / Scale);
}
