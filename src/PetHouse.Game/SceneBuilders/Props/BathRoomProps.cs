using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;
using static PetHouse.Game.SceneBuilders.Props.PropKit;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// The bathroom: sink and mirror, the toilet behind its sliding "ToiletDoor" (child "ToiletDoorGlow"),
/// the "Flush" button (child "FlushGlow"), and the four things the player drags: "ToothBrush" (with
/// "ToothpasteParticles"), "Sponge" (with "Bubbles"), "Shower" (with "ShowerGlow" and "WaterDroplets")
/// and the door. "ShowerCanvas" is the curtain of the shower view, hidden. "StarsAfterWash" is the star
/// burst copied at the end of a wash, hidden. The foam blobs go on the pet with <see cref="AddSoap"/>.
/// </summary>
public static class BathRoomProps
{
    // The room is laid out between the button columns: the sink and its mirror left of the pet, the
    // toilet's stall in the front corner on the right, under the instrument buttons (which start a row
    // up in this room), and the flush on the wall above the pet's shoulder, left of those buttons.

    /// <summary>Beside the sink, not in front of it, and clear of the toilet door.</summary>
    public static readonly Vector3 PetPlace = new(0.2f, StandLine, 0);

    public static readonly Vector3 PetPlaceInShower = new(0.2f, StandLine, 0);

    /// <summary>The stall stands in front of the pet's line, low enough to clear the instrument buttons above it.</summary>
    public const float ToiletX = 1.95f;
    public const float ToiletScale = 0.58f;
    private const float ToiletBottom = FloorTop - 1.58f;

    /// <summary>Bigger than the small toilet, so the pet still reads well while it sits there.</summary>
    public const float PetScaleOnToilet = 0.7f;

    /// <summary>
    /// The pet's hips on the seat, its legs hanging in front of the bowl: the seat is 1.36 units up the
    /// unscaled toilet, the hips 0.89 units above the feet in the sitting pose. A little left of the
    /// bowl's middle, so the tail stays in view at the room's edge.
    /// </summary>
    public static readonly Vector3 PetPlaceOnToilet = new(ToiletX - 0.1f, ToiletBottom + 1.36f * ToiletScale - 0.89f * PetScaleOnToilet, 0);

    /// <summary>The toilet door's track: it rests at <see cref="DoorMaxX"/> and opens the visit when slid past <see cref="DoorMinX"/>, where the whole toilet shows.</summary>
    public const float DoorMinX = 0.8f;
    public const float DoorMaxX = ToiletX;

    private static readonly Vector3 SinkPlace = new(-1.04f, FloorTop - 0.75f, 1f);
    private static readonly Vector3 MirrorPlace = new(SinkPlace.X, FloorTop + 1.3f, 1f);
    private static readonly Vector3 DoorPlace = new(DoorMaxX, FloorTop - 0.52f, 0.8f);
    private static readonly Vector3 FlushPlace = new(1.0f, FloorTop + 2.4f, 0.8f);

    /// <summary>The toothbrush rests left of the pet's mouth, so a drag to the right brushes across it.</summary>
    private static readonly Vector3 BrushPlace = new(-0.65f, FloorTop + 0.4f, -0.4f);

    /// <summary>The shower head hangs over the pet's head; its spray falls a little right of its middle.</summary>
    private static readonly Vector3 ShowerPlace = new(-0.4f, FloorTop + 3.0f, -0.4f);

    public const string FoamName = "paste";
    public const string SoapGroupName = "Soap";

