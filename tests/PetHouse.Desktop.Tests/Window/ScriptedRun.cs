using System.Globalization;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// One run of the real game in the virtual display, described option by option and started by
/// <see cref="Run"/>:
/// <code>
/// using var run = new ScriptedRun(display, "Tiles").Scene("MiniGame2").Frames(360)
///     .Script("at 30 tap Button_Start").ShotAt(20, "start").ShotAtEnd("return-home").Run();
/// Assert.Equal("MiniGame2", run.Dump.Scene);
/// </code>
/// Every run gets a temporary folder of its own: the game's working folder, with its save, input
/// script, log and dumps. Named screenshots go to window-shots/GAME/ beside the tests, for people to
/// look at. By default the game runs without sound, so that it cannot reach the private sound server
/// the audio tests start and stop.
/// </summary>
public sealed class ScriptedRun(VirtualDisplay display, string game)
{
    private readonly List<string> options = [];
    private readonly List<(int Frame, string Name)> shots = [];
    private readonly List<int> frameShots = [];
    private readonly List<int> dumps = [];
    private string? endShot;
    private int? frames;
    private string? script;
    private string? prefs;
    private string? saveToCopy;
    private bool sound;

    /// <summary>window-shots/GAME/ under the test output, where the named screenshots of the game's runs go.</summary>
    private bool recordPrograms;

