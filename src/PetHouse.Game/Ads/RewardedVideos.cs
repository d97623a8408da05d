namespace PetHouse.Game.Ads;

/// <summary>
/// The rewarded videos: the mobile-ads network's and the mediation network's. A video watched to its
/// end earns the reward; that news arrives on the networks' thread, so it only sets a flag that the
/// frame update takes and pays. The mediation network loads its video by itself; the mobile-ads one is
/// requested again after every view.
/// </summary>
public sealed class RewardedVideos(MobileAds mobileAds, MediationAds mediation, string videoId)
{
    /// <summary>The coins a watched video pays.</summary>
    public const int RewardCoins = 50;

    private RewardBasedVideoAd? networkVideo;
    private bool networkHandlersSet;
    private volatile bool rewardEarned;

    public void RequestNetworkVideo()
    {
        networkVideo ??= mobileAds.RewardBasedVideo;
        networkVideo.Load(AdRequest.Default, videoId);
        if (networkHandlersSet) return;
        networkVideo.OnAdRewarded += (_, _) => rewardEarned = true;
        networkVideo.OnAdClosed += (_, _) => RequestNetworkVideo();
        networkHandlersSet = true;
    }

    public void ListenToMediation()
    {
        mediation.RewardedVideoAdRewardedEvent += MediationRewarded;
        mediation.RewardedVideoAdClosedEvent += ListenToMediation;
    }

    /// <summary>Shows a video, the mediation one first; false when neither network has one.</summary>
    public bool Show() => ShowMediation() || ShowNetworkVideo();

    /// <summary>A mediation video was watched (on the network's thread); the placement is not needed.</summary>
    public void MediationRewarded(MediationPlacement placement) => rewardEarned = true;

    /// <summary>True once for each reward earned since the last call.</summary>
    public bool TakeReward()
    {
        if (!rewardEarned) return false;
        rewardEarned = false;
        return true;
    }

    private bool ShowMediation()
    {
        if (!mediation.IsRewardedVideoAvailable()) return false;
        mediation.ShowRewardedVideo();
        return true;
    }

    private bool ShowNetworkVideo()
    {
        if (networkVideo is null || !networkVideo.IsLoaded()) return false;
        networkVideo.Show();
        return true;
    }
}
