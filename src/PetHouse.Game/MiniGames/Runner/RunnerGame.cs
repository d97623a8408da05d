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

    public RunnerLevel Level = RunnerLevel.Easy;
    public RunnerPlayer? Player;
    public RunnerObstacle[] Obstacles = [];
    public RunnerStar[] Stars = [];
    public BgScroller[] Scrollers = [];
    public MeshRenderer? Ground;
    public ParticleEmitter? StarBurst;
    public Text? ScoreText;
    public Text? StarText;
    public Text? HintText;

    public float GroundY = -1.75f;
    public float GroundTileWidth = 2f;
    public float SpawnX = 6.2f;
    public float DespawnX = -6.2f;
    public float FirstObstacleSeconds = 2f;
    public float GameOverDelay = 1.4f;

    public float Distance;
    public float Speed;
    public float Elapsed;
    public int StarsCollected;
    public int Score;
    public bool IsOver;

    private float nextObstacleAt;
    private bool pairPending;
    private int obstaclesPlaced;
    private int shownScore = -1;
    private int shownStars = -1;
    private float starPop;

    /// <summary>Runs before the first frame: a fresh run at the level's starting pace.</summary>
    protected override void OnStart()
    {
        Speed = Level.StartSpeed;
        nextObstacleAt = Speed * FirstObstacleSeconds;
        Player?.SetJumpPace(Level.JumpPace);
        foreach (var o in Obstacles) o.SceneObject.SetActive(false);
        foreach (var s in Stars) s.SceneObject.SetActive(false);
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
        if (IsOver || Player is null) return;
        var dt = Time.DeltaTime;
        Elapsed += dt;
        Speed = Level.SpeedAt(Elapsed);
        Player.Pace = Speed;
        var step = Speed * dt;
        Distance += step;
        Score = (int)(Distance * PointsPerUnit) + StarsCollected * PointsPerStar;
        if (Ground is not null) Ground.Material.TextureOffset = new Vector2(Distance / GroundTileWidth % 1f, 0f);
        Scroll(step);
        if (Distance >= nextObstacleAt) SpawnObstacle();
        CatchStars();
        TestHits();
    }

    /// <summary>The home button and the back key: back to the runner's menu without a score.</summary>
    public void OnMenuPressed()
    {
        RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Click);
        Scenes.Load(RunnerScenes.MainMenu);
    }

    private void Scroll(float step)
    {
        foreach (var o in Obstacles)
        {
            if (!o.SceneObject.ActiveSelf) continue;
            var p = o.Transform.LocalPosition;
            o.Transform.LocalPosition = p with { X = p.X - step };
            if (p.X - step < DespawnX) o.SceneObject.SetActive(false);
        }
        foreach (var s in Stars)
        {
            if (!s.SceneObject.ActiveSelf) continue;
            s.Scroll(step);
            if (s.Home.X < DespawnX) s.SceneObject.SetActive(false);
        }
    }

    private void SpawnObstacle()
    {
        var free = FreeObstacle();
        if (free is null)
        {
            nextObstacleAt = Distance + 1f;
            return;
        }
        var kind = pairPending ? SmallKind() : PickKind();
        free.Place(kind, SpawnX, GroundY, Level.HitScale);
        obstaclesPlaced++;
        if (pairPending)
        {
            pairPending = false;
            nextObstacleAt = Distance + Speed * Gap();
            return;
        }
        if (obstaclesPlaced > 3 && kind != RunnerObstacleKind.BigRock && random.NextDouble() < Level.PairChance)
        {
            pairPending = true;
            nextObstacleAt = Distance + 1.9f + Speed * 0.2f;
            return;
        }
        var gap = Speed * Gap();
        nextObstacleAt = Distance + gap;
        PlaceStars(gap);
    }

    // The world's generator, so a seeded world (a scripted window run) repeats the same course.
    private Random random => World.Random;

    private float Gap() => Level.GapMin + (float)random.NextDouble() * (Level.GapMax - Level.GapMin);

    private RunnerObstacleKind PickKind()
    {
        var r = (float)random.NextDouble();
        if (r < Level.BigRockChance) return RunnerObstacleKind.BigRock;
        r -= Level.BigRockChance;
        if (r < Level.PuddleChance) return RunnerObstacleKind.Puddle;
        r -= Level.PuddleChance;
        return r < Level.RockChance ? RunnerObstacleKind.Rock : RunnerObstacleKind.Log;
    }

    private RunnerObstacleKind SmallKind() =>
        Level.RockChance > 0 && random.NextDouble() < 0.5 ? RunnerObstacleKind.Rock : RunnerObstacleKind.Log;

    /// <summary>An arc over the obstacle just placed (the top one only a double jump reaches), or a low row in the gap.</summary>
    private void PlaceStars(float gap)
    {
        var r = random.NextDouble();
        if (r < 0.6)
        {
            var spread = 0.2f * Speed;
            PlaceStar(new Vector2(SpawnX - spread, 1.3f));
            PlaceStar(new Vector2(SpawnX, 1.75f));
            PlaceStar(new Vector2(SpawnX + spread, 1.3f));
            if (Level.PairChance > 0 && random.NextDouble() < 0.3) PlaceStar(new Vector2(SpawnX + spread * 0.5f, 2.75f));
            return;
        }
        if (r < 0.9 && gap > 5.5f)
            for (var i = 0; i < 3; i++) PlaceStar(new Vector2(SpawnX + gap * 0.5f - 0.7f + i * 0.7f, 0.55f));
    }

    /// <summary>Places a star at an x and a height above the ground.</summary>
    private void PlaceStar(Vector2 at)
    {
        foreach (var s in Stars)
        {
            if (s.SceneObject.ActiveSelf) continue;
            s.Place(new Vector2(at.X, GroundY + at.Y));
            return;
        }
    }

    private RunnerObstacle? FreeObstacle()
    {
        foreach (var o in Obstacles)
            if (!o.SceneObject.ActiveSelf) return o;
        return null;
    }

    private void CatchStars()
    {
        var p = Player!;
        var bottom = GroundY + p.Height - 0.1f;
        var top = GroundY + p.Height + p.BodyHeight + 0.2f;
        foreach (var s in Stars)
        {
            if (!s.SceneObject.ActiveSelf) continue;
            if (MathF.Abs(s.Home.X - p.X) > p.HalfWidth + 0.3f || s.Home.Y < bottom || s.Home.Y > top) continue;
            s.SceneObject.SetActive(false);
            StarsCollected++;
            Score += PointsPerStar;
            starPop = 1f;
            if (StarBurst is not null)
            {
                StarBurst.Transform.LocalPosition = new Vector3(s.Home, 0);
                StarBurst.Play();
            }
            RunnerEffectSound.Create(World, MiniGameSounds.Of(World).Runner.Star);
        }
    }

    private void TestHits()
    {
        var p = Player!;
        foreach (var o in Obstacles)
        {
            if (!o.SceneObject.ActiveSelf) continue;
            if (MathF.Abs(o.X - p.X) >= o.HalfWidth + p.HalfWidth || p.Height >= o.Height) continue;
            EndRun(o.Kind);
            return;
        }
    }

    private void EndRun(RunnerObstacleKind kind)
    {
        IsOver = true;
        Prefs.SetInt(ScoreKey, Score);
        Player!.Hit(kind);
        RunnerEffectSound.Create(World, kind == RunnerObstacleKind.Puddle ? MiniGameSounds.Of(World).Runner.Splash : MiniGameSounds.Of(World).Runner.Bonk);
        foreach (var s in Scrollers) s.Enabled = false;
        if (HintText is not null)
        {
            HintText.Value = kind == RunnerObstacleKind.Puddle ? "Splash!" : "Oops!";
            SetHintAlpha(1f);
        }
        Schedule(nameof(OpenGameOver), GameOverDelay);
    }

    private void OpenGameOver() => Scenes.Load(RunnerScenes.GameOver);

    private void ShowHud()
    {
        if (ScoreText is not null && Score != shownScore)
        {
            shownScore = Score;
            ScoreText.SetNumber(Score);
        }
        if (StarText is not null && StarsCollected != shownStars)
        {
            shownStars = StarsCollected;
            StarText.SetNumber(StarsCollected);
        }
        if (StarText is null) return;
        starPop = MathF.Max(0f, starPop - Time.DeltaTime * 4f);
        var scale = 1f + 0.4f * starPop * starPop;
        StarText.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The hint fades once the pet has jumped twice; after a hit it shows "Oops!".</summary>
    private void FadeHint()
    {
        if (HintText is null || IsOver || Player is null || Player.Jumps < 2) return;
        SetHintAlpha(MathF.Max(0f, HintText.Color.A - Time.DeltaTime * 1.5f));
    }

    private void SetHintAlpha(float alpha)
    {
        HintText!.Color = HintText.Color.WithAlpha(alpha);
        HintText.OutlineColor = HintText.OutlineColor.WithAlpha(alpha);
    }
}
