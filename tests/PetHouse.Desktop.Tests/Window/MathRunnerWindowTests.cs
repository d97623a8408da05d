using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The math runner played in the real window from its menu to the top ten. The runs share one seed, so
/// each run repeats the one before it exactly; a short run shows the next question in its dump and the
/// next run taps the right answer.
/// </summary>
public sealed class MathRunnerWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Seed = 5;
    private const int PlayAt = 70; // the menu's buttons have risen into place by then
    private const int FirstQuestionShown = 130;
    private const int AnswerGap = 20;
    private const float ObstacleSpeed = 5f; // units a second, 60 frames a second
    private const float RunnerX = -5f;
    private const float GroundY = -2.45f; // the runner's height standing on the track
    // A jump is at its top about 28 frames after the tap, and high enough over a barrel for about 38
    // frames; it goes up when the barrel is this far right of the runner, so the barrel passes right below the top.
    private const float JumpDistance = 2.35f;
    private const int JumpTop = 28;
    private static readonly SKColor Brown = new(0x5B, 0x3A, 0x29);

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-mathrunner-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "MathRunner")).FullName;
    private int runs;

    public MathRunnerWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    [WindowFact]
    public void Three_right_answers_a_jump_and_a_typed_name_reach_the_top_ten()
    {
        var script = new StringBuilder($"at {PlayAt} tap Button - Play\n");
        var frame = FirstQuestionShown;
        for (var answered = 0; answered < 3; answered++)
        {
            using var dump = Run(script, frame);
            Assert.Equal("MiniGame3_GameScene", Scene(dump));
            Assert.Equal(answered.ToString(CultureInfo.InvariantCulture), TextOf(dump, "GameCanvas/ScorePanel/ScoreNumber"));
            script.Append($"at {frame + 10} tap Button - Answer{RightButton(dump)}\n");
            frame += AnswerGap;
        }

        int jumpAt, wrongButton;
        using (var dump = Run(script, frame, ("game", frame)))
        {
            Assert.Equal("3", TextOf(dump, "GameCanvas/ScorePanel/ScoreNumber"));
            Assert.Equal("10", TextOf(dump, "GameCanvas/Clock/TimeNumber"));
            wrongButton = 3 - RightButton(dump);
            // The seed sends the barrel first; it runs in from the right while the questions are answered.
            var barrelX = PositionOf(dump, "obs-down")[0];
            Assert.InRange(barrelX, RunnerX + JumpDistance, 11f);
            Assert.Equal(11f, PositionOf(dump, "obs-up")[0], 2);
            jumpAt = frame + (int)MathF.Round((barrelX - RunnerX - JumpDistance) / ObstacleSpeed * 60);
        }
        script.Append($"at {jumpAt} tap Button - Up\n");

        var overBarrel = jumpAt + JumpTop;
        using (var dump = Run(script, overBarrel, ("jump", overBarrel)))
        {
            Assert.Equal("MiniGame3_GameScene", Scene(dump));
            Assert.InRange(PositionOf(dump, "obs-down")[0], RunnerX - 0.6f, RunnerX + 0.6f);
            Assert.True(PositionOf(dump, "Runner")[1] > GroundY + 1.1f, "the runner is not above the barrel");
        }

        // Once the barrel is behind the runner, a wrong answer ends the run.
        var wrongAt = jumpAt + 60;
        var nameAt = wrongAt + 110; // the game-over panel has scrolled into place
        script.Append($"at {wrongAt} tap Button - Answer{wrongButton}\n");
        script.Append($"at {nameAt} tap Button - Name\nat {nameAt + 10} text Ann\n");
        using (var dump = Run(script, nameAt + 16, ("gameover-keyboard", nameAt + 16), ("gameover", wrongAt + 100)))
        {
            Assert.Equal("MiniGame3_GameOverScene", Scene(dump));
            Assert.Equal("Incorrect!", TextOf(dump, "GameOverCanvas/Panel/TitleSign/Title"));
            Assert.Equal("3", TextOf(dump, "GameOverCanvas/Panel/ScoreNumber"));
            Assert.Equal("Cowboy  Ann", TextOf(dump, "GameOverCanvas/Panel/Button - Name/Label"));
        }

        script.Append($"at {nameAt + 20} key Enter\nat {nameAt + 30} tap Button - Home\nat {nameAt + 100} tap Button - Leaderboard\n");
        var end = nameAt + 130;
        using (var dump = Run(script, end, ("gameover-named", nameAt + 24), ("menu-after", nameAt + 95), ("leaderboard", end)))
        {
            Assert.Equal("MiniGame3_Leaderboard", Scene(dump));
            Assert.Equal("Cowboy  Ann", TextOf(dump, "LeaderboardCanvas/Board/Row1/UserName"));
            Assert.Equal("3", TextOf(dump, "LeaderboardCanvas/Board/Row1/Score"));
            Assert.Equal("", TextOf(dump, "LeaderboardCanvas/Board/Row2/UserName"));
            using var shot = new Picture(Path.Combine(shots, "leaderboard.png"));
            Assert.Equal(16.0 / 9.0, shot.Width / (double)shot.Height, 2);
            Assert.True(shot.CountNear(Rect(dump, "LeaderboardCanvas/Board/Row1/UserName"), 960, Brown, 24) > 150,
                "the stored name is not drawn on the leaderboard");
        }
        using var menu = new Picture(Path.Combine(shots, "menu-after.png"));
        Assert.Equal(16.0 / 9.0, menu.Width / (double)menu.Height, 2);
    }

    /// <summary>Plays the script from the menu for <paramref name="frames"/> frames and returns the dump of the last one.</summary>
    private JsonDocument Run(StringBuilder script, int frames, params (string Name, int Frame)[] screenshots)
    {
        var n = ++runs;
        var scriptFile = Path.Combine(folder.FullName, $"script{n}.txt");
        var dumpFile = Path.Combine(folder.FullName, $"dump{n}.json");
        File.WriteAllText(scriptFile, script.ToString());
        var args = new List<string>
        {
            "--scene", "MiniGame3_MenuScene", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--input", scriptFile, "--dump", dumpFile,
            "--log", Path.Combine(folder.FullName, $"log{n}.txt"), "--save-dir", Path.Combine(folder.FullName, $"save{n}"),
        };
        if (n == 1) args.AddRange(["--screenshot-at", $"{PlayAt - 5}:{Path.Combine(shots, "menu.png")}"]);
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

    /// <summary>Works the shown question out and says which answer button (1 or 2) holds the result; the other is a near miss.</summary>
    private static int RightButton(JsonDocument dump)
    {
        var a = int.Parse(TextOf(dump, "GameCanvas/QuestionPanel/Num1"), CultureInfo.InvariantCulture);
        var b = int.Parse(TextOf(dump, "GameCanvas/QuestionPanel/Num2"), CultureInfo.InvariantCulture);
        var right = TextOf(dump, "GameCanvas/QuestionPanel/Symbol") switch
        {
            "+" => a + b,
            "-" => a - b,
            "x" => a * b,
            "÷" => a / b,
            var sign => throw new InvalidDataException($"unknown sign \"{sign}\""),
        };
        var answers = new[] { "1", "2" }.Select(n => int.Parse(TextOf(dump, $"GameCanvas/Button - Answer{n}/Label"), CultureInfo.InvariantCulture)).ToArray();
        Assert.Single(answers, right);
        Assert.InRange(Math.Abs(answers[0] - answers[1]), 1, 3);
        return answers[0] == right ? 1 : 2;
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
