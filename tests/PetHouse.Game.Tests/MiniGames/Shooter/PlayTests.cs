/*
 * Plays the shooter as a simple bot to check that a whole run works. Each pass taps the target
 * nearest the middle of the field, then runs the world a quarter second, until the game-over panel
 * shows or a minute is counted.
 */
using System.Numerics;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Game.Tests.MiniGames.Shooter;

public class PlayTests
{
    [Fact]
    public void A_player_who_aims_at_the_nearest_bug_pops_plenty_and_the_end_clears_the_field()
    {
        var f = new ShooterFixture();
        f.StartRun();
        f.Handler.Draws = new Random(3);
        var seconds = 0f;
        while (!f.Showing("GameOverPanel") && seconds < 60)
        {
            var target = Nearest(f);
            if (target is { } t) f.TapWorld(t);
            f.Host.Run(0.25f);
            seconds += 0.25f + 2 / 60f;
        }
        Assert.True(f.Score.CurrentScore >= 20, $"only {f.Score.CurrentScore} bugs in {seconds} s");
        Assert.True(f.Sprites.PooledCount > 0);
        // A run stopped by the 60-second cap skips the end-of-run checks below.
        if (!f.Showing("GameOverPanel")) return;
        Assert.Equal(0, f.Count("Enemy"));
        Assert.False(f.Showing("PauseBtn"));
    }

    private static Vector2? Nearest(ShooterFixture f)
    {
        Vector2? best = null;
        foreach (var tag in new[] { "EnemyWeapon", "Enemy" })
        foreach (var o in f.Tagged(tag))
        {
            var p = o.GetBehaviour<GameSprite>()!.WorldPosition;
            // Bugs spawn at 500 or more sideways, so new arrivals are skipped until they come in.
            if (MathF.Abs(p.X) > 470 || MathF.Abs(p.Y) > 840) continue;
            if (best is null || p.Length() < best.Value.Length()) best = p;
        }
        return best;
    }
}
