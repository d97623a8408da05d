using PetHouse.Engine;
using PetHouse.Game.Ads;
using PetHouse.Game.Parents;

namespace PetHouse.Game.Shell;

/// <summary>
/// The mini-game hub: five mini-game buttons, buttons that open other apps' store pages, and a close
/// button that returns to the scene the hub was entered from, which it loads in the background at start.
/// </summary>
public sealed class MiniGames : Behaviour
{
    public enum SelectStore { Google_Play = 0, Amazon_Store = 1, App_Store = 2 }

    public SelectStore Store = SelectStore.Google_Play;

    /// <summary>The background load of the return scene.</summary>
    public SceneLoad? Loading;

    /// <summary>Runs once before the first frame: portrait, and the return scene starts loading with its activation held back.</summary>
    protected override void OnStart()
    {
        Screen.SetOrientation(ScreenOrientation.Portrait);
        Loading = Scenes.LoadInBackground(ReturnScene.Read(Prefs));
        Loading.AllowActivation = false;
    }

    public void OpenShooter() => Scenes.Load(Shell.SceneNames.Shooter);
    public void OpenTiles() => Scenes.Load(Shell.SceneNames.Tiles);
    public void OpenMathRunner() => Scenes.Load(Shell.SceneNames.MathRunner);
    public void OpenJumper() => Scenes.Load(Shell.SceneNames.Jumper);
    public void OpenRunner() => Scenes.Load(Shell.SceneNames.Runner);

    public void On_Button_OpenApp(string gameID)
    {
        var settings = World.Phone.Settings;
        // A store page leaves the game: a grown-up answers the gate and then taps again to open it.
        if (Store == SelectStore.Google_Play) ParentalGate.AskToOpen(World, settings.StoreUrl + "/store/apps/details?id=" + gameID);
        else if (Store == SelectStore.Amazon_Store) ParentalGate.AskToOpen(World, settings.AmazonStoreUrl + "/gp/mas/dl/android?p=" + gameID);
    }

    /// <summary>The leaving interstitial, then, once its card is closed, the preloaded return scene replaces the hub.</summary>
    public void Close()
    {
        World.Services.Find<AdvertisementsManager>()?.Pacing.MiniGamesExit();
        AdvertisementsManager.WhenNoCard(World, () =>
        {
            if (Loading is not null) Loading.AllowActivation = true;
        });
    }
}
