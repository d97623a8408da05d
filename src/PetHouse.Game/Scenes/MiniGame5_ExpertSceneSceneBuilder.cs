/*
 * Ties the Expert scene's name to the shared RunnerLevelScene builder; only the name and level
 * differ from Easy.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

/// <summary>The runner at the Expert level.</summary>
public sealed class MiniGame5_ExpertSceneSceneBuilder : ISceneBuilder
{
    public string SceneName => MiniGame5_Scenes.MINI_GAME_5_EXPERT_SCENE;

    public void Build(World world) => RunnerLevelScene.Build(world, RunnerLevel.Expert);
}
