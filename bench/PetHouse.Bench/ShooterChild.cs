using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Ui;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.MiniGames.Shooter.Sprites;

namespace PetHouse.Bench;

/// <summary>
/// A five-year-old at the shooter: about 1.4 taps a second, three in four aimed at a bug it can see
/// (picked at random, not the nearest) with a wobble of a finger's width, one in four anywhere on the
/// field, though never on a button: the pause button would stop the run.
/// </summary>
public sealed class ShooterChild(World world, Finger finger, Random random) : IChildPlayer
{
    private const float ShortestGap = 0.35f, LongestGap = 1.08f;
    private const float AimedShare = 0.75f;
    private const float Wobble = 45f;

    private readonly List<SceneObject> bugs = [];
    private double nextTap;

    public string Scene => "MiniGame1";

    public bool Playing => Camera?.GetBehaviour<HealthBar>() is { Enabled: true };

    public bool Over => world.Find("GameOverPanel") is { ActiveInHierarchy: true };

    public int Score => Camera?.GetBehaviour<Score>()?.CurrentScore ?? 0;

    private SceneObject? Camera => world.MainCamera?.SceneObject;

    public void BeforeFrame()
    {
        if (Over || !finger.Free) return;
        if (!Playing)
        {
            if (finger.Find("Button - Continue") is { } next) finger.Tap(next);
            else if (finger.Find("Button - Play") is { } play) finger.Tap(play);
            return;
        }
        var now = world.Time.GameSeconds;
        if (now < nextTap) return;
        nextTap = now + ShortestGap + random.NextDouble() * (LongestGap - ShortestGap);
        var bug = random.NextDouble() < AimedShare ? VisibleBug() : null;
        var point = bug is { } at ? at + Disc(Wobble) : Anywhere();
        while (OnAButton(point)) point = Anywhere();
        finger.Tap(point);
    }

    /// <summary>The screen point of a bug on the field picked at random, or null when none shows.</summary>
    private Vector2? VisibleBug()
    {
        bugs.Clear();
        world.FindAllWithTag(ShooterNames.EnemyTag, bugs);
        var shown = new List<Vector2>();
        foreach (var bug in bugs)
        {
            if (bug.GetBehaviour<Enemy>() is { IsKilled: true } || bug.GetBehaviour<GameSprite>() is not { } sprite) continue;
            var p = world.MainCamera!.WorldToScreenPoint(new Vector3(sprite.WorldPosition, 0));
            if (p.X is >= 0 and <= 540 && p.Y is >= 0 and <= 960) shown.Add(new Vector2(p.X, p.Y));
        }
        return shown.Count == 0 ? null : shown[random.Next(shown.Count)];
    }

    private Vector2 Anywhere() => new(random.NextSingle() * 540, random.NextSingle() * 960);

    private bool OnAButton(Vector2 point)
    {
        foreach (var b in world.AllBehaviours)
            if (b is Button { IsActiveAndEnabled: true } button && button.ScreenRect.Contains(point)) return true;
        return false;
    }

    private Vector2 Disc(float radius)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var r = radius * MathF.Sqrt(random.NextSingle());
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }
}
