/*
 * Gathers the ad values scattered over the platform settings into one record, under names that do
 * not depend on the settings' own keys.
 */
namespace PetHouse.Game.Ads;

/// <summary>The ad networks' ids and the cross-promotion catalogue's addresses, as the settings file gives them.</summary>
public sealed record AdSettings(
    string AppId,
    string BannerId,
    IReadOnlyList<string> InterstitialIds,
    string RewardedVideoId,
    string MediationAppKey,
    string CatalogueUrl,
    string BackupCatalogueUrl)
{
    /// <summary>
    /// The five numbered interstitial ids become one list in number order, so index 0 holds
    /// InterstitialID_1; blank ids are not dropped, which keeps the count at five.
    /// </summary>
    public static AdSettings From(PlatformSettings settings) => new(
        settings.AdNetworkAppID,
        settings.AdNetworkBannerID,
        [settings.AdNetworkInterstitialID_1, settings.AdNetworkInterstitialID_2, settings.AdNetworkInterstitialID_3,
            settings.AdNetworkInterstitialID_4, settings.AdNetworkInterstitialID_5],
        settings.AdNetworkRewardedVideoID_1,
        settings.MediationAppKey,
        settings.DropboxURL,
        settings.BackupDropboxURL);
}
