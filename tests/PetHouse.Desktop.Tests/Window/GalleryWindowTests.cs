using System.Text;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The art viewer in the real window: the pet in both skins, each in five different clips, stepped
/// through with the viewer's buttons. Screenshots go to window-shots/Gallery/.
/// </summary>
public sealed class GalleryWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int ClipsPerSkin = 5;
    private const int FramesPerClip = 40;

    [WindowFact]
    public void Both_skins_play_five_different_clips()
    {
        var script = new StringBuilder();
        var gallery = new ScriptedRun(display, "Gallery").Scene("Gallery");
        var frame = 30;
        var moments = new List<(string Skin, int Clip, int Frame)>();
        foreach (var skin in new[] { "Yellow", "WhiteTiger" })
        {
            for (var clip = 0; clip < ClipsPerSkin; clip++)
            {
                moments.Add((skin, clip, frame));
                gallery.ShotAt(frame, Shot(skin, clip)).DumpAt(frame);
                // Three steps between pictures, so the five clips are spread over the pet's repertoire.
                for (var step = 0; step < 3; step++) script.AppendLine($"at {frame + 5 + step * 4} tap Button - Next");
                frame += FramesPerClip;
            }
            script.AppendLine($"at {frame - 20} tap Button - Skin");
        }

        using var run = gallery.Script(script.ToString()).Frames(frame).Run();

        foreach (var skin in new[] { "Yellow", "WhiteTiger" })
        {
            var seen = moments.Where(m => m.Skin == skin).Select(m => Pet(run.DumpAt(m.Frame))).ToList();
            Assert.All(seen, s => Assert.Equal($"Pet/{skin}/Body", s.Body));
            Assert.Equal(ClipsPerSkin, seen.Select(s => s.Clip).Distinct().Count());
            Assert.All(moments.Where(m => m.Skin == skin), m => Assert.True(new FileInfo(run.Shot(Shot(skin, m.Clip))).Length > 10_000));
        }
    }

    private static string Shot(string skin, int clip) => $"{skin}-{clip + 1}";

    /// <summary>The clip the pet plays and the picture on its body at a dumped frame.</summary>
    private static (string? Clip, string? Body) Pet(DumpedScene dump)
    {
        string? clip = null, body = null;
        foreach (var obj in dump.Objects)
        {
            var path = DumpedScene.PathOf(obj);
            if (path == "Character") clip = obj.GetProperty("clip").GetString();
            if (path == "Character/Rig/Body") body = obj.GetProperty("sprite").GetString();
        }
        return (clip, body);
    }
}
