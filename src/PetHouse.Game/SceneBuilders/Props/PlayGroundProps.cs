using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using static PetHouse.Game.SceneBuilders.Props.PropKit;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// The playground: a tree with the "Bird" (trigger "Fly"; its first child is the "Egg" it drops), the
/// "Football" with its "FootballAnimation", two tap toys ("ToyCar" and "SpinningTop", the controller's
/// animation objects) and the "Trampoline", parked out of view at x 8 until the pet bounces on it.
/// </summary>
public static class PlayGroundProps
{
    public static readonly Vector3 PetPlace = new(0.2f, StandLine, 0);

    /// <summary>The trampoline's x when it is out and when it is put away.</summary>
    public const float TrampolineOutX = 0.2f;
    public const float TrampolineAwayX = 8f;

    /// <summary>Where the egg sits under the bird.</summary>
    public static readonly Vector3 EggOnBird = new(0.11f, -0.74f, 0.2f);

    /// <summary>
    /// The bird's branch, in the crown's left half: right of the button column so no button hides the
    /// bird, and left of the pet's bounces so the pet on the trampoline does not knock the egg away.
    /// </summary>
    private static readonly Vector3 Perch = new(-1.1f, FloorTop + 2.75f, 0.4f);

    public static SceneObject Build(World world)
    {
        var room = Room(world, "Background", RoomArt.PlayGround);
        // Just right of the button column, so the crown shows whole.
        Sprite(world, "Tree", PropArt.Tree, new Vector3(-0.62f, FloorTop - 0.3f, 2f), Behind, scale: 0.9f);
        // Small enough that the end of the chute stays in view at the room's right edge.
        Sprite(world, "Slide", PropArt.Slide, new Vector3(1.67f, FloorTop - 0.35f, 2f), Behind + 1, scale: 0.66f);
        BuildBird(world);
        BuildFootball(world);
        Toy(world, "ToyCar", PropArt.ToyCar, new Vector3(1.55f, StandLine - 0.95f, -0.2f), InFront, CarDrive(), "toySqueak")
            .Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
        Toy(world, "SpinningTop", PropArt.SpinningTop, new Vector3(-1.95f, StandLine - 0.6f, -0.2f), InFront, TopSpin(), "toyPop")
            .Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        BuildTrampoline(world);
        return room;
    }

    private static void BuildBird(World world)
    {
        var bird = Sprite(world, "Bird", PropArt.Bird, Perch, Behind + 3, scale: 0.8f);
        TappableSprite(bird, grow: 1.3f);
        WithSound(bird, "birdChirp");
        var egg = Sprite(world, "Egg", PropArt.Egg, EggOnBird, Behind + 2, bird);
        var body = egg.AddBehaviour<Rigidbody2D>();
        body.GravityScale = 0;
        var shell = egg.AddBehaviour<CircleCollider2D>();
        shell.Radius = 0.3f;
        var controller = bird.AddBehaviour<AnimationController>();
        controller.AddTrigger("Fly");
        controller.AddBool("isFlying");
        controller.AddState("Default", BirdPerch());
        controller.AddState("Fly", BirdFly());
        controller.AddTransition("Default", "Fly").WhenTrigger("Fly");
        controller.AddTransition("Fly", "Default").AfterExitTime();
    }

    private static AnimationClip BirdPerch() => new AnimationClip("Perch", 2.4f, WrapMode.Loop)
        .Curve("", AnimatedProperty.PositionX, K((0, Perch.X)))
        .Curve("", AnimatedProperty.PositionY, K((0, Perch.Y), (0.3f, Perch.Y + 0.06f), (0.6f, Perch.Y), (2.4f, Perch.Y)))
        .Curve("", AnimatedProperty.RotationZ, K((0, 0), (1.5f, 0), (1.65f, 10), (1.85f, -4), (2.0f, 0), (2.4f, 0)))
        .SpriteSwaps("", (0, PropArt.Bird), (1.6f, PropArt.BirdFlap), (1.75f, PropArt.Bird));

    /// <summary>
    /// Takes off, flaps over the pet, drops the egg ("ReleaseEgg"), flies off to the right, comes back
    /// in from the left with the egg restored ("Reset") and lands on its branch.
    /// </summary>
    private static AnimationClip BirdFly()
    {
        var clip = new AnimationClip("Fly", 4.4f)
            .Curve("", AnimatedProperty.PositionX, K((0, Perch.X), (0.2f, Perch.X - 0.1f), (1.3f, 0.35f), (2.3f, 3.6f), (2.31f, -3.6f), (4.4f, Perch.X)))
            .Curve("", AnimatedProperty.PositionY, K((0, Perch.Y), (0.2f, Perch.Y - 0.1f), (0.7f, Perch.Y + 0.5f), (1.3f, Perch.Y + 0.35f), (2.3f, Perch.Y + 1.2f), (2.31f, Perch.Y + 1.4f), (3.6f, Perch.Y + 0.6f), (4.4f, Perch.Y)))
            .Curve("", AnimatedProperty.RotationZ, K((0, 0), (0.2f, -10), (0.6f, 8), (1.3f, 0), (2.3f, 10), (2.31f, -6), (4.1f, 0), (4.25f, 8), (4.4f, 0)))
            .Event(1.3f, "ReleaseEgg")
            .Event(3.0f, "Reset")
            .Event(4.4f, "flyInAnimationEnded");
        var swaps = new List<(float, Sprite)>();
        for (var t = 0.15f; t < 4.2f; t += 0.16f)
            swaps.Add((t, ((int)(t / 0.16f) & 1) == 0 ? PropArt.BirdFlap : PropArt.Bird));
        swaps.Add((4.25f, PropArt.Bird));
        return clip.SpriteSwaps("", [(0, PropArt.Bird), .. swaps]);
    }

