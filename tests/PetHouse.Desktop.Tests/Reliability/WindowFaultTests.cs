using System.Text.Json;
using PetHouse.Desktop.Tests.Window;

namespace PetHouse.Desktop.Tests.Reliability;

/// <summary>
/// A parent squeezing the window to nothing, stretching it oddly and putting it back while the child
/// plays: the game keeps running, taps still land, and the room is drawn whole again afterwards.
/// </summary>
public sealed class WindowFaultTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-winfault-");

    public WindowFaultTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Reliability")).FullName;

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    [WindowFact]
    public void Tiny_and_odd_window_sizes_keep_the_game_running_and_it_draws_whole_once_restored()
    {
        File.WriteAllText(PathOf("script.txt"), """
            at 20 window 1 1
            at 40 tap RoomButtons/Button - Bathroom
            at 60 window 30 20
            at 80 press 270 480
            at 90 release 270 480
            at 100 window 2000 60
            at 120 window 60 1000
            at 140 window 405 720
            """);
        var run = GameProcess.Run(
        [
            "--scene", "MainRoom", "--frames", "240", "--grant-permissions", "--input", PathOf("script.txt"),
            "--screenshot-at", $"70:{PathOf("tiny.png")}", "--screenshot", PathOf("restored.png"),
            "--log", PathOf("log.txt"), "--dump", PathOf("dump.json"), "--save-dir", PathOf("save"),
        ], new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["PULSE_SERVER"] = null,
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(PathOf("runtime")).FullName,
        }, folder.FullName);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(PathOf("log.txt")));
        Assert.True(File.Exists(PathOf("tiny.png")), "no picture was taken at the tiny size");
        using var dump = JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
        Assert.Equal("BathRoom", dump.RootElement.GetProperty("scene").GetString());
        File.Copy(PathOf("tiny.png"), Path.Combine(shots, "tiny-window.png"), overwrite: true);
        File.Copy(PathOf("restored.png"), Path.Combine(shots, "restored-window.png"), overwrite: true);
        using var restored = new Picture(PathOf("restored.png"));
        Assert.True(restored.DistinctColours([0, 0, 540, 960], 540) > 200, "the room is not drawn after the window came back");
    }
}