    public string ShotsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "window-shots", game);

    /// <summary>Starts in the scene instead of at the splash.</summary>
    public ScriptedRun Scene(string name) => Option("--scene", name);

    /// <summary>Quits after this many frames; every run needs a count.</summary>
    public ScriptedRun Frames(int count)
    {
        frames = count;
        return this;
    }

    /// <summary>Seeds the game's random draws, so the run repeats exactly.</summary>
    public ScriptedRun Seed(int seed) => Option("--seed", seed.ToString(CultureInfo.InvariantCulture));

    public ScriptedRun GrantPermissions() => Option("--grant-permissions");

    /// <summary>Measures the scenes (or "tour") instead of playing; the figures come out in <see cref="FinishedRun.Output"/>.</summary>
    public ScriptedRun Bench(string scenes) => Option("--bench", scenes);

    /// <summary>Plays these input script lines; even an empty script takes the pointer away from the device.</summary>
    public ScriptedRun Script(string lines)
    {
        script = lines;
        return this;
    }

    /// <summary>Starts from a save holding these preferences (the text of prefs.json).</summary>
    public ScriptedRun Prefs(string json)
    {
        prefs = json;
        return this;
    }

    /// <summary>Starts from a copy of the save an earlier run left behind.</summary>
    public ScriptedRun WithSaveOf(FinishedRun earlier)
    {
        saveToCopy = earlier.SaveFolder;
        return this;
    }

    /// <summary>A screenshot after the frame, kept as window-shots/GAME/NAME.png.</summary>
    public ScriptedRun ShotAt(int frame, string name)
    {
        shots.Add((frame, name));
        return this;
    }

    /// <summary>Screenshots after the frames, each kept as window-shots/GAME/NAME.png.</summary>
    public ScriptedRun ShotsAt(params (int Frame, string Name)[] screenshots)
    {
        shots.AddRange(screenshots);
        return this;
    }

    /// <summary>A screenshot after the last frame, kept as window-shots/GAME/NAME.png.</summary>
    public ScriptedRun ShotAtEnd(string name)
    {
        endShot = name;
        return this;
    }

    /// <summary>A screenshot after the frame in the run's own folder, for the test to keep or drop with <see cref="FinishedRun.KeepShot"/>.</summary>
    public ScriptedRun ShotAt(int frame)
    {
        frameShots.Add(frame);
        return this;
    }

    /// <summary>A scene dump after the frame, read with <see cref="FinishedRun.DumpAt"/>.</summary>
    public ScriptedRun DumpAt(int frame)
    {
        dumps.Add(frame);
        return this;
    }

    /// <summary>
    /// Puts first on the game's PATH an <c>xdg-open</c> and a <c>notify-send</c> that only write their
    /// arguments, one call a line, into <see cref="FinishedRun.StartedPrograms"/>: nothing really opens.
    /// </summary>
    public ScriptedRun RecordingPrograms()
    {
        recordPrograms = true;
        return this;
    }

    /// <summary>Lets the game reach the sound server of this process's environment, such as the audio tests' virtual one.</summary>
    public ScriptedRun WithSound()
    {
        sound = true;
        return this;
    }

    /// <summary>
    /// Runs the game to its end and checks that it exited with 0 and logged no error. The run's folder
    /// goes when the returned run is disposed.
    /// </summary>
    public FinishedRun Run()
    {
        if (frames is null) throw new InvalidOperationException("A scripted run needs a frame count: call Frames.");
        var folder = Directory.CreateTempSubdirectory($"pethouse-{game.ToLowerInvariant()}-");
        try
        {
            var run = new FinishedRun(folder, ShotsFolder, Start(folder));
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            Assert.DoesNotContain("ERROR", run.Log);
            return run;
        }
        catch
        {
            folder.Delete(recursive: true);
            throw;
        }
    }

    private GameRun Start(DirectoryInfo folder)
    {
        string In(string name) => Path.Combine(folder.FullName, name);
        var save = Directory.CreateDirectory(In(FinishedRun.SaveName)).FullName;
        if (saveToCopy is not null) CopyFolder(saveToCopy, save);
        if (prefs is not null) File.WriteAllText(Path.Combine(save, "prefs.json"), prefs);
        List<string> args =
        [
            .. options, "--frames", frames!.Value.ToString(CultureInfo.InvariantCulture), "--save-dir", save,
            "--log", In(FinishedRun.LogName), "--dump", In(FinishedRun.DumpName),
        ];
        if (script is not null)
        {
            File.WriteAllText(In("script.txt"), script);
            args.AddRange(["--input", In("script.txt")]);
        }
        foreach (var frame in dumps) args.AddRange(["--dump-at", $"{frame}:{In(FinishedRun.DumpNameAt(frame))}"]);
        foreach (var frame in frameShots) args.AddRange(["--screenshot-at", $"{frame}:{In(FinishedRun.ShotNameAt(frame))}"]);
        foreach (var (frame, name) in shots) args.AddRange(["--screenshot-at", $"{frame}:{FreshShot(name)}"]);
        if (endShot is not null) args.AddRange(["--screenshot", FreshShot(endShot)]);
        // A long run (a minute of sound and more) is allowed twice its frames' time at 60 a second, for a loaded machine.
        var limit = TimeSpan.FromSeconds(Math.Max(GameProcess.Limit.TotalSeconds, frames.Value / 60.0 * 2));
        return GameProcess.Run(args, GameEnvironment(folder), folder.FullName, limit);
    }

    /// <summary>The path of a named screenshot, with the one an earlier run left there removed so it cannot pass for this run's.</summary>
    private string FreshShot(string name)
    {
        var path = Path.Combine(Directory.CreateDirectory(ShotsFolder).FullName, name + ".png");
        File.Delete(path);
        return path;
    }

    private Dictionary<string, string?> GameEnvironment(DirectoryInfo folder)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null };
        if (recordPrograms) environment["PATH"] = RecordingBin(folder) + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        if (sound) return environment;
        // No sound device at all: no server address, no ALSA configuration, and a runtime folder with no server in it.
        environment["PULSE_SERVER"] = null;
        environment["ALSA_CONFIG_PATH"] = null;
        environment["XDG_RUNTIME_DIR"] = folder.CreateSubdirectory("runtime").FullName;
        return environment;
    }

    private static string RecordingBin(DirectoryInfo folder)
    {
        var bin = folder.CreateSubdirectory("bin").FullName;
        var record = Path.Combine(folder.FullName, FinishedRun.StartedName);
        foreach (var program in new[] { "xdg-open", "notify-send" })
        {
            var path = Path.Combine(bin, program);
            File.WriteAllText(path, $"#!/bin/sh\necho \"{program} $*\" >> \"{record}\"\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return bin;
    }

    private ScriptedRun Option(params string[] words)
    {
        options.AddRange(words);
        return this;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
