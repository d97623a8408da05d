using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.Sound;

/// <summary>Helpers for assembling a one-shot effect from mono parts.</summary>
static class EffectSounds
{
    public static SoundBuffer Of(double seconds, params (float[] Sound, double At, float Gain)[] parts)
    {
        var buffer = new SoundBuffer(seconds);
        foreach (var (sound, at, gain) in parts) buffer.Mix(sound, at, gain);
        return buffer;
    }

    public static SoundBuffer Loop(double seconds, params (float[] Sound, double At, float Gain)[] parts)
    {
        var buffer = new SoundBuffer(seconds, loop: true);
        foreach (var (sound, at, gain) in parts) buffer.Mix(sound, at, gain);
        return buffer;
    }

    /// <summary>A voiced syllable with a consonant gliding into a vowel and a pitch curve.</summary>
    public static float[] Syllable(double seconds, Func<double, double> pitch, Vowel onset, Vowel vowel,
        double glide = 0.05, double breath = 0.02, double breathOnset = 0, uint seed = 9)
    {
        return VoiceSynth.Render(seconds, pitch, t => Vowel.Lerp(onset, vowel, t / glide),
            t => VoiceSynth.Swell(t, seconds, 0.015, Math.Min(0.06, seconds / 3)),
            t => breath + (t < 0.04 ? breathOnset : 0), seed);
    }
}
