using PetHouse.Engine;

namespace PetHouse.Game.Shell;

/// <summary>Hands a reminder to the notification receiver when its scene starts, and keeps the screen awake.</summary>
public sealed class LocalNotification : Behaviour
{
    /// <summary>A sleep time-out that never dims the screen.</summary>
    public const int NEVER_SLEEP = -1;

    public string GameName = "Pet House";
    public string DescriptionText = "Your pet misses you! Come and play.";

    /// <summary>Runs once before the first frame: the screen stays on and the reminder goes to the receiver.</summary>
    protected override void OnStart()
    {
        Screen.SleepTimeout = NEVER_SLEEP;
        World.Phone.Notifications.SetNotification(GameName, DescriptionText);
    }
}
