using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>
/// The phone's notification receiver: a reminder is scheduled for a moment to come and shown once that
/// moment has passed, as a desktop notification through notify-send where it exists, otherwise a line in
/// the log. A new schedule replaces the one waiting.
/// </summary>
public sealed class LocalNotifications(ExternalPrograms programs, Log log)
{
    private readonly List<(string Title, string Text)> sent = [];

    public IReadOnlyList<(string Title, string Text)> Sent => sent;

    /// <summary>The reminder waiting to be shown, if any.</summary>
    public (string Title, string Text, DateTime Due)? Pending { get; private set; }

    public void Schedule(string title, string text, DateTime due) => Pending = (title, text, due);

    public void Cancel() => Pending = null;

    /// <summary>Shows the waiting reminder when its time has come.</summary>
    public void DeliverDue(DateTime now)
    {
        if (Pending is not { } reminder || now < reminder.Due) return;
        Pending = null;
        Show(reminder.Title, reminder.Text);
    }

    private void Show(string title, string text)
    {
        sent.Add((title, text));
        if (programs.Exists("notify-send") && programs.Start("notify-send", title, text)) return;
        log.Info($"Notification: {title}: {text}");
    }
}
