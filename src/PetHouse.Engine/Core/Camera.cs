using System.Numerics;

namespace PetHouse.Engine;

/// <summary>
/// An orthographic camera looking along +z. <see cref="OrthographicSize"/> is half the view's height in
/// world units. The main camera is the active one on the object tagged "MainCamera".
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw in rising depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>The world point seen at a screen point; the screen z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var cam = Transform.Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        return new Vector3(
            cam.X + (screen.X / Screen.Width * 2f - 1f) * halfW,
            cam.Y + (screen.Y / Screen.Height * 2f - 1f) * halfH,
            cam.Z + screen.Z);
    }

    /// <summary>The screen point of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cam = Transform.Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        return new Vector3(
            ((world.X - cam.X) / halfW + 1f) * 0.5f * Screen.Width,
            ((world.Y - cam.Y) / halfH + 1f) * 0.5f * Screen.Height,
            world.Z - cam.Z);
    }

    /// <summary>The world point of a viewport point (0..1 across the view).</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    /// <summary>The world-space rectangle the camera shows: (left, bottom, width, height).</summary>
    public (float Left, float Bottom, float Width, float Height) WorldView
    {
        get
        {
            var cam = Transform.Position;
            var h = OrthographicSize * 2f;
            var w = h * Aspect;
            return (cam.X - w / 2f, cam.Y - h / 2f, w, h);
        }
    }
}
