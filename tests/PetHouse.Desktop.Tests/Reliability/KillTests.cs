using System.Diagnostics;
using System.Text;
using System.Text.Json;
using PetHouse.Desktop.Tests.Window;
using PetHouse.Game.Development.SaveStress;
using Xunit.Abstractions;

namespace PetHouse.Desktop.Tests.Reliability;

/// <summary>
/// Pulls the plug on the real game again and again while it credits coins and buys items, each with a
/// save, and checks after every kill that the next start finds a whole state the game had written:
/// readable, never set aside as corrupt, its coins matching its counted credits and purchases, and
/// never behind the state the previous start found. PETHOUSE_KILLS sets how many kills (20 by default).
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int ScriptFrames = 3000;
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-kill").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("PETHOUSE_KILLS"), out var n) && n > 0 ? n : 20;

    [WindowFact]
    public void Every_kill_leaves_a_whole_state_that_the_next_start_reads()
    {
        using var display = new VirtualDisplay();
        var saves = Path.Combine(folder, "save");
        var script = Path.Combine(folder, "stress.txt");
        File.WriteAllText(script, StressScript());
        var random = new Random(2026);
        var previous = 0;
        var wrong = new List<string>();
        for (var kill = 1; kill <= Kills; kill++)
        {
            RunAndKill(display.Display, saves, script, TimeSpan.FromMilliseconds(random.Next(300, 2500)));
            var (ok, actions, problem) = ReadState(saves);
            if (!ok || actions < previous) wrong.Add($"kill {kill}: {problem ?? $"went back from {previous} to {actions} actions"}");
            previous = Math.Max(previous, actions);
        }
        output.WriteLine($"{Kills} kills, {wrong.Count} unreadable or wrong states, {previous} saved actions at the end.");
        Assert.Empty(wrong);
        Assert.True(previous > 0, "The game never saved an action before it was killed.");
    }

    /// <summary>Taps the two buttons in turn, two frames apart, for the whole run.</summary>
    private static string StressScript()
    {
        var lines = new StringBuilder();
        for (var frame = 10; frame < ScriptFrames; frame += 4)
            lines.AppendLine($"at {frame} tap {(frame / 4 % 3 == 0 ? "Button - Buy" : "Button - Credit")}");
        return lines.ToString();
    }

    private static void RunAndKill(string display, string saves, string script, TimeSpan after)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { GameProcess.GameDll, "--scene", "SaveStress", "--save-dir", saves, "--input", script,
                     "--frames", ScriptFrames.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_RUNTIME_DIR"] = Path.Combine(Path.GetTempPath(), "pethouse-kill-no-sound");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Thread.Sleep(after);
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
    }

    /// <summary>Reads the saved state as the game's next start would, and checks its one rule.</summary>
    private static (bool Ok, int Actions, string? Problem) ReadState(string saves)
    {
        var path = Path.Combine(saves, "prefs.json");
        if (File.Exists(path + ".corrupt")) return (false, 0, "the state was set aside as corrupt");
        if (!File.Exists(path)) return (true, 0, null);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            int Int(string key) => root.TryGetProperty(key, out var v) ? v.GetInt32() : 0;
            var credits = Int(SaveStressButtons.Credits);
            var purchases = Int(SaveStressButtons.Purchases);
            var coins = Int("MyCoins");
            var items = root.EnumerateObject().Count(p => p.Name.StartsWith(SaveStressButtons.ItemPrefix, StringComparison.Ordinal));
            var expected = SaveStressButtons.StartCoins + SaveStressButtons.Credit * credits - SaveStressButtons.Price * purchases;
            if (coins != expected || items != purchases)
                return (false, 0, $"{coins} coins with {credits} credits and {purchases} purchases ({items} items)");
            return (true, credits + purchases, null);
        }
        catch (JsonException e)
        {
            return (false, 0, "unreadable: " + e.Message);
        }
    }
}
