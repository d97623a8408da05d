using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;

namespace PetHouse.Game.House;

/// <summary>
/// The house's sound table: one named clip per sound of the pet, its instruments and the rooms'
/// props. One lives in every room scene; the room's builder fills it from <see cref="HouseSounds"/>.
/// </summary>
public sealed class InGameSoundManager : Behaviour
{

    public AudioClip? snoring;
    public AudioClip? fart;
    public AudioClip? yippee;
    public AudioClip? tickling;
    public AudioClip? feetJump;
    public AudioClip? punch;
    public AudioClip? slap;
    public AudioClip? headhit;
    public AudioClip? loo;
    public AudioClip? flush;
    public AudioClip? jump;
    public AudioClip? gym;
    public AudioClip? dance;
    public AudioClip? violin;
    public AudioClip? drums;
    public AudioClip? synthesizer;
    public AudioClip? guitar;
    public AudioClip? trumpet;
    public AudioClip? whistle;
    public AudioClip? harp;
    public AudioClip? piano;
    public AudioClip? saxophone;
    public AudioClip? xylophone;
    public AudioClip? mixer;
    public AudioClip? balaphone;
    public AudioClip? sing;
    public AudioClip? flute;

    /// <summary>A table with every clip taken from the house's synthesised sounds (each made the first time it plays).</summary>
    public static InGameSoundManager FromHouseSounds()
    {
        return new InGameSoundManager
        {
            snoring = HouseSounds.snoring,
            fart = HouseSounds.fart,
            yippee = HouseSounds.yippee,
            tickling = HouseSounds.tickling,
            feetJump = HouseSounds.feetJump,
            punch = HouseSounds.punch,
            slap = HouseSounds.slap,
            headhit = HouseSounds.headhit,
            loo = HouseSounds.loo,
            flush = HouseSounds.flush,
            jump = HouseSounds.jump,
            gym = HouseSounds.gym,
            dance = HouseSounds.dance,
            violin = HouseSounds.violin,
            drums = HouseSounds.drums,
            synthesizer = HouseSounds.synthesizer,
            guitar = HouseSounds.guitar,
            trumpet = HouseSounds.trumpet,
            whistle = HouseSounds.whistle,
            harp = HouseSounds.harp,
            piano = HouseSounds.piano,
            saxophone = HouseSounds.saxophone,
            xylophone = HouseSounds.xylophone,
            mixer = HouseSounds.mixer,
            balaphone = HouseSounds.balaphone,
            sing = HouseSounds.sing,
            flute = HouseSounds.flute,
        };
    }

    /// <summary>Runs once, before the first frame: this table becomes its room's.</summary>
    protected override void OnStart() => World.SceneServices.Add(this);

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
