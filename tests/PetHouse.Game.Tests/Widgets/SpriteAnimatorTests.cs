/*
 * Checks how a sprite animator picks frames over time, and how play, pause, stop and switching
 * affect the frame shown. The Animator helper builds an animated object with its renderer on a
 * child and keeps that renderer in a field. Shown then samples the field's sprite while stepping
 * the host, turning playback into a list of frame indices to compare. Both rely on the shared
 * Frames array, where a sprite's position is its index.
 */
using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;
using PetHouse.Game.Widgets;

namespace PetHouse.Game.Tests.Widgets;

public class SpriteAnimatorTests
{
    /// <summary>
    /// The names differ from frame to frame, so a displayed sprite can be traced back to one index.
    /// </summary>
    private static readonly Sprite[] Frames = Enumerable.Range(0, 4).Select(i => new Sprite($"Frame{i}", "<svg width=\"10\" height=\"10\"/>")).ToArray();

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Must be set before Shown is called, either by Animator or by the test itself.
    /// </summary>
    private SpriteRenderer renderer = null!;

    private SpriteAnimator Animator(SpriteWrapMode defaultMode, params (string Name, int Frames, SpriteWrapMode Mode)[] animations)
    {
        var obj = host.World.CreateObject("Animated");
        var child = host.World.CreateObject("Picture", obj.Transform);
        renderer = child.AddBehaviour<SpriteRenderer>();
        var animator = obj.AddBehaviour(new SpriteAnimator
        {
            PlayOnStart = false,
            DefaultWrapMode = defaultMode,
            Animations = animations.Select(a => new SpriteAnimator.SpriteAnimation
            {
                Name = a.Name, Sprites = Frames[..a.Frames], WrapMode = a.Mode, Fps = 10,
            }).ToArray(),
        });
        host.Step();
        return animator;
    }

