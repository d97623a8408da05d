using System.Diagnostics;
using System.Globalization;

namespace PetHouse.Bench;

/// <summary>
/// The logic figures frame by frame, which a benchmark's averages hide: for each busy scene the median
/// and 99th percentile of single frames and the bytes allocated per frame, over ten thousand frames.
/// A scene that has left its busy state by the end (a runner's run over, a scene changed) is reported
/// and fails the run, as its figures measure something else.
/// </summary>
public static class FramePercentiles
{
    private const int Frames = 10_000;

    public static void Run(IReadOnlyCollection<string> only)
    {
        foreach (var name in BusyScene.Chosen(only)) Measure(name);
    }

    private static void Measure(string name)
    {
        var scene = new BusyScene(name);
        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            scene.Step();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"logic scene={name} frames={Frames} ms_p50={times[Frames / 2]:F3} ms_p99={times[Frames * 99 / 100]:F3} " +
            $"ms_max={times[^1]:F3} alloc_bytes_per_frame={total / (double)Frames:F1} alloc_bytes_total={total} {scene.Driver.Report()}"));
        if (scene.Driver.Going) return;
        Console.Error.WriteLine($"{name} left its busy state: now in {scene.World.Scenes.ActiveSceneName}.");
        Environment.ExitCode = 1;
    }
}
