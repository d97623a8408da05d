using PetHouse.Engine;
using PetHouse.Game.Shell;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The tiles game's pace: the countdown's first allowance, how often it is refilled and how it shrinks,
/// and what a wrong tile costs. Gentle play gives a long first countdown and gentle steps, so a tap
/// every 0.75 s keeps a game going for minutes, and a wrong tile costs a little time instead of the game.
/// </summary>
public sealed record TilesPace
{
    /// <summary>Seconds on the clock when the game begins.</summary>
    public required float FirstAllowance { get; init; }

    /// <summary>Points between two refills of the clock.</summary>
    public required float GoalSpacing { get; init; }

    /// <summary>Seconds the allowance shrinks by at each refill.</summary>
    public required float AllowanceStep { get; init; }

    /// <summary>The allowance shrinks no further than this.</summary>
    public required float ShortestAllowance { get; init; }

    /// <summary>Seconds a wrong tile takes off the clock; 0 means a wrong tile ends the game.</summary>
    public required float MissCost { get; init; }

    public static readonly TilesPace Designed = new()
    {
        FirstAllowance = 10f, GoalSpacing = 30f, AllowanceStep = 0.5f, ShortestAllowance = 5f, MissCost = 0f,
    };

    public static readonly TilesPace Gentle = new()
    {
        FirstAllowance = 40f, GoalSpacing = 20f, AllowanceStep = 3f, ShortestAllowance = 15f, MissCost = 2f,
    };

    /// <summary>The pace of the tiles scene in this world, chosen once from the saved gentle-play choice.</summary>
    public static TilesPace Of(World world) => GentlePlay.Pace(world, Designed, Gentle);
}
