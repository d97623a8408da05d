namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A struck body (bar, bell, piano string) as a set of decaying partials, with a mallet click,
/// optional damping when the note is let go, a detuned twin for the beating of piano strings and
/// an optional buzz (the gourd membranes of a balaphone). Partials run as rotating phasors, which
/// is much cheaper than a sine call per partial and sample.
/// </summary>
public sealed class ModalVoice : IVoice
{
    public Mode[] Modes { get; init; } = [new(1, 1, 0.5)];
    /// <summary>How much shorter the decays get as the pitch rises (0 = not at all).</summary>
    public double PitchDecay { get; init; } = 0.5;
    /// <summary>Damp the note this long after its gate; 0 lets it ring out.</summary>
    public double DampRelease { get; init; }
    public double MaxSeconds { get; init; } = 3;
    public double Click { get; init; }
    public double ClickCutoff { get; init; } = 3000;
    public double TwinCents { get; init; }
    public double Buzz { get; init; }
    public double BuzzCentre { get; init; } = 1800;
    public double Attack { get; init; } = 0.001;
    /// <summary>Partials above this are left out: they only make a sound shrill.</summary>
    public double MaxModeHz { get; init; } = 12000;
    public uint Seed { get; init; } = 11;

    public float[] Render(double hz, double gate, float velocity)
    {
        double scale = Math.Pow(262 / hz, PitchDecay);
        double longest = Modes.Max(m => m.Decay) * scale * 5;
        double seconds = DampRelease > 0 ? Math.Min(longest, gate + DampRelease) : Math.Min(longest, MaxSeconds);
        int frames = SoundBuffer.FrameAt(seconds);
        var output = new float[frames];
        AddModes(output, hz, scale, velocity, 1);
        if (TwinCents != 0) AddModes(output, hz * Math.Pow(2, TwinCents / 1200), scale, velocity, 0.6);
        if (Click > 0) AddClick(output, velocity);
        if (Buzz > 0) AddBuzz(output);
        Shape(output, gate);
        return output;
    }

    void AddModes(float[] output, double hz, double scale, float velocity, double level)
    {
        foreach (var mode in Modes)
        {
            double f = hz * mode.Ratio;
            if (f > MaxModeHz) continue;
            double w = 2 * Math.PI * f / Osc.SampleRate;
            double decay = Math.Exp(-1 / (mode.Decay * scale * Osc.SampleRate));
            double cr = Math.Cos(w) * decay, ci = Math.Sin(w) * decay;
            double re = 0, im = mode.Gain * level * velocity;
            for (int i = 0; i < output.Length; i++)
            {
                double nr = re * cr - im * ci;
                im = re * ci + im * cr;
                re = nr;
                output[i] += (float)re;
            }
        }
    }

    void AddClick(float[] output, float velocity)
    {
        var noise = new Noise(Seed);
        var smooth = new Resonant(ClickCutoff, 0.7);
        int n = Math.Min(output.Length, SoundBuffer.FrameAt(0.012));
        for (int i = 0; i < n; i++)
        {
            float k = 1 - (float)i / n;
            output[i] += (float)Click * velocity * k * k * smooth.Low(noise.Next());
        }
    }

    void AddBuzz(float[] output)
    {
        var noise = new Noise(Seed * 3);
        var band = new Resonant(BuzzCentre, 2);
        var follower = new OnePole(40);
        for (int i = 0; i < output.Length; i++)
        {
            float level = follower.LowPass(Math.Abs(output[i]));
            float rattle = Math.Sign(output[i]) * level * (0.5f + 0.5f * noise.Next());
            output[i] += (float)Buzz * band.Band(rattle);
        }
    }

    void Shape(float[] output, double gate)
    {
        int attack = Math.Max(1, SoundBuffer.FrameAt(Attack));
        for (int i = 0; i < Math.Min(attack, output.Length); i++) output[i] *= (float)i / attack;
        double release = DampRelease > 0 ? DampRelease : 0.05;
        int start = DampRelease > 0 ? SoundBuffer.FrameAt(gate) : output.Length - SoundBuffer.FrameAt(release);
        int length = output.Length - Math.Max(0, start);
        for (int i = Math.Max(0, start); i < output.Length; i++)
        {
            float k = 1 - (float)(i - start) / length;
            output[i] *= k * k;
        }
    }

    /// <summary>Partials of a slightly stiff string: n·√(1 + B·n²), softer and shorter as they rise.</summary>
    public static Mode[] StringModes(int count, double stiffness, double decay, double brightness)
    {
        var modes = new Mode[count];
        for (int n = 1; n <= count; n++)
        {
            double ratio = n * Math.Sqrt(1 + stiffness * n * n);
            modes[n - 1] = new Mode(ratio, Math.Pow(n, -brightness), decay / (1 + 0.35 * (n - 1)));
        }
        return modes;
    }
}
