using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// One run at one level. The pet stays put while the ground, the obstacles and the stars come in from
/// the right at a pace that rises slowly. Obstacles arrive a few seconds of running apart (sometimes
/// two close together, which want a double jump); stars float in arcs over obstacles or in low rows
/// in the gaps. The score is two points per unit run plus ten per star. A hit ends the run: the score
/// is written under "score" and the game-over screen opens a moment later.
/// </summary>
public sealed class RunnerGame : Behaviour
{
    public const string ScoreKey = "score";
    public const int PointsPerStar = 10;
    public const float PointsPerUnit = 2f;

    public RunnerLevel level = RunnerLevel.Easy;
    public RunnerPlayer? player;
    public RunnerObstacle[] obstacles = [];
    public RunnerStar[] stars = [];
    public BgScroller[] scrollers = [];
    public MeshRenderer? ground;
    public ParticleEmitter? starBurst;
    public Text? scoreText;
    public Text? starText;
    public Text? hintText;

    public float groundY = -1.75f;
    public float groundTileWidth = 2f;
    public float spawnX = 6.2f;
    public float despawnX = -6.2f;
    public float firstObstacleSeconds = 2f;
    public float gameOverDelay = 1.4f;

    public float distance;
    public float speed;
    public float elapsed;
    public int starsCollected;
    public int score;
    public bool isOver;

    private float nextObstacleAt;
    private bool pairPending;
    private int obstaclesPlaced;
    private int shownScore = -1;
    private int shownStars = -1;
    private float starPop;

    /// <summary>Runs before the first frame: a fresh run at the level's starting pace.</summary>
    protected override void OnStart()
    {
        speed = level.StartSpeed;
        nextObstacleAt = speed * firstObstacleSeconds;
        player?.SetJumpPace(level.JumpPace);
        foreach (var o in obstacles) o.SceneObject.SetActive(false);
        foreach (var s in stars) s.SceneObject.SetActive(false);
        ShowHud();
    }

    /// <summary>Runs every frame: the back key leaves for the menu; the score, the star count and the hint are shown.</summary>
    protected override void OnUpdate()
    {
        if (Input.BackKeyDown) OnMenuPressed();
        ShowHud();
        FadeHint();
    }

    /// <summary>Runs every physics step: the world moves, obstacles and stars come in, hits and catches are tested.</summary>
    protected override void OnPhysicsStep()
    {
        if (isOver || player is null) return;
        var dt = Time.DeltaTime;
        elapsed += dt;
        speed = level.SpeedAt(elapsed);
        player.pace = speed;
        var step = speed * dt;
        distance += step;
        score = (int)(distance * PointsPerUnit) + starsCollected * PointsPerStar;
        if (ground is not null) ground.Material.TextureOffset = new Vector2(distance / groundTileWidth % 1f, 0f);
        Scroll(step);
        if (distance >= nextObstacleAt) SpawnObstacle();
        CatchStars();
        TestHits();
    }

    /// <summary>The home button and the back key: back to the runner's menu without a score.</summary>
    public void OnMenuPressed()
    {
        PrefabSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
        Scenes.Load(RunnerScenes.MainMenu);
    }

    private void Scroll(float step)
    {
        foreach (var o in obstacles)
        {
            if (!o.SceneObject.ActiveSelf) continue;
            var p = o.Transform.LocalPosition;
            o.Transform.LocalPosition = p with { X = p.X - step };
            if (p.X - step < despawnX) o.SceneObject.SetActive(false);
        }
        foreach (var s in stars)
        {
            if (!s.SceneObject.ActiveSelf) continue;
            s.Scroll(step);
            if (s.home.X < despawnX) s.SceneObject.SetActive(false);
        }
    }

    private void SpawnObstacle()
    {
        var free = FreeObstacle();
        if (free is null)
        {
            nextObstacleAt = distance + 1f;
            return;
        }
        var kind = pairPending ? SmallKind() : PickKind();
        free.Place(kind, spawnX, groundY, level.HitScale);
        obstaclesPlaced++;
        if (pairPending)
        {
            pairPending = false;
            nextObstacleAt = distance + speed * Gap();
            return;
        }
        if (obstaclesPlaced > 3 && kind != RunnerObstacleKind.BigRock && random.NextDouble() < level.PairChance)
        {
            pairPending = true;
            nextObstacleAt = distance + 1.9f + speed * 0.2f;
            return;
        }
        var gap = speed * Gap();
        nextObstacleAt = distance + gap;
        PlaceStars(gap);
    }

    // The world's generator, so a seeded world (a scripted window run) repeats the same course.
    private Random random => World.Random;

    private float Gap() => level.GapMin + (float)random.NextDouble() * (level.GapMax - level.GapMin);

