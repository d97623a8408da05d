using PetHouse.Engine;
using PetHouse.Engine.Hosting;
using PetHouse.Game.Care;
using PetHouse.Game.House;
using PetHouse.Game.Shell;
using PetHouse.Game.Sound;
using PetHouse.Game.Voice;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.Tests.Reliability;

/// <summary>What a soak run found: how much it played and every distinct fault, with how often it happened.</summary>
public sealed record SoakReport(int Scenes, double SimulatedSeconds, long Inputs, int Exceptions,
    IReadOnlyDictionary<string, int> Findings, long WarmMemory, long EndMemory, SoakCoverage Coverage)
{
    public string Summary =>
        $"Soak: {Scenes} scenes, {SimulatedSeconds / 3600:F2} simulated hours, {Inputs} inputs sent, " +
        $"{Exceptions} exceptions, {Findings.Count} distinct faults, managed memory {WarmMemory >> 20} MB after warm-up and {EndMemory >> 20} MB at the end";
}

/// <summary>How far the play reached: scene changes the game made itself, credits and purchases seen.</summary>
public sealed record SoakCoverage(int SceneChangesByPlay, int Credits, int Debits)
{
    public override string ToString() =>
        $"{SceneChangesByPlay} scene changes made by play, {Credits} credits and {Debits} debits of the balance";
}

/// <summary>
/// Plays every scene of the build list in one game, one after another, with a <see cref="PlayingChild"/>
/// for a stretch of simulated time each, jumping to random scenes now and then, and checks after every
/// action that nothing escaped and that the game's rules still hold: the balance never drops below zero,
/// no saved key disappears, a blocking flag is only set while its panel lives, the number of scene objects
/// stays bounded; after every scene change, by play or by the soak, that nothing of the scene left is
/// still alive or set; and, at the end, that managed memory did not grow after the warm-up.
/// </summary>
public sealed class SoakRun
{
    private const long MemoryGrowthLimit = 32L << 20;
    private const int AwayFramesBeforeReturn = 600;

    private static readonly int[] StartBalances = [100, 0, 1000, 5000, 299, int.MaxValue - 20];

    private readonly double secondsPerScene;
    private readonly Random random;
    private readonly Dictionary<string, int> findings = [];
    private readonly HashSet<string> savedKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> firstObjectCount = [];
    private int exceptions;
    private int sceneLoads, ownLoads, credits, debits;
    private string target = "";

    /// <summary>The behaviours of the scene being played, as it loaded, and its name: none may outlive it.</summary>
    private List<Behaviour> sceneBehaviours = [];
    private string sceneName = "";

    public SoakRun(double secondsPerScene, int seed)
    {
        this.secondsPerScene = secondsPerScene;
        random = new Random(seed);
    }

    /// <summary>The house's flags that make it ignore taps while a panel or a drag is in progress, with the behaviour that raises each.</summary>
    private static readonly (string Name, Func<HouseFlags, bool> IsSet, Type Owner)[] BlockingFlags =
    [
        (nameof(HouseFlags.BathroomObjectHeld), f => f.BathroomObjectHeld, typeof(ObjectMotion)),
        (nameof(HouseFlags.CoinsPanelOpen), f => f.CoinsPanelOpen, typeof(CoinsPanel)),
        (nameof(HouseFlags.InfoPanelOpen), f => f.InfoPanelOpen, typeof(InfoPanel)),
        (nameof(HouseFlags.PopupPanelOpen), f => f.PopupPanelOpen, typeof(PopupPanel)),
        (nameof(HouseFlags.TvOn), f => f.TvOn, typeof(TvAlphabets)),
    ];

    public SoakReport Run()
    {
        using var game = new TestGame();
        game.Settings.GrantPermissions = true;
        game.Host.Log.Written += entry => { if (entry.Level == LogLevel.Error) Find($"logged: {FirstLine(entry.Text)}"); };
        var child = new PlayingChild(game.Host, random);
        game.World.Scenes.SceneBuilding += scene => CheckNothingLeftOf(game, scene);
        game.World.Scenes.SceneLoaded += scene =>
        {
            sceneLoads++;
            NoteScene(game, scene);
        };
        var scenes = game.World.Scenes.BuildList.ToArray();

        foreach (var scene in scenes) Enter(game, scene, () => game.Host.Run(2f));
        // The house's sounds are made on first play and kept: make them all now, so that the first play of
        // an instrument during the soak is not counted as growth.
        _ = HouseSounds.All;
        var warmMemory = SettledMemory(game);

        var slotFrames = (long)(secondsPerScene / HeadlessHost.FrameSeconds);
        for (var i = 0; i < scenes.Length; i++)
        {
            game.Prefs.SetInt(Constants.MY_COINS, StartBalances[i % StartBalances.Length]);
            // Some stretches are played with the microphone permission refused and with no advert to show.
            game.Settings.GrantPermissions = random.Next(3) != 0;
            game.Settings.AdFillRate = random.Next(3) == 0 ? 0f : 1f;
            Enter(game, scenes[i], () => Soak(game, child, slotFrames));
            Enter(game, SceneNames.Title, () => game.Host.Step(30));
        }
        var endMemory = SettledMemory(game);
        if (endMemory - warmMemory > MemoryGrowthLimit)
            Find($"managed memory grew from {warmMemory >> 20} MB to {endMemory >> 20} MB");
        var simulated = child.Frames * (double)HeadlessHost.FrameSeconds;
        return new SoakReport(scenes.Length, simulated, child.Inputs, exceptions, findings, warmMemory, endMemory,
            new SoakCoverage(sceneLoads - ownLoads, credits, debits));
    }

