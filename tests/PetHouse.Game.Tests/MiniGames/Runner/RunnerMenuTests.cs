/*
 * Checks the runner's menu through its visible effects: switch faces, stored preferences, the
 * active scene and the screen orientation. Tests open the menu scene on a RunnerFixture, tap a
 * button by name or press a key, then read the result from the world. xUnit builds a new class
 * instance for each test case, so the fixture and its preferences are not shared between cases.
 */
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Runner;

namespace PetHouse.Game.Tests.MiniGames.Runner;

public sealed class RunnerMenuTests
{
    private readonly RunnerFixture game = new();

    [Fact]
    public void Muted_music_shows_the_off_face_and_one_press_switches_it_on()
    {
        // The preference is set before the scene opens, because the first assertions expect the
        // menu to come up already muted; 1 means muted and 0 audible.
        game.Prefs.SetInt("Muted_Music", 1);
        game.Open(RunnerFixture.Menu);
        Assert.Same(RunnerArt.MusicOff, game.ImageOf("Button - Music").OverrideSprite);
        Assert.True(game.Find<RunnerMenu>().IsMusicMuted);

        game.Host.Tap("Button - Music");

        Assert.Same(RunnerArt.MusicOn, game.ImageOf("Button - Music").OverrideSprite);
        Assert.Equal(0, game.Prefs.GetInt("Muted_Music"));
        // The tap must also flush the preferences, not only change the value in memory.
        Assert.False(game.Prefs.HasPendingWrites);
    }

    [Fact]
    public void The_sound_switch_mutes_effects_and_is_remembered()
    {
        game.Open(RunnerFixture.Menu);
        Assert.Same(RunnerArt.SoundOn, game.ImageOf("Button - Sound").OverrideSprite);

        game.Host.Tap("Button - Sound");

        Assert.Same(RunnerArt.SoundOff, game.ImageOf("Button - Sound").OverrideSprite);
        Assert.Equal(1, game.Prefs.GetInt("Muted_Sound"));
        // Reopening the scene without touching the preference shows that the face is taken from
        // the stored value.
        game.Open(RunnerFixture.Menu);
        Assert.Same(RunnerArt.SoundOff, game.ImageOf("Button - Sound").OverrideSprite);
    }

    [Theory]
    [InlineData("Button - Easy", "MiniGame5_EasyScene")]
    [InlineData("Button - Normal", "MiniGame5_NormalScene")]
    [InlineData("Button - Hard", "MiniGame5_HardScene")]
    [InlineData("Button - Expert", "MiniGame5_ExpertScene")]
    [InlineData("Button - Leaderboard", "MiniGame5_Leaderboard")]
    public void Menu_buttons_open_their_scenes_in_landscape_and_their_click_sounds_on(string button, string scene)
    {
        game.Open(RunnerFixture.Menu);
        game.Host.Tap(button);
        Assert.Equal(scene, game.Scene);
        Assert.Equal(ScreenOrientation.Landscape, game.World.Screen.Orientation);
        // Single fails on zero or on two matching effect objects, so one tap must leave exactly
        // one click alive after the new scene has loaded.
        var click = game.World.AllBehaviours.OfType<RunnerEffectSound>().Single(s => s.SoundClip?.Name == MiniGameSounds.Of(game.World).Runner.Click.Name);
        Assert.True(click.GetBehaviour<AudioSource>()!.IsPlaying, "the scene load cut the click off");
    }

    [Fact]
    public void Exit_and_the_back_key_return_to_the_hub_in_portrait()
    {
        game.Open(RunnerFixture.Menu);
        game.Host.Tap("Button - Exit");
        Assert.Equal(RunnerFixture.Hub, game.Scene);
        Assert.Equal(ScreenOrientation.Portrait, game.World.Screen.Orientation);

        game.Open(RunnerFixture.Menu);
        game.Host.PressKey(Key.Back);
        Assert.Equal(RunnerFixture.Hub, game.Scene);
    }
}
