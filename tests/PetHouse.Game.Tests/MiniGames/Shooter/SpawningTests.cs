/*
 * Checks how the shooter's handler spawns enemies: kind, side, distance and how many at once. Some
 * tests call SpawnEnemy directly on a quiet run, where a limit of zero stops the frame loop from
 * adding its own. The others let frames or kills drive the handler and watch the count or the
 * limit. Replacing Draws makes the random choices repeatable.
 */
using PetHouse.Engine;

namespace PetHouse.Game.Tests.MiniGames.Shooter;

public class SpawningTests
{
    /// <summary>Draws that always give the top of the range: a "1" that spawns nothing.</summary>
    private sealed class TopDraws : Random
    {
        /// <summary>
        /// Random itself returns values below 1.0, so the exact upper edge can be reached only by
        /// overriding it.
        /// </summary>
        public override double NextDouble() => 1.0;
        public override int Next(int maxValue) => 0;
    }

    private static int Spiders(ShooterFixture f) => f.Tagged("Enemy").Count(o => o.Name == "Spider(Clone)");

    [Fact]
    public void Every_tenth_attempt_of_a_run_is_a_spider_and_the_rest_are_cockroaches_or_beetles()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        // Starting the run may already have used attempts, so the count goes back to zero and
        // attempt 1 here is the first.
        f.Handler.Reset();
        f.Handler.Draws = new Random(11);
        var spiderAttempts = new List<int>();
        var kinds = new Dictionary<string, int>();
        for (var attempt = 1; attempt <= 600; attempt++)
        {
            f.Handler.SpawnEnemy();
            var made = f.Tagged("Enemy");
            Assert.Single(made);
            if (made[0].Name == "Spider(Clone)") spiderAttempts.Add(attempt);
            else kinds[made[0].Name] = kinds.GetValueOrDefault(made[0].Name) + 1;
            // Clearing the field each time keeps made[0] the enemy of the current attempt.
            f.Sprites.DestroyAllWithTag("Enemy");
        }
        Assert.Equal(Enumerable.Range(1, 60).Select(i => i * 10), spiderAttempts);
        Assert.Equal(["Beetle(Clone)", "Cockroach(Clone)"], kinds.Keys.Order());
        // Of 600 attempts 60 are spiders, which leaves 540; the range lies around half of that,
        // 270.
        Assert.InRange(kinds["Cockroach(Clone)"], 220, 320);
    }

    [Fact]
    public void A_draw_of_exactly_one_spawns_nothing_but_still_counts_toward_the_spider()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.Handler.Reset();
        f.Handler.Draws = new TopDraws();
        for (var i = 0; i < 9; i++) f.Handler.SpawnEnemy();
        Assert.Equal(0, f.Count("Enemy"));
        // The tenth attempt gives a spider even though the draw is still 1.0.
        f.Handler.SpawnEnemy();
        Assert.Equal(1, Spiders(f));
        Assert.Equal(10, f.Handler.SpawnAttempts);
    }

    [Fact]
    public void Enemies_start_left_or_right_beyond_500_and_alternate_sides()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.Handler.Draws = new Random(5);
        for (var i = 0; i < 200; i++)
        {
            var before = f.Handler.SpawnOnLeft;
            f.Handler.SpawnEnemy();
            Assert.NotEqual(before, f.Handler.SpawnOnLeft);
        }
        foreach (var enemy in f.Tagged("Enemy"))
        {
            var p = enemy.Transform.Position;
            Assert.InRange(MathF.Abs(p.X), 500, 699);
            Assert.InRange(MathF.Abs(p.Y), 0, 849);
            Assert.Equal(p.X, MathF.Round(p.X));
        }
    }

    [Fact]
    public void The_field_fills_one_enemy_a_frame_up_to_the_limit_and_refills_in_the_frame_one_goes()
    {
        var f = new ShooterFixture();
        // StartRun would step two more frames before the first count and hide part of the filling.
        f.TapButton("Button - Play");
        var counts = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            f.Host.Step();
            if (f.Count("Enemy") > 0) Assert.True(f.Sprites.PoolingEnabled);
            counts.Add(f.Count("Enemy"));
        }
        for (var i = 1; i < counts.Count; i++) Assert.InRange(counts[i] - counts[i - 1], 0, 1);
        Assert.Equal(4, counts[^1]);
        Assert.True(counts.Count(c => c == 4) > 10, "the field stays at the limit");

        f.Sprites.Destroy(f.Tagged("Enemy")[0]);
        Assert.Equal(3, f.Count("Enemy"));
        f.Host.Step();
        Assert.Equal(4, f.Count("Enemy"));
    }

    [Fact]
    public void The_enemy_limit_rises_every_ten_kills_up_to_twenty_at_160_and_starts_over_with_a_run()
    {
        var f = new ShooterFixture();
        f.StartRun();
        // The limit grows from 4 by one per ten kills: 9 kills give 4, 10 give 5, 160 give 20, and
        // 170 still give 20.
        f.Kills(9);
        Assert.Equal(4, f.Handler.EnemyLimit);
        f.Kills(1);
        Assert.Equal(5, f.Handler.EnemyLimit);
        f.Kills(150);
        Assert.Equal(20, f.Handler.EnemyLimit);
        f.Kills(10);
        Assert.Equal(20, f.Handler.EnemyLimit);

        // Eight hits end the run, which brings up the Again button that TapButton needs to find
        // active.
        f.Hits(8);
        f.TapButton("Button - Again");
        Assert.Equal(4, f.Handler.EnemyLimit);
    }
}
