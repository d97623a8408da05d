using PetHouse.Engine;
using PetHouse.Game.Shell;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.House;

/// <summary>
/// The room's shop: it offers a room or an instrument through a new confirmation panel, carries out the
/// purchase the panel confirms, and shows the balance on the room's bar.
/// </summary>
public sealed class RoomShop : Behaviour, ICoinsDisplay
{
    public const string PopupResource = "PopupCanvas";

    public required RoomSlots Slots { get; init; }

    /// <summary>The balance on the room's bar, once the bar is made.</summary>
    public Text? MoneyText { get; set; }

    /// <summary>The confirmation panel shown last.</summary>
    public PopupPanel? Popup { get; private set; }

    /// <summary>The purchase tag of the item offered last: the room's scene or the instrument's saved key.</summary>
    public string PendingPurchase { get; set; } = "";

    /// <summary>Runs when the room is built: the house reaches its shop by type.</summary>
    protected override void OnCreated() => World.SceneServices.Add(this);

    /// <summary>Offers an item: a panel with confirm and cancel; its confirm button buys <paramref name="tag"/>.</summary>
    public void Offer(string text, string tag)
    {
        ShowPopup(text, true);
        PendingPurchase = tag;
    }

    /// <summary>Shows a new confirmation panel with the text, with confirm and cancel or with one button.</summary>
    public void ShowPopup(string text, bool twoButtons)
    {
        var canvas = Instantiate(PopupResource);
        Popup = canvas.Transform.Find("PopupPanel")?.SceneObject.GetBehaviour<PopupPanel>();
        if (Popup is null) return;
        Popup.Show(text, twoButtons);
    }

    /// <summary>Carries out the purchase named by <see cref="PendingPurchase"/>; the confirm button of the panel calls it.</summary>
    public void Buy()
    {
        if (Item(PendingPurchase) is not { } item) return;
        var (price, key, name, lockMarker) = item;
        var isRoom = HouseRooms.Find(key) is not null;
        if (!CoinWallet.TryPurchase(Prefs, price, key))
        {
            ShowPopup(isRoom ? "You do not have enough coins to buy the room!" : "You do not have enough coins to buy the " + name + "!", false);
            return;
        }
        ShowPopup(isRoom ? "Room Purchased Successfully..!" : name + " Purchased Successfully..!", false);
        lockMarker?.SetActive(false);
        RefreshCoins();
    }

    /// <summary>The shop's items in the order the purchase tag is compared.</summary>
    private (int Price, string Key, string Name, SceneObject? Lock)? Item(string tag)
    {
        foreach (var slot in Slots.Rooms)
            if (slot.Room.IsForSale && tag == slot.Room.OwnershipKey) return (slot.Room.Price, tag, slot.Room.Scene, slot.Lock);
        foreach (var slot in Slots.Instruments)
            if (tag == slot.Instrument.OwnershipKey) return (slot.Price, tag, slot.Instrument.ShopName, slot.Lock);
        return null;
    }

    /// <summary>Shows the current balance ("0" when the wallet does not exist yet).</summary>
    public void RefreshCoins()
    {
        if (MoneyText is not null) MoneyText.Value = CoinWallet.Display(Prefs);
    }

    /// <summary>Runs when the object is destroyed: its scene no longer reaches it.</summary>
    protected override void OnDestroyed() => World.SceneServices.Remove(this);
}
