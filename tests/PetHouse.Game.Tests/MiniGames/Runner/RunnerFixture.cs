using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.SceneBuilders;

namespace PetHouse.Game.Tests.MiniGames.Runner;

/// <summary>A headless world with the whole game installed, and the runner's scenes a step away.</summary>
public sealed class RunnerFixture
{
    public const string Menu = "MiniGame5_mainMenu";
    public const string GameOver = "MiniGame5_GameOver";
    public const string Leaderboard = "MiniGame5_Leaderboard";
    public const string Hub = "MiniGamesScene";

    public RunnerFixture()
    {
        GameSetup.Install(Host.World);
    }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public PreferencesStore Prefs => Host.Prefs;
    public string Scene => World.Scenes.ActiveSceneName;

    /// <summary>Loads a scene and runs one more frame, so its behaviours have started.</summary>
    public void Open(string scene)
    {
        Host.LoadScene(scene);
        Host.Step();
    }

    public T Find<T>() where T : class => World.FindBehaviour<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene}.");

    public Image ImageOf(string objectName) =>
        World.Find(objectName)?.GetBehaviour<Image>() ?? throw new InvalidOperationException($"No image on \"{objectName}\".");

    /// <summary>Runs frames until the scene is <paramref name="scene"/>; fails the test if it never comes.</summary>
    public void RunUntilScene(string scene, int maxFrames = 60 * 60)
    {
        Assert.True(Host.StepUntil(() => Scene == scene, maxFrames), $"Still in {Scene}, waiting for {scene}.");
    }

    /// <summary>The game-over screen for a run that scored <paramref name="score"/>.</summary>
    public RunnerGameOver OpenGameOver(int score)
    {
        Prefs.SetInt("score", score);
        Open(GameOver);
        return Find<RunnerGameOver>();
    }

    /// <summary>Stores a top ten (or fewer) of scores, rank 1 first, named "P1", "P2"...</summary>
    public void StoreRanks(params int[] scores)
    {
        for (var i = 0; i < scores.Length; i++)
        {
            Prefs.SetInt(RunnerRanks.ScoreKey(i + 1), scores[i]);
            Prefs.SetString(RunnerRanks.NameKey(i + 1), "P" + (i + 1));
        }
    }
}
