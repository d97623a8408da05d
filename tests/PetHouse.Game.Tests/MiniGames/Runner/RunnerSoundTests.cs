/*
 * Covers the runner's audio: the level music, the pooled one-shot effects and the clips
 * themselves, along with the scrolling background. The music belongs to one RunnerMusic found
 * through the world's services, which outlives scene changes and plays only in level scenes.
 * Effects come from RunnerEffectSound.Create, which reuses a finished object of the same clip
 * before making another. Both obey mute preferences in which 1 means silent.
 */
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Runner;

namespace PetHouse.Game.Tests.MiniGames.Runner;

public sealed class RunnerSoundTests
{
    private readonly RunnerFixture game = new();

    private RunnerSounds Sounds => MiniGameSounds.Of(game.World).Runner;

    /// <summary>
    /// Looked up on each access, so a test sees whichever player is registered after the latest
    /// scene load.
    /// </summary>
    private AudioSource Music => game.World.Services.Find<RunnerMusic>()!.GetBehaviour<AudioSource>()!;

    [Fact]
    public void The_music_plays_only_in_the_level_scenes()
    {
        game.Open(RunnerFixture.Menu);
        Assert.False(Music.IsPlaying);

        game.Open("MiniGame5_EasyScene");
        Assert.True(Music.IsPlaying);
        Assert.Equal(Sounds.Music.Name, Music.Clip!.Name);

        // The order mixes level and other scenes, so the music has to stop and start again several
        // times, not just once.
        foreach (var elsewhere in new[] { RunnerFixture.GameOver, RunnerFixture.Menu, "MiniGame5_HardScene", RunnerFixture.Leaderboard, "MiniGame5_ExpertScene", RunnerFixture.Hub })
        {
            game.Open(elsewhere);
            Assert.Equal(RunnerMusic.IsLevelScene(elsewhere), Music.IsPlaying);
        }
    }

    [Fact]
    public void One_music_player_outlives_every_scene_that_holds_a_copy()
    {
        game.Open(RunnerFixture.Menu);
        var first = game.World.Services.Find<RunnerMusic>();
        game.Open("MiniGame5_NormalScene");
        game.Open(RunnerFixture.Menu);
        game.Open("MiniGame5_NormalScene");

        Assert.Same(first, game.World.Services.Find<RunnerMusic>());
        // Being the registered service is not enough: a second copy brought in by a scene must
        // also be gone from the world.
        Assert.Single(game.World.AllBehaviours.OfType<RunnerMusic>());
    }

    [Fact]
    public void Muted_music_stays_silent_in_a_level()
    {
        game.Prefs.SetInt("Muted_Music", 1);
        game.Open("MiniGame5_EasyScene");
        Assert.False(Music.IsPlaying);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_effect_object_sounds_once_unless_effects_are_muted(int muted, bool heard)
    {
        game.Prefs.SetInt("Muted_Sound", muted);
        game.Open(RunnerFixture.Menu);
        var effect = RunnerEffectSound.Create(game.World, Sounds.Jump);

        var source = effect.GetBehaviour<AudioSource>()!;
        Assert.Equal(!heard, effect.IsSoundMuted);
        Assert.Equal(heard, source.IsPlaying);
        // The margin of 0.3 s past the clip's length gives the object time to park itself. A muted
        // effect must park too, although it never played.
        game.Host.Run(Sounds.Jump.Length + 0.3f);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.False(source.IsPlaying);
        Assert.Null(source.Clip);
    }

    [Fact]
    public void A_finished_effect_object_sounds_the_next_effect_of_its_clip_after_a_scene_load()
    {
        game.Open(RunnerFixture.Menu);
        var jump = RunnerEffectSound.Create(game.World, Sounds.Jump);
        // The first jump is still sounding here, so it cannot be taken and a second object is
        // needed.
        var overlapping = RunnerEffectSound.Create(game.World, Sounds.Jump);
        game.Host.Run(Sounds.Jump.Length + 0.3f);
        game.Open(RunnerFixture.Leaderboard);

        // Both jumps are parked by now, and either may be reused. No star has been parked, so the
        // star below must get an object of its own.
        var again = RunnerEffectSound.Create(game.World, Sounds.Jump);
        var star = RunnerEffectSound.Create(game.World, Sounds.Star);

        Assert.NotSame(jump, overlapping);
        Assert.True(ReferenceEquals(again, jump) || ReferenceEquals(again, overlapping), "a parked jump was not taken again");
        Assert.True(again.GetBehaviour<AudioSource>()!.IsPlaying);
        Assert.Equal(Sounds.Jump.Name, again.SoundClip!.Name);
        Assert.NotSame(jump, star);
        Assert.NotSame(overlapping, star);

        game.Host.Run(Sounds.Star.Length + 0.3f);
        // Muting between two uses shows that a reused object reads the preference again instead of
        // keeping its earlier state.
        game.Prefs.SetInt(RunnerEffectSound.MutedKey, 1);
        var muted = RunnerEffectSound.Create(game.World, Sounds.Star);
        Assert.Same(star, muted);
        Assert.True(muted.IsSoundMuted);
        Assert.False(muted.GetBehaviour<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_scroller_moves_its_texture_with_game_time()
    {
        game.Open(RunnerFixture.Menu);
        var clouds = game.World.Find("Clouds")!.GetBehaviour<BgScroller>()!;
        game.Host.Run(2f);
        // The offset wraps at 1: a speed of 0.1 after 12 s gives 1.2, which becomes 0.2.
        var expected = (float)(game.World.Time.GameSeconds * clouds.Speed % 1.0);
        Assert.Equal(expected, clouds.Renderer!.Material.TextureOffset.X, 2);
        // Without this, a scroller that never moved could pass by comparing zero with zero.
        Assert.True(expected > 0);
    }

    [Fact]
    public void Every_runner_clip_is_heard_and_the_running_tune_loops_eight_bars()
    {
        AudioClip[] clips = [Sounds.Music, Sounds.Jump, Sounds.DoubleJump, Sounds.Star, Sounds.Bonk,
            Sounds.Splash, Sounds.Click, Sounds.GameOver];
        foreach (var clip in clips)
        {
            // The largest absolute sample; the lower bound catches a clip that is silent or nearly
            // so.
            var peak = clip.ToFloats().Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
        }
        // 1920 / 138 is about 13.9 s, and the comparison is made to one decimal.
        Assert.Equal(32 * 60 / 138f, Sounds.Music.Length, 1);
        Assert.True(Sounds.Jump.Length < 0.5f, "a jump sound must not outlast the jump");
    }
}
