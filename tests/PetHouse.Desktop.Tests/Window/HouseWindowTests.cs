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
        var run = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null },
            folder.FullName);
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
        using var dump = Play("MainRoom", """{"MyCoins":5000,"Sound":1}""",
            """
            at 50 tap RoomButtons/Button - Gym
            at 90 tap Button - Yes
            at 120 tap Button - Ok
            at 140 tap RoomButtons/Button - Gym
            at 310 tap RoomButtons/Button - Playground
            at 340 tap Button - Yes
            at 370 tap Button - Ok
            at 390 tap RoomButtons/Button - Playground
            at 560 tap RoomButtons/Button - Bathroom
            at 730 tap RoomButtons/Button - Bedroom
            at 900 tap RoomButtons/Button - Main
            at 1070 tap Charachter Animations/Button - Animation Guitar
            at 1100 tap Button - Yes
            at 1130 tap Button - Ok
            at 1150 tap Charachter Animations/Button - Animation Guitar
            """, 1230,
            (40, "main-room.png"), (300, "gym.png"), (550, "playground.png"), (720, "bathroom.png"), (890, "bedroom.png"),
            (1210, "playing-guitar.png"));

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
}
