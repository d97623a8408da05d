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
        var colliders = PetRig.Colliders(pet);
        pet.AddBehaviour(new MyColliders
        {
            body = colliders.Body,
            head = colliders.Head,
            tummy = colliders.Tummy,
            feet = colliders.Feet,
            leftCheek = colliders.LeftCheek,
            rightCheek = colliders.RightCheek,
        });
        pet.AddBehaviour(new Rigidbody2D { Mass = Mass, Constraints = RigidbodyConstraints2D.FreezeAll });
        pet.AddBehaviour(new VoiceRecognitionRepeating { IdleClip = PetClips.Idle, TalkClips = PetClips.TalkClips.ToArray() });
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
        foreach (var name in InstrumentProps.Instruments.Concat(["Gudalo", "GuitarAmp"]))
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
            playBalaphone = C(PetClips.PlayBalaphone), playDrums = C(PetClips.PlayDrums), playGuitar = C(PetClips.PlayGuitar),
            playHarp = C(PetClips.PlayHarp), playMixer = C(PetClips.PlayMixer), playSynthesizer = C(PetClips.PlaySynthesizer),
            playTrumpet = C(PetClips.PlayTrumpet), playViolin = C(PetClips.PlayViolin), playWhistle = C(PetClips.PlayWhistle),
            playXylophone = C(PetClips.PlayXylophone), playSaxophone = C(PetClips.PlaySaxophone), playFlute = C(PetClips.PlayFlute),
            playPiano = C(PetClips.PlayPiano), sing = C(PetClips.Sing),

            // Each instrument plays for a few passes of its clip; the dance a little longer.
            musicDrumsLenght = 3 * Length(PetClips.PlayDrums), musicSynthesizerLenght = 3 * Length(PetClips.PlaySynthesizer),
            musicViolinLenght = 3 * Length(PetClips.PlayViolin), musicGuitarLenght = 3 * Length(PetClips.PlayGuitar),
            musicTrumpetLenght = 3 * Length(PetClips.PlayTrumpet), musicWhistleLenght = 2 * Length(PetClips.PlayWhistle),
            musicHarpLenght = 3 * Length(PetClips.PlayHarp), musicPianoLenght = 3 * Length(PetClips.PlayPiano),
            musicSaxophoneLenght = 3 * Length(PetClips.PlaySaxophone), musicXylophoneLenght = 3 * Length(PetClips.PlayXylophone),
            musicMixerLenght = 3 * Length(PetClips.PlayMixer), musicBalaphoneLenght = 3 * Length(PetClips.PlayBalaphone),
            musicFluteLenght = 3 * Length(PetClips.PlayFlute), musicSingLenght = 3 * Length(PetClips.Sing),
            musicDanceLenght = 4 * Length(PetClips.Dance),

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
