using System.Reflection;
using PetHouse.Game.Care;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The pet's longer activities played in the real window from scripted taps: brushing and the shower
/// in the bathroom, running on the treadmill, bouncing on the trampoline, sleeping under the stars
/// while the energy bar fills, and the toilet visit behind the door.
/// </summary>
public sealed class ActivitiesWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const string Pet = "Character(Clone)";

    /// <summary>How far down the toilet's picture its seat rim lies, as a share of its height.</summary>
    private const double SeatFromTop = 104.0 / 240;

    [WindowFact]
    public void The_brush_button_brushes_the_teeth_and_the_shower_button_opens_the_shower()
    {
        using (var brushing = Run("BathRoom", "at 30 tap Button - Brush\n", 120, (120, "brushing")))
        {
            Assert.Equal("Brushing", brushing.Dump.ClipOf(Pet));
            Assert.True(brushing.Dump.Has("ToothBrush"));
            var sink = brushing.Dump.RectOf("Sink");
            Assert.True(brushing.Dump.RectOf($"{Pet}/Rig/Body")[0] >= sink[0] + sink[2], "the pet stands in front of the sink");
        }
        using var shower = Run("BathRoom", "at 30 tap Button - Shower\n", 120, (120, "shower"));
        Assert.True(shower.Dump.Has("ShowerCanvas"));
        Assert.False(shower.Dump.Has("ToiletDoor"));
        Assert.False(shower.Dump.Has("EpicBasicButtonCanvas(Clone)/Charachter Animations/Button - Animation Whistle"));
        Assert.Equal(0.2f, shower.Dump.PositionOf(Pet)[0], 2);
    }

    [WindowFact]
    public void Three_run_presses_cheer_and_run_the_pet_faster_on_the_treadmill()
    {
        const string script = "at 30 tap Button - Run\nat 200 tap Button - Run\nat 300 tap Button - Run\n";
        using (var cheer = Run("Gym", script, 60, (60, "treadmill-cheer")))
        {
            Assert.Equal("Success", cheer.Dump.ClipOf(Pet));
            Assert.Equal(0f, cheer.Dump.PositionOf("Treadmill")[0], 2);
        }
        using var running = Run("Gym", script, 380, (380, "treadmill-run"));
        Assert.Equal("Run", running.Dump.ClipOf(Pet));
        Assert.Equal(0f, running.Dump.PositionOf("Treadmill")[0], 2);
    }

    [WindowFact]
    public void The_jump_button_bounces_the_pet_five_times_and_puts_the_trampoline_away()
    {
        const string script = "at 30 tap Button - Jump\n";
        var home = 0f;
        using (var before = Run("PlayGround", "", 20))
            home = before.Dump.PositionOf(Pet)[1];
        using (var bouncing = Run("PlayGround", script, 75, (55, "bounce-rising"), (75, "bounce-top")))
        {
            Assert.True(bouncing.Dump.PositionOf(Pet)[1] > home + 1f, "the pet is not in the air");
            Assert.Equal(0.2f, bouncing.Dump.PositionOf("Trampoline")[0], 2);
            Assert.False(bouncing.Dump.Has("Football"));
        }
        using var after = Run("PlayGround", script, 900, (900, "bounce-after"));
        Assert.Equal(home, after.Dump.PositionOf(Pet)[1], 2);
        Assert.Equal(8f, after.Dump.PositionOf("Trampoline")[0], 2);
        Assert.True(after.Dump.Has("Football"));
        Assert.True(after.Dump.Has("ToyCar"));
    }

    [WindowFact]
    public void With_the_light_off_the_pet_sleeps_under_the_stars_and_the_full_bar_brings_the_bonus_coin()
    {
        const string script = "at 30 tap Button - LightToggleButton\n";
        double halfWay;
        using (var asleep = Run("BedRoom", script, 630, (630, "asleep")))
        {
            Assert.Equal("Sleep", asleep.Dump.ClipOf(Pet));
            Assert.False(asleep.Dump.Has("BonusCoin"));
            Assert.NotNull(asleep.Dump.ClipOf("BlinkingStars/Star1"));
            halfWay = asleep.Dump.RectOf("EnergyHolder/EnergyAmount")[2];
        }
        // Ten seconds in the dark fill half the bar; twenty fill it and bring the coin.
        using var full = Run("BedRoom", script, 1340, (1340, "bonus-coin"));
        Assert.True(full.Dump.Has("BonusCoin"));
        Assert.InRange(halfWay / full.Dump.RectOf("EnergyHolder/EnergyAmount")[2], 0.45, 0.55);
    }

    [ToiletDoorFact]
    public void The_door_slid_open_takes_the_pet_to_the_toilet_and_back_with_the_flush()
    {
        // The closed door stands in front of the toilet in the room's front corner; a drag across to the left opens it.
        const string script = "at 30 press 465 712\nat 32 move 420 712\nat 34 move 340 712\nat 36 move 260 712\nat 38 release 260 712\n";
        using (var onToilet = Run("BathRoom", script, 300, (300, "toilet")))
        {
            Assert.Equal("Loo", onToilet.Dump.ClipOf(Pet));
            Assert.False(onToilet.Dump.Has("RoomSpecificButtons/Button - Brush"));
            // Sitting: the body reaches down past the seat and the legs hang in front of the bowl.
            var toilet = onToilet.Dump.RectOf("Toilet");
            var seat = toilet[1] + toilet[3] * SeatFromTop;
            Assert.True(onToilet.Dump.RectOf($"{Pet}/Rig/Body")[1] < seat, "the pet is below the seat");
            Assert.True(onToilet.Dump.RectOf($"{Pet}/Rig/Body/LegLeft")[1] > seat, "the pet stands on the seat instead of sitting");
        }
        using var back = Run("BathRoom", script, 38 + 11 * 60 + 30, (38 + 11 * 60 + 30, "toilet-back"));
        Assert.Equal("Idle", back.Dump.ClipOf(Pet));
        Assert.True(back.Dump.Has("RoomSpecificButtons/Button - Brush"));
        Assert.True(back.Dump.Has("Flush"));
    }

    /// <summary>Plays the script in the room for <paramref name="frames"/> frames; the run's dump is of the last one.</summary>
    private FinishedRun Run(string scene, string script, int frames, params (int Frame, string Name)[] screenshots)
    {
        var run = new ScriptedRun(display, "Activities").Scene(scene).Frames(frames).Seed(3).Script(script).ShotsAt(screenshots).Run();
        Assert.Equal(scene, run.Dump.Scene);
        return run;
    }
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
