using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// Builds the board at start: four columns of tiles in six visible rows plus three hidden ones, the
/// camera sized so one world unit is 100 pixels, the "pool" that moves the rows, and the rows' set-up.
/// The rows share the screen below <see cref="TopBand"/>, so the play display never hides a tile.
/// </summary>
public sealed class TileBoard : Behaviour
{
    public int Columns = 4;
    public int Rows = 6;

    /// <summary>Scroll speed in rows per second.</summary>
    public float Speed = 10f;

    /// <summary>The tap test widens the lit column by a tile width divided by this, on each side.</summary>
    public float Tolerance = 3f;

    public Sprite? TileSprite;
    public float SpritePixels;
    public float ScreenWidth;
    public float ScreenHeight;
    public int ColumnIndex;
    public int RowIndex;
    public int HiddenRows = 3;

    /// <summary>Pixels at the top of the screen kept for the countdown bar and the score.</summary>
    public float TopBand;
    public float TileHeightPixels;
    public float TileWidthPixels;
    public Transform[] RowTransforms = [];
    public Transform? CurrentTile;
    public Transform? Tile;
    public SceneObject? PoolObject;
    public TileRow[] TileRows = [];
    public RowPool? Pool;
    public float FirstTileY;

    /// <summary>The game-over screen, shown when the game ends.</summary>
    public SceneObject? GameOverScreen;

    /// <summary>The countdown, switched on when the game begins.</summary>
    public SceneObject? Clock;

    /// <summary>The sound of a correct tap.</summary>
    public AudioSource? TapSound;

    /// <summary>Runs once before the first frame: sizes the camera and builds the whole board.</summary>
    protected override void OnStart()
    {
        ScreenWidth = Screen.Width;
        ScreenHeight = Screen.Height;
        var camera = World.MainCamera!;
        camera.OrthographicSize = ScreenHeight / 100f * 0.5f;
        SpritePixels = (TileSprite?.WorldSize.X ?? 1f) * 100f;
        RowTransforms = new Transform[Rows + HiddenRows];
        CreatePoolAndRows();
        PlaceTiles(camera);
        GatherRows();
        SetUpRows();
    }

    /// <summary>Called by the start button: readies the pool for taps and starts the countdown.</summary>
    public void BeginGame()
    {
        InitializePool();
        Clock?.SetActive(true);
    }

    /// <summary>Gives the pool its rows from bottom to top, the row spacing, and its resting place as the scroll target.</summary>
    public void InitializePool()
    {
        var scr = Pool!;
        var collected = new List<TileRow>(RowTransforms.Length);
        PoolObject!.GetBehavioursInChildren(collected);
        scr.Rows = collected.ToArray();
        scr.RowYDifference = Vector3.Distance(scr.Rows[0].Transform.Position, scr.Rows[1].Transform.Position);
        scr.ScrollTo = PoolObject.Transform.Position;
    }

    private void CreatePoolAndRows()
    {
        PoolObject = CreateObject("pool");
        Pool = PoolObject.AddBehaviour<RowPool>();
        for (var r = 0; r < RowTransforms.Length; r++)
        {
            var row = CreateObject("row");
            row.AddBehaviour<TileRow>();
            RowTransforms[r] = row.Transform;
        }
    }

    /// <summary>Row r's tiles are centred at screen height pixeltileY × (r − 0.5): row 0 half below the bottom edge.</summary>
    private void PlaceTiles(Camera camera)
    {
        for (RowIndex = 0; RowIndex < RowTransforms.Length; RowIndex++)
        {
            var row = RowTransforms[RowIndex];
            for (ColumnIndex = 0; ColumnIndex < Columns; ColumnIndex++)
            {
                CurrentTile = Instantiate("Tile").Transform;
                Tile = CurrentTile;
                Tile.Position = Vector3.Zero;
                Tile.LocalScale = new Vector3(ScreenWidth / SpritePixels / Columns, (ScreenHeight - TopBand) / SpritePixels / Rows, Tile.LocalScale.Z);
                TileWidthPixels = Tile.LocalScale.X * SpritePixels;
                TileHeightPixels = Tile.LocalScale.Y * SpritePixels;
                var screenPoint = new Vector3(TileWidthPixels * 0.5f * (2 * ColumnIndex + 1), TileHeightPixels * 0.5f * (2 * RowIndex + 1) - TileHeightPixels, 100f);
                Tile.Position = camera.ScreenToWorldPoint(screenPoint);
                if (ColumnIndex == 0)
                {
                    FirstTileY = Tile.Position.Y;
                    var p = row.Position;
                    row.Position = new Vector3(p.X, FirstTileY, p.Z);
                }
                Tile.SetParent(row, keepWorldPosition: true);
            }
        }
    }

    private void GatherRows()
    {
        foreach (var row in RowTransforms) row.SetParent(PoolObject!.Transform, keepWorldPosition: true);
        var poolTransform = PoolObject!.Transform;
        TileRows = new TileRow[poolTransform.ChildCount];
        for (var i = 0; i < TileRows.Length; i++)
            TileRows[i] = poolTransform.GetChild(i).SceneObject.GetBehaviour<TileRow>()!;
    }

    /// <summary>The two bottom rows and the two waiting above the top start without a lit tile.</summary>
    private void SetUpRows()
    {
        var last = TileRows.Length - 1;
        TileRows[0].StaticTile = true;
        TileRows[1].StaticTile = true;
        TileRows[last - 1].StaticTile = true;
        TileRows[last].StaticTile = true;
        foreach (var row in TileRows) row.InitializeRow(Pool!);
    }
}
