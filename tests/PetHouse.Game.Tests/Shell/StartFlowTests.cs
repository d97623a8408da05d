/*
 * Covers the way from launch to the main scene. The splash asks for permission where the API level
 * calls for it, and the main scene follows about two seconds after nothing is left to ask. A
 * denial brings up a panel whose OK opens the phone's settings and leads to a second request.
 * Waits in pairs, just short of a delay and just past it, pin the timing down, and tests of saved
 * state hand one game's folder to a second game.
 */
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.Shell;

public class StartFlowTests
{
    [Fact]
    public void A_fresh_install_reaches_the_main_scene_with_100_coins_and_sound_on()
    {
        using var game = new TestGame();
        // Grants the request without a tap on the dialog, so the two-second stay runs from the
        // launch and 2.1 s gets past it.
        game.Settings.GrantPermissions = true;
        game.Launch();
        Assert.Equal("Splash", game.Scene);
        game.Wait(2.1f);

        Assert.Equal("MainScene", game.Scene);
        Assert.Equal(100, CoinWallet.Read(game.Prefs));
        Assert.Equal(1, game.Prefs.GetInt("Sound"));
        Assert.False(game.World.FindBehaviour<MainScene>()!.IsTogglePressed);
        Assert.NotNull(AdvertisementsManager(game));
    }

    [Fact]
    public void Below_api_level_23_nothing_is_asked_and_the_main_scene_follows_after_stay_alive()
    {
        using var game = new TestGame();
        // Android asks for permissions at run time from API level 23 on, so 22 is the highest
        // level with nothing to ask.
        game.Settings.ApiLevel = 22;
        game.Launch();
        Assert.Equal(0, game.Phone.Permissions.RequestCount);
        game.Wait(1.9f);
        Assert.Equal("Splash", game.Scene);
        game.Wait(0.2f);
        Assert.Equal("MainScene", game.Scene);
    }

    [Fact]
    public void A_denial_shows_the_panel_OK_opens_the_settings_after_035_s_and_coming_back_asks_again()
    {
        using var game = new TestGame();
        game.Launch();
        Assert.True(Consent(game).IsAsking);
        game.Tap("ConsentCanvas/ConsentDialog/Box/Button - Deny");
        game.Wait(0.6f);
        // The panel must have grown to full size by now; the 3 compares to three decimals, which
        // leaves room for float error.
        Assert.Equal(1f, game.Object("SplashCanvas/PanelPermissions").Transform.LocalScale.X, 3);

        game.Tap("SplashCanvas/PanelPermissions/Button - OK");
        // 0.3 s is short of the 0.35 s delay; the next 0.1 s makes 0.4 s and passes it.
        game.Wait(0.3f);
        Assert.Equal(0, game.Phone.SettingsPage.OpenCount);
        game.Wait(0.1f);
        Assert.Equal(1, game.Phone.SettingsPage.OpenCount);
        // The first request came at launch, the second on coming back from the settings page.
        Assert.Equal(2, game.Phone.Permissions.RequestCount);
        Assert.True(Consent(game).IsAsking);

        game.Tap("ConsentCanvas/ConsentDialog/Box/Button - Allow");
        // The stay counts from the grant, not from the launch: a full second has passed already,
        // yet 1.9 s more still leaves the splash up.
        game.Wait(1.9f);
        Assert.Equal("Splash", game.Scene);
        game.Wait(0.2f);
        Assert.Equal("MainScene", game.Scene);
        Assert.True(game.Phone.Permissions.IsGranted(Constants.PERMISSION_RECORD_AUDIO));
    }

    [Fact]
    public void Pausing_and_resuming_while_the_panel_is_shown_does_not_ask_again()
    {
        using var game = new TestGame();
        game.Launch();
        game.Tap("ConsentCanvas/ConsentDialog/Box/Button - Deny");
        // A plain pause and resume, without OK having opened the settings, must leave the count at
        // the launch's single request.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Host.Step();
        Assert.Equal(1, game.Phone.Permissions.RequestCount);
        Assert.False(Consent(game).IsAsking);
    }

    [Fact]
    public void A_permission_granted_once_is_remembered_by_the_next_launch()
    {
        using var first = new TestGame(saveToDisk: true);
        first.Launch();
        first.Tap("ConsentCanvas/ConsentDialog/Box/Button - Allow");

        // The first game is not disposed yet, so the grant has to be on disk soon after the tap
        // and cannot wait for disposal.
        using var second = new TestGame(saveFolder: first.SaveFolder);
        second.Launch();
        Assert.False(Consent(second).IsAsking);
        second.Wait(2.1f);
        Assert.Equal("MainScene", second.Scene);
    }

    [Fact]
    public void The_settings_file_is_written_with_defaults_and_read_back()
    {
        using var game = new TestGame(saveToDisk: true);
        var path = Path.Combine(game.SaveFolder!, PetHouse.Phone.PlatformSettings.FileName);
        Assert.True(File.Exists(path));
        // Replace changes nothing unless the text matches exactly, so reading 21 back also proves
        // that the file was written with 23 in this form.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"ApiLevel\": 23", "\"ApiLevel\": 21"));

        using var again = new TestGame(saveFolder: game.SaveFolder);
        Assert.Equal(21, again.Phone.ApiLevel);
        // This value was not edited, so it shows the default surviving the round trip.
        Assert.Equal("https://play.google.com", again.Settings.StoreUrl);
    }

    private static ConsentDialog Consent(TestGame game) => game.World.FindBehaviour<ConsentDialog>()!;

    private static object? AdvertisementsManager(TestGame game) => game.World.Services.Find<PetHouse.Game.Ads.AdvertisementsManager>();
}
