using PetHouse.Game.Art;

namespace PetHouse.Desktop.Icons;

/// <summary>
/// Writes the pet's face as the icon files the packages carry: pethouse.svg, PNGs of the usual
/// launcher sizes (pethouse-SIZE.png), pethouse.ico for the Windows build and pethouse.icns for the
/// macOS bundle. The packaging script asks for them, so every package's icon is the game's own art.
/// </summary>
public static class IconFiles
{
    public static readonly int[] PngSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The side the scalable picture declares; launchers scale it as they please.</summary>
    private const int SvgPixels = 512;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int pixels) => pngs.TryGetValue(pixels, out var png) ? png : pngs[pixels] = IconPicture.Png(pixels);
        File.WriteAllText(Path.Combine(folder, "pethouse.svg"), PetPortrait.Svg(SvgPixels));
        foreach (var size in PngSizes) File.WriteAllBytes(Path.Combine(folder, $"pethouse-{size}.png"), Png(size));
        using (var ico = File.Create(Path.Combine(folder, "pethouse.ico")))
            IcoFile.Write(ico, IcoFile.Sizes.Select(s => (s, Png(s))).ToList());
        using var icns = File.Create(Path.Combine(folder, "pethouse.icns"));
        IcnsFile.Write(icns, Png);
    }
}
