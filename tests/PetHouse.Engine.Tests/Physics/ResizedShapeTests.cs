/*
 * Checks that colliders follow changes of scale, angle and active state while keeping the fixture
 * they already have. The tests change a transform or switch an object off and on, then ask
 * OverlapPoint or PickTopmost at points chosen to lie between the old outline and the new one.
 * Comparing the Fixture reference before and after shows that the shape was adjusted in place, and
 * the last test measures allocated bytes instead.
 */
using System.Numerics;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Physics;

/// <summary>
/// A shape whose object is rescaled or moved inside its body (a breathing pet) follows it at once, and a
/// pooled one switched off and on again takes its own shape back: neither builds a new one.
/// </summary>
public class ResizedShapeTests
{
    /// <summary>
    /// The four cases cross box and circle with a collider that stands alone or sits on a body.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_rescaled_shape_is_picked_at_its_new_size(bool circle, bool onBody)
    {
        var scene = new PhysicsScene();
        var obj = scene.World.CreateObject("Zone");
        Collider shape = circle ? obj.AddBehaviour<CircleCollider2D>() : obj.AddBehaviour<BoxCollider2D>();
        if (onBody) scene.Body(shape, gravityScale: 0f);
        var found = new List<Collider>();
        Assert.Equal(0, scene.Physics.OverlapPoint(new Vector2(0.8f, 0), Layers.Everything, found));

        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        // No physics step runs between the rescale and the query, so the query itself must see the
        // new size. For a half width of 0.5, the point at 0.8 is outside at scale 1 and inside at
        // scale 2, where the edge is at 1.
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(0.8f, 0), Layers.Everything, found));

        obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        found.Clear();
        Assert.Equal(0, scene.Physics.OverlapPoint(new Vector2(0.4f, 0), Layers.Everything, found));
        // At half scale the edge is at 0.25, so 0.2 hits while 0.4, which the unscaled shape would
        // cover, misses.
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(0.2f, 0), Layers.Everything, found));
    }

    [Fact]
    public void A_trigger_that_grows_onto_a_body_reports_it_and_rescaling_builds_no_new_shape()
    {
        var scene = new PhysicsScene();
        var trigger = scene.Box("Tummy", 0, 0);
        trigger.IsTrigger = true;
        var log = trigger.SceneObject.AddBehaviour<ContactLog>();
        // The ball's left edge is at 0.7 and the trigger's right edge at 0.5. Without gravity the
        // gap stays until the trigger doubles in width and reaches 1.
        scene.Body(scene.Box("Ball", 1.2f, 0), gravityScale: 0f);
        scene.Steps(2);
        Assert.DoesNotContain("trigger-enter Ball", log.Seen);

        var fixture = trigger.Fixture;
        trigger.Transform.LocalScale = new Vector3(2, 1.5f, 1);
        scene.Steps(2);

        Assert.Contains("trigger-enter Ball", log.Seen);
        Assert.Same(fixture, trigger.Fixture);
    }

    [Fact]
    public void A_bar_that_turns_inside_its_body_is_picked_where_it_points_now_with_the_same_shape()
    {
        var scene = new PhysicsScene();
        var pet = scene.World.CreateObject("Pet");
        scene.Body(pet.AddBehaviour<CircleCollider2D>(), gravityScale: 0f).Transform.Position = new Vector3(5, 0, 0);
        var arm = scene.World.CreateObject("Arm", pet.Transform);
        var bar = arm.AddBehaviour<BoxCollider2D>();
        bar.Size = new Vector2(3f, 0.2f);
        // The bar is three units long and centred on the pet at x 5, so it reaches 6.5 and covers
        // this point.
        Assert.Same(bar, scene.Physics.PickTopmost(new Vector2(6.2f, 0f)));
        var fixture = bar.Fixture;

        // Each point lies 1.2 to 1.3 units from the pet's centre along the bar's new direction,
        // beyond the reach of the previous angle's thin bar. The last one tests the opposite end.
        foreach (var (degrees, pointing) in new[] { (90f, new Vector2(5f, 1.2f)), (45f, new Vector2(5.9f, 0.9f)), (0f, new Vector2(3.8f, 0f)) })
        {
            arm.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            Assert.Same(bar, scene.Physics.PickTopmost(pointing));
            // This point is 1.2 units out at right angles to the bar, so a hit would mean a stale
            // angle. At 90 degrees it is (6.2, 0), where the bar lay at the start.
            Assert.NotSame(bar, scene.Physics.PickTopmost(new Vector2(5f + 1.2f * MathF.Sin(degrees * MathF.PI / 180f), -1.2f * MathF.Cos(degrees * MathF.PI / 180f))));
        }
        Assert.Same(fixture, bar.Fixture);
    }

    [Fact]
    public void A_pooled_collider_switched_off_and_on_again_takes_its_shape_back_at_its_new_size()
    {
        var scene = new PhysicsScene();
        var bullet = scene.Box("Bullet", 0, 0);
        scene.Body(bullet, gravityScale: 0f);
        var found = new List<Collider>();
        Assert.Equal(1, scene.Physics.OverlapPoint(Vector2.Zero, Layers.Everything, found));
        var fixture = bullet.Fixture;

        bullet.SceneObject.SetActive(false);
        Assert.Equal(0, scene.Physics.OverlapPoint(Vector2.Zero, Layers.Everything, found));
        // Rescaled while switched off, so the new size has to be picked up on return: 1.2 is
        // inside the new half width of 1.5 and outside the old 0.5.
        bullet.Transform.LocalScale = new Vector3(3, 3, 1);
        bullet.SceneObject.SetActive(true);

        found.Clear();
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(1.2f, 0), Layers.Everything, found));
        Assert.Same(fixture, bullet.Fixture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pooled_copy_switched_on_and_off_as_the_pool_fills_builds_its_shape_then_and_none_when_first_used(bool onBody)
    {
        var scene = new PhysicsScene();
        var copy = scene.Box("Coin", 0, 0);
        if (onBody) scene.Body(copy, gravityScale: 0f);
        copy.SceneObject.SetActive(false);
        // Room is reserved up front, so that adding the hit cannot allocate during the
        // measurement.
        var found = new List<Collider>(4);
        // Run once before measuring, so that one-time work of the query is not charged to the
        // first use; its result does not matter.
        scene.Physics.OverlapPoint(Vector2.Zero, Layers.Everything, found);
        copy.Transform.Position = new Vector3(2, 0, 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.SceneObject.SetActive(true);
        var hits = scene.Physics.OverlapPoint(new Vector2(2, 0), Layers.Everything, found);
        // Taken before any assertion, because the assertions may allocate on the same thread.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, hits);
        Assert.True(made == 0, $"its first use built {made} bytes");
    }
}
