using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PetHouse.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server (tools/virtual-audio.sh) for the tests of one collection: a "speaker"
/// sink whose monitor can be recorded and a "micfeed" sink that is the default microphone. The
/// server's address goes into this process's native environment, so raylib and OpenAL reach it.
/// </summary>
public sealed partial class VirtualAudio : IDisposable
{
    public const string Collection = "Virtual audio";

    private readonly string stateDir = Path.Combine(Path.GetTempPath(), $"pethouse-audio-{Environment.ProcessId}");
    private readonly string? previousRuntimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");

    public VirtualAudio()
    {
        if (!IsAvailable) return;
        var runtimeDir = Path.Combine(stateDir, "run");
        SetEnvironment("XDG_RUNTIME_DIR", runtimeDir);
        Environment.SetEnvironmentVariable("STATE_DIR", stateDir);
        StartServer();
    }

    /// <summary>Whether the machine has the PulseAudio server and tools the device tests need.</summary>
    public static bool IsAvailable => OnPath("pulseaudio") && OnPath("parecord") && OnPath("paplay");

    public static string Script => Path.Combine(RepositoryRoot(), "tools", "virtual-audio.sh");

    public string WorkFolder => stateDir;

    /// <summary>Starts the server (again, after <see cref="StopServer"/>) and makes the warm-up recording.</summary>
    public void StartServer()
    {
        var (code, output) = Run("bash", $"\"{Script}\" start", TimeSpan.FromSeconds(30));
        if (code != 0) throw new InvalidOperationException($"The virtual audio server did not start: {output}");
        WarmUp();
    }

    /// <summary>Kills the server, as when the sound system of a machine goes away under a running game.</summary>
    public void StopServer()
    {
        Run("bash", $"\"{Script}\" stop", TimeSpan.FromSeconds(10));
        var until = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < until && Run("pactl", "info", TimeSpan.FromSeconds(5)).Code == 0) Thread.Sleep(50);
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        Run("bash", $"\"{Script}\" stop", TimeSpan.FromSeconds(10));
        Directory.Delete(stateDir, recursive: true);
        // Games started by later tests must not look for the stopped server in a folder that is gone.
        if (previousRuntimeDir is null) UnsetEnvironment("XDG_RUNTIME_DIR");
        else SetEnvironment("XDG_RUNTIME_DIR", previousRuntimeDir);
    }

    /// <summary>Runs a tool to its end and returns its exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(string file, string arguments, TimeSpan timeout)
    {
        using var process = Process.Start(new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            return (-1, $"{file} timed out");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The first recording after the server starts can come out short: make one and drop it.</summary>
    private static void WarmUp()
    {
        using var warmUp = MonitorRecording.Start("speaker.monitor");
        Thread.Sleep(500);
        warmUp.Stop();
    }

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PetHouse.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (PetHouse.slnx) was not found.");
    }

    /// <summary>Sets a variable for child processes and for native libraries loaded in this process.</summary>
    private static void SetEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (NativeSetEnv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
    }

    private static void UnsetEnvironment(string name)
    {
        Environment.SetEnvironmentVariable(name, null);
        NativeUnsetEnv(name);
    }

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int NativeUnsetEnv(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int NativeSetEnv(string name, string value, int overwrite);
}

[CollectionDefinition(VirtualAudio.Collection)]
public sealed class VirtualAudioCollection : ICollectionFixture<VirtualAudio>;

/// <summary>A fact that needs the virtual audio server (and any other tools named); skipped where they are not installed.</summary>
public sealed class VirtualAudioFactAttribute : FactAttribute
{
    public VirtualAudioFactAttribute(params string[] tools)
    {
        if (!VirtualAudio.IsAvailable)
            Skip = "pulseaudio, parecord and paplay are needed (apt-get install pulseaudio pulseaudio-utils)";
        else if (tools.FirstOrDefault(t => !VirtualAudio.OnPath(t)) is { } missing)
            Skip = $"{missing} is needed for this test";
    }
}
