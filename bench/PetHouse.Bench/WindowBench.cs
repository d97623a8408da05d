using System.Globalization;
using PetHouse.Desktop.Audio;
using PetHouse.Desktop.Hosting;
using PetHouse.Desktop.Options;
using PetHouse.Engine;
using PetHouse.Game.SceneBuilders;
using PetHouse.Phone;
using PetHouse.Game;

namespace PetHouse.Bench;

/// <summary>
/// The window benchmark of the busy scenes: the game's own window host measures each scene with the
/// frame cap lifted and prints its "bench scene=..." line, while a <see cref="BusyDriver"/> plays it
/// as the headless benchmark does. After each scene a "busy scene=..." line says how its busy state
/// held; a scene that lost it fails the run. Needs a display.
/// </summary>
public sealed class WindowBench
{
    private readonly BusyDriver driver;
    private string? current;
    private bool allHeld = true;

    private WindowBench(BusyDriver driver) => this.driver = driver;

    /// <summary>"[--frames N] [SCENE...]": every busy scene, or the named ones, N measured frames each (600 by default).</summary>
    public static int Run(string[] args)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 2;
        }
        var frames = args is ["--frames", var n, ..] ? int.Parse(n, CultureInfo.InvariantCulture) : 600;
        var scenes = args is ["--frames", _, .. var named] ? named : args;
        if (scenes.Length == 0) scenes = BusyScene.Names;
        var save = Directory.CreateTempSubdirectory("pethouse-window-bench-");
        try
        {
            var options = DesktopOptions.Parse(["--bench", string.Join(",", scenes), "--frames", frames.ToString(CultureInfo.InvariantCulture),
                "--save-dir", save.FullName, "--grant-permissions"]);
            var world = new World(new WorldSettings { SaveFolder = save.FullName });
            GameSetup.Install(world);
            world.Phone.Settings.GrantPermissions = true;
            var bench = new WindowBench(new BusyDriver(world));
            using (var host = new DesktopHost(world, options, null, new MachineAudio()))
            {
                if (host.Run(new SceneBenchRun(world, options) { Driver = bench.Drive }) != 0) return 1;
            }
            bench.Check();
            return bench.allHeld ? 0 : 1;
        }
        finally
        {
            save.Delete(recursive: true);
        }
    }

    /// <summary>Runs as each scene loads: the scene before it is checked, and the driver plays the new one.</summary>
    private Action Drive(string scene)
    {
        Check();
        current = scene;
        driver.Begin(scene);
        return driver.BeforeFrame;
    }

    private void Check()
    {
        if (current is null) return;
        Console.WriteLine($"busy scene={current} {driver.Report()}");
        allHeld &= driver.Going;
    }
}
