/*
 * Checks what a PhysicsScene reports when boxes meet, overlap, part or are switched off. The tests
 * place boxes, attach ContactLog behaviours before the steps that matter, advance the physics by
 * hand in steps of 0.02 seconds, then compare the logged moments with where the body ended up.
 * Folded gives the order of the moments, while the raw Seen list gives how often each came.
 */
using System.Numerics;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Physics;

public class ContactTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_body_falling_onto_a_static_box_reports_enter_then_stay_then_exit_on_both()
    {
        var ground = scene.Box("Ground", 0, 0, width: 10f);
        var ball = scene.Box("Ball", 0, 2);
        var body = scene.Body(ball);
        var groundLog = ground.SceneObject.AddBehaviour<ContactLog>();
        var ballLog = ball.SceneObject.AddBehaviour<ContactLog>();

        scene.Steps(40);
        Assert.Equal(["enter Ball", "stay Ball"], groundLog.Folded());
        // Folded would hide a repeated enter, so the raw log is counted too.
        Assert.Equal(1, groundLog.Seen.Count(m => m == "enter Ball"));
        Assert.Equal(groundLog.Seen.Count, ballLog.Seen.Count);
        // The ground's top is at 0.5 and the ball is one unit high, so it rests with its centre at
        // 1.
        Assert.Equal(1f, body.Transform.Position.Y, 1);
        var before = groundLog.Seen.Count;
        scene.Steps(5);
        // A resting pair reports one stay per step, so five steps add exactly five entries.
        Assert.Equal(before + 5, groundLog.Seen.Count);

        // Read before the ball is moved away, because the log also replaces LastContact on exit.
        var landing = ballLog.LastContact!;
        Assert.Equal(ground, landing.Other);
        Assert.Equal(0f, landing.Normal.X, 3);
        // The normal points from the other collider towards the one being told: up, for a ball
        // lying on the ground.
        Assert.Equal(1f, landing.Normal.Y, 3);
        Assert.NotEmpty(landing.Points);
        Assert.All(landing.Points, p => Assert.Equal(0.5f, p.Y, 1));

        // Lifts the ball clear without any force, so the contact has to end through the loss of
        // touch alone.
        body.Transform.Position = new Vector3(0f, 10f, 0f);
        scene.Steps(2);
        Assert.Equal(["enter Ball", "stay Ball", "exit Ball"], groundLog.Folded());
        Assert.Equal(["enter Ground", "stay Ground", "exit Ground"], ballLog.Folded());
    }

    [Fact]
    public void An_impact_reports_the_speed_the_body_had_before_the_landing_stopped_it()
    {
        var trampoline = scene.Box("Trampoline", 0, 0, width: 4f);
        var pet = scene.Body(scene.Box("Pet", 0, 3));
        var log = trampoline.SceneObject.AddBehaviour<ContactLog>();

        scene.Steps(60);

        // EnterVelocity is written on enter only, so the stays that follow cannot overwrite it
        // with the resting speed.
        Assert.True(log.EnterVelocity.Y < -5f, $"impact {log.EnterVelocity}");
        Assert.Equal(pet, log.LastContact!.OtherRigidbody);
        Assert.True(pet.Velocity.Y > -0.5f, "the landed pet rests");
    }

    [Fact]
    public void A_trigger_reports_on_both_objects_and_lets_the_body_pass()
    {
        var zone = scene.Box("Zone", 0, 0, width: 4f, height: 0.5f);
        zone.IsTrigger = true;
        var ball = scene.Box("Ball", 0, 2, width: 0.5f, height: 0.5f);
        var body = scene.Body(ball);
        var zoneLog = zone.SceneObject.AddBehaviour<ContactLog>();
        var ballLog = ball.SceneObject.AddBehaviour<ContactLog>();

        scene.Steps(60);

        Assert.Equal(["trigger-enter Ball", "trigger-stay Ball", "trigger-exit Ball"], zoneLog.Folded());
        Assert.Equal(["trigger-enter Zone", "trigger-stay Zone", "trigger-exit Zone"], ballLog.Folded());
        // The zone reaches down to -0.25 and the ball's half height is 0.25, so a centre below -1
        // is well clear of it.
        Assert.True(body.Position.Y < -1f);
    }

    /// <summary>
    /// One trigger is enough to make the pair a trigger pair, whichever side it is on. In the last
    /// case both boxes are solid for one step, while the ball is still about a unit above the
    /// ground, and the change must still take effect.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_trigger_on_either_side_lets_the_body_through_even_when_made_one_later(bool onFallingBall, bool afterFirstStep)
    {
        var ground = scene.Box("Ground", 0, 0, width: 10f);
        var ball = scene.Box("Ball", 0, 2);
        var body = scene.Body(ball);
        var trigger = onFallingBall ? ball : ground;
        var groundLog = ground.SceneObject.AddBehaviour<ContactLog>();
        if (afterFirstStep) scene.Steps(1);
        trigger.IsTrigger = true;

        scene.Steps(60);

        Assert.True(body.Position.Y < -1f, $"the ball stopped at {body.Position.Y}");
        Assert.Equal(["trigger-enter Ball", "trigger-stay Ball", "trigger-exit Ball"], groundLog.Folded());
    }

    [Fact]
    public void Switching_a_collider_off_ends_its_contact_and_lets_the_body_fall_through()
    {
        var ground = scene.Box("Ground", 0, 0, width: 10f);
        var ball = scene.Box("Ball", 0, 2);
        var body = scene.Body(ball);
        var ballLog = ball.SceneObject.AddBehaviour<ContactLog>();
        scene.Steps(40);

        ground.Enabled = false;
        scene.Steps(30);

        Assert.Equal(["enter Ground", "stay Ground", "exit Ground"], ballLog.Folded());
        // A ball still held by the ground would have its centre at 1, so below zero means it fell
        // through.
        Assert.True(body.Position.Y < 0f);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parents_body_and_tells_both_objects()
    {
        scene.Box("Ground", 0, 0, width: 10f);
        var pet = scene.World.CreateObject("Pet");
        pet.Transform.Position = new Vector3(3f, 3f, 0f);
        var body = pet.AddBehaviour<Rigidbody2D>();
        var feet = scene.World.CreateObject("Feet", pet.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        // The offset puts the box's centre half a unit right of the feet, so it spans x from 3 to
        // 4 under a pet standing at x 3.
        feet.AddBehaviour<BoxCollider2D>().Offset = new Vector2(0.5f, 0f);
        var petLog = pet.AddBehaviour<ContactLog>();
        var feetLog = feet.AddBehaviour<ContactLog>();

        scene.Steps(60);

        // The feet hang one unit below the pet and come to rest at 1, which leaves the body at 2
        // although the pet has no collider of its own.
        Assert.Equal(2f, body.Position.Y, 1);
        Assert.Equal("enter Ground", petLog.Seen[0]);
        Assert.Equal("enter Ground", feetLog.Seen[0]);
        // At x 3.9 the pick hits only because the offset is honoured: without it the box would end
        // at 3.5.
        Assert.Equal("Feet", scene.Physics.PickTopmost(new Vector2(3.9f, 1f))?.SceneObject.Name);
        Assert.Null(scene.Physics.PickTopmost(new Vector2(2.2f, 1f)));
    }
}
