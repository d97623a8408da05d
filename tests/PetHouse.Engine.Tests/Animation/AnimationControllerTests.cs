/*
 * Checks the state machine that picks animation clips from triggers, bools, floats and ints, by
 * stepping a headless world 1/60 s at a time. Most tests share one toy graph, set a parameter,
 * step, and read the current state; parameters take effect in a step, not when they are set. The
 * last test builds its own graph, in which clip events call back into a behaviour that fires the
 * controller's trigger.
 */
using PetHouse.Engine.Animation;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Animation;

public class AnimationControllerTests
{
    private static AnimationClip Clip(string name, float length, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, length, wrap)
            .Curve("", AnimatedProperty.PositionY, new Keyframe(0, 0, Interpolation.Linear), new Keyframe(length, 1));

    /// <summary>A toy: idle, it jumps on "Jump" and comes back when the jump clip has finished.</summary>
    private static (HeadlessHost, AnimationController) Toy()
    {
        // No call names a starting state: the controller begins in Idle, the first one added. The
        // step at the end lets it start, so tests receive it already running.
        var host = new HeadlessHost();
        var c = host.World.CreateObject("Toy").AddBehaviour<AnimationController>();
        c.AddTrigger("Jump");
        c.AddBool("isJumping");
        c.AddFloat("speed");
        c.AddInt("mood");
        c.AddState("Idle", Clip("Idle", 1f, WrapMode.Loop));
        c.AddState("Jump", Clip("Jump", 0.5f));
        c.AddState("Walk", Clip("Walk", 1f, WrapMode.Loop));
        // A state may have no clip; Happy then lasts until a parameter leads out of it.
        c.AddState("Happy", null);
        c.AddTransition("Idle", "Jump").WhenTrigger("Jump");
        c.AddTransition("Jump", "Idle").AfterExitTime();
        // Both conditions must hold: a speed of 0.5 does not start the walk while isJumping is
        // true.
        c.AddTransition("Idle", "Walk").WhenGreater("speed", 0.1f).WhenFalse("isJumping");
        c.AddTransition("Walk", "Idle").WhenLess("speed", 0.1f);
        c.AddTransitionFromAnyState("Happy").WhenEquals("mood", 3);
        c.AddTransition("Happy", "Idle").WhenEquals("mood", 0);
        host.Step();
        return (host, c);
    }

    [Fact]
    public void A_trigger_starts_the_jump_once_and_the_finished_clip_returns_to_idle()
    {
        var (host, c) = Toy();
        Assert.True(c.IsInState("Idle"));

        c.SetTrigger("Jump");
        host.Step();
        Assert.True(c.IsInState("Jump"));
        Assert.False(c.IsTriggerSet("Jump"));

        // The step that enters Jump leaves its clip at time 0. The 0.5 s clip needs 30 more
        // frames, so after 29 it still plays and the next one ends it.
        host.Step(29);
        Assert.Equal("Jump", c.CurrentStateName);
        host.Step();
        Assert.Equal("Idle", c.CurrentStateName);
        host.Step(60);
        Assert.True(c.IsInState("Idle"), "the used trigger does not jump again");
    }

    [Fact]
    public void A_trigger_set_where_no_transition_uses_it_waits_until_one_does()
    {
        var (host, c) = Toy();
        c.SetFloat("speed", 1f);
        host.Step();
        c.SetTrigger("Jump");
        host.Step(10);
        Assert.True(c.IsInState("Walk"));
        Assert.True(c.IsTriggerSet("Jump"));

        // Two steps leave room for two transitions: Walk to Idle on the low speed, then Idle to
        // Jump on the trigger that has been waiting.
        c.SetFloat("speed", 0f);
        host.Step(2);
        Assert.True(c.IsInState("Jump"));
        c.ResetTrigger("Jump");
    }

    [Fact]
    public void Bools_floats_and_ints_pick_the_transitions()
    {
        var (host, c) = Toy();
        c.SetBool("isJumping", true);
        c.SetFloat("speed", 0.5f);
        host.Step();
        Assert.True(c.IsInState("Idle"));

        c.SetBool("isJumping", false);
        host.Step();
        Assert.True(c.IsInState("Walk"));
        Assert.Equal(0.5f, c.GetFloat("speed"));

        c.SetInt("mood", 3);
        host.Step();
        Assert.True(c.IsInState("Happy"));
        // Mood is still 3 here, so the transition from any state keeps matching, yet Happy must
        // hold.
        host.Step(5);
        Assert.True(c.IsInState("Happy"));

        c.SetInt("mood", 0);
        host.Step();
        Assert.True(c.IsInState("Idle"));
    }

    [Fact]
    public void A_disabled_controller_is_frozen_and_warns_of_unknown_parameters()
    {
        var (host, c) = Toy();
        c.SetTrigger("Jump");
        host.Step(10);
        c.Enabled = false;
        host.Step(60);
        Assert.True(c.IsInState("Jump"));
        // Ten steps give nine frames of clip time, because the first one only enters Jump. The 60
        // steps while disabled add nothing.
        Assert.Equal(9 / 60f, c.CurrentStateTime, 4);

        c.Enabled = true;
        // Nine frames played plus 25 make 34, past the 30 of the clip. Had enabling restarted the
        // jump, 25 would not be enough.
        host.Step(25);
        Assert.True(c.IsInState("Idle"));

        c.SetBool("isRinging", true);
        Assert.True(host.Log.Contains("no Bool parameter \"isRinging\""));
    }

    /// <summary>The bonus coin: its clip's events pay and fire its own trigger; the end event hides it.</summary>
    private sealed class Coin : Behaviour
    {
        public int Paid;

        /// <summary>
        /// The clip event finds this method by the string "BonusCoin", so renaming one without the
        /// other breaks the link.
        /// </summary>
        public void BonusCoin()
        {
            Paid += 5;
            GetBehaviour<AnimationController>()!.SetTrigger("AddBonusCoins");
        }

        public void BonusCoinEnded() => SceneObject.SetActive(false);
    }

    [Fact]
    public void Clip_events_drive_the_bonus_coin_and_showing_it_again_starts_over()
    {
        var host = new HeadlessHost();
        var obj = host.World.CreateObject("BonusCoin");
        var coin = obj.AddBehaviour<Coin>();
        var c = obj.AddBehaviour<AnimationController>();
        c.AddTrigger("AddBonusCoins");
        c.AddState("Shine", new AnimationClip("Shine", 1f, WrapMode.Loop).Event(0.5f, "BonusCoin"));
        c.AddState("Collect", new AnimationClip("Collect", 0.5f).Event(0.5f, "BonusCoinEnded"));
        c.AddTransition("Shine", "Collect").WhenTrigger("AddBonusCoins");

        // The event at 0.5 s is 30 frames in. Shine loops, but the trigger moves the controller to
        // Collect before a second pass could pay again.
        host.Step(31);
        Assert.Equal(5, coin.Paid);
        Assert.True(c.IsInState("Collect"));
        host.Step(30);
        Assert.False(obj.ActiveSelf);

        obj.SetActive(true);
        // Showing the object resets the controller at once, before any step, unlike enabling it,
        // which resumes. Paid lives on in the behaviour, so the second round brings it from 5 to
        // 10.
        Assert.True(c.IsInState("Shine"));
        host.Step(31);
        Assert.Equal(10, coin.Paid);
    }
}
