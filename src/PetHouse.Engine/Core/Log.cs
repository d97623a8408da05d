namespace PetHouse.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text, long Frame);

/// <summary>The platform log: diagnostic lines the player never sees. Tests read <see cref="Entries"/>.</summary>
public sealed class Log
{
    /// <summary>
    /// The newest lines kept in memory (the desktop's log file has them all). Their room is made up front,
    /// so lines written all through a long session never grow the list.
    /// </summary>
    private const int Kept = 2_000;

    private readonly List<LogEntry> entries = new(Kept);
    private readonly Func<long> frame;

    /// <summary>Raised for every line, e.g. for the desktop host to print or write it to a file.</summary>
    public event Action<LogEntry>? Written;

    public Log(Func<long> frame) => this.frame = frame;

    /// <summary>The lines written so far, oldest first (the newest 2 000 are kept).</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text)
    {
        foreach (var e in entries)
            if (e.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Write(LogLevel level, string text)
    {
        if (entries.Count >= Kept) entries.RemoveRange(0, Kept / 10);
        var entry = new LogEntry(level, text, frame());
        entries.Add(entry);
        Written?.Invoke(entry);
    }
}
