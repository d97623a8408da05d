using PetHouse.Engine;

namespace PetHouse.Game.Parents;

/// <summary>
/// The date and time of day, as a world service: the daily play time starts afresh each day and a reminder
/// waits a day. Tests move it on instead of waiting.
/// </summary>
public sealed class Calendar
{
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    public DateOnly Today => DateOnly.FromDateTime(Now());

    public static Calendar Of(World world) => world.Services.GetOrAdd<Calendar>();
}
