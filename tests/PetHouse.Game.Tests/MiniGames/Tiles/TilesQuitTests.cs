using PetHouse.Engine;
using PetHouse.Game.MiniGames.Tiles;

namespace PetHouse.Game.Tests.MiniGames.Tiles;

/// <summary>Closing the game keeps the best score, whether the child quits as the game ends or on the game-over screen.</summary>
public sealed class TilesQuitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tiles-quit").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_best_score_survives_closing_the_game(bool onGameOverScreen)
    {
        var game = new TilesGame(saveFolder: folder);
        game.EndWithScore(9);
        if (onGameOverScreen) game.Host.Run(3.1f);

        game.World.Shutdown();

        var saved = new PreferencesStore(folder, new Log(() => 0));
        Assert.Equal(9, saved.GetInt(TilesKeys.HighScore));
    }
}
