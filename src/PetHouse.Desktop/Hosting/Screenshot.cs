using Raylib_cs;

namespace PetHouse.Desktop.Hosting;

/// <summary>Saves the view (without the bars around it) as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Runs after the frame is drawn and before it is shown.</summary>
    public static void Save(ViewLayout layout, string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The screen image may be larger than the window on high-density displays.
        var density = image.Width / (float)Math.Max(1, Raylib.GetScreenWidth());
        var crop = new Rectangle(
            MathF.Round(layout.OffsetX * density), MathF.Round(layout.OffsetY * density),
            MathF.Round(layout.PixelWidth * density), MathF.Round(layout.PixelHeight * density));
        Raylib.ImageCrop(ref image, crop);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!written) throw new IOException($"The screenshot could not be written to {path}.");
    }
}
