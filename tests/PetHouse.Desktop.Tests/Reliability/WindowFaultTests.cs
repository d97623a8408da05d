using PetHouse.Desktop.Tests.Window;

namespace PetHouse.Desktop.Tests.Reliability;

/// <summary>
/// A parent squeezing the window to nothing, stretching it oddly and putting it back while the child
/// plays: the game keeps running, taps still land, and the room is drawn whole again afterwards.
/// </summary>
public sealed class WindowFaultTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [WindowFact]
    public void Tiny_and_odd_window_sizes_keep_the_game_running_and_it_draws_whole_once_restored()
    {
        using var run = new ScriptedRun(display, "Reliability").Scene("MainRoom").Frames(240).GrantPermissions().Script("""
            at 20 window 1 1
            at 40 tap RoomButtons/Button - Bathroom
            at 60 window 30 20
            at 80 press 270 480
            at 90 release 270 480
            at 100 window 2000 60
            at 120 window 60 1000
            at 140 window 405 720
            """).ShotAt(70, "tiny-window").ShotAtEnd("restored-window").Run();

        Assert.True(File.Exists(run.Shot("tiny-window")), "no picture was taken at the tiny size");
        Assert.Equal("BathRoom", run.Dump.Scene);
        using var restored = run.Picture("restored-window");
        Assert.True(restored.DistinctColours([0, 0, 540, 960], 540) > 200, "the room is not drawn after the window came back");
    }
}
