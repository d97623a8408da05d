using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>A screenshot, read for the questions the window tests ask of it.</summary>
public sealed class Picture : IDisposable
{
    private readonly SKBitmap bitmap;

    public Picture(string path) =>
        bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture.");

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    /// <summary>The distinct colours inside a rectangle given in logical pixels of a view <paramref name="viewWidth"/> wide.</summary>
    public int DistinctColours(double[] rect, int viewWidth) => Pixels(rect, viewWidth).Distinct().Count();

    /// <summary>How many pixels inside the rectangle are within <paramref name="tolerance"/> of a colour in every channel.</summary>
    public int CountNear(double[] rect, int viewWidth, SKColor colour, int tolerance) =>
        Pixels(rect, viewWidth).Count(p =>
            Math.Abs(p.Red - colour.Red) <= tolerance && Math.Abs(p.Green - colour.Green) <= tolerance
            && Math.Abs(p.Blue - colour.Blue) <= tolerance);

    public void Dispose() => bitmap.Dispose();

    private IEnumerable<SKColor> Pixels(double[] rect, int viewWidth)
    {
        var scale = Width / (double)viewWidth;
        var x0 = Math.Clamp((int)(rect[0] * scale), 0, Width);
        var y0 = Math.Clamp((int)(rect[1] * scale), 0, Height);
        var x1 = Math.Clamp((int)((rect[0] + rect[2]) * scale), 0, Width);
        var y1 = Math.Clamp((int)((rect[1] + rect[3]) * scale), 0, Height);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                yield return bitmap.GetPixel(x, y);
    }
}
