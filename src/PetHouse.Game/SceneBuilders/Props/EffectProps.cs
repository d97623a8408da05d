using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using static PetHouse.Game.SceneBuilders.Props.PropKit;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>The star twinkles the rooms share.</summary>
public static class EffectProps
{
    /// <summary>A twinkle: the star flares bigger and brighter, then dims, once per pass.</summary>
    public static AnimationClip Twinkle(string name, float length) => new AnimationClip(name, length, WrapMode.Loop)
        .Curve("", AnimatedProperty.ColorA, K((0, 0.35f), (length * 0.3f, 1), (length * 0.5f, 0.5f), (length, 0.35f)))
        .Curve("", AnimatedProperty.RotationZ, K((0, 0), (length * 0.3f, 12), (length, 0)));

    /// <summary>A slow pulse: the star swells and shrinks with its light.</summary>
    public static AnimationClip Pulse(string name, float length) => new AnimationClip(name, length, WrapMode.Loop)
        .Curve("", AnimatedProperty.ColorA, K((0, 0.5f), (length / 2, 1), (length, 0.5f)))
        .Curve("", AnimatedProperty.ScaleX, K((0, 0.5f), (length / 2, 0.75f), (length, 0.5f)))
        .Curve("", AnimatedProperty.ScaleY, K((0, 0.5f), (length / 2, 0.75f), (length, 0.5f)));
}
