using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>
/// The phone's notification receiver: a desktop notification through notify-send where it exists,
/// otherwise a line in the log.
/// </summary>
public sealed class LocalNotifications(ExternalPrograms programs, Log log)
{
    private readonly List<(string Title, string Text)> sent = [];

    public IReadOnlyList<(string Title, string Text)> Sent => sent;

    public void SetNotification(string title, string text)
    {
        sent.Add((title, text));
        if (programs.Exists("notify-send") && programs.Start("notify-send", title, text)) return;
        log.Info($"Notification: {title}: {text}");
    }
}
