using System.Collections;
using System.Globalization;
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The heart of the jumper: an endless column of tiles of six kinds built from fixed pools, items and
/// enemies between them, the height score in metres, enemies that grow more frequent over time, and
/// the end of a run with its best height, coins and end screen. Nothing is created after start: objects
/// that drop below the floor go back to their pool, and a returned tile is placed again at the top.
/// </summary>
public sealed class JumperGame : Behaviour
{
    public const string BestScoreKey = "bestScore";

    /// <summary>The resources the three pools are copied from.</summary>
    public const string TileResource = "MiniGame4Tile";
    public const string ItemResource = "MiniGame4Item";
    public const string EnemyResource = "MiniGame4Enemy";

    public Player? Player;
    public float ScreenDistance;
    public bool IsGamePaused = true;
    public bool IsGameOver;
    public int Score;
    public SceneObject? Floor;
    public GameSettings Settings = new();
    public int InitialPoolSize = 40;
    public float CurrentPosition = 0.5f;
    public float TotalWeight;
    public float LastTime;
    public JumperScreens? Screens;
    public SceneObject? DefaultTile;
    public SceneObject? DefaultItem;
    public SceneObject? DefaultEnemy;
    public Vector3 InitialCameraPosition;
    public readonly Queue<SceneObject> TilePool = new();
    public readonly Queue<SceneObject> EnemyPool = new();
    public readonly Queue<SceneObject> ItemPool = new();
    public float SpringBootsTime;
    public AudioSource? MusicManager;
    public Text? IngameScoreValue;
    public Text? EndgameHighScoreValue;
    public Text? EndgameCurrentScoreValue;
    public int TotalEnemies;
    public int TotalItems;

    private int shownScore = int.MinValue;

    /// <summary>The dice of the column; tests seed it to replay a run.</summary>
    private Random? random;

    /// <summary>The dice of the column: the world's own (seeded for scripted runs) unless a test sets others.</summary>
    internal Random Random
    {
        get => random ??= World.Random;
        set => random = value;
    }

    /// <summary>Runs once before the first frame: builds the pools and the first forty rows.</summary>
    protected override void OnStart()
    {
        Screen.SleepTimeout = -1;
        TotalItems = DefaultItem?.GetBehaviour<Powerup>()?.Sprites.Length ?? 0;
        TotalEnemies = DefaultEnemy?.GetBehaviour<JumperEnemy>()?.Sprites.Length ?? 0;
        JumperPace.Of(World).Apply(Settings);
        TotalWeight = GetTotalProbabilityWeight();
        GenerateTilePool();
        GenerateEnemyPool();
        GenerateItemPool();
        for (var i = 0; i < InitialPoolSize; i++)
        {
            GenerateTile();
            GenerateItem();
            GenerateEnemy();
        }
        IsGamePaused = true;
        if (World.MainCamera is { } camera) InitialCameraPosition = camera.Transform.Position;
        if (MusicManager is not null) MusicManager.Pitch = 1f;
    }

    /// <summary>Every frame: the score, the music's slow-down after the end, the mute re-check and the back key.</summary>
    protected override void OnUpdate()
    {
        if (!IsGameOver && Player is not null) showScore((int)Player.Transform.Position.Y + 2);
        if (IsGameOver && MusicManager is { Pitch: > 0.5f }) MusicManager.Pitch -= 0.5f * Time.DeltaTime;
        if (Screens is null) return;
        if (!Screens.SoundOn) Screens.TurnOffSound();
        if (Input.BackKeyDown) routeBackKey(Screens);
    }

    // ---- rows ----

    /// <summary>Places one row at the top: a tile, perhaps an item and perhaps an enemy, then a difficulty check.</summary>
    public void CreateTile()
    {
        GenerateTile();
        GenerateItem();
        GenerateEnemy();
        IncreaseDifficulty(25);
    }

    public void GenerateTile()
    {
        if (TilePool.Count == 0) return;
        var tile = GetInactiveTile();
        var kind = GetTileBasedOnRandomNumber((int)Range(0f, TotalWeight));
        tile.Transform.Position = new Vector3(Range(-ScreenDistance, ScreenDistance), CurrentPosition, 0f);
        var (min, max) = HeightRange(kind);
        CurrentPosition += Range(min, max);
        tile.Tag = kind.ToString(CultureInfo.InvariantCulture);
        tile.SetActive(true);
    }

    public void GenerateItem()
    {
        var x = Range(-ScreenDistance, ScreenDistance);
        if (Range(0f, 1f) >= Settings.ItemAppearProbability) return;
        // A pool emptied by a very long flight simply skips the item.
        if (ItemPool.Count == 0) return;
        var item = GetInactiveItem();
        item.Tag = Random.Next(0, TotalItems).ToString(CultureInfo.InvariantCulture);
        item.Transform.Position = new Vector3(x, CurrentPosition, 0f);
        item.SetActive(true);
    }

