namespace PetHouse.Game.Sound.Synthesis;

/// <summary>Seeded white noise (xorshift), so every render of a sound is the same.</summary>
public sealed class Noise
{
    uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value in −1..1.</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>Next value in 0..1.</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float low, float high) => low + (high - low) * NextUnit();
}
