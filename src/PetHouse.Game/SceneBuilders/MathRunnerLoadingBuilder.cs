/*
 * Builds the pause between menu and run from the shared prairie, runner and sign, with a
 * LoadingScene on the canvas to carry the scene's behaviour.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>The short stop before a run: the prairie and a friendly "Saddle up!".</summary>
public sealed class MathRunnerLoadingBuilder : ISceneBuilder
{
    public string SceneName => MathRunnerScenes.Loading;

    public void Build(World world)
    {
        MathRunnerSceneKit.Camera(world);
        MathRunnerSceneKit.Prairie(world);
        // Stands at the centre, not at RunnerX, and gets no rigid body here, so its height is set
        // by hand: feet on the track, centre at -2.45.
        MathRunnerSceneKit.Runner(world, "Runner", new Vector3(0, MathRunnerSceneKit.GroundTop + MathRunnerSceneKit.RunnerHalfHeight, 0));
        var canvas = UiKit.Canvas(world, "LoadingCanvas", 0);
        canvas.AddBehaviour<LoadingScene>();
        MathRunnerSceneKit.Sign(canvas.Transform, "Saddle up!", UiKit.Center, new Vector2(0, 90), new Vector2(420, 120), 56);
    }
}
