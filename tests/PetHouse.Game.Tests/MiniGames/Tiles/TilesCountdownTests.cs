/*
 * Checks the tiles game's clock, which starts at ten seconds, refills with a shorter allowance as
 * the score climbs, and ends the game at zero. The tests set the score directly, then step a frame
 * so the clock can react.
 */
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Tests.MiniGames.Tiles;

public class TilesCountdownTests
{
    [Fact]
    public void Reaching_thirty_points_with_time_to_spare_refills_the_clock_to_nine_and_a_half_seconds()
    {
        var game = new TilesGame();
        game.Begin();
        var bar = game.World.Find("Slider")!.GetBehaviour<Slider>()!;
        game.Host.Step(6);
        Assert.Equal(9.9f / 10f, bar.Value, 3);

        game.Score.Score = 30;
        game.Host.Step();
        Assert.Equal(1f, bar.Value, 3);

        // The bar reads full although the allowance is now 9.5 s: 9.4 s leaves the game running
        // and 9.6 s ends it.
        game.Host.Run(9.4f);
        Assert.False(game.IsOver);
        game.Host.Run(0.2f);
        Assert.True(game.IsOver);
    }

    [Fact]
    public void After_three_hundred_points_the_allowance_stays_five_seconds()
    {
        var game = new TilesGame();
        game.Begin();
        game.Score.Score = 300;
        game.Host.Step(10);
        // Another thirty points refill the clock without shortening it below five seconds.
        game.Score.Score = 330;
        game.Host.Step();

        game.Host.Run(4.9f);
        Assert.False(game.IsOver);
        game.Host.Run(0.2f);
        Assert.True(game.IsOver);
    }

    [Fact]
    public void When_time_runs_out_the_bar_and_the_board_stop_and_taps_no_longer_count()
    {
        var game = new TilesGame();
        game.Begin();
        game.TapLitTile();

        game.Host.Run(10.1f);

        Assert.True(game.IsOver);
        Assert.Null(game.World.Find("Slider"));
        Assert.Null(game.World.Find("Timer"));
        Assert.Null(game.World.FindBehaviour<PetHouse.Game.MiniGames.Tiles.RowPool>());
        game.TapAt(game.ColumnCentre(0));
        game.TapAt(game.ColumnCentre(3));
        Assert.Equal(1, game.Score.Score);
    }
}
