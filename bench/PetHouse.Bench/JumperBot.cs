using System.Globalization;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Jumper;

namespace PetHouse.Bench;

/// <summary>
/// Plays the jumper by tilting, as a child tilts the phone: it steers the figure over the highest tile
/// below its feet that bounces (a broken tile only falls) and that the rising floor is not about to
/// take, so every fall ends on a tile and the climb goes on through pools of tiles, items and enemies.
/// Dodging the enemies is beyond it, so the figure is kept unharmed by them every frame, as the shield
/// keeps it: the one thing play alone cannot keep going.
/// </summary>
public sealed class JumperBot(World world) : IBusyPlayer
{
    /// <summary>Tilt per unit of distance to the target; full tilt from a unit away.</summary>
    private const float Steer = 1f;

    /// <summary>The kind of tile that breaks under the figure instead of bouncing it.</summary>
    private const int BrokenTile = 1;

    /// <summary>A tile this close above the rising floor is about to go; a figure landing there meets the floor.</summary>
    private const float FloorClearance = 1.5f;

    private JumperGame? game;
    private Tile[] tiles = [];
    private float highest;

    public bool Going => game is { IsGameOver: false };

    public void BeforeFrame(long frame)
    {
        if (game is null && !Bind()) return;
        if (game!.IsGameOver || game.Player is not { } player || !player.SceneObject.ActiveSelf) return;
        player.IsIndestructible = true;
        var at = player.Transform.Position;
        highest = MathF.Max(highest, at.Y);
        var floor = game.Floor?.Transform.Position.Y ?? float.MinValue;
        var goal = TileBelow(at.Y, floor + FloorClearance) ?? TileBelow(at.Y, float.MinValue);
        var tilt = goal is null ? 0f : Math.Clamp((goal.Transform.Position.X - at.X) * Steer, -1f, 1f);
        world.Input.Accelerometer = new(tilt, 0f, 0f);
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"climbing={Going} height={highest:F0} score={game?.Score ?? 0}");

    /// <summary>The highest bouncing tile in play below <paramref name="feet"/> and above <paramref name="lowest"/>.</summary>
    private Tile? TileBelow(float feet, float lowest)
    {
        Tile? best = null;
        foreach (var tile in tiles)
        {
            if (!tile.SceneObject.ActiveSelf || tile.TileType == BrokenTile) continue;
            var y = tile.Transform.Position.Y;
            if (y < feet && y > lowest && (best is null || y > best.Transform.Position.Y)) best = tile;
        }
        return best;
    }

    /// <summary>Finds the game and every tile of its pool, in play or waiting, once they exist.</summary>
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
