/*
 * Checks the timing of the room fader and of the shape, alpha and camera transitions by running
 * simulated time in a test game. Fader tests start from Room, which loads a scene and returns a
 * fader whose opening fade has begun; a separate behaviour then runs the fader's sequences. The
 * transition tests attach a component to an empty object and watch for that object's destruction
 * as the sign of the end. Time limits are checked by looking just before and just after the
 * expected moment.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Shell;

public class FaderAndTransitionTests
{
    /// <summary>A room's behaviour that runs the fader's sequences, as the room navigation does.</summary>
    private sealed class Caller : Behaviour;

    /// <summary>
    /// The caller owns the returned game and must dispose it. The single step at the end lets the
    /// new fader start, so FadingToClear is already set when a test begins.
    /// </summary>
    private static (TestGame Game, ScreenFader Fader, Caller Caller, ScreenOverlay Overlay) Room(float fadeSpeed = 1.5f)
    {
        var game = new TestGame();
        game.Load(SceneNames.BedRoom);
        var fader = ScreenFaderObject.Create(game.World, fadeSpeed);
        var caller = game.World.CreateObject("RoomBossObject").AddBehaviour<Caller>();
        game.Host.Step();
        return (game, fader, caller, fader.GetBehaviour<ScreenOverlay>()!);
    }

    [Fact]
    public void The_room_opens_from_black_to_clear_and_switches_the_overlay_off()
    {
        var (game, fader, _, overlay) = Room();
        // A deconstructed tuple element cannot be declared with using, so this second variable has
        // the game disposed when the test ends.
        using var _ = game;
        Assert.True(fader.FadingToClear);
        game.Wait(2.5f);
        Assert.Equal(Color.Clear, overlay.Color);
        Assert.False(overlay.Enabled);
        Assert.False(fader.FadingToClear);
    }

    [Fact]
    public void The_scene_loads_one_second_after_fade_to_new_scene_even_when_not_yet_black()
    {
        // At this low speed the overlay is still well short of black after a second, which shows
        // that the load follows the clock and not the colour.
        var (game, fader, caller, overlay) = Room(fadeSpeed: 0.1f);
        using var _ = game;
        overlay.Color = Color.Clear;
        caller.StartSequence(fader.FadeToNewScene(SceneNames.BathRoom));
        // The two waits bracket the one-second mark: the old scene is still there at 0.95 seconds
        // and the new one at 1.05.
        game.Wait(0.95f);
        Assert.Equal(SceneNames.BedRoom, game.Scene);
        Assert.True(overlay.Color.A < 0.95f);
        game.Wait(0.1f);
        Assert.Equal(SceneNames.BathRoom, game.Scene);
    }

    [Fact]
    public void Fade_out_during_the_opening_fade_goes_to_black_and_fade_in_reverses_it()
    {
        var (game, fader, caller, overlay) = Room();
        using var _ = game;
        // Interrupts the opening fade partway, so the fader has to turn round instead of finishing
        // first.
        game.Wait(0.2f);
        caller.StartSequence(fader.FadeOut());
        Assert.True(fader.FadingToBlack);
        Assert.False(fader.FadingToClear);
        game.Wait(2.5f);
        Assert.Equal(Color.Black, overlay.Color);
        Assert.True(overlay.Enabled);

        caller.StartSequence(fader.FadeIn());
        Assert.True(fader.FadingToClear);
        Assert.False(fader.FadingToBlack);
        // A part-way alpha shows that the fade has begun but neither jumped to clear nor stayed
        // black.
        game.Wait(0.3f);
        Assert.InRange(overlay.Color.A, 0.1f, 0.9f);
    }

    [Fact]
    public void At_time_scale_0_the_fader_and_its_one_second_wait_stand_still()
    {
        var (game, fader, caller, overlay) = Room();
        using var _ = game;
        // The opening fade must be over first, or the overlay's colour could not serve as a steady
        // reference.
        game.Wait(2.5f);
        game.World.Time.TimeScale = 0;
        var before = overlay.Color;
        caller.StartSequence(fader.FadeToNewScene(SceneNames.Gym));
        game.Wait(3f);
        Assert.Equal(before, overlay.Color);
        Assert.Equal(SceneNames.BedRoom, game.Scene);
        game.World.Time.TimeScale = 1;
        // The frozen three seconds count for nothing, so the full second still has to pass once
        // time runs again.
        game.Wait(1.05f);
        Assert.Equal(SceneNames.Gym, game.Scene);
    }

    [Fact]
    public void A_transition_with_no_time_limit_runs_ten_seconds_and_type_0_fades_in()
    {
        using var game = new TestGame();
        var shape = game.World.CreateObject("Shape");
        var obj = game.World.CreateObject("Transition");
        var large = obj.AddBehaviour(new LargeShapeTransition { Shape = shape });
        game.Host.Step();
        Assert.Equal(LargeShapeTransition.FADE_TYPE.FADE_IN, large.FadeType);
        // At 9.9 seconds the object lives and the shape has already shrunk to nothing; at 10.1 the
        // transition has removed itself.
        game.Wait(9.9f);
        Assert.False(obj.IsDestroyed);
        Assert.Equal(0f, shape.Transform.LocalScale.X);
        game.Wait(0.2f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Small_shapes_fading_in_shrink_from_5_to_0_and_stay_there()
    {
        using var game = new TestGame();
        game.World.CreateObject("Main Camera").AddBehaviour<Camera>().SceneObject.Tag = Camera.MainCameraTag;
        var obj = game.World.CreateObject("Transition");
        var small = obj.AddBehaviour(new SmallShapeTransition());
        game.Host.Step();
        Assert.Equal(144, small.Cubes.Count);
        // Compared to one decimal, because a step has already run and may have shrunk the cube
        // slightly.
        Assert.Equal(5f, small.Cubes[0].Transform.LocalScale.X, 1);
        // The first cube sits at the negative corner in x and y, and the second lies 2 units
        // further along x, so the list order runs along a row.
        Assert.Equal(new Vector3(-small.ScreenSize.X, -small.ScreenSize.Y, 0), small.Cubes[0].Transform.Position);
        Assert.Equal(new Vector3(-small.ScreenSize.X + 2, -small.ScreenSize.Y, 0), small.Cubes[1].Transform.Position);
        game.Wait(9.5f);
        Assert.All(small.Cubes, c => Assert.Equal(0f, c.Transform.LocalScale.X));
        game.Wait(0.6f);
        Assert.True(obj.IsDestroyed);
        Assert.All(small.Cubes, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void The_fade_in_script_lowers_alpha_ever_faster_past_zero_and_fade_out_raises_it()
    {
        using var game = new TestGame();
        var inObj = game.World.CreateObject("FadeIn");
        var inRenderer = inObj.AddBehaviour<MeshRenderer>();
        inRenderer.Material = new Material(null, Color.White);
        inObj.AddBehaviour(new FadeIn { TimeLimit = 2 });
        var outObj = game.World.CreateObject("FadeOut");
        var outRenderer = outObj.AddBehaviour<MeshRenderer>();
        outRenderer.Material = new Material(null, Color.White);
        outObj.AddBehaviour(new FadeIn { TimeLimit = 2, FadeType = FadeIn.FADE_TYPE.FADE_OUT });
        // Stops short of the 2-second limit, while both objects still exist. Both alphas started
        // at 1 and are not clamped, so one is below 0 and the other above 1.
        game.Wait(1.9f);
        Assert.True(inRenderer.Material.Color.A < 0f);
        Assert.True(outRenderer.Material.Color.A > 1f);
    }

    [Fact]
    public void The_translation_without_a_mask_moves_the_camera_away_and_back()
    {
        using var game = new TestGame();
        var cameraObj = game.World.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        cameraObj.AddBehaviour<Camera>();
        var obj = game.World.CreateObject("Transition");
        // The speed of 0 is replaced by 10, which the log line checked below confirms.
        var slide = obj.AddBehaviour(new TranslationTransition { Speed = 0, TranslationDirection = 0 });
        game.Host.Step();
        Assert.True(cameraObj.Transform.Position.X < -1f);
        Assert.True(game.World.Log.Contains("Speed=10"));
        // The mask object is created even without a picture; only its sprite is null.
        Assert.Null(slide.Mask!.GetBehaviour<SpriteRenderer>()!.Sprite);
        game.StepUntilDestroyed(obj);
        // The camera has to return to exactly where it began, and the mask must go along with the
        // transition.
        Assert.Equal(Vector3.Zero, cameraObj.Transform.Position);
        Assert.True(slide.Mask.IsDestroyed);
    }
}

internal static class TransitionSteps
{
    /// <summary>
    /// Gives up after 600 steps, so a transition that never ends fails the test instead of hanging
    /// it.
    /// </summary>
    public static void StepUntilDestroyed(this TestGame game, SceneObject obj) =>
        Assert.True(game.Host.StepUntil(() => obj.IsDestroyed, 600));
}
