using PetHouse.Engine;
using PetHouse.Engine.Physics;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The jumper's pace, as shares of the scene's own tuning: how often broken and one-time tiles come, how
/// often enemies come and how fast they patrol, and how wide a tile catches a falling figure. Gentle play
/// brings fewer broken and vanishing tiles, fewer and slower enemies and a wider landing.
/// </summary>
public sealed record JumperPace
{
    /// <summary>The share of the broken tiles' weight kept.</summary>
    public required float BrokenTileShare { get; init; }

    /// <summary>The share of the one-time tiles' weight kept.</summary>
    public required float OneTimeTileShare { get; init; }

    /// <summary>The share of the enemy chance kept, at the start and at each rise.</summary>
    public required float EnemyChanceShare { get; init; }

    /// <summary>The share of the enemies' patrol speed kept.</summary>
    public required float EnemySpeedShare { get; init; }

    /// <summary>How many times its drawn width a tile catches a falling figure across.</summary>
    public required float LandingWidth { get; init; }

    public static readonly JumperPace Designed = new()
    {
        BrokenTileShare = 1f, OneTimeTileShare = 1f, EnemyChanceShare = 1f, EnemySpeedShare = 1f, LandingWidth = 1f,
    };

    public static readonly JumperPace Gentle = new()
    {
        BrokenTileShare = 0.1f, OneTimeTileShare = 0.2f, EnemyChanceShare = 0.3f, EnemySpeedShare = 0.5f, LandingWidth = 1.7f,
    };

    /// <summary>The pace of the jumper scene in this world, chosen once from the saved gentle-play choice.</summary>
    public static JumperPace Of(World world) => GentlePlay.Pace(world, Designed, Gentle);

    /// <summary>Applies the pace to the scene's tuning, before the first rows are drawn from it.</summary>
    public void Apply(GameSettings settings)
    {
        settings.BrokenTiles.ProbabilityWeight *= BrokenTileShare;
        settings.OneTimeOnlyTiles.ProbabilityWeight *= OneTimeTileShare;
        settings.EnemyProbability *= EnemyChanceShare;
    }

    /// <summary>Widens a pooled tile's catch of a falling figure.</summary>
    public void WidenLanding(SceneObject tile)
    {
        if (tile.GetBehaviour<BoxCollider2D>() is { } landing)
            landing.Size = landing.Size with { X = landing.Size.X * LandingWidth };
    }
}
