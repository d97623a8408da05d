using System.Globalization;
using Xunit.Abstractions;

namespace PetHouse.Game.Tests.Reliability;

/// <summary>
/// Every scene of the build list played by a child who presses everything: a few simulated seconds per
/// scene in the normal run, and <c>PETHOUSE_SOAK_MINUTES</c> simulated minutes per scene in the long one.
/// </summary>
/// <remarks>It weighs the whole process's managed memory, so no other test may run beside it.</remarks>
[Collection(ProcessWide.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const double ShortSecondsPerScene = 20;

    [Fact]
    public void Every_scene_survives_a_child_pressing_everything_and_keeps_the_rules()
    {
        var minutes = Environment.GetEnvironmentVariable("PETHOUSE_SOAK_MINUTES");
        var seconds = minutes is null ? ShortSecondsPerScene : double.Parse(minutes, CultureInfo.InvariantCulture) * 60;
        var seedText = Environment.GetEnvironmentVariable("PETHOUSE_SOAK_SEED");
        var seed = seedText is null ? 2026 : int.Parse(seedText, CultureInfo.InvariantCulture);

        var report = new SoakRun(seconds, seed).Run();

        output.WriteLine($"{report.Summary} (seed {seed})");
        output.WriteLine($"  reached: {report.Coverage}");
        foreach (var (finding, times) in report.Findings) output.WriteLine($"  {times}x {finding}");
        Assert.True(report.Findings.Count == 0, $"{report.Summary} (seed {seed}):\n" + string.Join("\n", report.Findings.Keys));
    }
}
