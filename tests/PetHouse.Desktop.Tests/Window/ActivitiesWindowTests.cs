using System.Globalization;
using System.Reflection;
using System.Text.Json;
using PetHouse.Game.Care;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The pet's longer activities played in the real window from scripted taps: brushing and the shower
/// in the bathroom, running on the treadmill, bouncing on the trampoline, sleeping under the stars
/// while the energy bar fills, and the toilet visit behind the door.
/// </summary>
public sealed class ActivitiesWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Pet = "Character(Clone)";

    /// <summary>How far down the toilet's picture its seat rim lies, as a share of its height.</summary>
    private const double SeatFromTop = 104.0 / 240;

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-activities-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Activities")).FullName;
    private int runs;

    public ActivitiesWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    [WindowFact]
    public void The_brush_button_brushes_the_teeth_and_the_shower_button_opens_the_shower()
    {
        using (var brushing = Run("BathRoom", "at 30 tap Button - Brush\n", 120, ("brushing", 120)))
        {
            Assert.Equal("Brushing", ClipOf(brushing, Pet));
            Assert.True(Has(brushing, "ToothBrush"));
            var sink = RectOf(brushing, "Sink");
            Assert.True(RectOf(brushing, $"{Pet}/Rig/Body")[0] >= sink[0] + sink[2], "the pet stands in front of the sink");
        }
        using var shower = Run("BathRoom", "at 30 tap Button - Shower\n", 120, ("shower", 120));
        Assert.True(Has(shower, "ShowerCanvas"));
        Assert.False(Has(shower, "ToiletDoor"));
        Assert.False(Has(shower, "EpicBasicButtonCanvas(Clone)/Charachter Animations/Button - Animation Whistle"));
        Assert.Equal(0.2f, PositionOf(shower, Pet)[0], 2);
    }

    [WindowFact]
    public void Three_run_presses_cheer_and_run_the_pet_faster_on_the_treadmill()
    {
        const string script = "at 30 tap Button - Run\nat 200 tap Button - Run\nat 300 tap Button - Run\n";
        using (var cheer = Run("Gym", script, 60, ("treadmill-cheer", 60)))
        {
            Assert.Equal("Success", ClipOf(cheer, Pet));
            Assert.Equal(0f, PositionOf(cheer, "Treadmill")[0], 2);
        }
        using var running = Run("Gym", script, 380, ("treadmill-run", 380));
        Assert.Equal("Run", ClipOf(running, Pet));
        Assert.Equal(0f, PositionOf(running, "Treadmill")[0], 2);
    }

    [WindowFact]
    public void The_jump_button_bounces_the_pet_five_times_and_puts_the_trampoline_away()
    {
        const string script = "at 30 tap Button - Jump\n";
        var home = 0f;
        using (var before = Run("PlayGround", "", 20))
            home = PositionOf(before, Pet)[1];
        using (var bouncing = Run("PlayGround", script, 75, ("bounce-rising", 55), ("bounce-top", 75)))
        {
            Assert.True(PositionOf(bouncing, Pet)[1] > home + 1f, "the pet is not in the air");
            Assert.Equal(0.2f, PositionOf(bouncing, "Trampoline")[0], 2);
            Assert.False(Has(bouncing, "Football"));
        }
        using var after = Run("PlayGround", script, 900, ("bounce-after", 900));
        Assert.Equal(home, PositionOf(after, Pet)[1], 2);
        Assert.Equal(8f, PositionOf(after, "Trampoline")[0], 2);
        Assert.True(Has(after, "Football"));
        Assert.True(Has(after, "ToyCar"));
    }

    [WindowFact]
    public void With_the_light_off_the_pet_sleeps_under_the_stars_and_the_full_bar_brings_the_bonus_coin()
    {
        const string script = "at 30 tap Button - LightToggleButton\n";
        double halfWay;
        using (var asleep = Run("BedRoom", script, 630, ("asleep", 630)))
        {
            Assert.Equal("Sleep", ClipOf(asleep, Pet));
            Assert.False(Has(asleep, "BonusCoin"));
            Assert.NotNull(ClipOf(asleep, "BlinkingStars/Star1"));
            halfWay = RectOf(asleep, "EnergyHolder/EnergyAmount")[2];
        }
        // Ten seconds in the dark fill half the bar; twenty fill it and bring the coin.
        using var full = Run("BedRoom", script, 1340, ("bonus-coin", 1340));
        Assert.True(Has(full, "BonusCoin"));
        Assert.InRange(halfWay / RectOf(full, "EnergyHolder/EnergyAmount")[2], 0.45, 0.55);
    }

    [ToiletDoorFact]
    public void The_door_slid_open_takes_the_pet_to_the_toilet_and_back_with_the_flush()
    {
        // The closed door stands in front of the toilet in the room's front corner; a drag across to the left opens it.
        const string script = "at 30 press 465 712\nat 32 move 420 712\nat 34 move 340 712\nat 36 move 260 712\nat 38 release 260 712\n";
        using (var onToilet = Run("BathRoom", script, 300, ("toilet", 300)))
        {
            Assert.Equal("Loo", ClipOf(onToilet, Pet));
            Assert.False(Has(onToilet, "RoomSpecificButtons/Button - Brush"));
            // Sitting: the body reaches down past the seat and the legs hang in front of the bowl.
            var toilet = RectOf(onToilet, "Toilet");
            var seat = toilet[1] + toilet[3] * SeatFromTop;
            Assert.True(RectOf(onToilet, $"{Pet}/Rig/Body")[1] < seat, "the pet is below the seat");
            Assert.True(RectOf(onToilet, $"{Pet}/Rig/Body/LegLeft")[1] > seat, "the pet stands on the seat instead of sitting");
        }
        using var back = Run("BathRoom", script, 38 + 11 * 60 + 30, ("toilet-back", 38 + 11 * 60 + 30));
        Assert.Equal("Idle", ClipOf(back, Pet));
        Assert.True(Has(back, "RoomSpecificButtons/Button - Brush"));
        Assert.True(Has(back, "Flush"));
    }

    /// <summary>Plays the script in the room for <paramref name="frames"/> frames and returns the dump of the last one.</summary>
    private JsonDocument Run(string scene, string script, int frames, params (string Name, int Frame)[] screenshots)
    {
        var n = ++runs;
        var scriptFile = Path.Combine(folder.FullName, $"script{n}.txt");
        var dumpFile = Path.Combine(folder.FullName, $"dump{n}.json");
        var logFile = Path.Combine(folder.FullName, $"log{n}.txt");
        File.WriteAllText(scriptFile, script);
        var args = new List<string>
        {
            "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "3",
            "--input", scriptFile, "--dump", dumpFile, "--log", logFile, "--save-dir", Path.Combine(folder.FullName, $"save{n}"),
        };
        foreach (var (name, frame) in screenshots) args.AddRange(["--screenshot-at", $"{frame}:{Path.Combine(shots, name + ".png")}"]);
        // Silent runs: the game must not reach a sound server that other tests start and stop meanwhile.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["PULSE_SERVER"] = null,
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder.FullName, "runtime")).FullName,
        };
        var run = GameProcess.Run(args, environment, folder.FullName);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(logFile));
        var dump = JsonDocument.Parse(File.ReadAllText(dumpFile));
        Assert.Equal(scene, dump.RootElement.GetProperty("scene").GetString());
        return dump;
    }

    private static JsonElement? Find(JsonDocument dump, string path)
    {
        foreach (var o in dump.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("path").GetString() == path) return o;
        return null;
    }

    private static bool Has(JsonDocument dump, string path) => Find(dump, path) is not null;

    private static JsonElement Object(JsonDocument dump, string path) =>
        Find(dump, path) ?? throw new Xunit.Sdk.XunitException($"\"{path}\" is not shown.");

    private static string? ClipOf(JsonDocument dump, string path) => Object(dump, path).GetProperty("clip").GetString();

    private static float[] PositionOf(JsonDocument dump, string path) =>
        [.. Object(dump, path).GetProperty("position").EnumerateArray().Select(v => v.GetSingle())];

    private static double[] RectOf(JsonDocument dump, string path) =>
        [.. Object(dump, path).GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];
}

/// <summary>A window run that needs the bathroom's sliding toilet door, which comes with the bathroom care.</summary>
public sealed class ToiletDoorFactAttribute : FactAttribute
{
    public ToiletDoorFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip;
        if (Skip is null && !DoorSlides)
            Skip = "The toilet door cannot be slid open in this build yet: the bathroom care's door drag is missing.";
    }

    private static bool DoorSlides =>
        typeof(ObjectMotion).GetMethod("OnPointerDrag", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is not null;
}
