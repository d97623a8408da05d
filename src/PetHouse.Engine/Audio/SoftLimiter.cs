namespace PetHouse.Engine.Audio;

/// <summary>
/// Keeps captured sound below full scale without the hard edge of clipping: samples up to the knee
/// pass unchanged, louder ones are bent smoothly towards full scale and never reach it.
/// </summary>
public static class SoftLimiter
{
    /// <summary>Where bending begins, as a share of full scale.</summary>
    public const float Knee = 0.6f;

    /// <summary>The loudest sample that comes out: a hair under full scale, so 16-bit output never wraps.</summary>
    public const float Ceiling = 0.98f;

    public static float Apply(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee) return sample;
        const float room = Ceiling - Knee;
        var bent = Knee + room * MathF.Tanh((size - Knee) / room);
        return MathF.CopySign(bent, sample);
    }
}
