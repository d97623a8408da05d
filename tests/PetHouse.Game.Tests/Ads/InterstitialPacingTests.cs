/*
 * Checks which interstitial each pacing call puts on screen and how the per-game counters behave.
 * Each test builds its own TestGame, so stored counters start fresh and carry over from call to
 * call inside one test. Most calls go through ShowAndClose, which compares the phone's log of
 * shown ads before and after a call, then closes the card and pumps the ad events so that the next
 * call finds its ad loaded. Skipping that close and pump would change what later calls can show.
 */
using PetHouse.Game.Ads;

namespace PetHouse.Game.Tests.Ads;

public class InterstitialPacingTests
{
    private const string M = "mediation-interstitial";
    /// <summary>
    /// Returned by ShowAndClose when the log of shown ads did not grow; it marks a silent call and
    /// is not the name of an ad.
    /// </summary>
    private const string None = "-";

    /// <summary>What each call shows over two cycles, with every ad ready.</summary>
    public static TheoryData<int, string[]> Table => new()
    {
        { 1, [M, M, "house-interstitial-3", M, M, "house-interstitial-3", M, M, "house-interstitial-3"] },
        { 2, [None, M, None, M, None, "house-interstitial-4", None, M, None, M, None, "house-interstitial-4"] },
        { 3, [None, M, None, M, None, "house-interstitial-5", None, M, None, M, None, "house-interstitial-5"] },
        { 4, [None, None, M, None, None, "house-interstitial-1", None, None, M, None, None, "house-interstitial-1"] },
        { 5, [None, None, M, None, None, M, None, "house-interstitial-2", None, None, M, None, None, M, None, "house-interstitial-2"] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_mini_game_paces_its_interstitials_over_two_cycles(int miniGame, string[] expected)
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();

        // The length of the expected row sets the number of calls. ToArray runs them at once and
        // in order on the same game, so call n sees the counter left by call n - 1.
        var shown = expected.Select(_ => ShowAndClose(game, () => Show(ads, miniGame))).ToArray();

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_cycle_end_stores_zero_and_the_next_call_counts_from_there()
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();
        // Six calls make one full cycle of mini game 2, so the sixth stores 0 instead of 6 and the
        // seventh stores 1.
        for (var i = 0; i < 6; i++) ShowAndClose(game, ads.Pacing.MiniGame2);
        Assert.Equal(0, game.Prefs.GetInt("adcounterPlayerprefsForMiniGame2"));
        ShowAndClose(game, ads.Pacing.MiniGame2);
        Assert.Equal(1, game.Prefs.GetInt("adcounterPlayerprefsForMiniGame2"));

        // Mini game 1 shows its first house ad at the third call, yet its counter is not reset
        // there: after four calls it reads 4.
        for (var i = 0; i < 4; i++) ShowAndClose(game, ads.Pacing.MiniGame1);
        Assert.Equal(4, game.Prefs.GetInt("adcounterPlayerprefsForMiniGame1"));
    }

    [Fact]
    public void With_nothing_ready_every_show_is_silent_and_the_counters_still_advance()
    {
        using var game = new TestGame();
        game.Settings.AdFillRate = 0f;
        var ads = game.EnsureAds();

        for (var g = 1; g <= 5; g++) Show(ads, g);
        ads.Pacing.Play();
        ads.Pacing.MiniGamesExit();
        game.Host.Step();

        Assert.Empty(game.Phone.Ads.Shown);
        Assert.Null(game.World.Find("InterstitialCard"));
        for (var g = 1; g <= 5; g++) Assert.Equal(1, game.Prefs.GetInt($"adcounterPlayerprefsForMiniGame{g}"));
    }

    [Fact]
    public void An_empty_slot_falls_back_to_the_mediation_interstitial()
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();
        // Slot 1 is the one Play draws from, so Play has to fall back, while MiniGamesExit still
        // gets its own house ad from slot 2.
        ads.Interstitials.DestroySlot(1);

        Assert.Equal(M, ShowAndClose(game, ads.Pacing.Play));
        Assert.Equal("house-interstitial-2", ShowAndClose(game, ads.Pacing.MiniGamesExit));
    }

    [Fact]
    public void A_closed_slot_is_loaded_again_and_serves_the_next_call()
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();
        Assert.Equal("house-interstitial-1", ShowAndClose(game, ads.Pacing.Play));
        Assert.Equal("house-interstitial-1", ShowAndClose(game, ads.Pacing.Play));
    }

    private static void Show(AdvertisementsManager ads, int miniGame)
    {
        switch (miniGame)
        {
            case 1: ads.Pacing.MiniGame1(); break;
            case 2: ads.Pacing.MiniGame2(); break;
            case 3: ads.Pacing.MiniGame3(); break;
            case 4: ads.Pacing.MiniGame4(); break;
            default: ads.Pacing.MiniGame5(); break;
        }
    }

    /// <summary>Makes one call, closes the card it opened (if any) and lets the networks load again.</summary>
    private static string ShowAndClose(TestGame game, Action call)
    {
        var before = game.Phone.Ads.Shown.Count;
        call();
        game.Host.Step();
        var shown = game.Phone.Ads.Shown;
        // A silent call opened no card, and tapping a missing close button would make no sense, so
        // the method leaves before the tap.
        if (shown.Count == before) return None;
        game.Tap("AdvertisementsManager/InterstitialCard/Button - Close Ad");
        game.PumpAds();
        game.Host.Step();
        // Reads the last entry of the log, so a call that logged two ads would report just the
        // second.
        return shown[^1];
    }
}
