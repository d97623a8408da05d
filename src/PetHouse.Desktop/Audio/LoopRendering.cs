using System.Diagnostics;
using PetHouse.Engine;
using PetHouse.Game.Sound;

namespace PetHouse.Desktop.Audio;

/// <summary>
/// The sampled loops are rendered by a second copy of the game started with <c>--render-loops</c>: the
/// SoundFont (148 MB in memory for FluidR3_GM) then lives only in that short-lived process, and the
/// game keeps to its memory even on the first start. The two find the same SoundFont and cache the same
/// way, so the game reads the loops from the cache once the copy has exited.
/// </summary>
public static class LoopRendering
{
    private const int UsageError = 2;
    private const int NotRendered = 1;

    /// <summary>The longest a render may take before it is given up (a first start renders a room's loops in a few seconds).</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary><c>--render-loops</c>: renders the named music loops here, into the cache; 0 when they were.</summary>
    public static int RunHere(IReadOnlyList<string> tunes, TextWriter errors)
    {
        var unknown = tunes.Where(t => !HouseSounds.Names.Contains(t) || !HouseSounds.IsMusic(t)).ToList();
        if (unknown.Count > 0)
        {
            errors.WriteLine($"PetHouse: no music loop named {string.Join(", ", unknown.Select(t => $"\"{t}\""))}.");
            return UsageError;
        }
        HouseSounds.RenderSampled(tunes).Wait();
        var log = new Log(() => 0);
        log.Written += entry => errors.WriteLine($"PetHouse: {entry.Text}");
        HouseSounds.Sampled.WarnInto(log);
        return HouseSounds.Sampled.Font is null ? NotRendered : 0;
    }

    /// <summary>Starts this game again to render the loops and waits for it; null when it rendered them, else what went wrong.</summary>
    public static string? InChildProcess(IReadOnlyList<string> tunes)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the dotnet host (dotnet PetHouse.dll), the copy needs the game's assembly named.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(LoopRendering).Assembly.Location);
        start.ArgumentList.Add("--render-loops");
        start.ArgumentList.Add(string.Join(",", tunes));
        try
        {
            using var process = Process.Start(start);
            if (process is null) return "the renderer did not start";
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                return $"the renderer took longer than {Limit.TotalSeconds} s";
            }
            _ = output.Result;
            return process.ExitCode == 0 ? null : errors.Result.Trim() is { Length: > 0 } said ? said : $"the renderer exited with {process.ExitCode}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"the renderer did not start ({e.Message})";
        }
    }
}
