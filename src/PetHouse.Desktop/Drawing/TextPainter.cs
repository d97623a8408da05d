using System.Numerics;
using PetHouse.Engine.Rendering;
using Raylib_cs;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// Draws and measures text in the bold sans face. The face is rasterised into atlases at sizes a
/// quarter octave apart, each loaded the first time a size needs it, so letters stay crisp at any
/// window scale. Drawing walks the string's characters itself: nothing is allocated per frame.
/// </summary>
public sealed unsafe class TextPainter : IDisposable
{
    private const float LineSpacing = 1.15f;
    private const int MinAtlasSize = 12;
    private const int MaxAtlasSize = 256;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? fontPath;
    private readonly Dictionary<int, Font> atlases = [];
    private Font builtIn;
    private bool builtInLoaded;

    /// <param name="fontPath">A TrueType face, or null for raylib's built-in font.</param>
    public TextPainter(string? fontPath) => this.fontPath = fontPath;

    public bool UsesBuiltInFont => fontPath is null;

    /// <summary>How many sizes of the face have been rasterised so far.</summary>
    public int AtlasCount => atlases.Count;

    /// <summary>The width in window pixels of one line of text at <paramref name="size"/> pixels.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float size)
    {
        var font = FontFor(size);
        var scale = size / font.BaseSize;
        var width = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            var codepoint = Next(line, ref i);
            width += Advance(font, codepoint) * scale;
        }
        return width;
    }

    /// <summary>The width of the widest line and the height of all lines, in window pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        var widest = 0f;
        var lines = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            widest = MathF.Max(widest, MeasureLine(line, size));
            lines++;
        }
        return new Vector2(widest, LineHeight(size) * Math.Max(1, lines) - (LineSpacing - 1f) * size);
    }

    public static float LineHeight(float size) => size * LineSpacing;

    /// <summary>One line with its top-left corner at <paramref name="topLeft"/>; the colour is premultiplied.</summary>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 topLeft, float size, Color color)
    {
        var font = FontFor(size);
        var scale = size / font.BaseSize;
        var x = topLeft.X;
        for (var i = 0; i < line.Length; i++)
        {
            var codepoint = Next(line, ref i);
            if (codepoint != ' ') Raylib.DrawTextCodepoint(font, codepoint, new Vector2(x, topLeft.Y), size, color);
            x += Advance(font, codepoint) * scale;
        }
    }

    /// <summary>
    /// Text placed in a window rectangle by its anchor (each line aligned on its own), with an outline of
    /// <paramref name="outlineWidth"/> pixels when <paramref name="outline"/> is visible.
    /// </summary>
    public void DrawInRect(ReadOnlySpan<char> text, Rectangle rect, float size, TextAnchor anchor, Color color, Color outline, float outlineWidth)
    {
        Wrap(text, rect.Width, size);
        var height = LineHeight(size) * Math.Max(1, wrapped.Count) - (LineSpacing - 1f) * size;
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var top = rect.Y + (rect.Height - height) * row * 0.5f;
        foreach (var (start, length) in wrapped)
        {
            var line = text.Slice(start, length);
            var width = MeasureLine(line, size);
            var left = rect.X + (rect.Width - width) * column * 0.5f;
            if (outline.A > 0 && outlineWidth > 0) DrawOutline(line, new Vector2(left, top), size, outline, outlineWidth);
            DrawLine(line, new Vector2(left, top), size, color);
            top += LineHeight(size);
        }
    }

    /// <summary>The drawn lines of the last wrapped text, as start and length in it.</summary>
    private readonly List<(int Start, int Length)> wrapped = [];

    /// <summary>Splits the text into its lines, breaking a line too wide for the rectangle at its spaces.</summary>
    private void Wrap(ReadOnlySpan<char> text, float width, float size)
    {
        wrapped.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            WrapLine(text, start, end, width, size);
            start = end + 1;
        }
    }

    private void WrapLine(ReadOnlySpan<char> text, int start, int end, float width, float size)
    {
        while (MeasureLine(text[start..end], size) > width)
        {
            var space = LastSpace(text, start, end);
            while (space > start && MeasureLine(text[start..space], size) > width)
                space = LastSpace(text, start, space);
            if (space <= start) break;
            wrapped.Add((start, space - start));
            start = space + 1;
        }
        wrapped.Add((start, end - start));
    }

    /// <summary>The index of the last space in text[start..end], or -1 when there is none.</summary>
    private static int LastSpace(ReadOnlySpan<char> text, int start, int end)
    {
        var at = text[start..end].LastIndexOf(' ');
        return at < 0 ? -1 : start + at;
    }

    public void Dispose()
    {
        foreach (var font in atlases.Values) Raylib.UnloadFont(font);
        atlases.Clear();
        if (builtInLoaded) Raylib.UnloadTexture(builtIn.Texture);
        builtInLoaded = false;
    }

    private void DrawOutline(ReadOnlySpan<char> line, Vector2 at, float size, Color outline, float width)
    {
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            DrawLine(line, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width, size, outline);
        }
    }

    private Font FontFor(float size)
    {
        if (fontPath is null) return BuiltIn();
        var atlasSize = AtlasSize(size);
        if (atlases.TryGetValue(atlasSize, out var font)) return font;
        font = Raylib.LoadFontEx(fontPath, atlasSize, Codepoints, Codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return BuiltIn();
        Premultiply(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlases[atlasSize] = font;
        return font;
    }

    /// <summary>The atlas size for drawing at a size: the nearest quarter octave at or above it.</summary>
    public static int AtlasSize(float size)
    {
        var clamped = Math.Clamp(size, MinAtlasSize, MaxAtlasSize);
        var steps = MathF.Ceiling(MathF.Log2(clamped / MinAtlasSize) * 4f - 1e-3f);
        return Math.Min(MaxAtlasSize, (int)MathF.Ceiling(MinAtlasSize * MathF.Pow(2f, steps / 4f)));
    }

    private Font BuiltIn()
    {
        if (builtInLoaded) return builtIn;
        builtIn = Raylib.GetFontDefault();
        // The default font's atlas belongs to raylib; draw from a premultiplied copy of it.
        builtIn.Texture = PremultipliedCopy(builtIn.Texture);
        builtInLoaded = true;
        return builtIn;
    }

    /// <summary>Font atlases come with white letters in the alpha channel; the frame blends premultiplied.</summary>
    private static void Premultiply(ref Texture2D texture)
    {
        var premultiplied = PremultipliedCopy(texture);
        Raylib.UnloadTexture(texture);
        texture = premultiplied;
    }

    /// <summary>
    /// A premultiplied copy of an atlas. A gray-and-alpha atlas stays two bytes a pixel, its gray scaled
    /// by its alpha in place: converting the biggest atlas to colour went through a float copy of 16
    /// bytes a pixel (32 MB for the 256-pixel face) and kept a texture twice the size.
    /// </summary>
    private static Texture2D PremultipliedCopy(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        if (image.Format == PixelFormat.UncompressedGrayAlpha) PremultiplyGrayAlpha(image);
        else
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref image);
        }
        var premultiplied = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return premultiplied;
    }

    private static void PremultiplyGrayAlpha(Image image)
    {
        var pixels = new Span<byte>(image.Data, 2 * image.Width * image.Height);
        for (var i = 0; i < pixels.Length; i += 2)
            pixels[i] = (byte)((pixels[i] * pixels[i + 1] + 127) / 255);
    }

    private static float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private static int Next(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    /// <summary>Latin-1 (32-255, with ÷ and ×) and the typographic marks game texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var set = new SortedSet<int>();
        for (var c = 32; c <= 255; c++) set.Add(c);
        foreach (var c in "÷×‘’“”…–—•€") set.Add(c);
        return [.. set];
    }
}
