using System.Diagnostics;
using System.Text.RegularExpressions;
using PetHouse.Desktop.Tests.Audio;
using PetHouse.Desktop.Tests.Window;
using PetHouse.Game.Sound;

namespace PetHouse.Desktop.Tests.Reliability;

/// <summary>
/// The real executable traced by strace while it plays with the microphone on: every connect() it makes
/// goes to a local socket of the X server, the sound server or the C library's name-service cache, and
/// it creates no audio file but the sampled music loops it renders into its cache folder, and nothing in
/// its save folder but its own settings.
/// </summary>
[Collection(VirtualAudio.Collection)]
public sealed partial class PrivacyWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>Scenes where the game listens, shows adverts or keeps scores: where a connection would be tempting.</summary>
    private static readonly string[] Scenes = ["MainRoom", "FreeCoinsScene", "MiniGame3_Leaderboard"];

    private static readonly string[] AudioExtensions = [".wav", ".raw", ".pcm", ".ogg", ".mp3", ".flac", ".opus", ".m4a", ".aac"];

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-privacy-");

    public PrivacyWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    [StraceFact]
    public void The_game_connects_only_to_local_x_and_sound_sockets_and_writes_no_audio()
    {
        var connects = new List<string>();
        var written = new List<string>();
        foreach (var scene in Scenes)
        {
            var trace = Trace(scene);
            connects.AddRange(trace.Where(line => line.Contains("connect(", StringComparison.Ordinal)));
            written.AddRange(trace.Select(WrittenFile).OfType<string>());
        }

        Assert.Contains(connects, line => line.Contains(".X11-unix/X", StringComparison.Ordinal));
        Assert.Contains(connects, line => line.Contains("/pulse/native\"", StringComparison.Ordinal) && line.EndsWith("= 0", StringComparison.Ordinal));
        Assert.DoesNotContain(connects, line => !IsLocalDesktopSocket(line));
        Assert.DoesNotContain(written, path => AudioExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()) && !IsMusicLoop(path));
        var save = PathOf("save") + "/";
        Assert.DoesNotContain(written, path => path.StartsWith(save, StringComparison.Ordinal) && !IsOwnSetting(path[save.Length..]));
    }

    /// <summary>Runs one scene for four seconds under strace and returns the traced calls.</summary>
    private string[] Trace(string scene)
    {
        var trace = PathOf($"trace-{scene}.txt");
        var start = new ProcessStartInfo("strace")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder.FullName,
        };
        foreach (var arg in new[] { "-f", "-qq", "-e", "trace=connect,openat,creat,rename,renameat,renameat2", "-o", trace,
                     Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", GameProcess.GameDll,
                     "--scene", scene, "--frames", "240", "--grant-permissions", "--save-dir", PathOf("save"), "--log", PathOf($"log-{scene}.txt") })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Display;
        start.Environment["XDG_CACHE_HOME"] = PathOf("cache");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{scene} under strace ran longer than 90 s.");
        }
        Assert.True(process.ExitCode == 0, $"{scene}: exit {process.ExitCode}: {output.Result}{errors.Result}");
        return File.ReadAllLines(trace);
    }

    /// <summary>
    /// A Unix socket of the desktop: the X server, the sound server (found where PulseAudio clients look
    /// for it), or glibc's name-service cache, which answers user look-ups on this machine.
    /// </summary>
    private static bool IsLocalDesktopSocket(string line)
    {
        var match = UnixConnect().Match(line);
        if (!match.Success) return false;
        var path = match.Groups["path"].Value;
        return path.StartsWith("/tmp/.X11-unix/X", StringComparison.Ordinal) || path.EndsWith("/native", StringComparison.Ordinal) && path.Contains("pulse", StringComparison.Ordinal)
            || path == "/var/run/nscd/socket";
    }

    /// <summary>The file a traced call opened for writing, created or renamed into; null for any other call.</summary>
    private static string? WrittenFile(string line)
    {
        var open = OpenForWrite().Match(line);
        if (open.Success) return open.Groups["path"].Value;
        var rename = RenameTo().Match(line);
        return rename.Success ? rename.Groups["path"].Value : null;
    }

    /// <summary>A rendered music loop in the game's own cache folder: named after one of the house's looping tunes.</summary>
    private bool IsMusicLoop(string path)
    {
        var cache = PathOf("cache") + "/PetHouse/";
        if (!path.StartsWith(cache, StringComparison.Ordinal)) return false;
        var name = Path.GetFileName(path);
        var dash = name.LastIndexOf('-');
        return dash > 0 && HouseSounds.Names.Contains(name[..dash]) && HouseSounds.IsMusic(name[..dash]);
    }

    private static bool IsOwnSetting(string name) =>
        name is "prefs.json" or "prefs.json.tmp" or "settings.json" or "settings.json.tmp";

    [GeneratedRegex("""connect\(\d+, \{sa_family=AF_UNIX, sun_path=@?"(?<path>[^"]+)"\}""")]
    private static partial Regex UnixConnect();

    [GeneratedRegex("""(?:openat\(AT_FDCWD, |creat\()"(?<path>[^"]+)", (?:[A-Z_|]*(?:O_WRONLY|O_RDWR|O_CREAT))""")]
    private static partial Regex OpenForWrite();

    [GeneratedRegex("""rename(?:at2?)?\(.*"[^"]+", (?:AT_FDCWD, )?"(?<path>[^"]+)""")]
    private static partial Regex RenameTo();
}

/// <summary>A window test that also needs strace; skipped with the reason where either is missing.</summary>
public sealed class StraceFactAttribute : FactAttribute
{
    public StraceFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window tests run under Xvfb, on Linux.";
        else if (VirtualDisplay.XvfbPath is null) Skip = VirtualDisplay.MissingReason;
        else if (!VirtualAudio.IsAvailable) Skip = "pulseaudio, parecord and paplay are needed (apt-get install pulseaudio pulseaudio-utils)";
        else if (!VirtualAudio.OnPath("strace")) Skip = "strace is needed to watch the game's connections (apt-get install strace)";
    }
}
