namespace PetHouse.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> acts on a body.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step (velocity changes by force / mass × step).</summary>
    Force,

    /// <summary>An impulse, changing the velocity at once by impulse / mass.</summary>
    Impulse,
}
