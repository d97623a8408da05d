namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of filtered noise circulating in a tuned delay line
/// that loses its highs on every pass. An all-pass stage tunes the fractional part of the period.
/// </summary>
public sealed class PluckVoice : IVoice
{
    /// <summary>Cutoff of the pluck's noise burst: low for a thumb, high for a pick.</summary>
    public double Brightness { get; init; } = 4000;
    /// <summary>Seconds to fade by 60 dB at 220 Hz; higher strings die sooner.</summary>
    public double Sustain { get; init; } = 2.5;
    /// <summary>Where along the string it is plucked (0..0.5); nearer the end sounds thinner.</summary>
    public double PickPosition { get; init; } = 0.2;
    /// <summary>Fade applied when the note is let go.</summary>
    public double Release { get; init; } = 0.12;
    public uint Seed { get; init; } = 7;

    public float[] Render(double hz, double gate, float velocity)
    {
        int frames = SoundBuffer.FrameAt(gate + Release);
        var output = new float[frames];
        double delay = Osc.SampleRate / hz - 0.5;
        int length = (int)Math.Floor(delay);
        double frac = delay - length;
        if (frac < 0.1)
        {
            length--;
            frac += 1;
        }
        float c = (float)((1 - frac) / (1 + frac));
        var line = Excite(length, hz, velocity);
        double t60 = Sustain * Math.Pow(220 / hz, 0.4);
        float loss = (float)Math.Pow(10, -3 / (t60 * hz));
        int index = 0;
        float previous = 0, apIn = 0, apOut = 0;
        var release = Adsr.Percussive(Release) with { Attack = 0 };
        for (int i = 0; i < frames; i++)
        {
            float current = line[index];
            float averaged = 0.5f * (current + previous) * loss;
            previous = current;
            float tuned = c * averaged + apIn - c * apOut;
            apIn = averaged;
            apOut = tuned;
            line[index] = tuned;
            if (++index == length) index = 0;
            output[i] = current * release.At((double)i / Osc.SampleRate, gate);
        }
        return output;
    }

    float[] Excite(int length, double hz, float velocity)
    {
        var noise = new Noise(Seed ^ (uint)(hz * 131));
        var smooth = new OnePole(Brightness * (0.4 + 0.6 * velocity));
        var burst = new float[length];
        for (int i = 0; i < length; i++) burst[i] = smooth.LowPass(noise.Next());
        int pick = Math.Max(1, (int)(length * PickPosition));
        var line = new float[length];
        float mean = 0;
        for (int i = 0; i < length; i++)
        {
            line[i] = burst[i] - burst[(i + pick) % length];
            mean += line[i];
        }
        mean /= length;
        for (int i = 0; i < length; i++) line[i] = (line[i] - mean) * velocity;
        return line;
    }
}