    /// <summary>The frame index shown in each tenth of a second, starting now.</summary>
    private List<int> Shown(int count)
    {
        var seen = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Sampling comes before stepping, so the first entry is the frame already on display
            // and the host ends one interval past the last entry. After Shown(2) from frame 0, the
            // seen frames are 0 and 1 and frame 2 is showing. Six steps make a tenth of a second,
            // one frame at 10 Fps.
            seen.Add(Array.IndexOf(Frames, renderer.Sprite));
            host.Step(6);
        }
        return seen;
    }

    /// <summary>
    /// PingPong does not repeat its end frames, so four frames cycle every six samples: 0, 1, 2, 3,
    /// 2, 1. A single frame is the edge case, with no neighbour to turn back to, and must simply
    /// stay at 0. Once and ClampForever both hold the last frame.
    /// </summary>
    [Theory]
    [InlineData(SpriteWrapMode.Loop, 4, new[] { 0, 1, 2, 3, 0, 1, 2 })]
    [InlineData(SpriteWrapMode.PingPong, 4, new[] { 0, 1, 2, 3, 2, 1, 0, 1, 2 })]
    [InlineData(SpriteWrapMode.PingPong, 1, new[] { 0, 0, 0, 0 })]
    [InlineData(SpriteWrapMode.Once, 3, new[] { 0, 1, 2, 2, 2, 2 })]
    [InlineData(SpriteWrapMode.ClampForever, 3, new[] { 0, 1, 2, 2, 2 })]
    public void Frames_follow_the_wrap_mode_at_the_frame_rate(SpriteWrapMode mode, int frames, int[] expected)
    {
        var animator = Animator(SpriteWrapMode.Loop, ("A", frames, mode));
        animator.Play(0);
        Assert.Equal(expected, Shown(expected.Length));
    }

    [Fact]
    public void An_animation_without_its_own_mode_uses_the_default_one()
    {
        var animator = Animator(SpriteWrapMode.PingPong, ("A", 3, SpriteWrapMode.Default));
        animator.Play();
        Assert.Equal([0, 1, 2, 1, 0, 1], Shown(6));
    }

    [Fact]
    public void A_finished_once_animation_holds_its_last_frame_until_stopped()
    {
        var animator = Animator(SpriteWrapMode.Loop, ("A", 3, SpriteWrapMode.Once));
        animator.Play(0);
        Shown(5);
        Assert.True(animator.IsPlaying);
        // After the end, Frame equals the sprite count, one past the last index of 2, although
        // sprite 2 is still displayed.
        Assert.Equal(3, animator.Frame);
        // The finished animation still counts as playing, so this call does not restart it; only
        // after Stop does Play begin at frame 0 again.
        animator.Play(0);
        Assert.Equal([2, 2], Shown(2));
        animator.Stop();
        Assert.False(animator.IsPlaying);
        animator.Play(0);
        Assert.Equal([0, 1, 2], Shown(3));
    }

    [Fact]
    public void Playing_the_running_animation_does_not_restart_it_and_another_starts_at_frame_0()
    {
        var animator = Animator(SpriteWrapMode.Loop, ("Walk", 4, SpriteWrapMode.Loop), ("Wave", 4, SpriteWrapMode.PingPong));
        animator.Play("Walk");
        Shown(2);
        // Index 0 is Walk, already running and now at frame 2, so playback carries on with 2, 3.
        // Switching to Wave and back to Walk starts at 0 each time, so Walk's earlier place is not
        // remembered.
        animator.Play(0);
        Assert.Equal([2, 3], Shown(2));
        animator.PlayByName("Wave");
        Assert.Equal("Wave", animator.Playing());
        Assert.Equal([0, 1, 2, 3, 2, 1, 0], Shown(7));
        animator.Play("Walk");
        Assert.Equal([0, 1], Shown(2));
    }

    [Fact]
    public void Pause_keeps_the_frame_and_play_goes_on_from_it()
    {
        var animator = Animator(SpriteWrapMode.Loop, ("A", 4, SpriteWrapMode.Loop));
        animator.Play(0);
        Shown(3);
        animator.Pause();
        Assert.False(animator.IsPlaying);
        // Time passes here without moving the frame. Unlike after Stop, the next Play continues
        // from frame 3 and then loops to 0.
        Assert.Equal([3, 3], Shown(2));
        animator.Play(0);
        Assert.Equal([3, 0], Shown(2));
    }

    [Fact]
    public void Unknown_names_and_indices_do_nothing_and_log_an_error()
    {
        var animator = Animator(SpriteWrapMode.Loop, ("Walk", 2, SpriteWrapMode.Loop));
        animator.PlayByName("Fly");
        Assert.False(animator.IsPlaying);
        Assert.Equal(-1, animator.GetAnimationIndex("Fly"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Text == "No animation \"Fly\" found.");
        Assert.Equal("Walk", animator.GetAnimationName(0));
        // An index out of range yields an empty string and a log entry instead of an exception.
        Assert.Equal("", animator.GetAnimationName(-1));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Text == "Requested index is out of range");
    }

    [Fact]
    public void Play_on_start_plays_the_chosen_animation_on_the_first_renderer_below()
    {
        var obj = host.World.CreateObject("Animated");
        // MainSprite is left unset, so the animator has to find this child's renderer by itself.
        renderer = host.World.CreateObject("Picture", obj.Transform).AddBehaviour<SpriteRenderer>();
        var animator = obj.AddBehaviour(new SpriteAnimator
        {
            PlayOnStartIndex = 1,
            Animations = [new() { Name = "A", Sprites = Frames[..1] }, new() { Name = "B", Sprites = Frames[2..], WrapMode = SpriteWrapMode.Loop }],
        });
        host.Step();
        Assert.Same(renderer, animator.MainSprite);
        Assert.Equal([2, 3, 2], Shown(3));
    }

    [Fact]
    public void Editor_play_steps_one_frame_each_call_and_wraps()
    {
        var animator = Animator(SpriteWrapMode.Once, ("A", 3, SpriteWrapMode.Once));
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // No host step runs between calls, so the call alone advances the frame. The fourth
            // call returns to 0 even though the wrap mode is Once.
            animator.EditorPlay(0);
            seen.Add(Array.IndexOf(Frames, renderer.Sprite));
        }
        Assert.Equal([0, 1, 2, 0], seen);
    }
}
