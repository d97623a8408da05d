using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Art;
using PetHouse.Game.Care;
using PetHouse.Game.Pet;
using PetHouse.Game.SceneBuilders.Props;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The bathroom's care: the toothbrush, the sponge, the shower head and the toilet door become
/// draggable, the sponge soaps and the shower rinses, and the pet gets its foam when it arrives.
/// </summary>
public static class BathRoomCare
{
    /// <summary>The toothbrush slides along the sink, across the pet's mouth.</summary>
    public const float BrushMinX = -0.95f, BrushMaxX = 1.05f;

    /// <summary>Inside the shower the toothbrush rests beside the pet, which stands further right.</summary>
    public static readonly Vector3 BrushHomeInShower = new(-0.8f, PropKit.FloorTop + 0.4f, -0.4f);

    /// <summary>The sponge rests on the floor left of the pet, clear of the room buttons.</summary>
    public static readonly Vector3 SpongeHome = new(-1.95f, PropKit.StandLine - 0.35f, -0.4f);

    /// <summary>A blob is soaped only where the sponge passes right over it, not from beside it.</summary>
    public static readonly Vector2 FoamTouchSize = new(0.3f, 0.3f);

    /// <summary>
    /// The sponge and the shower have no track, so no parking place: wherever they are let go, even
    /// over the middle of the room, they glide home.
    /// </summary>
    public const float NoParking = float.NegativeInfinity;

    /// <summary>Makes the bathroom's care objects work; the props and the room's buttons must already be built.</summary>
    public static void AttachTo(World world)
    {
        var brush = RoomKit.Prop(world, "ToothBrush");
        var motion = brush.AddBehaviour(new ObjectMotion
        {
            IsBrush = true,
            MinX = BrushMinX,
            MaxX = BrushMaxX,
            ToothpasteParticles = brush.Transform.Find("ToothpasteParticles")?.SceneObject.GetBehaviour<ParticleEmitter>(),
            BrushPositionInBathRoom = brush.Transform.Position,
            BrushPositionInShower = BrushHomeInShower,
        });
        var home = world.CreateObject("ToothBrushFix").AddBehaviour(new ToothBrushHome(motion));
        // After the shower button has switched the view, the toothbrush takes its home in that view.
        world.Find($"{RoomActivities.ButtonsCanvas}/Button - Shower")?.GetBehaviour<Button>()?.AddListener(home.MoveHome);
        var door = RoomKit.Prop(world, "ToiletDoor");
        door.AddBehaviour(new ObjectMotion
        {
            IsDoor = true,
            DoorGlow = door.Transform.Find("ToiletDoorGlow")!.SceneObject,
            MinX = BathRoomProps.DoorMinX,
            MaxX = BathRoomProps.DoorMaxX,
        });
        var sponge = AttachSponge(RoomKit.Prop(world, "Sponge"));
        AttachShower(world, RoomKit.Prop(world, "Shower"), sponge);
        world.CreateObject("CharacterSoap").AddBehaviour<CharacterSoap>();
        world.CreateObject("SoapOnPet").AddBehaviour(new SoapOnPet(pet => Soap(world, pet)));
    }

    private static PaintBrush AttachSponge(SceneObject sponge)
    {
        sponge.Transform.Position = SpongeHome;
        // Contacts with points come only from solid pairs with a moving body: the sponge is one that nothing can push.
        var body = sponge.GetBehaviour<Rigidbody2D>()!;
        body.IsKinematic = false;
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        sponge.GetBehaviour<BoxCollider2D>()!.IsTrigger = false;
        sponge.AddBehaviour(new ObjectMotion { IsScrub = true, MinX = NoParking });
        return sponge.AddBehaviour(new PaintBrush { Bubble = sponge.Transform.Find("Bubbles")?.SceneObject });
    }

    private static void AttachShower(World world, SceneObject shower, PaintBrush sponge)
    {
        var water = shower.Transform.Find("WaterDroplets")!.SceneObject;
        // Emitters aim upward and pull down with negative gravity: the shower's water has to be turned to fall.
        var spray = water.GetBehaviour<ParticleEmitter>()!;
        spray.Speed = -MathF.Abs(spray.Speed);
        spray.Gravity = -MathF.Abs(spray.Gravity);
        var stars = RoomKit.Prop(world, "StarsAfterWash");
        stars.AddBehaviour<WashStars>();
        shower.AddBehaviour(new ObjectMotion
        {
            IsShower = true,
            MinX = NoParking,
            ShowerGlow = shower.Transform.Find("ShowerGlow")?.SceneObject,
            WaterDroplets = water,
            StarsAfterWash = stars,
            Sponge = sponge,
        });
    }

    /// <summary>
    /// Puts the foam blobs on a pet, solid so that the sponge's rubbing reports where it touches. The
    /// blobs on the head get a group of their own there, so they move with the head and still join the list.
    /// </summary>
    public static void Soap(World world, SceneObject pet)
    {
        var group = BathRoomProps.AddSoap(world, pet);
        var head = PetRig.Part(pet, PetPart.Head).Transform;
        var headGroup = world.CreateObject(BathRoomProps.SoapGroupName, head);
        for (var i = head.ChildCount - 1; i >= 0; i--)
        {
            var child = head.GetChild(i);
            if (child.SceneObject.Name == BathRoomProps.FoamName) child.SetParent(headGroup.Transform);
        }
        foreach (var soap in new[] { group, headGroup })
        {
            var colliders = new List<BoxCollider2D>();
            soap.GetBehavioursInChildren(colliders, includeInactive: true);
            foreach (var box in colliders)
            {
                box.IsTrigger = false;
                box.Size = FoamTouchSize;
            }
            soap.AddBehaviour<FoamBlobs>();
        }
    }
}
