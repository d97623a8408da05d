/*
 * Checks how long the mini-games' generated sounds live. MiniGameSounds.Of gives the sounds
 * belonging to one world; they stay the same objects while the player moves between one game's
 * scenes, and are made again after a visit to the mini-games hub. The tests compare clips by
 * reference to tell kept from remade, then by length and loudness to show that a remade clip is a
 * real tune.
 */
using PetHouse.Engine.Audio;
using PetHouse.Game.MiniGames;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames;

public sealed class MiniGameSoundsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private MiniGameSounds Sounds => MiniGameSounds.Of(game.World);

    private AudioSource JumperMusic => game.Object("Music").GetBehaviour<AudioSource>()!;

    [Fact]
    public void A_game_left_and_played_again_plays_its_music_made_afresh()
    {
        game.Load(Game.Shell.SceneNames.Jumper);
        var first = JumperMusic.Clip!;
        Assert.Same(Sounds.Jumper.Music, first);

        game.Load(Game.Shell.SceneNames.MiniGames);
        game.Load(Game.Shell.SceneNames.Jumper);

        var again = JumperMusic.Clip!;
        Assert.NotSame(first, again);
        Assert.True(JumperMusic.IsPlaying);
        // Equal length alone would also fit an empty buffer, so the peak is checked as well.
        Assert.Equal(first.SampleTotal, again.SampleTotal);
        Assert.True(Peak(again.ToFloats()) > 0.1f, "the music made again is silent");
        Assert.All(Sounds.Jumper.Sfx, clip => Assert.True(Peak(clip.ToFloats()) > 0.1f, $"{clip.Name} made again is silent"));
    }

    [Fact]
    public void Moving_between_a_games_own_scenes_keeps_its_sounds()
    {
        game.Load(MathRunnerScenes.Menu);
        var button = Sounds.MathRunner.Button;

        game.Load(MathRunnerScenes.HowTo);
        game.Load(MathRunnerScenes.Game);

        // The same reference after two scene changes shows that changing scenes within a game does
        // not drop its sounds.
        Assert.Same(button, Sounds.MathRunner.Button);
    }

    [Fact]
    public void Another_world_leaving_the_game_keeps_this_worlds_sounds()
    {
        game.Load(Game.Shell.SceneNames.Jumper);
        var music = JumperMusic.Clip!;
        using var other = new TestGame();
        other.Load(Game.Shell.SceneNames.Jumper);

        // Only the second world goes back to the hub, so the first world's clip must survive even
        // though both had the same game open.
        other.Load(Game.Shell.SceneNames.MiniGames);

        Assert.NotSame(music, MiniGameSounds.Of(other.World).Jumper.Music);
        Assert.Same(music, Sounds.Jumper.Music);
    }

    [Theory]
    [InlineData("MiniGame3_GameScene", "BackgroundMusic")]
    [InlineData("MiniGame5_EasyScene", "MiniGame5_BackgroundMusic")]
    public void A_lasting_music_player_holds_no_tune_once_its_game_is_left_and_plays_one_made_afresh_on_return(string level, string player)
    {
        game.Load(level);
        var music = game.Object(player).GetBehaviour<AudioSource>()!;
        var tune = music.Clip!;
        Assert.True(music.IsPlaying);

        game.Load(Game.Shell.SceneNames.MiniGames);
        // The player object outlasts its scene, so it has to let go of the clip itself; otherwise
        // it would keep the old tune in memory after the game is left.
        Assert.Same(music, game.Object(player).GetBehaviour<AudioSource>());
        Assert.Null(music.Clip);

        game.Load(level);
        game.Host.Step();
        Assert.True(music.IsPlaying);
        Assert.NotSame(tune, music.Clip);
        Assert.Equal(tune.SampleTotal, music.Clip!.SampleTotal);
        Assert.True(Peak(music.Clip.ToFloats()) > 0.1f, "the tune made again is silent");
    }

    /// <summary>
    /// Returns the largest distance from zero, so negative samples count too: -0.4 and 0.2 give
    /// 0.4. An array with no samples gives 0 and so reads as silent.
    /// </summary>
    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
