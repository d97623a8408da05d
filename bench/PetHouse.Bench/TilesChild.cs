using System.Numerics;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Tiles;

namespace PetHouse.Bench;

/// <summary>
/// A child at the tiles game: one tap every 0.75 s on the lit tile's column, one tap in ten on another
/// column; when the game is over it waits for "TAP TO RETURN HOME" and taps, which pays the coins.
/// </summary>
public sealed class TilesChild(World world, Finger finger, Random random) : IChildPlayer
{
    private const double TapGap = 0.75;
    private const double MissShare = 0.1;

    /// <summary>The game-over screen takes taps after three seconds; the child taps a little after.</summary>
    private const double ReturnAfter = 3.5;

    private double nextTap;
    private double overAt = double.NaN;
    private bool returned;

    public string Scene => "MiniGame2";

    public bool Playing => Pool is { Rows.Length: >= 3 };

    public bool Over => Board?.GameOverScreen is { ActiveInHierarchy: true };

    public int Score => world.FindBehaviour<TilesScore>()?.Score ?? 0;

    private TileBoard? Board => world.FindBehaviour<TileBoard>();

    private RowPool? Pool => Board?.Pool is { IsDestroyed: false } pool ? pool : null;

    public void BeforeFrame()
    {
        if (!finger.Free || returned) return;
        var now = world.Time.GameSeconds;
        if (Over)
        {
            if (double.IsNaN(overAt)) overAt = now;
            if (now - overAt < ReturnAfter) return;
            returned = finger.Tap(new Vector2(270, 480));
            return;
        }
        if (!Playing)
        {
            if (finger.Find("Button_Start") is { } start) finger.Tap(start);
            nextTap = now + TapGap;
            return;
        }
        if (now < nextTap) return;
        nextTap += TapGap;
        var board = Board!;
        var lit = Pool!.Rows[2].IsActive - 1;
        var column = random.NextDouble() < MissShare ? (lit + 1 + random.Next(3)) % 4 : lit;
        finger.Tap(new Vector2(board.TileWidthPixels * (column + 0.5f), 600));
    }
}
