using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using static PetHouse.Game.SceneBuilders.Props.PropKit;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// The main room: the peach wall, a sofa and rug behind the pet, the television that counts (its
/// screen text "TvText" with the counting sound, a glinting screen under "Screen") and the toy box
/// that pops open when tapped.
/// </summary>
public static class MainRoomProps
{
    /// <summary>A good home for the pet's feet in this room.</summary>
    public static readonly Vector3 PetPlace = new(0.1f, StandLine, 0);

    private static readonly Vector3 TelevisionPlace = new(1.62f, FloorTop - 0.98f, 1f);

    public static SceneObject Build(World world)
    {
        var room = Room(world, "Background", RoomArt.MainRoom);
        // Right of the button column, so its left arm shows whole beside the pet.
        Sprite(world, "Sofa", PropArt.Sofa, new Vector3(-0.4f, FloorTop - 0.35f, 1f), Behind, scale: 0.62f);
        Sprite(world, "Rug", PropArt.Rug, new Vector3(0.1f, StandLine + 0.05f, 1f), Behind + 1, scale: 0.95f);
        BuildTelevision(world);
        Toy(world, "ToyBox", PropArt.ToyBox, new Vector3(-1.9f, StandLine - 0.55f, -0.1f), InFront, ToyBoxPop(), "toyRattle")
            .Transform.LocalScale = new Vector3(0.72f, 0.72f, 1);
        Sprite(world, "ToyBoxLid", PropArt.ToyBoxLid, new Vector3(-0.82f, 1.12f, 0), InFront + 1, world.Find("ToyBoxAnimated"));
        return room;
    }

    private static void BuildTelevision(World world)
    {
        // Low on the floor at the right, under the instrument buttons rather than behind them.
        var tv = Sprite(world, "Television", PropArt.Television, TelevisionPlace, Behind + 2, scale: 0.72f);
        TappableSprite(tv);
        WithSound(tv, "tvSwitch");
        var screenCentre = new Vector3((PropArt.TelevisionScreen.X + PropArt.TelevisionScreen.Z / 2 - 110) / 100f,
            (220 - PropArt.TelevisionScreen.Y - PropArt.TelevisionScreen.W / 2) / 100f, -0.01f);
        var screen = Sprite(world, "Screen", PropArt.TelevisionOn, Vector3.Zero, Behind + 3, tv);
        screen.GetBehaviour<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0);
        var glint = new AnimationClip("Glint", 3f, WrapMode.Loop)
            .Curve("", AnimatedProperty.ColorA, K((0, 0), (1.2f, 0), (1.6f, 0.55f), (2.0f, 0), (3, 0)));
        var controller = screen.AddBehaviour<AnimationController>();
        controller.AddState("Default", glint);
        var text = Object(world, "TvText", screenCentre, tv);
        var mesh = text.AddBehaviour<TextMesh>();
        mesh.Text = "Hi";
        // Large for the small television, so its count reads across the room.
        mesh.CharacterSize = 0.66f;
        mesh.Color = new Color(0.36f, 0.23f, 0.16f);
        mesh.SortingOrder = Behind + 4;
        WithSound(text, "tvCount", loop: true);
    }

    /// <summary>The box hops, its lid flips open and the toys inside rattle, then it all settles.</summary>
    private static AnimationClip ToyBoxPop() => new AnimationClip("Animate", 1.4f)
        .Curve("", AnimatedProperty.ScaleY, K((0, 1), (0.12f, 0.86f), (0.3f, 1.12f), (0.5f, 0.95f), (0.7f, 1.03f), (1.0f, 1)))
        .Curve("", AnimatedProperty.ScaleX, K((0, 1), (0.12f, 1.12f), (0.3f, 0.92f), (0.5f, 1.04f), (0.7f, 0.98f), (1.0f, 1)))
        .Curve("", AnimatedProperty.PositionY, K((0, 0), (0.12f, 0), (0.34f, 0.3f), (0.55f, 0)))
        .Curve("ToyBoxLid", AnimatedProperty.RotationZ, K((0, 0), (0.2f, 0), (0.4f, 75), (0.5f, 62), (1.0f, 70), (1.25f, -4), (1.4f, 0)))
        .Event(0, "AnimationStarted")
        .Event(0.3f, "PlayOneShotAudio")
        .Event(1.4f, "AnimationEnded");
}
