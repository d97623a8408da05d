/*
 * Checks how the jumper's tiles answer the figure and how the moving kinds patrol, using real
 * physics frames in a headless world. The landing tests share Drop, which puts one tile and the
 * figure in empty space, steps the frames and returns the fastest upward speed for the caller to
 * judge. The mover tests place a tile but never start a run, so they rely on tiles patrolling on
 * the menu as well.
 */
using System.Numerics;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Game.MiniGames.Jumper;

namespace PetHouse.Game.Tests.MiniGames.Jumper;

/// <summary>What each kind of tile does when the figure lands on it, or passes it going up; and how movers patrol.</summary>
public class TileTests
{
    /// <summary>
    /// Positions in these tests are measured from here, far enough up that the column's own tiles
    /// cannot interfere.
    /// </summary>
    private static readonly Vector3 Spot = new(0f, 200f, 0f);

    /// <summary>Drops the figure onto (or sends it up through) a tile of a kind; returns the fastest upward speed seen.</summary>
    private static (JumperScene Scene, Tile Tile, float FastestUp) Drop(int kind, float fromAbove, float speed, int frames = 12)
    {
        var scene = new JumperScene();
        scene.ClearItemsAndEnemies();
        scene.Play();
        var tile = scene.TileAt(kind, Spot);
        // The figure comes last: Play has to activate it first, and no frame may pass between
        // placing it and watching it.
        scene.PlacePlayer(Spot + new Vector3(0f, fromAbove, 0f), new Vector2(0f, speed));
        // Starts at the lowest float so that a figure which only falls yields a negative result
        // instead of 0.
        var fastest = float.MinValue;
        for (var i = 0; i < frames; i++)
        {
            scene.Step();
            fastest = MathF.Max(fastest, scene.PlayerBody.Velocity.Y);
        }
        return (scene, tile, fastest);
    }

    /// <summary>
    /// 0 means the tile floats in place, 1 that it has been let go and falls.
    /// </summary>
    private static float Gravity(Tile tile) => tile.SceneObject.GetBehaviour<Rigidbody2D>()!.GravityScale;

    [Theory]
    [InlineData(0, 12f)]
    [InlineData(3, 18f)]
    [InlineData(4, 12f)]
    [InlineData(5, 12f)]
    public void A_falling_figure_bounces_off_a_tile_by_its_kind(int kind, float bounce)
    {
        var (scene, tile, fastest) = Drop(kind, 1.2f, -3f);
        // Speed is read after each frame, when gravity may have taken some of the bounce, so kind
        // 3 passes with 17.2 to 18 and the others with 11.2 to 12.
        Assert.InRange(fastest, bounce - 0.8f, bounce);
        Assert.Equal(0f, Gravity(tile));
        var boing = scene.World.Find("SoundManager")!.GetBehaviour<AudioSource>()!;
        // Bounce and crack use the same audio source, so the volume tells them apart: 0.2 here,
        // 0.9 for a broken tile.
        Assert.Equal(0.2f, boing.Volume);
        Assert.True(boing.IsPlaying);
    }

    [Fact]
    public void A_broken_tile_drops_away_with_a_crack_and_the_figure_falls_through()
    {
        var (scene, tile, fastest) = Drop(1, 1.2f, -3f, frames: 12);
        Assert.True(fastest < 0f, $"the figure rose at {fastest}");
        Assert.Equal(1f, Gravity(tile));
        Assert.True(tile.Transform.Position.Y < Spot.Y - 0.01f);
        var sfx = scene.World.Find("SoundManager")!.GetBehaviour<AudioSource>()!;
        Assert.Equal(0.9f, sfx.Volume);
        Assert.True(sfx.IsPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_rising_figure_passes_through_any_tile_untouched(int kind)
    {
        // Starts 0.9 below the tile at speed 9. A bounce would lift the speed to 12 or more, so a
        // maximum of 9 shows that no tile pushed the figure.
        var (scene, tile, fastest) = Drop(kind, -0.9f, 9f, frames: 12);
        Assert.True(fastest <= 9f, $"the figure was pushed to {fastest}");
        Assert.True(scene.Player.Transform.Position.Y > Spot.Y);
        Assert.Equal(0f, Gravity(tile));
    }

    [Fact]
    public void A_one_time_tile_bounces_once_then_falls_and_comes_back_at_the_top_floating_still()
    {
        var (scene, tile, fastest) = Drop(2, 1.2f, -3f);
        Assert.InRange(fastest, 11.2f, 12f);
        Assert.Equal(1f, Gravity(tile));

        // Read before the frame that recycles the tile, because this is the height at which it
        // must reappear.
        var top = scene.Manager.CurrentPosition;
        var floor = scene.Manager.Floor!.Transform.Position.Y;
        // Putting the tile 1.5 under the floor stands for a long fall; a single frame must then
        // bring it back with its gravity and falling speed cleared.
        tile.Transform.Position = new Vector3(0f, floor - 1.5f, 0f);
        scene.Step();
        var body = tile.SceneObject.GetBehaviour<Rigidbody2D>()!;
        Assert.True(tile.SceneObject.ActiveSelf);
        Assert.Equal(top, tile.Transform.Position.Y, 3);
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void A_mover_first_heads_left_or_down_and_turns_only_after_passing_its_distance(int kind, int axis)
    {
        var scene = new JumperScene();
        var tile = scene.TileAt(kind, Spot);
        // Signed distance from the start along the tile's own axis: negative is left for kind 4
        // and down for kind 5.
        float Along() => axis == 0 ? tile.Transform.Position.X - Spot.X : tile.Transform.Position.Y - Spot.Y;

        scene.Step(5);
        Assert.True(Along() < 0f);
        Assert.Equal(0, tile.Direction);
        var turned = false;
        var deepest = 0f;
        // Gives up after 600 frames, ten seconds, so a mover that never turns fails the test
        // instead of hanging it.
        for (var i = 0; i < 600 && !turned; i++)
        {
            scene.Step();
            deepest = MathF.Min(deepest, Along());
            turned = tile.Direction == 1;
        }
        Assert.True(turned);
        Assert.True(deepest < -tile.Distance);
        var before = Along();
        scene.Step(3);
        Assert.True(Along() > before);
    }

    [Fact]
    public void A_mover_placed_again_keeps_the_direction_it_last_had()
    {
        var scene = new JumperScene();
        var tile = scene.TileAt(4, Spot);
        // A mover starts with direction 0, so heading right after being switched off and on shows
        // that activation does not reset the direction.
        tile.Direction = 1;
        tile.SceneObject.SetActive(false);
        tile.SceneObject.SetActive(true);
        var x = tile.Transform.Position.X;
        scene.Step(3);
        Assert.True(tile.Transform.Position.X > x);
    }
}
