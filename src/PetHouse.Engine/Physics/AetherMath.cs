/*
 * Copies vectors component by component between two unrelated Vector2 types and scales angles
 * between degrees and radians; Rotate takes radians, so degrees go through ToRadians first.
 */
using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PetHouse.Engine.Physics;

/// <summary>Conversions between the engine's vectors and degrees and the physics library's.</summary>
internal static class AetherMath
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);

    public static float ToDegrees(float radians) => radians * (180f / MathF.PI);

    /// <summary>
    /// Turns v about the origin, counter-clockwise for positive radians with y up: (1, 0) by π/2
    /// gives about (0, 1).
    /// </summary>
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
