/*
 * Checks what happens to the climbing pet itself: bounce speed, tilt, sides of the screen, items,
 * enemies, shield, floor and the camera that follows it. Most tests start from Playing, a running
 * game without items and enemies, then put the pet and one pooled object at chosen places and step
 * a few frames so that they touch. Effects with a time limit are checked shortly before and after
 * they should end. Many tests freeze the camera and work at height 100, far above the start.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Game.MiniGames.Jumper;

namespace PetHouse.Game.Tests.MiniGames.Jumper;

/// <summary>The pet figure: bounces, steering, wrap-around, items, enemies, floor and camera.</summary>
public class FigureTests
{
    /// <summary>
    /// Gives a game that has been running for a second. The pet is moving by then, so tests that
    /// depend on place or speed set them again.
    /// </summary>
    private static JumperScene Playing()
    {
        var scene = new JumperScene();
        scene.ClearItemsAndEnemies();
        scene.Play();
        scene.Run(1f);
        return scene;
    }

    private static SceneObject Place(JumperScene scene, Queue<SceneObject> pool, int kind, Vector3 at)
    {
        var obj = pool.Dequeue();
        // The tag holds the kind and must be set before the object is switched on, because its
        // look is chosen from the tag at that point.
        obj.Tag = kind.ToString();
        obj.Transform.Position = at;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>
    /// 12 * 1.5 is 18. Boots multiply by 1.7, so 12 gives 20.4 and 18 gives 30.6.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 12f)]
    [InlineData(1.5f, false, 18f)]
    [InlineData(1f, true, 20.4f)]
    [InlineData(1.5f, true, 30.6f)]
    public void A_bounce_replaces_the_speed_with_twelve_times_its_factor_and_boots_add_seventy_percent(float factor, bool boots, float speed)
    {
        var scene = Playing();
        // The pet is falling at 7 beforehand: if the bounce were added to that speed, the first
        // case would end at 5 instead of 12.
        scene.PlayerBody.Velocity = new Vector2(0f, -7f);
        scene.Player.HasSpringBoots = boots;
        scene.Player.Jump(factor);
        Assert.Equal(speed, scene.PlayerBody.Velocity.Y, 3);
    }

    /// <summary>
    /// A plain bounce leaves no trail, a stronger one the blue, and one with boots the orange.
    /// </summary>
    [Theory]
    [InlineData(1f, false, null)]
    [InlineData(1.5f, false, "JumpBlue")]
    [InlineData(1f, true, "JumpOrange")]
    public void A_big_bounce_leaves_a_sparkle_trail_that_stops_near_the_top(float factor, bool boots, string? trail)
    {
        var scene = Playing();
        scene.FreezeCamera();
        scene.PlacePlayer(new Vector3(0f, 40f, 0f), Vector2.Zero);
        scene.Player.HasSpringBoots = boots;
        scene.Player.Jump(factor);
        scene.Step();
        Assert.Equal(trail, Lit(scene));
        scene.Run(1.2f);
        Assert.Null(Lit(scene));
    }

    /// <summary>
    /// Blue is looked at first, so it would be the answer if both trails were lit.
    /// </summary>
    private static string? Lit(JumperScene scene) =>
        scene.Player.JumpBlue!.ActiveSelf ? "JumpBlue" : scene.Player.JumpOrange!.ActiveSelf ? "JumpOrange" : null;

    /// <summary>
    /// The turning point lies between 0.07 and 0.08 on either side. Below it even a tilt against
    /// the facing leaves the pet as it is, so a trembling hand does not flip it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.07f, 1f)]
    [InlineData(1f, -0.07f, 1f)]
    [InlineData(-1f, 0.07f, -1f)]
    [InlineData(-1f, -0.07f, -1f)]
    [InlineData(1f, -0.08f, -1f)]
    [InlineData(-1f, 0.08f, 1f)]
    public void A_small_tilt_keeps_the_facing_and_a_larger_one_turns_the_pet(float facing, float tilt, float expected)
    {
        var scene = Playing();
        var scale = scene.Player.InitialScale;
        // The facing is the sign of the horizontal scale.
        scene.Player.Transform.LocalScale = scale with { X = scale.X * facing };
        scene.Host.Tilt(tilt);
        scene.Step();
        Assert.Equal(expected * scale.X, scene.Player.Transform.LocalScale.X);
    }

    [Fact]
    public void Tilting_moves_the_pet_seven_tenths_of_the_tilt_each_frame()
    {
        var scene = Playing();
        scene.PlacePlayer(new Vector3(0f, 3f, 0f), Vector2.Zero);
        scene.Host.Tilt(0.5f);
        scene.Step(4);
        // Each frame moves the pet 0.5 * 0.7 = 0.35, and four frames make 1.4.
        Assert.Equal(1.4f, scene.Player.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_a_side_by_more_than_a_unit_puts_the_pet_at_the_other_side_in_the_same_frame(bool right)
    {
        var scene = Playing();
        var p = scene.Player;
        Assert.True(p.RightBorder > 3f && p.LeftBorder < -3f);
        // The pet starts 0.9 outside the border and the tilt adds 0.3 * 0.7 = 0.21 in one frame.
        // At 1.11 it is past the one unit allowed, and it lands exactly on the opposite border.
        scene.PlacePlayer(new Vector3(right ? p.RightBorder + 0.9f : p.LeftBorder - 0.9f, 3f, 0f), Vector2.Zero);
        scene.Host.Tilt(right ? 0.3f : -0.3f);
        scene.Step();
        Assert.Equal(right ? p.LeftBorder : p.RightBorder, p.Transform.Position.X);
    }

    [Fact]
    public void A_flight_lifts_the_pet_twelve_units_a_second_through_everything_and_then_lets_it_fall()
    {
        var scene = Playing();
        scene.FreezeCamera();
        var start = new Vector3(0f, 100f, 0f);
        scene.PlacePlayer(start, new Vector2(0f, -1f));
        Place(scene, scene.Manager.ItemPool, 0, start);
        // Two frames let the contact be found and the flight begin.
        scene.Step(2);
        var body = scene.PlayerBody;
        Assert.True(body.IsKinematic);
        Assert.False(scene.Player.SceneObject.GetBehaviour<Collider>()!.Enabled);
        Assert.True(scene.World.Find("Balloons")!.ActiveSelf);

        // An enemy 3 units up and a tile 6 units up lie in the way. The pet rises 12 units in the
        // next second, so it passes both.
        Place(scene, scene.Manager.EnemyPool, 0, start + new Vector3(0f, 3f, 0f));
        scene.TileAt(0, start + new Vector3(0f, 6f, 0f));
        var y = scene.Player.Transform.Position.Y;
        scene.Run(1f);
        Assert.Equal(y + 12f, scene.Player.Transform.Position.Y, 1);
        Assert.False(scene.Manager.IsGameOver);
        // The climb does not come from the body's speed, which stays zero while the pet is
        // carried.
        Assert.Equal(Vector2.Zero, body.Velocity);

        // By 2.6 seconds the flight is over: the body and its collider work again, and gravity
        // pulls the pet down.
        scene.Run(1.6f);
        Assert.False(body.IsKinematic);
        Assert.True(scene.Player.SceneObject.GetBehaviour<Collider>()!.Enabled);
        Assert.False(scene.World.Find("Balloons")?.ActiveSelf ?? false);
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void An_item_that_carried_a_flight_is_shown_again_when_the_pool_places_it()
    {
        var scene = Playing();
        scene.FreezeCamera();
        var start = new Vector3(0f, 100f, 0f);
        scene.PlacePlayer(start, Vector2.Zero);
        var item = Place(scene, scene.Manager.ItemPool, 1, start);
        scene.Step(2);
        var renderer = item.GetBehaviour<Powerup>()!.Renderer!;
        // The item hides its own picture while it carries the pet, though the object itself is
        // still in use.
        Assert.False(renderer.Enabled);
        scene.Run(2f);
        scene.Manager.AddInactiveItem(item);
        // The same object comes back as another kind: its picture must be switched on again and
        // must match the new tag.
        item.Tag = "3";
        item.SetActive(true);
        Assert.True(renderer.Enabled);
        Assert.Same(JumperArt.Items[3], renderer.Sprite);
    }

    [Fact]
    public void Spring_boots_raise_the_bounce_until_they_run_out()
    {
        var scene = Playing();
        scene.FreezeCamera();
        scene.PlacePlayer(new Vector3(0f, 100f, 0f), Vector2.Zero);
        Place(scene, scene.Manager.ItemPool, Powerup.SpringBoots, new Vector3(0f, 100f, 0f));
        scene.Step(2);
        Assert.True(scene.Player.HasSpringBoots);
        Assert.True(scene.World.Find("SpringBoots")!.ActiveSelf);
        scene.Run(scene.Manager.SpringBootsTime + 0.1f);
        Assert.False(scene.Player.HasSpringBoots);
        // The boots are worn with a changed collider, so taking them off has to bring its offset
        // back to -0.5.
        Assert.Equal(new Vector2(0f, -0.5f), scene.Player.SceneObject.GetBehaviour<BoxCollider2D>()!.Offset);
    }

    [Fact]
    public void Each_pair_of_spring_boots_comes_off_when_its_own_time_is_up()
    {
        var scene = Playing();
        scene.FreezeCamera();
        // Each pair keeps its own timer and a new pair does not lengthen an older one. The second
        // pair is taken at about 0.2 seconds, yet the boots are gone at about 0.5, because the
        // first timer ran out after 0.4. The third pair is then ended early by the timer of the
        // second.
        scene.Manager.SpringBootsTime = 0.4f;
        TakeSpringBoots(scene);
        scene.Run(0.2f);
        TakeSpringBoots(scene);
        scene.Run(0.3f);
        Assert.False(scene.Player.HasSpringBoots);
        TakeSpringBoots(scene);
        scene.Run(0.2f);
        Assert.False(scene.Player.HasSpringBoots);
    }

    private static void TakeSpringBoots(JumperScene scene)
    {
        // The pet falls between pickups, so it is put back on the spot where the next item is
        // placed.
        scene.PlacePlayer(new Vector3(0f, 100f, 0f), Vector2.Zero);
        Place(scene, scene.Manager.ItemPool, Powerup.SpringBoots, new Vector3(0f, 100f, 0f));
        scene.Step(2);
        Assert.True(scene.Player.HasSpringBoots);
    }

    [Fact]
    public void An_enemy_ends_the_run_by_touching_the_pet_and_the_pet_falls_through_everything()
    {
        var scene = Playing();
        scene.FreezeCamera();
        scene.PlacePlayer(new Vector3(0f, 100f, 0f), Vector2.Zero);
        Place(scene, scene.Manager.EnemyPool, 1, new Vector3(0f, 100.2f, 0f));
        scene.Step(2);
        Assert.True(scene.Manager.IsGameOver);
        // After the hit the pet falls faster and with its collider off, so no tile can catch it.
        Assert.Equal(3f, scene.PlayerBody.GravityScale);
        Assert.False(scene.Player.SceneObject.GetBehaviour<Collider>()!.Enabled);
    }

    [Fact]
    public void The_shield_bubble_takes_an_enemy_and_leaves_the_pet_blinking_and_safe_for_two_seconds()
    {
        var scene = Playing();
        scene.FreezeCamera();
        scene.PlacePlayer(new Vector3(0f, 100f, 0f), Vector2.Zero);
        scene.Player.SwitchOnShield();
        // The enemy stands 0.95 to the side, where the bubble meets it.
        Place(scene, scene.Manager.EnemyPool, 0, new Vector3(0.95f, 100f, 0f));
        scene.Step(2);
        Assert.False(scene.World.Find("Player/ShieldBubble")?.ActiveSelf ?? false);
        Assert.True(scene.Player.IsIndestructible);
        // The pet is now moved right onto the enemy: half a second of contact must not end the run
        // while it is blinking.
        scene.PlacePlayer(new Vector3(0.95f, 100f, 0f), Vector2.Zero);
        scene.Step(30);
        Assert.False(scene.Manager.IsGameOver);
        // With the half second before, 2.5 seconds have passed, so protection is over and the
        // picture must not be left switched off.
        scene.Run(2f);
        Assert.False(scene.Player.IsIndestructible);
        Assert.True(scene.Player.Renderer!.Enabled);
    }

    [Fact]
    public void The_safe_pet_blinks_a_tenth_of_a_second_at_a_time_and_a_second_pop_starts_its_two_seconds_afresh()
    {
        var scene = Playing();
        scene.FreezeCamera();
        scene.PlacePlayer(new Vector3(0f, 100f, 0f), Vector2.Zero);
        var picture = scene.Player.Renderer!;
        scene.Player.SwitchOffShield();
        var shown = new List<bool>();
        // Starting 0.05 seconds in puts each look in the middle of a tenth, away from the moments
        // when the picture changes.
        scene.Run(0.05f);
        for (var i = 0; i < 6; i++)
        {
            shown.Add(picture.Enabled);
            scene.Run(0.1f);
        }
        Assert.Equal([true, false, true, false, true, false], shown);
        scene.Player.SwitchOffShield();
        // The first two seconds would have ended by now, 2.55 seconds after the first pop. The pet
        // is still protected because the second pop started a new count.
        scene.Run(1.9f);
        Assert.True(scene.Player.IsIndestructible);
        scene.Run(0.2f);
        Assert.False(scene.Player.IsIndestructible);
        Assert.True(picture.Enabled);
    }

    [Theory]
    [InlineData(-2f, true)]
    [InlineData(6f, false)]
    public void Only_a_falling_pet_that_reaches_the_floor_ends_the_run(float speed, bool ends)
    {
        var scene = Playing();
        scene.FreezeCamera();
        var floor = scene.Manager.Floor!.Transform.Position.Y;
        // The falling pet starts 1.3 above the floor and comes down on it. The rising one starts
        // 0.4 below, so it meets the floor on its way up and must go on living.
        scene.PlacePlayer(new Vector3(0f, floor + (ends ? 1.3f : -0.4f), 0f), new Vector2(0f, speed));
        scene.Step(12);
        Assert.Equal(ends, scene.Manager.IsGameOver);
        Assert.Equal(!ends, scene.Player.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_camera_follows_the_pet_smoothly_up_but_never_below_its_lowest_height()
    {
        var scene = Playing();
        var camera = scene.World.MainCamera!.Transform;
        // Without gravity and collider the pet hangs where it is put, so that only the camera
        // moves.
        scene.Player.Body!.GravityScale = 0f;
        scene.Player.SceneObject.GetBehaviour<Collider>()!.Enabled = false;
        scene.PlacePlayer(new Vector3(2f, 1f, 0f), Vector2.Zero);
        scene.Step(180);
        // The pet is at height 1 and 2 to the side, but the camera stops at its lowest height and
        // never moves sideways.
        Assert.Equal(new Vector3(0f, PlayerCamera.Lowest, -10f), camera.Position);

        scene.PlacePlayer(new Vector3(2f, 30f, 0f), Vector2.Zero);
        scene.Step(6);
        var early = camera.Position.Y;
        // After six frames the camera must be on its way but not there yet, which rules out both a
        // jump and a standstill.
        Assert.InRange(early, PlayerCamera.Lowest + 0.5f, 29f);
        scene.Run(4f);
        Assert.Equal(30f, camera.Position.Y, 1);
        Assert.Equal(0f, camera.Position.X);
    }
}