    public void GenerateEnemy()
    {
        var chance = Range(0f, 1f);
        var x = Range(-ScreenDistance, ScreenDistance);
        if (chance >= Settings.EnemyProbability) return;
        if (EnemyPool.Count == 0) return;
        var enemy = GetInactiveEnemy();
        enemy.Tag = Random.Next(0, TotalEnemies).ToString(CultureInfo.InvariantCulture);
        enemy.Transform.Position = new Vector3(x, CurrentPosition, 0f);
        var own = Transform.LocalScale;
        enemy.Transform.LocalScale = new Vector3(-own.X, own.Y, 0f);
        enemy.SetActive(true);
    }

    /// <summary>The sum of the six kind weights, in kind order.</summary>
    public float GetTotalProbabilityWeight()
    {
        var a = Settings;
        return 0f + a.NormalTiles.ProbabilityWeight + a.BrokenTiles.ProbabilityWeight + a.OneTimeOnlyTiles.ProbabilityWeight
               + a.SpringTiles.ProbabilityWeight + a.MovingTilesHorizontal.ProbabilityWeight + a.MovingTilesVertical.ProbabilityWeight;
    }

    /// <summary>
    /// The tile kind for a whole-number draw: the first kind whose running sum of weights reaches it.
    /// Because the draw is whole, a kind's chance follows the whole numbers inside its share.
    /// </summary>
    public int GetTileBasedOnRandomNumber(int randomNumber)
    {
        var a = Settings;
        float r = randomNumber;
        var sum = a.NormalTiles.ProbabilityWeight;
        if (sum >= r) return 0;
        sum += a.BrokenTiles.ProbabilityWeight;
        if (r <= sum) return 1;
        sum += a.OneTimeOnlyTiles.ProbabilityWeight;
        if (r <= sum) return 2;
        sum += a.SpringTiles.ProbabilityWeight;
        if (r <= sum) return 3;
        sum += a.MovingTilesHorizontal.ProbabilityWeight;
        return r <= sum ? 4 : 5;
    }

    /// <summary>Raises the enemy chance by 0.005 when more than <paramref name="seconds"/> of game time passed since the last step.</summary>
    public void IncreaseDifficulty(float seconds)
    {
        var now = (float)Time.GameSeconds;
        if (now - LastTime <= seconds) return;
        LastTime = now;
        Settings.EnemyProbability += 0.005f * JumperPace.Of(World).EnemyChanceShare;
    }

    // ---- pools ----

    public void GenerateTilePool()
    {
        for (var i = 0; i < InitialPoolSize; i++)
        {
            var copy = copyOf(DefaultTile, TileResource, "Tile", i);
            if (copy is null) return;
            var from = DefaultTile!.GetBehaviour<Tile>()!;
            var to = copy.GetBehaviour<Tile>()!;
            to.Game = from.Game;
            to.Sprites = from.Sprites;
            to.SoundEffects = from.SoundEffects;
            JumperPace.Of(World).WidenLanding(copy);
            SetUp(copy);
            TilePool.Enqueue(copy);
        }
    }

    public void GenerateEnemyPool()
    {
        for (var i = 0; i < InitialPoolSize; i++)
        {
            var copy = copyOf(DefaultEnemy, EnemyResource, "Enemy", i);
            if (copy is null) return;
            var from = DefaultEnemy!.GetBehaviour<JumperEnemy>()!;
            var to = copy.GetBehaviour<JumperEnemy>()!;
            to.Game = from.Game;
            to.Sprites = from.Sprites;
            to.EnemySpeed = from.EnemySpeed;
            to.EnemyDistance = from.EnemyDistance;
            SetUp(copy);
            EnemyPool.Enqueue(copy);
        }
    }

    public void GenerateItemPool()
    {
        for (var i = 0; i < InitialPoolSize; i++)
        {
            var copy = copyOf(DefaultItem, ItemResource, "Item", i);
            if (copy is null) return;
            var from = DefaultItem!.GetBehaviour<Powerup>()!;
            var to = copy.GetBehaviour<Powerup>()!;
            to.Game = from.Game;
            to.Sprites = from.Sprites;
            to.Effects = from.Effects;
            to.ItemPower = from.ItemPower;
            to.SoundEffects = from.SoundEffects;
            SetUp(copy);
            ItemPool.Enqueue(copy);
        }
    }

    /// <summary>Takes a tile back and at once places a new row at the top.</summary>
    public void AddInactiveTile(SceneObject obj)
    {
        obj.SetActive(false);
        TilePool.Enqueue(obj);
        CreateTile();
    }

    public void AddInactiveItem(SceneObject obj)
    {
        obj.SetActive(false);
        ItemPool.Enqueue(obj);
    }

    public void AddInactiveEnemy(SceneObject obj)
    {
        obj.SetActive(false);
        EnemyPool.Enqueue(obj);
    }

    public SceneObject GetInactiveTile() => TilePool.Dequeue();
    public SceneObject GetInactiveItem() => ItemPool.Dequeue();
    public SceneObject GetInactiveEnemy() => EnemyPool.Dequeue();

