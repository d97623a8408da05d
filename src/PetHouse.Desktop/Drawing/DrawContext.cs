using System.Numerics;
using PetHouse.Desktop.Hosting;
using PetHouse.Engine;
using Raylib_cs;

namespace PetHouse.Desktop.Drawing;

/// <summary>What every painter needs in a frame: the world, where the view sits in the window, the caches.</summary>
public sealed class DrawContext(SpriteTextures sprites, TextPainter text)
{
    public SpriteTextures Sprites { get; } = sprites;
    public TextPainter Text { get; } = text;
    public World World { get; private set; } = null!;
    public ViewLayout Layout { get; private set; }

    public void BeginFrame(World world, ViewLayout layout)
    {
        World = world;
        Layout = layout;
    }

    /// <summary>Limits drawing to the view, so nothing spills onto the bars around it.</summary>
    public void ClipToView() => Raylib.BeginScissorMode((int)MathF.Floor(Layout.OffsetX), (int)MathF.Floor(Layout.OffsetY),
        (int)MathF.Ceiling(Layout.PixelWidth), (int)MathF.Ceiling(Layout.PixelHeight));

    /// <summary>A screen rectangle (origin bottom-left) in window pixels.</summary>
    public Rectangle ToWindow(ScreenRect rect)
    {
        var topLeft = Layout.ToWindow(new Vector2(rect.X, rect.YMax));
        return new Rectangle(topLeft.X, topLeft.Y, rect.Width * Layout.Scale, rect.Height * Layout.Scale);
    }

    /// <summary>A rectangle measured from the view's top-left in window pixels.</summary>
    public Rectangle TopLeftToWindow(ScreenRect rect)
    {
        var topLeft = Layout.TopLeftToWindow(new Vector2(rect.X, rect.Y));
        return new Rectangle(topLeft.X, topLeft.Y, rect.Width * Layout.Scale, rect.Height * Layout.Scale);
    }

    /// <summary>A world point seen by a camera, in window pixels.</summary>
    public Vector2 WorldToWindow(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return Layout.ToWindow(new Vector2(screen.X, screen.Y));
    }
}
