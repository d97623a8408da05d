using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The little stars that circle the pet's head after a fall.</summary>
public sealed class Headstars : IResourceBuilder
{
    public string ResourceName => "Headstars";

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
        return stars;
    }
}
