using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// Shows which tile to tap now: a golden ring pulses around the lit tile of the second row from the
/// bottom. While a row is the one to tap, its tiles are named "TapTile" (the lit one) and "WrongTile"
/// (the others), so scripts and tools can find them. When a wrong tap ends the game, the ring jumps to
/// the tapped tile, turns red and wobbles.
/// </summary>
public sealed class TapCue : Behaviour
{
    private const string TileName = "Tile(Clone)";
    private const string LitName = "TapTile";
    private const string WrongName = "WrongTile";
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color Miss = Color.FromHex("#F25C54");

    public SpriteRenderer? Ring;

    /// <summary>The board whose rows the ring follows.</summary>
    public required TileBoard Board { get; init; }

    private TileRow? cuedRow;
    private long lastTapFrame = -10;
    private float lastTapX;
    private bool missShown;
    private float missAge;

    /// <summary>Runs once before the first frame: the ring waits hidden until the game begins.</summary>
    protected override void OnStart()
    {
        Ring ??= GetBehaviour<SpriteRenderer>();
        if (Ring is not null) Ring.Enabled = false;
    }

    /// <summary>Runs every frame: follows the row to tap, pulses the ring, and marks a wrong tap when the game ends.</summary>
    protected override void OnUpdate()
    {
        if (Ring is null) return;
        if (Input.PointerDown)
        {
            lastTapFrame = Time.FrameCount;
            lastTapX = Input.PointerPosition.X;
        }
        var pool = Board.Pool;
        if (pool is null || pool.IsDestroyed)
        {
            if (cuedRow is not null && !missShown) ShowMiss();
            if (missShown) Wobble();
            return;
        }
        if (pool.Rows.Length < 3) return;
        var row = pool.Rows[2];
        if (row != cuedRow) Cue(row);
        var pulse = 1f + 0.04f * MathF.Sin((float)Time.GameSeconds * MathF.PI * 4f);
        Ring.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
    }

    private void Cue(TileRow row)
    {
        if (cuedRow is not null) Name(cuedRow, -1);
        cuedRow = row;
        var lit = row.IsActive - 1;
        Name(row, lit);
        if (lit < 0 || lit >= row.Tiles.Length)
        {
            Ring!.Enabled = false;
            return;
        }
        Attach(row.Tiles[lit].Transform, Gold);
    }

    /// <summary>Only a tap in the last frame or two ended the game; a countdown that ran out leaves no mark.</summary>
    private void ShowMiss()
    {
        missShown = true;
        var row = cuedRow!;
        if (Time.FrameCount - lastTapFrame > 2 || row.Tiles.Length == 0)
        {
            Ring!.Enabled = false;
            return;
        }
        var column = Math.Clamp((int)(lastTapX / Board.TileWidthPixels), 0, row.Tiles.Length - 1);
        Attach(row.Tiles[column].Transform, Miss);
    }

    private void Wobble()
    {
        missAge += Time.DeltaTime;
        var shake = 8f * MathF.Sin(missAge * 40f) * MathF.Max(0f, 1f - missAge * 2f);
        Ring!.Transform.LocalEulerAngles = new Vector3(0f, 0f, shake);
    }

    private void Attach(Transform tile, Color colour)
    {
        var r = Ring!;
        r.Transform.SetParent(tile);
        r.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
        r.Transform.LocalScale = Vector3.One;
        r.Color = colour;
        r.Enabled = true;
    }

    /// <summary>Names the row's tiles for the row to tap, or back to plain tiles when <paramref name="lit"/> is −1.</summary>
    private static void Name(TileRow row, int lit)
    {
        for (var i = 0; i < row.Tiles.Length; i++)
        {
            var tile = row.Tiles[i].SceneObject;
            tile.Name = lit < 0 ? TileName : i == lit ? LitName : WrongName;
        }
    }
}
