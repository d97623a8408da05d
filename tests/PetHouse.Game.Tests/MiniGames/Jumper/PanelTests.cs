/*
 * Checks the jumper's menu, pause, end and high score panels, its sound switch and the back key by
 * driving a headless world through JumperScene. Each test builds a world of its own, brings it to
 * a state by calling the Gui handlers or by tapping, then steps frames and reads which panels
 * show. Sound is checked in up to three places that must agree: the Gui's SoundOn, the audio's
 * Paused flag and the stored preference. Leaving or restarting reloads the scene, so frames must
 * be stepped before Gui, Manager and Player refer to the new one.
 */
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.Jumper;

/// <summary>The panels, the sound switch, restarts and the back key.</summary>
public class PanelTests
{
    [Fact]
    public void The_first_visit_after_the_application_starts_has_sound_even_when_it_was_switched_off()
    {
        // The callback runs before the scene loads, so the stored 0 is already there on entry; the
        // load must overwrite it with 1.
        var scene = new JumperScene(prefs => prefs.SetInt(JumperScreens.SoundOnKey, 0));
        Assert.True(scene.Gui.SoundOn);
        Assert.False(scene.World.Audio.Paused);
        Assert.Equal(1, scene.Host.Prefs.GetInt(JumperScreens.SoundOnKey));
        Assert.True(scene.Gui.ToggleSoundButton!.IsOn);
    }

    [Fact]
    public void A_muted_player_who_restarts_stays_muted_and_plays_at_once_after_the_paced_interstitial()
    {
        var scene = new JumperScene();
        AdvertisementsManagerObject.EnsureExists(scene.World);
        scene.Step();
        scene.Tap(scene.Gui.ToggleSoundButton!);
        Assert.False(scene.Gui.SoundOn);
        Assert.True(scene.World.Audio.Paused);
        Assert.Equal(0, scene.Host.Prefs.GetInt(JumperScreens.SoundOnKey));

        scene.Play();
        scene.Manager.EndGame();
        // At 60 frames a second this is 84 frames, by which time the end panel has replaced the
        // ingame one.
        scene.Run(1.4f);
        Assert.Equal("end", scene.Showing());
        scene.Gui.OnRestartPressed();
        // Step looks for a new manager around each frame, so from here on scene.Gui and
        // scene.Player belong to the reloaded scene.
        scene.Step(2);

        Assert.Equal(1, scene.Host.Prefs.GetInt("adcounterPlayerprefsForMiniGame4"));
        // A fresh world counts 0 and the one reload makes it 1; the counter's object must outlive
        // the reload without being doubled.
        Assert.Equal(1, scene.World.Services.Get<EntryCounter>().Count);
        Assert.Single(scene.World.Roots, r => r.Name == EntryCounter.ObjectName && !r.IsDestroyed);
        Assert.Equal("ingame", scene.Showing());
        Assert.True(scene.Player.SceneObject.ActiveSelf);
        Assert.False(scene.Manager.IsGamePaused);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(scene.Gui.SoundOn);
        Assert.True(scene.World.Audio.Paused);
        Assert.False(scene.Gui.ToggleSoundButton!.IsOn);
    }

    [Fact]
    public void Two_worlds_side_by_side_keep_their_own_sound_switch_and_entries()
    {
        var muted = new JumperScene();
        muted.Tap(muted.Gui.ToggleSoundButton!);
        muted.Gui.OnHomePressed();
        muted.Step(2);
        // Built only after the first world is muted and re-entered, so state shared between worlds
        // would show up here as a muted switch or a count of 1.
        var other = new JumperScene(prefs => prefs.SetInt(JumperScreens.SoundOnKey, 0));

        Assert.False(muted.Gui.SoundOn);
        Assert.True(muted.World.Audio.Paused);
        Assert.Equal(1, muted.World.Services.Get<EntryCounter>().Count);
        Assert.True(other.Gui.SoundOn);
        Assert.Equal(0, other.World.Services.Get<EntryCounter>().Count);
    }

    [Fact]
    public void Tapping_the_sound_switch_twice_brings_the_sound_back()
    {
        var scene = new JumperScene();
        scene.Tap(scene.Gui.ToggleSoundButton!);
        scene.Tap(scene.Gui.ToggleSoundButton!);
        Assert.True(scene.Gui.SoundOn);
        Assert.False(scene.World.Audio.Paused);
        Assert.Equal(1, scene.Host.Prefs.GetInt(JumperScreens.SoundOnKey));
    }

