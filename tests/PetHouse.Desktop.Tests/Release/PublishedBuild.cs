using System.Diagnostics;

namespace PetHouse.Desktop.Tests.Release;

/// <summary>
/// The self-contained linux-x64 build a player downloads. CI's packaging step leaves one and names it
/// in PETHOUSE_PUBLISHED (with its version in PETHOUSE_PUBLISHED_VERSION); elsewhere the tests publish
/// one themselves, once per run, beside their own build.
/// </summary>
public static class PublishedBuild
{
    private const string TestVersion = "0.0.0-published.test";
    private static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(5);
    private static readonly Lazy<(string Folder, string Version)> Build = new(Find);

    public static string Folder => Build.Value.Folder;
    public static string Version => Build.Value.Version;
    public static string Executable => Path.Combine(Folder, "PetHouse");

    private static (string, string) Find()
    {
        var folder = Environment.GetEnvironmentVariable("PETHOUSE_PUBLISHED");
        var version = Environment.GetEnvironmentVariable("PETHOUSE_PUBLISHED_VERSION");
        if (!string.IsNullOrEmpty(folder) && !string.IsNullOrEmpty(version)) return (Path.GetFullPath(folder), version);
        return (Publish(), TestVersion);
    }

    private static string Publish()
    {
        // Beside the tests' own build, so a later run publishes over it instead of leaving another copy.
        var output = Path.Combine(AppContext.BaseDirectory, "published-linux-x64");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
                 {
                     "publish", Path.Combine(RepositoryRoot(), "src", "PetHouse.Desktop"), "-c", "Release", "-r", "linux-x64",
                     $"-p:Version={TestVersion}", "-o", output, "-nologo",
                 })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet publish did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(PublishLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("dotnet publish took longer than five minutes.");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish failed:\n{stdout.Result}\n{stderr.Result}");
        return output;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "PetHouse.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root (PetHouse.slnx) was not found.");
    }
}
