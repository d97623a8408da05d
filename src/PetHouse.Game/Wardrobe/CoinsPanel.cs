using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.House;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Wardrobe;

/// <summary>
/// A coins panel: shows the balance and, while enabled, tells the house that a coins panel is open. It
/// can switch from its free-coins content to its purchase content.
/// </summary>
public sealed class CoinsPanel(SceneObject freeCoinsPanel, SceneObject purchaseCoinsPanel, Text balance) : Behaviour, ICoinsDisplay
{
    /// <summary>Runs once, before the first frame: this panel becomes the scene's coins panel.</summary>
    protected override void OnStart() => World.SceneServices.Add(this);

    /// <summary>Runs whenever the panel is enabled: it marks itself open and shows the balance.</summary>
    protected override void OnEnabled()
    {
        HouseFlags.Of(World).CoinsPanelOpen = true;
        ShowBalance(CoinWallet.Display(Prefs));
    }

    /// <summary>Runs whenever the panel is disabled (also when its scene goes): it marks itself closed.</summary>
    protected override void OnDisabled() => HouseFlags.Of(World).CoinsPanelOpen = false;

    /// <summary>Redraws the balance; the ad manager calls it when a rewarded video has paid.</summary>
    public void RefreshCoins() => ShowBalance(Prefs.GetInt(Constants.MY_COINS, 0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void OpenPurchasePanel()
    {
        freeCoinsPanel.SetActive(false);
        purchaseCoinsPanel.SetActive(true);
    }

    /// <summary>True while the purchase content stands in place of the free-coins content.</summary>
    public bool ShowsPurchasePanel => purchaseCoinsPanel.ActiveSelf;

    /// <summary>Back from the purchase content to the video and the games.</summary>
    public void OpenFreeCoinsPanel()
    {
        purchaseCoinsPanel.SetActive(false);
        freeCoinsPanel.SetActive(true);
    }

    private void ShowBalance(string text) => balance.Value = text;

    /// <summary>Runs when the panel's object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
