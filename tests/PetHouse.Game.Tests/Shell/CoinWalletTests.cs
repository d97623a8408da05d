/*
 * Pins down how coins are earned, spent, shown and saved. The balance lives in the preferences
 * under one key, and a missing key means there is no wallet, which crediting and display treat
 * differently. The arithmetic tests need no store, others use a fresh one from Store, and one runs
 * two games over the same save folder.
 */
using PetHouse.Engine;
using PetHouse.Game.House;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Shell;

public class CoinWalletTests
{
    private static PreferencesStore Store() => new(new Log(() => 0));

    /// <summary>
    /// The remainder is dropped: 23 by 12 leaves 11 over and still pays 1 coin.
    /// </summary>
    [Theory]
    [InlineData(11, 12, 0)]
    [InlineData(12, 12, 1)]
    [InlineData(23, 12, 1)]
    [InlineData(99, 100, 0)]
    [InlineData(100, 100, 1)]
    [InlineData(250, 100, 2)]
    public void Score_credits_are_whole_divisions(int score, int divisor, int coins) =>
        Assert.Equal(coins, CoinWallet.CoinsForScore(score, divisor));

    /// <summary>
    /// Rounding halves upwards would break the scores 4 and 20, but 12 would still give 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]   // 0.625
    [InlineData(2, 1)]   // 1.25
    [InlineData(4, 2)]   // 2.5 goes to the even 2
    [InlineData(12, 8)]  // 7.5 goes to the even 8
    [InlineData(20, 12)] // 12.5 goes to the even 12
    [InlineData(0, 0)]
    public void Math_runner_divides_by_1_6_and_rounds_halves_to_even(int score, int coins) =>
        Assert.Equal(coins, CoinWallet.MathRunnerCoins(score));

    [Fact]
    public void A_mini_game_credit_needs_an_existing_wallet()
    {
        var prefs = Store();
        // A refused credit must not create the wallet as a side effect.
        Assert.False(CoinWallet.CreditMiniGame(prefs, 5));
        Assert.False(prefs.HasKey(Constants.MY_COINS));

        prefs.SetInt(Constants.MY_COINS, 100);
        Assert.True(CoinWallet.CreditMiniGame(prefs, 5));
        Assert.Equal(105, CoinWallet.Read(prefs));
        // Nothing is left pending, so the credit has already saved itself.
        Assert.False(prefs.HasPendingWrites);
    }

    [Fact]
    public void A_purchase_with_exactly_the_price_leaves_zero_and_one_coin_less_is_refused()
    {
        var prefs = Store();
        prefs.SetInt(Constants.MY_COINS, 999);
        // A refusal leaves both the balance and the ownership untouched.
        Assert.False(CoinWallet.TryPurchase(prefs, 1000, SceneNames.Gym));
        Assert.Equal(999, CoinWallet.Read(prefs));
        Assert.False(CoinWallet.Owns(prefs, SceneNames.Gym));

        prefs.SetInt(Constants.MY_COINS, 1000);
        Assert.True(CoinWallet.TryPurchase(prefs, 1000, SceneNames.Gym));
        Assert.Equal(0, CoinWallet.Read(prefs));
        Assert.True(CoinWallet.Owns(prefs, SceneNames.Gym));
    }

    [Fact]
    public void A_purchase_without_a_forced_save_survives_a_normal_exit()
    {
        using var game = new TestGame(saveToDisk: true);
        game.Prefs.SetInt(Constants.MY_COINS, 500);
        game.Prefs.Save();
        Assert.True(CoinWallet.TryPurchase(game.Prefs, 300, HouseInstruments.Get("Drums").OwnershipKey));
        // The purchase is not followed by Save, so shutting down has to write it before the second
        // game reads the folder: 500 less 300 leaves 200.
        game.World.Shutdown();

        using var again = new TestGame(saveFolder: game.SaveFolder);
        Assert.Equal(200, CoinWallet.Read(again.Prefs));
        Assert.True(CoinWallet.Owns(again.Prefs, HouseInstruments.Get("Drums").OwnershipKey));
    }

    [Fact]
    public void The_display_shows_zero_without_a_wallet_and_negative_balances_unchanged()
    {
        var prefs = Store();
        Assert.Equal("0", CoinWallet.Display(prefs));
        // A negative balance is not clamped to zero.
        prefs.SetInt(Constants.MY_COINS, -7);
        Assert.Equal("-7", CoinWallet.Display(prefs));
    }
}
