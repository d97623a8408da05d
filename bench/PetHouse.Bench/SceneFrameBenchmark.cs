using BenchmarkDotNet.Attributes;

namespace PetHouse.Bench;

/// <summary>One frame of game logic of each scene in its busiest state (see <see cref="BusyScene"/>).</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private BusyScene scene = null!;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    public static IEnumerable<string> Scenes => BusyScene.Names;

    [GlobalSetup]
    public void Setup() => scene = new BusyScene(Scene);

    [Benchmark]
    public void OneFrame() => scene.Step();

    /// <summary>A run that left its busy state measured something else: its figure must not stand.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        if (!scene.Driver.Going) throw new InvalidOperationException($"{Scene} left its busy state: {scene.Driver.Report()}");
    }
}
