/*
 * Follows the mini-games hub in and out: which scene a game button loads, where closing leads and
 * which store address opens. Closing goes to the remembered return scene, or to the main room on a
 * fresh install, with an interstitial in between when an ad is ready. A store button has to pass
 * the parental gate before the phone opens the address.
 */
using PetHouse.Game.Parents;
using PetHouse.Game.Tests.Parents;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Shell;

public class MiniGamesHubTests
{
    [Fact]
    public void The_hub_entered_from_the_bedroom_returns_there_after_a_mini_game()
    {
        using var game = new TestGame();
        game.EnsureAds();
        game.Load(SceneNames.BedRoom);
        // Must run while the bedroom is still loaded, since the current scene is the one stored;
        // the trip through Tiles must not replace it.
        ReturnScene.RememberCurrent(game.World);
        game.Load(SceneNames.MiniGames);
        game.Tap("MiniGamesCanvas/Button - MiniGame2");
        game.Host.Step();
        Assert.Equal(SceneNames.Tiles, game.Scene);

        game.Load(SceneNames.MiniGames);
        game.Tap("MiniGamesCanvas/Button - Close");
        Assert.Equal(["house-interstitial-2"], game.Phone.Ads.Shown);
        Assert.Equal(SceneNames.MiniGames, game.Scene);
        // The ad holds the hub in place; the back key closes it and the step lets the scene change
        // happen.
        game.Back();
        game.Host.Step();
        Assert.Equal(SceneNames.BedRoom, game.Scene);
    }

    [Fact]
    public void On_a_fresh_install_closing_the_hub_goes_to_the_main_room_even_with_no_ad_ready()
    {
        using var game = new TestGame();
        // A fill rate of 0 leaves no ad to show, so the tap changes the scene without anything to
        // close first.
        game.Settings.AdFillRate = 0f;
        game.EnsureAds();
        game.Load(SceneNames.MiniGames);
        Assert.Equal(SceneNames.MiniGames, game.Scene);
        game.Tap("MiniGamesCanvas/Button - Close");
        Assert.Equal(SceneNames.MainRoom, game.Scene);
        Assert.Empty(game.Phone.Ads.Shown);
    }

    [Theory]
    [InlineData(1, "MiniGame1")]
    [InlineData(3, "MiniGame3_MenuScene")]
    [InlineData(4, "MiniGame4")]
    [InlineData(5, "MiniGame5_mainMenu")]
    public void Each_game_button_loads_its_first_scene(int button, string scene)
    {
        using var game = new TestGame();
        game.Load(SceneNames.MiniGames);
        game.Tap($"MiniGamesCanvas/Button - MiniGame{button}");
        game.Host.Step();
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void The_store_buttons_open_the_store_page_and_do_nothing_for_the_app_store()
    {
        using var game = new TestGame();
        game.Load(SceneNames.MiniGames);
        var hub = game.World.FindBehaviour<PetHouse.Game.Shell.MiniGames>()!;
        hub.On_Button_OpenApp("com.example.app");
        game.PassGateAndOpen();
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.app", game.Phone.Addresses.LastOpened);
        hub.Store = PetHouse.Game.Shell.MiniGames.SelectStore.Amazon_Store;
        hub.On_Button_OpenApp("com.example.app");
        game.PassGateAndOpen();
        Assert.Equal("https://www.amazon.com/gp/mas/dl/android?p=com.example.app", game.Phone.Addresses.LastOpened);
        hub.Store = PetHouse.Game.Shell.MiniGames.SelectStore.App_Store;
        hub.On_Button_OpenApp("com.example.app");
        game.Host.Step();
        Assert.False(ParentalGate.IsOpen(game.World));
        // Still 2, the Play and Amazon addresses from above: the App_Store choice added none.
        Assert.Equal(2, game.Phone.Addresses.Opened.Count);
    }
}
