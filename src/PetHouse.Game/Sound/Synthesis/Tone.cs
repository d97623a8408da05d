namespace PetHouse.Game.Sound.Synthesis;

/// <summary>Single tones and noises whose pitch and loudness follow functions of time: the stuff of sound effects.</summary>
public static class Tone
{
    public static float[] Render(double seconds, Func<double, double> hz, Func<double, double> loudness, Wave wave = Wave.Sine)
    {
        var output = new float[SoundBuffer.FrameAt(seconds)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            double step = hz(t) / Osc.SampleRate;
            float x = wave switch
            {
                Wave.Triangle => Osc.Triangle(phase),
                Wave.Saw => Osc.Saw(phase, step),
                Wave.Square => Osc.Square(phase, step),
                Wave.Pulse => Osc.Pulse(phase, step, 0.3),
                _ => Osc.Sine(phase),
            };
            phase += step;
            output[i] = x * (float)loudness(t);
        }
        return output;
    }

    /// <summary>Noise through a band pass whose centre may move.</summary>
    public static float[] Noise(double seconds, Func<double, double> centre, double q, Func<double, double> loudness, uint seed)
    {
        var output = new float[SoundBuffer.FrameAt(seconds)];
        var noise = new Noise(seed);
        var band = new Resonant(centre(0), q);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            if ((i & 15) == 0) band.Set(centre(t), q);
            output[i] = band.Band(noise.Next()) * (float)loudness(t);
        }
        return output;
    }

    /// <summary>A quick exponential decay after a short attack, for hits and blips.</summary>
    public static double Decay(double t, double tau, double attack = 0.003) =>
        t < 0 ? 0 : Math.Min(1, t / attack) * Math.Exp(-t / tau);
}
