/*
 * Builds a single object whose emitter is set to 6 puffs at once plus a rate of 14 over half a
 * second; with PlayOnStart off it stays idle after creation until other code plays it.
 */
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The soft green puff of a fart.</summary>
public sealed class FartParticles : IResourceBuilder
{
    public string ResourceName => "FartParticles";

    public SceneObject Build(World world)
    {
        var puff = world.CreateObject(ResourceName);
        puff.AddBehaviour(new ParticleEmitter
        {
            Kind = ParticleKind.Puffs,
            Color = Color.FromHex("#B9E58C").WithAlpha(0.8f),
            Rate = 14f,
            Burst = 6,
            Lifetime = 0.9f,
            Speed = 0.8f,
            SpreadDegrees = 120f,
            Size = 0.5f,
            Duration = 0.5f,
            PlayOnStart = false,
            SortingOrder = 150,
        });
        return puff;
    }
}
