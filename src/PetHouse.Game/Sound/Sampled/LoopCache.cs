using System.Text;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.Sound.Sampled;

/// <summary>
/// The sampled loops already rendered, one WAV file per tune in the user's cache folder. A file's name
/// carries a key of the SoundFont's path, size and time of change and of the tune as this build of the
/// game writes it, so a changed SoundFont or a changed tune is rendered afresh, and the SoundFont is
/// never read to find a loop. Files are written to a temporary name and renamed into place, so a loop
/// is whole or absent.
/// </summary>
public sealed class LoopCache(string folder)
{
    private static readonly Guid TuneVersion = typeof(LoopCache).Assembly.ManifestModule.ModuleVersionId;

    public string Folder { get; } = folder;

    /// <summary>The user's cache folder for the game: XDG on Linux and macOS, the local application data on Windows.</summary>
    public static string DefaultFolder(Func<string, string?> environment, bool windows)
    {
        if (windows && environment("LOCALAPPDATA") is { Length: > 0 } local) return Path.Combine(local, "PetHouse");
        if (environment("XDG_CACHE_HOME") is { Length: > 0 } xdg) return Path.Combine(xdg, "PetHouse");
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", "PetHouse");
    }

    /// <summary>The cached loop of the tune made with the SoundFont, or null when there is none (or it cannot be read).</summary>
    public AudioClip? Read(string tune, SoundFontFile font)
    {
        var path = PathOf(tune, font);
        try
        {
            using var file = File.OpenRead(path);
            return WaveFile.Read(file, tune);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Keeps the loop for the next start and drops the tune's loops of other SoundFonts or builds; false when the folder cannot be written.</summary>
    public bool Write(string tune, SoundFontFile font, AudioClip clip)
    {
        var path = PathOf(tune, font);
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                WaveFile.Write(file, clip);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            DropOthers(tune, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return false;
        }
    }

    public string PathOf(string tune, SoundFontFile font) => Path.Combine(Folder, $"{tune}-{Key(tune, font)}.wav");

    /// <summary>
    /// A 64-bit FNV-1a hash of what the loop depends on. Nothing here needs a cryptographic hash, and one
    /// would load the system's crypto library, megabytes the game has no other use for.
    /// </summary>
    private static string Key(string tune, SoundFontFile font)
    {
        const ulong offset = 14695981039346656037, prime = 1099511628211;
        var hash = offset;
        foreach (var b in Encoding.UTF8.GetBytes($"{font.Path}\n{font.Size}\n{font.ModifiedUtc.Ticks}\n{tune}\n{TuneVersion}"))
            hash = (hash ^ b) * prime;
        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void DropOthers(string tune, string kept)
    {
        foreach (var old in Directory.EnumerateFiles(Folder, tune + "-*.wav"))
            if (old != kept && Path.GetFileName(old).Length == Path.GetFileName(kept).Length) TryDelete(old);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file another copy of the game still reads goes with a later write.
        }
    }
}
