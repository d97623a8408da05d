namespace PetHouse.Phone;

/// <summary>The mobile-ads network: initialised with an application id, it makes interstitials and banners and owns the one rewarded video.</summary>
public sealed class MobileAds
{
    private readonly AdNetworks networks;

    internal MobileAds(AdNetworks networks)
    {
        this.networks = networks;
        RewardBasedVideo = new RewardBasedVideoAd(networks);
    }

    /// <summary>The application id it was initialised with, or null.</summary>
    public string? AppId { get; private set; }

    /// <summary>The application's single rewarded-video object.</summary>
    public RewardBasedVideoAd RewardBasedVideo { get; }

    public void Initialize(string appId) => AppId = appId;

    public InterstitialAd CreateInterstitial(string adUnitId) => new(networks, adUnitId);

    public BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new(networks, adUnitId, size, position);
}
