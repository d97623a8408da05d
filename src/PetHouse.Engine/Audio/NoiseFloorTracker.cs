namespace PetHouse.Engine.Audio;

/// <summary>
/// The level of the room when nobody speaks: the quietest the smoothed level has been lately. It
/// falls quickly to a quieter level and creeps up slowly, so the pauses between words keep it at the
/// room's level while speech goes on, and a room that gets noisier is followed within seconds. It does
/// not fall at once: a capture that drops out for a moment (a busy sound server) must not make the
/// room's own noise, coming back, stand out as speech.
/// </summary>
public sealed class NoiseFloorTracker
{
    /// <summary>How fast the floor follows a room that got noisier.</summary>
    public const float RiseDbPerSecond = 3f;

    /// <summary>How fast the floor follows a room that got quieter: a dropout of a third of a second lowers it by 10 dB.</summary>
    public const float FallDbPerSecond = 30f;

    /// <summary>The floor of digital silence: nothing quieter counts.</summary>
    public const float LowestDb = -80f;

    /// <summary>Seconds over which the level is smoothed first, so one quiet block of noise does not pull the floor down.</summary>
    private const float SmoothingSeconds = 0.05f;

    /// <summary>How long the level must stay steady to be taken as the room's new level at once.</summary>
    private const float SteadySeconds = 1f;

    /// <summary>How little a steady level varies: a fan or a hum moves less, speech far more.</summary>
    private const float SteadyRangeDb = 4f;

    private readonly float[] recent;
    private int recentAt, recentCount;
    private float smoothed;

    /// <param name="blockSeconds">The length of the blocks whose levels it is given.</param>
    public NoiseFloorTracker(float blockSeconds)
    {
        BlockSeconds = blockSeconds;
        recent = new float[Math.Max(1, (int)MathF.Round(SteadySeconds / blockSeconds))];
    }

    public float BlockSeconds { get; }

    /// <summary>False until the first block has been measured.</summary>
    public bool Started { get; private set; }

    /// <summary>The floor in dB relative to full scale.</summary>
    public float Db { get; private set; } = LowestDb;

    /// <summary>
    /// Takes the level of the next block; the first block sets the floor outright. A level that has held
    /// steady for <see cref="SteadySeconds"/> becomes the floor at once: a fan switched on is room, not speech.
    /// </summary>
    public void Update(float levelDb)
    {
        levelDb = MathF.Max(levelDb, LowestDb);
        if (!Started)
        {
            Started = true;
            smoothed = Db = levelDb;
        }
        smoothed += (levelDb - smoothed) * MathF.Min(1f, BlockSeconds / SmoothingSeconds);
        Db = smoothed < Db
            ? MathF.Max(smoothed, Db - FallDbPerSecond * BlockSeconds)
            : MathF.Min(smoothed, Db + RiseDbPerSecond * BlockSeconds);
        Remember(smoothed);
        if (recentCount == recent.Length && SteadyLow() is { } steady) Db = MathF.Max(Db, steady);
    }

    private void Remember(float level)
    {
        recent[recentAt] = level;
        recentAt = (recentAt + 1) % recent.Length;
        recentCount = Math.Min(recentCount + 1, recent.Length);
    }

    /// <summary>The lowest recent level when all recent levels lie within <see cref="SteadyRangeDb"/>, else null.</summary>
    private float? SteadyLow()
    {
        float low = float.PositiveInfinity, high = float.NegativeInfinity;
        foreach (var level in recent)
        {
            low = MathF.Min(low, level);
            high = MathF.Max(high, level);
        }
        return high - low < SteadyRangeDb ? low : null;
    }
}
