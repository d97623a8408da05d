using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace PetHouse.Engine.Rendering;

/// <summary>
/// A picture made from SVG text. Its size in pixels comes from the SVG's width and height (or its
/// viewBox); <see cref="PixelsPerUnit"/> sets its size in world units, and <see cref="Pivot"/> (0..1 from
/// the bottom-left) is the point placed at the object's position. The desktop rasterises it at the
/// window's scale and caches it by <see cref="Name"/>.
/// </summary>
public sealed partial class Sprite
{
    public Sprite(string name, string svg, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Name = name;
        Svg = svg;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        (Width, Height) = ReadSize(svg);
    }

    public string Name { get; }
    public string Svg { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>The picture's size in pixels at the reference size.</summary>
    public float Width { get; }
    public float Height { get; }

    /// <summary>The picture's size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;

    private static (float, float) ReadSize(string svg)
    {
        var width = Number(WidthAttribute().Match(svg));
        var height = Number(HeightAttribute().Match(svg));
        if (width > 0 && height > 0) return (width, height);
        var box = ViewBox().Match(svg);
        if (!box.Success) return (100f, 100f);
        var parts = box.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4
            ? (float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture))
            : (100f, 100f);
    }

    private static float Number(Match m) =>
        m.Success && float.TryParse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    [GeneratedRegex("<svg[^>]*?\\swidth=\"([0-9.]+)(?:px)?\"")]
    private static partial Regex WidthAttribute();

    [GeneratedRegex("<svg[^>]*?\\sheight=\"([0-9.]+)(?:px)?\"")]
    private static partial Regex HeightAttribute();

    [GeneratedRegex("<svg[^>]*?\\sviewBox=\"([^\"]+)\"")]
    private static partial Regex ViewBox();
}
