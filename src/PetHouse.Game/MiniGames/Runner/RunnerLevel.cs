using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// How one level plays. Speeds are world units per second (the screen is 9.6 units wide); the pace
/// rises by <see cref="SpeedGain"/> each second up to <see cref="TopSpeed"/>. Gaps between obstacles
/// are seconds of running, so they stay fair as the pace rises. The chances pick what comes next:
/// a rock instead of a log, a puddle, a big rock, or two obstacles close together. <see cref="HitScale"/>
/// shrinks the obstacles' hit boxes; <see cref="JumpPace"/> below 1 makes jumps floatier (just as
/// high, longer in the air), which widens the moment in which a jump clears an obstacle.
/// </summary>
public sealed record RunnerLevel(
    string Title,
    string SceneName,
    float StartSpeed,
    float TopSpeed,
    float SpeedGain,
    float GapMin,
    float GapMax,
    float RockChance,
    float PuddleChance,
    float BigRockChance,
    float PairChance,
    float HitScale,
    float JumpPace)
{
    /// <summary>For a five-year-old: slow, wide gaps, only logs and puddles, forgiving edges.</summary>
    public static readonly RunnerLevel Easy = new("Easy", RunnerScenes.Easy,
        StartSpeed: 3.6f, TopSpeed: 5.2f, SpeedGain: 0.025f, GapMin: 2.3f, GapMax: 3.4f,
        RockChance: 0f, PuddleChance: 0.35f, BigRockChance: 0f, PairChance: 0f, HitScale: 0.65f, JumpPace: 0.8f);

    public static readonly RunnerLevel Normal = new("Normal", RunnerScenes.Normal,
        StartSpeed: 4.6f, TopSpeed: 7f, SpeedGain: 0.045f, GapMin: 1.7f, GapMax: 2.7f,
        RockChance: 0.35f, PuddleChance: 0.25f, BigRockChance: 0f, PairChance: 0.08f, HitScale: 0.8f, JumpPace: 0.9f);

    public static readonly RunnerLevel Hard = new("Hard", RunnerScenes.Hard,
        StartSpeed: 5.6f, TopSpeed: 8.6f, SpeedGain: 0.065f, GapMin: 1.3f, GapMax: 2.1f,
        RockChance: 0.35f, PuddleChance: 0.2f, BigRockChance: 0.15f, PairChance: 0.2f, HitScale: 0.9f, JumpPace: 1f);

    /// <summary>A real challenge: fast from the start, tight gaps, big rocks and pairs that want a double jump.</summary>
    public static readonly RunnerLevel Expert = new("Expert", RunnerScenes.Expert,
        StartSpeed: 6.8f, TopSpeed: 10.5f, SpeedGain: 0.09f, GapMin: 1.0f, GapMax: 1.7f,
        RockChance: 0.35f, PuddleChance: 0.2f, BigRockChance: 0.25f, PairChance: 0.35f, HitScale: 1f, JumpPace: 1.05f);

    public static IReadOnlyList<RunnerLevel> All { get; } = [Easy, Normal, Hard, Expert];

    /// <summary>The pace after <paramref name="seconds"/> of running.</summary>
    public float SpeedAt(float seconds) => MathF.Min(TopSpeed, StartSpeed + SpeedGain * seconds);
}
