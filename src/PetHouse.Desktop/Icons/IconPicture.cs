using PetHouse.Game.Art;
using SkiaSharp;
using Svg.Skia;

namespace PetHouse.Desktop.Icons;

/// <summary>The pet's face rasterised at one size, for the window's icon and the packages' icon files.</summary>
public static class IconPicture
{
    /// <summary>
    /// The face <paramref name="pixels"/> wide and high in straight (not premultiplied) RGBA, as window
    /// systems and PNG files want it. Drawn from the SVG at that size, so small icons stay sharp.
    /// </summary>
    public static SKBitmap Render(int pixels)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(PetPortrait.Svg(pixels))
                      ?? throw new InvalidOperationException("The pet's face could not be read as SVG.");
        var bitmap = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The face at that size as PNG bytes.</summary>
    public static byte[] Png(int pixels)
    {
        using var bitmap = Render(pixels);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
