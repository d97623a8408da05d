using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The skin chooser in the real window: the "White Tiger" chosen, bought with 600 coins and worn in the main room.</summary>
public sealed class WardrobeWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int LastFrame = 320;
    private static readonly SKColor TigerWhite = new(0xFA, 0xFA, 0xF7);
    private static readonly SKColor PetYellow = new(0xFF, 0xC8, 0x3D);
    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-wardrobe-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Wardrobe")).FullName;

    public WardrobeWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    private string Shot(string name) => Path.Combine(shots, name);

    private static double[] Rect(JsonElement obj) => [.. obj.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble())];

    [WindowFact]
    public void The_tiger_is_chosen_bought_and_worn_in_the_main_room()
    {
        Directory.CreateDirectory(PathOf("save"));
        File.WriteAllText(PathOf("save/prefs.json"), """{"MyCoins": 600}""");
        File.WriteAllText(PathOf("script.txt"),
            """
            at 20 tap Button - Right Arrow
            at 80 tap Button - Play
            at 110 tap Button - Yes
            at 140 tap Button - Ok
            at 170 tap Button - Play
            """);
        var run = GameProcess.Run(
        [
            "--scene", "Texture", "--frames", LastFrame.ToString(), "--input", PathOf("script.txt"),
            "--screenshot-at", $"15:{Shot("chooser-yellow.png")}", "--screenshot-at", $"75:{Shot("chooser-tiger-locked.png")}",
            "--screenshot-at", $"105:{Shot("offer.png")}", "--screenshot-at", $"135:{Shot("bought.png")}",
            "--screenshot", Shot("main-room-tiger.png"),
            "--log", PathOf("log.txt"), "--dump", PathOf("dump.json"), "--save-dir", PathOf("save"),
        ], new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null }, folder.FullName);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(PathOf("log.txt")));
        using var dump = JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));
        Assert.Equal("MainRoom", dump.RootElement.GetProperty("scene").GetString());
        var petParts = dump.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("path").GetString()!.StartsWith("Character(Clone)/Rig", StringComparison.Ordinal)
                && o.GetProperty("sprite").ValueKind == JsonValueKind.String)
            .ToDictionary(o => o.GetProperty("name").GetString()!, o => o.GetProperty("sprite").GetString());
        foreach (var part in new[] { "Tail", "Hair", "Body", "Head", "ArmLeft", "EarRight" })
            Assert.Equal($"Pet/WhiteTiger/{part}", petParts[part]);
        Assert.Equal("100", dump.RootElement.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("name").GetString() == "CoinsNumber").GetProperty("text").GetString());

        using var saved = JsonDocument.Parse(File.ReadAllText(PathOf("save/prefs.json")));
        Assert.Equal(100, saved.RootElement.GetProperty("MyCoins").GetInt32());
        Assert.Equal(1, saved.RootElement.GetProperty("Texture_1").GetInt32());
        Assert.Equal(1, saved.RootElement.GetProperty("TextureMaterial").GetInt32());

        var head = Rect(dump.RootElement.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("path").GetString() == "Character(Clone)/Rig/Body/Head"));
        using (var room = new Picture(Shot("main-room-tiger.png")))
        {
            Assert.True(room.CountNear(head, 540, TigerWhite, 10) > 800, "the pet in the room is not white");
            Assert.True(room.CountNear(head, 540, PetYellow, 20) < 50, "the pet in the room still shows yellow fur");
        }
        using var yellow = new Picture(Shot("chooser-yellow.png"));
        Assert.True(yellow.CountNear([150, 300, 240, 400], 540, PetYellow, 20) > 800, "the chooser does not open on the yellow pet");
        using var tiger = new Picture(Shot("chooser-tiger-locked.png"));
        Assert.True(tiger.CountNear([150, 300, 240, 400], 540, TigerWhite, 10) > 800, "the chooser does not show the tiger");
    }
}
