namespace PetHouse.Desktop.Icons;

/// <summary>
/// A Windows icon file whose images are PNG, as Windows has read them since Vista: a six-byte header,
/// a sixteen-byte entry per image, then the images. The build embeds it in PetHouse.exe.
/// </summary>
public static class IcoFile
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    public static void Write(Stream stream, IReadOnlyList<(int Pixels, byte[] Png)> images)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        var offset = HeaderBytes + EntryBytes * images.Count;
        foreach (var (pixels, png) in images)
        {
            // A side of 256 is written as 0: the field is one byte.
            writer.Write((byte)(pixels >= 256 ? 0 : pixels));
            writer.Write((byte)(pixels >= 256 ? 0 : pixels));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write((uint)png.Length);
            writer.Write((uint)offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) writer.Write(png);
    }
}
