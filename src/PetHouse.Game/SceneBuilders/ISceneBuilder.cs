using PetHouse.Engine;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// Builds one scene: its name and the objects it starts with. Every builder in this assembly is found
/// by <see cref="GameSetup"/>; a scene of the game is added by writing its builder.
/// </summary>
public interface ISceneBuilder
{
    string SceneName { get; }

    /// <summary>Creates the scene's objects in the world; runs when the scene loads.</summary>
    void Build(World world);
}
