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

    /// <summary>Each instrument's music (and the singing), by the instrument's name.</summary>
    public Dictionary<string, AudioClip> Music { get; init; } = [];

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
            Music = HouseInstruments.All.ToDictionary(i => i.Name, i => HouseSounds.Get(i.Sound)),
        };
    }

    /// <summary>The instrument's music, or null when the table has none.</summary>
    public AudioClip? MusicOf(Instrument instrument) => Music.GetValueOrDefault(instrument.Name);

    /// <summary>Runs once, before the first frame: this table becomes its room's.</summary>
    protected override void OnStart() => World.SceneServices.Add(this);

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
