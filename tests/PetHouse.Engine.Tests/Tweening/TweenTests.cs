/*
 * Runs tweens on a headless world frame by frame and checks values, callbacks and removal. A step
 * is a sixtieth of a second, so 30 steps make up the 0.5 seconds used in many of the tests. The
 * tests start tweens through the world's Tweens, advance the host and then read the target back.
 */
using System.Numerics;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Tweening;

namespace PetHouse.Engine.Tests.Tweening;

public class TweenTests
{
    private sealed class Panel : IFadable
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no tweens or clock carry
    /// over between them.
    /// </summary>
    private readonly HeadlessHost host = new();
    private Tweens Tweens => host.World.Tweens;

    private Transform Make(string name, Vector3 position = default)
    {
        var t = host.World.CreateObject(name).Transform;
        t.LocalPosition = position;
        return t;
    }

    [Fact]
    public void A_move_reaches_its_target_in_its_time_and_calls_back_once()
    {
        var box = Make("Box");
        var done = 0;
        Tweens.MoveTo(box, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        // 15 steps are 0.25 of the 0.5 seconds, so a linear move to 10 stands at 5.
        host.Step(15);
        Assert.Equal(5f, box.Position.X, 3);
        host.Step(15);
        Assert.Equal(new Vector3(10, 0, 0), box.Position);
        Assert.Equal(1, done);
        // Stepping past the end shows that the finished tween has left the list and cannot call
        // back again.
        host.Step(10);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void Game_time_tweens_freeze_at_time_scale_zero_while_real_time_ones_go_on()
    {
        var panel = Make("Panel");
        var curtain = new Panel();
        host.Step();
        host.World.Time.TimeScale = 0f;
        Tweens.ScaleTo(panel, Vector3.Zero, 0.5f);
        Tweens.FadeTo(curtain, 0f, 0.5f).SetRealTime();
        // One step beyond the 30 that half a second needs. The fade has to finish on real time
        // while the scale, on game time, has not moved at all.
        host.Step(31);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(0f, curtain.Alpha);
    }

    [Fact]
    public void A_yoyo_of_two_passes_waits_out_its_delay_and_ends_where_it_began()
    {
        var values = new List<float>();
        Tweens.To(values.Add, 0f, 1f, 0.5f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
        // The delay lasts 30 frames, and the setter must not be called during it, not even with
        // the start value.
        host.Step(29);
        Assert.Empty(values);
        // This reaches frame 60: 30 of delay and 30 of the first pass, so the peak of 1 has been
        // set. The second pass runs back to 0 by frame 90, since the two loops count single passes
        // and not round trips.
        host.Step(31);
        Assert.Equal(1f, values.Max(), 3);
        host.Step(30);
        Assert.Equal(0f, values[^1]);
        Assert.Equal(0, Tweens.Count);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    public void A_shake_moves_about_and_ends_exactly_where_it_started(string what)
    {
        var button = Make("Button", new Vector3(1, 2, 3));
        button.LocalEulerAngles = new Vector3(0, 0, 30);
        // Reads the shaken property afresh at each call, so one test body serves all three kinds
        // of shake.
        Vector3 Read() => what switch
        {
            "position" => button.LocalPosition,
            "rotation" => button.LocalEulerAngles,
            _ => button.LocalScale,
        };
        var start = Read();
        var strength = new Vector3(0.5f, 0.5f, 0);
        _ = what switch
        {
            "position" => Tweens.ShakePosition(button, 0.5f, strength),
            "rotation" => Tweens.ShakeRotation(button, 0.5f, strength),
            _ => Tweens.ShakeScale(button, 0.5f, strength),
        };
        var farthest = 0f;
        for (var i = 0; i < 29; i++)
        {
            host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(Read(), start));
            // The strength on z is 0, so z must stay exactly equal, not just close.
            Assert.Equal(start.Z, Read().Z);
        }
        // Offsets of up to 0.5 on both x and y reach at most √0.5, about 0.707. The lower bound
        // proves that the target really moved.
        Assert.InRange(farthest, 0.1f, 0.71f);
        // The 30th step ends the shake, and the start value must come back exactly, or repeated
        // shakes would make the object drift.
        host.Step();
        Assert.Equal(start, Read());
    }

    [Fact]
    public void Killing_by_target_stops_only_that_objects_tweens_without_calling_back()
    {
        var a = Make("A");
        var b = Make("B");
        var renderer = a.SceneObject.AddBehaviour<SpriteRenderer>();
        var called = 0;
        Tweens.MoveTo(a, Vector3.One, 1f).OnComplete(() => called++);
        Tweens.FadeTo(renderer, 0f, 1f);
        var other = Tweens.MoveTo(b, Vector3.One, 0.5f);
        host.Step(10);
        var aAt = a.Position;

        // Both tweens count, although one targets the transform and the other a renderer: they
        // belong to the same scene object.
        Assert.Equal(2, Tweens.Kill(a.SceneObject));
        Assert.False(Tweens.IsTweening(a.SceneObject));
        // With the 10 earlier steps this passes the full second of the killed move, so a surviving
        // tween would have moved A and called back.
        host.Step(60);
        Assert.Equal(aAt, a.Position);
        Assert.Equal(0, called);
        Assert.Equal(Vector3.One, b.Position);
        Assert.False(other.IsActive);

        var again = Tweens.MoveTo(b, Vector3.Zero, 1f);
        // Destroying the target must end its tween too, without a call to Kill.
        host.World.Destroy(b.SceneObject);
        host.Step(2);
        Assert.False(again.IsActive);
    }
}
