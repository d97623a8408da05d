using System.Diagnostics;
using System.Globalization;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// The figures of one benchmarked scene: every frame's whole time (logic, sound and drawing) and logic
/// time alone, and the bytes the logic allocated. Printed as one line of name=value pairs.
/// </summary>
public sealed class FrameBench
{
    private readonly double[] frameMs;
    private readonly double[] logicMs;
    private int count;
    private long allocated;

    public FrameBench(string scene, int frames)
    {
        Scene = scene;
        frameMs = new double[frames];
        logicMs = new double[frames];
    }

    public string Scene { get; }

    /// <summary>The time of the frame in which the scene loaded: built, started and drawn.</summary>
    public double LoadMs { get; set; }
    public bool IsFull => count == frameMs.Length;

    public void Add(double frame, double logic, long logicBytes)
    {
        frameMs[count] = frame;
        logicMs[count] = logic;
        allocated += logicBytes;
        count++;
    }

    /// <summary>The scene's line; the start-up time is the process's age when the first frame was drawn.</summary>
    public string Line(double startupSeconds, long textureBytes)
    {
        var total = frameMs.Take(count).Sum();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture,
            $"bench scene={Scene} frames={count} fps={count / (total / 1000):F0} " +
            $"frame_ms_p50={Percentile(frameMs, 0.5):F2} frame_ms_p99={Percentile(frameMs, 0.99):F2} " +
            $"logic_ms_p50={Percentile(logicMs, 0.5):F3} logic_ms_p99={Percentile(logicMs, 0.99):F3} " +
            $"alloc_bytes_per_frame={allocated / Math.Max(1, count)} load_ms={LoadMs:F1} texture_mb={textureBytes / 1048576.0:F0} " +
            $"heap_mb={GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F0} startup_s={startupSeconds:F2} peak_rss_mb={peak:F0}");
    }

    /// <summary>The whole tour's line: the slowest and median change to a scene already seen, start-up and peak memory.</summary>
    public static string TourLine(int scenes, List<double> warmLoads, double startupSeconds)
    {
        warmLoads.Sort();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return string.Create(CultureInfo.InvariantCulture,
            $"bench tour scenes={scenes} warm_change_ms_p50={warmLoads[warmLoads.Count / 2]:F1} warm_change_ms_max={warmLoads[^1]:F1} " +
            $"startup_s={startupSeconds:F2} peak_rss_mb={peak:F0}");
    }

    private double Percentile(double[] values, double p)
    {
        var sorted = values.Take(count).Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
