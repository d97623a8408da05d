using PetHouse.Engine;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>The jumper's tuning, all from the scene: one record per tile kind, the item chance and the enemy chance.</summary>
public sealed class GameSettings
{
    public NormalTile NormalTiles = new();
    public BrokenTile BrokenTiles = new();
    public OneTimeOnly OneTimeOnlyTiles = new();
    public SpringTile SpringTiles = new();
    public MovingTileHorizontal MovingTilesHorizontal = new();
    public MovingTileVertical MovingTilesVertical = new();

    /// <summary>Effect objects the scene may hang here; no behaviour reads them.</summary>
    public SceneObject? JumpOrangeCollect;
    public SceneObject? JumpBlueCollect;

    /// <summary>The chance, per row, that an item sits where the next tile goes.</summary>
    public float ItemAppearProbability;

    /// <summary>The chance, per row, of an enemy; raised as the run goes on.</summary>
    public float EnemyProbability;
}

/// <summary>Kind 0: a plain tile that bounces the figure.</summary>
public sealed class NormalTile
{
    public float ProbabilityWeight;
    public float MinimumHeightBetweenTiles;
    public float MaximumHeightBetweenTiles;
}

/// <summary>Kind 1: a cracked tile that gives way under the figure.</summary>
public sealed class BrokenTile
{
    public float ProbabilityWeight;
    public float MinimumHeightBetweenTiles;
    public float MaximumHeightBetweenTiles;
}

/// <summary>Kind 2: a tile that bounces the figure once and then drops away.</summary>
public sealed class OneTimeOnly
{
    public float ProbabilityWeight;
    public float MinimumHeightBetweenTiles;
    public float MaximumHeightBetweenTiles;
}

/// <summary>Kind 3: a tile with a spring; its bounce is one and a half times a normal one.</summary>
public sealed class SpringTile
{
    public float ProbabilityWeight;

    /// <summary>Kept for the scene; the spring's bounce factor is fixed in <see cref="Tile"/>.</summary>
    public float JumpForce;

    public float MinimumHeightBetweenTiles;
    public float MaximumHeightBetweenTiles;
}

/// <summary>Kind 4: a tile that patrols left and right.</summary>
public sealed class MovingTileHorizontal
{
    public float ProbabilityWeight;

    /// <summary>Units per second.</summary>
    public float Speed;

    /// <summary>Half the travel, in units.</summary>
    public float Distance;

    public float MinimumHeightBetweenTiles;
    public float MaximumHeightBetweenTiles;
}

/// <summary>Kind 5: a tile that patrols up and down.</summary>
public sealed class MovingTileVertical
{
    public float ProbabilityWeight;
    public float Speed;
    public float Distance;
    public float MinimumHeightBetweenTiles;
    public float MaximumHeightBetweenTiles;
}
