/*
 * Checks how a rigid body turns forces, impulses, gravity, constraints and direct position changes
 * into motion. Each test puts boxes and bodies into its own PhysicsScene, changes the body, then
 * advances the simulation by hand in steps of 0.02 s and reads velocity or position back. Nothing
 * moves between calls to Steps, so expected values follow from the step count.
 */
using System.Numerics;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Physics;

public class BodyMotionTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_force_acts_over_one_step_while_an_impulse_changes_the_velocity_at_once()
    {
        var body = scene.Body(scene.Box("Ball", 0, 0), gravityScale: 0f);
        body.Mass = 2f;

        body.AddForce(new Vector2(10f, 0f));
        Assert.Equal(0f, body.Velocity.X);
        scene.Steps(1);
        // Force over mass times step length: 10 / 2 * 0.02 = 0.1. The second step must leave it at
        // 0.1, because a force is used up by the step that applies it.
        Assert.Equal(10f / 2f * 0.02f, body.Velocity.X, 4);
        scene.Steps(1);
        Assert.Equal(0.1f, body.Velocity.X, 4);

        body.AddForce(new Vector2(0f, 12f), ForceMode.Impulse);
        // An impulse is divided by mass only, 12 / 2 = 6, and shows without a step.
        Assert.Equal(6f, body.Velocity.Y, 4);
    }

    [Theory]
    [InlineData(1f, -9.81f)]
    [InlineData(0f, -9.81f)]
    [InlineData(3f, -9.81f)]
    [InlineData(1f, -10f)]
    public void One_second_of_fall_reaches_gravity_times_scale(float scale, float gravity)
    {
        scene.Physics.Gravity = new Vector2(0f, gravity);
        var body = scene.Body(scene.Box("Ball", 0, 0), scale);

        // 50 steps of 0.02 s make one second, so the speed equals gravity times scale.
        scene.Steps(50);

        Assert.Equal(gravity * scale, body.Velocity.Y, 2);
        Assert.Equal(0f, body.Velocity.X);
    }

    [Fact]
    public void The_transform_follows_the_simulation_and_game_code_moves_the_body()
    {
        var body = scene.Body(scene.Box("Ball", 1, 5));
        body.Transform.Position = new Vector3(1f, 5f, 3f);
        scene.Steps(10);
        var fallen = body.Transform.Position;
        Assert.True(fallen.Y < 5f);
        Assert.Equal(1f, fallen.X);
        Assert.Equal(3f, fallen.Z);

        var speed = body.Velocity;
        body.Transform.Position = new Vector3(-4f, 20f, 3f);
        scene.Steps(1);
        Assert.Equal(-4f, body.Position.X, 4);
        // After eleven steps the fall speed is about 2.16, so this step drops the body only about
        // 0.04 below 20.
        Assert.True(body.Position.Y is < 20f and > 19f);
        Assert.True(body.Velocity.Y < speed.Y, "a teleport keeps the velocity");
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezeRotation, false, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezeAll, true, true, true)]
    public void Frozen_motions_stay_put_under_gravity_impulses_and_spin(
        RigidbodyConstraints2D constraints, bool xFixed, bool yFixed, bool turnFixed)
    {
        var body = scene.Body(scene.Box("Pet", 0, 0));
        body.Constraints = constraints;

        body.AddForce(new Vector2(3f, 3f), ForceMode.Impulse);
        body.AngularVelocity = 90f;
        scene.Steps(25);

        var p = body.Transform.Position;
        // Comparing with the flag checks both ways: a frozen axis stays at exactly 0 and a free
        // one must have moved.
        Assert.Equal(xFixed, p.X == 0f);
        Assert.Equal(yFixed, p.Y == 0f);
        Assert.Equal(turnFixed, body.Transform.LocalEulerAngles.Z == 0f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_moves_by_its_velocity()
    {
        var body = scene.Body(scene.Box("Lift", 0, 0));
        body.IsKinematic = true;
        body.AddForce(new Vector2(0f, 50f), ForceMode.Impulse);
        body.Velocity = new Vector2(0f, 12f);

        scene.Steps(50);

        Assert.Equal(12f, body.Transform.Position.Y, 2);
        body.MovePosition(new Vector2(2f, 0f));
        scene.Steps(1);
        Assert.Equal(2f, body.Position.X, 3);
        // MovePosition replaces the velocity's travel for that step: Y lands on 0, not on 12 *
        // 0.02 = 0.24, while the velocity itself stays 12.
        Assert.Equal(0f, body.Position.Y, 3);
        Assert.Equal(12f, body.Velocity.Y, 3);
    }
}
