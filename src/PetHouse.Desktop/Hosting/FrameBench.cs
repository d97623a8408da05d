using System.Diagnostics;
using System.Globalization;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// The figures of one benchmarked scene: every frame's whole time (logic, sound and drawing) and logic
/// time alone, and the bytes allocated by the logic and by the sound and drawing on the frame thread, and
/// by every thread of the process. Two kinds of frame fill caches rather than run the scene, and their
/// bytes are counted apart so the per-frame figures stay those of a running scene: the frames in which
/// another scene loads (a splash moving on, a game ending: the frame that builds it and the next, which
/// starts its objects), and the drawing that rasterises a sprite or the text face shown for the first
/// time at its size.
/// Printed as one line of name=value pairs.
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
    private int newArtFrames;
    private long newArtAllocated;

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

    /// <summary>One measured frame: its times, the bytes it allocated, and what kind of frame it was.</summary>
    public void Add(double frame, double logic, FrameBytes bytes, FrameKind kind)
    {
        frameMs[count] = frame;
        logicMs[count] = logic;
        count++;
        if (kind == FrameKind.SceneLoad)
        {
            loadFrames++;
            loadAllocated += bytes.AllThreads;
            return;
        }
        steadyFrames++;
        allocated += bytes.Logic;
        if (kind == FrameKind.NewArt)
        {
            newArtFrames++;
            newArtAllocated += bytes.Drawing;
            allAllocated += Math.Max(0, bytes.AllThreads - bytes.Drawing);
            return;
        }
        drawAllocated += bytes.Drawing;
        allAllocated += bytes.AllThreads;
    }

    /// <summary>The scene's line; the start-up time is the process's age when the first frame was drawn.</summary>
    public string Line(double startupSeconds, long textureBytes)
    {
        var total = frameMs.Take(count).Sum();
        var process = Process.GetCurrentProcess();
        var peak = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"bench scene={Scene} frames={count} fps={count / (total / 1000):F0} " +
            $"frame_ms_p50={Percentile(frameMs, 0.5):F2} frame_ms_p99={Percentile(frameMs, 0.99):F2} " +
            $"logic_ms_p50={Percentile(logicMs, 0.5):F3} logic_ms_p99={Percentile(logicMs, 0.99):F3} " +
            $"alloc_bytes_per_frame={PerFrame(allocated)} draw_bytes_per_frame={PerFrame(drawAllocated)} " +
            $"all_threads_bytes_per_frame={PerFrame(allAllocated)}{Loads()} load_ms={LoadMs:F1} texture_mb={textureBytes / 1048576.0:F0} " +
            $"heap_mb={gc.HeapSizeBytes / 1048576.0:F0} gc_committed_mb={gc.TotalCommittedBytes / 1048576.0:F0} " +
            $"rss_mb={process.WorkingSet64 / 1048576.0:F0} startup_s={startupSeconds:F2} peak_rss_mb={peak:F0}");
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

    /// <summary>
    /// The measured frames that rasterised new art and their drawing's bytes, those that loaded another
    /// scene and their bytes (every thread), and the scene the run ended in.
    /// </summary>
    private string Loads()
    {
        var art = newArtFrames == 0 ? "" : $" new_art_frames={newArtFrames} new_art_kb={newArtAllocated / 1024}";
        var loads = loadFrames == 0 ? "" : $" scene_load_frames={loadFrames} scene_load_kb={loadAllocated / 1024}";
        return EndedIn is null ? art + loads : $"{art}{loads} ended_in={EndedIn}";
    }

    private double Percentile(double[] values, double p)
    {
        var sorted = values.Take(count).Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}

/// <summary>The bytes one frame allocated: by its logic and by its sound and drawing (frame thread), and by every thread.</summary>
public readonly record struct FrameBytes(long Logic, long Drawing, long AllThreads);

/// <summary>What a measured frame did besides running its scene.</summary>
public enum FrameKind
{
    Running,

    /// <summary>Built another scene, or started the objects of the one built in the frame before.</summary>
    SceneLoad,

    /// <summary>Rasterised a sprite, or the text face, shown for the first time at its size.</summary>
    NewArt,
}
