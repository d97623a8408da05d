using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;

namespace PetHouse.Game.Pet;

/// <summary>
/// The pet as a cut-out rig. The root ("Character", origin between the feet, about 2.6 units tall)
/// carries the animation component with every clip of <see cref="PetClips"/>, the pet's audio source
/// and the tap colliders; the house places, turns and scales the root. Below it "Rig" is what the
/// clips move as a whole (hops, squash and stretch about the feet), and below that the parts hang
/// from one another as <see cref="PetLayout"/> says, each a sprite renderer pivoted at its joint.
/// </summary>
public static class PetRig
{
    public const string RootName = "Character";
    public const string RigName = "Rig";
    public const float PixelsPerUnit = 100f;

    /// <summary>The layer of every tap collider on the pet.</summary>
    public const int ColliderLayer = Layers.Character;

    /// <summary>
    /// The pet's parts draw from this sorting order up, two apart, so a held thing can slip between
    /// two parts (a guitar over the body, under the arms).
    /// </summary>
    public const int SortingOrderBase = 100;

    public const string HeadCollider = "Head";
    public const string TummyCollider = "Tummy";
    public const string FeetCollider = "Feet";
    public const string LeftCheekCollider = "LeftCheek";
    public const string RightCheekCollider = "RightCheek";
    public const string BodyCollider = "BodyCollider";

    /// <summary>The towel on the pet's head, hidden until a towel reaction shows it.</summary>
    public const string TowelName = "Towel";

    /// <summary>The singing microphone in the right paw; only the "Sing" clip shows it.</summary>
    public const string MicrophoneName = "Microphone";

    public const string PawLeftName = "PawLeft";
    public const string PawRightName = "PawRight";
    public const string MouthSocketName = "MouthSocket";

    /// <summary>
    /// Which parts each skin material slot covers: slot 0 the tail, 3 the hair, 4 the body, 5 the head.
    /// The arms and legs go with the body and the ears with the head, so that a pet dressed slot by
    /// slot is never half one skin and half the other.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, IReadOnlyList<PetPart>> MaterialSlots = new Dictionary<int, IReadOnlyList<PetPart>>
    {
        [0] = [PetPart.Tail],
        [3] = [PetPart.Hair],
        [4] = [PetPart.Body, PetPart.ArmLeft, PetPart.ArmRight, PetPart.LegLeft, PetPart.LegRight],
        [5] = [PetPart.Head, PetPart.EarLeft, PetPart.EarRight],
    };

    /// <summary>The skins by index: 0 the default yellow, 1 the "White Tiger".</summary>
    public static IReadOnlyList<PetSkinArt> Skins => PetArt.Skins;

    private static readonly Lazy<string[]> Paths = new(BuildPaths);

    /// <summary>The path of a part's object from the root, such as "Rig/Body/Head/EyeLeft".</summary>
    public static string PathOf(PetPart part) => Paths.Value[(int)part];

    public static SceneObject Build(World world, int skin = 0)
    {
        var root = world.CreateObject(RootName);
        var rig = world.CreateObject(RigName, root.Transform);
        var parts = new SceneObject[PetLayout.Parts.Count];
        foreach (var placement in ParentsFirst)
        {
            var parent = placement.Parent is { } p ? parts[(int)p].Transform : rig.Transform;
            var part = world.CreateObject(placement.Part.ToString(), parent);
            part.Transform.LocalPosition = ToUnits(placement.FromParent);
            var renderer = part.AddBehaviour<SpriteRenderer>();
            renderer.SortingOrder = SortingOrderOf(placement.Part);
            parts[(int)placement.Part] = part;
        }
        ApplySkin(root, skin);
        AddSockets(world, parts);
        AddColliders(world, root, parts);
        root.AddBehaviour<AudioSource>();
        var animation = root.AddBehaviour<Engine.Animation.Animation>();
        foreach (var clip in PetClips.All) animation.AddClip(clip);
        animation.Clip = PetClips.Get(PetClips.Idle);
        return root;
    }

    /// <summary>The sorting order a part draws at; held things use the odd orders in between.</summary>
    public static int SortingOrderOf(PetPart part) => SortingOrderBase + 2 * PetLayout.Of(part).Order;

