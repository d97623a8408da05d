/*
 * Hands the Normal level to RunnerLevelKit, which builds the whole scene, so layout changes belong
 * there.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The runner at the Normal level.</summary>
public sealed class RunnerNormalBuilder : ISceneBuilder
{
    public string SceneName => RunnerScenes.Normal;

    public void Build(World world) => RunnerLevelKit.Build(world, RunnerLevel.Normal);
}
