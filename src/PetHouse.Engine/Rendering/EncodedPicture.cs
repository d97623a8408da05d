using System.Text;

namespace PetHouse.Engine.Rendering;

/// <summary>
/// Turns encoded picture bytes into a sprite, as a texture's image loading does: the engine's own SVG
/// text as it is, a PNG or JPEG wrapped into an SVG at the image's own size. Bytes that are none of
/// these leave a blank texture of the size asked for.
/// </summary>
public static class EncodedPicture
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static Sprite Decode(string name, byte[]? bytes, int width, int height)
    {
        if (bytes is { Length: > 0 })
        {
            if (IsSvg(bytes)) return new Sprite(name, Encoding.UTF8.GetString(bytes));
            if (PngSize(bytes) is { } png) return Wrapped(name, bytes, "image/png", png);
            if (JpegSize(bytes) is { } jpeg) return Wrapped(name, bytes, "image/jpeg", jpeg);
        }
        return new Sprite(name, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\"></svg>");
    }

    private static bool IsSvg(byte[] bytes)
    {
        var head = Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 256)).TrimStart('\uFEFF', ' ', '\r', '\n', '\t');
        return head.StartsWith("<svg", StringComparison.Ordinal) || head.StartsWith("<?xml", StringComparison.Ordinal);
    }

    /// <summary>The width and height from the PNG header chunk, which always comes first.</summary>
    private static (int, int)? PngSize(byte[] b)
    {
        if (b.Length < 24 || !b.AsSpan(0, 8).SequenceEqual(PngSignature)) return null;
        return (BigEndian(b, 16, 4), BigEndian(b, 20, 4));
    }

    /// <summary>The width and height from the first start-of-frame marker of a JPEG.</summary>
    private static (int, int)? JpegSize(byte[] b)
    {
        if (b.Length < 4 || b[0] != 0xFF || b[1] != 0xD8) return null;
        var i = 2;
        while (i + 9 < b.Length && b[i] == 0xFF)
        {
            var marker = b[i + 1];
            var isFrame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (isFrame) return (BigEndian(b, i + 7, 2), BigEndian(b, i + 5, 2));
            i += 2 + BigEndian(b, i + 2, 2);
        }
        return null;
    }

    private static Sprite Wrapped(string name, byte[] bytes, string type, (int Width, int Height) size) => new(name,
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size.Width}\" height=\"{size.Height}\">"
        + $"<image width=\"{size.Width}\" height=\"{size.Height}\" href=\"data:{type};base64,{Convert.ToBase64String(bytes)}\"/></svg>");

    private static int BigEndian(byte[] b, int at, int count)
    {
        var v = 0;
        for (var k = 0; k < count; k++) v = (v << 8) | b[at + k];
        return v;
    }
}
