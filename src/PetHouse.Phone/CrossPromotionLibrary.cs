using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>One entry of a cross-promotion catalogue: the library's id and the button picture's encoded bytes.</summary>
public sealed record CrossPromotionEntry(long Id, byte[] Picture);

/// <summary>
/// The cross-promotion library's stand-in, reached through the Java bridge as two classes with six
/// static methods. Catalogues are published at addresses (the game publishes its own pictures); "init"
/// picks the catalogue at the primary address, else at the backup one, and the button dictionary
/// reports it only once <see cref="PlatformSettings.CrossPromotionReadySeconds"/> real seconds have
/// passed, as the real library does while it downloads. "showCrossAd" shows the full promotion as a
/// house-ad card and remembers the id it was given.
/// </summary>
public sealed class CrossPromotionLibrary
{
    public const string CrossInterstitialAdClass = "com.CrossPromotionKelvo.ads.initialisation.CrossInterstitialAd";
    public const string ButtonImageDictionaryClass = "com.CrossPromotionKelvo.ads.button_dictionary.ButtonImageDictionary";

    private readonly Dictionary<string, IReadOnlyList<CrossPromotionEntry>> published = new(StringComparer.Ordinal);
    private readonly List<long> shown = [];
    private readonly PlatformSettings settings;
    private readonly AdNetworks ads;
    private readonly Func<double> realSeconds;
    private readonly Log log;
    private IReadOnlyList<CrossPromotionEntry> catalogue = [];
    private double initialisedAt = double.NaN;

    internal CrossPromotionLibrary(JavaBridge bridge, PlatformSettings settings, AdNetworks ads, Func<double> realSeconds, Log log)
    {
        this.settings = settings;
        this.ads = ads;
        this.realSeconds = realSeconds;
        this.log = log;
        var interstitial = bridge.Define(CrossInterstitialAdClass);
        interstitial.Methods["init"] = Init;
        interstitial.Methods["showCrossAd"] = ShowCrossAd;
        var dictionary = bridge.Define(ButtonImageDictionaryClass);
        dictionary.Methods["init"] = static _ => null;
        dictionary.Methods["getSize"] = _ => GetSize();
        dictionary.Methods["getAdsButtonImage"] = a => Entry(a, "getAdsButtonImage")?.Picture.ToArray();
        dictionary.Methods["getAdsID"] = a => Entry(a, "getAdsID")?.Id ?? 0L;
    }

    /// <summary>The ids "showCrossAd" was called with, oldest first.</summary>
    public IReadOnlyList<long> ShownIds => shown;

    /// <summary>Puts a catalogue at an address, replacing what was there.</summary>
    public void Publish(string address, IReadOnlyList<CrossPromotionEntry> entries) => published[address] = entries.ToArray();

    private object? Init(object?[] a)
    {
        if (a is not [JavaObject, string primary, string backup])
        {
            log.Error("Cross promotion: init takes the activity, the catalogue address and the backup address.");
            return null;
        }
        catalogue = published.GetValueOrDefault(primary) ?? published.GetValueOrDefault(backup) ?? [];
        if (catalogue.Count == 0) log.Warning($"Cross promotion: no catalogue at {primary} or {backup}.");
        initialisedAt = realSeconds();
        return null;
    }

    private int GetSize()
    {
        if (double.IsNaN(initialisedAt) || realSeconds() - initialisedAt < settings.CrossPromotionReadySeconds) return 0;
        return catalogue.Count;
    }

    private CrossPromotionEntry? Entry(object?[] a, string method)
    {
        if (a is [int index] && index >= 0 && index < GetSize()) return catalogue[index];
        log.Error($"Cross promotion: {method} was given no index of a ready entry.");
        return null;
    }

    private object? ShowCrossAd(object?[] a)
    {
        if (a is not [JavaObject, long id])
        {
            log.Error("Cross promotion: showCrossAd takes the activity and a 64-bit entry id.");
            return null;
        }
        shown.Add(id);
        log.Info($"Cross promotion shown for entry {id}.");
        ads.Presenter?.ShowInterstitial("cross-promotion", static () => { });
        return null;
    }
}
