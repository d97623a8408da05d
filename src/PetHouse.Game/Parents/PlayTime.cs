using System.Globalization;
using PetHouse.Engine;

namespace PetHouse.Game.Parents;

/// <summary>
/// Counts today's play while a daily limit is set, in the save, so that closing and reopening the game
/// does not start the count again; a new day starts it from nought. When the limit is reached the
/// bedtime screen comes up; a parent who lets play go on past it does so until the game is closed.
/// Nothing is counted or saved while no limit is set.
/// </summary>
public sealed class PlayTime
{
    /// <summary>The day the count belongs to, as yyyy-MM-dd.</summary>
    public const string DayKey = "PlayDay";

    /// <summary>Whole seconds played on <see cref="DayKey"/>.</summary>
    public const string SecondsKey = "PlaySecondsToday";

    private readonly World world;
    private readonly ParentsSettings settings;
    private float pending;

    private PlayTime(World world)
    {
        this.world = world;
        settings = new ParentsSettings(world);
    }

    /// <summary>True once a parent let play go on past bedtime; lasts for this run of the game.</summary>
    public bool Waived { get; private set; }

    public static void Install(World world)
    {
        var time = world.Services.Add(new PlayTime(world));
        world.FrameEnded += time.Count;
    }

    public static PlayTime Of(World world) => world.Services.Get<PlayTime>();

    /// <summary>Seconds played today; 0 when the count is of an earlier day.</summary>
    public int SecondsToday => world.Prefs.GetString(DayKey) == Today ? Math.Max(0, world.Prefs.GetInt(SecondsKey)) : 0;

    public void Waive() => Waived = true;

    private string Today => Calendar.Of(world).Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private void Count()
    {
        var limit = settings.PlayLimitMinutes;
        if (limit == 0 || Waived || world.IsPaused) return;
        pending += world.Time.RealDeltaTime;
        if (pending < 1f) return;
        var whole = (int)pending;
        pending -= whole;
        if (Bedtime.IsShowing(world)) return;
        var seconds = SecondsToday + whole;
        world.Prefs.SetString(DayKey, Today);
        world.Prefs.SetInt(SecondsKey, seconds);
        if (seconds >= limit * 60) Bedtime.Show(world);
    }
}
