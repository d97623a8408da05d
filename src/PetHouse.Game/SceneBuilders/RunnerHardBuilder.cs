/*
 * Hands the Hard level to RunnerLevelKit, which builds the whole scene, so layout changes belong
 * there.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The runner at the Hard level.</summary>
public sealed class RunnerHardBuilder : ISceneBuilder
{
    public string SceneName => RunnerScenes.Hard;

    public void Build(World world) => RunnerLevelKit.Build(world, RunnerLevel.Hard);
}