    private static void BuildFootball(World world)
    {
        var ball = Sprite(world, "Football", PropArt.Football, new Vector3(-0.95f, StandLine - 0.6f, -0.2f), InFront + 2, scale: 0.9f);
        TappableSprite(ball, grow: 1.3f);
        WithSound(ball, "football");
        var kick = new AnimationClip("FootballAnimation", 1.6f)
            .Curve("", AnimatedProperty.PositionY, K((0, StandLine - 0.6f), (0.1f, StandLine - 0.62f), (0.4f, StandLine + 1.1f), (0.7f, StandLine - 0.6f), (0.9f, StandLine - 0.05f), (1.1f, StandLine - 0.6f), (1.25f, StandLine - 0.4f), (1.4f, StandLine - 0.6f)))
            .Curve("", AnimatedProperty.PositionX, K((0, -0.95f), (0.7f, -1.6f), (1.1f, -1.2f), (1.6f, -0.95f)))
            .Curve("", AnimatedProperty.RotationZ, K((0, 0), (0.7f, 300), (1.1f, 420), (1.6f, 360)))
            .Curve("", AnimatedProperty.ScaleY, K((0, 0.9f), (0.1f, 0.75f), (0.25f, 1f), (0.7f, 0.78f), (0.8f, 0.9f), (1.1f, 0.82f), (1.2f, 0.9f)))
            .Curve("", AnimatedProperty.ScaleX, K((0, 0.9f), (0.1f, 1.05f), (0.25f, 0.85f), (0.7f, 1.02f), (0.8f, 0.9f), (1.1f, 0.97f), (1.2f, 0.9f)));
        Clips(ball, false, kick);
    }

    private static AnimationClip CarDrive() => new AnimationClip("Animate", 2.4f)
        .Curve("", AnimatedProperty.PositionX, K((0, 0), (0.2f, -0.15f), (1.1f, 0.9f), (1.3f, 0.9f), (2.2f, -0.05f), (2.4f, 0)))
        .Curve("", AnimatedProperty.RotationZ, K((0, 0), (0.2f, -4), (0.5f, 3), (1.1f, 0), (1.25f, 6), (1.4f, 0), (2.4f, 0)))
        .Curve("", AnimatedProperty.PositionY, K((0, 0), (0.4f, 0.04f), (0.6f, 0), (0.8f, 0.04f), (1.0f, 0), (2.4f, 0)))
        .Event(0, "AnimationStarted")
        .Event(0.1f, "PlayOneShotAudio")
        .Event(2.4f, "AnimationEnded");

    private static AnimationClip TopSpin() => new AnimationClip("Animate", 2.2f)
        .Curve("", AnimatedProperty.ScaleX, K((0, 1), (0.1f, 0.6f), (0.2f, 1), (0.3f, 0.6f), (0.4f, 1), (0.5f, 0.6f), (0.6f, 1), (0.7f, 0.6f), (0.8f, 1), (0.9f, 0.6f), (1.0f, 1), (1.15f, 0.6f), (1.3f, 1), (1.5f, 0.7f), (1.7f, 1), (2.2f, 1)))
        .Curve("", AnimatedProperty.RotationZ, K((0, 0), (1.3f, 0), (1.6f, 8), (1.8f, -14), (2.0f, 4), (2.2f, 0)))
        .Curve("", AnimatedProperty.PositionX, K((0, 0), (0.6f, 0.2f), (1.2f, -0.1f), (1.6f, 0.05f), (2.2f, 0)))
        .Event(0, "AnimationStarted")
        .Event(0.05f, "PlayOneShotAudio")
        .Event(2.2f, "AnimationEnded");

    /// <summary>
    /// The trampoline: a solid top the pet lands on, its "TrampolineFarm" clip (the mat springing, on
    /// the animation component) and a controller with "Jump" and "isJumping" for a bounce when tapped.
    /// </summary>
    private static void BuildTrampoline(World world)
    {
        var trampoline = Object(world, "Trampoline", new Vector3(TrampolineAwayX, StandLine - 0.75f, -0.1f));
        Sprite(world, "Frame", PropArt.Trampoline, Vector3.Zero, InFront - 10, trampoline, 0.9f);
        var top = trampoline.AddBehaviour<BoxCollider2D>();
        top.Size = new Vector2(2.2f, 0.2f);
        top.Offset = new Vector2(0, 0.95f);
        WithSound(trampoline, "jump");
        var farm = new AnimationClip("TrampolineFarm", 0.6f)
            .Curve("Frame", AnimatedProperty.ScaleY, K((0, 0.9f), (0.08f, 0.72f), (0.22f, 1.0f), (0.36f, 0.86f), (0.48f, 0.92f), (0.6f, 0.9f)))
            .Curve("Frame", AnimatedProperty.ScaleX, K((0, 0.9f), (0.08f, 0.98f), (0.22f, 0.86f), (0.36f, 0.92f), (0.6f, 0.9f)));
        Clips(trampoline, false, farm);
        var bounce = new AnimationClip("Jump", 0.6f)
            .Curve("Frame", AnimatedProperty.ScaleY, K((0, 0.9f), (0.1f, 0.74f), (0.25f, 1.0f), (0.4f, 0.86f), (0.6f, 0.9f)))
            .Event(0, "jumpingAnimationStarted")
            .Event(0.6f, "jumpingAnimationEnded");
        var controller = trampoline.AddBehaviour<AnimationController>();
        controller.AddBool("isJumping");
        controller.AddTrigger("Jump");
        controller.AddState("Default", null);
        controller.AddState("Jump", bounce);
        controller.AddTransition("Default", "Jump").WhenTrigger("Jump");
        controller.AddTransition("Jump", "Default").AfterExitTime();
    }
}
