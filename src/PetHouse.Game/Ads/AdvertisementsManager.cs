using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Ads;

/// <summary>
/// All paid advertising: the banner, five interstitial slots and a rewarded video of the mobile-ads
/// network, one interstitial and one rewarded video of the mediation network, the curtain raised while
/// an interstitial opens, and the per-mini-game counters that pace interstitials. Its object lives for
/// the whole run. Network events arrive on another thread: their handlers only set flags and request
/// ads again; the frame update pays rewards and fades the curtain.
/// </summary>
public sealed partial class AdvertisementsManager : Behaviour
{
    public const int REWARD_COINS = 50;

    /// <summary>The live manager.</summary>

    /// <summary>The curtain: a full-screen image on the manager's own object.</summary>
    public Image? ImageFade;

    /// <summary>The loading text shown on the curtain.</summary>
    public Text? LoadingText;

    public string AdNetworkAppID = "";
    public string AdNetworkBannerID = "";
    public string AdNetworkInterstitialID_1 = "";
    public string AdNetworkInterstitialID_2 = "";
    public string AdNetworkInterstitialID_3 = "";
    public string AdNetworkInterstitialID_4 = "";
    public string AdNetworkInterstitialID_5 = "";
    public string AdNetworkRewardedVideoID_1 = "";
    public string MediationAppKey = "";

    public readonly string AdCounterKey1 = "adcounterPlayerprefsForMiniGame1";
    public readonly string AdCounterKey2 = "adcounterPlayerprefsForMiniGame2";
    public readonly string AdCounterKey3 = "adcounterPlayerprefsForMiniGame3";
    public readonly string AdCounterKey4 = "adcounterPlayerprefsForMiniGame4";
    public readonly string AdCounterKey5 = "adcounterPlayerprefsForMiniGame5";

    private readonly InterstitialAd?[] slots = new InterstitialAd?[5];
    private RewardBasedVideoAd? rewardBasedVideo;
    private BannerView? bannerView;
    private volatile bool isAdNetworkInterstitialClosed;
    private volatile bool isMediationInterstitialClosed;
    private volatile bool shouldRewardUser;
    private bool AdNetworkRewardBasedEventHandlersSet;
    private bool curtainCatchesTaps;

    private MobileAds MobileAds => World.Phone.Ads.MobileAds;
    private MediationAds Mediation => World.Phone.Ads.Mediation;

    /// <summary>The banner view once requested, for the game's banner strip.</summary>
    public BannerView? Banner => bannerView;

    /// <summary>Runs once before the first frame: sets up both networks, requests every ad and starts the cross promotion.</summary>
    protected override void OnStart()
    {
        World.Services.Add(this);
        World.KeepAcrossScenes(SceneObject);
        MobileAds.Initialize(AdNetworkAppID);
        for (var n = 1; n <= 5; n++) RequestAdNetworkInterstitial(n);
        RequestAdNetworkReward_1();
        RequestAdNetworkBanner();
        Mediation.Init(MediationAppKey);
        RequestMediationInterstitial_1();
        RequestMediationReward_1();
        FadeCurtain(0f, 0f, 0f, true);
        InitializeCrossPromotion();
    }

    /// <summary>Runs each time the manager is enabled: listens for finished scene loads.</summary>
    protected override void OnEnabled() => Scenes.SceneLoaded += OnLevelFinishedLoading;

    /// <summary>Runs when the manager is disabled: stops listening for scene loads.</summary>
    protected override void OnDisabled() => Scenes.SceneLoaded -= OnLevelFinishedLoading;

    /// <summary>Runs when the manager's object is destroyed: the world's games no longer reach it.</summary>
    protected override void OnDestroyed() => World.Services.Remove(this);

    /// <summary>Every frame: pays a reward that was earned and starts the curtain fade after a closed interstitial.</summary>
    protected override void OnUpdate()
    {
        if (shouldRewardUser)
        {
            Reward();
            shouldRewardUser = false;
        }
        if (isAdNetworkInterstitialClosed)
        {
            isAdNetworkInterstitialClosed = false;
            StartSequence(nameof(DelayedFadeOut));
        }
        if (isMediationInterstitialClosed)
        {
            isMediationInterstitialClosed = false;
            StartSequence(nameof(DelayedFadeOut));
        }
        if (ImageFade is not null) ImageFade.RaycastTarget = curtainCatchesTaps && ImageFade.Color.A > 0.01f;
    }

    // ---- the callers' operations ----

    /// <summary>The play button's interstitial: slot 1, else the mediation interstitial.</summary>
    public void ShowPlayInterstitial() => ShowSlotElseMediation(1);

    /// <summary>Leaving the mini-game hub: slot 2, else the mediation interstitial.</summary>
    public void ShowMiniGamesExitInterstitial() => ShowSlotElseMediation(2);

    /// <summary>Every third game tries slot 3 first; every other game tries the mediation interstitial.</summary>
    public void ShowMiniGame1Interstitial()
    {
        var p = AdvanceCounter(AdCounterKey1);
        if ((p + 1) % 3 == 0) ShowSlotElseMediation(3);
        else ShowMediationInterstitial_1();
    }