    /// <summary>Dresses the pet in a skin (0 yellow, 1 "White Tiger"): all ten fur parts. Other indices change nothing.</summary>
    public static void ApplySkin(SceneObject root, int skin)
    {
        foreach (var slot in MaterialSlots.Keys) ApplySlot(root, slot, skin);
    }

    /// <summary>Puts one material slot of a skin on the pet; an unknown slot or skin changes nothing.</summary>
    public static void ApplySlot(SceneObject root, int slot, int skin)
    {
        if (skin < 0 || skin >= Skins.Count || !MaterialSlots.TryGetValue(slot, out var covered)) return;
        foreach (var part in covered) Renderer(root, part).Sprite = Skins[skin].Part(part);
    }

    /// <summary>The index of the skin the pet wears now (judged by its head), or -1 when it is neither.</summary>
    public static int SkinOf(SceneObject root)
    {
        var head = Renderer(root, PetPart.Head).Sprite;
        for (var i = 0; i < Skins.Count; i++)
            if (Skins[i].Head == head) return i;
        return -1;
    }

    public static SceneObject Part(SceneObject root, PetPart part) =>
        root.Transform.Find(PathOf(part))?.SceneObject
        ?? throw new InvalidOperationException($"\"{root.Name}\" is not a pet rig: it has no {PathOf(part)}.");

    public static SpriteRenderer Renderer(SceneObject root, PetPart part) => Part(root, part).GetBehaviour<SpriteRenderer>()!;

    /// <summary>The pet's colliders, for the behaviours that switch them.</summary>
    public static PetColliders Colliders(SceneObject root) => new(
        Find<BoxCollider2D>(root, BodyCollider),
        Find<BoxCollider2D>(root, $"{PathOf(PetPart.Head)}/{HeadCollider}"),
        Find<BoxCollider2D>(root, $"{PathOf(PetPart.Body)}/{TummyCollider}"),
        Find<BoxCollider2D>(root, $"{PathOf(PetPart.Body)}/{FeetCollider}"),
        Find<BoxCollider2D>(root, $"{PathOf(PetPart.Head)}/{LeftCheekCollider}"),
        Find<BoxCollider2D>(root, $"{PathOf(PetPart.Head)}/{RightCheekCollider}"));

    /// <summary>The towel object on the pet's head (inactive until a towel reaction shows it).</summary>
    public static SceneObject Towel(SceneObject root) => Find(root, $"{PathOf(PetPart.Head)}/{TowelName}");

    /// <summary>The empty object at the middle of a paw, where held things are parented.</summary>
    public static SceneObject Paw(SceneObject root, bool left) =>
        Find(root, left ? $"{PathOf(PetPart.ArmLeft)}/{PawLeftName}" : $"{PathOf(PetPart.ArmRight)}/{PawRightName}");

    /// <summary>The empty object at the middle of the mouth, for things blown or sung into.</summary>
    public static SceneObject Mouth(SceneObject root) => Find(root, $"{PathOf(PetPart.Head)}/{MouthSocketName}");

    /// <summary>A point of the figure drawing (rig pixels, feet origin) in the pet root's local units.</summary>
    public static Vector3 ToUnits(Vector2 rigPixels) => new(rigPixels / PixelsPerUnit, 0f);

    private static void AddSockets(World world, SceneObject[] parts)
    {
        Socket(world, parts, PetPart.ArmLeft, PawLeftName, PetLayout.PawLeft);
        var pawRight = Socket(world, parts, PetPart.ArmRight, PawRightName, PetLayout.PawRight);
        Socket(world, parts, PetPart.Head, MouthSocketName, PetLayout.MouthPoint);

        var microphone = world.CreateObject(MicrophoneName, pawRight.Transform);
        microphone.Transform.LocalPosition = new Vector3(0.02f, 0.28f, 0f);
        microphone.Transform.LocalEulerAngles = new Vector3(0, 0, 18f);
        var mic = microphone.AddBehaviour<SpriteRenderer>();
        mic.Sprite = InstrumentArt.Microphone;
        mic.SortingOrder = SortingOrderOf(PetPart.ArmRight) - 1;
        microphone.SetActive(false);

        var head = parts[(int)PetPart.Head];
        var towel = world.CreateObject(TowelName, head.Transform);
        towel.Transform.LocalPosition = ToUnits(PetLayout.HeadTop - PetLayout.Of(PetPart.Head).Joint) + new Vector3(0, -0.08f, 0);
        var cloth = towel.AddBehaviour<SpriteRenderer>();
        cloth.Sprite = PropArt.Towel;
        cloth.SortingOrder = SortingOrderOf(PetPart.Mouth) + 3;
        towel.SetActive(false);
    }

