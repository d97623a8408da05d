using System.Diagnostics;
using PetHouse.Desktop.Options;
using PetHouse.Engine;

namespace PetHouse.Desktop.Hosting;

/// <summary>
/// Measures scenes in the game's window with the frame cap lifted (<c>--bench</c>): each scene in turn,
/// its load frame (the scene built and drawn), 60 frames to warm up, then the measured frames, each of
/// exactly one 60th of a second of game time. Bytes are counted on the frame thread for the logic and
/// for the sound and drawing, and over every thread for the whole frame; frames that load a scene or
/// rasterise new art are told apart. A tour ends with a line of its whole figures.
/// </summary>
public sealed class SceneBenchRun(World world, DesktopOptions options)
{
    private const float Step = 1f / 60f;
    private const int WarmUpFrames = 60;

    /// <summary>
    /// The scenes "tour" stands for: the splash, every room, the hub and the five games, then the rooms
    /// once more, whose load frames are the room changes with the art already rasterised.
    /// </summary>
    private static readonly string[] Tour =
    [
        "Splash", "MainRoom", "BathRoom", "BedRoom", "PlayGround", "Gym", "MiniGamesScene",
        "MiniGame1", "MiniGame2", "MiniGame3_GameScene", "MiniGame4", "MiniGame5_EasyScene",
        "MainRoom", "BathRoom", "BedRoom", "PlayGround", "Gym",
    ];

    /// <summary>
    /// For a benchmark of busy scenes: given each benchmarked scene as it loads, returns what plays it,
    /// called before each of its frames once the devices have been read. The game itself gives none.
    /// </summary>
    public Func<string, Action>? Driver { get; init; }

    /// <summary>Runs every scene asked for in the open window of <paramref name="host"/>; 2 for a scene the game lacks.</summary>
    internal int Run(DesktopHost host)
    {
        host.CapFrameRate(0);
        double? startup = null;
        var frames = options.Frames ?? 600;
        var scenes = options.BenchScenes.SelectMany(s => s == "tour" ? Tour : [s]).ToList();
        var visited = new HashSet<string>(StringComparer.Ordinal);
        var warmLoads = new List<double>();
        var sceneLoaded = false;
        world.Scenes.SceneLoaded += _ => sceneLoaded = true;
        foreach (var scene in scenes)
        {
            if (!world.Scenes.Exists(scene))
            {
                Console.Error.WriteLine($"PetHouse: there is no scene \"{scene}\" to measure.");
                return 2;
            }
            var loadStarted = Stopwatch.GetTimestamp();
            world.Scenes.Load(scene);
            var drive = Driver?.Invoke(scene);
            var bench = new FrameBench(scene, frames);
            for (var i = 0; !bench.IsFull && !host.Closing; i++)
            {
                var started = i == 0 ? loadStarted : Stopwatch.GetTimestamp();
                // A scene built at the end of a frame starts its objects in the next one; both belong to its load.
                var startingScene = sceneLoaded;
                sceneLoaded = false;
                var allBytes = GC.GetTotalAllocatedBytes();
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var artBefore = host.ArtMade;
                var (logic, logicBytes) = host.MeasuredFrame(Step, drive, i + 1, started);
                var drawBytes = GC.GetAllocatedBytesForCurrentThread() - bytes - logicBytes;
                allBytes = GC.GetTotalAllocatedBytes() - allBytes;
                var artAfter = host.ArtMade;
                var kind = sceneLoaded || startingScene ? FrameKind.SceneLoad
                    : artAfter.TextureBytes > artBefore.TextureBytes || artAfter.Atlases > artBefore.Atlases ? FrameKind.NewArt
                    : FrameKind.Running;
                startup ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
                if (i == 0) bench.LoadMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (i >= WarmUpFrames)
                    bench.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds, logic, new FrameBytes(logicBytes, drawBytes, allBytes), kind);
            }
            if (!visited.Add(scene)) warmLoads.Add(bench.LoadMs);
            if (world.Scenes.ActiveSceneName != scene) bench.EndedIn = world.Scenes.ActiveSceneName;
            Console.WriteLine(bench.Line(startup ?? 0, host.ArtMade.TextureBytes));
        }
        if (warmLoads.Count > 0) Console.WriteLine(FrameBench.TourLine(scenes.Count, warmLoads, startup ?? 0));
        return 0;
    }
}
