namespace PetHouse.Phone;

/// <summary>
/// One interstitial of the mobile-ads network, made for an ad unit. It loads once per <see cref="Load"/>;
/// showing uses the loaded ad up. Its events arrive on the ad-event thread.
/// </summary>
public sealed class InterstitialAd
{
    private readonly AdNetworks networks;
    private readonly object gate = new();
    private bool loaded;
    private bool destroyed;

    internal InterstitialAd(AdNetworks networks, string adUnitId)
    {
        this.networks = networks;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler? OnAdFailedToLoad;
    public event EventHandler? OnAdClosed;

    public bool IsDestroyed { get { lock (gate) return destroyed; } }

    public void Load(AdRequest request) => networks.PostAfterLoad(FinishLoad);

    public bool IsLoaded() { lock (gate) return loaded && !destroyed; }

    /// <summary>Shows the loaded ad (nothing happens when none is loaded).</summary>
    public void Show()
    {
        lock (gate)
        {
            if (!loaded || destroyed) return;
            loaded = false;
        }
        networks.PresentInterstitial(AdUnitId, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy() { lock (gate) { destroyed = true; loaded = false; } }

    private void FinishLoad()
    {
        var filled = networks.Fills();
        lock (gate)
        {
            if (destroyed) return;
            loaded = filled;
        }
        if (filled) OnAdLoaded?.Invoke(this, EventArgs.Empty);
        else OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);
    }
}