    // ---- the run ----

    /// <summary>Starts play: the figure appears and the manager is no longer paused.</summary>
    public void ResumeGame()
    {
        Player?.SceneObject.SetActive(true);
        IsGamePaused = false;
    }

    public void PauseGame() => IsGamePaused = true;

    /// <summary>Ends the run once: the camera stops, the best height is kept, coins are paid, the end screen follows.</summary>
    public void EndGame()
    {
        if (IsGameOver) return;
        if (World.MainCamera?.GetBehaviour<PlayerCamera>() is { } follow) follow.Enabled = false;
        IsGameOver = true;
        if (!Prefs.HasKey(BestScoreKey) || Prefs.GetInt(BestScoreKey) < Score) Prefs.SetInt(BestScoreKey, Score);
        if (CoinWallet.Exists(Prefs))
        {
            Log.Warning("Mini Game 4 Adding Coins");
            CoinWallet.CreditMiniGame(Prefs, CoinWallet.CoinsForScore(Score, 12));
        }
        StartSequence(nameof(ShowEndScreen));
    }

    /// <summary>Timed sequence: a moment to watch the fall, then the end panel with both heights.</summary>
    public IEnumerator ShowEndScreen()
    {
        yield return Wait.Seconds(1.3f);
        if (World.MainCamera is { } camera) camera.Transform.Position = InitialCameraPosition;
        Screens?.ShowGameOverPanel();
        var best = Prefs.HasKey(BestScoreKey) && Prefs.GetInt(BestScoreKey) >= Score ? Prefs.GetInt(BestScoreKey) : Score;
        if (EndgameHighScoreValue is not null) EndgameHighScoreValue.Value = Metres(best);
        if (EndgameCurrentScoreValue is not null) EndgameCurrentScoreValue.Value = Metres(Score);
    }

    private void showScore(int height)
    {
        Score = height;
        if (IngameScoreValue is null || height == shownScore) return;
        // The label writes the height into its own buffer: a climb makes no new string for each metre.
        shownScore = height;
        IngameScoreValue.SetNumber(height, "m");
    }

    private static void routeBackKey(JumperScreens gui)
    {
        if (Showing(gui.MainScreenPanel)) gui.OnExitPressed();
        else if (Showing(gui.IngameScreenPanel)) gui.OnPausePressed();
        else if (Showing(gui.EndScreenPanel)) gui.OnHomePressed();
        else if (Showing(gui.InstructionsPanel)) gui.HideInstructionsPanel();
        else if (Showing(gui.PauseScreenPanel)) gui.OnResumePressed();
        else if (gui.Game is { IsGamePaused: true })
        {
            if (Showing(gui.HighScorePanel)) gui.HideHighScorePanel();
        }
        else gui.OnPausePressed();
    }

    private static bool Showing(SceneObject? panel) => panel is { ActiveSelf: true };

    /// <summary>
    /// Switches a new copy on and off again at once, as the pool is filled: its behaviours, shape and
    /// sound are set up during the load, not the first time the copy is placed in play. The kind "0" it
    /// carries meanwhile is replaced when it is placed.
    /// </summary>
    private static void SetUp(SceneObject copy)
    {
        copy.Tag = "0";
        copy.SetActive(true);
        copy.SetActive(false);
    }

    private SceneObject? copyOf(SceneObject? template, string resource, string name, int index)
    {
        if (template is null) return null;
        var copy = World.Resources.Instantiate(resource);
        copy.SetActive(false);
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.LocalEulerAngles = Vector3.Zero;
        copy.Name = name + index.ToString(CultureInfo.InvariantCulture);
        return copy;
    }

    private (float Min, float Max) HeightRange(int kind)
    {
        var a = Settings;
        return kind switch
        {
            0 => (a.NormalTiles.MinimumHeightBetweenTiles, a.NormalTiles.MaximumHeightBetweenTiles),
            1 => (a.BrokenTiles.MinimumHeightBetweenTiles, a.BrokenTiles.MaximumHeightBetweenTiles),
            2 => (a.OneTimeOnlyTiles.MinimumHeightBetweenTiles, a.OneTimeOnlyTiles.MaximumHeightBetweenTiles),
            3 => (a.SpringTiles.MinimumHeightBetweenTiles, a.SpringTiles.MaximumHeightBetweenTiles),
            4 => (a.MovingTilesHorizontal.MinimumHeightBetweenTiles, a.MovingTilesHorizontal.MaximumHeightBetweenTiles),
            _ => (a.MovingTilesVertical.MinimumHeightBetweenTiles, a.MovingTilesVertical.MaximumHeightBetweenTiles),
        };
    }

    /// <summary>A float drawn uniformly between the two bounds.</summary>
    private float Range(float min, float max) => min + (max - min) * Random.NextSingle();

    internal static string Metres(int height) => string.Create(CultureInfo.InvariantCulture, $"{height}m");
}
