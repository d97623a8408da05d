/*
 * Exercises fights between bugs, their spit and the player's bubbles in the shooter. A test starts
 * a quiet run on its own ShooterFixture, places bugs at exact points around the origin, and lets
 * the host run for a chosen time. Results are read from sprite positions and animations, from the
 * count of objects carrying a tag, and from health and score. A run begins with eight half hearts,
 * and the waiting times are chosen to fall between events.
 */
using System.Numerics;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.Tests.MiniGames.Shooter;

public class CombatTests
{
    private static GameSprite SpriteOf(PetHouse.Game.MiniGames.Shooter.Enemy e) => e.GetBehaviour<GameSprite>()!;

    [Fact]
    public void An_enemy_exactly_220_away_stops_and_shoots_while_one_at_220_point_1_walks()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        var stopper = f.PlaceEnemy("Cockroach", new Vector2(220, 0));
        var walker = f.PlaceEnemy("Cockroach", new Vector2(0, 220.1f));
        // Stops at the walker's first movement, so the expected position is a single tick: 180 *
        // 0.02 = 3.6, from 220.1 to 216.5.
        f.Host.StepUntil(() => SpriteOf(walker).WorldPosition.Y < 220.1f, 10);

        Assert.Equal(220.1f - 180 * 0.02f, SpriteOf(walker).WorldPosition.Y, 3);
        Assert.Equal(new Vector2(220, 0), SpriteOf(stopper).WorldPosition);
        Assert.True(stopper.ReachedPlace);
        Assert.Equal("stopAnim", SpriteOf(stopper).CurrentAnimation);
        Assert.Equal("anim", SpriteOf(walker).CurrentAnimation);
    }

    [Fact]
    public void An_arrived_enemy_spits_half_a_second_later_and_then_every_second()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.PlaceEnemy("Cockroach", new Vector2(-220, 0));
        // The bug stands at its stopping distance from the start, so the first spit falls between
        // 0.45 s and 0.6 s.
        f.Host.Run(0.45f);
        Assert.Equal(0, f.Count("EnemyWeapon"));
        f.Host.Run(0.15f);
        Assert.Equal(1, f.Count("EnemyWeapon"));
        // 3.35 s have now passed. The spits from about 0.5, 1.5 and 2.5 s have landed, and the
        // next is not yet due.
        f.Host.Run(2.75f);
        Assert.Equal(8 - 3, f.Health.HalfHearts);
    }

    [Theory]
    [InlineData("Spider", 6)]
    [InlineData("Cockroach", 7)]
    [InlineData("Beetle", 7)]
    public void A_spiders_spit_costs_two_half_hearts_and_any_other_one(string bug, int left)
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.PlaceEnemy(bug, new Vector2(0, -220));
        // Long enough for the first spit to land but too short for a second one, so the loss is
        // that of a single hit.
        f.Host.Run(1.4f);
        Assert.Equal(left, f.Health.HalfHearts);
    }

    [Fact]
    public void A_bubble_pops_spit_without_harm_and_flies_on_to_the_bug_behind_it()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        // One unit beyond the stopping distance, so the bug has to take a step before it halts and
        // spits.
        var bug = f.PlaceEnemy("Cockroach", new Vector2(0, 221));
        Assert.True(f.Host.StepUntil(() => f.Count("EnemyWeapon") == 1, 60));
        f.TapWorld(new Vector2(0, 400));
        f.Host.Run(0.4f);

        Assert.Equal(0, f.Count("EnemyWeapon"));
        Assert.Equal(8, f.Health.HalfHearts);
        Assert.True(bug.IsKilled);
        Assert.Equal(1, f.Score.CurrentScore);
    }

    [Theory]
    [InlineData("Cockroach", 1)]
    [InlineData("Beetle", 2)]
    [InlineData("Spider", 3)]
    public void The_last_bubble_a_bug_can_take_squishes_it_and_later_ones_only_bonk(string kind, int hitToDie)
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        var bug = f.PlaceEnemy(kind, new Vector2(0, 400));
        Assert.Equal(hitToDie, bug.HitsToDie);
        // Gives all hits but the last: none for a cockroach, two for a spider.
        for (var i = 1; i < hitToDie; i++) bug.EnemyHitByBullet();
        Assert.False(bug.IsKilled);
        bug.EnemyHitByBullet();
        // A surplus hit on a dead bug, which must not raise the score a second time.
        bug.EnemyHitByBullet();
        Assert.True(bug.IsKilled);
        Assert.Equal(1, f.Score.CurrentScore);
        Assert.Equal("die", SpriteOf(bug).CurrentAnimation);

        var at = SpriteOf(bug).WorldPosition;
        // The squished bug stays in place, still counted, for 0.25 s and is gone by 0.35 s.
        f.Host.Run(0.25f);
        Assert.Equal(at, SpriteOf(bug).WorldPosition);
        Assert.Equal(1, f.Count("Enemy"));
        f.Host.Run(0.1f);
        Assert.Equal(0, f.Count("Enemy"));
    }

    [Fact]
    public void A_bubble_that_leaves_the_view_goes_back_to_the_pool_and_the_next_shot_reuses_it()
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.TapWorld(new Vector2(300, 0));
        var first = Assert.Single(f.Tagged("Bullet"));
        // A shot to the right is held as 270 degrees, not as -90.
        Assert.Equal(270f, first.GetBehaviour<GameSprite>()!.Rotation);
        f.Host.Run(0.6f);
        Assert.Equal(0, f.Count("Bullet"));
        f.TapWorld(new Vector2(0, 300));
        Assert.Same(first, Assert.Single(f.Tagged("Bullet")));
    }
}
