using PetHouse.Game.Shell;

namespace PetHouse.Game.Ads;

/// <summary>The mobile-ads network's banner: loaded hidden, shown only on the mini-game hub and the free-coins screen.</summary>
public sealed class AdBanner(MobileAds mobileAds, string bannerId)
{
    /// <summary>The banner view once requested.</summary>
    public BannerView? View { get; private set; }

    public void Request()
    {
        var view = mobileAds.CreateBanner(bannerId, AdSize.SmartBanner, AdPosition.BottomRight);
        View = view;
        view.OnAdLoaded += (_, _) => view.Hide();
        view.OnAdFailedToLoad += (_, _) => { };
        view.LoadAd(AdRequest.Default);
        view.Hide();
    }

    public void Show() => View?.Show();

    public void Hide() => View?.Hide();

    /// <summary>A scene has loaded: the banner shows on the hub and the free-coins screen and hides everywhere else.</summary>
    public void FollowScene(string sceneName)
    {
        if (sceneName == SceneNames.MiniGames || sceneName == SceneNames.FreeCoins) Show();
        else Hide();
    }
}
