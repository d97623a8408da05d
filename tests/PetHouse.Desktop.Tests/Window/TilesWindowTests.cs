using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The tiles game played in the real window: a few right taps, then a wrong one.</summary>
public sealed class TilesWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int LastFrame = 360;
    private static readonly SKColor Pink = new(0xFF, 0x7F, 0xA3);

    [WindowFact]
    public void Five_right_taps_and_a_wrong_one_end_on_the_game_over_screen_with_the_score_shown()
    {
        // The row to tap names its lit tile "TapTile" and the others "WrongTile", whatever the random board.
        using var run = new ScriptedRun(display, "Tiles").Scene("MiniGame2").Frames(LastFrame).Script(
            """
            at 30 tap Button_Start
            at 60 tap TapTile
            at 75 tap TapTile
            at 90 tap TapTile
            at 105 tap TapTile
            at 120 tap TapTile
            at 150 tap WrongTile
            """).ShotsAt((20, "start"), (140, "play"), (165, "game-over")).ShotAtEnd("return-home").Run();

        var dump = run.Dump;
        Assert.Equal("MiniGame2", dump.Scene);
        const string score = "HUD/ScoreBanner/Score", retry = "GameOverCanvas/GameOver/Panel/GameOverText";
        Assert.Equal("Score: 5\nHigh-Score: 5", dump.TextOf(score));
        Assert.Equal("TAP TO RETURN HOME", dump.TextOf(retry));
        Assert.Equal("TAP TO RETURN HOME", dump.TextOf("GameOverCanvas/GameOver/Panel/GameOverShadow"));
        Assert.True(dump.Has("pool/row/WrongTile/TapCue"));
        // The run ends by closing the window on the game-over screen: the best score is saved all the same.
        Assert.Equal(5, run.Prefs.GetProperty("highScore").GetInt32());

        using (var over = run.Picture("game-over"))
            Assert.True(over.CountNear(dump.RectOf(retry), 540, Pink, 30) > 400, "the game-over text is missing");
        using var home = run.Picture("return-home");
        Assert.True(home.CountNear(dump.RectOf(score), 540, SKColors.White, 16) > 400, "the score is not readable over the dimmed board");
        Assert.True(home.CountNear(dump.RectOf(retry), 540, Pink, 30) > 400, "the retry text is missing");
    }
}
