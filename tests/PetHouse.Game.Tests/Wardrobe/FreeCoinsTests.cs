/*
 * Follows the player into the free coins scene and out again, and checks the balance shown there
 * against the wallet stored under "MyCoins". InRoom prepares the wallet and the ads before it
 * loads a room, and OpenFreeCoins enters from that room, which gives the back button a place to
 * return to. Scene changes are checked after a step, and ad results take effect after PumpAds, so
 * the order of these calls matters.
 */
using PetHouse.Engine.Ui;
using PetHouse.Game.House;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.Tests.Wardrobe;

public class FreeCoinsTests
{
    /// <summary>
    /// Reads the text on screen and not the stored number, so a panel that was not refreshed is
    /// noticed.
    /// </summary>
    private static string Balance(TestGame game) => game.Object("CoinsPanel/Money/Novci").GetBehaviour<Text>()!.Value;

    /// <summary>
    /// Passing null leaves the wallet key out altogether, which is a different case from a stored
    /// 0.
    /// </summary>
    private static TestGame InRoom(string room, int? coins = 100)
    {
        var game = new TestGame();
        if (coins is { } c) game.Prefs.SetInt("MyCoins", c);
        game.EnsureAds();
        game.Load(room);
        return game;
    }

    private static void OpenFreeCoins(TestGame game)
    {
        game.Tap("OtherButtons/Button - Coins");
        game.Host.Step();
        Assert.Equal("FreeCoinsScene", game.Scene);
    }

    [Fact]
    public void Free_coins_opened_in_the_gym_goes_back_to_the_gym_and_marks_a_coins_panel_open_meanwhile()
    {
        using var game = InRoom("Gym");
        OpenFreeCoins(game);
        Assert.True(HouseFlags.Of(game.World).CoinsPanelOpen);
        Assert.Equal("100", Balance(game));

        game.Tap("Button - Back");
        game.Host.Step();
        Assert.Equal("Gym", game.Scene);
        Assert.False(HouseFlags.Of(game.World).CoinsPanelOpen);
    }

    [Fact]
    public void From_free_coins_to_the_hub_and_back_the_back_button_still_reaches_the_room()
    {
        using var game = InRoom("BathRoom");
        OpenFreeCoins(game);
        game.Tap("Button - Mini Games");
        game.Host.Step();
        Assert.Equal("MiniGamesScene", game.Scene);
        // This key now names the free coins scene and no longer the bathroom, yet the back button
        // must still find the bathroom at the end.
        Assert.Equal("FreeCoinsScene", game.Prefs.GetString("previousLoadedLevel"));
        Assert.False(game.Prefs.HasPendingWrites);

        game.Tap("Button - Close");
        game.PumpAds();
        game.Host.Step(2);
        // The first close brings up an ad and the hub stays; closing the ad is what leads back to
        // free coins.
        Assert.Equal("MiniGamesScene", game.Scene);
        game.Tap("Button - Close Ad");
        game.PumpAds();
        game.Host.Step(2);
        Assert.Equal("FreeCoinsScene", game.Scene);
        game.Wait(2f);
        game.Tap("Button - Back");
        game.Host.Step();
        Assert.Equal("BathRoom", game.Scene);
    }

    [Fact]
    public void With_no_room_to_return_to_the_back_button_and_back_key_go_to_the_main_room()
    {
        using var game = new TestGame();
        // Loaded as the first scene, so no room has been visited that could be returned to.
        game.Load("FreeCoinsScene");
        game.Back();
        game.Host.Step();
        Assert.Equal("MainRoom", game.Scene);
    }

    [Fact]
    public void A_watched_video_raises_the_shown_balance_by_50_in_the_frame_it_pays()
    {
        using var game = InRoom("MainRoom", coins: 120);
        game.Settings.RewardedVideoSeconds = 1f;
        OpenFreeCoins(game);
        game.Tap("Button - Watch Video");
        game.Wait(1.1f);
        // The video has run its 1 s, but the reward is paid when the ads are pumped, so the
        // balance still stands at 120.
        Assert.Equal("120", Balance(game));

        game.PumpAds();
        game.Host.Step();
        Assert.Equal("170", Balance(game));
        Assert.Equal(170, game.Prefs.GetInt("MyCoins"));
    }

    [Fact]
    public void With_no_wallet_every_balance_shows_0_and_more_ways_swaps_the_offers_for_the_list()
    {
        using var game = InRoom("MainRoom", coins: null);
        OpenFreeCoins(game);
        Assert.Equal("0", Balance(game));
        // An explicit refresh without a stored wallet must also give 0, not just the first
        // display.
        game.World.SceneServices.Get<CoinsPanel>().RefreshCoins();
        Assert.Equal("0", Balance(game));

        game.Tap("Button - More Ways");
        Assert.Null(game.World.Find("FreeCoinsPanel"));
        Assert.NotNull(game.World.Find("WaysToEarnPanel"));
    }

    [Fact]
    public void The_coin_tool_fills_the_wallet_adds_a_hundred_and_opens_the_chooser()
    {
        using var game = new TestGame();
        game.Load("DevCoins");
        // No coins were stored beforehand, so the 10000 comes from loading the scene itself.
        Assert.Equal(10000, game.Prefs.GetInt("MyCoins"));
        Assert.Equal("10000", game.Object("Balance").GetBehaviour<Text>()!.Value);
        game.Tap("Button - Add 100");
        Assert.Equal(10100, game.Prefs.GetInt("MyCoins"));
        game.Tap("Button - Skins");
        game.Host.Step();
        Assert.Equal("Texture", game.Scene);
        // The tool's scene is noted as the previous one, just as free coins is when the hub is
        // opened from it.
        Assert.Equal("DevCoins", game.Prefs.GetString("previousLoadedLevel"));
    }
}
