/*
 * Runs the game once on the benchmark tour, three frames a scene, and reads the scene names back
 * from the printed lines to check the count, the order and the closing summary.
 */
using System.Text.RegularExpressions;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The frame benchmark's tour in a real window: a line of figures per scene visited, then the tour's.</summary>
public sealed class BenchWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [WindowFact]
    public void The_tour_measures_every_room_and_game_then_the_rooms_again_and_sums_up()
    {
        using var run = new ScriptedRun(display, "Bench").Bench("tour").Frames(3).GrantPermissions().Run();

        var scenes = Regex.Matches(run.Output, @"^bench scene=(\S+) frames=3 .*load_ms=[\d.]+ .*peak_rss_mb=\d+$", RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(17, scenes.Count);
        Assert.Equal("Splash", scenes[0]);
        Assert.Contains("MiniGame4", scenes);
        // With 17 names, [^5..] takes entries 12 to 16, so the five rooms must close the tour in
        // this order.
        Assert.Equal(["MainRoom", "BathRoom", "BedRoom", "PlayGround", "Gym"], scenes[^5..]);
        Assert.Matches(@"(?m)^bench tour scenes=17 warm_change_ms_p50=[\d.]+ warm_change_ms_max=[\d.]+ startup_s=[\d.]+ peak_rss_mb=\d+$", run.Output);
    }
}
