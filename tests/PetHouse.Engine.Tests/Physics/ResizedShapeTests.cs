/*
 * Checks that a collider's shape follows scale, rotation and reactivation while staying the same
 * Fixture object. Tests change the transform and then probe points chosen to lie inside only the
 * old or only the new outline. Most do so without a step, so the query itself must see the change;
 * the trigger test runs steps because callbacks come from the simulation. Assert.Same on Fixture
 * proves that the shape was adjusted and not rebuilt.
 */
using System.Numerics;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Physics;

/// <summary>
/// A shape whose object is rescaled, moved or turned inside its body (a breathing pet) follows it at once, and a
/// pooled one switched off and on again takes its own shape back: neither builds a new one.
/// </summary>
public class ResizedShapeTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_rescaled_shape_is_picked_at_its_new_size(bool circle, bool onBody)
    {
        // With onBody the shape belongs to a moving body, otherwise it stands alone, and both
        // kinds must follow the scale.
        var scene = new PhysicsScene();
        var obj = scene.World.CreateObject("Zone");
        Collider shape = circle ? obj.AddBehaviour<CircleCollider2D>() : obj.AddBehaviour<BoxCollider2D>();
        if (onBody) scene.Body(shape, gravityScale: 0f);
        var found = new List<Collider>();
        // The probes fit any default half-width from 0.4 up to but below 0.8. Doubled, it covers
        // 0.8; halved, it covers 0.2 but not 0.4.
        Assert.Equal(0, scene.Physics.OverlapPoint(new Vector2(0.8f, 0), Layers.Everything, found));

        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(0.8f, 0), Layers.Everything, found));

        obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        found.Clear();
        Assert.Equal(0, scene.Physics.OverlapPoint(new Vector2(0.4f, 0), Layers.Everything, found));
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(0.2f, 0), Layers.Everything, found));
    }

    [Fact]
    public void A_trigger_that_grows_onto_a_body_reports_it_and_rescaling_builds_no_new_shape()
    {
        var scene = new PhysicsScene();
        var trigger = scene.Box("Tummy", 0, 0);
        trigger.IsTrigger = true;
        var log = trigger.SceneObject.AddBehaviour<ContactLog>();
        // The ball's left side is at 0.7 and the trigger's right side at 0.5, so they start 0.2
        // apart. Without gravity the ball stays there, and only the growth can join them.
        scene.Body(scene.Box("Ball", 1.2f, 0), gravityScale: 0f);
        scene.Steps(2);
        Assert.DoesNotContain("trigger-enter Ball", log.Seen);

        var fixture = trigger.Fixture;
        // Doubling the width moves the trigger's side to 1.0, which overlaps the ball by 0.3.
        trigger.Transform.LocalScale = new Vector3(2, 1.5f, 1);
        scene.Steps(2);

        Assert.Contains("trigger-enter Ball", log.Seen);
        Assert.Same(fixture, trigger.Fixture);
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
        // The list may still hold the bullet from the earlier query, so the 0 is the count of this
        // call alone.
        Assert.Equal(0, scene.Physics.OverlapPoint(Vector2.Zero, Layers.Everything, found));
        // Scaled while inactive, so the new size has to be applied when the object comes back. The
        // half-width becomes 1.5, which takes in the probe at 1.2.
        bullet.Transform.LocalScale = new Vector3(3, 3, 1);
        bullet.SceneObject.SetActive(true);

        found.Clear();
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(1.2f, 0), Layers.Everything, found));
        Assert.Same(fixture, bullet.Fixture);
    }

    [Fact]
    public void A_box_turned_inside_its_body_is_picked_at_its_new_angle_and_keeps_its_shape()
    {
        var scene = new PhysicsScene();
        var pet = scene.World.CreateObject("Pet");
        pet.AddBehaviour<Rigidbody2D>().GravityScale = 0f;
        var head = scene.Box("Head", 0, 0, width: 2f, height: 0.4f);
        // Parenting after the collider exists makes it part of the pet's body, so the fixture is
        // read only after this.
        head.Transform.SetParent(pet.Transform);
        var found = new List<Collider>();
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(0.9f, 0), Layers.Everything, found));
        var fixture = head.Fixture;

        head.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        found.Clear();
        Assert.Equal(0, scene.Physics.OverlapPoint(new Vector2(0.9f, 0), Layers.Everything, found));
        // The box reaches 1 along its length and 0.2 across, so a quarter turn swaps which of the
        // two probes is inside.
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(0, 0.9f), Layers.Everything, found));

        head.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        head.Transform.LocalScale = new Vector3(1.5f, 1, 1);
        found.Clear();
        // The point (1, 1) is 1.41 along the diagonal: inside the stretched half-length of 1.5 but
        // outside the unstretched 1, so turn and scale must both apply.
        Assert.Equal(1, scene.Physics.OverlapPoint(new Vector2(1f, 1f), Layers.Everything, found));
        // This point lies about 0.64 off the diagonal, well beyond the half-height of 0.2.
        Assert.Equal(0, scene.Physics.OverlapPoint(new Vector2(0, 0.9f), Layers.Everything, found));
        Assert.Same(fixture, head.Fixture);
    }
}
