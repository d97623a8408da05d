/*
 * Plays the game through a TestGame up to the points where interstitial and rewarded cards appear,
 * then closes or follows them and checks the scene, the run and the coins left behind. The
 * interstitial tests begin from a finished shooter run or ask the ads' pacing for a card directly.
 * Rewards and closings are handed over by PumpAds, so a test decides when the game hears of them
 * by choosing when to call it.
 */
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.House;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Ads;

/// <summary>The cards that stand in for ads, over the scenes that show them.</summary>
public class AdCardTests
{
    /// <summary>
    /// Path of the open card, also used as the prefix for its title and buttons. Finding nothing
    /// here is how the tests tell that the card is closed.
    /// </summary>
    private const string Card = "AdvertisementsManager/InterstitialCard";

    /// <summary>
    /// Plays one shooter run to its end and returns the game, which the caller must dispose. The
    /// seed is fixed to keep the run repeatable, and the closing assertion stops a test early if
    /// eight arrivals no longer end the run.
    /// </summary>
    private static TestGame ShooterAtGameOver()
    {
        var game = new TestGame(randomSeed: 7);
        game.Prefs.SetInt(Constants.MY_COINS, 100);
        game.EnsureAds();
        game.Load(SceneNames.Shooter);
        game.Tap("Button - Continue");
        game.Tap("Button - Play");
        game.Wait(4f);
        for (var i = 0; i < 8; i++) ShooterCamera.BlobArrived(game.World, fromSpider: false);
        game.Host.Step();
        Assert.True(Showing(game, "GameOverPanel"));
        return game;
    }

    /// <summary>
    /// A missing object and an inactive one both count as not showing.
    /// </summary>
    private static bool Showing(TestGame game, string name) => game.World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Copies the positions out as values, so a list taken earlier still tells where the bugs were
    /// after they move or vanish.
    /// </summary>
    private static List<System.Numerics.Vector3> Bugs(TestGame game)
    {
        var bugs = new List<SceneObject>();
        game.World.FindAllWithTag("Enemy", bugs);
        return bugs.Select(b => b.Transform.Position).ToList();
    }

    [Fact]
    public void Again_under_a_card_starts_nothing_until_the_back_key_closes_the_card_then_the_new_run_starts_in_the_shooter()
    {
        using var game = ShooterAtGameOver();
        var bugs = Bugs(game);

        game.Tap("Button - Again");
        Assert.NotNull(game.World.Find(Card));
        // The clock is noted with the card already open. Three seconds of waiting must add nothing
        // to it, which together with the unmoved bugs shows that the game stands still.
        var spent = game.World.Time.GameSeconds;
        game.Wait(3f);
        Assert.True(Showing(game, "GameOverPanel"));
        Assert.Equal(bugs, Bugs(game));
        Assert.Equal(spent, game.World.Time.GameSeconds);

        // Closing the card releases the step that Again had asked for, so the new run starts
        // without a second tap.
        game.Back();
        Assert.Null(game.World.Find(Card));
        Assert.Equal(SceneNames.Shooter, game.Scene);
        Assert.False(Showing(game, "GameOverPanel"));
        Assert.False(Showing(game, "PausePanel"));
        Assert.True(Showing(game, "PauseBtn"));
        // Positions are compared exactly, so one bug left over from the old run would show up
        // here.
        Assert.Empty(Bugs(game).Intersect(bugs));
    }

