namespace PetHouse.Engine.Animation;

/// <summary>The float properties a clip's curves can drive.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,

    /// <summary>The channels of the tint of the object's <see cref="Rendering.Renderer"/>.</summary>
    ColorR, ColorG, ColorB, ColorA,
}
