/*
 * Checks the rules behind the endless column: how a random draw becomes a kind of tile, how the
 * pools hand out and take back objects, and what a run scores, pays and saves. Returning a tile to
 * the manager places the next row at once, so tests make rows without playing by returning the
 * same tile repeatedly. Score and coins are checked by setting a height or score and then stepping
 * or ending the run. The enemy chance depends on both elapsed time and placed rows.
 */
using System.Numerics;
using PetHouse.Engine.Physics;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.Jumper;

/// <summary>The column of rows: kind choice, score, difficulty and the end of a run.</summary>
public class ColumnTests
{
    /// <summary>
    /// Expects six weights, in the order of the tile kinds 0 to 5.
    /// </summary>
    private static void SetWeights(JumperGame manager, params float[] w)
    {
        var a = manager.Settings;
        a.NormalTiles.ProbabilityWeight = w[0];
        a.BrokenTiles.ProbabilityWeight = w[1];
        a.OneTimeOnlyTiles.ProbabilityWeight = w[2];
        a.SpringTiles.ProbabilityWeight = w[3];
        a.MovingTilesHorizontal.ProbabilityWeight = w[4];
        a.MovingTilesVertical.ProbabilityWeight = w[5];
        // The total is stored, not summed at each draw, so it must be worked out again after the
        // weights change.
        manager.TotalWeight = manager.GetTotalProbabilityWeight();
    }

    /// <summary>Recycles one tile again and again (each return places a new row) and counts the kinds placed.</summary>
    private static int[] KindsOfRows(JumperScene scene, int rows)
    {
        var counts = new int[6];
        var tile = scene.World.Find("Tile0")!;
        for (var i = 0; i < rows; i++)
        {
            // All forty tiles are in use and the pool is empty, so the returned tile is the one
            // placed again, and its type tells the kind of the new row.
            scene.Manager.AddInactiveTile(tile);
            counts[tile.GetBehaviour<Tile>()!.TileType]++;
        }
        return counts;
    }

    /// <summary>
    /// Weights of 1 give running sums 1, 2, 3 and so on. Draw 2 is reached by the second sum, so
    /// kind 1; draws 0 and 1 are both reached by the first, so kind 0 gets two draws.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    public void With_equal_weights_a_whole_draw_picks_the_first_kind_whose_running_sum_reaches_it(int draw, int kind)
    {
        // The choice needs only the weights, so a manager without a scene will do.
        var manager = new JumperGame();
        SetWeights(manager, 1, 1, 1, 1, 1, 1);
        Assert.Equal(kind, manager.GetTileBasedOnRandomNumber(draw));
    }

    [Fact]
    public void Weights_that_sum_below_one_make_every_tile_plain_even_when_its_own_weight_is_zero()
    {
        var scene = new JumperScene();
        // The weights sum to 0.95, so the only whole draw is 0. The first running sum, 0, already
        // reaches it, and kind 0 is picked despite its zero weight.
        SetWeights(scene.Manager, 0f, 0.2f, 0.2f, 0.2f, 0.2f, 0.15f);
        var counts = KindsOfRows(scene, 300);
        Assert.Equal(300, counts[0]);
    }

    [Fact]
    public void Equal_weights_give_plain_tiles_a_third_of_the_rows_and_practically_no_vertical_movers()
    {
        var scene = new JumperScene();
        SetWeights(scene.Manager, 1, 1, 1, 1, 1, 1);
        var counts = KindsOfRows(scene, 3000);
        // Draws 0 and 1 out of 0 to 5 both give a plain tile, which makes 2/6, or about 1000 of
        // 3000 rows. Kinds 1 to 4 have one draw each, about 500 rows.
        Assert.InRange(counts[0] / 3000.0, 0.30, 0.37);
        for (var kind = 1; kind <= 4; kind++) Assert.InRange(counts[kind] / 3000.0, 0.14, 0.20);
        // Kind 5 needs a draw of 6, the very top of the range, which practically never comes up.
        Assert.True(counts[5] <= 3, $"{counts[5]} vertical movers");
    }

