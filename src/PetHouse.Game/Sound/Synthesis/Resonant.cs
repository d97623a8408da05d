namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A resonant state-variable filter (trapezoidal, stable under fast sweeps) giving low, band and
/// high pass at once. <see cref="Band"/> is scaled to unit gain at the centre, which suits formants.
/// </summary>
public struct Resonant
{
    double g, k, a1, a2, a3, ic1, ic2;

    public Resonant(double cutoff, double q) : this() => Set(cutoff, q);

    public float LowOut { get; private set; }
    public float BandOut { get; private set; }
    public float HighOut { get; private set; }

    public void Set(double cutoff, double q)
    {
        double hz = Math.Clamp(cutoff, 10, Osc.SampleRate * 0.45);
        g = Math.Tan(Math.PI * hz / Osc.SampleRate);
        k = 1 / Math.Max(q, 0.05);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Tick(float x)
    {
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        LowOut = (float)v2;
        BandOut = (float)(v1 * k);
        HighOut = (float)(x - k * v1 - v2);
    }

    public float Low(float x) { Tick(x); return LowOut; }
    public float Band(float x) { Tick(x); return BandOut; }
    public float High(float x) { Tick(x); return HighOut; }
}
