using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.Ads;
using PetHouse.Game.SceneBuilders;
using PetHouse.Phone;

namespace PetHouse.Game.Tests;

/// <summary>
/// A headless world with the game installed, as the tests drive it: ad events wait on a manual pump
/// (<see cref="PumpAds"/>), ads load at once and always fill, outside programs are recorded instead of
/// started, and the save folder is a temporary one removed afterwards. A seed makes the game's random
/// draws the same on every run.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly List<(string Program, string[] Arguments)> started = [];

    public TestGame(bool saveToDisk = false, string? saveFolder = null, int? randomSeed = null)
    {
        SaveFolder = saveFolder ?? (saveToDisk ? Directory.CreateTempSubdirectory("pethouse-test-").FullName : null);
        ownsFolder = saveFolder is null && saveToDisk;
        Host = new HeadlessHost(new WorldSettings { SaveFolder = SaveFolder, RethrowFaults = true, RandomSeed = randomSeed });
        GameSetup.Install(World);
        Settings.AdLoadLatency = 0f;
        Settings.AdFillRate = 1f;
        Phone.Ads.Events = AdEvents;
        Phone.Programs.Starter = (program, arguments) =>
        {
            started.Add((program, arguments.ToArray()));
            return true;
        };
        Phone.Programs.Exists = program => program == "xdg-open";
    }

    private readonly bool ownsFolder;

    public string? SaveFolder { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PreferencesStore Prefs => World.Prefs;
    public PhoneServices Phone => World.Phone;
    public PlatformSettings Settings => Phone.Settings;
    public ManualAdEventPump AdEvents { get; } = new();
    public IReadOnlyList<(string Program, string[] Arguments)> Started => started;
    public string Scene => World.Scenes.ActiveSceneName;
    public AdvertisementsManager Ads => World.Services.Get<AdvertisementsManager>();

    /// <summary>Loads a scene by name and runs the frame in which it takes effect, plus one for the starts.</summary>
    public void Load(string scene)
    {
        Host.LoadScene(scene);
        Host.Step();
    }

    /// <summary>Starts the game as the engine does: the scene at build index 0.</summary>
    public void Launch()
    {
        World.Scenes.Load(0);
        Host.Step(2);
    }

    /// <summary>Makes sure the ad manager exists and every ad has loaded.</summary>
    public AdvertisementsManager EnsureAds()
    {
        AdvertisementsManagerObject.EnsureExists(World);
        Host.Step();
        PumpAds();
        return Ads;
    }

    /// <summary>Lets every pending ad event run, as if the networks had answered.</summary>
    public void PumpAds() => AdEvents.RunAll();

    public SceneObject Object(string nameOrPath) =>
        World.Find(nameOrPath) ?? throw new InvalidOperationException($"No active object \"{nameOrPath}\" in {Scene}.");

    /// <summary>Taps the middle of the named on-screen element.</summary>
    public void Tap(string nameOrPath)
    {
        var rect = Object(nameOrPath).GetBehaviour<UiRect>()!.ScreenRect;
        Host.Tap(rect.Center.X, rect.Center.Y);
    }

    public void Back() => Host.PressKey(Key.Back);

    /// <summary>Runs frames for this many seconds.</summary>
    public void Wait(float seconds) => Host.Run(seconds);

    public void Dispose()
    {
        if (ownsFolder && SaveFolder is not null && Directory.Exists(SaveFolder)) Directory.Delete(SaveFolder, recursive: true);
    }
}
