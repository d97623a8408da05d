/*
 * Checks how rewarded videos are chosen, shown and paid for. A reward event does not touch the
 * wallet itself: the coins arrive when the host steps the next frame, so the tests deliver events
 * first, step, and then read CoinWallet. Most tests drive the events by hand through PumpAds or
 * AdEvents, which keeps them repeatable. The last one uses a real background thread and therefore
 * has to poll against the clock.
 */
using PetHouse.Game.Shell;
using PetHouse.Phone;

namespace PetHouse.Game.Tests.Ads;

public class RewardedVideoTests
{
    /// <summary>
    /// Carries a reward amount of 50, which is the sum paid per frame in the first test.
    /// </summary>
    private static readonly MediationPlacement Placement = new("DefaultRewardedVideo", "coins", 50);

    [Fact]
    public void Two_reward_events_before_the_next_frame_pay_50_and_events_in_two_frames_pay_100()
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();
        game.Prefs.SetInt(Constants.MY_COINS, 100);

        ads.RewardedVideos.MediationRewarded(Placement);
        // Both events land before one Step, so they count as a single payment: 100 + 50 = 150.
        // Below, each event has its own Step, which gives 150 + 50 + 50 = 250.
        ads.RewardedVideos.MediationRewarded(Placement);
        game.Host.Step();
        Assert.Equal(150, CoinWallet.Read(game.Prefs));

        ads.RewardedVideos.MediationRewarded(Placement);
        game.Host.Step();
        ads.RewardedVideos.MediationRewarded(Placement);
        game.Host.Step();
        Assert.Equal(250, CoinWallet.Read(game.Prefs));
    }

    [Fact]
    public void A_watched_video_pays_50_saved_coins_even_without_a_coins_panel()
    {
        using var game = new TestGame();
        game.Settings.RewardedVideoSeconds = 2f;
        var ads = game.EnsureAds();

        ads.ShowRewardedVideo();
        game.Host.Step();
        Assert.NotNull(game.World.Find("RewardedVideoCard"));
        Assert.Equal("2", game.Object("AdvertisementsManager/RewardedVideoCard/Timer/Countdown").GetBehaviour<Engine.Ui.Text>()!.Value);
        game.Wait(2.1f);
        Assert.Null(game.World.Find("RewardedVideoCard"));
        // The card closes after its 2 seconds, but nothing is paid yet, because the reward event
        // is still waiting to be pumped.
        Assert.False(game.Prefs.HasKey(Constants.MY_COINS));

        game.PumpAds();
        game.Host.Step();
        Assert.Equal(50, CoinWallet.Read(game.Prefs));
        Assert.False(game.Prefs.HasPendingWrites);
        Assert.Equal(["mediation-rewarded"], game.Phone.Ads.Shown);
    }

    [Fact]
    public void The_mobile_ads_video_serves_when_the_mediation_video_is_not_available()
    {
        using var game = new TestGame();
        game.Settings.RewardedVideoSeconds = 0.5f;
        var ads = game.EnsureAds();
        ads.ShowRewardedVideo();
        game.Wait(0.6f);
        game.Host.Step();
        // No events were pumped since the first video, so the mediation has not loaded another one
        // and the second request goes to the other network.
        ads.ShowRewardedVideo();
        game.AdEvents.Advance(0);
        game.Host.Step();
        game.Wait(0.6f);
        game.AdEvents.Advance(0);
        game.Host.Step();

        Assert.Equal(["mediation-rewarded", "house-rewarded-1"], game.Phone.Ads.Shown);
        Assert.Equal(100, CoinWallet.Read(game.Prefs));
    }

    [Fact]
    public void With_no_video_ready_nothing_shows_and_the_curtain_still_fades()
    {
        using var game = new TestGame();
        game.Settings.AdFillRate = 0f;
        var ads = game.EnsureAds();
        // Starts the curtain fully opaque, so that a later alpha of 0 proves a fade took place. It
        // is still 1 after 0.25 seconds and has reached 0 by 0.25 + 0.05 + 1.55 = 1.85 seconds.
        ads.ImageFade!.CrossFadeAlpha(1f, 0f, true);

        ads.ShowRewardedVideo();
        game.Wait(0.25f);
        Assert.Equal(1f, ads.ImageFade.Color.A);
        game.Wait(0.05f + 1.55f);

        Assert.Empty(game.Phone.Ads.Shown);
        Assert.Equal(0f, ads.ImageFade.Color.A);
    }

    [Fact]
    public void Events_from_the_networks_own_thread_are_paid_on_the_next_frame()
    {
        using var game = new TestGame();
        game.Phone.Ads.Events = ThreadedAdEventPump.Shared;
        game.Settings.RewardedVideoSeconds = 0.1f;
        var ads = game.EnsureAds();
        Assert.True(Poll(game, () => game.Phone.Ads.Mediation.IsRewardedVideoAvailable()));

        ads.ShowRewardedVideo();
        Assert.True(Poll(game, () => CoinWallet.Read(game.Prefs) == 50));
    }

    /// <summary>
    /// Steps a frame and then tests the condition, until it holds or 5 seconds of real time have
    /// passed, when it returns false. Real time is needed because the events come from another
    /// thread, and the short sleep gives that thread room to run.
    /// </summary>
    private static bool Poll(TestGame game, Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < until)
        {
            game.Host.Step();
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return false;
    }
}
