using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The runner played in the real window from its menu to the top ten. The runs share one seed, so each
/// run repeats the one before it exactly: a run shows where the next obstacle is, and the next run jumps
/// over it. After three clean jumps the pet runs into the fourth obstacle, and the score is filed under
/// a typed name.
/// </summary>
public sealed class RunnerWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Seed = 3;
    private const int EasyAt = 30;
    private const float PetX = -2.8f;
    private const float GroundY = -1.75f;
    // The easy level starts at 3.6 units a second and speeds up by 0.025 each second; its floaty jump
    // is 48 frames in the air, so a jump 24 frames before an obstacle reaches the pet tops out right over it.
    private const float StartSpeed = 3.6f;
    private const float SpeedGain = 0.025f;
    private const int HalfJump = 24;
    private static readonly SKColor Brown = new(0x5B, 0x3A, 0x29);

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-runner-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Runner")).FullName;
    private int runs;

    public RunnerWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    [WindowFact]
    public void Three_jumps_a_bump_and_a_typed_name_reach_the_top_ten()
    {
        var script = new StringBuilder($"at {EasyAt} tap Button - Easy\n");
        var frame = EasyAt + 160; // the first obstacle comes in after two seconds of running
        for (var jump = 1; jump <= 3; jump++)
        {
            int jumpAt;
            using (var dump = Run(script, frame))
            {
                Assert.Equal("MiniGame5_EasyScene", Scene(dump));
                Assert.Equal("Easy", TextOf(dump, "HudCanvas/LevelName"));
                jumpAt = frame + FramesToReachPet(NextObstacleX(dump), frame) - HalfJump;
            }
            Assert.True(jumpAt > frame, "the next obstacle is already at the pet");
            script.Append($"at {jumpAt} key Space\n");
            var top = jumpAt + HalfJump;
            using (var dump = Run(script, top, jump == 1 ? [("jump", top)] : []))
            {
                Assert.Equal("MiniGame5_EasyScene", Scene(dump));
                Assert.Contains(Obstacles(dump), x => Math.Abs(x - PetX) < 0.6f);
                Assert.True(PositionOf(dump, "Player")[1] > GroundY + 0.8f, $"the pet is not up over obstacle {jump}");
            }
            frame = top + 70; // the next obstacle has come in by then: gaps are at most 3.4 s and crossing the view takes 2.5 s
        }

        // No jump for the fourth obstacle: the pet bumps into it and the game-over screen follows.
        int bumpAt;
        using (var dump = Run(script, frame))
        {
            Assert.Equal("MiniGame5_EasyScene", Scene(dump));
            bumpAt = frame + FramesToReachPet(NextObstacleX(dump), frame);
        }
        var nameAt = bumpAt + 130; // the bump, 1.4 s of tumbling and the load
        script.Append($"at {nameAt} text Mia\n");
        int score;
        using (var dump = Run(script, nameAt + 10, ("gameover", nameAt + 10)))
        {
            Assert.Equal("MiniGame5_GameOver", Scene(dump));
            var scoreText = TextOf(dump, "GameOverCanvas/Panel/ScoreText");
            Assert.StartsWith("Score : ", scoreText);
            score = int.Parse(scoreText["Score : ".Length..], CultureInfo.InvariantCulture);
            Assert.InRange(score, 30, 1000);
            Assert.Equal("Mia", TextOf(dump, "GameOverCanvas/Panel/NameField/UserName"));
            Assert.Equal($"+{score / 100} coin{(score / 100 == 1 ? "" : "s")}", TextOf(dump, "GameOverCanvas/Panel/CoinsText"));
            using var shot = new Picture(Path.Combine(shots, "gameover.png"));
            Assert.Equal(16.0 / 9.0, shot.Width / (double)shot.Height, 2);
            Assert.True(shot.CountNear(Rect(dump, "GameOverCanvas/Panel/NameField/UserName"), 960, Brown, 24) > 100,
                "the typed name is not drawn in the name field");
        }

        script.Append($"at {nameAt + 20} tap Button - OK\nat {nameAt + 90} tap Button - Leaderboard\n");
        var end = nameAt + 130;
        using (var dump = Run(script, end, ("menu-after", nameAt + 80), ("leaderboard", end)))
        {
            Assert.Equal("MiniGame5_Leaderboard", Scene(dump));
            Assert.Equal("Mia", TextOf(dump, "LeaderboardCanvas/Panel/UserName1"));
            Assert.Equal(score.ToString(CultureInfo.InvariantCulture), TextOf(dump, "LeaderboardCanvas/Panel/Score1"));
            Assert.Equal("", TextOf(dump, "LeaderboardCanvas/Panel/UserName2"));
            Assert.Equal("0", TextOf(dump, "LeaderboardCanvas/Panel/Score2"));
            using var shot = new Picture(Path.Combine(shots, "leaderboard.png"));
            Assert.True(shot.CountNear(Rect(dump, "LeaderboardCanvas/Panel/UserName1"), 960, Brown, 24) > 100,
                "the stored name is not drawn on the leaderboard");
        }
        using (var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.FullName, $"save{runs}", "prefs.json"))))
        {
            Assert.Equal(score, prefs.RootElement.GetProperty("score").GetInt32());
            Assert.Equal(score, prefs.RootElement.GetProperty("1MiniGame5_High_Score").GetInt32());
            Assert.Equal("Mia", prefs.RootElement.GetProperty("1MiniGame5_User_Name").GetString());
            Assert.Equal(1, prefs.RootElement.GetProperty("MiniGame5_NumberOfDeaths").GetInt32());
            Assert.Equal(100 + score / 100, prefs.RootElement.GetProperty("MyCoins").GetInt32());
        }
        using var menu = new Picture(Path.Combine(shots, "menu-after.png"));
        Assert.Equal(16.0 / 9.0, menu.Width / (double)menu.Height, 2);
    }

    /// <summary>Frames until an obstacle at <paramref name="x"/> reaches the pet, at the pace of that moment of the run.</summary>
    private static int FramesToReachPet(float x, int frame)
    {
        var speed = StartSpeed + SpeedGain * (frame - EasyAt) / 60f;
        return (int)MathF.Round((x - PetX) / speed * 60);
    }

    /// <summary>The x of the nearest obstacle still ahead of the pet.</summary>
    private static float NextObstacleX(JsonDocument dump)
    {
        var ahead = Obstacles(dump).Where(x => x > PetX + 0.6f).ToArray();
        Assert.NotEmpty(ahead);
        return ahead.Min();
    }

    private static float[] Obstacles(JsonDocument dump) =>
    [
        .. dump.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("path").GetString() == "Obstacle")
            .Select(o => o.GetProperty("position")[0].GetSingle()),
    ];

    /// <summary>Plays the script from the menu for <paramref name="frames"/> frames and returns the dump of the last one.</summary>
    private JsonDocument Run(StringBuilder script, int frames, params (string Name, int Frame)[] screenshots)
    {
        var n = ++runs;
        // A house that has been played in: the wallet holds 100 coins.
        var save = Directory.CreateDirectory(Path.Combine(folder.FullName, $"save{n}")).FullName;
        File.WriteAllText(Path.Combine(save, "prefs.json"), "{ \"MyCoins\": 100 }");
        var scriptFile = Path.Combine(folder.FullName, $"script{n}.txt");
        var dumpFile = Path.Combine(folder.FullName, $"dump{n}.json");
        File.WriteAllText(scriptFile, script.ToString());
        var args = new List<string>
        {
            "--scene", "MiniGame5_mainMenu", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--input", scriptFile, "--dump", dumpFile,
            "--log", Path.Combine(folder.FullName, $"log{n}.txt"), "--save-dir", save,
        };
        if (n == 1) args.AddRange(["--screenshot-at", $"{EasyAt - 5}:{Path.Combine(shots, "menu.png")}"]);
        foreach (var (name, frame) in screenshots) args.AddRange(["--screenshot-at", $"{frame}:{Path.Combine(shots, name + ".png")}"]);
        // Silent runs: the game must not reach a sound server that other tests start and stop meanwhile.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["PULSE_SERVER"] = null,
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder.FullName, "runtime")).FullName,
        };
        var run = GameProcess.Run(args, environment, folder.FullName);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(folder.FullName, $"log{n}.txt")));
        return JsonDocument.Parse(File.ReadAllText(dumpFile));
    }

    private static string Scene(JsonDocument dump) => dump.RootElement.GetProperty("scene").GetString()!;

    private static JsonElement Object(JsonDocument dump, string path) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    private static string TextOf(JsonDocument dump, string path) => Object(dump, path).GetProperty("text").GetString() ?? "";

    private static float[] PositionOf(JsonDocument dump, string path) =>
        [.. Object(dump, path).GetProperty("position").EnumerateArray().Select(v => v.GetSingle())];

    private static double[] Rect(JsonDocument dump, string path) =>
        [.. Object(dump, path).GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];
}
