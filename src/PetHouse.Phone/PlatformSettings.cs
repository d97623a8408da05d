using PetHouse.Engine;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PetHouse.Phone;

/// <summary>
/// The settings of the phone-service stand-ins and the addresses, ids and keys the game's rules call
/// settings. They live in <c>settings.json</c> in the save folder: read at start, written with the
/// defaults when missing. Hosts may override values after loading (the desktop's --grant-permissions).
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "settings.json";

    /// <summary>Grant every runtime permission without asking (scripted runs).</summary>
    public bool GrantPermissions { get; set; }

    /// <summary>The phone's API level; 23 and above ask for runtime permissions.</summary>
    public int ApiLevel { get; set; } = 23;

    /// <summary>The application's package name, shown on its settings page.</summary>
    public string PackageName { get; set; } = "com.pethouse.game";

    /// <summary>Real seconds an ad takes to load.</summary>
    public float AdLoadLatency { get; set; } = 1f;

    /// <summary>The share of ad loads that find an ad, 0 to 1.</summary>
    public float AdFillRate { get; set; } = 1f;

    /// <summary>Real seconds after which a shown banner loads a fresh ad; 0 never refreshes.</summary>
    public float BannerRefreshSeconds { get; set; } = 60f;

    /// <summary>Real seconds a rewarded video runs before it pays.</summary>
    public float RewardedVideoSeconds { get; set; } = 5f;

    /// <summary>Real seconds the cross-promotion library takes to have its catalogue ready after "init".</summary>
    public float CrossPromotionReadySeconds { get; set; } = 3f;

    public string StoreUrl { get; set; } = "https://play.google.com";
    public string AmazonStoreUrl { get; set; } = "https://www.amazon.com";
    public string SupportEmail { get; set; } = "support@pethouse.example.com";

    public string AdNetworkAppID { get; set; } = "house-app-pethouse";
    public string AdNetworkBannerID { get; set; } = "house-banner";
    public string AdNetworkInterstitialID_1 { get; set; } = "house-interstitial-1";
    public string AdNetworkInterstitialID_2 { get; set; } = "house-interstitial-2";
    public string AdNetworkInterstitialID_3 { get; set; } = "house-interstitial-3";
    public string AdNetworkInterstitialID_4 { get; set; } = "house-interstitial-4";
    public string AdNetworkInterstitialID_5 { get; set; } = "house-interstitial-5";
    public string AdNetworkRewardedVideoID_1 { get; set; } = "house-rewarded-1";
    public string MediationAppKey { get; set; } = "house-mediation-pethouse";
    public string DropboxURL { get; set; } = "https://pethouse.example.com/crosspromo.json";
    public string BackupDropboxURL { get; set; } = "https://pethouse.example.com/crosspromo-backup.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>
    /// Reads <c>settings.json</c> from the folder; a missing file is written with the defaults, an
    /// unreadable one is logged and left as it is while the defaults are used. A null folder gives the
    /// defaults and touches no file.
    /// </summary>
    public static PlatformSettings Load(string? folder, Log log)
    {
        if (folder is null) return new PlatformSettings();
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return WriteDefaults(path, log);
        try
        {
            return JsonSerializer.Deserialize<PlatformSettings>(File.ReadAllText(path), Json) ?? new PlatformSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file {path} could not be read ({e.Message}); the defaults are used.");
            return new PlatformSettings();
        }
    }

    private static PlatformSettings WriteDefaults(string path, Log log)
    {
        var defaults = new PlatformSettings();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, JsonSerializer.Serialize(defaults, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the default settings to {path}: {e.Message}");
        }
        return defaults;
    }
}
