using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Development.SaveStress;

/// <summary>
/// A development tool for the crash test: each press credits coins or buys an item through the coin
/// wallet and saves at once. Every save keeps one rule that a reader can check after a crash:
/// "MyCoins" = 100 + 50 x "StressCredits" - 10 x "StressPurchases", with one "StressItem" key per purchase.
/// </summary>
public sealed class SaveStressButtons : Behaviour
{
    public const string Credits = "StressCredits";
    public const string Purchases = "StressPurchases";
    public const string ItemPrefix = "StressItem";
    public const int StartCoins = 100;
    public const int Credit = 50;
    public const int Price = 10;

    /// <summary>Runs once before the first frame: the first run starts the wallet and both counters in one save.</summary>
    protected override void OnStart()
    {
        if (Prefs.HasKey(Constants.MY_COINS)) return;
        Prefs.SetInt(Constants.MY_COINS, StartCoins);
        Prefs.SetInt(Credits, 0);
        Prefs.SetInt(Purchases, 0);
        Prefs.Save();
    }

    /// <summary>Counts the credit first, so that the wallet's own forced save writes both together.</summary>
    public void CreditCoins()
    {
        Prefs.SetInt(Credits, Prefs.GetInt(Credits) + 1);
        CoinWallet.Credit(Prefs, Credit);
    }

    public void BuyItem()
    {
        var bought = Prefs.GetInt(Purchases);
        if (!CoinWallet.TryPurchase(Prefs, Price, ItemPrefix + bought)) return;
        Prefs.SetInt(Purchases, bought + 1);
        Prefs.Save();
    }
}
