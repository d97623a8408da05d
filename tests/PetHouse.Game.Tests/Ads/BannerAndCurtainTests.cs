/*
 * Checks when the ad banner is visible and how the full-screen curtain covers and uncovers the
 * game. The banner tests load scenes or advance the ad clock, then look for the banner object. The
 * curtain tests read the alpha of the image and its text while game time is stopped, running, or
 * following a closed interstitial.
 */
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Ads;

public class BannerAndCurtainTests
{
    [Fact]
    public void The_banner_shows_on_the_hub_and_the_free_coins_screen_and_hides_in_the_rooms()
    {
        using var game = new TestGame();
        game.EnsureAds();

        game.Load(SceneNames.FreeCoins);
        Assert.NotNull(game.World.Find("AdvertisementsManager/Banner"));

        game.Load(SceneNames.BedRoom);
        Assert.Null(game.World.Find("AdvertisementsManager/Banner"));

        game.Load(SceneNames.MiniGames);
        Assert.NotNull(game.World.Find("AdvertisementsManager/Banner"));
    }

    [Fact]
    public void A_banner_that_completes_a_reload_while_the_hub_is_open_is_hidden()
    {
        using var game = new TestGame();
        game.Settings.BannerRefreshSeconds = 10f;
        game.EnsureAds();
        game.Load(SceneNames.MiniGames);
        Assert.True(game.Ads.Banner.View!.IsShowing);

        // Reaches the ten-second refresh set above; the following step lets the game react to the
        // finished reload.
        game.AdEvents.Advance(10);
        game.Host.Step();
        Assert.False(game.Ads.Banner.View!.IsShowing);
        Assert.Null(game.World.Find("AdvertisementsManager/Banner"));
    }

    [Fact]
    public void A_scene_load_fades_an_opaque_curtain_in_game_time()
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();
        ads.ImageFade!.CrossFadeAlpha(1f, 0f, true);
        ads.LoadingText!.CrossFadeAlpha(1f, 0f, true);

        game.World.Time.TimeScale = 0f;
        game.Load(SceneNames.BedRoom);
        // With the time scale at zero, two seconds of waiting must not lighten the curtain.
        game.Wait(2f);
        Assert.Equal(1f, ads.ImageFade.Color.A);

        game.World.Time.TimeScale = 1f;
        game.Wait(0.75f);
        // Half gone after 0.75 seconds fits an even fade of 1.5 seconds, which the further 0.8
        // takes to its end. The text is already fainter at this point.
        Assert.InRange(ads.ImageFade.Color.A, 0.45f, 0.55f);
        Assert.InRange(ads.LoadingText.Color.A, 0.33f, 0.42f);
        game.Wait(0.8f);
        Assert.Equal(0f, ads.ImageFade.Color.A);
        Assert.Equal(0f, ads.LoadingText.Color.A);
    }

    [Fact]
    public void The_curtain_rises_with_an_interstitial_and_fades_after_it_closes()
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();
        ads.Pacing.Play();
        game.Host.Step();
        Assert.Equal(1f, ads.ImageFade!.Color.A);
        Assert.True(ads.ImageFade.RaycastTarget);

        game.Tap("AdvertisementsManager/InterstitialCard/Button - Close Ad");
        game.PumpAds();
        // Allows 0.3 seconds before the fade begins, then the same 1.55 seconds that cover it in
        // the test above.
        game.Wait(0.3f + 1.55f);
        Assert.Equal(0f, ads.ImageFade.Color.A);
        // The curtain must stop taking touches once clear, or it would block the screen unseen.
        Assert.False(ads.ImageFade.RaycastTarget);
    }
}
