namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// Formant synthesis of a voice: a buzzing glottal source (a soft saw, plus breath noise) through
/// three resonances that follow the vowel. Pitch, vowel and loudness are functions of time, so the
/// same renderer sings, giggles, cheers and says "uh-oh".
/// </summary>
public static class VoiceSynth
{
    public static float[] Render(double seconds, Func<double, double> pitch, Func<double, Vowel> vowel,
        Func<double, double> loudness, Func<double, double>? breath = null, uint seed = 5)
    {
        int frames = SoundBuffer.FrameAt(seconds);
        var output = new float[frames];
        var noise = new Noise(seed);
        var glottis = new OnePole(2200);
        var f1 = new Resonant(1000, 8);
        var f2 = new Resonant(1500, 11);
        var f3 = new Resonant(3000, 14);
        var jitter = new OnePole(30);
        var airFilter = new Resonant(3500, 0.7);
        double phase = 0;
        Vowel v = vowel(0);
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / Osc.SampleRate;
            if ((i & 31) == 0)
            {
                v = vowel(t);
                f1.Set(v.F1, 8);
                f2.Set(v.F2, 11);
                f3.Set(v.F3, 14);
            }
            double hz = pitch(t) * (1 + 0.004 * jitter.LowPass(noise.Next() * 8));
            double step = hz / Osc.SampleRate;
            float source = glottis.LowPass(Osc.Saw(phase, step));
            phase += step;
            float air = breath == null ? 0 : (float)breath(t) * airFilter.Low(noise.Next());
            float x = source + air;
            float y = f1.Band(x) + 0.7f * f2.Band(x) + 0.35f * f3.Band(x);
            output[i] = y * (float)(v.Gain * loudness(t));
        }
        return output;
    }

    /// <summary>A smooth 0..1..0 loudness with the given attack and release, for one syllable.</summary>
    public static double Swell(double t, double seconds, double attack, double release)
    {
        if (t <= 0 || t >= seconds) return 0;
        double a = Math.Min(1, t / attack);
        double r = Math.Min(1, (seconds - t) / release);
        return Smooth(a) * Smooth(r);
    }

    public static double Smooth(double k)
    {
        k = Math.Clamp(k, 0, 1);
        return k * k * (3 - 2 * k);
    }
}
