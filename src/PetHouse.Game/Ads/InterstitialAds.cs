namespace PetHouse.Game.Ads;

/// <summary>
/// The interstitials: five slots of the mobile-ads network and the one of the mediation network. An ad
/// that closes is replaced and requested again at once. Closes arrive on the networks' thread, so they
/// only count themselves; the frame update takes the count and fades the curtain.
/// </summary>
public sealed class InterstitialAds(MobileAds mobileAds, MediationAds mediation, IReadOnlyList<string> slotIds, AdCurtain curtain)
{
    public const int SlotCount = 5;

    private readonly InterstitialAd?[] slots = new InterstitialAd?[SlotCount];
    private volatile bool slotClosed;
    private volatile bool mediationClosed;

    /// <summary>Requests an ad for each of the five slots.</summary>
    public void RequestSlots()
    {
        for (var slot = 1; slot <= SlotCount; slot++) RequestSlot(slot);
    }

    public void RequestMediation()
    {
        mediation.LoadInterstitial();
        mediation.InterstitialAdClosedEvent += MediationClosed;
    }

    /// <summary>The slot's ad behind the raised curtain; false when the slot has none loaded.</summary>
    public bool ShowSlot(int slot)
    {
        var ad = Volatile.Read(ref slots[slot - 1]);
        if (ad is null || !ad.IsLoaded()) return false;
        curtain.Raise();
        ad.Show();
        return true;
    }

    /// <summary>The mediation interstitial behind the raised curtain; false when none is ready.</summary>
    public bool ShowMediation()
    {
        if (!mediation.IsInterstitialReady()) return false;
        curtain.Raise();
        mediation.ShowInterstitial();
        return true;
    }

    public void ShowSlotElseMediation(int slot)
    {
        if (!ShowSlot(slot)) ShowMediation();
    }

    public void DestroySlot(int slot) => Volatile.Read(ref slots[slot - 1])?.Destroy();

    /// <summary>How many of the two networks closed an interstitial since the last call (0 to 2).</summary>
    public int TakeClosed()
    {
        var closed = 0;
        if (slotClosed)
        {
            slotClosed = false;
            closed++;
        }
        if (mediationClosed)
        {
            mediationClosed = false;
            closed++;
        }
        return closed;
    }

    private void RequestSlot(int slot)
    {
        var ad = mobileAds.CreateInterstitial(slotIds[slot - 1]);
        Volatile.Write(ref slots[slot - 1], ad);
        ad.OnAdClosed += (_, _) => SlotClosed(slot);
        ad.Load(AdRequest.Default);
    }

    /// <summary>A slot's ad closed (on the network's thread): flag it, replace the slot's ad and request again.</summary>
    private void SlotClosed(int slot)
    {
        slotClosed = true;
        DestroySlot(slot);
        RequestSlot(slot);
    }

    /// <summary>The mediation interstitial closed (on the network's thread).</summary>
    private void MediationClosed()
    {
        mediationClosed = true;
        RequestMediation();
    }
}
