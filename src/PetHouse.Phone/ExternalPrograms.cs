using PetHouse.Engine;
using System.Diagnostics;

namespace PetHouse.Phone;

/// <summary>
/// Starts the desktop's own programs (the address handler, the sound settings, the notifier). Arguments
/// are handed over one by one, never through a shell, so an address cannot run a command. Tests replace
/// <see cref="Starter"/> to record what would have been started.
/// </summary>
public sealed class ExternalPrograms(Log log)
{
    /// <summary>Starts a program with its arguments; true when it was started.</summary>
    public Func<string, IReadOnlyList<string>, bool> Starter { get; set; } = StartProcess;

    /// <summary>Tells whether a program exists; tests replace it with a fixed answer.</summary>
    public Func<string, bool> Exists { get; set; } = OnPath;

    public bool Start(string program, params string[] arguments)
    {
        try
        {
            return Starter(program, arguments);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Could not start {program}: {e.Message}");
            return false;
        }
    }

    private static bool StartProcess(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = Process.Start(info);
        return process is not null;
    }

    /// <summary>True when the program is found in one of the PATH folders.</summary>
    public static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return false;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, program))) return true;
        return false;
    }
}
