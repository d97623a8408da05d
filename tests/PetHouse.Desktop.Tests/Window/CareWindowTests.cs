using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// Washing the pet in the real bathroom window: the sponge rubbed over the pet in small steps soaps
/// it, the shower swept across it rinses it, and letting go of the shower on a clean pet brings the stars.
/// </summary>
public sealed class CareWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    // Screen points from the top-left, as the script takes them: the sponge and the shower head at rest.
    private const int SpongeX = 75, SpongeY = 775, ShowerX = 230, ShowerY = 360;

    private static readonly SKColor Foam = SKColors.White;
    private static readonly SKColor StarPink = new(0xFF, 0xB3, 0xC7);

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

    private FinishedRun Run(string script, int frames, params (int Frame, string Name)[] screenshots) =>
        new ScriptedRun(display, "Care").Scene("BathRoom").Frames(frames).Script(script).ShotsAt(screenshots).Run();

    /// <summary>The foam blobs on the pet, and how many of them show (a hidden sprite has no rect on screen).</summary>
    private static (int All, int Shown) Blobs(DumpedScene dump)
    {
        var blobs = dump.Objects.Where(o => DumpedScene.NameOf(o) == "paste").ToList();
        return (blobs.Count, blobs.Count(b => b.GetProperty("rect").ValueKind == JsonValueKind.Array));
    }

    [WindowFact]
    public void The_sponge_soaps_the_pet_and_the_shower_rinses_it_clean_with_stars()
    {
        var script = new StringBuilder();
        var soaped = Soap(script, 30);
        using (var soap = Run(script.ToString(), soaped + 15, (soaped + 10, "soaped")))
        {
            Assert.Equal("BathRoom", soap.Dump.Scene);
            var (all, shown) = Blobs(soap.Dump);
            Assert.Equal(8, all);
            Assert.Equal(all, shown);
        }

        var rinsed = Rinse(script, soaped + 20);
        using var wash = Run(script.ToString(), rinsed + 40, (soaped + 10, "soaped-again"), (rinsed + 30, "stars"));
        Assert.Equal(0, Blobs(wash.Dump).Shown);
        var stars = wash.Dump.Objects.Where(o => DumpedScene.PathOf(o)!.StartsWith("StarsAfterWash(Clone)/", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, stars.Count);

        var body = wash.Dump.RectOf("Character(Clone)/Rig/Body");
        using var soapedShot = wash.Picture("soaped");
        using var cleanShot = wash.Picture("stars");
        Assert.True(soapedShot.CountNear(body, 540, Foam, 10) > cleanShot.CountNear(body, 540, Foam, 10) + 800, "no foam shows on the soaped pet");
        double[] aroundPet = [body[0] - 80, body[1] - 200, body[2] + 160, body[3] + 260];
        Assert.True(cleanShot.CountNear(aroundPet, 540, StarPink, 16) > 300, "the stars are missing around the clean pet");
    }
}
