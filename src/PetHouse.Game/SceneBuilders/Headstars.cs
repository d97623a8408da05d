using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Art;
using PetHouse.Game.House;
using PetHouse.Game.SceneBuilders.Props;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The little stars that circle the pet's head after a fall: a halo of five stars wheeling about a
/// tipped axis, with sparkles bursting from it.
/// </summary>
public sealed class Headstars : IResourceBuilder
{
    public const string RingName = "Ring";

    private const int StarCount = 5;

    /// <summary>The halo's radius, a little wider than the head.</summary>
    private const float Radius = 0.8f;

    public string ResourceName => HeadStars.Resource;

    public SceneObject Build(World world)
    {
        var stars = world.CreateObject(ResourceName);
        stars.AddBehaviour(new ParticleEmitter
        {
            Kind = ParticleKind.Stars,
            Color = Color.FromHex("#FFE27A"),
            Rate = 9f,
            Burst = 5,
            Lifetime = 1.1f,
            Speed = 0.7f,
            SpreadDegrees = 360f,
            Size = 0.35f,
            Duration = 2f,
            PlayOnStart = false,
            SortingOrder = 200,
        });
        var ring = PropKit.Object(world, RingName, Vector3.Zero, stars);
        ring.Transform.LocalEulerAngles = new Vector3(RotateStars.Tilt, 0, 0);
        ring.AddBehaviour<RotateStars>();
        for (var i = 0; i < StarCount; i++)
        {
            var angle = MathF.Tau * i / StarCount;
            var star = PropKit.Sprite(world, $"Star{i + 1}", EffectArt.HeadStar, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * Radius,
                PropKit.Effects, ring, 0.9f);
            // Untipped, each star faces the room and only turns about the upright as the halo wheels.
            star.Transform.LocalEulerAngles = new Vector3(-RotateStars.Tilt, 0, 0);
        }
        ring.SetActive(false);
        return stars;
    }
}
