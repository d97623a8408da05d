using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>An Xvfb server on a free display number, started for the window tests and stopped after them.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private readonly Process? server;

    /// <summary>
    /// Fixtures of test classes that run in parallel start their servers one at a time: two servers
    /// started on the same number at once would both find the winner's socket, and the loser's fixture
    /// would later kill the display the other class still uses.
    /// </summary>
    private static readonly Lock Starting = new();

    public VirtualDisplay()
    {
        if (XvfbPath is null) return;
        lock (Starting) (server, Display) = Start(XvfbPath);
    }

    private static (Process Server, string Display) Start(string xvfb)
    {
        // Start from a number that differs between test runs so that parallel runs rarely meet.
        var first = 100 + Environment.ProcessId % 400;
        for (var i = 0; i < 1000; i++)
        {
            var n = 100 + (first - 100 + i) % 1000;
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"{SocketFolder}/X{n}")) continue;
            var process = Process.Start(new ProcessStartInfo(xvfb, [$":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) continue;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (WaitForSocket(process, n)) return (process, $":{n}");
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        throw new InvalidOperationException("Xvfb did not start on any free display number.");
    }

    /// <summary>The path of the Xvfb program, or null when this machine has none.</summary>
    public static string? XvfbPath { get; } = FindOnPath("Xvfb");

    public const string MissingReason = "Xvfb is not installed: the window tests need a virtual X display (apt-get install xvfb).";

    /// <summary>The DISPLAY value of the server, such as ":123".</summary>
    public string Display { get; } = "";

    public void Dispose()
    {
        if (server is null) return;
        // A polite stop lets Xvfb remove its lock file and socket; a killed one leaves them behind and
        // the display number looks taken to every later run on the machine.
        if (!server.HasExited) _ = Terminate(server.Id, 15);
        if (!server.WaitForExit(5000)) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }

    private static bool WaitForSocket(Process process, int n)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (process.HasExited) return false;
            // A server that lost the number to another one exits soon after; the socket is then not ours.
            if (File.Exists($"{SocketFolder}/X{n}")) return !process.WaitForExit(200);
            Thread.Sleep(50);
        }
        return false;
    }

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Terminate(int pid, int signal);
}

/// <summary>A test that needs a window: skipped, with the reason, where Xvfb is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window tests run under Xvfb, on Linux.";
        else if (VirtualDisplay.XvfbPath is null) Skip = VirtualDisplay.MissingReason;
    }
}
