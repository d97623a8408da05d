using System.Text.Json;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// What a <see cref="ScriptedRun"/> left behind: the exit code and printed text, the log, the scene
/// dumps, the save and the screenshots. Disposing it deletes the run's folder; the kept screenshots stay.
/// </summary>
public sealed class FinishedRun : IDisposable
{
    internal const string SaveName = "save";
    internal const string LogName = "log.txt";
    internal const string DumpName = "dump.json";

    private readonly GameRun process;
    private readonly string shotsFolder;
    private readonly Dictionary<int, DumpedScene> dumpsAt = [];
    private DumpedScene? dump;
    private JsonDocument? prefs;

    internal FinishedRun(DirectoryInfo folder, string shotsFolder, GameRun process)
    {
        Folder = folder;
        this.shotsFolder = shotsFolder;
        this.process = process;
        var log = Path.Combine(folder.FullName, LogName);
        Log = File.Exists(log) ? File.ReadAllText(log) : throw new Xunit.Sdk.XunitException($"The game wrote no log: {process.Errors}");
    }

    internal static string DumpNameAt(int frame) => $"dump-{frame:D4}.json";

    internal static string ShotNameAt(int frame) => $"shot-{frame:D4}.png";

    public int ExitCode => process.ExitCode;

    /// <summary>What the game printed on standard output.</summary>
    public string Output => process.Output;

    /// <summary>What the game printed on standard error: its warnings and errors among them.</summary>
    public string Errors => process.Errors;

    /// <summary>Every log line of the run, "frame N LEVEL: text".</summary>
    public string Log { get; }

    /// <summary>The game's working folder, which holds everything of the run but the kept screenshots.</summary>
    public DirectoryInfo Folder { get; }

    public string SaveFolder => Path.Combine(Folder.FullName, SaveName);

    public const string StartedName = "started-programs.txt";

    /// <summary>The calls the recording programs got (see <see cref="ScriptedRun.RecordingPrograms"/>), one a line.</summary>
    public string[] StartedPrograms
    {
        get
        {
            var path = Path.Combine(Folder.FullName, StartedName);
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
    }

    /// <summary>The scene and its objects after the last frame.</summary>
    public DumpedScene Dump => dump ??= DumpedScene.Read(Path.Combine(Folder.FullName, DumpName));

    /// <summary>The scene and its objects after a frame the run asked a dump for.</summary>
    public DumpedScene DumpAt(int frame)
    {
        if (!dumpsAt.TryGetValue(frame, out var at))
            dumpsAt[frame] = at = DumpedScene.Read(Path.Combine(Folder.FullName, DumpNameAt(frame)));
        return at;
    }

    /// <summary>The preferences saved when the run ended (prefs.json of the save).</summary>
    public JsonElement Prefs => (prefs ??= JsonDocument.Parse(File.ReadAllText(Path.Combine(SaveFolder, "prefs.json")))).RootElement;

    /// <summary>The path of a named screenshot in window-shots/GAME/.</summary>
    public string Shot(string name) => Path.Combine(shotsFolder, name + ".png");

    public Picture Picture(string name) => new(Shot(name));

    /// <summary>Keeps the screenshot taken in the run's folder after the frame as window-shots/GAME/NAME.png.</summary>
    public void KeepShot(int frame, string name)
    {
        Directory.CreateDirectory(shotsFolder);
        File.Copy(Path.Combine(Folder.FullName, ShotNameAt(frame)), Shot(name), overwrite: true);
    }

    public void Dispose()
    {
        dump?.Dispose();
        foreach (var at in dumpsAt.Values) at.Dispose();
        prefs?.Dispose();
        Folder.Delete(recursive: true);
    }
}
