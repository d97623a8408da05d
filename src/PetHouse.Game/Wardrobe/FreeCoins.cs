using PetHouse.Engine;
using PetHouse.Game.Ads;
using PetHouse.Game.House;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Wardrobe;

/// <summary>
/// The free-coins screen: a rewarded video for 50 coins, the way to the mini-game hub, and the way
/// back to the room it was opened from, which loads in the background from the moment the screen opens.
/// </summary>
public sealed class FreeCoins : Behaviour
{
    /// <summary>The background load of the room to return to.</summary>
    public SceneLoad? Loading;

    /// <summary>Runs once, before the first frame: the room the player came from starts loading, held back.</summary>
    protected override void OnStart()
    {
        var room = string.IsNullOrEmpty(LastRoom.Of(World).Scene) ? Shell.SceneNames.MainRoom : LastRoom.Of(World).Scene;
        Loading = Scenes.LoadInBackground(room);
        Loading.AllowActivation = false;
    }

    /// <summary>Every frame: the phone's back key does what the back button does.</summary>
    protected override void OnUpdate()
    {
        if (TakeBackKey()) Back();
    }

    public void WatchAdForCoins() => World.Services.Find<AdvertisementsManager>()?.ShowRewardedVideo();

    /// <summary>The hub returns here: this screen is stored as the return scene (saved) before the hub loads.</summary>
    public void OpenMiniGames()
    {
        ReturnScene.RememberCurrent(World);
        Scenes.Load(Shell.SceneNames.MiniGames);
    }

    /// <summary>Back one step: from the ways to earn coins to the video and the games, else to the preloaded room once its load completes.</summary>
    public void Back()
    {
        if (World.SceneServices.Find<CoinsPanel>() is { ShowsPurchasePanel: true } coins)
        {
            coins.OpenFreeCoinsPanel();
            return;
        }
        if (Loading is not null) Loading.AllowActivation = true;
    }

    public void RefreshCoinsCount() => World.SceneServices.Find<CoinsPanel>()?.RefreshCoins();
}
