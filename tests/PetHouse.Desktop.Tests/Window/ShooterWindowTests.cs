using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The shooter played in the real window: a round of taps around the pet, a pause, and the bugs winning.</summary>
public sealed class ShooterWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Frames = 1100;
    private const int StartingCoins = 7;
    private static readonly SKColor Brown = new(0x5B, 0x3A, 0x29);
    private static readonly SKColor HeartRed = new(0xFF, 0x5A, 0x7A);
    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-shooter-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Shooter")).FullName;

    public ShooterWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    private string ShotOf(string name) => Path.Combine(shots, name);

    /// <summary>
    /// How to play, Play, two fans of taps in twelve directions around the pet (screen centre) with a
    /// pause between them, then no more taps until the bugs have spat the last heart away.
    /// </summary>
    private static string RoundScript()
    {
        var script = new StringBuilder();
        script.AppendLine("at 60 tap Button - Continue");
        script.AppendLine("at 100 tap Button - Play");
        Fan(script, 130, 24);
        script.AppendLine("at 380 tap PauseBtn");
        script.AppendLine("at 420 tap Button - Resume");
        Fan(script, 440, 6);
        return script.ToString();
    }

    private static void Fan(StringBuilder script, int firstFrame, int taps)
    {
        for (var k = 0; k < taps; k++)
        {
            var a = k * Math.PI / 6;
            var x = (int)Math.Round(270 + 200 * Math.Cos(a));
            var y = (int)Math.Round(480 - 200 * Math.Sin(a));
            var frame = firstFrame + k * 10;
            script.AppendLine(CultureInfo.InvariantCulture, $"at {frame} press {x} {y}");
            script.AppendLine(CultureInfo.InvariantCulture, $"at {frame + 2} release {x} {y}");
        }
    }

    /// <summary>
    /// The display, and no sound server: the audio tests stop their private server while other tests
    /// run, and a game that loses its server mid-run stops drawing frames.
    /// </summary>
    private Dictionary<string, string?> SilentEnvironment() => new()
    {
        ["DISPLAY"] = display.Display,
        ["WAYLAND_DISPLAY"] = null,
        ["PULSE_SERVER"] = null,
        ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(PathOf("runtime")).FullName,
    };

    private static JsonElement? Dumped(JsonDocument dump, string path)
    {
        foreach (var obj in dump.RootElement.GetProperty("objects").EnumerateArray())
            if (obj.GetProperty("path").GetString() == path) return obj;
        return null;
    }

    private static string? TextOf(JsonDocument dump, string path) => Dumped(dump, path)?.GetProperty("text").GetString();

    private static double[] Rect(JsonElement obj) => [.. obj.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    [WindowFact]
    public void A_round_played_to_the_end_shows_the_game_over_panel_with_the_score_the_best_three_and_the_coins()
    {
        Directory.CreateDirectory(PathOf("save"));
        File.WriteAllText(PathOf("save/prefs.json"), $"{{ \"MyCoins\": {StartingCoins} }}");
        File.WriteAllText(PathOf("script.txt"), RoundScript());

        var run = GameProcess.Run(
        [
            "--scene", "MiniGame1", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--input", PathOf("script.txt"),
            "--log", PathOf("log.txt"), "--dump", PathOf("dump.json"), "--save-dir", PathOf("save"),
            "--screenshot-at", "40:" + ShotOf("1-how-to-play.png"),
            "--screenshot-at", "90:" + ShotOf("2-start.png"),
            "--screenshot-at", "300:" + ShotOf("3-play.png"),
            "--screenshot-at", "400:" + ShotOf("4-pause.png"),
            "--screenshot", ShotOf("5-game-over.png"),
        ], SilentEnvironment(), folder.FullName);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("WARNING: Mini Game 1 Adding Coins", File.ReadAllText(PathOf("log.txt")));

        // The round only ends if the resume button let time run again after the pause.
        using var dump = JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
        Assert.Equal("MiniGame1", dump.RootElement.GetProperty("scene").GetString());
        Assert.Equal("Great job!", TextOf(dump, "GameOverPanel/Card/Title"));
        var shown = TextOf(dump, "GameOverPanel/Card/ScoreObject2")!;
        Assert.Matches("^[0-9]{4}$", shown);
        var score = int.Parse(shown, CultureInfo.InvariantCulture);
        Assert.True(score >= 1, "a fan of taps around the pet popped no bug");
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), TextOf(dump, "GameOverPanel/Card/Best1"));
        Assert.Equal("+" + (score / 12).ToString(CultureInfo.InvariantCulture), TextOf(dump, "GameOverPanel/Card/Coins"));
        foreach (var gone in new[] { "HUD/PauseButton/PauseBtn", "HUD/ScoreObject", "PausePanel", "StartPanel", "FirstPanel" })
            Assert.Null(Dumped(dump, gone));
        Assert.DoesNotContain(dump.RootElement.GetProperty("objects").EnumerateArray(), o => o.GetProperty("tag").GetString() == "Enemy");

        using var prefs = JsonDocument.Parse(File.ReadAllText(PathOf("save/prefs.json")));
        Assert.Equal(StartingCoins + score / 12, prefs.RootElement.GetProperty("MyCoins").GetInt32());
        Assert.Equal(score, prefs.RootElement.GetProperty("first").GetInt32());

        using (var play = new Picture(ShotOf("3-play.png")))
            Assert.True(play.CountNear([486, 0, 54, 260], 540, HeartRed, 20) > 200, "no hearts in the right-hand column during play");
        using var over = new Picture(ShotOf("5-game-over.png"));
        Assert.True(over.CountNear(Rect(Dumped(dump, "GameOverPanel/Card/Title")!.Value), 540, Brown, 24) > 300, "the game-over title is missing");
        Assert.True(over.CountNear([486, 0, 54, 260], 540, HeartRed, 20) < 50, "hearts are still drawn after the round");
    }
}
