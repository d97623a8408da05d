/*
 * Feeds hand-built picture bytes to the decoder and checks the size of the sprite that comes back,
 * with a 128 by 128 blank as the fallback.
 */
using System.Text;
using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Tests.Rendering;

public class EncodedPictureTests
{
    /// <summary>
    /// Holds just the signature and the IHDR fields, with no checksum or pixel data, so the size
    /// must come from the header. Sizes are big-endian: 300 is written as 0, 0, 1, 44. Two bytes
    /// are filled, so 65535 is the largest size.
    /// </summary>
    private static byte[] Png(int width, int height) =>
    [
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
        0, 0, (byte)(width >> 8), (byte)width, 0, 0, (byte)(height >> 8), (byte)height, 8, 6, 0, 0, 0,
    ];

    /// <summary>
    /// An APP0 segment of length 4 comes before the frame header, so a reader must skip by segment
    /// length to reach the size. Height is stored before width, the reverse of PNG.
    /// </summary>
    private static byte[] Jpeg(int width, int height) =>
    [
        0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0, 0, 0xFF, 0xC0, 0, 11, 8,
        (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 0, 0, 0,
    ];

    public static TheoryData<string, byte[]?, float, float> Cases => new()
    {
        { "svg", Encoding.UTF8.GetBytes("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"30\"/>"), 40, 30 },
        { "png", Png(300, 250), 300, 250 },
        { "jpeg", Jpeg(640, 480), 640, 480 },
        { "junk", [1, 2, 3, 4, 5], 128, 128 },
        { "none", null, 128, 128 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_picture_takes_its_own_size_and_undecodable_bytes_leave_the_blank_texture(string kind, byte[]? bytes, float width, float height)
    {
        var sprite = EncodedPicture.Decode(kind, bytes, 128, 128);
        Assert.Equal((width, height), (sprite.Width, sprite.Height));
        if (kind is "png" or "jpeg") Assert.Contains($"data:image/{kind};base64,", sprite.Svg);
    }
}
