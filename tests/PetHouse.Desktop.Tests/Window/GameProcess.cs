using System.Diagnostics;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>What a finished run of the game printed and returned.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors);

/// <summary>Runs the built game executable (PetHouse.dll beside the desktop project) with arguments and environment.</summary>
public static class GameProcess
{
    /// <summary>How long a run may take unless its caller allows more.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>The built PetHouse.dll of the same configuration as these tests.</summary>
    public static string GameDll { get; } = FindGameDll();

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    /// <param name="limit">How long the run may take; <see cref="Limit"/> when not given.</param>
    public static GameRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string workingDirectory, TimeSpan? limit = null)
    {
        var allowed = limit ?? Limit;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        start.ArgumentList.Add(GameDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(allowed))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran longer than {allowed.TotalSeconds} s.");
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    private static string FindGameDll()
    {
        // Tests run from tests/PetHouse.Desktop.Tests/bin/CONFIGURATION/TFM/; the game builds into the same shape.
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testFolder.Name;
        var configuration = testFolder.Parent!.Name;
        var root = testFolder;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "PetHouse.slnx"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException("The repository root (PetHouse.slnx) was not found.");
        var dll = Path.Combine(root.FullName, "src", "PetHouse.Desktop", "bin", configuration, framework, "PetHouse.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("Build the desktop project first.", dll);
    }
}
