using System.Text;
using System.Text.Json;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The art viewer in the real window: the pet in both skins, each in five different clips, stepped
/// through with the viewer's buttons. Screenshots go to window-shots/Gallery/.
/// </summary>
public sealed class GalleryWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int ClipsPerSkin = 5;
    private const int FramesPerClip = 40;

    private readonly VirtualDisplay display;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-gallery-");
    private readonly string shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Gallery")).FullName;

    public GalleryWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose() => folder.Delete(recursive: true);

    [WindowFact]
    public void Both_skins_play_five_different_clips()
    {
        var script = new StringBuilder();
        List<string> args = ["--scene", "Gallery", "--save-dir", Path.Combine(folder.FullName, "save")];
        var frame = 30;
        var moments = new List<(string Skin, int Clip, int Frame)>();
        foreach (var skin in new[] { "Yellow", "WhiteTiger" })
        {
            for (var clip = 0; clip < ClipsPerSkin; clip++)
            {
                moments.Add((skin, clip, frame));
                args.AddRange(["--screenshot-at", $"{frame}:{Shot(skin, clip)}", "--dump-at", $"{frame}:{DumpPath(frame)}"]);
                // Three steps between pictures, so the five clips are spread over the pet's repertoire.
                for (var step = 0; step < 3; step++) script.AppendLine($"at {frame + 5 + step * 4} tap Button - Next");
                frame += FramesPerClip;
            }
            script.AppendLine($"at {frame - 20} tap Button - Skin");
        }
        var scriptPath = Path.Combine(folder.FullName, "script.txt");
        File.WriteAllText(scriptPath, script.ToString());
        args.AddRange(["--input", scriptPath, "--frames", frame.ToString()]);

        var run = GameProcess.Run(args, new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["PULSE_SERVER"] = null,
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(folder.FullName, "runtime")).FullName,
        }, folder.FullName);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        foreach (var skin in new[] { "Yellow", "WhiteTiger" })
        {
            var seen = moments.Where(m => m.Skin == skin).Select(m => Pet(m.Frame)).ToList();
            Assert.All(seen, s => Assert.Equal($"Pet/{skin}/Body", s.Body));
            Assert.Equal(ClipsPerSkin, seen.Select(s => s.Clip).Distinct().Count());
            Assert.All(moments.Where(m => m.Skin == skin), m => Assert.True(new FileInfo(Shot(skin, m.Clip)).Length > 10_000));
        }
    }

    private string Shot(string skin, int clip) => Path.Combine(shots, $"{skin}-{clip + 1}.png");

    private string DumpPath(int frame) => Path.Combine(folder.FullName, $"dump-{frame}.json");

    /// <summary>The clip the pet plays and the picture on its body at a dumped frame.</summary>
    private (string? Clip, string? Body) Pet(int frame)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(DumpPath(frame)));
        string? clip = null, body = null;
        foreach (var obj in dump.RootElement.GetProperty("objects").EnumerateArray())
        {
            var path = obj.GetProperty("path").GetString();
            if (path == "Character") clip = obj.GetProperty("clip").GetString();
            if (path == "Character/Rig/Body") body = obj.GetProperty("sprite").GetString();
        }
        return (clip, body);
    }
}
