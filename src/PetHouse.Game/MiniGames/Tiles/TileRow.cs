using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// One row of the board: its tiles in column order and which of them is lit. A static row has no lit
/// tile and ignores lighting until the pool makes it playable.
/// </summary>
public sealed class TileRow : Behaviour
{
    public Renderer[] tiles = [];

    /// <summary>1 + the column last set by <see cref="ActivateTile"/>; 0 when none since the row was cleared.</summary>
    public int active;

    public bool staticTile;
    public RowPool? pool;
    public Color onColor = new(255 / 255f, 255 / 255f, 255 / 255f, 255 / 255f);
    public Color offColor = new(100 / 255f, 100 / 255f, 100 / 255f, 255 / 255f);

    /// <summary>The column last lit.</summary>
    public int LitColumn;

    /// <summary>Joins the pool, collects the tiles, darkens them all and lights one (unless static).</summary>
    public void InitializeRow(RowPool rowPool)
    {
        pool = rowPool;
        tiles = new Renderer[Transform.ChildCount];
        for (var i = 0; i < tiles.Length; i++)
            tiles[i] = Transform.GetChild(i).SceneObject.GetBehaviour<Renderer>()!;
        OverWriteTileStatus();
        ActivateRandomTile();
    }

    /// <summary>Darkens every tile and forgets the lit column.</summary>
    public void OverWriteTileStatus()
    {
        foreach (var tile in tiles) tile.Color = offColor;
        active = 0;
    }

    public void ActivateRandomTile()
    {
        LitColumn = World.Random.Next(0, tiles.Length);
        ActivateTile(LitColumn, true);
    }

    public void ActivateTile(int column, bool lit)
    {
        if (staticTile) return;
        active = column + 1;
        tiles[column].Color = lit ? onColor : offColor;
    }

    /// <summary>Darkens the tile lit last.</summary>
    public void clickRow() => ActivateTile(LitColumn, false);
}
