using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>
/// The coin balance, one int under "MyCoins". There is no cached copy: each helper reads the store and
/// writes the new balance straight back, so every caller sees the same balance.
/// </summary>
public static class CoinWallet
{
    /// <summary>The balance; 0 when the key is absent.</summary>
    public static int Read(PreferencesStore prefs) => prefs.GetInt(Constants.MY_COINS);

    public static bool Exists(PreferencesStore prefs) => prefs.HasKey(Constants.MY_COINS);

    /// <summary>Adds coins (a missing key counts as 0) and forces a save at once.</summary>
    public static void Credit(PreferencesStore prefs, int amount)
    {
        prefs.SetInt(Constants.MY_COINS, Add(Read(prefs), amount));
        prefs.Save();
    }

    /// <summary>Adds coins without a forced save (the testing buttons).</summary>
    public static void CreditUnsaved(PreferencesStore prefs, int amount) =>
        prefs.SetInt(Constants.MY_COINS, Add(Read(prefs), amount));

    /// <summary>
    /// A mini-game's end-of-run credit: made only when the wallet already exists, then saved at once.
    /// Returns whether the credit was made.
    /// </summary>
    public static bool CreditMiniGame(PreferencesStore prefs, int coins)
    {
        if (!Exists(prefs)) return false;
        Credit(prefs, coins);
        return true;
    }

    /// <summary>A balance plus a credit, held at <see cref="int.MaxValue"/> instead of wrapping round to a debt.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>Coins for a score paid per whole <paramref name="divisor"/> points (12 or 100).</summary>
    public static int CoinsForScore(int score, int divisor) => score / divisor;

    /// <summary>The math runner's coins: score / 1.6 in single precision, halves to the even neighbour.</summary>
    public static int MathRunnerCoins(int score) => (int)MathF.Round(score / 1.6f, MidpointRounding.ToEven);

    /// <summary>
    /// Buys an item: with enough coins the price is taken and the ownership key written as 1; with too few
    /// nothing is written. No forced save.
    /// </summary>
    public static bool TryPurchase(PreferencesStore prefs, int price, string ownershipKey)
    {
        var balance = Read(prefs);
        if (balance < price) return false;
        prefs.SetInt(Constants.MY_COINS, balance - price);
        prefs.SetInt(ownershipKey, 1);
        return true;
    }

    /// <summary>Only the presence of an ownership key counts, never its value.</summary>
    public static bool Owns(PreferencesStore prefs, string ownershipKey) => prefs.HasKey(ownershipKey);

    /// <summary>The balance as shown: a plain decimal integer, "0" when the key is absent.</summary>
    public static string Display(PreferencesStore prefs) =>
        Exists(prefs) ? Read(prefs).ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
}
