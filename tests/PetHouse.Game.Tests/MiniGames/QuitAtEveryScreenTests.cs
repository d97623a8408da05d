using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.MiniGames.Tiles;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames;

/// <summary>
/// Closing the game at any screen of any mini-game (its menu, a run under way, the game-over screen and
/// the best scores) keeps every value the game had saved by then and what its destroyed moments save:
/// the file read back after the quit holds what the world held, and the end-of-run keys of that screen.
/// </summary>
public sealed class QuitAtEveryScreenTests : IDisposable
{
    private const int Wallet = 100;
    private readonly string folder = Directory.CreateTempSubdirectory("quit-screens").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Each screen is reached from the one before it, so a row's saves include the earlier rows'.</summary>
    private static readonly string[] Screens = ["menu", "playing", "game over", "best scores"];

    private static readonly Dictionary<string, Action<HeadlessHost, string>> Games = new()
    {
        ["shooter"] = Shooter,
        ["tiles"] = Tiles,
        ["math runner"] = MathRunner,
        ["jumper"] = Jumper,
        ["runner"] = Runner,
    };

    /// <summary>What each game has written by the end of its run, on the game-over screen and after.</summary>
    private static readonly Dictionary<string, (string Key, int Value)[]> EndOfRun = new()
    {
        ["shooter"] = [("first", 12), (Constants.MY_COINS, Wallet + 1)],
        ["tiles"] = [(TilesKeys.HighScore, 12), (TilesKeys.DeathCounter, 1)],
        ["math runner"] = [(MathRunnerPrefs.Score, 3)],
        ["jumper"] = [(JumperGame.BestScoreKey, 24), (Constants.MY_COINS, Wallet + 2)],
        ["runner"] = [(RunnerGameOver.DeathsKey, 1), (RunnerGameOver.ScoreKey, 250), (Constants.MY_COINS, Wallet + 2)],
    };

    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var game in Games.Keys)
            foreach (var screen in Screens) rows.Add(game, screen);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_quit_keeps_what_the_game_saved(string game, string screen)
    {
        // Seeded: an unseeded jumper may lay out a climb that the figure falls off within its second of play.
        var host = new HeadlessHost(new WorldSettings { SaveFolder = folder, RandomSeed = 7 });
        GameSetup.Install(host.World);
        host.Prefs.SetInt(Constants.MY_COINS, Wallet);
        Games[game](host, screen);

        host.World.Shutdown();

        var saved = new PreferencesStore(folder, new Log(() => 0));
        var held = host.Prefs;
        Assert.Equal(held.Keys.Order(), saved.Keys.Order());
        foreach (var key in held.Keys)
        {
            Assert.Equal(held.GetInt(key), saved.GetInt(key));
            Assert.Equal(held.GetString(key), saved.GetString(key));
        }
        if (Array.IndexOf(Screens, screen) < 2) return;
        foreach (var (key, value) in EndOfRun[game]) Assert.True(saved.GetInt(key) == value, $"{key} is {saved.GetInt(key)} after the quit, not {value}");
    }

    private static void Shooter(HeadlessHost host, string screen)
    {
        Open(host, SceneNames.Shooter);
        TapButton(host, "Button - Continue");
        if (screen == "menu") return;
        TapButton(host, "Button - Play");
        host.Run(1f);
        if (screen == "playing") return;
        for (var i = 0; i < 12; i++) ShooterCamera.BugSquished(host.World);
        for (var i = 0; i < 8; i++) ShooterCamera.BlobArrived(host.World, fromSpider: false);
        host.Step();
        if (screen == "game over") return;
        TapButton(host, "Button - Menu");
        TapButton(host, "Button - Best");
    }

    private static void Tiles(HeadlessHost host, string screen)
    {
        Open(host, SceneNames.Tiles);
        host.Step();
        if (screen == "menu") return;
        TapButton(host, "Button_Start");
        var board = host.World.FindBehaviour<TileBoard>()!;
        var pool = host.World.FindBehaviour<RowPool>()!;
        for (var i = 0; i < 12; i++) host.Tap(board.TileWidthPixels * (pool.Rows[2].IsActive - 0.5f), 300f);
        if (screen == "playing") return;
        host.Tap(board.TileWidthPixels * ((pool.Rows[2].IsActive + 1) % 4 + 0.5f), 300f);
        host.Run(3.1f);
        if (screen == "game over") return;
        // The tiles game keeps its best on the start panel it returns to.
        host.Tap(270f, 300f);
        host.Step(2);
    }

    private static void MathRunner(HeadlessHost host, string screen)
    {
        Open(host, MathRunnerScenes.Menu);
        if (screen == "menu") return;
        Open(host, MathRunnerScenes.Game);
        host.Run(1f);
        if (screen == "playing") return;
        var lastRun = host.World.Services.GetOrAdd<MathRunnerLastRun>();
        lastRun.Score = 3;
        lastRun.EndText = MathRunnerGame.GameOverText;
        Open(host, MathRunnerScenes.GameOver);
        if (screen == "game over") return;
        TapButton(host, "Button - Home");
        Open(host, MathRunnerScenes.Leaderboard);
    }

    private static void Jumper(HeadlessHost host, string screen)
    {
        Open(host, SceneNames.Jumper);
        var jumper = host.World.FindBehaviour<JumperGame>()!;
        if (screen == "menu") return;
        jumper.Screens!.OnPlayPressed();
        host.Run(1f);
        if (screen == "playing") return;
        jumper.Score = 24;
        jumper.EndGame();
        host.Run(2f);
        if (screen == "game over") return;
        jumper.Screens.ShowHighScorePanel();
        host.Step();
    }

    private static void Runner(HeadlessHost host, string screen)
    {
        Open(host, "MiniGame5_mainMenu");
        if (screen == "menu") return;
        Open(host, "MiniGame5_EasyScene");
        host.Run(1f);
        if (screen == "playing") return;
        // A run that ended with 250 points, as the level leaves it for the game-over screen.
        host.Prefs.SetInt(RunnerGame.ScoreKey, 250);
        Open(host, "MiniGame5_GameOver");
        host.Run(1f);
        if (screen == "game over") return;
        Open(host, "MiniGame5_Leaderboard");
    }

    private static void Open(HeadlessHost host, string scene)
    {
        host.LoadScene(scene);
        host.Step();
    }

    private static void TapButton(HeadlessHost host, string name)
    {
        foreach (var behaviour in host.World.AllBehaviours)
        {
            if (behaviour is not Button { IsActiveAndEnabled: true } button || button.SceneObject.Name != name) continue;
            var centre = button.ScreenRect.Center;
            host.Tap(centre.X, centre.Y);
            return;
        }
        throw new InvalidOperationException($"No active button \"{name}\" in {host.World.Scenes.ActiveSceneName}.");
    }
}
