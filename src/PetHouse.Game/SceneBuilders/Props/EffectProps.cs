using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using static PetHouse.Game.SceneBuilders.Props.PropKit;

namespace PetHouse.Game.SceneBuilders.Props;

/// <summary>
/// The effects the house creates from resources: "Headstars" circling a knocked-over pet's head and
/// the "FartParticles" puff, plus the star twinkles the rooms share.
/// </summary>
public static class EffectProps
{
    /// <summary>Five stars circling on a tilted ring with sparkles: a particle effect that plays on demand.</summary>
    public static SceneObject BuildHeadStars(World world)
    {
        var sparkles = Particles(world, "Headstars", Vector3.Zero, ParticleKind.Stars);
        sparkles.Burst = 8;
        sparkles.Rate = 6;
        sparkles.Duration = 2.5f;
        sparkles.Speed = 0.6f;
        sparkles.Size = 0.2f;
        sparkles.Lifetime = 0.8f;
        var root = sparkles.SceneObject;
        var ring = Object(world, "Ring", Vector3.Zero, root);
        const int count = 5;
        var spin = new AnimationClip("Circle", 1.2f, WrapMode.Loop);
        for (var i = 0; i < count; i++)
        {
            var name = $"Star{i + 1}";
            Sprite(world, name, EffectArt.HeadStar, Vector3.Zero, Effects, ring, 0.9f);
            var x = new List<Keyframe>();
            var y = new List<Keyframe>();
            for (var k = 0; k <= 12; k++)
            {
                var t = 1.2f * k / 12;
                var a = MathF.Tau * (k / 12f + i / (float)count);
                x.Add(new Keyframe(t, MathF.Cos(a) * 0.75f, Interpolation.Linear));
                y.Add(new Keyframe(t, MathF.Sin(a) * 0.22f, Interpolation.Linear));
            }
            spin.Curve($"Ring/{name}", AnimatedProperty.PositionX, [.. x]).Curve($"Ring/{name}", AnimatedProperty.PositionY, [.. y]);
            spin.Curve($"Ring/{name}", AnimatedProperty.RotationZ, new Keyframe(0, 0, Interpolation.Linear), new Keyframe(1.2f, -360));
        }
        Clips(root, true, spin);
        return root;
    }

    /// <summary>A greenish puff that billows out behind the pet and fades.</summary>
    public static SceneObject BuildFartParticles(World world)
    {
        var puffs = Particles(world, "FartParticles", Vector3.Zero, ParticleKind.Puffs);
        puffs.Burst = 10;
        puffs.Rate = 12;
        puffs.Duration = 0.5f;
        puffs.Speed = 0.8f;
        puffs.Size = 0.45f;
        puffs.Lifetime = 1f;
        puffs.Color = new Color(0.75f, 0.9f, 0.55f, 0.9f);
        var root = puffs.SceneObject;
        var cloud = Sprite(world, "Cloud", EffectArt.FartPuff, Vector3.Zero, Effects, root, 0.6f);
        Clips(root, true, new AnimationClip("Billow", 1f)
            .Curve("Cloud", AnimatedProperty.ScaleX, K((0, 0.2f), (0.3f, 1.0f), (1, 1.3f)))
            .Curve("Cloud", AnimatedProperty.ScaleY, K((0, 0.2f), (0.3f, 0.9f), (1, 1.2f)))
            .Curve("Cloud", AnimatedProperty.PositionX, K((0, 0), (1, 0.35f)))
            .Curve("Cloud", AnimatedProperty.ColorA, K((0, 1), (0.6f, 0.9f), (1, 0))));
        cloud.GetBehaviour<SpriteRenderer>()!.Color = Color.White;
        return root;
    }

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
