/*
 * Builds the pet as a resource that `GameSetup` registers under `ResourceName`. `Build` takes the
 * rig from `PetRig` and adds behaviours to that same object: materials, touch reactions, named
 * colliders and voice repetition. `Touch` prepares the largest of these, a `DetectActions` filled
 * with clips, play times and the pet's place in each room. Clips and lengths come from `PetClips`,
 * so a changed clip also changes the play time derived from it.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Audio;
using PetHouse.Game.House;
using PetHouse.Game.Pet;
using PetHouse.Game.Shell;
using PetHouse.Game.Voice;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.Scenes;

/// <summary>
/// The pet as the rooms create it: the cut-out rig dressed in the stored skin, with its touch behaviour (its
/// clips, play times and places in every room), its named colliders and its listening.
/// </summary>
public sealed class Character : IResourceBuilder
{
    /// <summary>The pet stands on the floor band, a little below the middle of the view.</summary>
    private static readonly Vector3 Floor = new(0f, -2.6f, 0f);

    /// <summary>
    /// The key shared with the room manager: registration and lookup both go through this constant,
    /// so the name is written in one place.
    /// </summary>
    public string ResourceName => RoomUIManager.CharacterResource;

    public SceneObject Build(World world)
    {
        // The rig must already carry an `AudioSource`, since the mute step below dereferences it
        // without a check and would throw if it were missing.
        var pet = PetRig.Build(world);
        pet.AddBehaviour(CharacterMaterialSet.FromPetArt());
        // The listening source plays the microphone back only to be measured: the child does not hear an echo.
        pet.GetBehaviour<AudioSource>()!.Mute = true;
        var touch = pet.AddBehaviour(Touch());
        // The towel is a piece of this rig, so it can be assigned only once the rig exists;
        // `Touch` is static, has no pet to search, and leaves this field unset.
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
        // `ToArray` gives the behaviour an array of its own, so replacing an entry there leaves
        // the list in `PetClips` unchanged.
        pet.AddBehaviour(new VoiceRecognitionRepeating { idleAnim = PetClips.Idle, myTalkAnimations = PetClips.TalkClips.ToArray() });
        return pet;
    }

    /// <summary>
    /// Play times are multiples of clip length: a 2-second drum clip gives 6 seconds, the whistle
    /// takes two lengths and the dance four. Places based on `Floor` move with it, for example the
    /// bathroom at (-0.6, -2.6, 0). The loo, shower and bed places are written out in full and must
    /// be moved by hand.
    /// </summary>
    private static DetectActions Touch()
    {
        static AnimationClip C(string name) => PetClips.Get(name);
        static float Length(string name) => PetClips.LengthOf(name);
        // Stars sit 2.7 above the pet's place and at z -1, nearer the camera at z -10. In the main
        // room that is -2.6 + 2.7 = 0.1. The shower's stars repeat the result as plain numbers,
        // (-1.2, 0.1, -1), so moving `myPosInShower` means changing them too.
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

            myPosInMainRoom = Floor, myScaleInMainRoom = Vector3.One,
            myPosInBathRoom = Floor + new Vector3(-0.6f, 0, 0),
            myPoitionInLoo = new Vector3(1.4f, -2.2f, 0f), myScaleInLoo = new Vector3(0.85f), myPosInShower = new Vector3(-1.2f, -2.6f, 0f),
            myPosAwakeInBed = new Vector3(-0.4f, -1.6f, 0f), myScaleInBed = Vector3.One,
            myPosInPlayground = Floor, myScaleInPlayroom = Vector3.One,
            myPosInGym = Floor, myScaleInGym = Vector3.One,
            starParticlesPositionInMainRoom = Floor + new Vector3(0, 2.7f, -1f),
            starParticlesPositionInBathRoom = Floor + new Vector3(-0.6f, 2.7f, -1f),
            starParticlesPositionInShower = new Vector3(-1.2f, 0.1f, -1f),
            starParticlesPositionInPlayground = Floor + new Vector3(0, 2.7f, -1f),
            starParticlesPositionInGym = Floor + new Vector3(0, 2.7f, -1f),
        };
    }
}
