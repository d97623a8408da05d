/*
 * Builds the instruction page: a sign, a sliding panel with three picture-and-line steps, and two
 * buttons. The back button calls the HowToScene on the canvas, while the play button carries its
 * own MenuButtons handler and so needs nothing from that component.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>How to play: three pictures with a short line each, the way back and a play button.</summary>
public sealed class MathRunnerHowToBuilder : ISceneBuilder
{
    public string SceneName => MathRunnerScenes.HowTo;

    public void Build(World world)
    {
        MathRunnerSceneKit.Camera(world);
        MathRunnerSceneKit.Prairie(world);
        var canvas = UiKit.Canvas(world, "HowToCanvas", 0);
        // Added ahead of the buttons because the back button binds to its OnButtonBack.
        var scene = canvas.AddBehaviour(new HowToScene { ButtonClip = MiniGameSounds.Of(world).MathRunner.Button });
        MathRunnerSceneKit.Wash(canvas.Transform);
        MathRunnerSceneKit.Sign(canvas.Transform, "How to play", UiKit.Top, new Vector2(0, -70), new Vector2(420, 110), 48);

        var panel = UiKit.Image(canvas.Transform, "Panel", ShellArt.Panel(860, 270), UiKit.Center, new Vector2(0, -10), new Vector2(860, 270));
        Step(panel.Transform, -280, MathRunnerArt.IconStar, "Tap the right\nanswer!");
        Step(panel.Transform, 0, MathRunnerArt.Barrel, "Up arrow:\njump the barrels!");
        Step(panel.Transform, 280, MathRunnerArt.Bird, "Down arrow:\nslide under birds!");
        UiKit.Label(panel.Transform, "Hurry", "Be quick: 10 seconds for each sum!", 30, UiKit.Bottom, new Vector2(0, 30), new Vector2(800, 44));
        // The unit is the menu's constant, so changing it there also changes how this panel
        // slides.
        panel.SceneObject.AddBehaviour(new SlideIn { From = SlideIn.SlideFrom.Right, UnitSize = MathRunnerMenuBuilder.CanvasUnit });

        UiKit.Button(canvas.Transform, "Button - Back", ShellArt.Blue, UiKit.TopLeft, new Vector2(56, -52), new Vector2(84, 84),
            ShellArt.IconBack, null, scene.OnButtonBack);
        MathRunnerSceneKit.MenuButton(canvas.Transform, "Button - Play", ShellArt.Green, UiKit.Bottom, new Vector2(0, 70), new Vector2(260, 100),
            ShellArt.IconPlay, "Play!", b => b.OnPlayPressed());
    }

    /// <summary>
    /// Draws one column, the picture above its line, both centred on x. The columns stand 280 apart
    /// and the lines are 270 wide, so neighbouring texts keep 10 between them; a wider line needs
    /// wider spacing.
    /// </summary>
    private static void Step(Engine.Transform panel, float x, Sprite picture, string line)
    {
        UiKit.Image(panel, "Picture", picture, UiKit.Center, new Vector2(x, 62), new Vector2(110, 100));
        UiKit.Label(panel, "Line", line, 26, UiKit.Center, new Vector2(x, -22), new Vector2(270, 64));
    }
}
