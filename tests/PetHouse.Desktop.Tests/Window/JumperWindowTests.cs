using System.Text.RegularExpressions;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The jumper in the real window: a run from the menu, a tilted climb, a fall, the end card.</summary>
public sealed partial class JumperWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private static readonly SKColor Cream = new(0xFF, 0xF1, 0xC9);

    // Play, then sweep the pet left and right over the clouds (a tilt of 0.1 moves it 0.07 units a
    // frame, so each leg ends where it started) until it misses; if it is still climbing at frame 404
    // it is back in the middle, and 60 more frames park it past the right edge of the cloud column,
    // where nothing can catch it.
    private const string Script = """
        at 30 tap Button - Play
        at 60 tilt 0.1
        at 103 tilt -0.1
        at 189 tilt 0.1
        at 275 tilt -0.1
        at 361 tilt 0.1
        at 464 tilt 0
        """;

    private const int Frames = 900;
    private const int StartingCoins = 100;

    [WindowFact]
    public void A_run_climbs_from_the_menu_falls_and_ends_on_the_card_with_its_height_saved_and_paid()
    {
        using var run = new ScriptedRun(display, "Jumper").Scene("MiniGame4").Seed(7).Frames(Frames).Script(Script)
            .Prefs($$"""{ "MyCoins": {{StartingCoins}} }""")
            .ShotsAt((20, "menu"), (90, "climb-1"), (160, "climb-2")).ShotAtEnd("end").Run();

        var dump = run.Dump;
        Assert.Equal("MiniGame4", dump.Scene);
        var paths = dump.Objects.Select(DumpedScene.PathOf).ToHashSet();
        Assert.Contains("JumperCanvas/EndScreenPanel", paths);
        Assert.DoesNotContain("JumperCanvas/IngameScreenPanel", paths);
        Assert.DoesNotContain("JumperCanvas/MainScreenPanel", paths);

        var height = Metres(dump.TextOf("JumperCanvas/EndScreenPanel/Card/Height"));
        Assert.True(height >= 2, $"the pet ended {height} m up, below the start");
        Assert.Equal(height, Metres(dump.TextOf("JumperCanvas/EndScreenPanel/Card/Best")));
        Assert.Equal(height, run.Prefs.GetProperty("bestScore").GetInt32());
        Assert.Equal(StartingCoins + height / 12, run.Prefs.GetProperty("MyCoins").GetInt32());
        Assert.Contains("WARNING: Mini Game 4 Adding Coins", run.Log);

        Assert.True(YellowIn(run, "climb-1") > 800 || YellowIn(run, "climb-2") > 800, "the pet is not in sight during the climb");
        using var end = run.Picture("end");
        Assert.True(end.CountNear(dump.RectOf("JumperCanvas/EndScreenPanel/Card"), 540, Cream, 12) > 40_000, "the end card is not drawn");
    }

    [WindowFact]
    public void Holding_an_arrow_key_for_half_a_second_steers_the_figure_about_a_third_of_the_screen_and_a_press_steers_back()
    {
        const string steering = """
            at 30 tap Button - Play
            at 60 hold Right 30
            at 120 press 60 480
            at 150 release 60 480
            """;
        using var run = new ScriptedRun(display, "JumperSteering").Scene("MiniGame4").Seed(7).Frames(150).Script(steering)
            .DumpAt(59).DumpAt(90).DumpAt(120).Run();

        var start = FigureX(run.DumpAt(59));
        var held = FigureX(run.DumpAt(90));
        var eased = FigureX(run.DumpAt(120));
        var pressed = FigureX(run.Dump);
        // The jumper's camera shows 14 units top to bottom.
        var width = 14.0 * run.Dump.ViewWidth / run.Dump.ViewHeight;
        Assert.InRange((held - start) / width, 0.25, 0.45);
        Assert.True(eased >= held, "the figure turned back with nothing held");
        Assert.InRange((eased - pressed) / width, 0.25, 0.6);
    }

    private static double FigureX(DumpedScene dump) => dump.PositionOf("Player")[0];

    private static int YellowIn(FinishedRun run, string shot)
    {
        using var picture = run.Picture(shot);
        return picture.CountNear([0, 0, 540, 960], 540, ArtColours.PetYellow, 20);
    }

    private static int Metres(string text)
    {
        var match = MetresPattern().Match(text);
        Assert.True(match.Success, $"\"{text}\" is not a height in metres");
        return int.Parse(match.Groups[1].Value);
    }

    [GeneratedRegex(@"^(\d+)m$")]
    private static partial Regex MetresPattern();
}
