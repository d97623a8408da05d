namespace PetHouse.Engine.Audio;

/// <summary>
/// How much the microphone's sound is raised before the game hears it: automatically, following the
/// speaker's level (the default), or by a fixed gain a parent chose.
/// </summary>
public readonly record struct MicrophoneSensitivity
{
    /// <summary>The largest fixed gain, the same as the automatic gain's ceiling.</summary>
    public const int MaxGainDb = CaptureChain.CeilingDb;

    private MicrophoneSensitivity(int? fixedGainDb) => FixedGainDb = fixedGainDb;

    public static MicrophoneSensitivity Automatic => default;

    /// <summary>A fixed gain of 0 to <see cref="MaxGainDb"/> decibels.</summary>
    public static MicrophoneSensitivity Fixed(int gainDb)
    {
        if (gainDb is < 0 or > MaxGainDb) throw new ArgumentOutOfRangeException(nameof(gainDb), gainDb, $"a fixed gain is 0 to {MaxGainDb} dB");
        return new MicrophoneSensitivity(gainDb);
    }

    /// <summary>The fixed gain in decibels, or null when the gain follows the speaker.</summary>
    public int? FixedGainDb { get; }

    public bool IsAutomatic => FixedGainDb is null;

    public override string ToString() => FixedGainDb is { } db ? $"fixed gain {db:+0;-0;0} dB" : "automatic gain";
}
