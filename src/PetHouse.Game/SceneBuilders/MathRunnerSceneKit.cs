/*
 * Supplies the parts from which the math runner's scene builders put their scenes together. A
 * builder calls Camera and Prairie for the backdrop, Runner for the pet, and the sign, wash and
 * button helpers for its canvas. Positions rest on GroundTop and RunnerHalfHeight, which tie the
 * drawn track, its collider and the runner's feet together. The animation clips address the
 * runner's parts by name, so Runner and the clip methods must change together.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;
using PhysicsLayers = PetHouse.Engine.Physics.Layers;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The pieces the math runner's six scenes share: the camera, the layered prairie with its windmill,
/// the cowboy pet with its animations, and the wooden-sign look of titles. The world is 10 units high
/// (about 17.8 wide in landscape); the track's top is at <see cref="GroundTop"/>.
/// </summary>
public static class MathRunnerSceneKit
{
    /// <summary>
    /// The track's picture and collider and the runner's and obstacles' heights are all worked out
    /// from this, but the mesas, hills and windmills have fixed heights and would not follow a
    /// change.
    /// </summary>
    public const float GroundTop = -3.2f;
    public const float RunnerX = -5f;
    /// <summary>
    /// Half the height of the runner's collider, and the distance from its feet to the position of
    /// its root object.
    /// </summary>
    public const float RunnerHalfHeight = 0.75f;

    /// <summary>The track scrolls at the obstacles' speed: 5 units a second over a texture 9 units wide.</summary>
    public const float TrackScroll = 5f / 9f;

    public static void Camera(World world)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Engine.Camera.MainCameraTag;
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddBehaviour<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex(MathRunnerArt.SkyLow);
    }

    /// <summary>The sunny prairie in parallax layers, the windmill and the solid ground on the layer "Ground".</summary>
    public static void Prairie(World world)
    {
        var sky = world.CreateObject("Sky");
        sky.Transform.Position = new Vector3(0, 0, 10);
        sky.AddBehaviour(new SpriteRenderer { Sprite = MathRunnerArt.Sky, SortingOrder = -100 });
        // The sorting orders run from -100 for the sky to -60 for the track, and the speeds grow
        // the same way from 0.01 to 5/9, so nearer layers cover farther ones and pass faster.
        Layer(world, "Clouds", MathRunnerArt.Clouds, new Vector2(0, 3.3f), new Vector2(18, 3), 0.01f, -90);
        // Each windmill takes an order between two layers: this one stands before the clouds and
        // behind the mesas, the other before the mesas and behind the hills.
        Windmill(world, "gearR", new Vector3(6.2f, -1.3f, 0), 0.55f, -85);
        Layer(world, "Mesas", MathRunnerArt.Mesas, new Vector2(0, -1.2f), new Vector2(18, 4), 0.03f, -80);
        Windmill(world, "gearL", new Vector3(-7.2f, -2.6f, 0), 0.8f, -75);
        Layer(world, "Hills", MathRunnerArt.Hills, new Vector2(0, -2.3f), new Vector2(18, 2.5f), 0.08f, -70);
        var track = Layer(world, "Ground", MathRunnerArt.Track, new Vector2(0, GroundTop - 0.9f), new Vector2(18, 1.8f), TrackScroll, -60);
        // Two repeats across 18 units make each repeat 9 wide, the width TrackScroll divides by.
        // Changing the scale or the size without TrackScroll would make the track slip against the
        // obstacles.
        track.Material.TextureScale = new Vector2(2, 1);
        track.SceneObject.Layer = PhysicsLayers.Ground;
        // The box shares the picture's centre at -4.1 and its height of 1.8, so its top is exactly
        // GroundTop. It is 40 wide, from x -20 to 20, and so reaches past both edges of the view.
        track.SceneObject.AddBehaviour(new Engine.Physics.BoxCollider2D { Size = new Vector2(40, 1.8f) });
    }

    /// <summary>The cowboy pet in parts (legs and body under "Figure") with its run, jump, slide and fall.</summary>
    public static SceneObject Runner(World world, string name, Vector3 position)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        // The clips move this child and the legs under it, not the root, so the root's position
        // stays free for physics or a script and the bobbing never shifts the collider.
        var figure = world.CreateObject("Figure", root.Transform);
        // The three orders put the body between the legs, and all of them in front of the
        // obstacles' order of 5.
        Part(world, "LegBack", MathRunnerArt.RunnerLeg, figure.Transform, new Vector3(-0.16f, -0.21f, 0.02f), 9);
        Part(world, "Body", MathRunnerArt.RunnerBody, figure.Transform, new Vector3(0f, -0.36f, 0.01f), 10);
        Part(world, "LegFront", MathRunnerArt.RunnerLeg, figure.Transform, new Vector3(0.1f, -0.21f, 0f), 11);
        root.AddBehaviour(RunnerAnimations());
        return root;
    }

    /// <summary>A title on a wooden sign, white letters with the brown outline.</summary>
    public static UiRect Sign(Transform parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize)
    {
        var sign = UiKit.Image(parent, "TitleSign", MathRunnerArt.TitleSign, anchor, offset, size);
        // Callers ask for signs of different proportions, such as 380 by 110 and 480 by 124, so
        // the board is stretched to fill the size given.
        sign.PreserveAspect = false;
        // The text area is 40 smaller than the board each way, so a 420 by 110 sign leaves 380 by
        // 70. The child's name "Title" is also used by the game-over builder to find the text.
        UiKit.Label(sign.Transform, "Title", text, fontSize, UiKit.Center, new Vector2(0, 10), size - new Vector2(40, 40), Color.White, outlined: true)
            .OutlineWidth = 4;
        return sign.GetBehaviour<UiRect>()!;
    }

    /// <summary>A dim cream wash over the prairie so panels stand out.</summary>
    public static void Wash(Transform canvas) => UiKit.FillImage(canvas, "Wash", ShellArt.Solid, Color.FromHex(ShellArt.Cream).WithAlpha(0.35f));

    /// <summary>The latest run's end, kept by the world from the game scene to the scenes that follow it.</summary>
    public static MathRunnerLastRun LastRun(World world) => world.Services.GetOrAdd<MathRunnerLastRun>();

    /// <summary>A house-style button carrying its own <see cref="MenuButtons"/>, which its click calls.</summary>
    public static Button MenuButton(Transform parent, string name, (string Face, string Edge) colour, Vector2 anchor, Vector2 offset,
        Vector2 size, Sprite? icon, string? label, Action<MenuButtons> onClick)
    {
        // The button has to exist before a handler can be added to it, yet its click needs that
        // handler. The lambda captures the variable and not its value, so it sees the handler
        // assigned two lines below.
        MenuButtons? handler = null;
        var button = UiKit.Button(parent, name, colour, anchor, offset, size, icon, label, () => onClick(handler!));
        handler = button.SceneObject.AddBehaviour<MenuButtons>();
        return button;
    }

    /// <summary>The label on a button made by the house kit.</summary>
    public static Text LabelOf(Button button) => button.Transform.Find("Label")!.SceneObject.GetBehaviour<Text>()!;

    /// <summary>
    /// Makes one strip of the backdrop with its own material and scroller. The mesh is returned so
    /// that Prairie can set the track's texture scale, physics layer and collider.
    /// </summary>
    private static MeshRenderer Layer(World world, string name, Sprite texture, Vector2 at, Vector2 size, float speed, int order)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = new Vector3(at, 5);
        var mesh = obj.AddBehaviour(new MeshRenderer { Size = size, SortingOrder = order });
        mesh.Material = new Material(texture);
        obj.AddBehaviour(new Scroller { Speed = speed });
        return mesh;
    }

    /// <summary>
    /// The wheel is a child of the tower, so the tower's scale applies to its size and its height
    /// alike: at 0.55 the hub is 4.1 * 0.55 = 2.255 above the foot. It takes the next sorting
    /// order, which the steps of 5 leave free.
    /// </summary>
    private static void Windmill(World world, string gearName, Vector3 foot, float scale, int order)
    {
        var tower = world.CreateObject("Windmill");
        tower.Transform.Position = foot;
        tower.Transform.LocalScale = new Vector3(scale, scale, 1);
        tower.AddBehaviour(new SpriteRenderer { Sprite = MathRunnerArt.WindmillTower, SortingOrder = order });
        var wheel = world.CreateObject(gearName, tower.Transform);
        wheel.Transform.LocalPosition = new Vector3(0, 4.1f, 0);
        wheel.AddBehaviour(new SpriteRenderer { Sprite = MathRunnerArt.WindmillWheel, SortingOrder = order + 1 });
        // LastRun returns the world's shared object, so the wheels watch the same one as the run's
        // other parts.
        wheel.AddBehaviour(new GearRotate { LastRun = LastRun(world) });
    }

    private static void Part(World world, string name, Sprite sprite, Transform parent, Vector3 at, int order)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddBehaviour(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    /// <summary>
    /// The run is the state that jump and slide return to when their clips end. A jump may be cut
    /// short by a slide, but no transition leads from slide to jump. Death can interrupt any state
    /// and has no transition back.
    /// </summary>
    private static AnimationController RunnerAnimations()
    {
        var anim = new AnimationController();
        anim.AddTrigger("Jump");
        anim.AddTrigger("Slide");
        anim.AddTrigger("Dead");
        anim.AddState("Run", RunClip());
        anim.AddState("Jump", JumpClip());
        anim.AddState("Slide", SlideClip());
        anim.AddState(PlayerControl.DeadState, DeadClip());
        anim.AddTransitionFromAnyState(PlayerControl.DeadState).WhenTrigger("Dead");
        anim.AddTransition("Run", "Jump").WhenTrigger("Jump");
        anim.AddTransition("Run", "Slide").WhenTrigger("Slide");
        anim.AddTransition("Jump", "Run").AfterExitTime();
        anim.AddTransition("Jump", "Slide").WhenTrigger("Slide");
        anim.AddTransition("Slide", "Run").AfterExitTime();
        return anim;
    }

    /// <summary>
    /// The first and last keys of each curve are equal, so the loop has no visible seam, and the
    /// figure bobs twice per leg cycle, once for each step. The flat tilt and scale curves set
    /// these values afresh, so the stretch of a jump or the tilt of a slide does not linger.
    /// </summary>
    private static AnimationClip RunClip() => new AnimationClip("Run", 0.36f, WrapMode.Loop)
        .Curve("Figure", AnimatedProperty.PositionY, new Keyframe(0, 0), new Keyframe(0.09f, 0.09f), new Keyframe(0.18f, 0), new Keyframe(0.27f, 0.09f), new Keyframe(0.36f, 0))
        .Curve("Figure", AnimatedProperty.RotationZ, new Keyframe(0, -4), new Keyframe(0.36f, -4))
        .Curve("Figure", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.36f, 1))
        .Curve("Figure", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.36f, 1))
        .Curve("Figure/LegFront", AnimatedProperty.RotationZ, new Keyframe(0, 35), new Keyframe(0.18f, -35), new Keyframe(0.36f, 35))
        .Curve("Figure/LegBack", AnimatedProperty.RotationZ, new Keyframe(0, -35), new Keyframe(0.18f, 35), new Keyframe(0.36f, -35));

    /// <summary>
    /// Squashes, stretches by 0.12 seconds and is back to normal size by 0.5. There is no height
    /// curve, because the lift comes from the rigid body on the root.
    /// </summary>
    private static AnimationClip JumpClip() => new AnimationClip("Jump", 0.8f)
        .Curve("Figure", AnimatedProperty.ScaleX, new Keyframe(0, 1.15f), new Keyframe(0.12f, 0.88f), new Keyframe(0.5f, 1f), new Keyframe(0.8f, 1f))
        .Curve("Figure", AnimatedProperty.ScaleY, new Keyframe(0, 0.85f), new Keyframe(0.12f, 1.15f), new Keyframe(0.5f, 1f), new Keyframe(0.8f, 1f))
        .Curve("Figure", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.4f, 8), new Keyframe(0.8f, 0))
        .Curve("Figure/LegFront", AnimatedProperty.RotationZ, new Keyframe(0, 50), new Keyframe(0.8f, 20))
        .Curve("Figure/LegBack", AnimatedProperty.RotationZ, new Keyframe(0, -40), new Keyframe(0.8f, -20));

    /// <summary>
    /// The length follows SlideSeconds but the keys are fixed times: down by 0.15, held until 1.3,
    /// upright at 1.5. If SlideSeconds changes, the keys must be retimed or the figure will not be
    /// upright when the clip ends.
    /// </summary>
    private static AnimationClip SlideClip() => new AnimationClip("Slide", PlayerControl.SlideSeconds)
        .Curve("Figure", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.15f, 62), new Keyframe(1.3f, 62), new Keyframe(1.5f, 0))
        .Curve("Figure", AnimatedProperty.PositionY, new Keyframe(0, 0), new Keyframe(0.15f, -0.3f), new Keyframe(1.3f, -0.3f), new Keyframe(1.5f, 0))
        .Curve("Figure", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.15f, 0.9f), new Keyframe(1.3f, 0.9f), new Keyframe(1.5f, 1))
        .Curve("Figure/LegFront", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.15f, 80), new Keyframe(1.5f, 80))
        .Curve("Figure/LegBack", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.15f, 70), new Keyframe(1.5f, 70));

    /// <summary>
    /// Hops up by 0.5, then ends turned by 90 degrees and 0.3 lower, and ClampForever holds that
    /// last pose. The flat scale curves undo any squash left by the jump or slide that death
    /// interrupted.
    /// </summary>
    private static AnimationClip DeadClip() => new AnimationClip(PlayerControl.DeadState, 0.7f, WrapMode.ClampForever)
        .Curve("Figure", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.2f, 20), new Keyframe(0.7f, 90))
        .Curve("Figure", AnimatedProperty.PositionY, new Keyframe(0, 0), new Keyframe(0.25f, 0.5f), new Keyframe(0.7f, -0.3f))
        .Curve("Figure", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.7f, 1))
        .Curve("Figure", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.7f, 1));
}
