/*
 * Checks that holding the scene for one object freezes the others: updates, waits in real time,
 * physics, game time and sound. The tests count a behaviour's updates and ticks, put a hold on a
 * card object, run the host, and compare the counts before and after. The hold ends by an explicit
 * release or by the holder's destruction.
 */
using System.Collections;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Core;

public class SceneHoldTests
{
    private sealed class Ticker : Behaviour
    {
        public int Updates;
        public int RealTicks;
        public bool HasStarted;

        protected override void OnStart() => HasStarted = true;

        protected override void OnUpdate() => Updates++;

        public IEnumerator RealClock()
        {
            while (true)
            {
                // Waits in real time, which a time scale would not slow, so a standstill of this
                // counter can only come from the hold.
                yield return Wait.RealSeconds(0.1f);
                RealTicks++;
            }
        }
    }

    [Fact]
    public void A_held_scene_stands_still_while_the_holder_runs_on_and_goes_on_from_the_frame_after_the_release()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var scene = world.CreateObject("Scene");
        var ticker = scene.AddBehaviour<Ticker>();
        var body = scene.AddBehaviour<Rigidbody2D>();
        scene.AddBehaviour<BoxCollider2D>();
        var sound = scene.AddBehaviour<AudioSource>();
        sound.Clip = new AudioClip("tone", Enumerable.Repeat(0.5f, 44100).ToArray(), 1, AudioMixer.OutputRate);
        sound.Loop = true;
        host.Step();
        ticker.StartSequence(ticker.RealClock());
        sound.Play();
        world.Time.TimeScale = 0.5f;

        var card = world.CreateObject("Card");
        var cardTicker = card.AddBehaviour<Ticker>();
        world.Hold.Hold(card);
        // Made in the scene after the hold began, so it must not even start until the release.
        var late = world.CreateObject("Late", scene.Transform).AddBehaviour<Ticker>();
        host.Step();
        // Taken one step into the hold, as the baseline for the second that follows.
        var (updates, ticks, seconds, position, samples) = (ticker.Updates, ticker.RealTicks, world.Time.GameSeconds, body.Position, sound.TimeSamples);
        host.Run(1f);

        Assert.Equal(updates, ticker.Updates);
        Assert.Equal(ticks, ticker.RealTicks);
        Assert.Equal(seconds, world.Time.GameSeconds);
        Assert.Equal(position, body.Position);
        Assert.False(late.HasStarted);
        // The hold leaves the time scale as the game set it, so there is nothing to restore
        // afterwards.
        Assert.Equal(0.5f, world.Time.TimeScale);
        var output = new float[2048];
        world.Audio.Render(output);
        Assert.All(output, s => Assert.Equal(0f, s));
        // Rendering while held gives silence and does not use up the clip, so the sound resumes
        // where it stood.
        Assert.Equal(samples, sound.TimeSamples);
        Assert.True(cardTicker.HasStarted && cardTicker.Updates >= 59);

        world.Hold.Release(card);
        // Release does not act at once: the scene stays held through the next step, and its
        // updates resume in the frame after that.
        Assert.True(world.Hold.IsHeld);
        host.Step();
        Assert.Equal(updates, ticker.Updates);
        host.Run(0.5f);
        Assert.True(ticker.Updates > updates && ticker.RealTicks > ticks && late.HasStarted);
        Assert.True(world.Time.GameSeconds > seconds);
        Assert.NotEqual(position, body.Position);
        world.Audio.Render(output);
        Assert.Contains(output, s => s != 0f);
    }

    [Fact]
    public void A_destroyed_holder_lets_the_scene_go_on()
    {
        var host = new HeadlessHost();
        var ticker = host.World.CreateObject("Scene").AddBehaviour<Ticker>();
        var card = host.World.CreateObject("Card");
        host.World.Hold.Hold(card);
        host.Step(3);
        Assert.Equal(0, ticker.Updates);

        host.World.Destroy(card);
        // Leaves frames both for the destruction to end the hold and for the scene to start and
        // update.
        host.Step(3);
        Assert.False(host.World.Hold.IsHeld);
        Assert.True(ticker.Updates > 0);
    }
}
