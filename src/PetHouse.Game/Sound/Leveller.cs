using PetHouse.Engine.Audio;

namespace PetHouse.Game.Sound;

/// <summary>
/// Brings every finished clip to an even loudness (ITU-R BS.1770): the music loops all to
/// <see cref="MusicLufs"/>, their few peaks that would then pass the ceiling rounded off; the effects
/// to <see cref="EffectLufs"/> unless that would take their peak past the ceiling, in which case the
/// peak sits at the ceiling (a click or a knock is short and sharp, and rounding it off would blunt
/// it). Nothing peaks above <see cref="CeilingDb"/>.
/// </summary>
public static class Leveller
{
    public const double MusicLufs = -18;
    public const double EffectLufs = -20;

    /// <summary>No sample above −1 dBFS, with a hair to spare for 16-bit rounding.</summary>
    public const double CeilingDb = -1.1;

    /// <summary>Where the rounding-off of a loop's peaks begins, as a share of the ceiling.</summary>
    private const float KneeShare = 0.6f;

    private const int MusicPasses = 4;
    private const double CloseEnough = 0.1;

    /// <summary>Levels a music loop's interleaved samples in place; a silent sound is left silent.</summary>
    public static void LevelMusic(Span<float> samples, int channels, int rate)
    {
        var loudness = Loudness.Of(samples, channels, rate);
        for (var pass = 0; pass < MusicPasses && !double.IsNegativeInfinity(loudness) && Math.Abs(loudness - MusicLufs) > CloseEnough; pass++)
        {
            Scale(samples, Gain(MusicLufs - loudness));
            RoundOffPeaks(samples);
            loudness = Loudness.Of(samples, channels, rate);
        }
    }

    /// <summary>The gain that brings an effect, heard as these samples, to its level; 1 for silence.</summary>
    public static float EffectGain(ReadOnlySpan<float> samples, int channels, int rate)
    {
        var loudness = Loudness.Of(samples, channels, rate);
        if (double.IsNegativeInfinity(loudness)) return 1;
        var db = EffectLufs - loudness;
        return Gain(Math.Min(db, CeilingDb - Loudness.PeakDb(samples)));
    }

    private static float Gain(double db) => (float)Math.Pow(10, db / 20);

    private static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>A smooth curve over the knee that never reaches the ceiling; sample by sample, so a loop's seam stays joined.</summary>
    private static void RoundOffPeaks(Span<float> samples)
    {
        var ceiling = Gain(CeilingDb);
        var knee = KneeShare * ceiling;
        for (var i = 0; i < samples.Length; i++)
        {
            var a = Math.Abs(samples[i]);
            if (a <= knee) continue;
            samples[i] = Math.Sign(samples[i]) * (knee + (ceiling - knee) * MathF.Tanh((a - knee) / (ceiling - knee)));
        }
    }
}
