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

    public Player? player;
    public float ScreenDistance;
    public bool isGamePaused = true;
    public bool isGameOver;
    public int score;
    public SceneObject? floor;
    public GameSettings Advanced = new();
    public int initialSize = 40;
    public float currentPosition = 0.5f;
    public float totalWeight;
    public float lastTime;
    public JumperScreens? myGUI;
    public SceneObject? defaultTile;
    public SceneObject? defaultItem;
    public SceneObject? defaultEnemy;
    public Vector3 initCameraPosition;
    public readonly Queue<SceneObject> tilePool = new();
    public readonly Queue<SceneObject> enemyPool = new();
    public readonly Queue<SceneObject> itemPool = new();
    public float springBootsTime;
    public AudioSource? MusicManager;
    public Text? IngameScoreValue;
    public Text? EndgameHighScoreValue;
    public Text? EndgameCurrentScoreValue;
    public int totalEnemies;
    public int totalItems;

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
        totalItems = defaultItem?.GetBehaviour<Powerup>()?.mySprites.Length ?? 0;
        totalEnemies = defaultEnemy?.GetBehaviour<JumperEnemy>()?.mySprites.Length ?? 0;
        JumperPace.Of(World).Apply(Advanced);
        totalWeight = getTotalProbabilityWeight();
        generateTilePool();
        generateEnemyPool();
        generateItemPool();
        for (var i = 0; i < initialSize; i++)
        {
            generateTile();
            generateItem();
            generateEnemy();
        }
        isGamePaused = true;
        if (World.MainCamera is { } camera) initCameraPosition = camera.Transform.Position;
        if (MusicManager is not null) MusicManager.Pitch = 1f;
    }

    /// <summary>Every frame: the score, the music's slow-down after the end, the mute re-check and the back key.</summary>
    protected override void OnUpdate()
    {
        if (!isGameOver && player is not null) showScore((int)player.Transform.Position.Y + 2);
        if (isGameOver && MusicManager is { Pitch: > 0.5f }) MusicManager.Pitch -= 0.5f * Time.DeltaTime;
        if (myGUI is null) return;
        if (!myGUI.SoundOn) myGUI.turnOffSound();
        if (Input.BackKeyDown) routeBackKey(myGUI);
    }

    // ---- rows ----

    /// <summary>Places one row at the top: a tile, perhaps an item and perhaps an enemy, then a difficulty check.</summary>
    public void createTile()
    {
        generateTile();
        generateItem();
        generateEnemy();
        increaseDifficulty(25);
    }

    public void generateTile()
    {
        if (tilePool.Count == 0) return;
        var tile = getInactiveTile();
        var kind = getTileBasedOnRandomNumber((int)Range(0f, totalWeight));
        tile.Transform.Position = new Vector3(Range(-ScreenDistance, ScreenDistance), currentPosition, 0f);
        var (min, max) = HeightRange(kind);
        currentPosition += Range(min, max);
        tile.Tag = kind.ToString(CultureInfo.InvariantCulture);
        tile.SetActive(true);
    }

    public void generateItem()
    {
        var x = Range(-ScreenDistance, ScreenDistance);
        if (Range(0f, 1f) >= Advanced.itemAppearProbability) return;
        // A pool emptied by a very long flight simply skips the item.
        if (itemPool.Count == 0) return;
        var item = getInactiveItem();
        item.Tag = Random.Next(0, totalItems).ToString(CultureInfo.InvariantCulture);
        item.Transform.Position = new Vector3(x, currentPosition, 0f);
        item.SetActive(true);
    }

    public void generateEnemy()
    {
        var chance = Range(0f, 1f);
        var x = Range(-ScreenDistance, ScreenDistance);
        if (chance >= Advanced.enemyProbability) return;
        if (enemyPool.Count == 0) return;
        var enemy = getInactiveEnemy();
        enemy.Tag = Random.Next(0, totalEnemies).ToString(CultureInfo.InvariantCulture);
        enemy.Transform.Position = new Vector3(x, currentPosition, 0f);
        var own = Transform.LocalScale;
        enemy.Transform.LocalScale = new Vector3(-own.X, own.Y, 0f);
        enemy.SetActive(true);
    }

    /// <summary>The sum of the six kind weights, in kind order.</summary>
    public float getTotalProbabilityWeight()
    {
        var a = Advanced;
        return 0f + a.normalTiles.probabilityWeight + a.brokenTiles.probabilityWeight + a.oneTimeOnlyTiles.probabilityWeight
               + a.springTiles.probabilityWeight + a.movingTilesHorizontal.probabilityWeight + a.movingTilesVertical.probabilityWeight;
    }

    /// <summary>
    /// The tile kind for a whole-number draw: the first kind whose running sum of weights reaches it.
    /// Because the draw is whole, a kind's chance follows the whole numbers inside its share.
    /// </summary>
    public int getTileBasedOnRandomNumber(int randomNumber)
    {
        var a = Advanced;
        float r = randomNumber;
        var sum = a.normalTiles.probabilityWeight;
        if (sum >= r) return 0;
        sum += a.brokenTiles.probabilityWeight;
        if (r <= sum) return 1;
        sum += a.oneTimeOnlyTiles.probabilityWeight;
        if (r <= sum) return 2;
        sum += a.springTiles.probabilityWeight;
        if (r <= sum) return 3;
        sum += a.movingTilesHorizontal.probabilityWeight;
        return r <= sum ? 4 : 5;
    }

    /// <summary>Raises the enemy chance by 0.005 when more than <paramref name="seconds"/> of game time passed since the last step.</summary>
    public void increaseDifficulty(float seconds)
    {
        var now = (float)Time.GameSeconds;
        if (now - lastTime <= seconds) return;
        lastTime = now;
        Advanced.enemyProbability += 0.005f * JumperPace.Of(World).EnemyChanceShare;
    }

    // ---- pools ----

    public void generateTilePool()
    {
        for (var i = 0; i < initialSize; i++)
        {
            var copy = copyOf(defaultTile, TileResource, "Tile", i);
            if (copy is null) return;
            var from = defaultTile!.GetBehaviour<Tile>()!;
            var to = copy.GetBehaviour<Tile>()!;
            to.Game = from.Game;
            to.mySprites = from.mySprites;
            to.SFXManager = from.SFXManager;
            JumperPace.Of(World).WidenLanding(copy);
            SetUp(copy);
            tilePool.Enqueue(copy);
        }
    }

    public void generateEnemyPool()
    {
        for (var i = 0; i < initialSize; i++)
        {
            var copy = copyOf(defaultEnemy, EnemyResource, "Enemy", i);
            if (copy is null) return;
            var from = defaultEnemy!.GetBehaviour<JumperEnemy>()!;
            var to = copy.GetBehaviour<JumperEnemy>()!;
            to.Game = from.Game;
            to.mySprites = from.mySprites;
            to.enemySpeed = from.enemySpeed;
            to.enemyDistance = from.enemyDistance;
            SetUp(copy);
            enemyPool.Enqueue(copy);
        }
    }

    public void generateItemPool()
    {
        for (var i = 0; i < initialSize; i++)
        {
            var copy = copyOf(defaultItem, ItemResource, "Item", i);
            if (copy is null) return;
            var from = defaultItem!.GetBehaviour<Powerup>()!;
            var to = copy.GetBehaviour<Powerup>()!;
            to.Game = from.Game;
            to.mySprites = from.mySprites;
            to.myObjects = from.myObjects;
            to.itemPower = from.itemPower;
            to.SFXManager = from.SFXManager;
            SetUp(copy);
            itemPool.Enqueue(copy);
        }
    }

    /// <summary>Takes a tile back and at once places a new row at the top.</summary>
    public void addInactiveTile(SceneObject obj)
    {
        obj.SetActive(false);
        tilePool.Enqueue(obj);
        createTile();
    }

    public void addInactiveItem(SceneObject obj)
    {
        obj.SetActive(false);
        itemPool.Enqueue(obj);
    }

    public void addInactiveEnemy(SceneObject obj)
    {
        obj.SetActive(false);
        enemyPool.Enqueue(obj);
    }

    public SceneObject getInactiveTile() => tilePool.Dequeue();
    public SceneObject getInactiveItem() => itemPool.Dequeue();
    public SceneObject getInactiveEnemy() => enemyPool.Dequeue();

    // ---- the run ----

    /// <summary>Starts play: the figure appears and the manager is no longer paused.</summary>
    public void resumeGame()
    {
        player?.SceneObject.SetActive(true);
        isGamePaused = false;
    }

    public void pauseGame() => isGamePaused = true;

    /// <summary>Ends the run once: the camera stops, the best height is kept, coins are paid, the end screen follows.</summary>
    public void endGame()
    {
        if (isGameOver) return;
        if (World.MainCamera?.GetBehaviour<PlayerCamera>() is { } follow) follow.Enabled = false;
        isGameOver = true;
        if (!Prefs.HasKey(BestScoreKey) || Prefs.GetInt(BestScoreKey) < score) Prefs.SetInt(BestScoreKey, score);
        if (CoinWallet.Exists(Prefs))
        {
            Log.Warning("Mini Game 4 Adding Coins");
            CoinWallet.CreditMiniGame(Prefs, CoinWallet.CoinsForScore(score, 12));
        }
        StartSequence(nameof(showEndScreen));
    }

    /// <summary>Timed sequence: a moment to watch the fall, then the end panel with both heights.</summary>
    public IEnumerator showEndScreen()
    {
        yield return Wait.Seconds(1.3f);
        if (World.MainCamera is { } camera) camera.Transform.Position = initCameraPosition;
        myGUI?.showGameOverPanel();
        var best = Prefs.HasKey(BestScoreKey) && Prefs.GetInt(BestScoreKey) >= score ? Prefs.GetInt(BestScoreKey) : score;
        if (EndgameHighScoreValue is not null) EndgameHighScoreValue.Value = Metres(best);
        if (EndgameCurrentScoreValue is not null) EndgameCurrentScoreValue.Value = Metres(score);
    }

    private void showScore(int height)
    {
        score = height;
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
        else if (Showing(gui.InstructionsPanel)) gui.hideInstructionsPanel();
        else if (Showing(gui.PauseScreenPanel)) gui.OnResumePressed();
        else if (gui.Game is { isGamePaused: true })
        {
            if (Showing(gui.HighScorePanel)) gui.hideHighScorePanel();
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
        var a = Advanced;
        return kind switch
        {
            0 => (a.normalTiles.minimumHeightBetweenTiles, a.normalTiles.maximumHeightBetweenTiles),
            1 => (a.brokenTiles.minimumHeightBetweenTiles, a.brokenTiles.maximumHeightBetweenTiles),
            2 => (a.oneTimeOnlyTiles.minimumHeightBetweenTiles, a.oneTimeOnlyTiles.maximumHeightBetweenTiles),
            3 => (a.springTiles.minimumHeightBetweenTiles, a.springTiles.maximumHeightBetweenTiles),
            4 => (a.movingTilesHorizontal.minimumHeightBetweenTiles, a.movingTilesHorizontal.maximumHeightBetweenTiles),
            _ => (a.movingTilesVertical.minimumHeightBetweenTiles, a.movingTilesVertical.maximumHeightBetweenTiles),
        };
    }

    /// <summary>A float drawn uniformly between the two bounds.</summary>
    private float Range(float min, float max) => min + (max - min) * Random.NextSingle();

    internal static string Metres(int height) => string.Create(CultureInfo.InvariantCulture, $"{height}m");
}