    /// <summary>A cycle of six games: the 2nd and 4th show the mediation interstitial, the 6th slot 4.</summary>
    public void ShowMiniGame2Interstitial() => PaceSixGames(AdCounterKey2, 4);

    /// <summary>As mini-game 2, with slot 5 on the 6th game.</summary>
    public void ShowMiniGame3Interstitial() => PaceSixGames(AdCounterKey3, 5);

    /// <summary>A cycle of six games: the 3rd shows the mediation interstitial, the 6th slot 1.</summary>
    public void ShowMiniGame4Interstitial()
    {
        var p = AdvanceCounter(AdCounterKey4);
        if (p == 2) ShowMediationInterstitial_1();
        else if (p == 5) EndCycle(AdCounterKey4, 1);
    }

    /// <summary>A cycle of eight games: the 3rd and 6th show the mediation interstitial, the 8th slot 2.</summary>
    public void ShowMiniGame5Interstitial()
    {
        var p = AdvanceCounter(AdCounterKey5);
        if (p == 2 || p == 5) ShowMediationInterstitial_1();
        else if (p == 7) EndCycle(AdCounterKey5, 2);
    }

    /// <summary>Shows a rewarded video, the mediation one first; the curtain fade runs in every case.</summary>
    public void ShowRewardedVideo()
    {
        if (!ShowMediationRewardedVideo_1()) ShowAdNetworkRewardedVideo_1();
        StartSequence(nameof(DelayedFadeOut));
    }

    public void ShowAdNetworkBanner() => bannerView?.Show();

    public void HideAdNetworkBanner() => bannerView?.Hide();

    /// <summary>Pays the rewarded-video reward into the wallet, saves, and redraws a live coins display.</summary>
    public void Reward()
    {
        CoinWallet.Credit(Prefs, REWARD_COINS);
        RefreshCoinsCount();
    }

    /// <summary>The live coins display redraws the balance; skipped when none is live.</summary>
    public void RefreshCoinsCount() => World.FindBehaviour<ICoinsDisplay>()?.RefreshCoins();

    /// <summary>Destroys the interstitials that exist, then the banner; nothing requests them again.</summary>
    public void DestroyInterstitials()
    {
        for (var n = 1; n <= 5; n++) DestroyAdNetworkInterstitial(n);
        bannerView?.Destroy();
    }

    /// <summary>Fades the curtain out and stops it from catching taps.</summary>
    public void FadeOut()
    {
        curtainCatchesTaps = false;
        FadeCurtain(0f, 1.55f, 1.0f, true);
    }

    // ---- interstitial slots ----

    public void RequestAdNetworkInterstitial_1() => RequestAdNetworkInterstitial(1);
    public void RequestAdNetworkInterstitial_2() => RequestAdNetworkInterstitial(2);
    public void RequestAdNetworkInterstitial_3() => RequestAdNetworkInterstitial(3);
    public void RequestAdNetworkInterstitial_4() => RequestAdNetworkInterstitial(4);
    public void RequestAdNetworkInterstitial_5() => RequestAdNetworkInterstitial(5);

    public bool ShowAdNetworkInterstitial_1() => ShowAdNetworkInterstitial(1);
    public bool ShowAdNetworkInterstitial_2() => ShowAdNetworkInterstitial(2);
    public bool ShowAdNetworkInterstitial_3() => ShowAdNetworkInterstitial(3);
    public bool ShowAdNetworkInterstitial_4() => ShowAdNetworkInterstitial(4);
    public bool ShowAdNetworkInterstitial_5() => ShowAdNetworkInterstitial(5);

    public void DestroyAdNetworkInterstitial_1() => DestroyAdNetworkInterstitial(1);
    public void DestroyAdNetworkInterstitial_2() => DestroyAdNetworkInterstitial(2);
    public void DestroyAdNetworkInterstitial_3() => DestroyAdNetworkInterstitial(3);
    public void DestroyAdNetworkInterstitial_4() => DestroyAdNetworkInterstitial(4);
    public void DestroyAdNetworkInterstitial_5() => DestroyAdNetworkInterstitial(5);

    private void RequestAdNetworkInterstitial(int slot)
    {
        var ad = MobileAds.CreateInterstitial(InterstitialId(slot));
        Volatile.Write(ref slots[slot - 1], ad);
        ad.OnAdClosed += (_, _) => AdNetworkInterstitialClosed(slot);
        ad.Load(AdRequest.Default);
    }

    private bool ShowAdNetworkInterstitial(int slot)
    {
        var ad = Volatile.Read(ref slots[slot - 1]);
        if (ad is null || !ad.IsLoaded()) return false;
        RaiseCurtain();
        ad.Show();
        return true;
    }

    private void DestroyAdNetworkInterstitial(int slot) => Volatile.Read(ref slots[slot - 1])?.Destroy();

    /// <summary>A slot's ad closed (on the network's thread): flag it, replace the slot's ad and request again.</summary>
    private void AdNetworkInterstitialClosed(int slot)
    {
        isAdNetworkInterstitialClosed = true;
        DestroyAdNetworkInterstitial(slot);
        RequestAdNetworkInterstitial(slot);
    }

