using PetHouse.Engine;
using PetHouse.Phone;

namespace PetHouse.Game.Parents;

/// <summary>Hands the phone's notification receiver the time, every frame, so a reminder that has come due is shown.</summary>
public static class Reminders
{
    /// <summary>How long the game must go unopened before the pet's reminder comes.</summary>
    public static readonly TimeSpan AwayTime = TimeSpan.FromDays(1);

    public static void Install(World world)
    {
        var notifications = world.Phone.Notifications;
        var calendar = Calendar.Of(world);
        world.FrameEnded += () =>
        {
            if (notifications.Pending is not null) notifications.DeliverDue(calendar.Now());
        };
    }
}
