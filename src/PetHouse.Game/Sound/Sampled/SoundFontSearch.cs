namespace PetHouse.Game.Sound.Sampled;

/// <summary>
/// Where the instruments' SoundFont is looked for, as the game's text font is: the file named by
/// <c>PETHOUSE_SOUNDFONT</c>, else the system's General MIDI SoundFont folders (<c>default-GM.sf2</c>
/// first). A file is taken only when its header says it is a whole SoundFont; otherwise the reason is
/// kept for one clear warning and the built-in instruments play.
/// </summary>
public sealed record SoundFontSearch(SoundFontFile? Found, string? Warning)
{
    public const string Variable = "PETHOUSE_SOUNDFONT";

    private const string DefaultName = "default-GM.sf2";

    private static readonly string[] SystemFolders = ["/usr/share/sounds/sf2", "/usr/share/soundfonts", "/usr/local/share/sounds/sf2"];

    /// <summary>Nothing to look for: the built-in instruments play, without a warning.</summary>
    public static readonly SoundFontSearch None = new(null, null);

    /// <summary>Looks where the environment says, then in the system's folders.</summary>
    public static SoundFontSearch Run(Func<string, string?> environment)
    {
        var named = environment(Variable);
        if (!string.IsNullOrEmpty(named)) return Check(named);
        if (OperatingSystem.IsWindows()) return None;
        foreach (var folder in SystemFolders)
            if (Candidates(folder).FirstOrDefault() is { } path) return Check(path);
        return new(null, "No General MIDI SoundFont found (install fluid-soundfont-gm, or name one in "
            + Variable + "): the instruments use the built-in synthesis.");
    }

    /// <summary>Takes the file at <paramref name="path"/> if its header is a SoundFont's and the file is as long as the header says.</summary>
    public static SoundFontSearch Check(string path)
    {
        const string fallback = ": the instruments use the built-in synthesis.";
        if (Directory.Exists(path)) return new(null, $"The SoundFont \"{path}\" is a folder, not a file" + fallback);
        if (!File.Exists(path)) return new(null, $"The SoundFont \"{path}\" does not exist" + fallback);
        try
        {
            // A system's default-GM.sf2 is a link: the font it stands for is what is measured and kept.
            var info = new FileInfo(path);
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
            if (!info.Exists) return new(null, $"The SoundFont \"{path}\" links to a file that does not exist" + fallback);
            var problem = HeaderProblem(info.FullName, info.Length);
            if (problem is not null) return new(null, $"The SoundFont \"{path}\" {problem}" + fallback);
            return new(new SoundFontFile(info.FullName, info.Length, info.LastWriteTimeUtc), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, $"The SoundFont \"{path}\" cannot be read ({e.Message})" + fallback);
        }
    }

    private static IEnumerable<string> Candidates(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        var fonts = Directory.EnumerateFiles(folder, "*.sf2").Order(StringComparer.Ordinal).ToList();
        var preferred = fonts.Where(f => Path.GetFileName(f) == DefaultName);
        return preferred.Concat(fonts.Where(f => Path.GetFileName(f) != DefaultName));
    }

    /// <summary>What is wrong with the RIFF header, or null: "RIFF", the chunk's length, "sfbk".</summary>
    private static string? HeaderProblem(string path, long length)
    {
        Span<byte> header = stackalloc byte[12];
        using (var file = File.OpenRead(path))
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return "is too short to be a SoundFont";
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..].SequenceEqual("sfbk"u8)) return "is not a SoundFont";
        var declared = BitConverter.ToUInt32(header[4..8]) + 8L;
        return length < declared ? $"is cut short ({length} of its {declared} bytes)" : null;
    }
}
