using PetHouse.Engine;

namespace PetHouse.Desktop.Hosting;

/// <summary>Writes the world's log lines to a file (every line, with its level) and warnings and errors to stderr.</summary>
public sealed class LogSink : IDisposable
{
    private readonly Log log;
    private readonly StreamWriter? file;

    public LogSink(Log log, string? path)
    {
        this.log = log;
        if (path is not null)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        log.Written += Write;
    }

    /// <summary>One line as written to the file: "frame N LEVEL: text".</summary>
    public static string Format(LogEntry entry) => $"frame {entry.Frame} {Level(entry.Level)}: {entry.Text}";

    public void Dispose()
    {
        log.Written -= Write;
        file?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        var line = Format(entry);
        file?.WriteLine(line);
        if (entry.Level != LogLevel.Info) Console.Error.WriteLine(line);
    }

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };
}
