/*
 * Plays the climbing game for up to a minute with a simple automatic player, to show that the
 * random column of tiles can really be climbed. In each frame Steer picks a tile and tilts the
 * device, then the scene is stepped. Items and enemies are taken out, so that only tiles and
 * steering decide the result.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Jumper;

namespace PetHouse.Game.Tests.MiniGames.Jumper;

/// <summary>Whole runs with a simple steering hand: the column the scene builds can be climbed.</summary>
public class ClimbTests
{
    /// <summary>Tilts towards the nearest tile below the pet that will hold it, like a careful child.</summary>
    private static void Steer(JumperScene scene, List<SceneObject> tiles)
    {
        var pet = scene.Player.Transform.Position;
        // The pet's position is taken as its middle, with the feet one unit lower.
        var feet = pet.Y - 1f;
        SceneObject? best = null;
        foreach (var tile in tiles)
        {
            var p = tile.Transform.Position;
            // While the pet rises, tiles up to 3 units above the feet count as well, since it can
            // still come down on them; while it falls, only those at or below the feet do. Tiles
            // tagged 1 are never aimed at.
            if (!tile.ActiveSelf || tile.Tag == "1" || p.Y > feet + (scene.PlayerBody.Velocity.Y > 0 ? 3f : 0f)) continue;
            if (best is null || p.Y > best.Transform.Position.Y) best = tile;
        }
        var dx = best is null ? 0f : best.Transform.Position.X - pet.X;
        // The tilt grows with the distance up to a limit: 0.5 units away gives 0.2, and anything
        // from 0.75 on gives 0.3.
        scene.Host.Tilt(Math.Clamp(dx * 0.4f, -0.3f, 0.3f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_steady_hand_climbs_more_than_sixty_metres_in_a_minute_while_rows_recycle(int seed)
    {
        var scene = new JumperScene(seed: seed);
        scene.ClearItemsAndEnemies();
        // Rows placed during the climb could bring new enemies, so their chance is set to zero
        // too.
        scene.Manager.Settings.EnemyProbability = 0f;
        scene.Play();
        var tiles = Enumerable.Range(0, 40).Select(i => scene.World.Find("Tile" + i)!).ToList();
        for (var frame = 0; frame < 3600 && !scene.Manager.IsGameOver; frame++)
        {
            Steer(scene, tiles);
            scene.Step();
        }
        Assert.True(scene.Manager.Score > 60, $"only {scene.Manager.Score} m");
        // Every tile must be back in the column: one that was used up and not placed again would
        // be inactive.
        Assert.All(tiles, t => Assert.True(t.ActiveSelf));
        Assert.True(scene.Manager.CurrentPosition > scene.Manager.Score + 30f, "the column ran out above the pet");
    }
}
