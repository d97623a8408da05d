using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using PetHouse.Engine.Hosting;

namespace PetHouse.Bench;

/// <summary>10 000 frames of a scene of 500 objects, each with a behaviour that moves it every frame.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    public const int Frames = 10_000;
    private HeadlessHost host = null!;

    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() =>
            Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, 90f * Time.DeltaTime);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 500; i++) host.World.CreateObject("Object " + i).AddBehaviour<Spinner>();
        host.Step(10);
    }

    /// <summary>Reports the whole run; divide by <see cref="Frames"/> for the time and bytes of one frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenThousandFrames() => host.Step(Frames);
}
