using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Bench;

/// <summary>
/// Plays the math runner for as long as it is asked: it works out the question shown on screen and taps
/// the right answer once the countdown is down to a few seconds, taps the up arrow when the barrel is a
/// jump's length away and the down arrow when the bird comes within a slide. The run goes on by play
/// alone: nothing in the game is set from outside.
/// </summary>
public sealed class MathRunnerBot(World world, Finger finger) : IBusyPlayer
{
    /// <summary>A jump is at its top about half a second after the tap: this far ahead, the barrel passes right below it.</summary>
    private const float JumpLead = 2.35f;
    private const float JumpLast = 1.9f;

    /// <summary>A slide lasts a second and a half, 7.5 units of scrolling: begun this far ahead, the bird passes inside it.</summary>
    private const float SlideLead = 3f;
    private const float SlideLast = 1.6f;

    /// <summary>The answer is tapped when the countdown shows this many seconds, so a question stays up a few seconds.</summary>
    private const int AnswerAt = 7;

    /// <summary>Frames after a tap before the next of its kind, so one press is never taken for two.</summary>
    private const int Settle = 30;

    private MathRunnerGame? game;
    private PlayerControl? runner;
    private Transform? barrel;
    private Transform? bird;
    private Button? up;
    private Button? down;
    private Button? answer1;
    private Button? answer2;
    private float runnerX;
    private float lastBarrelAhead;
    private float lastBirdAhead;
    private long nextMove;
    private long nextAnswer;
    private int answers;
    private int jumps;
    private int slides;
    private int passed;

    public bool Going => game is not null && !game.LastRun.Over;

    public void BeforeFrame(long frame)
    {
        if (game is null && !Bind()) return;
        if (game!.LastRun.Over) return;
        var barrelAhead = barrel!.Position.X - runnerX;
        var birdAhead = bird!.Position.X - runnerX;
        if (lastBarrelAhead > 0 && barrelAhead <= 0) passed++;
        if (lastBirdAhead > 0 && birdAhead <= 0) passed++;
        lastBarrelAhead = barrelAhead;
        lastBirdAhead = birdAhead;
        if (!finger.Free) return;
        if (frame >= nextMove && game.Play.Grounded && !runner!.Sliding && Move(barrelAhead, birdAhead))
        {
            nextMove = frame + Settle;
            return;
        }
        if (frame < nextAnswer || game.CurrentTimerNumber > AnswerAt) return;
        finger.Tap(MathRunnerQuestion.RightAnswerIsFirst(game!) ? answer1! : answer2!);
        answers++;
        nextAnswer = frame + Settle;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"running={Going} passed={passed} jumps={jumps} slides={slides} answers={answers} score={world.Services.Find<MathRunnerLastRun>()?.Score ?? 0}");

    /// <summary>Finds the scene's pieces once the run shows its first question; false until then.</summary>
    private bool Bind()
    {
        game = world.FindBehaviour<MathRunnerGame>();
        if (game?.FirstNumber is not { Value.Length: > 0 })
        {
            game = null;
            return false;
        }
        runner = world.FindBehaviour<PlayerControl>();
        barrel = world.Find(MathRunnerGame.ObstacleDownName)?.Transform;
        bird = world.Find(MathRunnerGame.ObstacleUpName)?.Transform;
        up = finger.Find("Button - Up");
        down = finger.Find("Button - Down");
        answer1 = finger.Find("Button - Answer1");
        answer2 = finger.Find("Button - Answer2");
        if (runner is null || barrel is null || bird is null || up is null || down is null || answer1 is null || answer2 is null)
            throw new InvalidOperationException("The math runner's scene is missing the runner, an obstacle or a button.");
        runnerX = MathRunnerSceneKit.RunnerX;
        return true;
    }

    private bool Move(float barrelAhead, float birdAhead)
    {
        if (barrelAhead is > JumpLast and <= JumpLead)
        {
            finger.Tap(up!);
            jumps++;
            return true;
        }
        if (birdAhead is > SlideLast and <= SlideLead)
        {
            finger.Tap(down!);
            slides++;
            return true;
        }
        return false;
    }
}
