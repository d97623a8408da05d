namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// The first three formants of a vowel (a child's voice, so higher than an adult's) and its
/// loudness; consonants like "l" and "m" are quiet, dark vowels.
/// </summary>
public readonly record struct Vowel(double F1, double F2, double F3, double Gain = 1)
{
    public static readonly Vowel A = new(1000, 1500, 3000);
    public static readonly Vowel E = new(620, 2400, 3300);
    public static readonly Vowel I = new(420, 3000, 3700, 0.8);
    public static readonly Vowel O = new(640, 1050, 2900);
    public static readonly Vowel U = new(420, 950, 2700, 0.85);
    public static readonly Vowel Uh = new(760, 1400, 2900);
    public static readonly Vowel L = new(420, 1400, 2900, 0.3);
    public static readonly Vowel M = new(300, 1200, 2600, 0.25);

    public static Vowel Lerp(Vowel a, Vowel b, double k)
    {
        k = Math.Clamp(k, 0, 1);
        return new(a.F1 + (b.F1 - a.F1) * k, a.F2 + (b.F2 - a.F2) * k, a.F3 + (b.F3 - a.F3) * k, a.Gain + (b.Gain - a.Gain) * k);
    }
}