    private void Soak(TestGame game, PlayingChild child, long frames)
    {
        var end = child.Frames + frames;
        var awaySince = child.Frames;
        while (child.Frames < end)
        {
            Guarded(game, () =>
            {
                if (random.Next(40) == 0) LoadOurselves(() => game.World.Scenes.Load(RandomScene(game)));
                var coins = CoinWallet.Read(game.Prefs);
                child.Play();
                game.PumpAds();
                CheckRules(game, coins);
            });
            if (game.Scene == target) awaySince = child.Frames;
            else if (child.Frames - awaySince > AwayFramesBeforeReturn)
            {
                Guarded(game, () => LoadOurselves(() => game.Load(target)));
                awaySince = child.Frames;
            }
        }
    }

    private void Enter(TestGame game, string scene, Action play)
    {
        target = scene;
        Guarded(game, () => LoadOurselves(() => game.Load(scene)));
        Guarded(game, play);
    }

    /// <summary>Runs a piece of play; an exception that escapes is a finding, and play goes on in the scene.</summary>
    private void Guarded(TestGame game, Action play)
    {
        try { play(); }
        catch (Exception e)
        {
            exceptions++;
            var inner = e is BehaviourFaultException { InnerException: { } cause } ? cause : e;
            Find($"{e.Message.Split('\n')[0]} -> {inner.GetType().Name}: {FirstLine(inner.Message)} at {FirstFrame(inner)}");
            try { game.Host.Release(); LoadOurselves(() => game.Load(target)); }
            catch (Exception again) { Find($"reloading {target} after a fault: {FirstLine(again.Message)}"); }
        }
    }

    private void CheckRules(TestGame game, int coinsBefore)
    {
        var coins = CoinWallet.Read(game.Prefs);
        if (coins > coinsBefore) credits++;
        if (coins < coinsBefore) debits++;
        if (coins < 0 && coinsBefore >= 0) Find($"the balance went from {coinsBefore} to {coins}");
        foreach (var key in savedKeys)
            if (!game.Prefs.HasKey(key)) Find($"the saved key \"{key}\" disappeared");
        foreach (var key in game.Prefs.Keys) savedKeys.Add(key);
        if (game.World.SceneServices.Find<HouseFlags>() is { } flags)
            foreach (var (name, isSet, owner) in BlockingFlags)
                if (isSet(flags) && !HasLive(game.World, owner)) Find($"HouseFlags.{name} is set with no {owner.Name} left");
        CheckObjectCount(game);
    }

    /// <summary>
    /// Runs when the scene left is gone and the next is about to be built: none of its behaviours is alive
    /// unless its object is kept across scenes (a held bathroom object, a panel, the pet's voice), and what
    /// the house shares (its flags, the microphone's use, the pet's controller, the open panels) is gone
    /// with it, so the next scene starts with nothing set.
    /// </summary>
    private void CheckNothingLeftOf(TestGame game, string scene)
    {
        foreach (var behaviour in sceneBehaviours)
            if (!behaviour.IsDestroyed && !KeptAcrossScenes(behaviour.SceneObject))
                Find($"{behaviour.GetType().Name} on \"{behaviour.SceneObject.Name}\" of {sceneName} is still alive as {scene} loads");
        var services = game.World.SceneServices;
        if (services.Find<HouseFlags>() is { } flags) Find($"the house's flags of {sceneName} are still there as {scene} loads{Set(flags)}");
        if (services.Find<MicrophoneUse>() is { } microphone) Find($"the microphone's use of {sceneName} (busy: {microphone.Busy}) is still there as {scene} loads");
        if (services.Find<PetController>() is not null) Find($"the pet's controller of {sceneName} is still there as {scene} loads");
        if (services.Find<Modals>() is { AnyOpen: var open }) Find($"the panels of {sceneName} (one open: {open}) are still there as {scene} loads");
        sceneBehaviours = [];
    }

    /// <summary>Notes the behaviours of the scene just loaded, for the check as it is left.</summary>
    private void NoteScene(TestGame game, string scene)
    {
        sceneName = scene;
        sceneBehaviours = game.World.AllBehaviours.Where(b => !KeptAcrossScenes(b.SceneObject)).ToList();
    }

    private static string Set(HouseFlags flags)
    {
        var set = BlockingFlags.Where(f => f.IsSet(flags)).Select(f => f.Name).ToList();
        if (flags.FlushSounding) set.Add(nameof(HouseFlags.FlushSounding));
        return set.Count == 0 ? "" : $", with {string.Join(", ", set)} set";
    }

    private static bool KeptAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        return root.KeptAcrossScenes;
    }

    private void CheckObjectCount(TestGame game)
    {
        var count = 0;
        foreach (var root in game.World.Roots) count += Count(root.Transform);
        if (!firstObjectCount.TryGetValue(game.Scene, out var first))
        {
            firstObjectCount[game.Scene] = count;
            return;
        }
        if (count > Math.Max(4 * first, first + 1000))
            Find($"{game.Scene} grew from {first} to {count} scene objects");
    }

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    private static bool HasLive(World world, Type type)
    {
        foreach (var b in world.AllBehaviours)
            if (type.IsInstanceOfType(b) && b.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>A load the soak makes itself, counted apart from the scene changes that play makes.</summary>
    private void LoadOurselves(Action load)
    {
        ownLoads++;
        load();
    }

    private string RandomScene(TestGame game)
    {
        var list = game.World.Scenes.BuildList;
        return list[random.Next(list.Count)];
    }

    private static long SettledMemory(TestGame game)
    {
        game.Host.AudioOutput.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private void Find(string what)
    {
        var key = $"[{target}] {what}";
        findings[key] = findings.GetValueOrDefault(key) + 1;
    }

    private static string FirstLine(string text) => text.Split('\n')[0].Trim();

    private static string FirstFrame(Exception e) =>
        e.StackTrace?.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains("PetHouse")) ?? "?";
}
