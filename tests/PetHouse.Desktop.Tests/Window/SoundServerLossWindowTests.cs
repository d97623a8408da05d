using System.Text.RegularExpressions;
using PetHouse.Desktop.Tests.Audio;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The real game in the main room while its sound server goes away mid-run and comes back.</summary>
[Collection(VirtualAudio.Collection)]
public sealed partial class SoundServerLossWindowTests(VirtualAudio audio, VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Frames = 900;
    private const int LastShot = 880;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-soundloss-");

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    [SoundServerLossWindowFact]
    public void The_game_keeps_drawing_and_exits_normally_when_the_sound_server_stops_mid_run()
    {
        var args = new[]
        {
            "--scene", "MainRoom", "--frames", Frames.ToString(), "--grant-permissions",
            "--save-dir", Directory.CreateDirectory(PathOf("save")).FullName, "--log", PathOf("log.txt"),
            "--screenshot-at", $"{LastShot}:{PathOf("after.png")}",
        };
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null };
        GameRun run;
        try
        {
            var game = Task.Run(() => GameProcess.Run(args, environment, folder.FullName));
            Thread.Sleep(TimeSpan.FromSeconds(6));
            Assert.False(game.IsCompleted, "the game ended before the server was stopped");
            audio.StopServer();
            run = game.Result;
        }
        finally
        {
            audio.StartServer();
        }

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var log = File.ReadAllText(PathOf("log.txt"));
        var lost = SpeakerLost().Match(log);
        Assert.True(lost.Success, "the loss of the speaker was not reported:\n" + log);
        Assert.True(int.Parse(lost.Groups[1].Value) < LastShot, $"the speaker was reported lost only at frame {lost.Groups[1].Value}");
        Assert.True(File.Exists(PathOf("after.png")), $"no frame was drawn at {LastShot}, after the server stopped");
        var shots = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "SoundServerLoss")).FullName;
        File.Copy(PathOf("after.png"), Path.Combine(shots, "after-the-server-stopped.png"), overwrite: true);
    }

    [GeneratedRegex(@"^frame (\d+) WARNING: The sound device stopped", RegexOptions.Multiline)]
    private static partial Regex SpeakerLost();
}

/// <summary>A window test that also needs the virtual audio server; skipped, with the reason, without it.</summary>
public sealed class SoundServerLossWindowFactAttribute : FactAttribute
{
    public SoundServerLossWindowFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip ?? new VirtualAudioFactAttribute().Skip;
    }
}
