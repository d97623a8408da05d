using System.Diagnostics;

namespace PetHouse.Desktop.Tests.Release;

/// <summary>
/// Starts a program on a machine that looks as if .NET had never been installed: in a mount namespace
/// of its own (unshare -m) an empty tmpfs covers the SDK's folder, and the program gets a clean
/// environment whose PATH finds no dotnet. Needs root, as CI has.
/// </summary>
public static class WithoutDotnet
{
    private const string SystemPath = "/usr/local/sbin:/usr/local/bin:/usr/sbin:/usr/bin:/sbin:/bin";

    /// <summary>The folder of the .NET installation running these tests (where the dotnet host lives).</summary>
    public static string DotnetRoot { get; } = FindRoot();

    /// <summary>Why these runs cannot be made here, or null where they can.</summary>
    public static string? Unavailable { get; } = Check();

    /// <summary>Starts the program with these variables only (PATH and HOME are given); output and errors are redirected.</summary>
    public static Process Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment)
    {
        // The script fails with its own status where the hiding did not work, so a run that could still
        // reach .NET is never taken for one that could not.
        const string script = """
            mount -t tmpfs -o size=1m none "$1" || exit 90
            [ -z "$(ls -A "$1")" ] || exit 91
            ! command -v dotnet >/dev/null || exit 92
            shift
            exec "$@"
            """;
        var start = new ProcessStartInfo("unshare")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-m", "--propagation", "private", "/bin/sh", "-c", script, "sh", DotnetRoot, program })
            start.ArgumentList.Add(arg);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Clear();
        start.Environment["PATH"] = SystemPath;
        start.Environment["HOME"] = Path.GetTempPath();
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start) ?? throw new InvalidOperationException("unshare did not start.");
    }

    private static string FindRoot()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath ?? "/usr/share/dotnet/dotnet";
        var resolved = new FileInfo(host).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? host;
        return Path.GetDirectoryName(resolved)!;
    }

    private static string? Check()
    {
        if (!OperatingSystem.IsLinux()) return "The published build's run hides .NET with a Linux mount namespace.";
        if (Environment.UserName != "root") return "Hiding .NET in a mount namespace (unshare -m) needs root, as CI has.";
        if (!File.Exists(Path.Combine(DotnetRoot, "dotnet"))) return $"No .NET installation found at {DotnetRoot}.";
        return null;
    }
}
