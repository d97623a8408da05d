/*
 * Assembles the scene of a single run and wires its parts together. Build creates the
 * MathRunnerPlay for this scene and fetches the MathRunnerLastRun that outlives it, then hands
 * both to the obstacles, the runner, the canvas and the controller, so they all hold the same two
 * objects. Runner returns the star emitter that Canvas needs, and Canvas returns the labels that
 * MathRunnerGame needs, so the order of calls in Build follows these results and the controller
 * comes last.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The run: the prairie, the cowboy pet on its body, the two obstacles waiting off the right edge, the
/// music, and the canvas with the question, the two big answers, the countdown, the score and the arrows.
/// </summary>
public sealed class MathRunnerGameBuilder : ISceneBuilder
{
    public string SceneName => MathRunnerScenes.Game;

    public void Build(World world)
    {
        // Play goes into the scene's own services while the last run comes from the world's, so
        // each build starts with a new MathRunnerPlay, yet the game-over scene can fetch the same
        // last run.
        var play = world.SceneServices.Add(new MathRunnerPlay());
        var lastRun = MathRunnerSceneKit.LastRun(world);
        MathRunnerSceneKit.Camera(world);
        MathRunnerSceneKit.Prairie(world);
        // The standing runner's box spans y -3.2 to -1.7. The barrel is centred at -2.65 and is 1
        // high, so it covers -3.15 to -2.15 and blocks a runner who stays on the ground.
        var obstacleDown = Obstacle(world, MathRunnerGame.ObstacleDownName, MathRunnerArt.Barrel, new Vector2(0.8f, 1f), MathRunnerSceneKit.GroundTop + 0.55f, play, lastRun);
        // The bird is centred at -1.65 and is 0.7 high, so its lower edge at -2.0 reaches 0.3 into
        // the standing runner's box. Raised by more than 0.3 it would pass over a runner who does
        // nothing.
        var obstacleUp = Obstacle(world, MathRunnerGame.ObstacleUpName, MathRunnerArt.Bird, new Vector2(1.2f, 0.7f), MathRunnerSceneKit.GroundTop + 1.55f, play, lastRun);
        var stars = Runner(world, play, lastRun);
        Music(world);
        var ui = Canvas(world, stars, play, lastRun);
        var sounds = MiniGameSounds.Of(world).MathRunner;
        world.CreateObject("GameController").AddBehaviour(new MathRunnerGame
        {
            Play = play,
            LastRun = lastRun,
            ObstacleDown = obstacleDown,
            ObstacleUp = obstacleUp,
            ScoreNumber = ui.Score,
            TimeNumber = ui.Time,
            FirstNumber = ui.Num1,
            SecondNumber = ui.Num2,
            Operator = ui.Symbol,
            FirstAnswer = ui.Ans1,
            SecondAnswer = ui.Ans2,
            DeadClip = sounds.Dead,
            JumpClip = sounds.Jump,
            SlideClip = sounds.Slide,
            ButtonClip = sounds.Button,
            CorrectClip = sounds.Correct,
            WrongClip = sounds.Wrong,
        });
    }

    /// <summary>
    /// Makes one obstacle at its parking place. The collider's size is given apart from the sprite,
    /// so a new picture does not change what the runner hits.
    /// </summary>
    private static SceneObject Obstacle(World world, string name, Sprite sprite, Vector2 size, float y, MathRunnerPlay play, MathRunnerLastRun lastRun)
    {
        var obj = world.CreateObject(name);
        // The type needs its namespace here because the plain name Obstacle would mean this method
        // in an expression; after "new" the plain name finds the type.
        obj.Transform.Position = new Vector3(MiniGames.MathRunner.Obstacle.ParkX, y, 0);
        obj.AddBehaviour(new SpriteRenderer { Sprite = sprite, SortingOrder = 5 });
        obj.AddBehaviour(new BoxCollider2D { Size = size });
        obj.AddBehaviour(new Obstacle { Play = play, LastRun = lastRun });
        return obj;
    }

    /// <summary>The runner on a real body: it falls, stands on the ground and jumps, but never moves sideways or tips over.</summary>
    private static ParticleEmitter Runner(World world, MathRunnerPlay play, MathRunnerLastRun lastRun)
    {
        // The body's centre lies one half height above the track, at -3.2 + 0.75 = -2.45, so the
        // box starts with its lower edge on the ground.
        var y = MathRunnerSceneKit.GroundTop + MathRunnerSceneKit.RunnerHalfHeight;
        var runner = MathRunnerSceneKit.Runner(world, "Runner", new Vector3(MathRunnerSceneKit.RunnerX, y, 0));
        runner.Tag = PlayerControl.PlayerTag;
        runner.Layer = Layers.Character;
        runner.AddBehaviour(new Rigidbody2D
        {
            Mass = 1f,
            GravityScale = 2f,
            Constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX,
        });
        // The height comes from the same constant as the start position and the ground check, so
        // the three stay in step when the runner's size changes.
        runner.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.9f, 2 * MathRunnerSceneKit.RunnerHalfHeight) });
        // The ground check hangs 0.85 below the centre, which is 0.1 under the feet. With the
        // runner standing it is at y -3.3, just inside the ground's collider, and in a jump it
        // rises out of it.
        world.CreateObject(PlayerControl.GroundCheckName, runner.Transform).Transform.LocalPosition =
            new Vector3(0, -MathRunnerSceneKit.RunnerHalfHeight - 0.1f, 0);
        runner.AddBehaviour(new PlayerControl { Play = play, LastRun = lastRun });
        var stars = world.CreateObject("Stars", runner.Transform);
        stars.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        // A rate of 0 and no play on start keep the stars still until something plays the emitter;
        // RunControls gets it as CorrectStars.
        return stars.AddBehaviour(new ParticleEmitter
        {
            Kind = ParticleKind.Stars,
            Color = Color.FromHex("#FFD84D"),
            Burst = 12,
            Rate = 0,
            Duration = 0.1f,
            Lifetime = 0.8f,
            Speed = 3f,
            Gravity = -4f,
            Size = 0.3f,
            PlayOnStart = false,
        });
    }

    private static void Music(World world)
    {
        var music = world.CreateObject("BackgroundMusic");
        music.AddBehaviour(new AudioSource { Clip = MiniGameSounds.Of(world).MathRunner.Music, Loop = true, Volume = 0.6f });
        music.AddBehaviour<BackgroundMusic>();
    }

    /// <summary>Every sign of the question (the operator, "=" and "?") in one colour, so the numbers stand apart.</summary>
    private static readonly Color SignColour = Color.FromHex("#F25C54");

    /// <summary>The question's offset from the top centre: midway between the score box and the clock.</summary>
    private const float QuestionX = 80f;

    /// <summary>
    /// Carries the labels whose text changes during a run from Canvas back to Build, which hands
    /// them to the controller.
    /// </summary>
    private sealed record Labels(Text Score, Text Time, Text Num1, Text Num2, Text Symbol, Text Ans1, Text Ans2);

    private static Labels Canvas(World world, ParticleEmitter stars, MathRunnerPlay play, MathRunnerLastRun lastRun)
    {
        var canvas = UiKit.Canvas(world, "GameCanvas", 0);
        // Added before the buttons because their clicks are bound to this object's methods; its
        // two answer transforms can only be filled in once those buttons exist.
        var buttons = canvas.AddBehaviour(new RunControls { CorrectStars = stars, Play = play, LastRun = lastRun });
        // Looked up at the click and not now, because Build adds MathRunnerGame only after the
        // canvas is finished. If none is found, the home click does nothing.
        var controller = () => world.FindBehaviour<MathRunnerGame>();

        UiKit.Button(canvas.Transform, "Button - Home", ShellArt.Red, UiKit.TopLeft, new Vector2(56, -52), new Vector2(84, 84),
            ShellArt.IconHome, null, () => controller()?.OnButtonHome());

        var scorePanel = UiKit.Image(canvas.Transform, "ScorePanel", ShellArt.Panel(170, 84), UiKit.TopLeft, new Vector2(200, -52), new Vector2(170, 84));
        UiKit.Image(scorePanel.Transform, "Star", MathRunnerArt.IconStar, new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(56, 56));
        var score = UiKit.Label(scorePanel.Transform, "ScoreNumber", "0", 48, UiKit.Center, new Vector2(28, 0), new Vector2(100, 70));

        var clock = UiKit.Image(canvas.Transform, "Clock", MathRunnerArt.ClockBadge, UiKit.TopRight, new Vector2(-70, -66), new Vector2(112, 112));
        var time = UiKit.Label(clock.Transform, "TimeNumber", "10", 50, UiKit.Center, new Vector2(0, -2), new Vector2(90, 70));

        // The question and its answers stand centred in the room between the score and the clock.
        var question = UiKit.Image(canvas.Transform, "QuestionPanel", ShellArt.Panel(440, 110), UiKit.Top, new Vector2(QuestionX, -66), new Vector2(440, 110));
        var num1 = UiKit.Label(question.Transform, "Num1", "", 64, UiKit.Center, new Vector2(-150, 0), new Vector2(110, 90));
        var symbol = UiKit.Label(question.Transform, "Symbol", "", 64, UiKit.Center, new Vector2(-70, 0), new Vector2(60, 90), SignColour);
        var num2 = UiKit.Label(question.Transform, "Num2", "", 64, UiKit.Center, new Vector2(10, 0), new Vector2(110, 90));
        UiKit.Label(question.Transform, "Equals", "= ?", 64, UiKit.Center, new Vector2(130, 0), new Vector2(130, 90), SignColour);

        // The answers sit 120 to either side of the question's centre, at x -40 and 200. At 200
        // wide each, that leaves a gap of 40 between them.
        var answer1 = UiKit.Button(canvas.Transform, "Button - Answer1", ShellArt.Orange, UiKit.Top, new Vector2(QuestionX - 120, -205), new Vector2(200, 116),
            null, " ", buttons.OnAnswer1Pressed);
        var answer2 = UiKit.Button(canvas.Transform, "Button - Answer2", ShellArt.Blue, UiKit.Top, new Vector2(QuestionX + 120, -205), new Vector2(200, 116),
            null, " ", buttons.OnAnswer2Pressed);
        buttons.AnswerButton1 = answer1.Transform;
        buttons.AnswerButton2 = answer2.Transform;
        // The controller writes to the labels inside the buttons, so these are fetched from the
        // finished buttons and enlarged to the question's font size.
        var ans1 = MathRunnerSceneKit.LabelOf(answer1);
        var ans2 = MathRunnerSceneKit.LabelOf(answer2);
        ans1.FontSize = ans2.FontSize = 64;

        UiKit.Button(canvas.Transform, "Button - Up", ShellArt.Green, UiKit.BottomRight, new Vector2(-86, 196), new Vector2(132, 104),
            MathRunnerArt.IconUp, null, buttons.OnUpArrowPressed);
        UiKit.Button(canvas.Transform, "Button - Down", ShellArt.Purple, UiKit.BottomRight, new Vector2(-86, 76), new Vector2(132, 104),
            MathRunnerArt.IconDown, null, buttons.OnDownArrowPressed);
        return new Labels(score, time, num1, num2, symbol, ans1, ans2);
    }
}
