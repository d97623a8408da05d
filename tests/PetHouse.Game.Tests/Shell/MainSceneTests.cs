/*
 * Drives the title scene as a player would, with taps and the back key, and checks panels, stored
 * values and scene changes. AtMainScene prepares the game: stored values first, then the load,
 * then the pending ads. The tests act by object path or on the MainScene behaviour, step or wait
 * where work ends in a later frame, and read the outcome from the world, the preferences or the
 * phone.
 */
using PetHouse.Game.House;
using PetHouse.Game.Parents;
using PetHouse.Game.Shell;
using PetHouse.Game.Tests.Parents;

namespace PetHouse.Game.Tests.Shell;

public class MainSceneTests
{
    private static TestGame AtMainScene(Action<TestGame>? before = null)
    {
        var game = new TestGame();
        // Runs ahead of the load because the scene reads stored values as it starts: a Sound of 2
        // written here is already 0 when the helper returns.
        before?.Invoke(game);
        game.Load(SceneNames.Title);
        // Answers the pending ad events; the Play test relies on an interstitial being available
        // at its first tap.
        game.PumpAds();
        return game;
    }

    /// <summary>
    /// False covers whatever name Find cannot return, a misspelt one included, so a check for a
    /// closed panel needs a check elsewhere that finds the same name.
    /// </summary>
    private static bool Active(TestGame game, string name) => game.World.Find(name) is not null;

    [Fact]
    public void The_back_key_shows_the_exit_panel_hides_it_again_and_does_nothing_while_the_info_popup_is_open()
    {
        using var game = AtMainScene();
        game.Back();
        Assert.True(Active(game, "ExitPanel"));
        game.Back();
        Assert.False(Active(game, "ExitPanel"));

        game.Tap("MainCanvas/Button - Info");
        Assert.True(HouseFlags.Of(game.World).InfoPanelOpen);
        // This press is spent on closing the popup and clearing InfoPanelOpen; the exit panel
        // comes with the press after it.
        game.Back();
        Assert.False(Active(game, "ExitPanel"));
        Assert.Null(game.World.Find("PopupCanvasInfo(Clone)"));
        Assert.False(HouseFlags.Of(game.World).InfoPanelOpen);

        game.Back();
        Assert.True(Active(game, "ExitPanel"));
    }

    [Fact]
    public void The_back_key_on_the_rate_me_panel_closes_only_that_panel()
    {
        using var game = AtMainScene();
        game.Tap("MainCanvas/Button - RateMe");
        Assert.True(Active(game, "RateMePanel"));
        game.Back();
        Assert.False(Active(game, "RateMePanel"));
        Assert.False(Active(game, "ExitPanel"));
    }

    [Fact]
    public void The_exit_and_rate_panels_never_open_together()
    {
        using var game = AtMainScene();
        var main = game.World.FindBehaviour<MainScene>()!;
        main.ShowExitPanel();
        main.ShowRatePanel();
        // Both panels were requested within one frame and the first request wins; the step
        // completes that frame before they are read.
        game.Host.Step();
        Assert.True(Active(game, "ExitPanel"));
        Assert.False(Active(game, "RateMePanel"));
    }

    [Fact]
    public void A_stored_sound_of_2_is_rewritten_as_0_and_the_switch_turns_it_back_on()
    {
        using var game = AtMainScene(g => g.Prefs.SetInt("Sound", 2));
        var main = game.World.FindBehaviour<MainScene>()!;
        Assert.Equal(0, game.Prefs.GetInt("Sound"));
        // Pressed stands for sound off, so it goes with a stored 0 and silent music, and the tap
        // below releases it and stores 1.
        Assert.True(main.IsTogglePressed);
        Assert.Same(main.TogglePressedSprite, main.SoundToggle!.GetBehaviour<Engine.Ui.Image>()!.OverrideSprite);
        Assert.False(main.IsMusicPlaying);

        game.Tap("MainCanvas/Button - Sound");
        Assert.Equal(1, game.Prefs.GetInt("Sound"));
        Assert.False(main.IsTogglePressed);
        Assert.Same(main.ToggleNotPressedSprite, main.SoundToggle.GetBehaviour<Engine.Ui.Image>()!.OverrideSprite);
    }

