/*
 * Starts the built game with short input scripts and checks what it leaves behind: log, scene
 * dump, screenshot, error text and exit code. The window tests go through DevTest, which builds a
 * ScriptedRun that keeps its results in a folder of its own. The two tests that expect the game to
 * refuse to start call GameProcess directly and use the temporary folder held here.
 */
using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The real executable in a window on a virtual display, driven by input scripts.</summary>
public sealed class DevTestWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-window-");

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    /// <summary>
    /// Returns the run unstarted; the caller's Run() plays it, and the picture is later fetched
    /// under the name "shot".
    /// </summary>
    private ScriptedRun DevTest(int frames, string script) =>
        new ScriptedRun(display, "DevTest").Scene("DevTest").Frames(frames).Script(script).ShotAtEnd("shot");

    [WindowFact]
    public void A_scripted_run_draws_the_scene_crisply_and_a_tap_reaches_the_button()
    {
        using var run = DevTest(90, "# tap the big button\nat 30 tap TapButton\n").Run();

        Assert.Contains("INFO: TapButton clicked", run.Log);
        var dump = run.Dump;
        Assert.Equal("DevTest", dump.Scene);
        Assert.Equal(540, dump.ViewWidth);
        Assert.Equal(960, dump.ViewHeight);
        var button = dump.Object("Canvas/TapButton");
        Assert.Equal("TapButton", DumpedScene.NameOf(button));
        // Left, top, width, height: 130 + 280 + 130 = 540, so the button is centred across the
        // view.
        Assert.Equal([130, 550, 280, 100], DumpedScene.Rect(button));
        Assert.Equal("devtest-button", dump.SpriteOf("Canvas/TapButton"));
        Assert.Equal(JsonValueKind.Null, button.GetProperty("clip").ValueKind);
        Assert.Equal("Tap me", dump.TextOf("Canvas/TapButton/Label"));
        foreach (var obj in dump.Objects)
        {
            Assert.Equal(3, obj.GetProperty("position").GetArrayLength());
            // Only the presence of each key is checked; a null value passes, as the button's clip
            // does above.
            foreach (var key in new[] { "path", "name", "tag", "layer", "rect", "text", "sprite", "clip" })
                Assert.True(obj.TryGetProperty(key, out _), $"{key} missing");
        }

        using var shot = run.Picture("shot");
        // Compared to two decimals, so the picture may be any size as long as it keeps the 540 by
        // 960 shape.
        Assert.Equal(9.0 / 16.0, shot.Width / (double)shot.Height, 2);
        Assert.True(shot.DistinctColours([0, 0, 540, 960], 540) > 200, "the screenshot is nearly blank");
        // Flat art drawn without antialiasing would show only its handful of fill and outline colours.
        Assert.True(shot.DistinctColours(dump.RectOf("Cloud"), 540) > 40, "the cloud's edges are not antialiased");
        Assert.True(shot.CountNear(dump.RectOf("Title"), 540, ArtColours.TextBrown, 24) > 300, "the title text is missing");
        Assert.True(shot.CountNear(DumpedScene.Rect(button), 540, SKColors.White, 12) > 300, "the button's label is missing");
    }

    [WindowFact]
    public void The_toggle_turns_the_view_and_the_window_to_landscape()
    {
        using var run = DevTest(40, "at 10 tap LandscapeToggle\n").Run();

        Assert.Contains("Landscape on", run.Log);
        Assert.Equal(960, run.Dump.ViewWidth);
        using var shot = run.Picture("shot");
        // The same check with the sides swapped, which shows that the window turned along with the
        // dumped view width.
        Assert.Equal(16.0 / 9.0, shot.Width / (double)shot.Height, 2);
    }

    [WindowFact]
    public void A_run_ends_cleanly_without_any_sound_device()
    {
        // A scripted run has no sound server, no ALSA configuration and an empty runtime folder.
        using var run = DevTest(20, "").Run();

        Assert.DoesNotContain("Unhandled exception", run.Errors);
        Assert.True(File.Exists(run.Shot("shot")));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_status_2()
    {
        // A null value makes GameProcess.Run remove the variable, so the child sees no display
        // even when the test machine has one.
        var run = GameProcess.Run(["--frames", "5", "--save-dir", PathOf("save")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, folder.FullName);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("Pet House needs a desktop display (DISPLAY or WAYLAND_DISPLAY is not set).", run.Errors.Trim());
    }

    [Fact]
    public void A_bad_script_line_stops_the_run_with_its_line_number()
    {
        // The first line is valid and the second is not, so the expected "bad.txt:2" shows that
        // lines are counted from 1.
        File.WriteAllText(PathOf("bad.txt"), "at 1 move 0 0\nat 2 hop 1 2\n");
        var run = GameProcess.Run(["--input", PathOf("bad.txt")], new Dictionary<string, string?>(), folder.FullName);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.txt:2: unknown action \"hop\"", run.Errors);
    }
}
