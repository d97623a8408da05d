namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// Oscillator shapes evaluated at a phase measured in cycles. The saw and the pulse are smoothed
/// at their jumps (PolyBLEP), so high notes do not alias into harsh whistles.
/// </summary>
public static class Osc
{
    public const int SampleRate = 44100;

    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    public static float Triangle(double phase)
    {
        double p = Frac(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <param name="step">phase advance per sample (frequency / sample rate)</param>
    public static float Saw(double phase, double step)
    {
        double p = Frac(phase);
        return (float)(2 * p - 1 - PolyBlep(p, step));
    }

    /// <summary>A pulse of the given duty cycle, with its mean removed so it carries no DC.</summary>
    public static float Pulse(double phase, double step, double width = 0.5)
    {
        double p = Frac(phase);
        double v = p < width ? 1 : -1;
        v += PolyBlep(p, step);
        v -= PolyBlep(Frac(p - width + 1), step);
        return (float)(v - (2 * width - 1));
    }

    public static float Square(double phase, double step) => Pulse(phase, step, 0.5);

    public static double Frac(double x) => x - Math.Floor(x);

    static double PolyBlep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
