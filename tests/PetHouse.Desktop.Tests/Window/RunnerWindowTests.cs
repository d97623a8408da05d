using System.Globalization;
using System.Text;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The runner played in the real window from its menu to the top ten. The runs share one seed, so each
/// run repeats the one before it exactly: a run shows where the next obstacle is, and the next run jumps
/// over it. After three clean jumps the pet runs into the fourth obstacle, and the score is filed under
/// a typed name.
/// </summary>
public sealed class RunnerWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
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

    [WindowFact]
    public void Three_jumps_a_bump_and_a_typed_name_reach_the_top_ten()
    {
        var script = new StringBuilder($"at {EasyAt} tap Button - Easy\n");
        var frame = EasyAt + 160; // the first obstacle comes in after two seconds of running
        for (var jump = 1; jump <= 3; jump++)
        {
            int jumpAt;
            using (var run = Run(script, frame, jump == 1 ? [(EasyAt - 5, "menu")] : []))
            {
                var dump = run.Dump;
                Assert.Equal("MiniGame5_EasyScene", dump.Scene);
                Assert.Equal("Easy", dump.TextOf("HudCanvas/LevelName"));
                jumpAt = frame + FramesToReachPet(NextObstacleX(dump), frame) - HalfJump;
            }
            Assert.True(jumpAt > frame, "the next obstacle is already at the pet");
            script.Append($"at {jumpAt} key Space\n");
            var top = jumpAt + HalfJump;
            using (var run = Run(script, top, jump == 1 ? [(top, "jump")] : []))
            {
                var dump = run.Dump;
                Assert.Equal("MiniGame5_EasyScene", dump.Scene);
                Assert.Contains(Obstacles(dump), x => Math.Abs(x - PetX) < 0.6f);
                Assert.True(dump.PositionOf("Player")[1] > GroundY + 0.8f, $"the pet is not up over obstacle {jump}");
            }
            frame = top + 70; // the next obstacle has come in by then: gaps are at most 3.4 s and crossing the view takes 2.5 s
        }

        // No jump for the fourth obstacle: the pet bumps into it and the game-over screen follows.
        int bumpAt;
        using (var run = Run(script, frame))
        {
            var dump = run.Dump;
            Assert.Equal("MiniGame5_EasyScene", dump.Scene);
            bumpAt = frame + FramesToReachPet(NextObstacleX(dump), frame);
        }
        var nameAt = bumpAt + 130; // the bump, 1.4 s of tumbling and the load
        script.Append($"at {nameAt} text Mia\n");
        int score;
        using (var run = Run(script, nameAt + 10, (nameAt + 10, "gameover")))
        {
            var dump = run.Dump;
            Assert.Equal("MiniGame5_GameOver", dump.Scene);
            var scoreText = dump.TextOf("GameOverCanvas/Panel/ScoreText");
            Assert.StartsWith("Score : ", scoreText);
            score = int.Parse(scoreText["Score : ".Length..], CultureInfo.InvariantCulture);
            Assert.InRange(score, 30, 1000);
            Assert.Equal("Mia", dump.TextOf("GameOverCanvas/Panel/NameField/UserName"));
            Assert.Equal($"+{score / 100} coin{(score / 100 == 1 ? "" : "s")}", dump.TextOf("GameOverCanvas/Panel/CoinsText"));
            using var shot = run.Picture("gameover");
            Assert.Equal(16.0 / 9.0, shot.Width / (double)shot.Height, 2);
            Assert.True(shot.CountNear(dump.RectOf("GameOverCanvas/Panel/NameField/UserName"), 960, ArtColours.TextBrown, 24) > 100,
                "the typed name is not drawn in the name field");
        }

        script.Append($"at {nameAt + 20} tap Button - OK\nat {nameAt + 90} tap Button - Leaderboard\n");
        var end = nameAt + 130;
        using (var run = Run(script, end, (nameAt + 80, "menu-after"), (end, "leaderboard")))
        {
            var dump = run.Dump;
            Assert.Equal("MiniGame5_Leaderboard", dump.Scene);
            Assert.Equal("Mia", dump.TextOf("LeaderboardCanvas/Panel/UserName1"));
            Assert.Equal(score.ToString(CultureInfo.InvariantCulture), dump.TextOf("LeaderboardCanvas/Panel/Score1"));
            Assert.Equal("", dump.TextOf("LeaderboardCanvas/Panel/UserName2"));
            Assert.Equal("0", dump.TextOf("LeaderboardCanvas/Panel/Score2"));
            using var shot = run.Picture("leaderboard");
            Assert.True(shot.CountNear(dump.RectOf("LeaderboardCanvas/Panel/UserName1"), 960, ArtColours.TextBrown, 24) > 100,
                "the stored name is not drawn on the leaderboard");
            var prefs = run.Prefs;
            Assert.Equal(score, prefs.GetProperty("score").GetInt32());
            Assert.Equal(score, prefs.GetProperty("1MiniGame5_High_Score").GetInt32());
            Assert.Equal("Mia", prefs.GetProperty("1MiniGame5_User_Name").GetString());
            Assert.Equal(1, prefs.GetProperty("MiniGame5_NumberOfDeaths").GetInt32());
            Assert.Equal(100 + score / 100, prefs.GetProperty("MyCoins").GetInt32());
            using var menu = run.Picture("menu-after");
            Assert.Equal(16.0 / 9.0, menu.Width / (double)menu.Height, 2);
        }
    }

    /// <summary>Frames until an obstacle at <paramref name="x"/> reaches the pet, at the pace of that moment of the run.</summary>
    private static int FramesToReachPet(float x, int frame)
    {
        var speed = StartSpeed + SpeedGain * (frame - EasyAt) / 60f;
        return (int)MathF.Round((x - PetX) / speed * 60);
    }

    /// <summary>The x of the nearest obstacle still ahead of the pet.</summary>
    private static float NextObstacleX(DumpedScene dump)
    {
        var ahead = Obstacles(dump).Where(x => x > PetX + 0.6f).ToArray();
        Assert.NotEmpty(ahead);
        return ahead.Min();
    }

    private static float[] Obstacles(DumpedScene dump) =>
    [
        .. dump.Objects
            .Where(o => DumpedScene.PathOf(o) == "Obstacle")
            .Select(o => o.GetProperty("position")[0].GetSingle()),
    ];

    /// <summary>
    /// Plays the script from the menu for <paramref name="frames"/> frames, in a house that has been
    /// played in: the wallet holds 100 coins. The run's dump is of the last frame.
    /// </summary>
    private FinishedRun Run(StringBuilder script, int frames, params (int Frame, string Name)[] screenshots) =>
        new ScriptedRun(display, "Runner").Scene("MiniGame5_mainMenu").Frames(frames).Seed(Seed)
            .Prefs("{ \"MyCoins\": 100 }").Script(script.ToString()).ShotsAt(screenshots).Run();
}
