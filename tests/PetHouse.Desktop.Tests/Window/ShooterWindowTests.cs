/*
 * Plays the shooter with timed presses and checks the outcome through the last frame's dump, the
 * saved preferences and the colours in screenshots. RoundScript builds the long round from two
 * calls to Fan with a pause and a resume between them, while the second test pauses a short round
 * to see that the panel covers the hearts. No seed is set, so the checks compare the shown and
 * stored scores with one another and not with a fixed number.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The shooter played in the real window: a round of taps around the pet, a pause, and the bugs winning.</summary>
public sealed class ShooterWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// The last tap is released at frame 492, which leaves about 600 frames for the bugs to finish
    /// the round before the final dump.
    /// </summary>
    private const int Frames = 1100;
    private const int StartingCoins = 7;
    private static readonly SKColor HeartRed = new(0xFF, 0x5A, 0x7A);

    /// <summary>
    /// How to play, Play, two fans of taps in twelve directions around the pet (screen centre) with a
    /// pause between them, then no more taps until the bugs have spat the last heart away.
    /// </summary>
    private static string RoundScript()
    {
        var script = new StringBuilder();
        script.AppendLine("at 60 tap Button - Continue");
        script.AppendLine("at 100 tap Button - Play");
        // Twenty-four taps make two full turns, pressed from frame 130 to 360, so the last is
        // released before the pause at 380.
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
            // Steps of 30 degrees on a circle of radius 200 around (270, 480). Screen y grows
            // downwards, hence the minus below: k = 0 presses (470, 480) and k = 3 presses (270,
            // 280), straight above the centre.
            var a = k * Math.PI / 6;
            var x = (int)Math.Round(270 + 200 * Math.Cos(a));
            var y = (int)Math.Round(480 - 200 * Math.Sin(a));
            var frame = firstFrame + k * 10;
            script.AppendLine(CultureInfo.InvariantCulture, $"at {frame} press {x} {y}");
            script.AppendLine(CultureInfo.InvariantCulture, $"at {frame + 2} release {x} {y}");
        }
    }

    [WindowFact]
    public void A_round_played_to_the_end_shows_the_game_over_panel_with_the_score_the_best_three_and_the_coins()
    {
        using var run = new ScriptedRun(display, "Shooter").Scene("MiniGame1").Frames(Frames).Script(RoundScript())
            .Prefs($"{{ \"MyCoins\": {StartingCoins} }}")
            .ShotsAt((40, "1-how-to-play"), (90, "2-start"), (300, "3-play"), (400, "4-pause")).ShotAtEnd("5-game-over").Run();

        Assert.Contains("WARNING: Mini Game 1 Adding Coins", run.Log);

        // The round only ends if the resume button let time run again after the pause.
        var dump = run.Dump;
        Assert.Equal("MiniGame1", dump.Scene);
        Assert.Equal("Great job!", dump.TextOf("GameOverPanel/Card/Title"));
        var shown = dump.TextOf("GameOverPanel/Card/ScoreObject2");
        Assert.Matches("^[0-9]{4}$", shown);
        var score = int.Parse(shown, CultureInfo.InvariantCulture);
        Assert.True(score >= 1, "a fan of taps around the pet popped no bug");
        // The save starts with coins only, so this round's score has to be the top one.
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), dump.TextOf("GameOverPanel/Card/Best1"));
        // A coin for every 12 points, rounded down: 30 points show +2 and take the wallet from 7
        // to 9.
        Assert.Equal("+" + (score / 12).ToString(CultureInfo.InvariantCulture), dump.TextOf("GameOverPanel/Card/Coins"));
        foreach (var gone in new[] { "HUD/PauseButton/PauseBtn", "HUD/ScoreObject", "PausePanel", "StartPanel", "FirstPanel" })
            Assert.False(dump.Has(gone), $"{gone} is still shown");
        Assert.DoesNotContain(dump.Objects, o => o.GetProperty("tag").GetString() == "Enemy");

        Assert.Equal(StartingCoins + score / 12, run.Prefs.GetProperty("MyCoins").GetInt32());
        Assert.Equal(score, run.Prefs.GetProperty("first").GetInt32());

        using (var play = run.Picture("3-play"))
            Assert.True(play.CountNear([486, 0, 54, 260], 540, HeartRed, 20) > 200, "no hearts in the right-hand column during play");
        using var over = run.Picture("5-game-over");
        Assert.True(over.CountNear(dump.RectOf("GameOverPanel/Card/Title"), 540, ArtColours.TextBrown, 24) > 300, "the game-over title is missing");
        Assert.True(over.CountNear([486, 0, 54, 260], 540, HeartRed, 20) < 50, "hearts are still drawn after the round");
    }

    [WindowFact]
    public void The_hearts_lie_under_the_pause_panel()
    {
        using var run = new ScriptedRun(display, "Shooter").Scene("MiniGame1").Frames(200)
            .Script("at 40 tap Button - Continue\nat 70 tap Button - Play\nat 150 tap PauseBtn\n")
            .ShotsAt((140, "hearts-playing"), (190, "hearts-paused")).Run();

        Assert.True(run.Dump.Has("PausePanel"));
        using (var play = run.Picture("hearts-playing"))
            Assert.True(play.CountNear([486, 0, 54, 260], 540, HeartRed, 20) > 200, "no hearts in the right-hand column during play");
        using var paused = run.Picture("hearts-paused");
        // Dimming shifts the hearts' red beyond the tolerance of 20, so hearts under the panel
        // drop out of the count while hearts drawn over it would keep their colour and fail here.
        Assert.True(paused.CountNear([486, 0, 54, 260], 540, HeartRed, 20) < 50, "the hearts are drawn over the pause panel's dimming");
    }
}