    private static SceneObject Socket(World world, SceneObject[] parts, PetPart part, string name, Vector2 rigPoint)
    {
        var socket = world.CreateObject(name, parts[(int)part].Transform);
        socket.Transform.LocalPosition = ToUnits(rigPoint - PetLayout.Of(part).Joint);
        return socket;
    }

    /// <summary>
    /// Tap colliders ride on the parts they cover, so a tap finds the head where the clip has put it.
    /// The cheeks lie nearest the camera, then the head, the tummy and the feet, then the body, so
    /// the smaller target wins where two overlap.
    /// </summary>
    private static void AddColliders(World world, SceneObject root, SceneObject[] parts)
    {
        var head = parts[(int)PetPart.Head].Transform;
        var body = parts[(int)PetPart.Body].Transform;
        var headJoint = PetLayout.Of(PetPart.Head).Joint;
        var bodyJoint = PetLayout.Of(PetPart.Body).Joint;

        TapBox(world, head, HeadCollider, PetLayout.ToRig(110, 96) - headJoint, new Vector2(150, 126), -0.02f);
        TapBox(world, head, LeftCheekCollider, PetLayout.ToRig(60, 124) - headJoint, new Vector2(46, 36), -0.03f);
        TapBox(world, head, RightCheekCollider, PetLayout.ToRig(160, 124) - headJoint, new Vector2(46, 36), -0.03f);
        TapBox(world, body, TummyCollider, PetLayout.ToRig(110, 203) - bodyJoint, new Vector2(96, 62), -0.01f);
        TapBox(world, body, FeetCollider, PetLayout.ToRig(110, 247) - bodyJoint, new Vector2(104, 28), 0f);

        var whole = world.CreateObject(BodyCollider, root.Transform);
        whole.Layer = ColliderLayer;
        whole.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        var box = whole.AddBehaviour<BoxCollider2D>();
        box.Offset = new Vector2(0, 1.3f);
        box.Size = new Vector2(1.5f, 2.6f);
    }

    private static void TapBox(World world, Transform parent, string name, Vector2 centreFromJoint, Vector2 sizePixels, float z)
    {
        var obj = world.CreateObject(name, parent);
        obj.Layer = ColliderLayer;
        obj.Transform.LocalPosition = new Vector3(0, 0, z);
        var box = obj.AddBehaviour<BoxCollider2D>();
        box.IsTrigger = true;
        box.Offset = centreFromJoint / PixelsPerUnit;
        box.Size = sizePixels / PixelsPerUnit;
    }

    private static T Find<T>(SceneObject root, string path) where T : class =>
        Find(root, path).GetBehaviour<T>() ?? throw new InvalidOperationException($"\"{path}\" on \"{root.Name}\" has no {typeof(T).Name}.");

    private static SceneObject Find(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"\"{root.Name}\" is not a pet rig: it has no {path}.");

    /// <summary>The parts ordered so that every parent comes before its children.</summary>
    private static readonly PetPartPlacement[] ParentsFirst = PetLayout.Parts.OrderBy(p => Depth(p.Part)).ToArray();

    private static int Depth(PetPart part) => PetLayout.Of(part).Parent is { } parent ? Depth(parent) + 1 : 0;

    private static string[] BuildPaths()
    {
        var paths = new string[PetLayout.Parts.Count];
        foreach (var placement in ParentsFirst)
            paths[(int)placement.Part] = placement.Parent is { } p ? $"{paths[(int)p]}/{placement.Part}" : $"{RigName}/{placement.Part}";
        return paths;
    }
}

/// <summary>The pet's colliders: the whole body (for bounces) and the five tap targets.</summary>
public sealed record PetColliders(
    BoxCollider2D Body, BoxCollider2D Head, BoxCollider2D Tummy, BoxCollider2D Feet, BoxCollider2D LeftCheek, BoxCollider2D RightCheek);
