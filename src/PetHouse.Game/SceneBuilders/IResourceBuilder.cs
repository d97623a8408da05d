using PetHouse.Engine;

namespace PetHouse.Game.SceneBuilders;

/// <summary>Builds a named resource: an object tree that behaviours copy at run time.</summary>
public interface IResourceBuilder
{
    string ResourceName { get; }

    /// <summary>Creates the resource's object tree and returns its root.</summary>
    SceneObject Build(World world);
}
