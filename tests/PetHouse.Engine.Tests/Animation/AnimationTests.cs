/*
 * Checks keyframe curves, clip wrap modes, clip events and the playback calls of the Animation
 * behaviour in a headless world stepped at 60 frames a second. Cases that play a clip build a
 * Fixture: a pet that carries the animation and an event listener, with a child for clips to move.
 * They step the host, often through PlayFor, then read the child's transform, the sprites or the
 * listener's list. The frame after Play shows time 0, so 0.25 s of a clip takes 1 + 15 frames.
 */
using PetHouse.Engine.Animation;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;

namespace PetHouse.Engine.Tests.Animation;

using Animation = PetHouse.Engine.Animation.Animation;

public class AnimationTests
{
    /// <summary>Records the animation events it receives.</summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// Clip events call these methods by name, and the list keeps the order in which they
        /// fired.
        /// </summary>
        public void Step() => Heard.Add("step");
        public void Count(int n) => Heard.Add("count " + n);
        public void Say(string word) => Heard.Add(word);
    }

    private sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public readonly SceneObject Pet;
        public readonly Transform Body;
        public readonly Animation Animation;
        public readonly Listener Listener;

        public Fixture()
        {
            Pet = Host.World.CreateObject("Pet");
            // Curves name their target by its path below the object that holds the animation:
            // "Body" is this child, and an empty path is the pet itself.
            Body = Host.World.CreateObject("Body", Pet.Transform).Transform;
            Listener = Pet.AddBehaviour<Listener>();
            Animation = Pet.AddBehaviour<Animation>();
        }

        /// <summary>Plays the clip and runs frames until <paramref name="seconds"/> of it have played.</summary>
        public void PlayFor(AnimationClip clip, float seconds)
        {
            // A clip added earlier under the same name is played instead of the one passed in, so
            // a case can set its state, such as its speed, before calling this.
            if (!Animation.HasClip(clip.Name)) Animation.AddClip(clip);
            Animation.Play(clip.Name);
            Host.Step();
            Host.Step((int)MathF.Round(seconds * 60));
        }
    }

    /// <summary>Body x from 0 to 1 over one second.</summary>
    private static AnimationClip Slide(WrapMode wrap = WrapMode.Once, Interpolation interpolation = Interpolation.Linear) =>
        new AnimationClip("Slide", 1f, wrap)
            .Curve("Body", AnimatedProperty.PositionX, new Keyframe(0, 0, interpolation), new Keyframe(1, 1, interpolation));

    /// <summary>
    /// A quarter of the way from 0 to 1, linear gives 0.25, smooth gives 3 × 0.25² − 2 × 0.25³ =
    /// 0.15625, and step holds the first key's 0 until the next key.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f)]
    [InlineData(Interpolation.Smooth, 0.15625f)]
    [InlineData(Interpolation.Step, 0f)]
    public void A_curve_is_sampled_with_its_keys_interpolation(Interpolation interpolation, float expected)
    {
        var f = new Fixture();
        f.PlayFor(Slide(interpolation: interpolation), 0.25f);
        Assert.Equal(expected, f.Body.LocalPosition.X, 4);
    }

    [Fact]
    public void A_smooth_curve_never_overshoots_its_keys()
    {
        var bump = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1), new Keyframe(2, 0));
        // A steep rise (1 in 0.2 s) meets a nearly flat one (0.2 in 1.8 s), where too steep a
        // tangent would carry the curve above its key and back down.
        var rise = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.2f, 1), new Keyframe(2, 1.2f));
        var last = 0f;
        for (var t = 0f; t <= 2f; t += 0.01f)
        {
            Assert.InRange(bump.Evaluate(t), -1e-5f, 1f + 1e-5f);
            var v = rise.Evaluate(t);
            Assert.InRange(v, last - 1e-5f, 1.2f + 1e-5f);
            last = v;
        }
        Assert.Equal(1f, bump.Evaluate(1f));
    }

    [Fact]
    public void A_clip_swaps_sprites_switches_objects_and_fades_the_tint()
    {
        var f = new Fixture();
        var open = new Sprite("EyesOpen", "<svg width=\"10\" height=\"10\"/>");
        var shut = new Sprite("EyesShut", "<svg width=\"10\" height=\"10\"/>");
        var eyes = f.Body.SceneObject.AddBehaviour<SpriteRenderer>();
        var tint = f.Pet.AddBehaviour<SpriteRenderer>();
        var star = f.Host.World.CreateObject("Star", f.Pet.Transform);
        // The linear key at 0 shapes the whole fade up to the next key: alpha is 0.75 at 0.25 s,
        // where a smooth fade would give about 0.84.
        var blink = new AnimationClip("Blink", 1f)
            .SpriteSwaps("Body", (0f, open), (0.5f, shut))
            .ActiveSwitches("Star", (0f, true), (0.5f, false))
            .Curve("", AnimatedProperty.ColorA, new Keyframe(0, 1, Interpolation.Linear), new Keyframe(1, 0));

        f.PlayFor(blink, 0.25f);
        Assert.Same(open, eyes.Sprite);
        Assert.True(star.ActiveSelf);
        Assert.Equal(0.75f, tint.Color.A, 4);

        f.Host.Step(30);
        Assert.Same(shut, eyes.Sprite);
        Assert.False(star.ActiveSelf);
        Assert.Equal(0.25f, tint.Color.A, 4);
    }

    /// <summary>
    /// After 1.25 s of a one-second clip, loop is 0.25 into its second pass, ping-pong is on its
    /// way back at 2 − 1.25 = 0.75, and the other two rest on the end value; only once counts as
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, false)]
    [InlineData(WrapMode.ClampForever, 1f, true)]
    [InlineData(WrapMode.Loop, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 0.75f, true)]
    public void Past_its_length_a_clip_follows_its_wrap_mode(WrapMode wrap, float expectedX, bool stillPlaying)
    {
        var f = new Fixture();
        f.PlayFor(Slide(wrap), 1.25f);
        Assert.Equal(expectedX, f.Body.LocalPosition.X, 4);
        Assert.Equal(stillPlaying, f.Animation.IsPlaying("Slide"));
        Assert.Equal(stillPlaying, f.Animation.IsPlaying());
    }

    [Fact]
    public void Events_fire_once_per_pass_also_when_a_frame_jumps_past_several()
    {
        var f = new Fixture();
        var clip = Slide(WrapMode.Loop).Event(0f, "Say", "start").Event(0.5f, "Step").Event(1f, "Count", 7);

        f.PlayFor(clip, 0.4f);
        Assert.Equal(["start"], f.Listener.Heard);

        f.Host.Step(24);
        Assert.Equal(["start", "step"], f.Listener.Heard);

        f.Listener.Heard.Clear();
        f.Host.World.RunFrame(2f); // 0.8 s -> 2.8 s: passes the ends of passes 1 and 2, and two middles
        // Where a loop wraps, the event at the end fires before the one at the start of the next
        // pass.
        Assert.Equal(["count 7", "start", "step", "count 7", "start", "step"], f.Listener.Heard);
    }

    [Fact]
    public void A_ping_pong_clip_fires_an_event_at_its_turn_once()
    {
        var f = new Fixture();
        // In 2.5 s the position passes 0.25 at 0.25 s, 1.75 s and 2.25 s, but touches 1 only at
        // the turn, which must not count for both the way out and the way back.
        f.PlayFor(Slide(WrapMode.PingPong).Event(1f, "Step").Event(0.25f, "Say", "quarter"), 2.5f);
        Assert.Equal(["quarter", "step", "quarter", "quarter"], f.Listener.Heard);
    }

    [Fact]
    public void A_once_clip_fires_its_events_only_in_its_one_pass()
    {
        var f = new Fixture();
        f.PlayFor(Slide().Event(1f, "Step"), 3f);
        Assert.Equal(["step"], f.Listener.Heard);
    }

    [Fact]
    public void Speed_sets_the_pace_and_a_time_scale_of_zero_holds_the_clip()
    {
        var f = new Fixture();
        f.Animation.AddClip(Slide());
        f.Animation["Slide"].Speed = 2f;
        f.PlayFor(Slide(), 0.25f);
        Assert.Equal(0.5f, f.Body.LocalPosition.X, 4);

        f.Host.World.Time.TimeScale = 0f;
        f.Host.Step(30);
        Assert.Equal(0.5f, f.Body.LocalPosition.X, 4);
        Assert.True(f.Animation.IsPlaying("Slide"));
    }

    [Fact]
    public void The_default_clip_plays_at_start_play_replaces_and_restarts_and_ensure_playing_plays_on()
    {
        var f = new Fixture();
        var idle = new AnimationClip("Idle", 2f, WrapMode.Loop)
            .Curve("Body", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(1, 1.1f), new Keyframe(2, 1));
        f.Animation.Clip = idle;
        f.Animation.AddClip(Slide());
        f.Host.Step(10);
        Assert.Equal("Idle", f.Animation.CurrentClipName);
        Assert.Equal(["Idle", "Slide"], f.Animation.States.Select(s => s.Name));

        f.PlayFor(Slide(), 0.5f);
        Assert.False(f.Animation.IsPlaying("Idle"));
        f.Animation.Play("Slide");
        f.Host.Step();
        Assert.Equal(0f, f.Body.LocalPosition.X);

        f.Host.Step(30);
        Assert.True(f.Animation.EnsurePlaying("Slide"));
        f.Host.Step();
        // EnsurePlaying left the running clip alone: 30 frames and one more since the restart
        // showed time 0 make 31/60.
        Assert.Equal(31f / 60f, f.Body.LocalPosition.X, 4);
        // Idle was replaced earlier, so here the same call starts it, from time 0 and not from
        // where it was cut off.
        Assert.True(f.Animation.EnsurePlaying("Idle"));
        Assert.Equal(0f, f.Animation["Idle"].Time);

        f.Animation.Stop();
        Assert.False(f.Animation.IsPlaying());
        Assert.Equal(1f, f.Animation.GetLength("Slide"));
        Assert.False(f.Animation.Play("Nothing"));
        Assert.True(f.Host.Log.Contains("no animation clip \"Nothing\""));
    }
}
