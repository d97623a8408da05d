/*
 * Keeps one ready flag for a rewarded video: Load queues FinishLoad through the ad networks, a
 * filled load sets the flag, and Show spends it, so showing again needs another filled load.
 */
namespace PetHouse.Phone;

/// <summary>
/// The mobile-ads network's rewarded video, one per application. Watching it to the end raises
/// <see cref="OnAdRewarded"/>, then <see cref="OnAdClosed"/>, on the ad-event thread.
/// </summary>
public sealed class RewardBasedVideoAd
{
    private readonly AdNetworks networks;
    private readonly object gate = new();
    private bool loaded;
    private string adUnitId = "";

    internal RewardBasedVideoAd(AdNetworks networks) => this.networks = networks;

    public event EventHandler<AdReward>? OnAdRewarded;
    public event EventHandler? OnAdClosed;
    public event EventHandler? OnAdLoaded;

    public void Load(AdRequest request, string adUnit)
    {
        lock (gate) adUnitId = adUnit;
        networks.PostAfterLoad(FinishLoad);
    }

    public bool IsLoaded() { lock (gate) return loaded; }

    public void Show()
    {
        string unit;
        // Testing and clearing the flag under one lock lets only one of two concurrent calls
        // present the video; the unit is copied out so presenting happens after the lock is
        // released.
        lock (gate)
        {
            if (!loaded) return;
            loaded = false;
            unit = adUnitId;
        }
        networks.PresentRewardedVideo(unit,
            () => OnAdRewarded?.Invoke(this, new AdReward("coins", 50)),
            () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    private void FinishLoad()
    {
        // An unfilled load raises no event and leaves an already loaded video ready.
        if (!networks.Fills()) return;
        lock (gate) loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }
}
