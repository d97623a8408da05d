/*
 * Plays whole runner levels frame by frame to check the HUD, jumping, pace, scoring and the way a
 * run ends. StartLevel opens a level scene and hands back its RunnerGame, whose state the tests
 * read while the host steps time and feeds input. ObstacleAhead acts as a simple autopilot for the
 * long run, and Caught describes the collision if that run fails.
 */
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

    [Fact]
    public void The_stars_and_the_score_each_have_their_own_picture_just_left_of_the_number()
    {
        StartLevel("MiniGame5_EasyScene");
        Engine.ScreenRect Rect(string name) => game.World.Find("HudCanvas/ScorePanel/" + name)!.GetBehaviour<Engine.Ui.UiRect>()!.ScreenRect;
        // Unlike Rect, this yields null for a missing object, so the NotNull assertion reports the
        // failure instead of an exception.
        Engine.Rendering.Sprite? Picture(string name) => game.World.Find("HudCanvas/ScorePanel/" + name)?.GetBehaviour<Engine.Ui.Image>()?.Sprite;

        var pairs = new[] { ("StarIcon", "StarCount"), ("ScoreIcon", "Score") };
        foreach (var (icon, number) in pairs)
        {
            Assert.NotNull(Picture(icon));
            // The gap runs from the icon's right edge to the number's left edge; a negative value
            // is an overlap, allowed up to 12.
            Assert.InRange(Rect(number).X - Rect(icon).XMax, -12f, 20f);
        }
        Assert.NotSame(Picture("StarIcon"), Picture("ScoreIcon"));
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

        // No input is given, so the pet must run into something within 1200 steps.
        Assert.True(game.Host.StepUntil(() => run.IsOver, 60 * 20), "the pet never met an obstacle");
        Assert.True(run.Player!.IsHit);
        Assert.True(run.Score > 0);
        // The score is already stored when the run ends, before the game over scene opens and
        // shows it.
        Assert.Equal(run.Score, game.Prefs.GetInt("score"));

        game.RunUntilScene(RunnerFixture.GameOver, 120);
        game.Host.Step();
        Assert.Equal("Score : " + run.Score, game.Find<RunnerGameOver>().ScoreText!.Value);
    }

    [Fact]
    public void Expert_runs_faster_than_Easy()
    {
        var easy = StartLevel("MiniGame5_EasyScene");
        game.Host.Run(2f);
        // Kept as a plain number taken at two seconds, before the Expert scene replaces this one.
        var easyDistance = easy.Distance;

        var expert = StartLevel("MiniGame5_ExpertScene");
        game.Host.Run(2f);

        Assert.True(expert.Speed > easy.Speed * 1.5f);
        Assert.True(expert.Distance > easyDistance * 1.5f);
    }

    [Fact]
    public void A_tap_jumps_and_a_second_tap_in_the_air_jumps_once_more()
    {
        var run = StartLevel("MiniGame5_EasyScene");
        var pet = run.Player!;

        game.Host.PressKey(Key.Space);
        game.Host.Run(0.2f);
        Assert.False(pet.Grounded);
        var heightBefore = pet.Height;

        // This tap comes while the pet is airborne, so it must spend the one extra jump and turn
        // the velocity upward again.
        game.Host.Tap(480, 300);
        Assert.True(pet.UsedDoubleJump);
        Assert.True(pet.Velocity > 0);
        game.Host.Run(0.1f);
        Assert.True(pet.Height > heightBefore);

        // Another jump would push the velocity up, so a lower value after the key press shows that
        // the pet is merely slowing.
        var rising = pet.Velocity;
        game.Host.PressKey(Key.Up);
        Assert.True(pet.Velocity < rising, "a third press in the air must not jump again");
        Assert.True(game.Host.StepUntil(() => pet.Grounded, 120));
        Assert.False(pet.UsedDoubleJump);
    }

    [Fact]
    public void A_tap_on_the_home_button_does_not_jump_and_leaves_for_the_menu()
    {
        var run = StartLevel("MiniGame5_EasyScene");
        game.Host.Tap("Button - Home");
        // The count is read from the run held since before the tap, as the active scene is now the
        // menu.
        Assert.Equal(0, run.Player!.Jumps);
        Assert.Equal(RunnerFixture.Menu, game.Scene);
    }

    [Fact]
    public void Easy_can_be_run_for_a_minute_by_jumping_in_time_and_the_pace_rises()
    {
        var run = StartLevel("MiniGame5_EasyScene");
        var startSpeed = run.Speed;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            // The key goes down only for the single step that follows and is released after it, so
            // each jump is a separate press.
            if (run.Player!.Grounded && ObstacleAhead(run, 0.28f)) game.World.Input.SetKey(Key.Space, true);
            game.Host.Step();
            game.World.Input.SetKey(Key.Space, false);
        }

        Assert.False(run.IsOver, $"a well-timed jump clears every obstacle on Easy (caught at {run.Elapsed:0.0} s by {Caught(run)})");
        Assert.True(run.Speed > startSpeed + 1f);
        Assert.True(run.StarsCollected > 5);
        // The cast truncates the distance points alone, before the star points are added: distance
        // points of 123.9 count as 123.
        Assert.Equal((int)(run.Distance * RunnerGame.PointsPerUnit) + run.StarsCollected * RunnerGame.PointsPerStar, run.Score);
    }

    /// <summary>
    /// Returns the first active obstacle whose width overlaps the pet's. Height is left out of the
    /// test and printed instead, so the message shows how high the pet was.
    /// </summary>
    private static string Caught(RunnerGame run)
    {
        foreach (var o in run.Obstacles)
            if (o.SceneObject.ActiveSelf && MathF.Abs(o.X - run.Player!.X) < o.HalfWidth + run.Player.HalfWidth)
                return $"{o.Kind} at {o.X:0.00}, pet {run.Player.Height:0.00} up, grounded {run.Player.Grounded}";
        return "nothing";
    }

    /// <summary>An obstacle the pet will reach within <paramref name="seconds"/> at the present pace.</summary>
    private static bool ObstacleAhead(RunnerGame run, float seconds)
    {
        foreach (var o in run.Obstacles)
        {
            if (!o.SceneObject.ActiveSelf) continue;
            // Measured from the obstacle's near edge to the pet's front edge: an obstacle at 5
            // with half width 0.5 and a pet at 0 with half width 0.4 leave 4.1. At speed 10 a
            // window of 0.28 s reaches 2.8, so no jump yet. Zero or less means the obstacle is
            // already touching or passed.
            var gap = o.X - o.HalfWidth - (run.Player!.X + run.Player.HalfWidth);
            if (gap > 0 && gap < run.Speed * seconds) return true;
        }
        return false;
    }
}
