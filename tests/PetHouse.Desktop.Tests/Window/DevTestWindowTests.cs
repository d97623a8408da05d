using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The real executable in a window on a virtual display, driven by input scripts.</summary>
public sealed class DevTestWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly SKColor Brown = new(0x5B, 0x3A, 0x29);
    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-window-");

    public DevTestWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    private GameRun RunDevTest(int frames, string script, Dictionary<string, string?>? extraEnvironment = null)
    {
        File.WriteAllText(PathOf("script.txt"), script);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null };
        foreach (var (name, value) in extraEnvironment ?? []) environment[name] = value;
        return GameProcess.Run(
        [
            "--scene", "DevTest", "--frames", frames.ToString(), "--screenshot", PathOf("shot.png"),
            "--input", PathOf("script.txt"), "--log", PathOf("log.txt"), "--dump", PathOf("dump.json"),
            "--save-dir", PathOf("save"),
        ], environment, folder.FullName);
    }

    private static JsonElement DumpedObject(JsonDocument dump, string path) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    private static double[] Rect(JsonElement obj) => [.. obj.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    [WindowFact]
    public void A_scripted_run_draws_the_scene_crisply_and_a_tap_reaches_the_button()
    {
        var run = RunDevTest(90, "# tap the big button\nat 30 tap TapButton\n");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("INFO: TapButton clicked", File.ReadAllText(PathOf("log.txt")));

        using var dump = JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
        Assert.Equal("DevTest", dump.RootElement.GetProperty("scene").GetString());
        Assert.Equal(540, dump.RootElement.GetProperty("view").GetProperty("width").GetInt32());
        Assert.Equal(960, dump.RootElement.GetProperty("view").GetProperty("height").GetInt32());
        var button = DumpedObject(dump, "Canvas/TapButton");
        Assert.Equal("TapButton", button.GetProperty("name").GetString());
        Assert.Equal([130, 550, 280, 100], Rect(button));
        Assert.Equal("devtest-button", button.GetProperty("sprite").GetString());
        Assert.Equal(JsonValueKind.Null, button.GetProperty("clip").ValueKind);
        Assert.Equal("Tap me", DumpedObject(dump, "Canvas/TapButton/Label").GetProperty("text").GetString());
        foreach (var obj in dump.RootElement.GetProperty("objects").EnumerateArray())
        {
            Assert.Equal(3, obj.GetProperty("position").GetArrayLength());
            foreach (var key in new[] { "path", "name", "tag", "layer", "rect", "text", "sprite", "clip" })
                Assert.True(obj.TryGetProperty(key, out _), $"{key} missing");
        }

        using var shot = new Picture(PathOf("shot.png"));
        Assert.Equal(9.0 / 16.0, shot.Width / (double)shot.Height, 2);
        Assert.True(shot.DistinctColours([0, 0, 540, 960], 540) > 200, "the screenshot is nearly blank");
        // Flat art drawn without antialiasing would show only its handful of fill and outline colours.
        Assert.True(shot.DistinctColours(Rect(DumpedObject(dump, "Cloud")), 540) > 40, "the cloud's edges are not antialiased");
        Assert.True(shot.CountNear(Rect(DumpedObject(dump, "Title")), 540, Brown, 24) > 300, "the title text is missing");
        Assert.True(shot.CountNear(Rect(button), 540, SKColors.White, 12) > 300, "the button's label is missing");
    }

    [WindowFact]
    public void The_toggle_turns_the_view_and_the_window_to_landscape()
    {
        var run = RunDevTest(40, "at 10 tap LandscapeToggle\n");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("Landscape on", File.ReadAllText(PathOf("log.txt")));
        using var dump = JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
        Assert.Equal(960, dump.RootElement.GetProperty("view").GetProperty("width").GetInt32());
        using var shot = new Picture(PathOf("shot.png"));
        Assert.Equal(16.0 / 9.0, shot.Width / (double)shot.Height, 2);
    }

    [WindowFact]
    public void A_run_ends_cleanly_without_any_sound_device()
    {
        var emptyRuntime = Directory.CreateDirectory(PathOf("runtime")).FullName;
        var run = RunDevTest(20, "", new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = null,
            ["XDG_RUNTIME_DIR"] = emptyRuntime,
            ["ALSA_CONFIG_PATH"] = null,
        });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        Assert.True(File.Exists(PathOf("shot.png")));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_status_2()
    {
        var run = GameProcess.Run(["--frames", "5", "--save-dir", PathOf("save")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, folder.FullName);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("Pet House needs a desktop display (DISPLAY or WAYLAND_DISPLAY is not set).", run.Errors.Trim());
    }

    [Fact]
    public void A_bad_script_line_stops_the_run_with_its_line_number()
    {
        File.WriteAllText(PathOf("bad.txt"), "at 1 move 0 0\nat 2 hop 1 2\n");
        var run = GameProcess.Run(["--input", PathOf("bad.txt")], new Dictionary<string, string?>(), folder.FullName);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.txt:2: unknown action \"hop\"", run.Errors);
    }
}
