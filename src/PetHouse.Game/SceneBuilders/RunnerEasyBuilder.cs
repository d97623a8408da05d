/*
 * Pairs the Easy scene's name with its level and leaves all construction to RunnerLevelKit,
 * keeping no state itself.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The runner at the Easy level.</summary>
public sealed class RunnerEasyBuilder : ISceneBuilder
{
    public string SceneName => RunnerScenes.Easy;

    public void Build(World world) => RunnerLevelKit.Build(world, RunnerLevel.Easy);
}
