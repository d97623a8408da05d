using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// Brings a room's props to life once the room is built: the toys, the bird, the trampoline, the
/// television and the night's stars get their behaviours, and the bathroom, the gym and the
/// playground get the buttons of their activities, bound to the pet's controller.
/// </summary>
public static class RoomActivities
{
    /// <summary>The room's own buttons go up the left side, above the dance and fart buttons.</summary>
    private const float ColumnX = 56f, FirstRowY = EpicBasicButtonCanvas.ColumnBottom + 3 * 104f, RowStep = 104f, ButtonSize = 92f;

    public const string ButtonsCanvas = "RoomSpecificButtons";

    public static void AttachTo(World world, string roomName)
    {
        var controller = world.Find("PetController")?.GetBehaviour<AnimationHandler>();
        if (controller is null) return;
        if (roomName == SceneNames.MainRoom) MainRoom(world);
        else if (roomName == SceneNames.BathRoom) BathRoom(world, controller);
        else if (roomName == SceneNames.BedRoom) BedRoom(world);
        else if (roomName == SceneNames.PlayGround) PlayGround(world, controller);
        else if (roomName == SceneNames.Gym) Gym(world, controller);
    }

    private static void MainRoom(World world)
    {
        Toy<MainRoomAnimations, MainRoomAnimationsParameters>(world, "ToyBox");
        var tv = world.Find("Television");
        if (tv is null) return;
        tv.AddBehaviour(new TvAlphabets { myMesh = world.Find("Television/TvText")?.GetBehaviour<TextMesh>() });
    }

    private static void BathRoom(World world, AnimationHandler controller)
    {
        var buttons = UiKit.Canvas(world, ButtonsCanvas, 45);
        controller.brushOnSprite = UiArt.StateButton("Brush", true);
        controller.brushOffSprite = UiArt.StateButton("Brush", false);
        controller.showerOnSprite = UiArt.StateButton("Shower", true);
        controller.showerOffSprite = UiArt.StateButton("Shower", false);
        StateButton(buttons, "Button - Brush", "Brush", 0).AddListener(controller.toggleBrushButton);
        StateButton(buttons, "Button - Shower", "Shower", 1).AddListener(controller.toggleShowerButton);
        if (world.Find("ToiletDoor") is { } door) controller.toiletDoorClosedX = door.Transform.Position.X;
    }

    private static void BedRoom(World world)
    {
        foreach (var star in RoomKit.Prop(world, "BlinkingStars").Transform.Children)
            star.SceneObject.AddBehaviour<BlinkingStar>();
    }

    private static void PlayGround(World world, AnimationHandler controller)
    {
        Toy<PlaygroundAnimations, PlaygroundAnimationsParameters>(world, "ToyCar");
        Toy<PlaygroundAnimations, PlaygroundAnimationsParameters>(world, "SpinningTop");
        world.Find("Bird")?.AddBehaviour<PlaygroundBird>();
        world.Find("Trampoline")?.AddBehaviour<House.Trampoline>();
        var buttons = UiKit.Canvas(world, ButtonsCanvas, 45);
        controller.TrampNormal = UiArt.StateButton("Jump", true);
        controller.TrampPressed = UiArt.StateButton("Jump", false);
        // One row up, above the bird's tree rather than across its crown.
        var jump = StateButton(buttons, "Button - Jump", "Jump", 1);
        jump.AddListener(controller.Trampoline);
        controller.jumpButton = jump.SceneObject;
    }

    /// <summary>
    /// The gym's walk and run buttons. The run button is a filled picture over a dimmed copy of
    /// itself, so each press fills it further up, one quarter per speed.
    /// </summary>
    private static void Gym(World world, AnimationHandler controller)
    {
        var buttons = UiKit.Canvas(world, ButtonsCanvas, 45);
        controller.walkOn = UiArt.StateButton("Walk", true);
        controller.walkOff = UiArt.StateButton("Walk", false);
        controller.runOn = UiArt.StateButton("Run", true);
        controller.runOff = UiArt.StateButton("Run", false);
        var walk = StateButton(buttons, "Button - Walk", "Walk", 0);
        walk.AddListener(controller.Walk);
        controller.walkButton = walk.SceneObject;
        var gauge = UiKit.Image(buttons.Transform, "RunGauge", controller.runOn, UiKit.BottomLeft, Place(1), new Vector2(ButtonSize),
            new Color(1, 1, 1, 0.35f));
        gauge.RaycastTarget = false;
        var run = StateButton(buttons, "Button - Run", "Run", 1);
        var image = run.GetBehaviour<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 1f;
        run.AddListener(controller.Run);
        controller.runButton = run.SceneObject;
    }

    private static Vector2 Place(int row) => new(ColumnX, FirstRowY + row * RowStep);

    private static Button StateButton(SceneObject canvas, string name, string look, int row) =>
        UiKit.Image(canvas.Transform, name, UiArt.StateButton(look, true), UiKit.BottomLeft, Place(row), new Vector2(ButtonSize))
            .SceneObject.AddBehaviour<Button>();

    /// <summary>A tappable toy: the behaviour on the toy, its events' receiver on the animated first child.</summary>
    private static void Toy<TToy, TEvents>(World world, string name) where TToy : Behaviour, new() where TEvents : Behaviour, new()
    {
        var toy = world.Find(name);
        if (toy is null || toy.Transform.ChildCount == 0) return;
        toy.AddBehaviour<TToy>();
        toy.Transform.GetChild(0).SceneObject.AddBehaviour<TEvents>();
    }
}
