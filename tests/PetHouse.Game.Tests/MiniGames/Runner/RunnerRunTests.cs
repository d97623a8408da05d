using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;

namespace PetHouse.Game.Tests.MiniGames.Runner;

public sealed class RunnerRunTests
{
    private readonly RunnerFixture game = new();

    private RunnerGame StartLevel(string scene)
    {
        game.Open(scene);
        return game.Find<RunnerGame>();
    }

    [Theory]
    [InlineData("MiniGame5_EasyScene")]
    [InlineData("MiniGame5_NormalScene")]
    [InlineData("MiniGame5_HardScene")]
    [InlineData("MiniGame5_ExpertScene")]
    public void A_run_ends_on_a_hit_with_the_score_written_and_the_game_over_screen_opened(string scene)
    {
        var run = StartLevel(scene);
        Assert.Equal(ScreenOrientation.Landscape, game.World.Screen.Orientation);

        Assert.True(game.Host.StepUntil(() => run.isOver, 60 * 20), "the pet never met an obstacle");
        Assert.True(run.player!.isHit);
        Assert.True(run.score > 0);
        Assert.Equal(run.score, game.Prefs.GetInt("score"));

        game.RunUntilScene(RunnerFixture.GameOver, 120);
        game.Host.Step();
        Assert.Equal("Score : " + run.score, game.Find<RunnerGameOver>().scoreText!.Value);
    }

    [Fact]
    public void Expert_runs_faster_than_Easy()
    {
        var easy = StartLevel("MiniGame5_EasyScene");
        game.Host.Run(2f);
        var easyDistance = easy.distance;

        var expert = StartLevel("MiniGame5_ExpertScene");
        game.Host.Run(2f);

        Assert.True(expert.speed > easy.speed * 1.5f);
        Assert.True(expert.distance > easyDistance * 1.5f);
    }

    [Fact]
    public void A_tap_jumps_and_a_second_tap_in_the_air_jumps_once_more()
    {
        var run = StartLevel("MiniGame5_EasyScene");
        var pet = run.player!;

        game.Host.PressKey(Key.Space);
        game.Host.Run(0.2f);
        Assert.False(pet.grounded);
        var heightBefore = pet.height;

        game.Host.Tap(480, 300);
        Assert.True(pet.usedDoubleJump);
        Assert.True(pet.velocity > 0);
        game.Host.Run(0.1f);
        Assert.True(pet.height > heightBefore);

        var rising = pet.velocity;
        game.Host.PressKey(Key.Up);
        Assert.True(pet.velocity < rising, "a third press in the air must not jump again");
        Assert.True(game.Host.StepUntil(() => pet.grounded, 120));
        Assert.False(pet.usedDoubleJump);
    }

    [Fact]
    public void A_tap_on_the_home_button_does_not_jump_and_leaves_for_the_menu()
    {
        var run = StartLevel("MiniGame5_EasyScene");
        game.Host.Tap("Button - Home");
        Assert.Equal(0, run.player!.jumps);
        Assert.Equal(RunnerFixture.Menu, game.Scene);
    }

    [Fact]
    public void Easy_can_be_run_for_a_minute_by_jumping_in_time_and_the_pace_rises()
    {
        var run = StartLevel("MiniGame5_EasyScene");
        var startSpeed = run.speed;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            if (run.player!.grounded && ObstacleAhead(run, 0.28f)) game.World.Input.SetKey(Key.Space, true);
            game.Host.Step();
            game.World.Input.SetKey(Key.Space, false);
        }

        Assert.False(run.isOver, $"a well-timed jump clears every obstacle on Easy (caught at {run.elapsed:0.0} s by {Caught(run)})");
        Assert.True(run.speed > startSpeed + 1f);
        Assert.True(run.starsCollected > 5);
        Assert.Equal((int)(run.distance * RunnerGame.PointsPerUnit) + run.starsCollected * RunnerGame.PointsPerStar, run.score);
    }

    private static string Caught(RunnerGame run)
    {
        foreach (var o in run.obstacles)
            if (o.SceneObject.ActiveSelf && MathF.Abs(o.X - run.player!.X) < o.halfWidth + run.player.halfWidth)
                return $"{o.kind} at {o.X:0.00}, pet {run.player.height:0.00} up, grounded {run.player.grounded}";
        return "nothing";
    }

    /// <summary>An obstacle the pet will reach within <paramref name="seconds"/> at the present pace.</summary>
    private static bool ObstacleAhead(RunnerGame run, float seconds)
    {
        foreach (var o in run.obstacles)
        {
            if (!o.SceneObject.ActiveSelf) continue;
            var gap = o.X - o.halfWidth - (run.player!.X + run.player.halfWidth);
            if (gap > 0 && gap < run.speed * seconds) return true;
        }
        return false;
    }
}
