using System.Diagnostics;
using System.Globalization;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// The figures of one benchmarked scene: every frame's whole time (logic, sound and drawing) and logic
/// time alone, and the bytes allocated by the logic and by the sound and drawing on the frame thread, and
/// by every thread of the process. The frames in which another scene loads (a splash moving on, a game
/// ending: the frame that builds it and the next, which starts its objects) allocate for that scene; their
/// bytes are counted apart so the per-frame figures stay those of a running scene. Printed as one line of name=value pairs.
/// </summary>
public sealed class FrameBench
{
    private readonly double[] frameMs;
    private readonly double[] logicMs;
    private int count;
    private long allocated;
    private long drawAllocated;
    private long allAllocated;
    private int steadyFrames;
    private int loadFrames;
    private long loadAllocated;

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

    /// <summary>The name of the scene the run ended in, when a scene loaded during it.</summary>
    public string? EndedIn { get; set; }

    /// <summary>
    /// One measured frame: its times, and the bytes allocated by its logic, by its sound and drawing, and
    /// by every thread; <paramref name="sceneLoad"/> when it built another scene or started its objects.
    /// </summary>
    public void Add(double frame, double logic, long logicBytes, long drawBytes, long allBytes, bool sceneLoad)
    {
        frameMs[count] = frame;
        logicMs[count] = logic;
        count++;
        if (sceneLoad)
        {
            loadFrames++;
            loadAllocated += allBytes;
            return;
        }
        steadyFrames++;
        allocated += logicBytes;
        drawAllocated += drawBytes;
        allAllocated += allBytes;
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
            $"alloc_bytes_per_frame={PerFrame(allocated)} draw_bytes_per_frame={PerFrame(drawAllocated)} " +
            $"all_threads_bytes_per_frame={PerFrame(allAllocated)}{Loads()} load_ms={LoadMs:F1} texture_mb={textureBytes / 1048576.0:F0} " +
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

    private long PerFrame(long bytes) => bytes / Math.Max(1, steadyFrames);

    /// <summary>The measured frames that built another scene, their bytes (every thread), and the scene the run ended in.</summary>
    private string Loads()
    {
        var loads = loadFrames == 0 ? "" : $" scene_load_frames={loadFrames} scene_load_kb={loadAllocated / 1024}";
        return EndedIn is null ? loads : $"{loads} ended_in={EndedIn}";
    }

    private double Percentile(double[] values, double p)
    {
        var sorted = values.Take(count).Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
