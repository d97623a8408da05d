/*
 * Plays the opening scenes from the splash with frame-numbered taps, then judges each run by two
 * kinds of evidence. The scene dump describes the last frame, so it shows where the script ended
 * up. What was on screen earlier can only be read from the named screenshots, by counting white
 * pixels where the permission dialog stands. Each test builds its run with Launch, and Run returns
 * only once the game has exited.
 */
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The start of the game in the real window: splash, permission question, title, Play with its
/// interstitial, the first room and the mini-game hub. Screenshots go to window-shots/Shell/.
/// </summary>
public sealed class ShellWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>The consent dialog's white box, in logical pixels from the top-left.</summary>
    private static readonly double[] DialogBox = [60, 300, 420, 360];

    /// <summary>A run from the very start, the splash, as a first launch has it.</summary>
    private ScriptedRun Launch(int frames, string script, params (int Frame, string Name)[] screenshots) =>
        new ScriptedRun(display, "Shell").Frames(frames).Script(script).ShotsAt(screenshots);

    /// <summary>
    /// Scales the rectangle from a view 540 wide and counts pixels with every channel at 249 or
    /// more. The count is in screenshot pixels, so it equals a logical area only when the
    /// screenshot is 540 wide too.
    /// </summary>
    private static int WhiteIn(FinishedRun run, string shot, double[] rect)
    {
        using var picture = run.Picture(shot);
        return picture.CountNear(rect, 540, SKColors.White, 6);
    }

    [WindowFact]
    public void A_first_launch_asks_for_permissions_then_plays_through_the_interstitial_into_the_main_room()
    {
        // Each screenshot falls between two taps: 40 is before Allow at 60, 130 after it, and 270
        // between Play and the tap that closes the interstitial at 290. Moving a tap means moving
        // its neighbours.
        using var run = Launch(400,
            """
            at 60 tap Button - Allow
            at 240 tap Button - Play
            at 290 tap Button - Close Ad
            """,
            (40, "1-permission-dialog"), (130, "2-splash"), (230, "3-main-scene"), (270, "4-interstitial"), (399, "5-main-room")).Run();

        Assert.Equal("MainRoom", run.Dump.Scene);
        Assert.True(run.Dump.Has("RoomBossObject"));
        Assert.False(run.Dump.Has("AdvertisementsManager/InterstitialCard"));
        // The save lies in the run's temporary folder, so it must be read before the run is
        // disposed.
        var permissions = File.ReadAllText(Path.Combine(run.SaveFolder, "permissions.json"));
        Assert.Contains("android.permission.RECORD_AUDIO", permissions);
        Assert.Contains("android.permission.WRITE_EXTERNAL_STORAGE", permissions);

        // The box covers 420 * 360 = 151200 pixels: over 75600 white ones mean the dialog is up,
        // under 15120 that it is gone.
        var box = DialogBox[2] * DialogBox[3];
        Assert.True(WhiteIn(run, "1-permission-dialog", DialogBox) > box * 0.5, "the permission dialog is not on screen");
        Assert.True(WhiteIn(run, "2-splash", DialogBox) < box * 0.1, "the dialog stayed after Allow");
    }

    [WindowFact]
    public void The_room_opens_the_hub_with_its_five_games_and_the_banner()
    {
        using var run = Launch(520,
            """
            at 60 tap Button - Allow
            at 240 tap Button - Play
            at 290 tap Button - Close Ad
            at 420 tap Button - MiniGames
            """,
            (519, "6-hub")).Run();

        var dump = run.Dump;
        Assert.Equal("MiniGamesScene", dump.Scene);
        string[] names = ["Bug Blaster", "Tap Tiles", "Math Run", "Jump Up", "Runner"];
        for (var i = 0; i < names.Length; i++)
        {
            // Buttons count from 1 and the array from 0, so the order of names matters: index 0
            // checks MiniGame1 for "Bug Blaster".
            var button = $"MiniGamesCanvas/Button - MiniGame{i + 1}";
            Assert.Equal(names[i], dump.TextOf(button + "/Label"));
            Assert.True(dump.Has(button + "/Picture"));
        }
        Assert.True(dump.Has("AdvertisementsManager/Banner"));
        Assert.True(dump.Has("MiniGamesCanvas/Button - Close"));
    }

    [WindowFact]
    public void With_permissions_granted_the_splash_goes_straight_to_the_main_scene()
    {
        // The empty script is still passed to the game, which keeps the real pointer out of the
        // run; with no taps, the splash has to move on by itself.
        using var run = Launch(160, "", (40, "7-splash-granted")).GrantPermissions().Run();

        Assert.Equal("MainScene", run.Dump.Scene);
        Assert.True(run.Dump.Has("MainCanvas/Button - Play"));
        Assert.True(WhiteIn(run, "7-splash-granted", DialogBox) < DialogBox[2] * DialogBox[3] * 0.1,
            "the permission dialog showed although the permissions were granted");
    }
}
