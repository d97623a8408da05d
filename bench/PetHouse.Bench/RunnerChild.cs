using PetHouse.Engine;
using PetHouse.Game.MiniGames.Runner;

namespace PetHouse.Bench;

/// <summary>
/// A child at the runner's Easy level: it sees each obstacle coming and presses jump after a reaction of
/// 0.3 to 0.6 s, meaning the top of the jump to come over the obstacle; one press per obstacle.
/// </summary>
public sealed class RunnerChild(World world, Random random) : IChildPlayer
{
    /// <summary>Seconds from the press to the top of the jump at a jump pace of 1.</summary>
    private const float HalfJumpSeconds = 9.6f / 30f;

    private const float QuickestReaction = 0.3f, SlowestReaction = 0.6f;

    /// <summary>The child notices an obstacle this long before its ideal press, so its mean reaction lands on it.</summary>
    private const float Notice = (QuickestReaction + SlowestReaction) / 2f;

    private RunnerGame? game;
    private RunnerObstacle? planned;
    private float plannedX;
    private double pressAt = double.PositiveInfinity;
    private bool spaceHeld;

    public string Scene => "MiniGame5_EasyScene";

    public bool Playing => game is not null;

    public bool Over => game is { IsOver: true };

    public int Score => game?.Score ?? 0;

    public void BeforeFrame()
    {
        if (spaceHeld)
        {
            world.Input.SetKey(Key.Space, false);
            spaceHeld = false;
        }
        game ??= world.FindBehaviour<RunnerGame>();
        if (game is null || game.IsOver || game.Player is not { } player) return;
        var now = world.Time.GameSeconds;
        if (now >= pressAt)
        {
            world.Input.SetKey(Key.Space, true);
            spaceHeld = true;
            pressAt = double.PositiveInfinity;
        }
        var next = NextObstacle(player.X);
        // A pooled obstacle placed again comes from the right: farther than when it was planned for.
        if (next is null || next == planned && next.X <= plannedX || game.Speed <= 0f) return;
        var arrives = (next.X - player.X) / game.Speed;
        if (arrives > HalfJumpSeconds / game.Level.JumpPace + Notice) return;
        planned = next;
        plannedX = next.X;
        pressAt = now + QuickestReaction + random.NextDouble() * (SlowestReaction - QuickestReaction);
    }

    private RunnerObstacle? NextObstacle(float x)
    {
        RunnerObstacle? best = null;
        foreach (var obstacle in game!.Obstacles)
        {
            if (!obstacle.SceneObject.ActiveSelf || obstacle.X <= x) continue;
            if (best is null || obstacle.X < best.X) best = obstacle;
        }
        return best;
    }
}
