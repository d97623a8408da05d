using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// One row of the board: its tiles in column order and which of them is lit. A static row has no lit
/// tile and ignores lighting until the pool makes it playable.
/// </summary>
public sealed class TileRow : Behaviour
{
    public Renderer[] Tiles = [];

    /// <summary>1 + the column last set by <see cref="ActivateTile"/>; 0 when none since the row was cleared.</summary>
    public int IsActive;

    public bool StaticTile;
    public RowPool? Pool;
    public Color OnColor = new(255 / 255f, 255 / 255f, 255 / 255f, 255 / 255f);
    public Color OffColor = new(100 / 255f, 100 / 255f, 100 / 255f, 255 / 255f);

    /// <summary>The column last lit.</summary>
    public int LitColumn;

    /// <summary>Joins the pool, collects the tiles, darkens them all and lights one (unless static).</summary>
    public void InitializeRow(RowPool rowPool)
    {
        Pool = rowPool;
        Tiles = new Renderer[Transform.ChildCount];
        for (var i = 0; i < Tiles.Length; i++)
            Tiles[i] = Transform.GetChild(i).SceneObject.GetBehaviour<Renderer>()!;
        OverWriteTileStatus();
        ActivateRandomTile();
    }

    /// <summary>Darkens every tile and forgets the lit column.</summary>
    public void OverWriteTileStatus()
    {
        foreach (var tile in Tiles) tile.Color = OffColor;
        IsActive = 0;
    }

    public void ActivateRandomTile()
    {
        LitColumn = World.Random.Next(0, Tiles.Length);
        ActivateTile(LitColumn, true);
    }

    public void ActivateTile(int column, bool lit)
    {
        if (StaticTile) return;
        IsActive = column + 1;
        Tiles[column].Color = lit ? OnColor : OffColor;
    }

    /// <summary>Darkens the tile lit last.</summary>
    public void TapRow() => ActivateTile(LitColumn, false);
}
