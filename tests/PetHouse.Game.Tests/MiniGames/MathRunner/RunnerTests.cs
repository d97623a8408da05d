/*
 * Checks the runner's jump and slide by tapping the on-screen buttons and running the world for
 * exact stretches of time. A tap sets a request in Play (JumpAsked or SlideAsked) that is cleared
 * when the move begins, so tests look at the request as well as at the runner's height or overhead
 * collider. The waits are tuned to the obstacle's speed and the length of a slide; changing either
 * means timing the taps anew.
 */
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.MathRunner;

public class RunnerTests
{
    private readonly MathRunnerWorld game = new();

    public RunnerTests()
    {
        game.Open(MathRunnerScenes.Game);
    }

    private float RunnerY => game.World.Find("Runner")!.Transform.Position.Y;
    private bool OverheadSolid => game.Play.OverheadCollider!.Enabled;

    /// <summary>Only the chosen obstacle comes, from its parked place, for as long as the test runs.</summary>
    private void OnlyObstacle(int kind) => game.Play.MovingObstacle = kind;

    [Fact]
    public void The_up_arrow_makes_a_real_jump_that_clears_the_barrel_and_taps_in_the_air_do_nothing()
    {
        OnlyObstacle(1);
        game.Host.Run(0.5f);
        var standing = RunnerY;
        Assert.True(game.Play.Grounded);

        // The jump has to come late enough, 2.6 s into the run, for the barrel to pass beneath
        // while the runner is in the air.
        game.Host.Run(2.1f);
        game.Tap("Button - Up");
        game.Host.Run(0.15f);
        Assert.False(game.Play.Grounded);
        Assert.True(RunnerY > standing + 0.5f);
        // Unlike a tap during a slide, one made in mid-air is dropped and not kept for the
        // landing.
        game.Tap("Button - Up");
        Assert.False(game.Play.JumpAsked);

        game.Host.Run(1.5f);
        Assert.False(game.LastRun.Over);
        Assert.True(game.Play.Grounded);
        Assert.Equal(standing, RunnerY, 1);
        // The barrel must be well past the runner, or surviving would only mean that it had not
        // arrived yet.
        Assert.True(game.World.Find(MathRunnerGame.ObstacleDownName)!.Transform.Position.X < -6f);
    }

    [Fact]
    public void A_slide_switches_the_overhead_collider_off_for_one_and_a_half_seconds_and_passes_under_the_bird()
    {
        OnlyObstacle(2);
        game.Host.Run(2.3f);

        game.Tap("Button - Down");
        game.Host.Step(2);
        Assert.False(OverheadSolid);
        // The collider is still off 1.3 s after the first check and back on 0.25 s later, which
        // brackets the 1.5 s slide.
        game.Host.Run(1.3f);
        Assert.False(OverheadSolid);
        game.Host.Run(0.25f);
        Assert.True(OverheadSolid);

        Assert.False(game.LastRun.Over);
        Assert.True(game.World.Find(MathRunnerGame.ObstacleUpName)!.Transform.Position.X < -6f);
    }

    [Fact]
    public void A_jump_asked_for_during_a_slide_happens_right_after_it()
    {
        game.Play.ObstaclesMove = false;
        game.Host.Run(0.3f);
        var standing = RunnerY;
        game.Tap("Button - Down");
        game.Tap("Button - Up");

        // At 1.3 s the slide still holds the jump back: the request waits and the height is
        // unchanged. By 1.65 s it has been taken up.
        game.Host.Run(1.3f);
        Assert.True(game.Play.JumpAsked);
        Assert.Equal(standing, RunnerY, 2);

        game.Host.Run(0.35f);
        Assert.False(game.Play.JumpAsked);
        Assert.True(RunnerY > standing + 0.3f);
    }

    [Fact]
    public void Two_taps_down_during_a_slide_give_one_more_slide_not_two()
    {
        game.Play.ObstaclesMove = false;
        game.Tap("Button - Down");
        game.Tap("Button - Down");
        // The first tap starts a slide, the second asks for another and the third finds that
        // request already made. So at 1.6 s the second slide is under way with nothing waiting,
        // and from 3.1 s on the collider stays on.
        game.Tap("Button - Down");

        game.Host.Run(1.6f);
        Assert.False(OverheadSolid);
        Assert.False(game.Play.SlideAsked);

        game.Host.Run(1.5f);
        Assert.True(OverheadSolid);
        game.Host.Run(1f);
        Assert.True(OverheadSolid);
    }

    [Fact]
    public void With_the_sound_off_jumps_and_slides_are_silent()
    {
        game.Prefs.SetInt(MathRunnerPrefs.IsSoundMuted, 1);
        // The constructor has already opened the scene with sound on, so it is opened again after
        // the setting is stored.
        game.Open(MathRunnerScenes.Game);
        game.Play.ObstaclesMove = false;

        game.Tap("Button - Up");
        game.Host.Run(1.2f);
        game.Tap("Button - Down");

        Assert.False(game.Play.JumpSound!.IsPlaying);
        Assert.False(game.Play.SlideSound!.IsPlaying);
        Assert.False(game.World.Services.Find<BackgroundMusic>()!.GetBehaviour<Engine.Audio.AudioSource>()!.IsPlaying);
    }
}
