namespace PetHouse.Game.Sound.Sampled;

/// <summary>
/// A General MIDI SoundFont on this machine whose header checked out, and what identifies this copy of
/// it: its path (a link followed to its file), size and time of change. A cached loop made from it stays good while all three do, so
/// a start with a warm cache never has to read the file.
/// </summary>
public sealed record SoundFontFile(string Path, long Size, DateTime ModifiedUtc)
{
    /// <summary>Licences of the SoundFonts that systems ship, by file name, for the credits.</summary>
    private static readonly Dictionary<string, string> KnownLicences = new(StringComparer.OrdinalIgnoreCase)
    {
        ["FluidR3_GM"] = "MIT licence",
        ["FluidR3_GS"] = "MIT licence",
        ["TimGM6mb"] = "GPL 2 licence",
        ["GeneralUser GS"] = "GeneralUser GS licence",
    };

    /// <summary>The file's own name (a link such as default-GM.sf2 was followed to the font it stands for).</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The line in the game's credits: the SoundFont by name and, where known, its licence.</summary>
    public string Credit
    {
        get
        {
            var name = Name;
            return KnownLicences.TryGetValue(name, out var licence)
                ? $"Instruments: {name} SoundFont ({licence})"
                : $"Instruments: {name} SoundFont";
        }
    }
}
