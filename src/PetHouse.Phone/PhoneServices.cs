using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>
/// The phone services of the game, as desktop stand-ins: settings, runtime permissions, the settings
/// page, opening addresses, local notifications and the two ad networks. The game's composition root
/// makes them for its world and keeps them among the world's services; <c>world.Phone</c> reaches them.
/// </summary>
public sealed class PhoneServices
{
    public PhoneServices(World world)
    {
        var saveFolder = world.Settings.SaveFolder;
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

/// <summary>The phone services of a world, as <c>world.Phone</c>.</summary>
public static class WorldPhone
{
    extension(World world)
    {
        /// <summary>The world's phone services; the game's composition root adds them when it assembles the game.</summary>
        public PhoneServices Phone => world.Services.Get<PhoneServices>();
    }
}
