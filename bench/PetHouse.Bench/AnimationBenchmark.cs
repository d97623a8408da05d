/*
 * Measures the engine's animation work by stepping a headless world full of animated pets. Setup
 * builds the world once and runs it briefly; the benchmark then steps that same world, so each
 * invocation carries on from where the last one stopped. The clips and tweens loop, which keeps
 * the load from running out.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Tweening;

namespace PetHouse.Bench;

/// <summary>
/// 10 000 frames of 200 pets, each with a looping clip (curves, a tint fade, sprite swaps and an event),
/// a controller state and two endless tweens: the steady state of a busy room.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    /// <summary>
    /// Serves as both the steps taken and the operations per invocation. BenchmarkDotNet divides by
    /// the latter, so the two must stay equal for figures per frame.
    /// </summary>
    public const int Frames = 10_000;
    private HeadlessHost host = null!;

    private sealed class Listener : PetHouse.Engine.Behaviour
    {
        public int Heard;
        /// <summary>
        /// The clip's event refers to this method by the string "Blink", so the two names must
        /// change together.
        /// </summary>
        public void Blink() => Heard++;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        // One clip is shared by all the pets. Its paths are relative to the pet: "" is the pet
        // itself, and "Body/Head" must match the child names created below.
        var clip = new AnimationClip("Idle", 1f, WrapMode.PingPong)
            .Curve("Body", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.5f, 1.05f), new Keyframe(1, 1))
            .Curve("Body/Head", AnimatedProperty.RotationZ, new Keyframe(0, -5), new Keyframe(1, 5))
            .Curve("", AnimatedProperty.ColorA, new Keyframe(0, 1), new Keyframe(1, 0.8f))
            .SpriteSwaps("Body/Head", (0f, new Sprite("Open", "<svg/>")), (0.9f, new Sprite("Shut", "<svg/>")))
            .Event(0.9f, "Blink");
        for (var i = 0; i < 200; i++)
        {
            var pet = host.World.CreateObject("Pet " + i);
            pet.AddBehaviour<SpriteRenderer>();
            pet.AddBehaviour<Listener>();
            var body = host.World.CreateObject("Body", pet.Transform);
            host.World.CreateObject("Head", body.Transform).AddBehaviour<SpriteRenderer>();
            pet.AddBehaviour<PetHouse.Engine.Animation.Animation>().Clip = clip;
            var controller = pet.AddBehaviour<AnimationController>();
            controller.AddTrigger("Jump");
            controller.AddFloat("speed");
            controller.AddState("Idle", clip);
            controller.AddState("Jump", clip);
            // Needs both the trigger and a speed above 1; this class sets neither after adding
            // them.
            controller.AddTransition("Idle", "Jump").WhenTrigger("Jump").WhenGreater("speed", 1f);
            host.World.Tweens.LocalMoveTo(pet.Transform, Vector3.One, 1f).SetLoops(-1, LoopType.Yoyo);
            host.World.Tweens.ShakeRotation(body.Transform, 0.5f, new Vector3(0, 0, 10)).SetLoops(-1);
        }
        host.Step(10);
    }

    /// <summary>Reports the whole run; divide by <see cref="Frames"/> for one frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenThousandFrames() => host.Step(Frames);
}
