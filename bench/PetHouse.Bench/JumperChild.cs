using PetHouse.Engine;
using PetHouse.Game.MiniGames.Jumper;

namespace PetHouse.Bench;

/// <summary>
/// A child tilting the phone at the jumper: it steers the figure toward the highest tile below its feet
/// as it saw the screen 0.4 s ago, whatever the tile's kind, and does not dodge the enemies.
/// </summary>
public sealed class JumperChild(World world) : IChildPlayer
{
    /// <summary>Tilt per unit of distance to the tile; full tilt from a unit away.</summary>
    private const float Steer = 1f;

    /// <summary>The child's reaction: 0.4 s of frames between seeing and tilting.</summary>
    private const int ReactionFrames = 24;

    private readonly Queue<float?> seen = new();
    private JumperGame? game;
    private Tile[] tiles = [];
    private bool pressedPlay;

    public string Scene => "MiniGame4";

    public bool Playing => game is { IsGamePaused: false };

    public bool Over => game is { IsGameOver: true };

    public int Score => game?.Score ?? 0;

    public void BeforeFrame()
    {
        if (game is null && !Bind()) return;
        if (!pressedPlay)
        {
            world.FindBehaviour<JumperScreens>()?.OnPlayPressed();
            pressedPlay = true;
            return;
        }
        if (!Playing || Over || game!.Player is not { } player || !player.SceneObject.ActiveSelf) return;
        var at = player.Transform.Position;
        seen.Enqueue(TileBelow(at.Y)?.Transform.Position.X);
        if (seen.Count <= ReactionFrames) return;
        var goal = seen.Dequeue();
        var tilt = goal is { } x ? Math.Clamp((x - at.X) * Steer, -1f, 1f) : 0f;
        world.Input.Accelerometer = new(tilt, 0f, 0f);
    }

    /// <summary>The highest tile in play below <paramref name="feet"/>.</summary>
    private Tile? TileBelow(float feet)
    {
        Tile? best = null;
        foreach (var tile in tiles)
        {
            if (!tile.SceneObject.ActiveSelf) continue;
            var y = tile.Transform.Position.Y;
            if (y < feet && (best is null || y > best.Transform.Position.Y)) best = tile;
        }
        return best;
    }

    private bool Bind()
    {
        var found = world.FindBehaviour<JumperGame>();
        if (found is null) return false;
        var all = new List<Tile>();
        foreach (var b in world.AllBehaviours)
            if (b is Tile tile && tile.SceneObject != found.DefaultTile) all.Add(tile);
        if (all.Count == 0) return false;
        tiles = [.. all];
        game = found;
        return true;
    }
}
