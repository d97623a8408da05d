using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// Builds the board at start: four columns of tiles in six visible rows plus three hidden ones, the
/// camera sized so one world unit is 100 pixels, the "pool" that moves the rows, and the rows' set-up.
/// </summary>
public sealed class TileBoard : Behaviour
{
    public int columns = 4;
    public int rows = 6;

    /// <summary>Scroll speed in rows per second.</summary>
    public float speed = 10f;

    /// <summary>The tap test widens the lit column by a tile width divided by this, on each side.</summary>
    public float tolerance = 3f;

    public Sprite? TileSprite;
    public float spritePXunit;
    public float screenW;
    public float screenH;
    public int iC;
    public int iR;
    public int hiddenRows = 3;
    public float pixeltileY;
    public float pixeltileX;
    public Transform[] rowsArray = [];
    public Transform? currentTile;
    public Transform? tile;
    public SceneObject? pool;
    public TileRow[] tileRows = [];
    public RowPool? Pool;
    public float firstTileY;

    /// <summary>The game-over screen, shown when the game ends.</summary>
    public SceneObject? gameover;

    /// <summary>The countdown, switched on when the game begins.</summary>
    public SceneObject? timer;

    /// <summary>The sound of a correct tap.</summary>
    public AudioSource? sound;

    /// <summary>Runs once before the first frame: sizes the camera and builds the whole board.</summary>
    protected override void OnStart()
    {
        screenW = Screen.Width;
        screenH = Screen.Height;
        var camera = World.MainCamera!;
        camera.OrthographicSize = screenH / 100f * 0.5f;
        spritePXunit = (TileSprite?.WorldSize.X ?? 1f) * 100f;
        rowsArray = new Transform[rows + hiddenRows];
        CreatePoolAndRows();
        PlaceTiles(camera);
        GatherRows();
        SetUpRows();
    }

    /// <summary>Called by the start button: readies the pool for taps and starts the countdown.</summary>
    public void BeginGame()
    {
        InitializePool();
        timer?.SetActive(true);
    }

    /// <summary>Gives the pool its rows from bottom to top, the row spacing, and its resting place as the scroll target.</summary>
    public void InitializePool()
    {
        var scr = Pool!;
        var collected = new List<TileRow>(rowsArray.Length);
        pool!.GetBehavioursInChildren(collected);
        scr.rows = collected.ToArray();
        scr.rowYDifference = Vector3.Distance(scr.rows[0].Transform.Position, scr.rows[1].Transform.Position);
        scr.advent = pool.Transform.Position;
    }

    private void CreatePoolAndRows()
    {
        pool = CreateObject("pool");
        Pool = pool.AddBehaviour<RowPool>();
        for (var r = 0; r < rowsArray.Length; r++)
        {
            var row = CreateObject("row");
            row.AddBehaviour<TileRow>();
            rowsArray[r] = row.Transform;
        }
    }

    /// <summary>Row r's tiles are centred at screen height pixeltileY × (r − 0.5): row 0 half below the bottom edge.</summary>
    private void PlaceTiles(Camera camera)
    {
        for (iR = 0; iR < rowsArray.Length; iR++)
        {
            var row = rowsArray[iR];
            for (iC = 0; iC < columns; iC++)
            {
                currentTile = Instantiate("Tile").Transform;
                tile = currentTile;
                tile.Position = Vector3.Zero;
                tile.LocalScale = new Vector3(screenW / spritePXunit / columns, screenH / spritePXunit / rows, tile.LocalScale.Z);
                pixeltileX = tile.LocalScale.X * spritePXunit;
                pixeltileY = tile.LocalScale.Y * spritePXunit;
                var screenPoint = new Vector3(pixeltileX * 0.5f * (2 * iC + 1), pixeltileY * 0.5f * (2 * iR + 1) - pixeltileY, 100f);
                tile.Position = camera.ScreenToWorldPoint(screenPoint);
                if (iC == 0)
                {
                    firstTileY = tile.Position.Y;
                    var p = row.Position;
                    row.Position = new Vector3(p.X, firstTileY, p.Z);
                }
                tile.SetParent(row, keepWorldPosition: true);
            }
        }
    }

    private void GatherRows()
    {
        foreach (var row in rowsArray) row.SetParent(pool!.Transform, keepWorldPosition: true);
        var poolTransform = pool!.Transform;
        tileRows = new TileRow[poolTransform.ChildCount];
        for (var i = 0; i < tileRows.Length; i++)
            tileRows[i] = poolTransform.GetChild(i).SceneObject.GetBehaviour<TileRow>()!;
    }

    /// <summary>The two bottom rows and the two waiting above the top start without a lit tile.</summary>
    private void SetUpRows()
    {
        var last = tileRows.Length - 1;
        tileRows[0].staticTile = true;
        tileRows[1].staticTile = true;
        tileRows[last - 1].staticTile = true;
        tileRows[last].staticTile = true;
        foreach (var row in tileRows) row.InitializeRow(Pool!);
    }
}