    [Fact]
    public void Forty_rows_climb_from_half_a_unit_and_every_pooled_tile_is_placed()
    {
        var scene = new JumperScene();
        var tiles = Enumerable.Range(0, 40).Select(i => scene.World.Find("Tile" + i)).ToList();
        Assert.All(tiles, Assert.NotNull);
        // An empty pool shows that all forty tiles went into the first rows.
        Assert.Empty(scene.Manager.TilePool);
        Assert.Equal(0.5f, tiles.Min(t => t!.Transform.Position.Y), 3);
        Assert.All(tiles, t => Assert.InRange(t!.Transform.Position.X, -3f, 3f));
        Assert.True(scene.Manager.CurrentPosition > 30f);
    }

    [Fact]
    public void The_pools_set_their_items_and_enemies_up_as_they_fill_so_placing_one_builds_no_shape()
    {
        var scene = new JumperScene();
        // The list gets its room before the measurement, so that adding a hit does not count as an
        // allocation.
        var found = new List<Collider>(4);
        var height = 200f;
        // Peek leaves both copies in their pools. They are moved to heights 300 and 400, away from
        // the rows, so that the query hits one collider each time.
        foreach (var copy in new[] { scene.Manager.ItemPool.Peek(), scene.Manager.EnemyPool.Peek() })
        {
            height += 100f;
            copy.Transform.Position = new Vector3(0f, height, 0f);
            copy.SetActive(true);
            // Measuring starts after activation and covers the first query, so a shape built only
            // when first needed would show up as allocated bytes.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var hits = scene.World.Physics.OverlapPoint(new Vector2(0f, height), Layers.Everything, found);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(1, hits);
            Assert.True(made == 0, $"placing {copy.Name} built {made} bytes");
            found.Clear();
        }
    }

    /// <summary>
    /// -1.5 is cut to -1 and gives 1, where rounding down would give 0. 0.99 is cut to 0 and gives
    /// 2; 57.3 gives 59.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 1)]
    [InlineData(0.99f, 2)]
    [InlineData(57.3f, 59)]
    public void The_score_is_the_height_truncated_toward_zero_plus_two(float height, int score)
    {
        var scene = new JumperScene();
        scene.Player.Transform.Position = new Vector3(0f, height, 0f);
        scene.Step();
        Assert.Equal(score, scene.Manager.Score);
        Assert.Equal(score + "m", scene.Manager.IngameScoreValue!.Value);
    }

    /// <summary>
    /// The division drops the remainder: 11 / 12 pays nothing, 23 / 12 still pays one, and 36 / 12
    /// pays three.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    [InlineData(23, 1)]
    [InlineData(36, 3)]
    public void A_run_pays_a_coin_per_twelve_metres_into_an_existing_wallet(int score, int coins)
    {
        // The wallet key has to exist beforehand, as a run without one pays nothing.
        var scene = new JumperScene(prefs => prefs.SetInt(Constants.MY_COINS, 100));
        scene.Manager.Score = score;
        scene.Manager.EndGame();
        Assert.Equal(100 + coins, CoinWallet.Read(scene.Host.Prefs));
        Assert.False(scene.Host.Prefs.HasPendingWrites);
        Assert.Contains(scene.Host.Log.Entries, e => e is { Level: Engine.LogLevel.Warning, Text: "Mini Game 4 Adding Coins" });
    }

    [Fact]
    public void Without_a_wallet_a_run_pays_nothing_but_still_keeps_its_best_height()
    {
        var scene = new JumperScene();
        // This score would pay 3 coins if there were a wallet, so the missing key is what stops
        // the payment.
        scene.Manager.Score = 36;
        scene.Manager.EndGame();
        Assert.False(scene.Host.Prefs.HasKey(Constants.MY_COINS));
        Assert.Equal(36, scene.Host.Prefs.GetInt(JumperGame.BestScoreKey));
        Assert.DoesNotContain(scene.Host.Log.Entries, e => e.Text == "Mini Game 4 Adding Coins");
    }

