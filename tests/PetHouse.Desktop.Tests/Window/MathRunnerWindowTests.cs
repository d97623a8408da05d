using System.Globalization;
using System.Text;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The math runner played in the real window from its menu to the top ten. The runs share one seed, so
/// each run repeats the one before it exactly; a short run shows the next question in its dump and the
/// next run taps the right answer.
/// </summary>
public sealed class MathRunnerWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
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

    [WindowFact]
    public void Three_right_answers_a_jump_and_a_typed_name_reach_the_top_ten()
    {
        var script = new StringBuilder($"at {PlayAt} tap Button - Play\n");
        var frame = FirstQuestionShown;
        for (var answered = 0; answered < 3; answered++)
        {
            using var run = Run(script, frame, answered == 0 ? [(PlayAt - 5, "menu")] : []);
            var dump = run.Dump;
            Assert.Equal("MiniGame3_GameScene", dump.Scene);
            Assert.Equal(answered.ToString(CultureInfo.InvariantCulture), dump.TextOf("GameCanvas/ScorePanel/ScoreNumber"));
            script.Append($"at {frame + 10} tap Button - Answer{RightButton(dump)}\n");
            frame += AnswerGap;
        }

        int jumpAt, wrongButton;
        using (var run = Run(script, frame, (frame, "game")))
        {
            var dump = run.Dump;
            Assert.Equal("3", dump.TextOf("GameCanvas/ScorePanel/ScoreNumber"));
            Assert.Equal("10", dump.TextOf("GameCanvas/Clock/TimeNumber"));
            wrongButton = 3 - RightButton(dump);
            // The seed sends the barrel first; it runs in from the right while the questions are answered.
            var barrelX = dump.PositionOf("obs-down")[0];
            Assert.InRange(barrelX, RunnerX + JumpDistance, 11f);
            Assert.Equal(11f, dump.PositionOf("obs-up")[0], 2);
            jumpAt = frame + (int)MathF.Round((barrelX - RunnerX - JumpDistance) / ObstacleSpeed * 60);
        }
        script.Append($"at {jumpAt} tap Button - Up\n");

        var overBarrel = jumpAt + JumpTop;
        using (var run = Run(script, overBarrel, (overBarrel, "jump")))
        {
            var dump = run.Dump;
            Assert.Equal("MiniGame3_GameScene", dump.Scene);
            Assert.InRange(dump.PositionOf("obs-down")[0], RunnerX - 0.6f, RunnerX + 0.6f);
            Assert.True(dump.PositionOf("Runner")[1] > GroundY + 1.1f, "the runner is not above the barrel");
        }

        // Once the barrel is behind the runner, a wrong answer ends the run.
        var wrongAt = jumpAt + 60;
        var nameAt = wrongAt + 110; // the game-over panel has scrolled into place
        script.Append($"at {wrongAt} tap Button - Answer{wrongButton}\n");
        // Home lies under the open keyboard's bar: a click there stays on the keyboard.
        script.Append($"at {nameAt} tap Button - Name\nat {nameAt + 10} text Ann\nat {nameAt + 12} tap Button - Home\n");
        using (var run = Run(script, nameAt + 16, (nameAt + 16, "gameover-keyboard"), (wrongAt + 100, "gameover")))
        {
            var dump = run.Dump;
            Assert.Equal("MiniGame3_GameOverScene", dump.Scene);
            Assert.Equal("Incorrect!", dump.TextOf("GameOverCanvas/Panel/TitleSign/Title"));
            Assert.Equal("3", dump.TextOf("GameOverCanvas/Panel/ScoreNumber"));
            Assert.Equal("Cowboy  Ann", dump.TextOf("GameOverCanvas/Panel/Button - Name/Label"));
        }

        script.Append($"at {nameAt + 20} key Enter\nat {nameAt + 30} tap Button - Home\nat {nameAt + 100} tap Button - Leaderboard\n");
        var end = nameAt + 130;
        using (var run = Run(script, end, (nameAt + 24, "gameover-named"), (nameAt + 95, "menu-after"), (end, "leaderboard")))
        {
            var dump = run.Dump;
            Assert.Equal("MiniGame3_Leaderboard", dump.Scene);
            Assert.Equal("Cowboy  Ann", dump.TextOf("LeaderboardCanvas/Board/Row1/UserName"));
            Assert.Equal("3", dump.TextOf("LeaderboardCanvas/Board/Row1/Score"));
            Assert.Equal("", dump.TextOf("LeaderboardCanvas/Board/Row2/UserName"));
            using var shot = run.Picture("leaderboard");
            Assert.Equal(16.0 / 9.0, shot.Width / (double)shot.Height, 2);
            Assert.True(shot.CountNear(dump.RectOf("LeaderboardCanvas/Board/Row1/UserName"), 960, ArtColours.TextBrown, 24) > 150,
                "the stored name is not drawn on the leaderboard");
            using var menu = run.Picture("menu-after");
            Assert.Equal(16.0 / 9.0, menu.Width / (double)menu.Height, 2);
        }
    }

    /// <summary>Plays the script from the menu for <paramref name="frames"/> frames; the run's dump is of the last one.</summary>
    private FinishedRun Run(StringBuilder script, int frames, params (int Frame, string Name)[] screenshots) =>
        new ScriptedRun(display, "MathRunner").Scene("MiniGame3_MenuScene").Frames(frames).Seed(Seed)
            .Script(script.ToString()).ShotsAt(screenshots).Run();

    /// <summary>Works the shown question out and says which answer button (1 or 2) holds the result; the other is a near miss.</summary>
    private static int RightButton(DumpedScene dump)
    {
        var a = int.Parse(dump.TextOf("GameCanvas/QuestionPanel/Num1"), CultureInfo.InvariantCulture);
        var b = int.Parse(dump.TextOf("GameCanvas/QuestionPanel/Num2"), CultureInfo.InvariantCulture);
        var right = dump.TextOf("GameCanvas/QuestionPanel/Symbol") switch
        {
            "+" => a + b,
            "-" => a - b,
            "x" => a * b,
            "÷" => a / b,
            var sign => throw new InvalidDataException($"unknown sign \"{sign}\""),
        };
        var answers = new[] { "1", "2" }.Select(n => int.Parse(dump.TextOf($"GameCanvas/Button - Answer{n}/Label"), CultureInfo.InvariantCulture)).ToArray();
        Assert.Single(answers, right);
        Assert.InRange(Math.Abs(answers[0] - answers[1]), 1, 3);
        return answers[0] == right ? 1 : 2;
    }
}
