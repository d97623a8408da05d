/*
 * Tests the trampoline at two levels: whole bounce runs of the pet started with the Jump button,
 * and single balls meeting the trampoline's surface. A run hides the toys and the dance button,
 * counts falls, and must hand the playground back as it found it, whether it finishes or is cut
 * short. The ball tests leave the run out and place a body by hand, which isolates the push from
 * the pet's animation and the fall counting. Both depend on stepping the host, since movement
 * comes from the physics.
 */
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
        var c = playground.Piece<TrampolineBounces>();
        var pet = playground.Controller;
        // The position of the toy's child is noted before the run because the toys are hidden
        // during it and must reappear in the same place.
        var toy = c.FirstToy!.Transform.GetChild(0);
        var toyHome = toy.Position;

        room.Press(JumpButton);
        Assert.True(c.Active);
        Assert.Equal(TrampolineBounces.OutX, c.Trampoline!.Transform.Position.X);
        Assert.False(c.Football!.ActiveSelf);
        Assert.False(c.FirstToy.ActiveSelf);
        Assert.False(c.SecondToy!.ActiveSelf);
        Assert.False(playground.Piece<ActionButtons>().DanceButton!.ActiveSelf);

        var falls = 0;
        var highest = float.MinValue;
        var wasFalling = false;
        // The limit of 720 steps keeps a run that never ends from hanging the test; the check that
        // Active is false then fails instead.
        for (var frame = 0; frame < 60 * 12 && c.Active; frame++)
        {
            room.Host.Step();
            highest = MathF.Max(highest, room.Pet.Transform.Position.Y);
            var falling = room.Clip == "Fall";
            // Counts only the change into the Fall clip. A fall lasting twenty frames is one fall,
            // not twenty.
            if (falling && !wasFalling) falls++;
            wasFalling = falling;
        }

        Assert.False(c.Active);
        Assert.Equal(5, falls);
        // Guards against a run that plays its clips without lifting the pet: it must have risen
        // more than one unit above its place.
        Assert.True(highest > HouseRooms.Find("PlayGround")!.PetPlace.Y + 1f);
        Assert.Equal(0, c.Falls);
        Assert.Equal("Idle", room.Clip);
        Assert.Equal(pet.PlaygroundPlace, room.Pet.Transform.Position);
        Assert.Equal(Vector3.One, room.Pet.Transform.LocalScale);
        // The body must be frozen again, or gravity would pull the pet away from the place it was
        // just returned to.
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, room.Pet.GetBehaviour<Rigidbody2D>()!.Constraints);
        Assert.False(room.Pet.GetBehaviour<RoomColliders>()!.Colliders.Body.Enabled);
        Assert.Equal(new Vector2(0, TrampolineBounces.FallingGravity), room.World.Physics.Gravity);
        Assert.Equal(TrampolineBounces.AwayX, c.Trampoline.Transform.Position.X);
        Assert.True(c.Football.ActiveSelf);
        Assert.True(c.FirstToy.ActiveSelf);
        Assert.True(c.SecondToy.ActiveSelf);
        Assert.True(Vector3.Distance(toyHome, toy.Position) < 1e-4f);
        Assert.True(playground.Piece<ActionButtons>().DanceButton!.ActiveSelf);
        Assert.False(pet.SuspendActions);
    }

    [Fact]
    public void The_jump_button_during_a_bounce_run_ends_it_at_once()
    {
        using var playground = new ActivityRoom("PlayGround");
        var room = playground.Room;
        var c = playground.Piece<TrampolineBounces>();
        var pet = playground.Controller;
        room.Press(JumpButton);
        // By now the pet has left its place. Checking that first makes the later comparison prove
        // a real return.
        room.Wait(0.6f);
        Assert.NotEqual(pet.PlaygroundPlace, room.Pet.Transform.Position);

        room.Press(JumpButton);
        Assert.False(c.Active);
        Assert.Equal(pet.PlaygroundPlace, room.Pet.Transform.Position);
        Assert.Equal(TrampolineBounces.AwayX, c.Trampoline!.Transform.Position.X);
        Assert.True(c.Football!.ActiveSelf);
        Assert.Same(c.Normal, c.JumpButton!.GetBehaviour<PetHouse.Engine.Ui.Image>()!.OverrideSprite);
        // A second more shows that nothing left over from the ended run moves the pet or changes
        // its clip afterwards.
        room.Wait(1f);
        Assert.Equal(pet.PlaygroundPlace, room.Pet.Transform.Position);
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
        // Both entry speeds must end in the same band, half a unit either side of 1 + BounceForce
        // * 0.02. A push merely added to the falling speed would put the two results about six
        // units apart.
        Assert.InRange(rising, 1f + Trampoline.BounceForce * 0.02f - 0.5f, 1f + Trampoline.BounceForce * 0.02f + 0.5f);
    }

    [Fact]
    public void A_body_moving_up_through_the_trampoline_is_not_pushed()
    {
        using var playground = new ActivityRoom("PlayGround");
        var ball = Ball(playground, above: false, 4f);
        // The ball starts upwards at 4 and gravity only slows it, so any reading above 4 means the
        // trampoline pushed it.
        var fastest = 0f;
        for (var i = 0; i < 30; i++)
        {
            playground.Room.Host.Step();
            fastest = MathF.Max(fastest, ball.Velocity.Y);
        }
        Assert.True(fastest <= 4f);
        Assert.False(playground.Piece<TrampolineBounces>().IsJumping);
    }

    /// <summary>A small ball of mass 1 just above (or below) the trampoline's top, moving at a vertical speed.</summary>
    private static Rigidbody2D Ball(ActivityRoom playground, bool above, float speed)
    {
        var trampoline = playground.Piece<TrampolineBounces>().Trampoline!;
        // The trampoline is moved to X = 2, where the ball is placed, so that their paths meet
        // without starting a bounce run.
        trampoline.Transform.Position = trampoline.Transform.Position with { X = 2f };
        var top = trampoline.GetBehaviour<BoxCollider2D>()!;
        var topY = trampoline.Transform.Position.Y + top.Offset.Y;
        var ball = playground.Room.World.CreateObject("Ball");
        // With a radius of 0.2, the upper ball starts with its lowest point 0.2 above topY, and
        // the lower one with its highest point 0.4 below it.
        ball.Transform.Position = new Vector3(2f, topY + (above ? 0.4f : -0.6f), 0);
        ball.AddBehaviour(new CircleCollider2D { Radius = 0.2f });
        var body = ball.AddBehaviour(new Rigidbody2D());
        // The speed is set after this step, so the gravity of the body's first frame doesn't
        // change the value the test asked for.
        playground.Room.Host.Step();
        body.Velocity = new Vector2(0, speed);
        return body;
    }

    /// <summary>
    /// Returns the first upward speed above 2, which is the speed just after the push and before
    /// gravity has worn it down. If that doesn't come within 60 steps it returns the last speed,
    /// leaving the caller's range check to judge it.
    /// </summary>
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
