using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.Scenes;

namespace PetHouse.Bench;

/// <summary>
/// A scene driven through the headless host into its busiest state, and kept there frame after frame:
/// a room with the pet listening to a microphone that hears a voice and an instrument playing, the
/// shooter with twenty bugs and a bubble fired every few frames, the jumper playing with its pools in
/// use, the tiles game started. The two runners are loaded as they are: with no player their run ends
/// at the first obstacle, so what is measured there is their game-over scene.
/// </summary>
public sealed class BusyScene
{
    /// <summary>Every scene the benchmarks measure.</summary>
    public static readonly string[] Names =
    [
        "MainRoom", "BathRoom", "BedRoom", "PlayGround", "Gym", "MiniGamesScene",
        "MiniGame1", "MiniGame2", "MiniGame3_GameScene", "MiniGame4", "MiniGame5_EasyScene",
    ];

    private readonly TestMicrophone microphone = new();
    private readonly float[] voice = new float[HeadlessHost.AudioFramesPerStep];
    private readonly string name;
    private long frame;

    public BusyScene(string name)
    {
        this.name = name;
        ResetSingleInstances();
        Host = new HeadlessHost(new WorldSettings { RethrowFaults = true });
        var world = Host.World;
        world.Microphone.AddDevice(microphone);
        for (var i = 0; i < voice.Length; i++) voice[i] = 0.3f * MathF.Sin(i * MathF.Tau * 220f / AudioMixer.OutputRate);
        world.Prefs.SetInt("MyCoins", 1000);
        world.Prefs.SetInt("Sound", 1);
        world.Prefs.SetInt("AnimationDrums", 1);
        GameSetup.Install(world);
        world.Scenes.Load(name);
        Step(2);
        Start();
        // Long enough for every pool, texture of sound and list to reach its working size.
        Step(1200);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    /// <summary>Runs one frame of the busy state.</summary>
    public void Step()
    {
        frame++;
        // The microphone hears a voice, and the host keeps no sound: the capture would grow.
        microphone.Feed(voice);
        Host.AudioOutput.Clear();
        if (name == "MiniGame1") KeepShooting();
        Host.Step();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    private void Start()
    {
        switch (name)
        {
            case "MainRoom": Tap("Button - Animation Drums"); break;
            case "MiniGame1":
                // The first visit shows how to play; its Continue starts the run.
                Tap("Button - Continue");
                Step(2);
                break;
            case "MiniGame2": Tap("Button_Start"); break;
            case "MiniGame4": World.FindBehaviour<GUIManager>()?.OnButton_Play(); break;
        }
    }

    /// <summary>
    /// Twenty bugs at a time, a tap every eighth frame fires a bubble, and the character's health is
    /// topped up so the run never ends.
    /// </summary>
    private void KeepShooting()
    {
        if (World.MainCamera?.SceneObject.GetBehaviour<GameHandler>() is { } handler) handler.noOfEnemiesToGenerate = 20;
        var phase = frame % 8;
        if (phase == 0) Host.Press(270, 300);
        else if (phase == 1) Host.Release();
        if (World.MainCamera?.SceneObject.GetBehaviour<HealthBar>() is { } health) health.counter = HealthBar.MaxCounter;
    }

    private void Tap(string button)
    {
        foreach (var b in World.AllBehaviours)
        {
            if (b is not Button { IsActiveAndEnabled: true } control || control.SceneObject.Name != button) continue;
            var centre = control.ScreenRect.Center;
            Host.Tap(centre.X, centre.Y);
            return;
        }
        var shown = string.Join(", ", World.AllBehaviours.OfType<Button>().Where(b => b.IsActiveAndEnabled).Select(b => b.SceneObject.Name));
        throw new InvalidOperationException($"No active button \"{button}\" in {name}; showing: {shown}.");
    }

    /// <summary>The game's single instances belong to the world before; every bench scene starts as a fresh game.</summary>
    private static void ResetSingleInstances()
    {
        PetHouse.Game.Ads.AdvertisementsManager.instance = null;
        PetHouse.Game.Shell.MainScene._instance = null;
        PetHouse.Game.Shell.InfoPanel.isInfoPanelActive = false;
        PetHouse.Game.Wardrobe.ChoseTextureButtons.instance = null;
        PetHouse.Game.Wardrobe.CoinsPanel.instance = null;
        PetHouse.Game.Wardrobe.CoinsPanel.isCoinsPanelActive = false;
        PetHouse.Game.House.RoomUIManager.previousLoadedLevel = "";
        GUIManager.isSoundOn = true;
        GUIManager.isRestart = false;
        GUIManager.isIngame = false;
        EntryCounterScript.instanceRef = null;
    }

    /// <summary>How many objects of the tag are active, to check the state is busy.</summary>
    public int Count(string tag)
    {
        var found = new List<SceneObject>();
        World.FindAllWithTag(tag, found);
        return found.Count;
    }
}
