using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.SceneBuilders;
using System.Globalization;

namespace PetHouse.Bench;

/// <summary>
/// A six-year-old at the math runner: it answers each question after 3 to 7 seconds, rightly four times
/// in five, and meets each obstacle as a child does: it sees it coming and taps the arrow after a reaction
/// of 0.2 to 0.8 s, meant to put the top of the jump over the barrel, or the middle of the slide under
/// the bird.
/// </summary>
public sealed class MathRunnerChild(World world, Finger finger, Random random) : IChildPlayer
{
    private const double FirstAnswer = 3, LastAnswer = 7;
    private const double RightShare = 0.8;

    /// <summary>The child means to tap this long after it sees the obstacle; its reaction spreads the tap either way.</summary>
    private const float Notice = 0.5f;
    private const float QuickestReaction = 0.2f, SlowestReaction = 0.8f;

    /// <summary>The length of one physics step, in which the jump's force acts.</summary>
    private const float StepSeconds = 0.02f;

    private MathRunnerGame? game;
    private PlayerControl? runner;
    private Rigidbody2D? body;
    private Transform? barrel;
    private Transform? bird;
    private int answered = -1;
    private double answerAt;
    private double moveAt = double.PositiveInfinity;
    private Button? move;
    private Transform? planned;

    public string Scene => "MiniGame3_GameScene";

    public bool Playing => game is not null;

    public bool Over => game is not null && game.LastRun.Over;

    public int Score => game?.LastRun.Score ?? 0;

    public void BeforeFrame()
    {
        if (game is null && !Bind()) return;
        if (Over) return;
        var now = world.Time.GameSeconds;
        PlanMove(now);
        if (!finger.Free) return;
        if (now >= moveAt && move is not null)
        {
            finger.Tap(move);
            moveAt = double.PositiveInfinity;
            return;
        }
        // Each answer, right or forgiven, brings a new question.
        if (answered != Score + game!.Play.WrongAnswers)
        {
            answered = Score + game.Play.WrongAnswers;
            answerAt = now + FirstAnswer + random.NextDouble() * (LastAnswer - FirstAnswer);
        }
        if (now < answerAt) return;
        var right = random.NextDouble() < RightShare;
        finger.Tap(MathRunnerQuestion.RightAnswerIsFirst(game!) == right ? Button("Button - Answer1") : Button("Button - Answer2"));
        answerAt = double.PositiveInfinity;
    }

    /// <summary>Once per pass, when the moving obstacle comes into the child's notice, it plans its tap.</summary>
    private void PlanMove(double now)
    {
        var play = game!.Play;
        var obstacle = play.MovingObstacle == 1 ? barrel! : bird!;
        if (play.Speed == 0f || obstacle.Position.X > 10f)
        {
            if (play.Speed == 0f) planned = null;
            return;
        }
        if (planned == obstacle) return;
        var arrives = (obstacle.Position.X - MathRunnerSceneKit.RunnerX) / -play.Speed;
        var lead = obstacle == barrel ? SecondsToTopOfJump() : MathRunnerPace.Of(world).SlideSeconds / 2f;
        if (arrives > lead + Notice) return;
        planned = obstacle;
        move = Button(obstacle == barrel ? "Button - Up" : "Button - Down");
        moveAt = now + QuickestReaction + random.NextDouble() * (SlowestReaction - QuickestReaction);
    }

    /// <summary>How long the runner rises after a tap on the up arrow: its push over its weight.</summary>
    private float SecondsToTopOfJump()
    {
        var push = runner!.JumpForce * StepSeconds / body!.Mass;
        return push / (-world.Physics.Gravity.Y * body.GravityScale);
    }

    private bool Bind()
    {
        var found = world.FindBehaviour<MathRunnerGame>();
        if (found?.FirstNumber is not { Value.Length: > 0 }) return false;
        runner = world.FindBehaviour<PlayerControl>();
        body = runner?.GetBehaviour<Rigidbody2D>();
        barrel = world.Find(MathRunnerGame.ObstacleDownName)?.Transform;
        bird = world.Find(MathRunnerGame.ObstacleUpName)?.Transform;
        if (runner is null || body is null || barrel is null || bird is null)
            throw new InvalidOperationException("The math runner's scene is missing the runner or an obstacle.");
        game = found;
        return true;
    }

    private Button Button(string name) =>
        finger.Find(name) ?? throw new InvalidOperationException($"The math runner shows no \"{name}\".");
}
