using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using PetHouse.Desktop.Icons;
using PetHouse.Desktop.Tests.Window;

namespace PetHouse.Desktop.Tests.Release;

/// <summary>
/// The published linux-x64 build, run as a player's machine would run it: no .NET anywhere, a real X
/// display, no sound device. It must start, draw the room, show the pet's face as its window icon, say
/// its version, save, and print nothing on stderr but the game's own lines.
/// </summary>
public sealed partial class PublishedBuildTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int ViewWidth = 540, ViewHeight = 960;
    private const int Frames = 240;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);

    [PublishedBuildFact]
    public void Says_its_version_without_dotnet()
    {
        var (status, output, errors) = Finish(WithoutDotnet.Start(PublishedBuild.Executable, ["--version"], new Dictionary<string, string>()));
        Assert.Equal(0, status);
        Assert.Equal($"Pet House {PublishedBuild.Version}", output.Trim());
        Assert.Equal("", errors);
    }

    [PublishedBuildFact]
    public void Plays_a_room_with_its_icon_and_title_and_a_quiet_stderr_without_dotnet()
    {
        var folder = Directory.CreateTempSubdirectory("pethouse-published-run-").FullName;
        try
        {
            var shot = Path.Combine(folder, "room.png");
            var save = Path.Combine(folder, "save");
            // A runtime folder of its own: no sound server is found there, so the game has no sound device.
            var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["XDG_RUNTIME_DIR"] = folder };
            using var game = WithoutDotnet.Start(PublishedBuild.Executable,
                ["--scene", "MainRoom", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--seed", "1",
                 "--save-dir", save, "--screenshot", shot], environment);
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            var window = WaitForWindow("Pet House", game);
            var title = Xprop(window, "WM_NAME");
            var icon = WaitForIcon(window, game);
            var (status, _, stderr) = Finish(game, output, errors);

            Assert.Equal(0, status);
            Assert.Contains("\"Pet House\"", title);
            AssertIconIsThePetsFace(icon);
            AssertOnlyTheGamesOwnLines(stderr);
            Assert.Contains("No sound device", stderr);
            using (var picture = new Picture(shot))
            {
                // The window is fitted to the display, so the view keeps its shape, not its size.
                Assert.Equal(ViewHeight / (double)ViewWidth, picture.Height / (double)picture.Width, 0.01);
                // The room's wall, furniture and the pet: a blank or half-drawn view has a handful of colours.
                Assert.True(picture.DistinctColours([0, 0, picture.Width, picture.Height], picture.Width) > 2000, "the room was not drawn");
            }
            // The settings are written through System.Text.Json's reflection, which a trimmed build could lose.
            using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(save, "settings.json")));
            Assert.True(settings.RootElement.TryGetProperty("ApiLevel", out _), "the settings were saved without their fields");
            JsonDocument.Parse(File.ReadAllText(Path.Combine(save, "prefs.json"))).Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every size the window offers is the pet's face as the game renders it, pixel for pixel within rounding.</summary>
    private static void AssertIconIsThePetsFace(string xprop)
    {
        var values = xprop[(xprop.IndexOf('=') + 1)..]
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(v => uint.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var sizes = new List<int>();
        for (var at = 0; at < values.Length;)
        {
            var (width, height) = ((int)values[at], (int)values[at + 1]);
            Assert.Equal(width, height);
            using var expected = IconPicture.Render(width);
            for (var i = 0; i < width * height; i++)
            {
                var argb = values[at + 2 + i];
                var pixel = expected.GetPixel(i % width, i / width);
                var got = ((argb >> 24) & 0xFF, (argb >> 16) & 0xFF, (argb >> 8) & 0xFF, argb & 0xFF);
                var want = ((uint)pixel.Alpha, (uint)pixel.Red, (uint)pixel.Green, (uint)pixel.Blue);
                Assert.True(Near(got, want), $"icon {width} px, pixel {i % width},{i / width}: ARGB {got} instead of {want}");
            }
            sizes.Add(width);
            at += 2 + width * height;
        }
        Assert.Contains(16, sizes);
        Assert.Contains(32, sizes);
        Assert.Contains(256, sizes);
    }

    private static bool Near((uint, uint, uint, uint) a, (uint, uint, uint, uint) b) =>
        Math.Abs((int)a.Item1 - (int)b.Item1) <= 2 && Math.Abs((int)a.Item2 - (int)b.Item2) <= 2
        && Math.Abs((int)a.Item3 - (int)b.Item3) <= 2 && Math.Abs((int)a.Item4 - (int)b.Item4) <= 2;

    /// <summary>The game's log lines ("frame N WARNING: ...") and nothing from a library: no ALSA, Mesa or GLFW chatter.</summary>
    private static void AssertOnlyTheGamesOwnLines(string stderr)
    {
        foreach (var line in stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(GameWarning().IsMatch(line), $"stderr has a line that is not the game's own warning: {line}\n{stderr}");
    }

    [GeneratedRegex(@"^frame \d+ WARNING: ")]
    private static partial Regex GameWarning();

    private string WaitForWindow(string title, Process game)
    {
        var deadline = DateTime.UtcNow + RunLimit;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var tree = X11("xwininfo", "-root", "-tree");
            var line = tree.Split('\n').FirstOrDefault(l => l.Contains($"\"{title}\":", StringComparison.Ordinal));
            if (line is not null) return line.Trim().Split(' ')[0];
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"No window titled \"{title}\" appeared.");
    }

    /// <summary>The window's icon as xprop prints its numbers; the window opens a moment before the game gives it one.</summary>
    private string WaitForIcon(string window, Process game)
    {
        var deadline = DateTime.UtcNow + RunLimit;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var icon = Xprop(window, "-len", "4000000", "-notype", "-f", "_NET_WM_ICON", "32c", "=$0+\n", "_NET_WM_ICON");
            if (icon.StartsWith("_NET_WM_ICON=", StringComparison.Ordinal)) return icon;
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("The game's window got no icon while it ran.");
    }

    private string Xprop(string window, params string[] args) => X11("xprop", ["-id", window, .. args]);

    private string X11(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return output.Result;
    }

    private static (int Status, string Output, string Errors) Finish(Process process) =>
        Finish(process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());

    private static (int Status, string Output, string Errors) Finish(Process process, Task<string> output, Task<string> errors)
    {
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The published game ran longer than {RunLimit.TotalSeconds} s.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }
}

/// <summary>A test of the published build: skipped, with the reason, where it cannot be run without .NET under Xvfb.</summary>
public sealed class PublishedBuildFactAttribute : FactAttribute
{
    public PublishedBuildFactAttribute()
    {
        if (WithoutDotnet.Unavailable is { } reason) Skip = reason;
        else if (VirtualDisplay.XvfbPath is null) Skip = VirtualDisplay.MissingReason;
        else if (!File.Exists("/usr/bin/xprop") || !File.Exists("/usr/bin/xwininfo"))
            Skip = "xprop and xwininfo are missing: the icon test reads the window's properties with them (apt-get install x11-utils).";
    }
}
