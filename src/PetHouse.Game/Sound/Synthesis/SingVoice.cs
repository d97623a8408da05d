namespace PetHouse.Game.Sound.Synthesis;

/// <summary>A cute sung syllable per note: a quick consonant gliding into a vowel, with vibrato.</summary>
public sealed class SingVoice : IVoice
{
    public Vowel Onset { get; init; } = Vowel.L;
    public Vowel Vowel { get; init; } = Vowel.A;
    public double OnsetTime { get; init; } = 0.05;
    public double Release { get; init; } = 0.09;

    public float[] Render(double hz, double gate, float velocity)
    {
        double seconds = gate + Release;
        return VoiceSynth.Render(seconds,
            t => hz * Pitch.Glide(0.97, 1, t, 0.06) * Pitch.Vibrato(t, 5.8, 0.3, 0.18, 0.2),
            t => Vowel.Lerp(Onset, Vowel, (t - 0.015) / OnsetTime),
            t => velocity * VoiceSynth.Swell(t, seconds, 0.02, Release),
            t => 0.02);
    }
}
