using System.Numerics;
using PetHouse.Engine.Ui;

namespace PetHouse.Engine.Rendering;

/// <summary>
/// Where an object shows on screen: its user-interface rectangle, or the bounds of its renderer
/// projected through the main camera. Hosts use it to tap objects by name and to report layouts.
/// </summary>
public static class ScreenBounds
{
    /// <summary>The width of a bold sans letter as a share of its height, for text bounds without a font.</summary>
    public const float AverageLetterWidth = 0.6f;

    /// <summary>The object's on-screen rectangle in screen coordinates (origin bottom-left), or null when it shows nothing.</summary>
    public static ScreenRect? Of(SceneObject obj)
    {
        var uiRect = obj.GetBehaviour<UiRect>();
        if (uiRect is not null && uiRect.IsActiveAndEnabled) return uiRect.ScreenRect;
        var renderer = obj.GetBehaviour<Renderer>();
        if (renderer is null || !renderer.IsActiveAndEnabled) return null;
        var camera = ViewCamera(obj.World);
        if (camera is null || !TryLocalRect(renderer, out var min, out var max)) return null;
        return Project(camera, renderer.Transform.LocalToWorld, min, max);
    }

    /// <summary>The rectangle measured from the top-left corner (as in a screenshot).</summary>
    public static ScreenRect ToTopLeft(ScreenRect rect, Screen screen) =>
        new(rect.X, screen.Height - rect.YMax, rect.Width, rect.Height);

    /// <summary>The main camera, else the first enabled camera: the one that shows the world.</summary>
    public static Camera? ViewCamera(World world)
    {
        var main = world.MainCamera;
        if (main is not null) return main;
        var all = world.AllBehaviours;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Camera c && c.IsActiveAndEnabled) return c;
        return null;
    }

    /// <summary>
    /// The renderer's rectangle in its object's local units (before the transform): a sprite around its
    /// pivot, a mesh around its centre, a text around its anchor (with an average letter width).
    /// </summary>
    public static bool TryLocalRect(Renderer renderer, out Vector2 min, out Vector2 max)
    {
        switch (renderer)
        {
            case SpriteRenderer { Sprite: { } sprite }:
                var size = sprite.WorldSize;
                min = -sprite.Pivot * size;
                max = min + size;
                return true;
            case MeshRenderer mesh:
                min = -mesh.Size / 2;
                max = mesh.Size / 2;
                return true;
            case TextMesh text when text.Text.Length > 0:
                var extent = new Vector2(LongestLine(text.Text) * AverageLetterWidth, LineCount(text.Text)) * text.CharacterSize;
                min = -AnchorPoint(text.Anchor) * extent;
                max = min + extent;
                return true;
            default:
                min = max = default;
                return false;
        }
    }

    /// <summary>Where the anchor sits in a text's box, 0..1 from the bottom-left.</summary>
    public static Vector2 AnchorPoint(TextAnchor anchor)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return new Vector2(column * 0.5f, 1f - row * 0.5f);
    }

    /// <summary>The screen rectangle around a local rectangle moved by <paramref name="localToWorld"/> and seen by the camera.</summary>
    public static ScreenRect Project(Camera camera, Matrix4x4 localToWorld, Vector2 min, Vector2 max)
    {
        var a = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(min.X, min.Y, 0), localToWorld));
        var b = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(max.X, min.Y, 0), localToWorld));
        var c = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(max.X, max.Y, 0), localToWorld));
        var d = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(min.X, max.Y, 0), localToWorld));
        var x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new ScreenRect(x0, y0, x1 - x0, y1 - y0);
    }

    private static int LongestLine(string text)
    {
        var longest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { current = 0; continue; }
            longest = Math.Max(longest, ++current);
        }
        return longest;
    }

    private static int LineCount(string text)
    {
        var lines = 1;
        foreach (var ch in text)
            if (ch == '\n') lines++;
        return lines;
    }
}
