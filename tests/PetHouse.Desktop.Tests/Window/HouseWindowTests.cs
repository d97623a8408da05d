/*
 * Plays the house through scripted taps and judges each run by its final scene dump, its saved
 * preferences and, by eye, its named screenshots. Each test builds its run with Play, seeds coins
 * and owned items through Prefs, or carries on from an earlier run's save, and then calls Run.
 * Frame numbers in the scripts leave time for panels and room changes, so a tap moved earlier may
 * miss its target.
 */
namespace PetHouse.Desktop.Tests.Window;

/// <summary>The house played in the real window: the shop, the five rooms, an instrument and the pet's reactions.</summary>
public sealed class HouseWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// Read through TextOf, which fails the test unless exactly one object is shown at this path.
    /// </summary>
    private const string Coins = "EpicBasicButtonCanvas(Clone)/Money/CoinsNumber";

    /// <summary>A run from <paramref name="scene"/> with the permissions granted, an input script and screenshots.</summary>
    private ScriptedRun Play(string scene, string script, int frames, params (int Frame, string Name)[] screenshots) =>
        new ScriptedRun(display, "House").Scene(scene).GrantPermissions().Frames(frames).Script(script).ShotsAt(screenshots);

    [WindowFact]
    public void A_locked_room_is_offered_for_its_price()
    {
        // The tap comes at frame 50 and the run ends at 90 with no answer given, so the offer is
        // still open in the dump.
        using var run = Play("MainRoom", "at 50 tap RoomButtons/Button - Gym\n", 90, (85, "purchase-panel"))
            .Prefs("""{"MyCoins":5000,"Sound":1}""").Run();
        Assert.Equal("MainRoom", run.Dump.Scene);
        Assert.Equal("Do you want to buy the Gym for 1000 coins?", run.Dump.TextOf("PopupCanvas(Clone)/PopupPanel/Panel/Text"));
    }

    [WindowFact]
    public void Buying_the_gym_and_the_playground_opens_all_five_rooms_and_a_bought_guitar_plays()
    {
        // The first tap on a locked room opens the offer, Yes buys it, Ok closes the notice, and
        // only the second tap goes in. This run must stay undisposed until the second one has
        // taken over its save, because disposing it deletes the folder.
        using var first = Play("MainRoom",
            """
            at 50 tap RoomButtons/Button - Gym
            at 80 tap Button - Yes
            at 100 tap Button - Ok
            at 115 tap RoomButtons/Button - Gym
            at 270 tap RoomButtons/Button - Playground
            at 300 tap Button - Yes
            at 320 tap Button - Ok
            at 335 tap RoomButtons/Button - Playground
            """, 490,
            (40, "main-room"), (260, "gym"), (480, "playground")).Prefs("""{"MyCoins":5000,"Sound":1}""").Run();
        Assert.Equal("PlayGround", first.Dump.Scene);
        // 5000 less 1000 for the gym and 1000 for the playground.
        Assert.Equal("3000", first.Dump.TextOf(Coins));

        // The same save, on through the other three rooms.
        using var run = Play("BathRoom",
            """
            at 50 tap RoomButtons/Button - Bedroom
            at 210 tap RoomButtons/Button - Main
            at 360 tap Charachter Animations/Button - Animation Guitar
            at 390 tap Button - Yes
            at 410 tap Button - Ok
            at 425 tap Charachter Animations/Button - Animation Guitar
            """, 490,
            (40, "bathroom"), (200, "bedroom"), (480, "playing-guitar")).WithSaveOf(first).Run();

        Assert.Equal("MainRoom", run.Dump.Scene);
        Assert.Equal("PlayGuitar", run.Dump.ClipOf("Character(Clone)"));
        Assert.True(run.Dump.Has("Character(Clone)/Rig/Body/Guitar"));
        // 3000 carried over from the first run, less 300 for the guitar; the next line checks that
        // the saved amount agrees with the one shown.
        Assert.Equal("2700", run.Dump.TextOf(Coins));
        Assert.Equal(2700, run.Prefs.GetProperty("MyCoins").GetInt32());
        // A bought item is stored as 1 under its own key. The two rooms were bought in the first
        // run, so their keys also prove that its save was carried over.
        foreach (var key in new[] { "Gym", "PlayGround", "AnimationGuitar" })
            Assert.Equal(1, run.Prefs.GetProperty(key).GetInt32());
    }

    [WindowFact]
    public void Taps_on_the_head_and_the_tummy_make_the_pet_react()
    {
        // The pet's head and tummy in the main room, in logical pixels from the top-left.
        using var run = Play("MainRoom",
            """
            at 40 press 280 565
            at 41 release 280 565
            at 120 press 280 675
            at 121 release 280 675
            """, 140, (55, "head-tap"), (135, "tummy-tap")).Prefs("""{"Sound":1}""").Run();
        // The dump follows the last frame, 19 frames after the second release, so this is the
        // reaction to the tummy tap; the head's is in the "head-tap" screenshot.
        Assert.Equal("Tickle", run.Dump.ClipOf("Character(Clone)"));
    }

    [WindowFact]
    public void A_tap_on_the_television_switches_it_on_rather_than_offering_an_instrument()
    {
        using var run = Play("MainRoom", "at 40 tap Television\n", 100, (100, "television-tap")).Prefs("""{"MyCoins":5000,"Sound":1}""").Run();
        Assert.NotEqual("Hi", run.Dump.TextOf("Television/TvText"));
        // The text may be null in a dump, so comparing with true counts such objects as no offer.
        Assert.DoesNotContain(run.Dump.Objects, o => o.GetProperty("text").GetString()?.StartsWith("Do you want to buy") == true);
    }

    [WindowFact]
    public void No_button_covers_the_pet_s_face_or_the_props_it_plays_or_taps()
    {
        // The instruments are marked as owned so that tapping one starts it at once instead of
        // opening an offer that would cover the scene.
        const string owned = """{"MyCoins":5000,"Sound":1,"Gym":1,"PlayGround":1,"AnimationPiano":1,"AnimationHarp":1}""";
        (string Scene, string Script, string[] Props, string Shot)[] rooms =
        [
            ("MainRoom", "", ["Television", "Sofa", "Money"], "layout-main"),
            ("MainRoom", "at 40 tap Button - Animation Piano\n", ["Piano"], "layout-piano"),
            ("BathRoom", "", ["Sink", "Mirror", "ToiletDoor", "Flush", "Shower", "Sponge", "Money"], "layout-bathroom"),
            ("BathRoom", "at 40 tap Button - Brush\n", ["ToothBrush"], "layout-brushing"),
            ("BathRoom", "at 30 press 465 712\nat 32 move 360 712\nat 34 move 260 712\nat 36 release 260 712\n", ["Toilet"], "layout-toilet"),
            ("PlayGround", "", ["Bird", "Slide", "Money"], "layout-playground"),
            ("PlayGround", "at 40 tap Button - Animation Harp\n", ["Harp"], "layout-harp"),
            ("BedRoom", "", ["Clock", "Money"], "layout-bedroom"),
            ("BedRoom", "at 40 tap Button - LightToggleButton\n", ["EnergyHolder"], "layout-bedroom-night"),
            ("Gym", "", ["Money"], "layout-gym"),
        ];
        // Each row is a separate run of 110 frames, with the dump and the screenshot both showing
        // its last frame.
        foreach (var (scene, script, props, shot) in rooms)
        {
            using var run = Play(scene, script, 110, (110, shot)).Prefs(owned).Run();
            var buttons = run.Dump.Objects.Where(o => DumpedScene.NameOf(o)!.StartsWith("Button - ")).ToList();
            foreach (var name in props.Append("Head"))
            {
                // First throws when the prop is not in the dump, so a row also proves that its
                // script brought the prop up. Rect likewise needs a real rectangle: a prop or
                // button with a null rect fails the test.
                var prop = run.Dump.Objects.First(o => DumpedScene.NameOf(o) == name);
                foreach (var button in buttons)
                    Assert.False(Overlap(DumpedScene.Rect(prop), DumpedScene.Rect(button)),
                        $"{scene} {script.Trim()}: {DumpedScene.NameOf(button)} covers {name}");
            }
        }
    }

    /// <summary>
    /// Rects are left, top, width, height. The comparisons are strict, so touching edges do not
    /// count: [0, 0, 10, 10] and [10, 0, 5, 5] fail at 10 &lt; 10 and give false.
    /// </summary>
    private static bool Overlap(double[] a, double[] b) =>
        a[0] < b[0] + b[2] && b[0] < a[0] + a[2] && a[1] < b[1] + b[3] && b[1] < a[1] + a[3];
}
