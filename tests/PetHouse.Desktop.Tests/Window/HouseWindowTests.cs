using System.Text.Json;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The house played in the real window: the shop, the five rooms, an instrument and the pet's reactions.</summary>
public sealed class HouseWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-house-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "House")).FullName;

    public HouseWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    private string Shot(string name) => Path.Combine(shots, name);

    private static IEnumerable<JsonElement> Objects(JsonDocument dump) => dump.RootElement.GetProperty("objects").EnumerateArray();

    private static JsonElement Dumped(JsonDocument dump, string path) =>
        Objects(dump).Single(o => o.GetProperty("path").GetString() == path);

    /// <summary>Runs the game from <paramref name="scene"/> with a save holding <paramref name="prefs"/> and an input script.</summary>
    private JsonDocument Play(string scene, string prefs, string script, int frames, params (int Frame, string Name)[] screenshots)
    {
        Directory.CreateDirectory(PathOf("save"));
        File.WriteAllText(Path.Combine(PathOf("save"), "prefs.json"), prefs);
        File.WriteAllText(PathOf("script.txt"), script);
        var args = new List<string>
        {
            "--scene", scene, "--grant-permissions", "--frames", frames.ToString(), "--input", PathOf("script.txt"),
            "--log", PathOf("log.txt"), "--dump", PathOf("dump.json"), "--save-dir", PathOf("save"),
        };
        foreach (var (frame, name) in screenshots) args.AddRange(["--screenshot-at", $"{frame}:{Shot(name)}"]);
        // The audio tests' sound server is left out: these runs check the picture and the play, not the sound.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null };
        var run = GameProcess.Run(args, environment, folder.FullName);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(PathOf("log.txt")));
        return JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
    }

    [WindowFact]
    public void A_locked_room_is_offered_for_its_price()
    {
        using var dump = Play("MainRoom", """{"MyCoins":5000,"Sound":1}""", "at 50 tap RoomButtons/Button - Gym\n", 90,
            (85, "purchase-panel.png"));
        Assert.Equal("MainRoom", dump.RootElement.GetProperty("scene").GetString());
        Assert.Equal("Do you want to buy the Gym for 1000 coins?",
            Dumped(dump, "PopupCanvas(Clone)/PopupPanel/Panel/Text").GetProperty("text").GetString());
    }

    [WindowFact]
    public void Buying_the_gym_and_the_playground_opens_all_five_rooms_and_a_bought_guitar_plays()
    {
        using (var first = Play("MainRoom", """{"MyCoins":5000,"Sound":1}""",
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
                   (40, "main-room.png"), (260, "gym.png"), (480, "playground.png")))
        {
            Assert.Equal("PlayGround", first.RootElement.GetProperty("scene").GetString());
            Assert.Equal("3000", Dumped(first, "EpicBasicButtonCanvas(Clone)/Money/CoinsNumber").GetProperty("text").GetString());
        }

        // The same save, on through the other three rooms.
        using var dump = Play("BathRoom", File.ReadAllText(Path.Combine(PathOf("save"), "prefs.json")),
            """
            at 50 tap RoomButtons/Button - Bedroom
            at 210 tap RoomButtons/Button - Main
            at 360 tap Charachter Animations/Button - Animation Guitar
            at 390 tap Button - Yes
            at 410 tap Button - Ok
            at 425 tap Charachter Animations/Button - Animation Guitar
            """, 490,
            (40, "bathroom.png"), (200, "bedroom.png"), (480, "playing-guitar.png"));

        Assert.Equal("MainRoom", dump.RootElement.GetProperty("scene").GetString());
        Assert.Equal("PlayGuitar", Dumped(dump, "Character(Clone)").GetProperty("clip").GetString());
        Assert.Contains(Objects(dump), o => o.GetProperty("path").GetString() == "Character(Clone)/Rig/Body/Guitar");
        Assert.Equal("2700", Dumped(dump, "EpicBasicButtonCanvas(Clone)/Money/CoinsNumber").GetProperty("text").GetString());
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(PathOf("save"), "prefs.json")));
        Assert.Equal(2700, saved.RootElement.GetProperty("MyCoins").GetInt32());
        foreach (var key in new[] { "Gym", "PlayGround", "AnimationGuitar" })
            Assert.Equal(1, saved.RootElement.GetProperty(key).GetInt32());
    }

    [WindowFact]
    public void Taps_on_the_head_and_the_tummy_make_the_pet_react()
    {
        // The pet's head and tummy in the main room, in logical pixels from the top-left.
        using var dump = Play("MainRoom", """{"Sound":1}""",
            """
            at 40 press 280 565
            at 41 release 280 565
            at 120 press 280 675
            at 121 release 280 675
            """, 140, (55, "head-tap.png"), (135, "tummy-tap.png"));
        Assert.Equal("Tickle", Dumped(dump, "Character(Clone)").GetProperty("clip").GetString());
    }

    [WindowFact]
    public void A_tap_on_the_television_switches_it_on_rather_than_offering_an_instrument()
    {
        using var dump = Play("MainRoom", """{"MyCoins":5000,"Sound":1}""", "at 40 tap Television\n", 100, (100, "television-tap.png"));
        Assert.NotEqual("Hi", Dumped(dump, "Television/TvText").GetProperty("text").GetString());
        Assert.DoesNotContain(Objects(dump), o => o.GetProperty("text").GetString()?.StartsWith("Do you want to buy") == true);
    }

    [WindowFact]
    public void No_button_covers_the_pet_s_face_or_the_props_it_plays_or_taps()
    {
        const string owned = """{"MyCoins":5000,"Sound":1,"Gym":1,"PlayGround":1,"AnimationPiano":1,"AnimationHarp":1}""";
        (string Scene, string Script, string[] Props, string Shot)[] rooms =
        [
            ("MainRoom", "", ["Television", "Sofa", "Money"], "layout-main.png"),
            ("MainRoom", "at 40 tap Button - Animation Piano\n", ["Piano"], "layout-piano.png"),
            ("BathRoom", "", ["Sink", "Mirror", "ToiletDoor", "Flush", "Shower", "Sponge", "Money"], "layout-bathroom.png"),
            ("BathRoom", "at 40 tap Button - Brush\n", ["ToothBrush"], "layout-brushing.png"),
            ("BathRoom", "at 30 press 465 712\nat 32 move 360 712\nat 34 move 260 712\nat 36 release 260 712\n", ["Toilet"], "layout-toilet.png"),
            ("PlayGround", "", ["Bird", "Slide", "Money"], "layout-playground.png"),
            ("PlayGround", "at 40 tap Button - Animation Harp\n", ["Harp"], "layout-harp.png"),
            ("BedRoom", "", ["Clock", "Money"], "layout-bedroom.png"),
            ("BedRoom", "at 40 tap Button - LightToggleButton\n", ["EnergyHolder"], "layout-bedroom-night.png"),
            ("Gym", "", ["Money"], "layout-gym.png"),
        ];
        foreach (var (scene, script, props, shot) in rooms)
        {
            using var dump = Play(scene, owned, script, 110, (110, shot));
            var buttons = Objects(dump).Where(o => o.GetProperty("name").GetString()!.StartsWith("Button - ")).ToList();
            foreach (var name in props.Append("Head"))
            {
                var prop = Objects(dump).First(o => o.GetProperty("name").GetString() == name);
                foreach (var button in buttons)
                    Assert.False(Overlap(RectOf(prop), RectOf(button)),
                        $"{scene} {script.Trim()}: {button.GetProperty("name").GetString()} covers {name}");
            }
        }
    }

    private static double[] RectOf(JsonElement o) => [.. o.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    private static bool Overlap(double[] a, double[] b) =>
        a[0] < b[0] + b[2] && b[0] < a[0] + a[2] && a[1] < b[1] + b[3] && b[1] < a[1] + a[3];
}