    public static SceneObject Build(World world)
    {
        var room = Room(world, "Background", RoomArt.BathRoom);
        Sprite(world, "Mirror", PropArt.Mirror, MirrorPlace, Behind, scale: 0.55f);
        Sprite(world, "Sink", PropArt.Sink, SinkPlace, Behind + 1, scale: 0.55f);
        Sprite(world, "Toilet", PropArt.Toilet, new Vector3(ToiletX, ToiletBottom, 1f), Behind + 2, scale: ToiletScale);
        BuildDoor(world);
        BuildFlush(world);
        BuildToothBrush(world);
        BuildSponge(world);
        BuildShower(world);
        var curtain = Sprite(world, "ShowerCanvas", PropArt.ShowerCurtain, new Vector3(0, 4.1f, 0.5f), Behind + 5);
        curtain.SetActive(false);
        var stars = Object(world, "StarsAfterWash", new Vector3(PetPlace.X, StandLine + 1.4f, -0.5f));
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5;
            Sprite(world, $"Star{i}", EffectArt.WashStar, new Vector3(MathF.Cos(angle) * 1.2f, MathF.Sin(angle) * 1.2f, 0), Effects, stars, 1.15f);
        }
        Clips(stars, true, new AnimationClip("Burst", 0.6f)
            .Curve("", AnimatedProperty.ScaleX, K((0, 0.2f), (0.3f, 1.2f), (0.6f, 1)))
            .Curve("", AnimatedProperty.ScaleY, K((0, 0.2f), (0.3f, 1.2f), (0.6f, 1))));
        stars.SetActive(false);
        return room;
    }

    /// <summary>
    /// Puts soap-foam blobs named "paste" on the pet, grouped under "Soap" on its body: each a hidden
    /// foam sprite with a box collider for the sponge. They sit on the default layer, so taps on the
    /// pet still find its own colliders.
    /// </summary>
    public static SceneObject AddSoap(World world, SceneObject pet)
    {
        var body = PetRig.Part(pet, PetPart.Body);
        var group = Object(world, SoapGroupName, Vector3.Zero, body);
        var head = PetRig.Part(pet, PetPart.Head);
        (SceneObject On, float X, float Y, int Look)[] spots =
        [
            (body, -0.34f, 0.52f, 0), (body, 0.32f, 0.6f, 1), (body, 0f, 0.3f, 2), (body, -0.2f, 0.05f, 1), (body, 0.24f, 0.1f, 0),
            (head, -0.5f, 0.95f, 2), (head, 0.48f, 1.0f, 0), (head, 0f, 1.12f, 1),
        ];
        foreach (var (on, x, y, look) in spots)
        {
            var parent = on == body ? group : head;
            var blob = Sprite(world, FoamName, PropArt.Foam[look], new Vector3(x, y, -0.02f), PetRig.SortingOrderOf(on == body ? PetPart.Body : PetPart.Head) + 1, parent, 0.85f);
            blob.GetBehaviour<SpriteRenderer>()!.Enabled = false;
            var box = blob.AddBehaviour<BoxCollider2D>();
            box.Size = new Vector2(0.7f, 0.6f);
            box.IsTrigger = true;
        }
        return group;
    }

    private static void BuildDoor(World world)
    {
        var door = Sprite(world, "ToiletDoor", PropArt.ToiletDoor, DoorPlace, Behind + 3, scale: 0.52f);
        TappableSprite(door, Layers.Default);
        WithSound(door, "tvSwitch");
        Sprite(world, "ToiletDoorGlow", PropArt.ToiletDoorGlow, Vector3.Zero, Behind + 4, door);
        var wiggle = new AnimationClip("Glow", 1.6f, WrapMode.Loop)
            .Curve("ToiletDoorGlow", AnimatedProperty.ColorA, K((0, 0.35f), (0.8f, 1), (1.6f, 0.35f)));
        Clips(door, true, wiggle);
    }

    private static void BuildFlush(World world)
    {
        var flush = Sprite(world, "Flush", PropArt.Flush, FlushPlace, Behind + 6, scale: 0.8f);
        TappableSprite(flush, grow: 1.3f);
        WithSound(flush, "flush");
        Sprite(world, "FlushGlow", PropArt.FlushGlow, Vector3.Zero, Behind + 5, flush);
        Clips(flush, true, new AnimationClip("Glow", 1.4f, WrapMode.Loop)
            .Curve("FlushGlow", AnimatedProperty.ScaleX, K((0, 0.9f), (0.7f, 1.15f), (1.4f, 0.9f)))
            .Curve("FlushGlow", AnimatedProperty.ScaleY, K((0, 0.9f), (0.7f, 1.15f), (1.4f, 0.9f))));
    }

    private static void BuildToothBrush(World world)
    {
        var brush = Sprite(world, "ToothBrush", PropArt.ToothBrush, BrushPlace, InFront + 4, scale: 0.65f);
        TappableSprite(brush, Layers.Default, 1.4f);
        WithSound(brush, "toyRattle");
        var paste = Particles(world, "ToothpasteParticles", new Vector3(0.6f, 0.35f, 0), ParticleKind.Bubbles, brush, loop: true);
        paste.Rate = 14;
        paste.Speed = 0.6f;
        paste.Size = 0.16f;
    }

    private static void BuildSponge(World world)
    {
        var sponge = Sprite(world, "Sponge", PropArt.Sponge, new Vector3(-2.05f, StandLine - 0.9f, -0.4f), InFront + 4, scale: 0.85f);
        TappableSprite(sponge, Layers.Default, 1.3f);
        var body = sponge.AddBehaviour<Rigidbody2D>();
        body.IsKinematic = true;
        WithSound(sponge, "toySqueak");
        var bubbles = Particles(world, "Bubbles", new Vector3(0, 0.2f, 0), ParticleKind.Bubbles, sponge, loop: true);
        bubbles.Rate = 8;
        bubbles.Speed = 0.5f;
        bubbles.Size = 0.22f;
        bubbles.Gravity = -0.2f;
        var controller = sponge.AddBehaviour<AnimationController>();
        controller.AddState("Default", new AnimationClip("Bob", 2f, WrapMode.Loop)
            .Curve("", AnimatedProperty.RotationZ, K((0, -5), (1, 5), (2, -5))));
    }

    private static void BuildShower(World world)
    {
        var shower = Sprite(world, "Shower", PropArt.ShowerHead, ShowerPlace, InFront + 4, scale: 0.8f);
        TappableSprite(shower, Layers.Default, 1.2f);
        WithSound(shower, "flush");
        var glow = Sprite(world, "ShowerGlow", PropArt.ShowerGlow, Vector3.Zero, InFront + 3, shower);
        var controller = shower.AddBehaviour<AnimationController>();
        controller.AddState("Default", new AnimationClip("Sway", 2.4f, WrapMode.Loop)
            .Curve("", AnimatedProperty.RotationZ, K((0, -4), (1.2f, 4), (2.4f, -4)))
            .Curve("ShowerGlow", AnimatedProperty.ColorA, K((0, 0.5f), (1.2f, 1), (2.4f, 0.5f))));
        glow.GetBehaviour<SpriteRenderer>()!.Color = new Color(1, 1, 1, 0.8f);
        var water = Particles(world, "WaterDroplets", new Vector3(0.35f, -0.4f, 0), ParticleKind.Drops, shower, loop: true);
        // A thick blue spray that ends in the tray, so a child sees where the water lands.
        water.Color = new Color(0.45f, 0.75f, 0.97f, 1f);
        water.Rate = 80;
        water.Capacity = 96;
        water.Speed = 3f;
        water.SpreadDegrees = 36;
        water.Gravity = 6f;
        water.Size = 0.2f;
        water.Lifetime = 0.75f;
    }
}
