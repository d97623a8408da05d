/*
 * Builds the runner's scene by passing the Normal level to the shared level builder, which does
 * all the work.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

/// <summary>The runner at the Normal level.</summary>
public sealed class MiniGame5_NormalSceneSceneBuilder : ISceneBuilder
{
    public string SceneName => MiniGame5_Scenes.MINI_GAME_5_NORMAL_SCENE;

    public void Build(World world) => RunnerLevelScene.Build(world, RunnerLevel.Normal);
}
