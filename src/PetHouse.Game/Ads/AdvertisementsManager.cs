using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Ads;

/// <summary>
/// All paid advertising, on one object that lives for the whole run: it starts both networks and puts
/// together the banner, the interstitials and their pacing, the rewarded videos, the curtain raised
/// while an interstitial opens, and the cross promotion. Network events arrive on another thread: the
/// parts only note them there, and this frame update pays rewards and fades the curtain.
/// </summary>
public sealed class AdvertisementsManager : Behaviour
{
    /// <summary>The curtain: a full-screen image on the manager's own object.</summary>
    public Image? ImageFade;

    /// <summary>The loading text shown on the curtain.</summary>
    public Text? LoadingText;

    /// <summary>The networks' ids, from the settings file.</summary>
    public required AdSettings Settings { get; init; }

    private AdCurtain curtain = null!;

    public AdBanner Banner { get; private set; } = null!;
    public InterstitialAds Interstitials { get; private set; } = null!;
    public InterstitialPacing Pacing { get; private set; } = null!;
    public RewardedVideos RewardedVideos { get; private set; } = null!;
    public CrossPromotion CrossPromotion { get; private set; } = null!;

    private MobileAds MobileAds => World.Phone.Ads.MobileAds;
    private MediationAds Mediation => World.Phone.Ads.Mediation;

    /// <summary>Runs when the manager is added: makes its parts.</summary>
    protected override void OnCreated()
    {
        curtain = new AdCurtain(ImageFade, LoadingText);
        Banner = new AdBanner(MobileAds, Settings.BannerId);
        Interstitials = new InterstitialAds(MobileAds, Mediation, Settings.InterstitialIds, curtain);
        Pacing = new InterstitialPacing(Prefs, Interstitials);
        RewardedVideos = new RewardedVideos(MobileAds, Mediation, Settings.RewardedVideoId);
        CrossPromotion = new CrossPromotion(this, Settings.CatalogueUrl, Settings.BackupCatalogueUrl);
    }

    /// <summary>Runs once before the first frame: sets up both networks, requests every ad and starts the cross promotion.</summary>
    protected override void OnStart()
    {
        World.Services.Add(this);
        World.KeepAcrossScenes(SceneObject);
        MobileAds.Initialize(Settings.AppId);
        Interstitials.RequestSlots();
        RewardedVideos.RequestNetworkVideo();
        Banner.Request();
        Mediation.Init(Settings.MediationAppKey);
        Interstitials.RequestMediation();
        RewardedVideos.ListenToMediation();
        curtain.Fade(0f, 0f, 0f, realTime: true);
        CrossPromotion.Start();
    }

    /// <summary>Runs each time the manager is enabled: listens for finished scene loads.</summary>
    protected override void OnEnabled() => Scenes.SceneLoaded += OnSceneLoaded;

    /// <summary>Runs when the manager is disabled: stops listening for scene loads.</summary>
    protected override void OnDisabled() => Scenes.SceneLoaded -= OnSceneLoaded;

    /// <summary>Runs when the manager's object is destroyed: the world's games no longer reach it.</summary>
    protected override void OnDestroyed() => World.Services.Remove(this);

    /// <summary>Every frame: pays a reward that was earned and starts the curtain fade after each closed interstitial.</summary>
    protected override void OnUpdate()
    {
        if (RewardedVideos.TakeReward()) PayReward();
        for (var closed = Interstitials.TakeClosed(); closed > 0; closed--) StartSequence(nameof(DelayedFadeOut));
        curtain.UpdateTapCatching();
    }

    /// <summary>Shows a rewarded video, the mediation one first; the curtain fade runs in every case.</summary>
    public void ShowRewardedVideo()
    {
        RewardedVideos.Show();
        StartSequence(nameof(DelayedFadeOut));
    }

    /// <summary>
    /// Runs <paramref name="next"/> (a new run, the next scene) once no card stands over the scene: at once
    /// when none shows, else when the child closes it.
    /// </summary>
    public void AfterCard(Action next)
    {
        if (GetBehaviour<HouseAdCards>() is { } cards) cards.AfterCard(next);
        else next();
    }

    /// <summary>Runs <paramref name="next"/> once no card stands over the scene; at once in a world without the ad manager.</summary>
    public static void WhenNoCard(World world, Action next)
    {
        if (world.Services.Find<AdvertisementsManager>() is { } ads) ads.AfterCard(next);
        else next();
    }

    /// <summary>
    /// Pays the rewarded-video reward into the wallet, saves, and redraws every balance on screen: the child
    /// may already be back in the room when the news of a watched video arrives.
    /// </summary>
    private void PayReward()
    {
        CoinWallet.Credit(Prefs, RewardedVideos.RewardCoins);
        var behaviours = World.AllBehaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is ICoinsDisplay display && behaviours[i].IsActiveAndEnabled) display.RefreshCoins();
    }

    /// <summary>A room hands over its cross-promotion button; the one before is forgotten.</summary>
    public void SetCrossPromoButton(Button button) => CrossPromotion.SetButton(button);

    /// <summary>The cross-promotion button's click: the full promotion of the entry shown on it.</summary>
    public void ShowCurrentCrossPromotion() => CrossPromotion.ShowShownEntry();

    /// <summary>A scene has loaded: the curtain fades in game time, and the banner follows the scene.</summary>
    private void OnSceneLoaded(string sceneName)
    {
        curtain.Fade(0f, 1.5f, 1.2f, realTime: false);
        Banner.FollowScene(sceneName);
    }

    /// <summary>After a closed interstitial or a rewarded video: 0.3 s of game time, then the curtain fades out.</summary>
    public System.Collections.IEnumerator DelayedFadeOut()
    {
        yield return Wait.Seconds(0.3f);
        curtain.Fade(0f, 1.5f, 1.0f, realTime: true);
    }
}
