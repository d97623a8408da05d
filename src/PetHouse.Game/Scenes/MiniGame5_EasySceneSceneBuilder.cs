/*
 * Ties the Easy scene's name to the shared RunnerLevelScene builder, so changes to the layout
 * belong there.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

/// <summary>The runner at the Easy level.</summary>
public sealed class MiniGame5_EasySceneSceneBuilder : ISceneBuilder
{
    public string SceneName => MiniGame5_Scenes.MINI_GAME_5_EASY_SCENE;

    public void Build(World world) => RunnerLevelScene.Build(world, RunnerLevel.Easy);
}
