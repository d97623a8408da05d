/*
 * Starts the desktop game from the command line and turns the outcome into an exit status. Main
 * parses the options, then tries the one-shot jobs in a fixed order, each returning before a world
 * exists: help, version, icons, sound export, loop rendering. Only a normal start goes on to check
 * for a display, build the world, load a scene through LoadFirstScene and hand control to the
 * host, whose Run result becomes the exit status.
 */
using PetHouse.Desktop.Audio;
using PetHouse.Desktop.Hosting;
using PetHouse.Desktop.Icons;
using PetHouse.Desktop.Options;
using PetHouse.Engine;
using PetHouse.Game;
using PetHouse.Game.MiniGames;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Sound;
using PetHouse.Phone;

namespace PetHouse.Desktop;

public static class Program
{
    /// <summary>Exit status for a command line, script or environment the game cannot run with.</summary>
    private const int UsageError = 2;

    public static int Main(string[] args)
    {
        NativeHeap.KeepBigBlocksSeparate(Environment.GetEnvironmentVariable);
        DesktopOptions options;
        List<ScriptEvent>? script;
        try
        {
            options = DesktopOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(DesktopOptions.Usage);
                return 0;
            }
            if (options.ShowVersion)
            {
                Console.WriteLine($"Pet House {AppVersion.Informational}");
                return 0;
            }
            if (options.IconFolder is not null)
            {
                IconFiles.Write(options.IconFolder);
                return 0;
            }
            // Loaded inside the try so that a bad script ends with a message and status 2, before
            // any window work; other exception types pass through uncaught.
            script = options.InputFile is null ? null : InputScript.Load(options.InputFile);
        }
        catch (Exception e) when (e is OptionsException or InputScriptException)
        {
            Console.Error.WriteLine($"PetHouse: {e.Message}");
            return UsageError;
        }
        if (options.ExportSounds is { } folder) return SoundExport.Run(folder, Console.Out, Console.Error);
        if (options.RenderLoops.Count > 0) return LoopRendering.RunHere(options.RenderLoops, Console.Error);
        // Set only after the loop-rendering branch has returned, so a process started to render
        // loops does its own work instead of passing it to another child.
        HouseSounds.Sampled.RenderElsewhere = LoopRendering.InChildProcess;
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return UsageError;
        }
        var world = new World(new WorldSettings { SaveFolder = options.SaveDir, RandomSeed = options.Seed });
        // Disposal runs in reverse order of declaration, so the host closes first while the log
        // sink is still open.
        using var log = new LogSink(world.Log, options.LogFile);
        GameSetup.Install(world);
        // The parents' corner copies the saves folder's path; the window's clipboard is the system's.
        PetHouse.Game.Parents.Clipboard.Of(world).Copied += text => Raylib_cs.Raylib.SetClipboardText(text);
        if (options.GrantPermissions) world.Phone.Settings.GrantPermissions = true;
        if (!LoadFirstScene(world, options.Scene)) return UsageError;
        using var host = new DesktopHost(world, options, script, new MachineAudio());
        return options.BenchScenes.Count > 0 ? host.Run(new SceneBenchRun(world, options)) : host.Run();
    }

    /// <summary>
    /// Without a name, scene 0 of the build list loads; a name must pass Exists. A null name with
    /// an empty list fails both tests and reaches the error, and Main then returns 2.
    /// </summary>
    private static bool LoadFirstScene(World world, string? scene)
    {
        var scenes = world.Scenes;
        if (scene is null && scenes.BuildList.Count > 0)
        {
            scenes.Load(0);
            return true;
        }
        if (scene is not null && scenes.Exists(scene))
        {
            scenes.Load(scene);
            return true;
        }
        var known = scenes.BuildList.Count == 0 ? "none" : string.Join(", ", scenes.BuildList);
        Console.Error.WriteLine(scene is null
            ? "PetHouse: the game has no scenes to start."
            : $"PetHouse: there is no scene \"{scene}\" (scenes: {known}).");
        return false;
    }
}
