using System.Text.Json;
using SkiaSharp;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The start of the game in the real window: splash, permission question, title, Play with its
/// interstitial, the first room and the mini-game hub. Screenshots go to window-shots/Shell/.
/// </summary>
public sealed class ShellWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>The consent dialog's white box, in logical pixels from the top-left.</summary>
    private static readonly double[] DialogBox = [60, 300, 420, 360];

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-shell-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Shell")).FullName;

    public ShellWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    private string Shot(string name) => Path.Combine(shots, name + ".png");

    private GameRun Run(int frames, string script, string[] screenshots, bool grant = false)
    {
        File.WriteAllText(PathOf("script.txt"), script);
        List<string> args =
        [
            "--frames", frames.ToString(), "--input", PathOf("script.txt"), "--log", PathOf("log.txt"),
            "--dump", PathOf("dump.json"), "--save-dir", PathOf("save"),
        ];
        foreach (var shot in screenshots) args.AddRange(["--screenshot-at", shot]);
        if (grant) args.Add("--grant-permissions");
        // No sound device: the audio tests raise and stop a sound server of their own in this process's
        // environment, and a game that opened it could hang on exit once it is gone.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["PULSE_SERVER"] = null,
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(PathOf("runtime")).FullName,
        };
        var run = GameProcess.Run(args, environment, folder.FullName);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(PathOf("log.txt")));
        return run;
    }

    private JsonDocument Dump() => JsonDocument.Parse(File.ReadAllText(PathOf("dump.json")));

    private static string? Scene(JsonDocument dump) => dump.RootElement.GetProperty("scene").GetString();

    private static JsonElement? Find(JsonDocument dump, string path)
    {
        foreach (var obj in dump.RootElement.GetProperty("objects").EnumerateArray())
            if (obj.GetProperty("path").GetString() == path) return obj;
        return null;
    }

    private static string? TextOf(JsonDocument dump, string path) => Find(dump, path)?.GetProperty("text").GetString();

    private static int WhiteIn(string picture, double[] rect)
    {
        using var shot = new Picture(picture);
        return shot.CountNear(rect, 540, SKColors.White, 6);
    }

    [WindowFact]
    public void A_first_launch_asks_for_permissions_then_plays_through_the_interstitial_into_the_main_room()
    {
        Run(400,
            """
            at 60 tap Button - Allow
            at 240 tap Button - Play
            at 290 tap Button - Close Ad
            """,
            [$"40:{Shot("1-permission-dialog")}", $"130:{Shot("2-splash")}", $"230:{Shot("3-main-scene")}",
             $"270:{Shot("4-interstitial")}", $"399:{Shot("5-main-room")}"]);

        using var dump = Dump();
        Assert.Equal("MainRoom", Scene(dump));
        Assert.NotNull(Find(dump, "RoomBossObject"));
        Assert.Null(Find(dump, "AdvertisementsManager/InterstitialCard"));
        var permissions = File.ReadAllText(PathOf("save/permissions.json"));
        Assert.Contains("android.permission.RECORD_AUDIO", permissions);
        Assert.Contains("android.permission.WRITE_EXTERNAL_STORAGE", permissions);

        var box = DialogBox[2] * DialogBox[3];
        Assert.True(WhiteIn(Shot("1-permission-dialog"), DialogBox) > box * 0.5, "the permission dialog is not on screen");
        Assert.True(WhiteIn(Shot("2-splash"), DialogBox) < box * 0.1, "the dialog stayed after Allow");
    }

    [WindowFact]
    public void The_room_opens_the_hub_with_its_five_games_and_the_banner()
    {
        Run(520,
            """
            at 60 tap Button - Allow
            at 240 tap Button - Play
            at 290 tap Button - Close Ad
            at 420 tap Button - MiniGames
            """,
            [$"519:{Shot("6-hub")}"]);

        using var dump = Dump();
        Assert.Equal("MiniGamesScene", Scene(dump));
        string[] names = ["Bug Blaster", "Tap Tiles", "Math Run", "Jump Up", "Runner"];
        for (var i = 0; i < names.Length; i++)
        {
            var button = $"MiniGamesCanvas/Button - MiniGame{i + 1}";
            Assert.Equal(names[i], TextOf(dump, button + "/Label"));
            Assert.NotNull(Find(dump, button + "/Picture"));
        }
        Assert.NotNull(Find(dump, "AdvertisementsManager/Banner"));
        Assert.NotNull(Find(dump, "MiniGamesCanvas/Button - Close"));
    }

    [WindowFact]
    public void With_permissions_granted_the_splash_goes_straight_to_the_main_scene()
    {
        Run(160, "", [$"40:{Shot("7-splash-granted")}"], grant: true);

        using var dump = Dump();
        Assert.Equal("MainScene", Scene(dump));
        Assert.NotNull(Find(dump, "MainCanvas/Button - Play"));
        Assert.True(WhiteIn(Shot("7-splash-granted"), DialogBox) < DialogBox[2] * DialogBox[3] * 0.1,
            "the permission dialog showed although the permissions were granted");
    }
}
