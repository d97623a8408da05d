/*
 * Plays whole runs of the math runner on simulated time and checks what ends them: the clock, a
 * wrong answer or a collision. The constructor opens a fresh game scene for each test, which then
 * answers questions and runs frames. Results are read from the labels, from Play while the run
 * lasts, and from LastRun, which carries score and end text over to the game-over scene. Tests
 * about answers and time hold the obstacles first, so that no collision can end the run early.
 */
using PetHouse.Engine;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.MathRunner;

public class RunTests
{
    private readonly MathRunnerWorld game = new();

    public RunTests()
    {
        game.Open(MathRunnerScenes.Game);
    }

    private string Timer => game.Label("TimeNumber").Value;
    private string Score => game.Label("ScoreNumber").Value;

    private void HoldObstacles() => game.Play.ObstaclesMove = false;

    [Fact]
    public void A_question_left_alone_ends_the_run_eleven_seconds_later_with_time_up()
    {
        HoldObstacles();
        Assert.Equal("10", Timer);

        // The label loses one per whole second and shows 0 from the tenth second on, but the run
        // lasts until the eleventh: at 10.9 s it is still going, at 11.1 s it is over.
        game.Host.Run(10.9f);
        Assert.Equal("0", Timer);
        Assert.False(game.LastRun.Over);

        game.Host.Run(0.2f);
        Assert.True(game.LastRun.Over);
        Assert.Equal(MathRunnerGame.TimeUpText, game.LastRun.EndText);
        // The countdown label is back at 10 once time is up, although no new answer was given.
        Assert.Equal("10", Timer);

        // The game-over scene follows the end of the run after a short delay, and one more frame
        // is run before its title is read.
        game.Host.Run(0.75f);
        Assert.Equal(MathRunnerScenes.GameOver, game.Scene);
        game.Host.Step();
        Assert.Equal("Time Up!", game.Label("Title").Value);
    }

    [Fact]
    public void A_right_answer_scores_one_and_restarts_the_countdown_at_ten()
    {
        HoldObstacles();
        game.Host.Run(3.5f);
        // Three whole seconds have passed in 3.5, so the label reads 10 - 3 = 7.
        Assert.Equal("7", Timer);

        game.Answer(right: true);

        Assert.Equal("1", Score);
        Assert.Equal("10", Timer);
        game.Host.Run(1.02f);
        Assert.Equal("9", Timer);
        game.Answer(right: true);
        Assert.Equal("2", Score);
        Assert.False(game.LastRun.Over);
    }

    [Fact]
    public void The_game_over_scene_shows_the_ended_run_s_score_and_reason_with_its_gears_standing_still()
    {
        HoldObstacles();
        game.Answer(right: true);
        game.Answer(right: true);
        game.Answer(right: false);
        game.Host.Run(0.75f);
        Assert.Equal(MathRunnerScenes.GameOver, game.Scene);
        game.Host.Step();

        Assert.Equal("2", game.Label("ScoreNumber").Value);
        Assert.Equal("Incorrect!", game.Label("Title").Value);
        var gear = game.World.Find(GearRotate.LeftGearName)!.Transform;
        var angle = gear.LocalEulerAngles.Z;
        // Two readings of the angle half a second apart must be equal, which a turning gear would
        // not give.
        game.Host.Run(0.5f);
        Assert.Equal(angle, gear.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_wrong_answer_ends_the_run_and_later_taps_change_nothing()
    {
        HoldObstacles();
        game.Answer(right: true);
        game.Answer(right: false);

        Assert.True(game.LastRun.Over);
        Assert.Equal(MathRunnerGame.IncorrectText, game.LastRun.EndText);
        // A right answer after the end must neither add to the score nor replace the end text, in
        // the label or in LastRun.
        game.Answer(right: true);
        game.Host.Step(2);
        Assert.Equal("1", Score);
        Assert.Equal(1, game.LastRun.Score);
        Assert.Equal(MathRunnerGame.IncorrectText, game.LastRun.EndText);
    }

    [Fact]
    public void Obstacles_take_turns_one_moving_while_the_other_waits_and_each_pass_ends_parked_at_eleven()
    {
        // With the runner out of the way the passes go on; right answers keep the run going.
        game.World.Find("Runner")!.SetActive(false);
        var down = game.World.Find(MathRunnerGame.ObstacleDownName)!.Transform;
        var up = game.World.Find(MathRunnerGame.ObstacleUpName)!.Transform;
        var seen = new HashSet<int>();

        // Which obstacle comes is read from the game, not set here, so the loop goes on until both
        // have had a turn, with ten passes as the limit.
        for (var pass = 0; pass < 10 && seen.Count < 2; pass++)
        {
            game.Answer(right: true);
            var moving = game.Play.MovingObstacle;
            seen.Add(moving);
            var (mover, waiting) = moving == 1 ? (down, up) : (up, down);
            game.Host.Run(1f);
            // One second at running speed brings the mover from its parking place at 11 to about
            // 6, while the other must not have left its place at all.
            Assert.InRange(mover.Position.X, 5.5f, 6.5f);
            Assert.Equal(Obstacle.ParkX, waiting.Position.X);

            // A speed of 0 marks the end of a pass. The next two waits bracket the pause before
            // the following one: still standing after 0.45 s, running again by 0.55 s.
            Assert.True(game.Host.StepUntil(() => game.Play.Speed == 0f, 400));
            Assert.Equal(Obstacle.ParkX, mover.Position.X);
            game.Host.Run(0.45f);
            Assert.Equal(0f, game.Play.Speed);
            game.Host.Run(0.1f);
            Assert.Equal(PlayerControl.RunSpeed, game.Play.Speed);
        }

        Assert.Equal([1, 2], seen.Order());
    }

    [Fact]
    public void Running_into_an_obstacle_ends_the_run_the_runner_falls_once_and_the_gears_stop()
    {
        var gear = game.World.Find(GearRotate.LeftGearName)!.Transform;

        // With no taps at all the runner meets the first obstacle, well before the question's
        // eleven seconds are up.
        Assert.True(game.Host.StepUntil(() => game.LastRun.Over, 400));

        Assert.Equal(MathRunnerGame.GameOverText, game.LastRun.EndText);
        Assert.False(game.Play.ObstaclesMove);
        game.Host.Step(2);
        var anim = game.World.Find("Runner")!.GetBehaviour<Engine.Animation.AnimationController>()!;
        Assert.Equal(PlayerControl.DeadState, anim.CurrentStateName);
        // The trigger must have been used up by the fall; left set, it could start the fall again.
        Assert.False(anim.IsTriggerSet("Dead"));
        var angle = gear.LocalEulerAngles.Z;
        game.Host.Step(10);
        Assert.Equal(angle, gear.LocalEulerAngles.Z);
    }
}