    [Fact]
    public void The_card_offers_another_place_of_the_house_and_its_button_goes_there_instead_of_the_next_step()
    {
        using var game = ShooterAtGameOver();
        game.Tap("Button - Again");
        var title = game.Object(Card + "/Title").GetBehaviour<Text>()!.Value;
        // Turns the title on the card back into a scene. The result is null for a title outside
        // the mini-game catalogue, so the next assertion also requires this card to offer a
        // mini-game.
        var offered = MiniGameCatalogue.All.FirstOrDefault(g => g.Title == title)?.Scene;
        Assert.NotNull(offered);
        Assert.NotEqual(SceneNames.Shooter, offered);

        game.Tap(Card + "/Button - Go");
        game.Host.Step(2);
        Assert.Equal(offered, game.Scene);
        Assert.Null(game.World.Find(Card));
        // Leaving through the card must also undo the standstill, or the offered scene would open
        // frozen.
        Assert.False(game.World.Hold.IsHeld);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Cards_offer_the_rooms_the_child_owns_but_never_a_room_still_for_sale()
    {
        using var game = new TestGame();
        var ads = game.EnsureAds();
        var offered = new HashSet<string>();
        // Each round opens one card, notes its title and closes it, with a pump and a step to
        // finish the closing before the next request. Twelve rounds leave room for the offers to
        // come round, and the set absorbs repeats.
        for (var i = 0; i < 12; i++)
        {
            ads.Pacing.Play();
            game.Host.Step();
            offered.Add(game.Object(Card + "/Title").GetBehaviour<Text>()!.Value);
            game.Back();
            game.PumpAds();
            game.Host.Step();
        }
        Assert.Contains("Bedroom", offered);
        Assert.Contains("Tap Tiles", offered);
        Assert.DoesNotContain("Gym", offered);
        Assert.DoesNotContain("Playground", offered);
    }

    [Fact]
    public void The_back_key_on_the_rewarded_video_closes_it_unpaid_and_the_free_coins_screen_stays()
    {
        using var game = new TestGame();
        game.Prefs.SetInt(Constants.MY_COINS, 100);
        game.EnsureAds();
        game.Load(SceneNames.MainRoom);
        game.Tap("OtherButtons/Button - Coins");
        game.Host.Step();
        game.Tap("Button - Watch Video");
        Assert.NotNull(game.World.Find("RewardedVideoCard"));

        game.Back();
        game.PumpAds();
        // Waits and pumps again after the closing, so that a payment arriving late would still be
        // caught by the balance check.
        game.Wait(6f);
        game.PumpAds();
        game.Host.Step();
        Assert.Null(game.World.Find("RewardedVideoCard"));
        Assert.Equal(SceneNames.FreeCoins, game.Scene);
        Assert.Equal(100, CoinWallet.Read(game.Prefs));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_child_went_back_to_the_room_shows_in_the_rooms_balance()
    {
        using var game = new TestGame();
        game.Prefs.SetInt(Constants.MY_COINS, 100);
        game.Settings.RewardedVideoSeconds = 1f;
        game.EnsureAds();
        game.Load(SceneNames.BedRoom);
        game.Tap("OtherButtons/Button - Coins");
        game.Host.Step();
        game.Tap("Button - Watch Video");
        // The video lasts one second here, so it has ended by now, but its reward stays
        // undelivered until PumpAds is called back in the room.
        game.Wait(1.2f);
        game.Tap("Button - Back");
        game.Host.Step();
        Assert.Equal(SceneNames.BedRoom, game.Scene);
        var balance = game.World.FindBehaviour<RoomShop>()!.MoneyText!;
        Assert.Equal("100", balance.Value);

        game.PumpAds();
        game.Host.Step();
        // The label is the one read at 100 before the pump, so the open room has to refresh it for
        // the 50 coins without being loaded again.
        Assert.Equal("150", balance.Value);
    }

    [Fact]
    public void More_ways_leads_back_to_the_video_and_the_games_by_its_button_and_by_the_back_key()
    {
        using var game = new TestGame();
        game.EnsureAds();
        game.Load(SceneNames.MainRoom);
        game.Tap("OtherButtons/Button - Coins");
        game.Host.Step();
        // The second round starts from the offers that the first brought back, so each way of
        // returning has to restore the screen fully.
        foreach (var back in new Action[] { () => game.Tap("Button - Back To Offers"), game.Back })
        {
            game.Tap("Button - More Ways");
            Assert.True(Showing(game, "WaysToEarnPanel"));
            Assert.False(Showing(game, "Button - Watch Video"));
            back();
            Assert.True(Showing(game, "Button - Watch Video"));
            Assert.True(Showing(game, "Button - Mini Games"));
            Assert.Equal(SceneNames.FreeCoins, game.Scene);
        }
    }
}
