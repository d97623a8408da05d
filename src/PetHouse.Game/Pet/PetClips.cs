using PetHouse.Engine.Animation;
using PetHouse.Game.House;

namespace PetHouse.Game.Pet;

/// <summary>
/// The names and lengths of every clip on the pet (the instruments' clip names are in their table rows), for the house's clip and play-time fields. Clips
/// are data shared by every pet in the world; each is built once, the first time it is asked for.
/// </summary>
public static class PetClips
{
    public const string Idle = "Idle";
    public const string HeadHit = "HeadHit";
    public const string HitFall = "HitFall";
    public const string HitStandUp = "HitStandUp";
    public const string Hit = "Hit";
    public const string Tickle = "Tickle";
    public const string FeetJump = "FeetJump";
    public const string SlapLeft = "SlapLeft";
    public const string SlapRight = "SlapRight";
    public const string LookAround = "LookAround";
    public const string Listen = "Listen";
    public const string Talk1 = "Talk1";
    public const string Talk2 = "Talk2";
    public const string Talk3 = "Talk3";
    public const string Success = "Success";
    public const string Towel = "Towel";
    public const string Dance = "Dance";
    public const string Fart = "Fart";
    public const string Sleep = "Sleep";
    public const string Loo = "Loo";
    public const string Brushing = "Brushing";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Fall = "Fall";

    /// <summary>The talking clips the voice repeat chooses from.</summary>
    public static readonly IReadOnlyList<string> TalkClips = [Talk1, Talk2, Talk3];

    /// <summary>The instrument clips (with singing), by the name of the instrument's picture ("Microphone" for singing).</summary>
    public static readonly IReadOnlyDictionary<string, string> ByInstrument =
        HouseInstruments.All.ToDictionary(instrument => instrument.Icon, instrument => instrument.Clip);

    private static readonly Lazy<AnimationClip[]> clips = new(() => PetClipBook.All().Select(m => m.Build()).ToArray());
    private static readonly Lazy<Dictionary<string, AnimationClip>> byName = new(() => clips.Value.ToDictionary(c => c.Name));

    /// <summary>Every clip, "Idle" first.</summary>
    public static IReadOnlyList<AnimationClip> All => clips.Value;

    /// <summary>Every clip's name with its length in seconds at speed 1.</summary>
    public static IReadOnlyDictionary<string, float> Lengths { get; } =
        PetClipBook.All().ToDictionary(m => m.Name, m => m.Length);

    public static IReadOnlyList<string> Names { get; } = PetClipBook.All().Select(m => m.Name).ToArray();

    /// <summary>The clip of that name; an unknown name is a fault in the scene data.</summary>
    public static AnimationClip Get(string name) =>
        byName.Value.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"The pet has no clip \"{name}\".");

    /// <summary>The length in seconds of the named clip.</summary>
    public static float LengthOf(string name) => Get(name).Length;
}
