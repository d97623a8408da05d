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
/// playground get their activities (grooming and the toilet visit, the treadmill, the trampoline) with
/// their buttons, linked to the pet's controller.
/// </summary>
public static class RoomActivities
{
    /// <summary>The room's own buttons go up the left side, above the dance and fart buttons.</summary>
    private const float ColumnX = 56f, FirstRowY = EpicBasicButtonCanvas.ColumnBottom + 3 * 104f, RowStep = 104f, ButtonSize = 92f;

    public const string ButtonsCanvas = "RoomSpecificButtons";

    public static void AttachTo(World world, string roomName, RoomKit.Parts parts)
    {
        if (roomName == SceneNames.MainRoom) MainRoom(world);
        else if (roomName == SceneNames.BathRoom) BathRoom(world, parts);
        else if (roomName == SceneNames.BedRoom) BedRoom(world);
        else if (roomName == SceneNames.PlayGround) PlayGround(world, parts);
        else if (roomName == SceneNames.Gym) Gym(world, parts);
    }

    private static void MainRoom(World world)
    {
        Toy<MainRoomAnimations, MainRoomAnimationsParameters>(world, "ToyBox");
        var tv = world.Find("Television");
        if (tv is null) return;
        tv.AddBehaviour(new TvAlphabets { myMesh = world.Find("Television/TvText")?.GetBehaviour<TextMesh>() });
    }

    /// <summary>The brush and shower buttons, and the toilet visit that the sliding door starts.</summary>
    private static void BathRoom(World world, RoomKit.Parts parts)
    {
        var controller = parts.Controller;
        var buttons = UiKit.Canvas(world, ButtonsCanvas, 45);
        var brush = StateButton(buttons, "Button - Brush", "Brush", 0);
        var shower = StateButton(buttons, "Button - Shower", "Shower", 1);
        var door = world.Find("ToiletDoor");
        var flush = world.Find("Flush");
        controller.ToothBrush = world.Find("ToothBrush");
        var grooming = controller.SceneObject.AddBehaviour(new Grooming(controller, parts.Buttons)
        {
            BrushButton = brush.SceneObject,
            ShowerButton = shower.SceneObject,
            BrushOn = UiArt.StateButton("Brush", true),
            BrushOff = UiArt.StateButton("Brush", false),
            ShowerOn = UiArt.StateButton("Shower", true),
            ShowerOff = UiArt.StateButton("Shower", false),
            ShowerCanvas = world.Find("ShowerCanvas"),
            ToiletDoor = door,
            FlushWater = flush,
        });
        brush.AddListener(grooming.ToggleBrush);
        shower.AddListener(grooming.ToggleShower);
        controller.SceneObject.AddBehaviour(new ToiletVisit(controller, parts.Buttons)
        {
            ToiletDoor = door,
            FlushWater = flush,
            BrushButton = brush.SceneObject,
            ShowerButton = shower.SceneObject,
            DoorClosedX = door?.Transform.Position.X ?? 0f,
        });
    }

    private static void BedRoom(World world)
    {
        foreach (var star in RoomKit.Prop(world, "BlinkingStars").Transform.Children)
            star.SceneObject.AddBehaviour<BlinkingStar>();
    }

    private static void PlayGround(World world, RoomKit.Parts parts)
    {
        Toy<PlaygroundAnimations, PlaygroundAnimationsParameters>(world, "ToyCar");
        Toy<PlaygroundAnimations, PlaygroundAnimationsParameters>(world, "SpinningTop");
        world.Find("Bird")?.AddBehaviour<PlaygroundBird>();
        var buttons = UiKit.Canvas(world, ButtonsCanvas, 45);
        // One row up, above the bird's tree rather than across its crown.
        var jump = StateButton(buttons, "Button - Jump", "Jump", 1);
        var trampoline = RoomKit.Prop(world, "Trampoline");
        var firstToy = RoomKit.Prop(world, "ToyCar");
        var secondToy = RoomKit.Prop(world, "SpinningTop");
        var bounces = parts.Controller.SceneObject.AddBehaviour(new TrampolineBounces(parts.Controller, parts.Buttons)
        {
            Trampoline = trampoline,
            JumpButton = jump.SceneObject,
            Normal = UiArt.StateButton("Jump", true),
            Pressed = UiArt.StateButton("Jump", false),
            Football = RoomKit.Prop(world, "Football"),
            FirstToy = firstToy,
            SecondToy = secondToy,
            FirstToyPlace = ToyPlace(firstToy),
            SecondToyPlace = ToyPlace(secondToy),
        });
        trampoline.AddBehaviour(new House.Trampoline(bounces, parts.Controller));
        jump.AddListener(bounces.Toggle);
    }

    /// <summary>Where a toy's animated child rests, so the trampoline can put it back there.</summary>
    private static Vector3 ToyPlace(SceneObject toy) =>
        toy.Transform.ChildCount > 0 ? toy.Transform.GetChild(0).Position : toy.Transform.Position;

    /// <summary>
    /// The gym's walk and run buttons. The run button is a filled picture over a dimmed copy of
    /// itself, so each press fills it further up, one quarter per speed.
    /// </summary>
    private static void Gym(World world, RoomKit.Parts parts)
    {
        var buttons = UiKit.Canvas(world, ButtonsCanvas, 45);
        var runOn = UiArt.StateButton("Run", true);
        var walk = StateButton(buttons, "Button - Walk", "Walk", 0);
        var gauge = UiKit.Image(buttons.Transform, "RunGauge", runOn, UiKit.BottomLeft, Place(1), new Vector2(ButtonSize),
            new Color(1, 1, 1, 0.35f));
        gauge.RaycastTarget = false;
        var run = StateButton(buttons, "Button - Run", "Run", 1);
        var image = run.GetBehaviour<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 1f;
        var workout = parts.Controller.SceneObject.AddBehaviour(new TreadmillWorkout(parts.Controller)
        {
            Treadmill = RoomKit.Prop(world, "Treadmill"),
            WalkButton = walk.SceneObject,
            RunButton = run.SceneObject,
            WalkOn = UiArt.StateButton("Walk", true),
            WalkOff = UiArt.StateButton("Walk", false),
            RunOn = runOn,
            RunOff = UiArt.StateButton("Run", false),
        });
        walk.AddListener(workout.Walk);
        run.AddListener(workout.Run);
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