    [Fact]
    public void Existing_coins_are_kept_at_start()
    {
        // 7 differs from the 100 coins of a fresh install, so a start that granted them again
        // would show.
        using var game = AtMainScene(g => g.Prefs.SetInt(Constants.MY_COINS, 7));
        Assert.Equal(7, CoinWallet.Read(game.Prefs));
    }

    [Fact]
    public void Play_shows_the_play_interstitial_and_loads_the_main_room_a_quarter_second_after_it_is_closed()
    {
        using var game = AtMainScene();
        game.Tap("MainCanvas/Button - Play");
        Assert.Equal(["house-interstitial-1"], game.Phone.Ads.Shown);
        // Two seconds pass with the ad still up, which shows that the scene change waits for the
        // closing and not for the tap.
        game.Wait(2f);
        Assert.Equal(SceneNames.Title, game.Scene);

        game.Back();
        Assert.Null(game.World.Find("InterstitialCard"));
        // 0.2 s after the closing is short of the 0.25 s delay; the next 0.1 s makes 0.3 s and
        // passes it.
        game.Wait(0.2f);
        Assert.Equal(SceneNames.Title, game.Scene);
        game.Wait(0.1f);
        Assert.Equal(SceneNames.MainRoom, game.Scene);
    }

    [Fact]
    public void The_skin_chooser_remembers_the_main_scene_as_the_return_scene()
    {
        using var game = AtMainScene();
        game.Tap("MainCanvas/Button - Skins");
        game.Host.Step();
        Assert.Equal(SceneNames.Wardrobe, game.Scene);
        Assert.Equal(SceneNames.Title, game.Prefs.GetString(SceneNames.PreviousLevelKey));
        // The return scene must already be saved by now, not just set in memory.
        Assert.False(game.Prefs.HasPendingWrites);
    }

    [Fact]
    public void Quitting_from_the_exit_panel_leaves_sound_on()
    {
        // Starts with sound off, so the 1 read at the end can only come from quitting.
        using var game = AtMainScene(g => g.Prefs.SetInt("Sound", 0));
        game.Back();
        // Insert at 0 puts the canvas in front, giving MainCanvas/ExitPanel/Box/Button - Yes.
        game.Tap("ExitPanel/Box/Button - Yes".Insert(0, "MainCanvas/"));
        Assert.True(game.World.QuitRequested);
        Assert.Equal(1, game.Prefs.GetInt("Sound"));
    }

    [Fact]
    public void The_info_popup_shows_the_balance_and_its_credits_lead_through_the_gate_to_the_credits_page()
    {
        using var game = AtMainScene(g => g.Prefs.SetInt(Constants.MY_COINS, 345));
        game.Tap("MainCanvas/Button - Info");
        Assert.Equal("345", game.Object("PopupCanvasInfo(Clone)/InfoPanel/Money/Novci").GetBehaviour<Engine.Ui.Text>()!.Value);
        game.Tap("PopupCanvasInfo(Clone)/InfoPanel/Button - CC");
        // One frame lets the tap bring up the gate that PassGate answers; the two frames after it
        // let the corner load and show its page.
        game.Host.Step();
        game.PassGate();
        game.Host.Step(2);
        Assert.Equal(ParentsScenes.Corner, game.Scene);
        Assert.Equal(CornerPage.Credits, game.World.FindBehaviour<ParentsCorner>()!.Shown);
        Assert.Empty(game.Started);
    }

    [Fact]
    public void The_privacy_button_shows_the_privacy_page_through_the_gate_and_opens_nothing()
    {
        using var game = AtMainScene();
        game.Tap("MainCanvas/Button - Privacy");
        game.Host.Step();
        game.PassGate();
        game.Host.Step(2);
        Assert.Equal(CornerPage.Privacy, game.World.FindBehaviour<ParentsCorner>()!.Shown);
        Assert.Contains("network", game.Object("PrivacyPage/Body").GetBehaviour<Engine.Ui.Text>()!.Value);
        Assert.Empty(game.Phone.Addresses.Opened);
    }
}
