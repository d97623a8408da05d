/*
 * Checks delayed calls and sequences against game time, real time and the life of their owner. A
 * helper behaviour counts rings and lists the steps its sequences reach, so a test can tell how
 * far one got. Tests start something, step or run the host, and compare those records. The step
 * counts assume sixty steps a second, and starting a sequence runs it at once up to its first
 * wait.
 */
using System.Collections;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Core;

public class TimingTests
{
    private sealed class Timers : Behaviour
    {
        public int Rings;
        public readonly List<string> Steps = [];
        public void Ring() => Rings++;

        /// <summary>
        /// Waits first in game time and then in real time, so the last step listed tells which
        /// clock let it through.
        /// </summary>
        public IEnumerator Countdown()
        {
            Steps.Add("begin");
            yield return Wait.Seconds(1f);
            Steps.Add("game second");
            yield return Wait.RealSeconds(1f);
            Steps.Add("real second");
        }

        public bool Asleep;

        public IEnumerator Sleeper()
        {
            // Yields once per frame until the flag is cleared. The test clears it and continues
            // the sequence by hand, with no step in between.
            for (Asleep = true; Asleep;) yield return null;
            Steps.Add("woken");
            yield return null;
            Steps.Add("next frame");
        }

        public IEnumerator Ticking()
        {
            // A round needs both waits, at least 0.1 seconds in all, so the allocation test covers
            // the two kinds together.
            while (true)
            {
                yield return Wait.Seconds(0.05f);
                yield return Wait.RealSeconds(0.05f);
                Rings++;
            }
        }

        public IEnumerator RealOnly()
        {
            yield return Wait.RealSeconds(0.5f);
            Steps.Add("real");
        }
    }

    private static (HeadlessHost, Timers) Make()
    {
        var host = new HeadlessHost();
        var timers = host.World.CreateObject("T").AddBehaviour<Timers>();
        // One step gets the new behaviour past its start before a test schedules anything on it.
        host.Step();
        return (host, timers);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_and_can_be_cancelled_by_name()
    {
        var (host, t) = Make();
        t.Schedule(nameof(Timers.Ring), 0.5f);
        t.Schedule(nameof(Timers.Ring), 0.5f);
        Assert.True(t.IsScheduled(nameof(Timers.Ring)));
        // 29 steps are about 0.483 seconds, just short of the delay; two more make 0.517 and pass
        // it. Both calls ring, as a second one under the same name does not replace the first.
        host.Step(29);
        Assert.Equal(0, t.Rings);
        host.Step(2);
        Assert.Equal(2, t.Rings);
        Assert.False(t.IsScheduled(nameof(Timers.Ring)));

        t.Schedule(nameof(Timers.Ring), 0.1f);
        t.Schedule(nameof(Timers.Ring), 0.2f);
        t.CancelScheduled(nameof(Timers.Ring));
        // Half a second is beyond both delays, so a count still at 2 shows that cancelling by name
        // removed both calls.
        host.Step(30);
        Assert.Equal(2, t.Rings);
    }

    [Fact]
    public void Stopping_a_sequence_by_name_stops_every_run_of_it()
    {
        var (host, t) = Make();
        t.StartSequence(nameof(Timers.Countdown));
        t.StartSequence(nameof(Timers.Countdown));
        Assert.Equal(["begin", "begin"], t.Steps);
        t.StopSequence(nameof(Timers.Countdown));
        // 200 steps are over three seconds, more than the two that an unstopped countdown needs to
        // finish.
        host.Step(200);
        Assert.Equal(["begin", "begin"], t.Steps);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_and_physics_but_not_real_time_waits()
    {
        var (host, t) = Make();
        var physics = t.SceneObject.AddBehaviour<PhysicsCounter>();
        host.Step();
        var stepsBefore = physics.Steps;
        t.Schedule(nameof(Timers.Ring), 0.1f);
        t.StartSequence(nameof(Timers.RealOnly));
        t.StartSequence(nameof(Timers.Countdown));
        host.World.Time.TimeScale = 0f;
        var gameBefore = host.World.Time.GameSeconds;
        host.Run(2f);

        Assert.Equal(gameBefore, host.World.Time.GameSeconds);
        Assert.Equal(0f, host.World.Time.DeltaTime);
        Assert.Equal(stepsBefore, physics.Steps);
        Assert.Equal(0, t.Rings);
        // The sort puts "real" before "begin" whatever order they came in, so this checks that
        // each was reached once, not when.
        Assert.Equal(["real", "begin"], t.Steps.Where(s => s is "real" or "begin").OrderByDescending(s => s).ToList());
        Assert.DoesNotContain("game second", t.Steps);

        host.World.Time.TimeScale = 1f;
        // Slightly over a second, enough for the countdown's whole game-time wait, none of which
        // passed during the freeze.
        host.Run(1.1f);
        Assert.Equal(1, t.Rings);
        Assert.Contains("game second", t.Steps);
        Assert.True(physics.Steps - stepsBefore >= 50);
    }

    private sealed class PhysicsCounter : Behaviour
    {
        public int Steps;
        protected override void OnPhysicsStep() => Steps++;
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences()
    {
        var (host, t) = Make();
        t.StartSequence(nameof(Timers.Countdown));
        t.SceneObject.SetActive(false);
        // Switching the object on again must not revive the sequence: deactivation ends it rather
        // than pausing it.
        t.SceneObject.SetActive(true);
        host.Run(3f);
        Assert.Equal(["begin"], t.Steps);
    }

    [Fact]
    public void Destroying_the_owner_lets_go_of_its_waiting_sequence_at_once()
    {
        var (host, t) = Make();
        t.StartSequence(nameof(Timers.Countdown));
        t.World.Destroy(t.SceneObject);
        host.Step(2);
        // The countdown was still in its one-second wait, so a count of zero after two steps shows
        // that it was dropped and not left to run out.
        Assert.Equal(0, host.World.Sequences.RunningCount);
        Assert.Equal(["begin"], t.Steps);
    }

    [Fact]
    public void A_continued_sequence_runs_on_at_once_up_to_its_next_wait()
    {
        var (host, t) = Make();
        var sleeper = t.StartSequence(nameof(Timers.Sleeper));
        host.Step(3);

        t.Asleep = false;
        t.ContinueSequence(sleeper);
        // No step has run since the flag was cleared, so "woken" can only come from the continue
        // call; the yield after it still waits for a frame.
        Assert.Equal(["woken"], t.Steps);
        host.Step();
        Assert.Equal(["woken", "next frame"], t.Steps);
    }

    [Fact]
    public void A_sequence_pausing_in_a_loop_allocates_nothing_per_pause()
    {
        var (host, t) = Make();
        t.StartSequence(nameof(Timers.Ticking));
        // The host keeps every sound it renders: cleared each frame, or the capture would grow.
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                host.AudioOutput.Clear();
                host.Step();
            }
        }
        long Made()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(120);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Warm-up: work done once, on the first frames and rounds, falls outside the measured
        // windows.
        Frames(20);
        // Two windows of fifteen rounds each: a pause that allocates shows in both, while the runtime's own
        // one-off work on this thread (it happened once on a loaded machine) can spoil one at most.
        var made = Math.Min(Made(), Made());

        // Guards against an empty pass, since a sequence that had stopped would allocate nothing
        // either.
        Assert.True(t.Rings >= 30, $"only {t.Rings} rounds");
        Assert.Equal(0, made);
    }
}
