using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.SceneBuilders;
using PetHouse.Game.Shell;

namespace PetHouse.Game.Tests.MiniGames.MathRunner;

/// <summary>A headless world with the whole game installed, a wallet of 100 coins, and helpers to tap the math runner's buttons.</summary>
public sealed class MathRunnerWorld
{
    public MathRunnerWorld(bool withWallet = true)
    {
        GameSetup.Install(World);
        if (withWallet) Prefs.SetInt(Constants.MY_COINS, 100);
    }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public PreferencesStore Prefs => Host.Prefs;
    public string Scene => World.Scenes.ActiveSceneName;

    /// <summary>Loads a scene and runs its first frame (its starts).</summary>
    public void Open(string scene)
    {
        Host.LoadScene(scene);
        Host.Step();
    }

    /// <summary>The running game scene's shared state.</summary>
    public MathRunnerPlay Play => World.SceneServices.Get<MathRunnerPlay>();

    /// <summary>The latest run's score and end, kept by the world for the game-over scene.</summary>
    public MathRunnerLastRun LastRun => World.Services.GetOrAdd<MathRunnerLastRun>();

    public T Find<T>() where T : class => World.FindBehaviour<T>()!;

    public Text Label(string name) => World.Find(name)!.GetBehaviour<Text>()!;

    /// <summary>Taps the middle of a button through the pointer, as a finger would.</summary>
    public void Tap(string buttonName)
    {
        var button = World.Find(buttonName) ?? throw new InvalidOperationException($"No button \"{buttonName}\".");
        var rect = button.GetBehaviour<UiRect>()!.ScreenRect;
        Host.Tap(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>Taps the answer button that holds the right answer (or the other one).</summary>
    public void Answer(bool right)
    {
        var button = Play.RightButton == 1 == right ? 1 : 2;
        Tap($"Button - Answer{button}");
    }
}
