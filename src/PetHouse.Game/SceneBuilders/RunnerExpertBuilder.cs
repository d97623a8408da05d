/*
 * Answers to the Expert scene's name and passes RunnerLevel.Expert to RunnerLevelKit, so changes
 * to construction belong in that kit.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The runner at the Expert level.</summary>
public sealed class RunnerExpertBuilder : ISceneBuilder
{
    public string SceneName => RunnerScenes.Expert;

    public void Build(World world) => RunnerLevelKit.Build(world, RunnerLevel.Expert);
}
