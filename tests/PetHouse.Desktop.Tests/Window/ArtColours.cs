using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>Colours of the game's art that several window tests look for in their screenshots.</summary>
internal static class ArtColours
{
    /// <summary>The brown of titles, labels and typed names.</summary>
    public static readonly SKColor TextBrown = new(0x5B, 0x3A, 0x29);

    /// <summary>The fur of the yellow pet.</summary>
    public static readonly SKColor PetYellow = new(0xFF, 0xC8, 0x3D);
}
