namespace PetHouse.Engine.Animation;

/// <summary>How a curve moves from a key to the next one.</summary>
public enum Interpolation
{
    /// <summary>A cubic through the neighbouring keys that eases out of and into turning points.</summary>
    Smooth,

    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}

/// <summary>A value at a time (clip seconds); its interpolation governs the stretch up to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, Interpolation Interpolation = Interpolation.Smooth);