    [Theory]
    [InlineData(57, 57, "57m")]
    [InlineData(80, 57, "80m")]
    [InlineData(40, 57, "57m")]
    public void The_end_panel_shows_the_best_height_and_an_equal_best_is_not_written_again(int stored, int score, string best)
    {
        var scene = new JumperScene(prefs => prefs.SetInt(JumperGame.BestScoreKey, stored));
        scene.Play();
        // Earlier writes are saved first, so that pending writes afterwards can only come from
        // ending the run.
        scene.Host.Prefs.Save();
        scene.Manager.Score = score;
        scene.Manager.EndGame();
        Assert.Equal(score > stored, scene.Host.Prefs.HasPendingWrites);
        // The end panel is not there at once: 1.4 seconds are enough for it to show and for time
        // to be stopped.
        scene.Run(1.4f);
        Assert.Equal(best, scene.Manager.EndgameHighScoreValue!.Value);
        Assert.Equal(score + "m", scene.Manager.EndgameCurrentScoreValue!.Value);
        Assert.Equal("end", scene.Showing());
        Assert.Equal(0f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void After_the_end_the_score_stays_while_the_figure_keeps_falling_and_the_camera_goes_home()
    {
        var scene = new JumperScene();
        scene.Play();
        // Height 20.5 is cut to 20 and gives a score of 22.
        scene.Player.Transform.Position = new Vector3(0f, 20.5f, 0f);
        scene.Step();
        scene.Manager.EndGame();
        // If the score were still worked out, this height would make it -28.
        scene.Player.Transform.Position = new Vector3(0f, -30f, 0f);
        scene.Run(1.4f);
        Assert.Equal(22, scene.Manager.Score);
        Assert.Equal(scene.Manager.InitialCameraPosition, scene.World.MainCamera!.Transform.Position);
    }

    [Fact]
    public void The_enemy_chance_rises_by_exactly_0_005_at_most_once_in_25_seconds_and_only_when_a_row_is_placed()
    {
        var scene = new JumperScene();
        var start = scene.Manager.Settings.EnemyProbability;
        var tile = scene.World.Find("Tile0")!;
        // 24 seconds are short of the 25 needed, so placing a row changes nothing yet.
        scene.Run(24f);
        scene.Manager.AddInactiveTile(tile);
        Assert.Equal(start, scene.Manager.Settings.EnemyProbability);

        scene.Run(2f);
        // At 26 seconds the time is up, but no row has been placed since, and time alone does not
        // raise the chance.
        Assert.Equal(start, scene.Manager.Settings.EnemyProbability);
        scene.Manager.AddInactiveTile(tile);
        // The second row comes straight after the first and must not raise the chance again: a new
        // wait has begun.
        scene.Manager.AddInactiveTile(tile);
        Assert.Equal(start + 0.005f, scene.Manager.Settings.EnemyProbability, 6);

        scene.Run(24f);
        scene.Manager.AddInactiveTile(tile);
        Assert.Equal(start + 0.005f, scene.Manager.Settings.EnemyProbability, 6);
        // This brings the time since the last raise to 25.5 seconds, so the next row raises the
        // chance once more.
        scene.Run(1.5f);
        scene.Manager.AddInactiveTile(tile);
        Assert.Equal(start + 0.010f, scene.Manager.Settings.EnemyProbability, 6);
    }

    [Fact]
    public void Pooled_objects_are_named_by_index_and_a_returned_enemy_waits_at_the_back_of_its_pool()
    {
        var scene = new JumperScene();
        Assert.NotNull(scene.World.Find("Tile39"));
        var waiting = scene.Manager.EnemyPool.Count;
        var enemy = scene.Manager.GetInactiveEnemy();
        Assert.StartsWith("Enemy", enemy.Name);
        scene.Manager.AddInactiveEnemy(enemy);
        Assert.Equal(waiting, scene.Manager.EnemyPool.Count);
        // The pool is a queue: a returned enemy joins at the end, so the ones already waiting are
        // used before it.
        Assert.Same(enemy, scene.Manager.EnemyPool.Last());
    }
}
