/*
 * Checks the tiles board: its layout in pixels, which taps hit, and how nine rows are reused as
 * the board scrolls. Begin taps the start button, after which Rows[2] holds the tile to tap and
 * Rows[1] is the blank row below it. A hit adds a point and moves the next row into Rows[2], while
 * a miss ends the game.
 */
using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Tests.MiniGames.Tiles;

public class TilesBoardTests
{
    [Fact]
    public void The_board_is_four_columns_of_nine_rows_with_one_world_unit_per_hundred_pixels()
    {
        var game = new TilesGame();

        // A half-height of 4.8 units makes 9.6 units, or 960 pixels at a hundred per unit; four
        // columns of 135 make a width of 540.
        Assert.Equal(4.8f, game.World.MainCamera!.OrthographicSize, 4);
        Assert.Equal(135f, game.Gen.TileWidthPixels, 3);
        Assert.Equal(130f, game.Gen.TileHeightPixels, 3);
        Assert.Equal(9, game.Pool.Transform.ChildCount);
        Assert.All(game.Gen.TileRows, row => Assert.Equal(4, row.Tiles.Length));
    }

    [Fact]
    public void The_six_visible_rows_fill_the_screen_below_the_bar_and_the_score()
    {
        var game = new TilesGame();
        game.Begin();
        game.Host.Step();
        var camera = game.World.MainCamera!;
        // Screen points count up from the bottom edge; rows 1 to 6 are the visible ones.
        var hudLowest = new[] { "Slider", "ScoreBanner" }.Min(name => game.World.Find(name)!.GetBehaviour<UiRect>()!.ScreenRect.Y);
        // Row positions are centres, so half a tile is added to get the top edge.
        var tops = game.Pool.Rows[1..7].Select(row => camera.WorldToScreenPoint(row.Transform.Position).Y + game.Gen.TileHeightPixels / 2).ToArray();

        Assert.All(tops, top => Assert.True(top <= hudLowest, $"a row reaches up to {top}, under the display that starts at {hudLowest}"));
        // Six rows of 130 pixels reach 780, which is 960 less the 180 kept for the display.
        Assert.Equal(game.World.Screen.Height - 180f, tops.Max(), 2);
    }

    [Fact]
    public void The_first_row_to_tap_is_the_second_from_the_bottom()
    {
        var game = new TilesGame();
        game.Begin();
        var camera = game.World.MainCamera!;

        var rowToTap = game.RowToTap;
        // The blank bottom row covers 0 to 130, so the next row's centre is 130 + 65 = 195.
        Assert.Equal(195f, camera.WorldToScreenPoint(rowToTap.Transform.Position).Y, 2);
        Assert.InRange(rowToTap.IsActive, 1, 4);
        // IsActive counts columns from 1, so the lit tile's index is one less.
        Assert.Equal(rowToTap.OnColor, rowToTap.Tiles[rowToTap.IsActive - 1].Color);
        var bottomVisible = game.Pool.Rows[1];
        Assert.All(bottomVisible.Tiles, tile => Assert.Equal(bottomVisible.OffColor, tile.Color));

        game.TapLitTile();
        Assert.Equal(1, game.Score.Score);
        Assert.False(game.IsOver);
    }

    [Fact]
    public void Taps_before_the_start_button_are_ignored()
    {
        var game = new TilesGame();

        game.TapAt(20);
        game.TapAt(520);

        Assert.Equal(0, game.Score.Score);
        Assert.False(game.IsOver);
    }

    [Theory]
    [InlineData("left bound", 0f, false)]
    [InlineData("right bound", 0f, false)]
    [InlineData("left bound", 0.05f, true)]
    [InlineData("right bound", -0.05f, true)]
    public void A_tap_hits_strictly_inside_the_lit_column_widened_by_a_third_of_a_tile(string bound, float offset, bool hits)
    {
        var game = new TilesGame();
        game.Begin();
        float w = game.Gen.TileWidthPixels, t = game.Pool.Tolerance;
        var a = game.RowToTap.IsActive;
        // With tiles 135 wide the tolerance is 45. If column 2 is lit, the bounds are 135 - 45 =
        // 90 and 270 + 45 = 315: a tap at exactly 90 misses and one at 90.05 hits.
        Assert.Equal(w / 3f, t, 3);

        game.TapAt((bound == "left bound" ? w * (a - 1) - t : w * a + t) + offset);

        Assert.Equal(hits ? 1 : 0, game.Score.Score);
        Assert.Equal(!hits, game.IsOver);
    }

    [Fact]
    public void Two_touches_in_one_frame_are_both_tested_in_order()
    {
        var game = new TilesGame();
        game.Begin();
        game.Pool.TestsEveryTouch = true;
        // Both columns are read before any touch, because the first hit shifts the rows and turns
        // the present Rows[3] into the next one to tap.
        var first = game.ColumnCentre(game.Pool.Rows[2].IsActive - 1);
        var second = game.ColumnCentre(game.Pool.Rows[3].IsActive - 1);

        game.TouchTwice(first, second);

        Assert.Equal(2, game.Score.Score);
        Assert.False(game.IsOver);
    }

    [Fact]
    public void A_wrong_first_touch_ends_the_game_before_the_second_is_counted()
    {
        var game = new TilesGame();
        game.Begin();
        game.Pool.TestsEveryTouch = true;
        // Since IsActive counts from 1, adding 1 gives an index two columns from the lit one: lit
        // column 4 has index 3, and 5 % 4 is 1. That is well beyond the tolerance.
        var wrong = game.ColumnCentre((game.Pool.Rows[2].IsActive + 1) % 4);
        var right = game.ColumnCentre(game.Pool.Rows[2].IsActive - 1);

        game.TouchTwice(wrong, right);

        Assert.Equal(0, game.Score.Score);
        Assert.True(game.IsOver);
    }

    [Fact]
    public void A_hundred_correct_taps_scroll_a_hundred_rows_through_the_same_nine_rows()
    {
        var game = new TilesGame();
        game.Begin();
        // The set holds the row objects themselves, so the later comparison proves reuse whatever
        // order they end up in.
        var rowObjects = game.Gen.TileRows.Select(r => r.SceneObject).ToHashSet();
        var camera = game.World.MainCamera!;
        var rowHeights = RowScreenHeights(game, camera);

        for (var i = 0; i < 100; i++) game.TapLitTile();
        game.Host.Run(0.2f);

        Assert.Equal(100, game.Score.Score);
        Assert.False(game.IsOver);
        // The parent moves down one row spacing per hit and never jumps back; the rows are moved
        // within it, so their screen heights match those at the start.
        Assert.Equal(-100 * game.Pool.RowYDifference, game.Pool.Transform.Position.Y, 2);
        Assert.True(rowObjects.SetEquals(game.Pool.Rows.Select(r => r.SceneObject)));
        Assert.Equal(9, game.Pool.Transform.ChildCount);
        Assert.Equal(rowHeights, RowScreenHeights(game, camera));
        Assert.True(game.Pool.Rows[2].IsActive > 0);
        Assert.All(game.Pool.Rows[1].Tiles, tile => Assert.Equal(game.Pool.Rows[1].OffColor, tile.Color));
    }

    /// <summary>
    /// Rounding to whole pixels keeps small float errors, built up over a long scroll, from failing
    /// the comparison.
    /// </summary>
    private static float[] RowScreenHeights(TilesGame game, Camera camera) =>
        game.Pool.Rows.Select(r => MathF.Round(camera.WorldToScreenPoint(r.Transform.Position).Y)).ToArray();
}
