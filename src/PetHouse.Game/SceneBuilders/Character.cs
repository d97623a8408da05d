using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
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
    /// <summary>The stars of a fall circle just above the pet's head.</summary>
    private static readonly Vector3 OverHead = new(0, 2.7f, -1f);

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
        var touch = Touch();
        pet.Transform.Position = HomeIn(world.Scenes.ActiveSceneName, touch);
        PlaceInstruments(world, pet);
        pet.AddBehaviour(touch);
        touch.myTowel = PetRig.Towel(pet);
        pet.AddBehaviour(new RoomColliders(PetRig.Colliders(pet)));
        pet.AddBehaviour(new Rigidbody2D { Mass = Mass, Constraints = RigidbodyConstraints2D.FreezeAll });
        pet.AddBehaviour(new VoiceRecognitionRepeating
        {
            IdleClip = PetClips.Idle,
            TalkClips = PetClips.TalkClips.ToArray(),
            VoiceSource = RoomKit.Prop(world, "CharacterAudioSource").GetBehaviour<AudioSource>()!,
        });
        return pet;
    }

    private static Vector3 HomeIn(string scene, DetectActions places) =>
        scene == Shell.SceneNames.BathRoom ? places.myPosInBathRoom
        : scene == Shell.SceneNames.BedRoom ? places.myPosAwakeInBed
        : scene == Shell.SceneNames.PlayGround ? places.myPosInPlayground
        : scene == Shell.SceneNames.Gym ? places.myPosInGym
        : places.myPosInMainRoom;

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

    private static DetectActions Touch()
    {
        static AnimationClip C(string name) => PetClips.Get(name);
        static float Length(string name) => PetClips.LengthOf(name);
        return new DetectActions
        {
            fartAnim = C(PetClips.Fart), feetJumpAnim = C(PetClips.FeetJump), hitAnim = C(PetClips.Hit), hitFall = C(PetClips.HitFall),
            hitStandUp = C(PetClips.HitStandUp), idle = C(PetClips.Idle), listenAnim = C(PetClips.Listen),
            lookAroundAnim = C(PetClips.LookAround), slapAnimLeft = C(PetClips.SlapLeft), slapAnimRight = C(PetClips.SlapRight),
            successAnim = C(PetClips.Success), tickleAnim = C(PetClips.Tickle), towelAnim = C(PetClips.Towel),
            PlaySeconds = HouseInstruments.All.ToDictionary(i => i.Name, i => i.ClipPasses * Length(i.Clip)),
            DanceSeconds = DancePasses * Length(PetClips.Dance),

            myPosInMainRoom = MainRoomProps.PetPlace, myScaleInMainRoom = Vector3.One,
            myPosInBathRoom = BathRoomProps.PetPlace,
            myPoitionInLoo = BathRoomProps.PetPlaceOnToilet, myScaleInLoo = new Vector3(BathRoomProps.PetScaleOnToilet), myPosInShower = BathRoomProps.PetPlaceInShower,
            myPosAwakeInBed = BedRoomProps.PetPlaceAwake, myScaleInBed = Vector3.One,
            myPosInPlayground = PlayGroundProps.PetPlace, myScaleInPlayroom = Vector3.One,
            myPosInGym = GymProps.PetPlace, myScaleInGym = Vector3.One,
            starParticlesPositionInMainRoom = MainRoomProps.PetPlace + OverHead,
            starParticlesPositionInBathRoom = BathRoomProps.PetPlace + OverHead,
            starParticlesPositionInShower = BathRoomProps.PetPlaceInShower + OverHead,
            starParticlesPositionInPlayground = PlayGroundProps.PetPlace + OverHead,
            starParticlesPositionInGym = GymProps.PetPlace + OverHead,
        };
    }
}
