/*
 * Plays two scripted runs, one from the title and one from the free coins screen, each tapping a
 * button that raises a card and later pressing Escape. Both dump the scene twice while the card is
 * up and compare the raw JSON of the objects outside the ads manager, so a changed position, clip
 * or order fails the test. The final dump then shows where Escape led.
 */
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The cards that stand in for ads, in the real window: the scene under them stands still, and Escape only closes them.</summary>
public sealed class AdCardWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const string Interstitial = "AdvertisementsManager/InterstitialCard";
    private const string Rewarded = "AdvertisementsManager/RewardedVideoCard";
    private static readonly SKColor Sky = new(0xBF, 0xE3, 0xFF);

    /// <summary>Everything the dump shows of the scene under the cards.</summary>
    private static List<string> Scene(DumpedScene dump) =>
        dump.Objects.Where(o => !(DumpedScene.PathOf(o) ?? "").StartsWith("AdvertisementsManager", StringComparison.Ordinal))
            .Select(o => o.GetRawText()).ToList();

    [WindowFact]
    public void The_play_card_holds_the_title_still_stays_bright_and_Escape_closes_it_before_the_room_comes()
    {
        // Both dumps must fall between the tap at 120 and Escape at 250; the 110 frames left after
        // Escape give the room time to load.
        using var run = new ScriptedRun(display, "Cards").Scene("MainScene").Frames(360).Prefs("{ \"MyCoins\": 50 }").GrantPermissions()
            .Script("at 120 tap Button - Play\nat 250 key Escape")
            .DumpAt(140).DumpAt(240).ShotAt(200, "play-card").Run();

        var shown = run.DumpAt(140);
        Assert.Equal("MainScene", shown.Scene);
        Assert.True(shown.Has(Interstitial));
        Assert.True(shown.Has(Interstitial + "/Button - Go"));
        var later = run.DumpAt(240);
        Assert.Equal("MainScene", later.Scene);
        Assert.Equal(Scene(shown), Scene(later));

        // Nothing of the scene under it (the room's opening fade) darkens the card.
        double[] band = [0, 200, 25, 700];
        using (var picture = run.Picture("play-card"))
        {
            // The band is in logical pixels but the picture may be larger, so the area grows by
            // the scale squared: at scale 1, more than 8750 of 17500 pixels must match.
            var scale = picture.Width / (double)shown.ViewWidth;
            var skyPixels = picture.CountNear(band, shown.ViewWidth, Sky, 12);
            Assert.True(skyPixels > 0.5 * band[2] * band[3] * scale * scale, $"only {skyPixels} pixels of the card's band show its sky colour");
        }

        Assert.Equal("MainRoom", run.Dump.Scene);
        Assert.False(run.Dump.Has(Interstitial));
    }

    [WindowFact]
    public void The_rewarded_video_holds_the_free_coins_screen_still_and_Escape_closes_it_unpaid()
    {
        using var run = new ScriptedRun(display, "Cards").Scene("FreeCoinsScene").Frames(280).Prefs("{ \"MyCoins\": 50 }")
            .Script("at 120 tap Button - Watch Video\nat 210 key Escape")
            .DumpAt(140).DumpAt(200).Run();

        var shown = run.DumpAt(140);
        Assert.True(shown.Has(Rewarded));
        Assert.Equal(Scene(shown), Scene(run.DumpAt(200)));

        Assert.Equal("FreeCoinsScene", run.Dump.Scene);
        Assert.False(run.Dump.Has(Rewarded));
        // The save started with 50 coins, so an unchanged balance shows that closing early paid
        // nothing.
        Assert.Equal(50, run.Prefs.GetProperty("MyCoins").GetInt32());
    }
}
