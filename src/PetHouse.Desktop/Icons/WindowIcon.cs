using Raylib_cs;

namespace PetHouse.Desktop.Icons;

/// <summary>
/// Gives the open window the pet's face as its icon, at the sizes window managers and task bars pick
/// from. On macOS the window system ignores this; the application bundle's icon stands there.
/// </summary>
public static class WindowIcon
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static unsafe void Apply()
    {
        var bitmaps = Sizes.Select(IconPicture.Render).ToArray();
        try
        {
            var images = stackalloc Image[bitmaps.Length];
            for (var i = 0; i < bitmaps.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)bitmaps[i].GetPixels(),
                    Width = bitmaps[i].Width,
                    Height = bitmaps[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window system copies the pixels, so the bitmaps can go once this returns.
            Raylib.SetWindowIcons(images, bitmaps.Length);
        }
        finally
        {
            foreach (var bitmap in bitmaps) bitmap.Dispose();
        }
    }
}
