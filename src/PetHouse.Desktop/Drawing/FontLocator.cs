/*
 * Picks one bold font file by asking the operating system where it keeps its fonts. Find branches
 * on the platform: Windows and macOS go straight to a fixed list of candidates, while elsewhere
 * fontconfig is asked first and the Linux list is the fallback. Nothing is cached, so each call
 * searches again, and null means that no candidate was found.
 */
using System.Diagnostics;

namespace PetHouse.Desktop.Drawing;

/// <summary>Finds a bold sans TrueType face on this machine; the game ships no font of its own.</summary>
public static class FontLocator
{
    private static readonly string[] WindowsFaces = ["arialbd.ttf", "segoeuib.ttf", "verdanab.ttf", "tahomabd.ttf"];

    private static readonly string[] MacFaces =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    private static readonly string[] LinuxFaces =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
    ];

    /// <summary>The path of a bold sans face, or null when there is none.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return FirstExisting(WindowsFaces.Select(f => Path.Combine(folder, f)));
        }
        if (OperatingSystem.IsMacOS()) return FirstExisting(MacFaces);
        return AskFontconfig() ?? FirstExisting(LinuxFaces);
    }

    /// <summary>Whether raylib can load the file as a font: TrueType or OpenType outlines.</summary>
    public static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontconfig()
    {
        try
        {
            // Asks fc-match for just the file path of its best bold sans match, read from standard
            // output.
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            // Fontconfig answers with its closest match whatever the format, so the extension and
            // the file are checked before the path is accepted.
            return process.ExitCode == 0 && IsTrueType(path) && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match is not installed; null sends Find on to the
            // fixed list.
            return null;
        }
    }

    /// <summary>
    /// List order is preference order: the search stops at the first file that exists.
    /// </summary>
    private static string? FirstExisting(IEnumerable<string> paths) => paths.FirstOrDefault(File.Exists);
}
