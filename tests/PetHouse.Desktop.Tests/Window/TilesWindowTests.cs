using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The tiles game played in the real window: a few right taps, then a wrong one.</summary>
public sealed class TilesWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int LastFrame = 360;
    private static readonly SKColor Pink = new(0xFF, 0x7F, 0xA3);
    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-tiles-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Tiles")).FullName;

    public TilesWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    private string Shot(string name) => Path.Combine(shots, name);

    private static JsonElement DumpedObject(JsonDocument dump, string path) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    private static double[] Rect(JsonElement obj) => [.. obj.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    [WindowFact]
    public void Five_right_taps_and_a_wrong_one_end_on_the_game_over_screen_with_the_score_shown()
    {
        // The row to tap names its lit tile "TapTile" and the others "WrongTile", whatever the random board.
        File.WriteAllText(PathOf("script.txt"),
            """
            at 30 tap Button_Start
            at 60 tap TapTile
            at 75 tap TapTile
            at 90 tap TapTile
            at 105 tap TapTile
            at 120 tap TapTile
            at 150 tap WrongTile
            """);
        var run = GameProcess.Run(
        [
            "--scene", "MiniGame2", "--frames", LastFrame.ToString(), "--input", PathOf("script.txt"),
            "--screenshot-at", $"20:{Shot("start.png")}", "--screenshot-at", $"140:{Shot("play.png")}",
            "--screenshot-at", $"165:{Shot("game-over.png")}", "--screenshot", Shot("return-home.png"),
            "--log", PathOf("log.txt"), "--dump", PathOf("dump.json"), "--save-dir", PathOf("save"),
        ], new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null }, folder.FullName);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(PathOf("log.txt")));
        using var dump = JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
        Assert.Equal("MiniGame2", dump.RootElement.GetProperty("scene").GetString());
        var score = DumpedObject(dump, "HUD/ScoreBanner/Score");
        Assert.Equal("Score: 5\nHigh-Score: 5", score.GetProperty("text").GetString());
        var retry = DumpedObject(dump, "GameOverCanvas/GameOver/Panel/GameOverText");
        Assert.Equal("TAP TO RETURN HOME", retry.GetProperty("text").GetString());
        Assert.Equal("TAP TO RETURN HOME", DumpedObject(dump, "GameOverCanvas/GameOver/Panel/GameOverShadow").GetProperty("text").GetString());
        Assert.Contains(dump.RootElement.GetProperty("objects").EnumerateArray(),
            o => o.GetProperty("path").GetString() == "pool/row/WrongTile/TapCue");

        using (var over = new Picture(Shot("game-over.png")))
            Assert.True(over.CountNear(Rect(retry), 540, Pink, 30) > 400, "the game-over text is missing");
        using var home = new Picture(Shot("return-home.png"));
        Assert.True(home.CountNear(Rect(score), 540, SKColors.White, 16) > 400, "the score is not readable over the dimmed board");
        Assert.True(home.CountNear(Rect(retry), 540, Pink, 30) > 400, "the retry text is missing");
    }
}