    [Fact]
    public void The_high_score_panel_shows_zero_without_a_stored_best_and_the_plain_number_with_one()
    {
        var scene = new JumperScene();
        scene.Gui.OnHighScorePressed();
        Assert.Equal("0", scene.Gui.HighScoreValue!.Value);
        Assert.Equal("highscore", scene.Showing());
        scene.Host.Prefs.SetInt(JumperGame.BestScoreKey, 57);
        // The best is stored while the panel is open, so it is closed and opened again to have the
        // number filled in anew.
        scene.Gui.HideHighScorePanel();
        scene.Gui.OnHighScorePressed();
        Assert.Equal("57", scene.Gui.HighScoreValue!.Value);
    }

    /// <summary>
    /// Pairs of the state to set up and what the back key must lead to. "hub" and "menu" stand for
    /// scene loads, other outcomes are compared with Showing(), and an empty outcome means that no
    /// panel appears.
    /// </summary>
    public static TheoryData<string, string> BackKey => new()
    {
        { "main", "hub" },
        { "ingame", "pause" },
        { "end", "menu" },
        { "instructions", "main" },
        { "pause", "ingame" },
        { "highscore", "main" },
        { "paused, nothing showing", "" },
        { "playing, nothing showing", "pause" },
    };

    [Theory]
    [MemberData(nameof(BackKey))]
    public void The_back_key_presses_the_right_button_of_what_is_showing(string showing, string outcome)
    {
        var scene = new JumperScene();
        var gui = scene.Gui;
        switch (showing)
        {
            case "ingame": scene.Play(); break;
            case "end":
                scene.Play();
                scene.Manager.EndGame();
                scene.Run(1.4f);
                break;
            case "instructions": gui.OnInstructionsPressed(); break;
            case "pause":
                scene.Play();
                gui.OnPausePressed();
                break;
            case "highscore": gui.OnHighScorePressed(); break;
            // The game counts as paused until play starts, so hiding the main panel is enough to
            // be paused with nothing on screen.
            case "paused, nothing showing": gui.HideMainPanel(); break;
            case "playing, nothing showing":
                scene.Play();
                gui.HideIngamePanel();
                break;
        }
        // Confirms the setup before the key is pressed: names with a comma are not panels and must
        // show nothing, the others are the panel's own name.
        Assert.Equal(showing.Contains(',') ? "" : showing, scene.Showing());
        // Sound is turned off behind the Gui's back so that the "hub" case can prove that leaving
        // turns it on again and stores 1.
        scene.World.Services.Get<JumperSession>().SoundOn = false;
        scene.World.Audio.Paused = true;

        scene.PressBack();
        // PressBack already runs two frames; one more gives a scene load time to finish.
        scene.Step();

        switch (outcome)
        {
            case "hub":
                Assert.Equal(PetHouse.Game.Shell.SceneNames.MiniGames, scene.World.Scenes.ActiveSceneName);
                Assert.True(scene.Gui.SoundOn);
                Assert.Equal(1, scene.Host.Prefs.GetInt(JumperScreens.SoundOnKey));
                break;
            // The end panel belongs to the same scene as the menu, so the scene name alone proves
            // nothing; the entry count of 1 and the main panel show that it was reloaded.
            case "menu":
                Assert.Equal(PetHouse.Game.Shell.SceneNames.Jumper, scene.World.Scenes.ActiveSceneName);
                Assert.Equal(1, scene.World.Services.Get<EntryCounter>().Count);
                Assert.Equal("main", scene.Showing());
                break;
            default:
                Assert.Equal(outcome, scene.Showing());
                break;
        }
    }

    [Fact]
    public void Back_while_playing_pauses_and_back_again_resumes()
    {
        var scene = new JumperScene();
        scene.Play();
        // The key goes down for one frame and up for the next, so the second call counts as a new
        // press.
        scene.PressBack();
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.True(scene.Manager.IsGamePaused);
        scene.PressBack();
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(scene.Manager.IsGamePaused);
        Assert.Equal("ingame", scene.Showing());
    }

    [Fact]
    public void Leaving_from_the_pause_panel_reloads_the_menu_with_time_running()
    {
        var scene = new JumperScene();
        scene.Play();
        scene.Gui.OnPausePressed();
        scene.Gui.OnLeaveRunPressed();
        scene.Step(2);
        Assert.Equal("main", scene.Showing());
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // Paused here means only that no run has begun: the time scale is back at 1, and the
        // figure stays inactive until play.
        Assert.True(scene.Manager.IsGamePaused);
        Assert.False(scene.Player.SceneObject.ActiveSelf);
    }
}
