namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// Attack, decay, sustain and release of a note held for a gate time. The level is exactly zero
/// once the release is over, so notes never end in a click.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public static Adsr Percussive(double release) => new(0.002, 0, 1, release);

    public double Length(double gate) => gate + Release;

    public float At(double t, double gate)
    {
        if (t < 0) return 0;
        double level = Held(Math.Min(t, gate));
        if (t <= gate) return (float)level;
        if (Release <= 0) return 0;
        double r = (t - gate) / Release;
        if (r >= 1) return 0;
        double k = 1 - r;
        return (float)(level * k * k);
    }

    double Held(double t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t >= Decay) return Sustain;
        double k = 1 - t / Decay;
        return Sustain + (1 - Sustain) * k * k;
    }
}