    private RunnerObstacleKind PickKind()
    {
        var r = (float)random.NextDouble();
        if (r < level.BigRockChance) return RunnerObstacleKind.BigRock;
        r -= level.BigRockChance;
        if (r < level.PuddleChance) return RunnerObstacleKind.Puddle;
        r -= level.PuddleChance;
        return r < level.RockChance ? RunnerObstacleKind.Rock : RunnerObstacleKind.Log;
    }

    private RunnerObstacleKind SmallKind() =>
        level.RockChance > 0 && random.NextDouble() < 0.5 ? RunnerObstacleKind.Rock : RunnerObstacleKind.Log;

    /// <summary>An arc over the obstacle just placed (the top one only a double jump reaches), or a low row in the gap.</summary>
    private void PlaceStars(float gap)
    {
        var r = random.NextDouble();
        if (r < 0.6)
        {
            var spread = 0.2f * speed;
            PlaceStar(new Vector2(spawnX - spread, 1.3f));
            PlaceStar(new Vector2(spawnX, 1.75f));
            PlaceStar(new Vector2(spawnX + spread, 1.3f));
            if (level.PairChance > 0 && random.NextDouble() < 0.3) PlaceStar(new Vector2(spawnX + spread * 0.5f, 2.75f));
            return;
        }
        if (r < 0.9 && gap > 5.5f)
            for (var i = 0; i < 3; i++) PlaceStar(new Vector2(spawnX + gap * 0.5f - 0.7f + i * 0.7f, 0.55f));
    }

    /// <summary>Places a star at an x and a height above the ground.</summary>
    private void PlaceStar(Vector2 at)
    {
        foreach (var s in stars)
        {
            if (s.SceneObject.ActiveSelf) continue;
            s.Place(new Vector2(at.X, groundY + at.Y));
            return;
        }
    }

    private RunnerObstacle? FreeObstacle()
    {
        foreach (var o in obstacles)
            if (!o.SceneObject.ActiveSelf) return o;
        return null;
    }

    private void CatchStars()
    {
        var p = player!;
        var bottom = groundY + p.height - 0.1f;
        var top = groundY + p.height + p.bodyHeight + 0.2f;
        foreach (var s in stars)
        {
            if (!s.SceneObject.ActiveSelf) continue;
            if (MathF.Abs(s.home.X - p.X) > p.halfWidth + 0.3f || s.home.Y < bottom || s.home.Y > top) continue;
            s.SceneObject.SetActive(false);
            starsCollected++;
            score += PointsPerStar;
            starPop = 1f;
            if (starBurst is not null)
            {
                starBurst.Transform.LocalPosition = new Vector3(s.home, 0);
                starBurst.Play();
            }
            PrefabSound.Create(World, MiniGameSounds.Of(World).Runner.Star);
        }
    }

    private void TestHits()
    {
        var p = player!;
        foreach (var o in obstacles)
        {
            if (!o.SceneObject.ActiveSelf) continue;
            if (MathF.Abs(o.X - p.X) >= o.halfWidth + p.halfWidth || p.height >= o.height) continue;
            EndRun(o.kind);
            return;
        }
    }

    private void EndRun(RunnerObstacleKind kind)
    {
        isOver = true;
        Prefs.SetInt(ScoreKey, score);
        player!.Hit(kind);
        PrefabSound.Create(World, kind == RunnerObstacleKind.Puddle ? MiniGameSounds.Of(World).Runner.Splash : MiniGameSounds.Of(World).Runner.Bonk);
        foreach (var s in scrollers) s.Enabled = false;
        if (hintText is not null)
        {
            hintText.Value = kind == RunnerObstacleKind.Puddle ? "Splash!" : "Oops!";
            SetHintAlpha(1f);
        }
        Schedule(nameof(OpenGameOver), gameOverDelay);
    }

    private void OpenGameOver() => Scenes.Load(RunnerScenes.GameOver);

    private void ShowHud()
    {
        if (scoreText is not null && score != shownScore)
        {
            shownScore = score;
            scoreText.SetNumber(score);
        }
        if (starText is not null && starsCollected != shownStars)
        {
            shownStars = starsCollected;
            starText.SetNumber(starsCollected);
        }
        if (starText is null) return;
        starPop = MathF.Max(0f, starPop - Time.DeltaTime * 4f);
        var scale = 1f + 0.4f * starPop * starPop;
        starText.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The hint fades once the pet has jumped twice; after a hit it shows "Oops!".</summary>
    private void FadeHint()
    {
        if (hintText is null || isOver || player is null || player.jumps < 2) return;
        SetHintAlpha(MathF.Max(0f, hintText.Color.A - Time.DeltaTime * 1.5f));
    }

    private void SetHintAlpha(float alpha)
    {
        hintText!.Color = hintText.Color.WithAlpha(alpha);
        hintText.OutlineColor = hintText.OutlineColor.WithAlpha(alpha);
    }
}
