/*
 * Builds a still picture for the wait before a run, with LoadingScene on the canvas as the only
 * behaviour this builder adds directly.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Scenes;

/// <summary>The short stop before a run: the prairie and a friendly "Saddle up!".</summary>
public sealed class MiniGame3_LoadingSceneBuilder : ISceneBuilder
{
    public string SceneName => MiniGame3Scenes.MINI_GAME_3_LOADING_SCENE;

    public void Build(World world)
    {
        MathRunnerSceneKit.Camera(world);
        MathRunnerSceneKit.Prairie(world);
        // Stands at x = 0, the middle of the world, with its feet on the ground: the centre is
        // raised by half its height.
        MathRunnerSceneKit.Runner(world, "Runner", new Vector3(0, MathRunnerSceneKit.GroundTop + MathRunnerSceneKit.RunnerHalfHeight, 0));
        var canvas = UiKit.Canvas(world, "LoadingCanvas", 0);
        canvas.AddBehaviour<LoadingScene>();
        MathRunnerSceneKit.Sign(canvas.Transform, "Saddle up!", UiKit.Center, new Vector2(0, 90), new Vector2(420, 120), 56);
    }
}
