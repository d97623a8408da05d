using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>
/// The two ad networks' stand-ins, serving house ads: the mobile-ads network (interstitials per ad
/// unit, one rewarded video, a banner) and the mediation network (one interstitial, one rewarded
/// video). Loads take the latency setting and find an ad at the fill-rate setting; every event of
/// either network arrives through <see cref="Events"/>, on another thread unless a host or a test
/// installs a manual pump.
/// </summary>
public sealed class AdNetworks
{
    private readonly List<string> shown = [];

    internal AdNetworks(PlatformSettings settings, Log log)
    {
        Settings = settings;
        Log = log;
        MobileAds = new MobileAds(this);
        Mediation = new MediationAds(this);
    }

    public PlatformSettings Settings { get; }
    public Log Log { get; }
    public MobileAds MobileAds { get; }
    public MediationAds Mediation { get; }

    public AdEventPump Events { get; set; } = ThreadedAdEventPump.Shared;

    /// <summary>Draws the ads; set by the game. Without one, a shown ad closes at once unseen.</summary>
    public IHouseAdPresenter? Presenter { get; set; }

    /// <summary>The ad units shown so far, oldest first ("mediation-interstitial" and "mediation-rewarded" for the mediation network).</summary>
    public IReadOnlyList<string> Shown { get { lock (shown) return shown.ToArray(); } }

    /// <summary>Whether the next load finds an ad, by the fill-rate setting.</summary>
    internal bool Fills() => Random.Shared.NextSingle() < Settings.AdFillRate;

    internal void Post(Action adEvent, float delay = 0f) => Events.Post(adEvent, delay);

    internal void PostAfterLoad(Action adEvent) => Events.Post(adEvent, Settings.AdLoadLatency);

    internal void PresentInterstitial(string adUnit, Action closed)
    {
        lock (shown) shown.Add(adUnit);
        if (Presenter is null) { Post(closed); return; }
        Presenter.ShowInterstitial(adUnit, () => Post(closed));
    }

    internal void PresentRewardedVideo(string adUnit, Action rewarded, Action closed)
    {
        lock (shown) shown.Add(adUnit);
        if (Presenter is null) { Post(closed); return; }
        Presenter.ShowRewardedVideo(adUnit, Settings.RewardedVideoSeconds, () => Post(rewarded), () => Post(closed));
    }
}
