using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.Pet;
using PetHouse.Game.SceneBuilders.Props;
using PetHouse.Game.Shell;
using PetHouse.Game.Voice;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The pet as the rooms create it: the cut-out rig dressed in the stored skin, with its touch behaviour (its
/// clips, play times and places in every room), its named colliders and its listening. The room's
/// instrument props are placed with it, held ones on its paws, mouth and body.
/// </summary>
public sealed class Character : IResourceBuilder
{
    /// <summary>The pet's weight: a trampoline's push throws it about two and a half units high.</summary>
    private const float Mass = 2.4f;

    /// <summary>A dance lasts four passes of its clip, a little longer than an instrument's play.</summary>
    private const int DancePasses = 4;

    public string ResourceName => RoomUIManager.CharacterResource;

    public SceneObject Build(World world)
    {
        var pet = PetRig.Build(world);
        pet.AddBehaviour(CharacterMaterialSet.FromPetArt());
        // The listening source plays the microphone back only to be measured: the child does not hear an echo.
        pet.GetBehaviour<AudioSource>()!.Mute = true;
        pet.Transform.Position = (HouseRooms.Find(world.Scenes.ActiveSceneName) ?? HouseRooms.All[0]).PetPlace;
        PlaceInstruments(world, pet);
        var touch = Touch(pet);
        pet.AddBehaviour(touch);
        touch.myTowel = PetRig.Towel(pet);
        pet.AddBehaviour(new RoomColliders(PetRig.Colliders(pet)));
        pet.AddBehaviour(new Rigidbody2D { Mass = Mass, Constraints = RigidbodyConstraints2D.FreezeAll });
        pet.AddBehaviour(new ColliderDetection());
        pet.AddBehaviour(new VoiceRecognitionRepeating
        {
            IdleClip = PetClips.Idle,
            TalkClips = PetClips.TalkClips.ToArray(),
            VoiceSource = RoomKit.Prop(world, "CharacterAudioSource").GetBehaviour<AudioSource>()!,
        });
        return pet;
    }

    /// <summary>Puts the room's instrument props (built by the room, found by name and tag) where the pet plays them.</summary>
    private static void PlaceInstruments(World world, SceneObject pet)
    {
        // The instruments first, then their bows and amplifiers, so every paw holds them in that order.
        foreach (var name in InstrumentProps.Instruments.Concat(HouseInstruments.All.SelectMany(i => i.Props.Skip(1))))
            if (world.Find(name) is { } prop) InstrumentProps.Place(prop, pet);
        var sticks = new List<SceneObject>();
        foreach (var tag in InstrumentProps.StickTags.Values)
            world.FindAllWithTag(tag, sticks);
        foreach (var stick in sticks) InstrumentProps.Place(stick, pet);
    }

    /// <summary>The pet's touch with its reactions' clips, and the stars, props, prop taps and sleep it hands taps to.</summary>
    private static DetectActions Touch(SceneObject pet)
    {
        static AnimationClip C(string name) => PetClips.Get(name);
        static float Length(string name) => PetClips.LengthOf(name);
        return new DetectActions
        {
            Hit = C(PetClips.Hit), HitFall = C(PetClips.HitFall), Tickle = C(PetClips.Tickle), FeetJump = C(PetClips.FeetJump),
            SlapLeft = C(PetClips.SlapLeft), SlapRight = C(PetClips.SlapRight),
            fartAnim = C(PetClips.Fart), lookAroundAnim = C(PetClips.LookAround),
            DanceSeconds = DancePasses * Length(PetClips.Dance),
            myPoitionInLoo = BathRoomProps.PetPlaceOnToilet, myScaleInLoo = new Vector3(BathRoomProps.PetScaleOnToilet),
            myPosInShower = BathRoomProps.PetPlaceInShower,
            Stars = pet.AddBehaviour(new HeadStars { Head = PetRig.Part(pet, PetPart.Head).Transform }),
            Props = pet.AddBehaviour(new InstrumentPropShow
            {
                PlaySeconds = HouseInstruments.All.ToDictionary(i => i.Name, i => i.ClipPasses * Length(i.Clip)),
            }),
            PropTaps = pet.AddBehaviour(new PropTaps()),
            Sleep = pet.AddBehaviour(new PetSleep()),
        };
    }
}
