using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game;

namespace PetHouse.Bench;

/// <summary>
/// A scene in its busiest state on the headless host: a fresh game in a world of its own, the scene
/// loaded and driven by a <see cref="BusyDriver"/> until every pool, texture of sound and list has
/// reached its working size, then stepped a frame at a time.
/// </summary>
public sealed class BusyScene
{
    /// <summary>Every scene the benchmarks measure.</summary>
    public static readonly string[] Names =
    [
        "MainRoom", "BathRoom", "BedRoom", "PlayGround", "Gym", "MiniGamesScene",
        "MiniGame1", "MiniGame2", "MiniGame3_GameScene", "MiniGame4", "MiniGame5_EasyScene",
    ];

    /// <summary>The named scenes in the benchmarks' order, or every one when none is named.</summary>
    public static IEnumerable<string> Chosen(IReadOnlyCollection<string> named) =>
        Names.Where(n => named.Count == 0 || named.Contains(n));

    /// <summary>Frames run before the measuring, long enough for every pool and list to reach its working size.</summary>
    private const int WarmUp = 1200;

    public BusyScene(string name)
    {
        Host = new HeadlessHost(new WorldSettings { RethrowFaults = true });
        Driver = new BusyDriver(Host.World);
        GameSetup.Install(Host.World);
        Host.World.Scenes.Load(name);
        Driver.Begin(name);
        Step(WarmUp);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public BusyDriver Driver { get; }

    /// <summary>Runs one frame of the busy state.</summary>
    public void Step()
    {
        Driver.BeforeFrame();
        // The host keeps every sound it plays: cleared each frame, or the capture would grow.
        Host.AudioOutput.Clear();
        Host.Step();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }
}
