/*
 * Follows the shooter's panels, from start to pause, game over and best scores, and checks what
 * each transition does to time, sound and objects on the field. The tests act as a player would,
 * tapping buttons by name and pressing the back key, and call a component directly in a few
 * places. Pausing works by setting the time scale to 0, so a way out of a panel has to bring it
 * back to 1. StartQuietRun is used where stray bugs would disturb the result, and StartRun where
 * they are wanted.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.MiniGames.Shooter;

namespace PetHouse.Game.Tests.MiniGames.Shooter;

public class PanelTests
{
    [Fact]
    public void The_how_to_play_panel_leads_to_the_start_panel_over_the_backdrop()
    {
        var f = new ShooterFixture();
        // The fixture hands over the game with the how-to-play panel already dismissed, so other
        // tests can begin at the start panel.
        Assert.False(f.Showing("FirstPanel"));
        Assert.True(f.Showing("StartPanel"));
        Assert.True(f.Showing("Background"));
        Assert.False(f.Handler.Enabled);
        Assert.Equal(0, f.Count("Enemy"));
    }

    [Fact]
    public void The_back_key_pauses_a_run_resumes_it_and_does_nothing_on_the_game_over_panel()
    {
        var f = new ShooterFixture();
        f.StartRun();
        f.Host.Run(0.5f);
        f.Host.PressKey(Key.Back);
        Assert.True(f.Showing("PausePanel"));
        Assert.False(f.Showing("PauseBtn"));
        Assert.Equal(0f, f.World.Time.TimeScale);
        // ToList takes a snapshot. A bare Select would be evaluated only at the comparison and
        // would then match the positions against themselves.
        var frozen = f.Tagged("Enemy").Select(e => e.Transform.Position).ToList();
        f.Host.Run(1f);
        Assert.Equal(frozen, f.Tagged("Enemy").Select(e => e.Transform.Position));

        f.Host.PressKey(Key.Back);
        Assert.False(f.Showing("PausePanel"));
        Assert.True(f.Showing("PauseBtn"));
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.True(f.Handler.Enabled && f.Controller.Enabled);

        f.Hits(8);
        f.Host.PressKey(Key.Back);
        Assert.True(f.Showing("GameOverPanel"));
        // The back key must neither restart the run nor leave the scene once the game is over.
        Assert.Equal("MiniGame1", f.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_back_key_on_the_start_panel_leaves_for_the_hub_with_time_running()
    {
        var f = new ShooterFixture();
        // Time is stopped by hand, so the final assertion passes only if leaving sets the scale
        // back to 1.
        f.World.Time.TimeScale = 0f;
        f.Host.PressKey(Key.Back);
        Assert.Equal("MiniGamesScene", f.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, f.World.Time.TimeScale);
    }

    [Fact]
    public void Play_again_clears_the_field_and_restores_eight_half_hearts_and_a_zero_score()
    {
        var f = new ShooterFixture();
        f.StartRun();
        f.Kills(12);
        f.TapWorld(new Vector2(0, 300));
        f.Hits(8);
        // The bubble is still there after the game over, which proves that the restart is what
        // removes it.
        Assert.Equal(1, f.Count("Bullet"));

        f.Buttons.GameStart();
        Assert.Equal(0, f.Count("Enemy"));
        Assert.Equal(0, f.Count("Bullet"));
        Assert.Equal(8, f.Health.HalfHearts);
        Assert.Equal("2222", f.Health.Hearts);
        Assert.False(f.Showing("GameOverPanel"));
        // The label and the hearts are drawn as frames go by, so they are read only after
        // stepping.
        f.Host.Step(2);
        Assert.Equal("0000", f.World.Find("HUD/ScoreObject/Score")!.GetBehaviour<Engine.Ui.Text>()!.Value);
        // Eight half hearts need four icons, one GUI command each.
        Assert.Equal(4, f.World.ImmediateGui.Commands.Count);
    }

    [Theory]
    [InlineData("Button - Again")]
    [InlineData("Button - Menu")]
    public void A_new_run_after_a_game_over_starts_with_no_spit_in_flight(string way)
    {
        var f = new ShooterFixture();
        f.StartQuietRun();
        f.PlaceEnemy("Cockroach", new Vector2(0, 220));
        // Waits for a spit to be in the air, then ends the run before it can land.
        Assert.True(f.Host.StepUntil(() => f.Count("EnemyWeapon") == 1, 60));
        f.Hits(8);

        f.TapButton(way);
        // The menu button only leads back to the start panel, so the run has to be started
        // separately; the other button starts it by itself.
        if (way == "Button - Menu") f.StartRun();
        // With no new bugs allowed and the present ones removed, the only thing left that could
        // cost a heart in the next 1.5 s is spit from the old run.
        f.Handler.EnemyLimit = 0;
        f.Sprites.DestroyAllWithTag("Enemy");
        Assert.Equal(0, f.Count("EnemyWeapon"));
        f.Host.Run(1.5f);
        Assert.Equal(8, f.Health.HalfHearts);
    }

    [Fact]
    public void The_best_scores_card_spaces_its_title_rows_and_button_evenly()
    {
        var f = new ShooterFixture();
        f.TapButton("Button - Best");
        Engine.ScreenRect Rect(string name) => f.World.Find("HighScorePanel/Card/" + name)!.GetBehaviour<Engine.Ui.UiRect>()!.ScreenRect;

        // Screen rectangles count up from the bottom, so each gap is the upper one's bottom less the lower one's top.
        string[] column = ["Title", "Place1", "Place2", "Place3", "Button - Close"];
        // Pairing the list with itself shifted by one gives four gaps for five items.
        var gaps = column.Zip(column[1..], (upper, lower) => Rect(upper).Y - Rect(lower).YMax).ToArray();
        Assert.All(gaps, gap => Assert.InRange(gap, gaps[0] - 2, gaps[0] + 2));
        // Even spacing alone would also hold for rows that touch or overlap equally, so a minimum
        // gap is required too.
        Assert.True(gaps[0] >= 10, $"the rows touch: gaps {string.Join(", ", gaps)}");
    }

    [Fact]
    public void Back_to_the_menu_after_a_game_over_shows_the_start_panel_with_scoring_off()
    {
        var f = new ShooterFixture();
        f.StartRun();
        f.Hits(8);
        f.TapButton("Button - Menu");
        Assert.True(f.Showing("StartPanel"));
        Assert.True(f.Showing("Background"));
        Assert.False(f.Health.Enabled);
        Assert.False(f.Score.Enabled);
        Assert.Equal(1, f.Prefs.GetInt("adcounterPlayerprefsForMiniGame1"));
    }

    [Fact]
    public void The_effects_switch_silences_the_effects_but_not_the_music_and_the_music_switch_only_the_music()
    {
        var f = new ShooterFixture();
        // The effects have an audio source of their own, apart from the music, so each switch can
        // be checked against the other's source.
        var effects = f.World.Find("SoundManager")!.GetBehaviour<AudioSource>()!;
        Assert.True(f.Music.IsPlaying);
        f.TapButton("Button - Sound");
        Assert.False(f.Sounds.SoundOn);
        f.StartQuietRun();
        f.TapWorld(new Vector2(0, 300));
        Assert.False(effects.IsPlaying);
        Assert.True(f.Music.IsPlaying);

        // The switches are reached through the pause panel here. Music goes off and effects come
        // back on, the reverse of the first half.
        f.TapButton("PauseBtn");
        f.TapButton("Button - Music");
        f.TapButton("Button - Sound");
        f.TapButton("Button - Resume");
        Assert.False(f.Music.IsPlaying);
        Assert.False(f.Buttons.MusicOn);
        Assert.Same(ShooterArt.IconMusicOff, ButtonIcon.Get(f.Buttons.MusicButtonMainPanel));
        f.TapWorld(new Vector2(0, 300));
        Assert.True(effects.IsPlaying);
        Assert.Equal(0.6f, effects.Volume);
    }

    [Fact]
    public void Coming_back_to_the_game_turns_music_and_effects_on_again()
    {
        var f = new ShooterFixture();
        f.TapButton("Button - Sound");
        f.TapButton("Button - Music");
        // Both switches were turned off just before, so the reload must reset them and not carry
        // the choice over.
        f.Host.LoadScene("MiniGame1");
        f.Host.Step();
        Assert.True(f.Sounds.SoundOn);
        Assert.True(f.Buttons.MusicOn);
        Assert.True(f.Music.IsPlaying);
    }

    [Fact]
    public void The_global_sound_switch_mutes_everything_and_restores_full_volume()
    {
        var f = new ShooterFixture();
        var menu = f.World.Find("ButtonHandler")!.GetBehaviour<MainMenu>()!;
        // The argument means mute, not sound on: true pauses the audio and sets the master volume
        // to 0.
        menu.SetSound(true);
        Assert.True(f.World.Audio.Paused);
        Assert.Equal(0f, f.World.Audio.MasterVolume);
        menu.SetSound(false);
        Assert.False(f.World.Audio.Paused);
        Assert.Equal(1f, f.World.Audio.MasterVolume);
    }

    [Fact]
    public void The_backdrop_fills_the_view_and_the_lawn_fits_a_nine_by_sixteen_screen()
    {
        var f = new ShooterFixture();
        var backdrop = f.World.Find("Background")!.Transform.LossyScale;
        // 1700 / 960 is about 1.771, and the factor 540 / 540 is 1, so the backdrop is scaled
        // equally both ways.
        Assert.Equal(1700f / 960f * 540f / 540f, backdrop.X, 3);
        Assert.Equal(1700f / 960f, backdrop.Y, 3);
        Assert.Equal(1f, f.World.Find("Lawn")!.Transform.LossyScale.X, 3);
    }
}