    private string InterstitialId(int slot) => slot switch
    {
        1 => AdNetworkInterstitialID_1,
        2 => AdNetworkInterstitialID_2,
        3 => AdNetworkInterstitialID_3,
        4 => AdNetworkInterstitialID_4,
        _ => AdNetworkInterstitialID_5,
    };

    // ---- mediation interstitial ----

    public void RequestMediationInterstitial_1()
    {
        Mediation.LoadInterstitial();
        Mediation.InterstitialAdClosedEvent += InterstitialAdClosedEvent;
    }

    public bool ShowMediationInterstitial_1()
    {
        if (!Mediation.IsInterstitialReady()) return false;
        RaiseCurtain();
        Mediation.ShowInterstitial();
        return true;
    }

    /// <summary>The mediation interstitial closed (on the network's thread).</summary>
    public void InterstitialAdClosedEvent()
    {
        isMediationInterstitialClosed = true;
        RequestMediationInterstitial_1();
    }

    // ---- rewarded videos ----

    public void RequestAdNetworkReward_1()
    {
        rewardBasedVideo ??= MobileAds.RewardBasedVideo;
        rewardBasedVideo.Load(AdRequest.Default, AdNetworkRewardedVideoID_1);
        if (AdNetworkRewardBasedEventHandlersSet) return;
        rewardBasedVideo.OnAdRewarded += (_, _) => shouldRewardUser = true;
        rewardBasedVideo.OnAdClosed += (_, _) => RequestAdNetworkReward_1();
        AdNetworkRewardBasedEventHandlersSet = true;
    }

    public bool ShowAdNetworkRewardedVideo_1()
    {
        if (rewardBasedVideo is null || !rewardBasedVideo.IsLoaded()) return false;
        rewardBasedVideo.Show();
        return true;
    }

    public void RequestMediationReward_1()
    {
        Mediation.RewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        Mediation.RewardedVideoAdClosedEvent += RewardedVideoAdClosedEvent;
    }

    public bool ShowMediationRewardedVideo_1()
    {
        if (!Mediation.IsRewardedVideoAvailable()) return false;
        Mediation.ShowRewardedVideo();
        return true;
    }

    /// <summary>A mediation rewarded view was watched (on the network's thread); the placement is not needed.</summary>
    public void RewardedVideoAdRewardedEvent(MediationPlacement placement) => shouldRewardUser = true;

    public void RewardedVideoAdClosedEvent() => RequestMediationReward_1();

    // ---- banner ----

    public void RequestAdNetworkBanner()
    {
        bannerView = MobileAds.CreateBanner(AdNetworkBannerID, AdSize.SmartBanner, AdPosition.BottomRight);
        bannerView.OnAdLoaded += (_, _) => bannerView.Hide();
        bannerView.OnAdFailedToLoad += (_, _) => { };
        bannerView.LoadAd(AdRequest.Default);
        bannerView.Hide();
    }

    /// <summary>A scene has loaded: the curtain fades in game time, and the banner shows only on the hub and the free-coins screen.</summary>
    public void OnLevelFinishedLoading(string sceneName)
    {
        FadeCurtain(0f, 1.5f, 1.2f, false);
        if (sceneName == Shell.SceneNames.MiniGames || sceneName == Shell.SceneNames.FreeCoins) ShowAdNetworkBanner();
        else HideAdNetworkBanner();
    }

    // ---- curtain and pacing ----

    /// <summary>After a closed interstitial or a rewarded video: 0.3 s of game time, then the curtain fades out.</summary>
    public System.Collections.IEnumerator DelayedFadeOut()
    {
        yield return Wait.Seconds(0.3f);
        FadeCurtain(0f, 1.5f, 1.0f, true);
    }

    private void RaiseCurtain()
    {
        curtainCatchesTaps = true;
        FadeCurtain(1f, 0f, 0f, true);
    }

    private void FadeCurtain(float alpha, float imageSeconds, float textSeconds, bool realTime)
    {
        ImageFade?.CrossFadeAlpha(alpha, imageSeconds, realTime);
        LoadingText?.CrossFadeAlpha(alpha, textSeconds, realTime);
    }

    /// <summary>Reads a pacing counter and stores it one higher at once (no forced save); returns the old count.</summary>
    private int AdvanceCounter(string key)
    {
        var p = Prefs.GetInt(key, 0);
        Prefs.SetInt(key, p + 1);
        return p;
    }

    private void PaceSixGames(string key, int slot)
    {
        var p = AdvanceCounter(key);
        if (p == 1 || p == 3) ShowMediationInterstitial_1();
        else if (p == 5) EndCycle(key, slot);
    }

    private void EndCycle(string key, int slot)
    {
        Prefs.SetInt(key, 0);
        ShowSlotElseMediation(slot);
    }

    private void ShowSlotElseMediation(int slot)
    {
        if (!ShowAdNetworkInterstitial(slot)) ShowMediationInterstitial_1();
    }
}
