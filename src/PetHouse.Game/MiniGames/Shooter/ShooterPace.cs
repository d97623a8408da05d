using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The shooter's pace: how many bugs come at once, how fast they crawl and how often they spit. Gentle
/// play brings fewer, slower bugs that wait longer before the first spit and spit more rarely, so a
/// young child who taps at bugs now and then keeps a run going and earns a coin.
/// </summary>
public sealed record ShooterPace
{
    /// <summary>Bugs on the field at once when a run starts.</summary>
    public required int FirstEnemyLimit { get; init; }

    /// <summary>The most bugs on the field at once, however high the score.</summary>
    public required int MostEnemies { get; init; }

    /// <summary>The share of a bug's own crawling speed it crawls at.</summary>
    public required float CrawlShare { get; init; }

    /// <summary>Seconds from a bug's arrival to its first spit.</summary>
    public required float ArrivalPause { get; init; }

    /// <summary>Seconds between a bug's spits.</summary>
    public required float SpitPause { get; init; }

    /// <summary>The share of the spit's own speed it flies at.</summary>
    public required float SpitShare { get; init; }

    public static readonly ShooterPace Designed = new()
    {
        FirstEnemyLimit = 4, MostEnemies = 20, CrawlShare = 1f, ArrivalPause = 0.5f, SpitPause = 1f, SpitShare = 1f,
    };

    public static readonly ShooterPace Gentle = new()
    {
        FirstEnemyLimit = 3, MostEnemies = 6, CrawlShare = 0.5f, ArrivalPause = 2f, SpitPause = 2.5f, SpitShare = 0.5f,
    };

    /// <summary>The pace of the shooter scene in this world, chosen once from the saved gentle-play choice.</summary>
    public static ShooterPace Of(World world) => GentlePlay.Pace(world, Designed, Gentle);
}
