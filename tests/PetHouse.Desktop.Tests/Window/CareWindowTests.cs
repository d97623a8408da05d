using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// Washing the pet in the real bathroom window: the sponge rubbed over the pet in small steps soaps
/// it, the shower swept across it rinses it, and letting go of the shower on a clean pet brings the stars.
/// </summary>
public sealed class CareWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    // Screen points from the top-left, as the script takes them: the sponge and the shower head at rest.
    private const int SpongeX = 75, SpongeY = 775, ShowerX = 230, ShowerY = 360;

    private static readonly SKColor Foam = SKColors.White;
    private static readonly SKColor StarPink = new(0xFF, 0xB3, 0xC7);

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-care-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Care")).FullName;

    public CareWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string Shot(string name) => Path.Combine(shots, name);

    /// <summary>Press on the sponge, rows back and forth over the pet a few pixels a frame, release. Returns the next free frame.</summary>
    private static int Soap(StringBuilder script, int frame)
    {
        script.AppendLine(CultureInfo.InvariantCulture, $"at {frame++} press {SpongeX} {SpongeY}");
        var row = 0;
        for (var y = 740; y >= 470; y -= 30, row++)
            for (var i = 0; i <= 20; i++)
            {
                var x = row % 2 == 0 ? 120 + i * 11 : 340 - i * 11;
                script.AppendLine(CultureInfo.InvariantCulture, $"at {frame++} move {x} {y}");
            }
        script.AppendLine(CultureInfo.InvariantCulture, $"at {frame++} release 200 470");
        return frame;
    }

    /// <summary>Press on the shower head and sweep it across the pet, then let go. Returns the frame after the release.</summary>
    private static int Rinse(StringBuilder script, int frame)
    {
        script.AppendLine(CultureInfo.InvariantCulture, $"at {frame++} press {ShowerX} {ShowerY}");
        for (var pass = 0; pass < 6; pass++)
            for (var i = 0; i <= 22; i++)
            {
                var x = pass % 2 == 0 ? 120 + i * 10 : 340 - i * 10;
                script.AppendLine(CultureInfo.InvariantCulture, $"at {frame++} move {x} 400");
            }
        script.AppendLine(CultureInfo.InvariantCulture, $"at {frame++} release 220 400");
        return frame;
    }

    private JsonDocument Run(string name, string script, int frames, params (string Shot, int Frame)[] screenshots)
    {
        var scriptFile = Path.Combine(folder.FullName, name + ".txt");
        var log = Path.Combine(folder.FullName, name + ".log");
        var dump = Path.Combine(folder.FullName, name + ".json");
        File.WriteAllText(scriptFile, script);
        var args = new List<string>
        {
            "--scene", "BathRoom", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", scriptFile,
            "--log", log, "--dump", dump, "--save-dir", Path.Combine(folder.FullName, name + "-save"),
        };
        foreach (var (shot, frame) in screenshots) args.AddRange(["--screenshot-at", $"{frame}:{Shot(shot)}"]);
        // Silent runs: the game must not reach a sound server that other tests start and stop meanwhile.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["PULSE_SERVER"] = null,
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder.FullName, name + "-runtime")).FullName,
        };
        var run = GameProcess.Run(args, environment, folder.FullName);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(log));
        return JsonDocument.Parse(File.ReadAllText(dump));
    }

    private static IEnumerable<JsonElement> Objects(JsonDocument dump) => dump.RootElement.GetProperty("objects").EnumerateArray();

    private static JsonElement Single(JsonDocument dump, string path) => Objects(dump).Single(o => o.GetProperty("path").GetString() == path);

    private static double[] Rect(JsonElement obj) => [.. obj.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    /// <summary>The foam blobs on the pet, and how many of them show (a hidden sprite has no rect on screen).</summary>
    private static (int All, int Shown) Blobs(JsonDocument dump)
    {
        var blobs = Objects(dump).Where(o => o.GetProperty("name").GetString() == "paste").ToList();
        return (blobs.Count, blobs.Count(b => b.GetProperty("rect").ValueKind == JsonValueKind.Array));
    }

    [WindowFact]
    public void The_sponge_soaps_the_pet_and_the_shower_rinses_it_clean_with_stars()
    {
        var script = new StringBuilder();
        var soaped = Soap(script, 30);
        using (var dump = Run("soap", script.ToString(), soaped + 15, ("soaped.png", soaped + 10)))
        {
            Assert.Equal("BathRoom", dump.RootElement.GetProperty("scene").GetString());
            var (all, shown) = Blobs(dump);
            Assert.Equal(8, all);
            Assert.Equal(all, shown);
        }

        var rinsed = Rinse(script, soaped + 20);
        using var after = Run("wash", script.ToString(), rinsed + 40, ("soaped-again.png", soaped + 10), ("stars.png", rinsed + 30));
        Assert.Equal(0, Blobs(after).Shown);
        var stars = Objects(after).Where(o => o.GetProperty("path").GetString()!.StartsWith("StarsAfterWash(Clone)/", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, stars.Count);

        var body = Rect(Single(after, "Character(Clone)/Rig/Body"));
        using var soapedShot = new Picture(Shot("soaped.png"));
        using var cleanShot = new Picture(Shot("stars.png"));
        Assert.True(soapedShot.CountNear(body, 540, Foam, 10) > cleanShot.CountNear(body, 540, Foam, 10) + 800, "no foam shows on the soaped pet");
        double[] aroundPet = [body[0] - 80, body[1] - 200, body[2] + 160, body[3] + 260];
        Assert.True(cleanShot.CountNear(aroundPet, 540, StarPink, 16) > 300, "the stars are missing around the clean pet");
    }
}
