using System.Numerics;
using PetHouse.Engine.Physics;
using PetHouse.Game.House;

namespace PetHouse.Game.Tests.House.Activities;

public sealed class TrampolineTests
{
    private const string JumpButton = "RoomSpecificButtons/Button - Jump";

    [Fact]
    public void A_bounce_run_counts_five_falls_then_puts_the_pet_back_and_restores_the_playground()
    {
        using var playground = new ActivityRoom("PlayGround");
        var room = playground.Room;
        var c = playground.Controller;
        var toy = c.animationObject1!.Transform.GetChild(0);
        var toyHome = toy.Position;

        room.Press(JumpButton);
        Assert.True(c.trampolineActive);
        Assert.Equal(AnimationHandler.TrampolineOutX, c.trampoline!.Transform.Position.X);
        Assert.False(c.football!.ActiveSelf);
        Assert.False(c.animationObject1.ActiveSelf);
        Assert.False(c.animationObject2!.ActiveSelf);
        Assert.False(c.danceButton!.ActiveSelf);

        var falls = 0;
        var highest = float.MinValue;
        var wasFalling = false;
        for (var frame = 0; frame < 60 * 12 && c.trampolineActive; frame++)
        {
            room.Host.Step();
            highest = MathF.Max(highest, room.Pet.Transform.Position.Y);
            var falling = room.Clip == "Fall";
            if (falling && !wasFalling) falls++;
            wasFalling = falling;
        }

        Assert.False(c.trampolineActive);
        Assert.Equal(5, falls);
        Assert.True(highest > HouseRooms.Find("PlayGround")!.PetPlace.Y + 1f);
        Assert.Equal(0, c.countOfJump);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(c.characterPosInPlayground, room.Pet.Transform.Position);
        Assert.Equal(Vector3.One, room.Pet.Transform.LocalScale);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, room.Pet.GetBehaviour<Rigidbody2D>()!.Constraints);
        Assert.False(room.Pet.GetBehaviour<RoomColliders>()!.Colliders.Body.Enabled);
        Assert.Equal(new Vector2(0, AnimationHandler.FallingGravity), room.World.Physics.Gravity);
        Assert.Equal(AnimationHandler.TrampolineAwayX, c.trampoline.Transform.Position.X);
        Assert.True(c.football.ActiveSelf);
        Assert.True(c.animationObject1.ActiveSelf);
        Assert.True(c.animationObject2.ActiveSelf);
        Assert.True(Vector3.Distance(toyHome, toy.Position) < 1e-4f);
        Assert.True(c.danceButton.ActiveSelf);
        Assert.False(c.suspendActions);
    }

    [Fact]
    public void The_jump_button_during_a_bounce_run_ends_it_at_once()
    {
        using var playground = new ActivityRoom("PlayGround");
        var room = playground.Room;
        var c = playground.Controller;
        room.Press(JumpButton);
        room.Wait(0.6f);
        Assert.NotEqual(c.characterPosInPlayground, room.Pet.Transform.Position);

        room.Press(JumpButton);
        Assert.False(c.trampolineActive);
        Assert.Equal(c.characterPosInPlayground, room.Pet.Transform.Position);
        Assert.Equal(AnimationHandler.TrampolineAwayX, c.trampoline!.Transform.Position.X);
        Assert.True(c.football!.ActiveSelf);
        Assert.Same(c.TrampNormal, c.jumpButton!.GetBehaviour<PetHouse.Engine.Ui.Image>()!.OverrideSprite);
        room.Wait(1f);
        Assert.Equal(c.characterPosInPlayground, room.Pet.Transform.Position);
        Assert.Equal("Idle", room.Clip);
    }

    [Theory]
    [InlineData(-2f)]
    [InlineData(-8f)]
    public void A_body_falling_onto_the_trampoline_springs_up_with_the_same_push_whatever_its_speed(float speed)
    {
        using var playground = new ActivityRoom("PlayGround");
        var ball = Ball(playground, above: true, speed);
        var rising = StepUntilRising(playground, ball);
        Assert.InRange(rising, 1f + Trampoline.BounceForce * 0.02f - 0.5f, 1f + Trampoline.BounceForce * 0.02f + 0.5f);
    }

    [Fact]
    public void A_body_moving_up_through_the_trampoline_is_not_pushed()
    {
        using var playground = new ActivityRoom("PlayGround");
        var ball = Ball(playground, above: false, 4f);
        var fastest = 0f;
        for (var i = 0; i < 30; i++)
        {
            playground.Room.Host.Step();
            fastest = MathF.Max(fastest, ball.Velocity.Y);
        }
        Assert.True(fastest <= 4f);
        Assert.False(playground.Controller.isJumping);
    }

    /// <summary>A small ball of mass 1 just above (or below) the trampoline's top, moving at a vertical speed.</summary>
    private static Rigidbody2D Ball(ActivityRoom playground, bool above, float speed)
    {
        var trampoline = playground.Controller.trampoline!;
        trampoline.Transform.Position = trampoline.Transform.Position with { X = 2f };
        var top = trampoline.GetBehaviour<BoxCollider2D>()!;
        var topY = trampoline.Transform.Position.Y + top.Offset.Y;
        var ball = playground.Room.World.CreateObject("Ball");
        ball.Transform.Position = new Vector3(2f, topY + (above ? 0.4f : -0.6f), 0);
        ball.AddBehaviour(new CircleCollider2D { Radius = 0.2f });
        var body = ball.AddBehaviour(new Rigidbody2D());
        playground.Room.Host.Step();
        body.Velocity = new Vector2(0, speed);
        return body;
    }

    private static float StepUntilRising(ActivityRoom playground, Rigidbody2D body)
    {
        for (var i = 0; i < 60; i++)
        {
            playground.Room.Host.Step();
            if (body.Velocity.Y > 2f) return body.Velocity.Y;
        }
        return body.Velocity.Y;
    }
}
