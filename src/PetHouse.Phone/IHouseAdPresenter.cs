namespace PetHouse.Phone;

/// <summary>
/// Draws the house ads that stand in for the ad networks' ads. It is called on the main thread when an
/// ad is shown and calls back, on the main thread, when the player has closed or watched it.
/// </summary>
public interface IHouseAdPresenter
{
    /// <summary>A full-screen card with a close button.</summary>
    void ShowInterstitial(string adUnit, Action closed);

    /// <summary>A short video with a countdown of <paramref name="seconds"/>; it pays, then closes.</summary>
    void ShowRewardedVideo(string adUnit, float seconds, Action rewarded, Action closed);
}
