namespace PetHouse.Phone;

/// <summary>
/// The ad-mediation network: one interstitial loaded on request and one rewarded video that it loads
/// by itself (at start and after every view). Registering a handler that is already registered for
/// an event has no effect. Events arrive on the ad-event thread.
/// </summary>
public sealed class MediationAds
{
    /// <summary>Real seconds the network waits before it tries again to find a rewarded video.</summary>
    public const float VideoRetrySeconds = 30f;

    private readonly AdNetworks networks;
    private readonly object gate = new();
    private readonly List<Action> interstitialClosed = [];
    private readonly List<Action<MediationPlacement>> rewarded = [];
    private readonly List<Action> rewardedClosed = [];
    private bool interstitialReady;
    private bool videoAvailable;

    internal MediationAds(AdNetworks networks) => this.networks = networks;

    public string? AppKey { get; private set; }

    public event Action InterstitialAdClosedEvent
    {
        add => AddOnce(interstitialClosed, value);
        remove => Remove(interstitialClosed, value);
    }

    public event Action<MediationPlacement> RewardedVideoAdRewardedEvent
    {
        add => AddOnce(rewarded, value);
        remove => Remove(rewarded, value);
    }

    public event Action RewardedVideoAdClosedEvent
    {
        add => AddOnce(rewardedClosed, value);
        remove => Remove(rewardedClosed, value);
    }

    /// <summary>Starts the network; it begins loading its rewarded video at once.</summary>
    public void Init(string appKey)
    {
        AppKey = appKey;
        networks.PostAfterLoad(FinishVideoLoad);
    }

    public void LoadInterstitial() => networks.PostAfterLoad(FinishInterstitialLoad);

    public bool IsInterstitialReady() { lock (gate) return interstitialReady; }

    public void ShowInterstitial()
    {
        lock (gate)
        {
            if (!interstitialReady) return;
            interstitialReady = false;
        }
        networks.PresentInterstitial("mediation-interstitial", () => Raise(interstitialClosed));
    }

    public bool IsRewardedVideoAvailable() { lock (gate) return videoAvailable; }

    public void ShowRewardedVideo()
    {
        lock (gate)
        {
            if (!videoAvailable) return;
            videoAvailable = false;
        }
        networks.PresentRewardedVideo("mediation-rewarded",
            () => Raise(rewarded, new MediationPlacement("DefaultRewardedVideo", "coins", 50)),
            () =>
            {
                Raise(rewardedClosed);
                networks.PostAfterLoad(FinishVideoLoad);
            });
    }

    private void FinishInterstitialLoad()
    {
        var filled = networks.Fills();
        lock (gate) interstitialReady |= filled;
    }

    private void FinishVideoLoad()
    {
        if (networks.Fills()) { lock (gate) videoAvailable = true; return; }
        networks.Post(FinishVideoLoad, VideoRetrySeconds + networks.Settings.AdLoadLatency);
    }

    private void AddOnce<T>(List<T> handlers, T handler) where T : Delegate
    {
        lock (gate) if (!handlers.Contains(handler)) handlers.Add(handler);
    }

    private void Remove<T>(List<T> handlers, T handler) where T : Delegate
    {
        lock (gate) handlers.Remove(handler);
    }

    private void Raise(List<Action> handlers)
    {
        Action[] copy;
        lock (gate) copy = handlers.ToArray();
        foreach (var h in copy) h();
    }

    private void Raise(List<Action<MediationPlacement>> handlers, MediationPlacement placement)
    {
        Action<MediationPlacement>[] copy;
        lock (gate) copy = handlers.ToArray();
        foreach (var h in copy) h(placement);
    }
}
