namespace PetHouse.Engine.Platform;

/// <summary>
/// The phone services of the game, as desktop stand-ins: settings, runtime permissions, the settings
/// page, opening addresses, local notifications and the two ad networks.
/// </summary>
public sealed class PhoneServices
{
    internal PhoneServices(World world, string? saveFolder)
    {
        Settings = PlatformSettings.Load(saveFolder, world.Log);
        Programs = new ExternalPrograms(world.Log);
        Permissions = new RuntimePermissions(Settings, saveFolder, world.Log);
        SettingsPage = new SettingsPage(world, Programs);
        Addresses = new AddressOpener(Programs, world.Log);
        Notifications = new LocalNotifications(Programs, world.Log);
        Ads = new AdNetworks(Settings, world.Log);
        Java = new JavaBridge(world.Log);
        CrossPromotion = new CrossPromotionLibrary(Java, Settings, Ads, () => world.Time.RealSeconds, world.Log);
    }

    public PlatformSettings Settings { get; }
    public ExternalPrograms Programs { get; }
    public RuntimePermissions Permissions { get; }
    public SettingsPage SettingsPage { get; }
    public AddressOpener Addresses { get; }
    public LocalNotifications Notifications { get; }
    public AdNetworks Ads { get; }
    public JavaBridge Java { get; }
    public CrossPromotionLibrary CrossPromotion { get; }

    /// <summary>The phone's API level, from the settings.</summary>
    public int ApiLevel => Settings.ApiLevel;
}
