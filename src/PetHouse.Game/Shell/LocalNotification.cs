using PetHouse.Engine;
using PetHouse.Game.Parents;

namespace PetHouse.Game.Shell;

/// <summary>
/// Keeps the screen awake and, when a parent has turned reminders on, schedules the pet's reminder for a
/// day after this opening; every opening moves it on again, so it comes only after a day away, never at start.
/// </summary>
public sealed class LocalNotification : Behaviour
{
    /// <summary>A sleep time-out that never dims the screen.</summary>
    public const int NEVER_SLEEP = -1;

    public string GameName = "Pet House";
    public string DescriptionText = "Your pet misses you! Come and play.";

    /// <summary>Runs once before the first frame: the screen stays on and the reminder is scheduled or cancelled.</summary>
    protected override void OnStart()
    {
        Screen.SleepTimeout = NEVER_SLEEP;
        var notifications = World.Phone.Notifications;
        if (!new ParentsSettings(World).Notifications)
        {
            notifications.Cancel();
            return;
        }
        notifications.Schedule(GameName, DescriptionText, Calendar.Of(World).Now() + Reminders.AwayTime);
    }
}
