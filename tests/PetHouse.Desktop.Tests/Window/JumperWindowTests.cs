using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The jumper in the real window: a run from the menu, a tilted climb, a fall, the end card.</summary>
public sealed partial class JumperWindowTests : IClassFixture<VirtualDisplay>
{
    private static readonly SKColor PetYellow = new(0xFF, 0xC8, 0x3D);
    private static readonly SKColor Cream = new(0xFF, 0xF1, 0xC9);

    // Play, then sweep the pet left and right over the clouds (a tilt of 0.1 moves it 0.07 units a
    // frame, so each leg ends where it started) until it misses; if it is still climbing at frame 404
    // it is back in the middle, and 60 more frames park it past the right edge of the cloud column,
    // where nothing can catch it.
    private const string Script = """
        at 30 tap Button - Play
        at 60 tilt 0.1
        at 103 tilt -0.1
        at 189 tilt 0.1
        at 275 tilt -0.1
        at 361 tilt 0.1
        at 464 tilt 0
        """;

    private const int Frames = 900;
    private const int StartingCoins = 100;

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Jumper"));
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-jumper-");

    public JumperWindowTests(VirtualDisplay display) => this.display = display;

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    private string ShotOf(string name) => Path.Combine(shots.FullName, name);

    [WindowFact]
    public void A_run_climbs_from_the_menu_falls_and_ends_on_the_card_with_its_height_saved_and_paid()
    {
        File.WriteAllText(PathOf("script.txt"), Script);
        Directory.CreateDirectory(PathOf("save"));
        File.WriteAllText(PathOf("save/prefs.json"), $$"""{ "MyCoins": {{StartingCoins}} }""");

        var run = GameProcess.Run(
        [
            "--scene", "MiniGame4", "--seed", "7", "--frames", Frames.ToString(), "--input", PathOf("script.txt"),
            "--screenshot-at", $"20:{ShotOf("menu.png")}", "--screenshot-at", $"90:{ShotOf("climb-1.png")}",
            "--screenshot-at", $"160:{ShotOf("climb-2.png")}", "--screenshot", ShotOf("end.png"),
            "--log", PathOf("log.txt"), "--dump", PathOf("dump.json"), "--save-dir", PathOf("save"),
        ], GameEnvironment(), folder.FullName);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var dump = JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
        Assert.Equal("MiniGame4", dump.RootElement.GetProperty("scene").GetString());
        var paths = Objects(dump).Select(o => o.GetProperty("path").GetString()).ToHashSet();
        Assert.Contains("JumperCanvas/EndScreenPanel", paths);
        Assert.DoesNotContain("JumperCanvas/IngameScreenPanel", paths);
        Assert.DoesNotContain("JumperCanvas/MainScreenPanel", paths);

        var height = Metres(TextOf(dump, "JumperCanvas/EndScreenPanel/Card/Height"));
        Assert.True(height >= 2, $"the pet ended {height} m up, below the start");
        Assert.Equal(height, Metres(TextOf(dump, "JumperCanvas/EndScreenPanel/Card/Best")));
        using var prefs = JsonDocument.Parse(File.ReadAllText(PathOf("save/prefs.json")));
        Assert.Equal(height, prefs.RootElement.GetProperty("bestScore").GetInt32());
        Assert.Equal(StartingCoins + height / 12, prefs.RootElement.GetProperty("MyCoins").GetInt32());
        Assert.Contains("WARNING: Mini Game 4 Adding Coins", File.ReadAllText(PathOf("log.txt")));

        Assert.True(YellowIn("climb-1.png") > 800 || YellowIn("climb-2.png") > 800, "the pet is not in sight during the climb");
        using var end = new Picture(ShotOf("end.png"));
        Assert.True(end.CountNear(Rect(dump, "JumperCanvas/EndScreenPanel/Card"), 540, Cream, 12) > 40_000, "the end card is not drawn");
    }

    /// <summary>
    /// Our display, and no sound server: the audio tests run a sound server of their own in parallel and
    /// stop it when they finish, which would leave this run's speaker hanging as it closes.
    /// </summary>
    private Dictionary<string, string?> GameEnvironment() => new()
    {
        ["DISPLAY"] = display.Display,
        ["WAYLAND_DISPLAY"] = null,
        ["PULSE_SERVER"] = null,
        ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(PathOf("runtime")).FullName,
    };

    private int YellowIn(string shot)
    {
        using var picture = new Picture(ShotOf(shot));
        return picture.CountNear([0, 0, 540, 960], 540, PetYellow, 20);
    }

    private static IEnumerable<JsonElement> Objects(JsonDocument dump) => dump.RootElement.GetProperty("objects").EnumerateArray();

    private static JsonElement Object(JsonDocument dump, string path) =>
        Objects(dump).Single(o => o.GetProperty("path").GetString() == path);

    private static string TextOf(JsonDocument dump, string path) => Object(dump, path).GetProperty("text").GetString() ?? "";

    private static double[] Rect(JsonDocument dump, string path) =>
        [.. Object(dump, path).GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    private static int Metres(string text)
    {
        var match = MetresPattern().Match(text);
        Assert.True(match.Success, $"\"{text}\" is not a height in metres");
        return int.Parse(match.Groups[1].Value);
    }

    [GeneratedRegex(@"^(\d+)m$")]
    private static partial Regex MetresPattern();
}
