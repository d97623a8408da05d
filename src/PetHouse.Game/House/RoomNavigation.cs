using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.House;

/// <summary>
/// The ways out of a room: to another room through the fader (or its offer in the shop while it is for
/// sale), to the title by the back button or the phone's back key, to the mini-games and to the free coins.
/// </summary>
public sealed class RoomNavigation : Behaviour
{
    public required RoomShop Shop { get; init; }
    public required PetController Controller { get; init; }
    public required ScreenFader Fader { get; init; }

    private bool PanelOpen => HouseFlags.Of(World).PanelOpen;

    /// <summary>Every frame: the phone's back key leaves for the title unless a panel is open.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) Back();
    }

    /// <summary>A room's button: goes to the room, or offers it in the shop while it is for sale and not bought.</summary>
    public void Visit(HouseRoom room)
    {
        if (!room.IsForSale || CoinWallet.Owns(Prefs, room.OwnershipKey))
        {
            MoveTo(room.Scene);
            return;
        }
        if (PanelOpen) return;
        Shop.Offer("Do you want to buy the " + room.ShopName + " for " + room.Price + " coins?", room.OwnershipKey);
    }

    private void MoveTo(string scene)
    {
        if (PanelOpen) return;
        StartSequence(Fader.FadeToNewScene(scene));
        Controller.SuspendActions = false;
    }

    /// <summary>The back button and the back key: straight to the title, without the fader.</summary>
    public void Back()
    {
        if (PanelOpen) return;
        Scenes.Load(SceneNames.Title);
    }

    public void ShowMiniGames()
    {
        LastRoom.Of(World).Scene = Scenes.ActiveSceneName;
        Scenes.Load(SceneNames.MiniGames);
        Prefs.SetString(SceneNames.PreviousLevelKey, LastRoom.Of(World).Scene);
        Prefs.Save();
    }

    public void ShowCoinsPanel()
    {
        LastRoom.Of(World).Scene = Scenes.ActiveSceneName;
        Scenes.Load(SceneNames.FreeCoins);
    }
}
