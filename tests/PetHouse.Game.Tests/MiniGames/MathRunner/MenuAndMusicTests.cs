/*
 * Checks the math runner outside a run: its menu, sound button, loading scene, background music,
 * leaderboard and the sliding panel. The tests open scenes in a headless world, tap or press back,
 * and read labels, preferences and the active scene. The music object is a world service that
 * outlives scene changes, so its test moves between scenes in one world, while the mute switch
 * lives in the preferences, where 1 means muted.
 */
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.MathRunner;

public class MenuAndMusicTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's scenes or preferences.
    /// </summary>
    private readonly MathRunnerWorld game = new();

    /// <summary>
    /// Also false when there is no music object or it has no audio source, so a false result does
    /// not show that the object exists.
    /// </summary>
    private bool MusicPlaying => game.World.Services.Find<BackgroundMusic>()?.GetBehaviour<AudioSource>()?.IsPlaying ?? false;

    [Fact]
    public void The_menu_is_landscape_shows_the_best_score_and_its_back_key_leaves_for_the_portrait_hub()
    {
        game.Open(MathRunnerScenes.Menu);
        Assert.Equal(ScreenOrientation.Landscape, game.World.Screen.Orientation);
        Assert.Equal(MathRunnerPrefs.NeverSleep, game.World.Screen.SleepTimeout);
        Assert.Equal("0", game.Label("BestScore").Value);

        game.Host.PressKey(Key.Back);

        Assert.Equal(PetHouse.Game.Shell.SceneNames.MiniGames, game.Scene);
        // Orientation belongs to the world's screen and not to a scene, so it has to be turned
        // back on the way to the hub.
        Assert.Equal(ScreenOrientation.Portrait, game.World.Screen.Orientation);
    }

    [Fact]
    public void The_sound_button_flips_the_switch_saves_it_and_shows_the_matching_picture()
    {
        game.Open(MathRunnerScenes.Menu);
        // The button changes the picture in place without reloading the scene, so the icon found
        // once stays valid for both taps.
        var icon = game.World.Find("Button - Sound/Icon")!.GetBehaviour<Image>()!;

        game.Tap("Button - Sound");
        Assert.Equal(1, game.Prefs.GetInt(MathRunnerPrefs.IsSoundMuted));
        Assert.False(game.Prefs.HasPendingWrites);
        Assert.Same(ShellArt.IconSoundOff, icon.Sprite);

        game.Tap("Button - Sound");
        Assert.Equal(0, game.Prefs.GetInt(MathRunnerPrefs.IsSoundMuted));
        Assert.Same(ShellArt.IconSoundOn, icon.Sprite);
    }

    [Fact]
    public void Play_goes_through_the_loading_scene_to_the_game_after_a_moment()
    {
        game.Open(MathRunnerScenes.Menu);
        game.Tap("Button - Play");
        Assert.Equal(MathRunnerScenes.Loading, game.Scene);

        // The two checks bracket the wait: still loading after 0.6 seconds, in the game after 0.8.
        game.Host.Run(0.6f);
        Assert.Equal(MathRunnerScenes.Loading, game.Scene);
        game.Host.Run(0.2f);
        Assert.Equal(MathRunnerScenes.Game, game.Scene);
    }

    [Fact]
    public void The_music_plays_only_in_the_game_scene_restarting_with_each_run_and_only_one_copy_lives()
    {
        game.Open(MathRunnerScenes.Game);
        Assert.True(MusicPlaying);
        // Kept so that the second visit can be shown to reuse this very object instead of creating
        // another.
        var first = game.World.Services.Find<BackgroundMusic>();

        game.Open(MathRunnerScenes.GameOver);
        Assert.False(MusicPlaying);

        game.Open(MathRunnerScenes.Game);
        game.Host.Step();
        Assert.True(MusicPlaying);
        Assert.Same(first, game.World.Services.Find<BackgroundMusic>());
        Assert.Single(game.World.Roots, r => r.Name == "BackgroundMusic");
        Assert.True(first!.GetBehaviour<AudioSource>()!.TimeSamples < AudioMixer.OutputRate / 2);

        game.Open(MathRunnerScenes.Menu);
        Assert.False(MusicPlaying);
        // The switch is written straight to the preferences while the menu is open; the game scene
        // must respect it when it opens.
        game.Prefs.SetInt(MathRunnerPrefs.IsSoundMuted, 1);
        game.Open(MathRunnerScenes.Game);
        Assert.False(MusicPlaying);
    }

    [Fact]
    public void The_leaderboard_shows_the_stored_top_ten_and_empty_ranks_as_zero()
    {
        // Only rank 1 is stored, so rank 10 shows what a missing entry looks like: a score of 0
        // and an empty name.
        game.Prefs.SetInt(MathRunnerPrefs.HighScoreKey(1), 14);
        game.Prefs.SetString(MathRunnerPrefs.UserNameKey(1), "Cowboy  Ann");
        game.Open(MathRunnerScenes.Leaderboard);

        Assert.Equal("14", FindRow(1, "Score"));
        Assert.Equal("Cowboy  Ann", FindRow(1, "UserName"));
        Assert.Equal("0", FindRow(10, "Score"));
        Assert.Equal("", FindRow(10, "UserName"));

        game.Host.PressKey(Key.Back);
        Assert.Equal(MathRunnerScenes.Menu, game.Scene);
    }

    [Fact]
    public void A_panel_tween_comes_in_with_a_soft_overshoot_and_snaps_back_when_hidden()
    {
        game.Open(MathRunnerScenes.Menu);
        var panel = game.World.Find("MenuPanel")!;
        var tween = panel.GetBehaviour<SlideIn>()!;
        var rest = tween.StartPosition;
        Assert.True(panel.Transform.LocalPosition.Y < rest.Y - 900, "it starts a screen below");

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // 66 frames are 1.1 seconds, enough for the slide to finish. Both extremes are taken after
        // each frame because the dip and the overshoot are gone by the end.
        for (var i = 0; i < 66; i++)
        {
            game.Host.Step();
            lowest = Math.Min(lowest, panel.Transform.LocalPosition.Y);
            highest = Math.Max(highest, panel.Transform.LocalPosition.Y);
        }

        // An exact comparison: the tween must end on the rest position itself, not merely near it.
        Assert.Equal(rest, panel.Transform.LocalPosition);
        Assert.True(lowest < rest.Y - 20 * 48, "the back easing first draws back");
        Assert.True(highest > rest.Y, "and overshoots before it settles");
        panel.SetActive(false);
        // No frame is stepped after hiding, so the panel must be at rest at once and not on a
        // later update.
        Assert.Equal(rest, panel.Transform.LocalPosition);
    }

    /// <summary>
    /// Looks a label up by its path under the canvas; a missing row or label throws, which fails
    /// the test at the lookup.
    /// </summary>
    private string FindRow(int rank, string label)
    {
        var canvas = game.World.Find("LeaderboardCanvas")!.Transform;
        return canvas.Find($"Board/Row{rank}/{label}")!.SceneObject.GetBehaviour<Text>()!.Value;
    }
}
