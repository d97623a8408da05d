namespace PetHouse.Phone;

/// <summary>
/// A banner of the mobile-ads network. Showing and hiding only set whether it is wanted on screen; it
/// appears while it is wanted and has an ad (the game draws it where <see cref="IsShowing"/> says). A
/// loaded banner loads a fresh ad every <see cref="PlatformSettings.BannerRefreshSeconds"/>, raising
/// <see cref="OnAdLoaded"/> again, as real banners refresh.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetworks networks;
    private readonly object gate = new();
    private bool loaded;
    private bool wanted;
    private bool destroyed;

    internal BannerView(AdNetworks networks, string adUnitId, AdSize size, AdPosition position)
    {
        this.networks = networks;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler? OnAdFailedToLoad;

    /// <summary>True while the banner is on screen: wanted, loaded and not destroyed.</summary>
    public bool IsShowing { get { lock (gate) return wanted && loaded && !destroyed; } }

    public bool IsDestroyed { get { lock (gate) return destroyed; } }

    public void LoadAd(AdRequest request) => networks.PostAfterLoad(FinishLoad);

    public void Show() { lock (gate) wanted = true; }

    public void Hide() { lock (gate) wanted = false; }

    public void Destroy() { lock (gate) { destroyed = true; wanted = false; } }

    private void FinishLoad()
    {
        var filled = networks.Fills();
        lock (gate)
        {
            if (destroyed) return;
            loaded |= filled;
        }
        if (filled) OnAdLoaded?.Invoke(this, EventArgs.Empty);
        else OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);
        var refresh = networks.Settings.BannerRefreshSeconds;
        if (refresh > 0) networks.Post(FinishLoad, refresh + networks.Settings.AdLoadLatency);
    }
}
