/*
 * Plays the game on a background task while the test thread stops the sound server under it, then
 * checks the log and a late screenshot for a game that carried on. Run itself asserts exit code 0
 * and a log without "ERROR", so the loss may only be logged as a warning. The server is started
 * again before the log is examined.
 */
using System.Text.RegularExpressions;
using PetHouse.Desktop.Tests.Audio;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>The real game in the main room while its sound server goes away mid-run and comes back.</summary>
[Collection(VirtualAudio.Collection)]
public sealed partial class SoundServerLossWindowTests(VirtualAudio audio, VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int Frames = 900;
    private const int LastShot = 880;

    [SoundServerLossWindowFact]
    public void The_game_keeps_drawing_and_exits_normally_when_the_sound_server_stops_mid_run()
    {
        var room = new ScriptedRun(display, "SoundServerLoss").Scene("MainRoom").Frames(Frames).GrantPermissions().WithSound()
            .ShotAt(LastShot, "after-the-server-stopped");
        FinishedRun finished;
        try
        {
            var game = Task.Run(room.Run);
            // The stop has to land mid-run: at 60 frames a second, 900 frames last 15 seconds,
            // well beyond this wait.
            Thread.Sleep(TimeSpan.FromSeconds(6));
            Assert.False(game.IsCompleted, "the game ended before the server was stopped");
            audio.StopServer();
            // Waits for the game to exit and rethrows a failed assertion from Run as itself, not
            // wrapped in an AggregateException.
            finished = game.GetAwaiter().GetResult();
        }
        finally
        {
            // Runs on failure too, so that later users of the shared server find it started.
            audio.StartServer();
        }

        using var run = finished;
        var lost = SpeakerLost().Match(run.Log);
        Assert.True(lost.Success, "the loss of the speaker was not reported:\n" + run.Log);
        Assert.True(int.Parse(lost.Groups[1].Value) < LastShot, $"the speaker was reported lost only at frame {lost.Groups[1].Value}");
        Assert.True(File.Exists(run.Shot("after-the-server-stopped")), $"no frame was drawn at {LastShot}, after the server stopped");
    }

    /// <summary>
    /// Multiline lets ^ match at the start of each log line; group 1 holds the frame number.
    /// </summary>
    [GeneratedRegex(@"^frame (\d+) WARNING: The sound device stopped", RegexOptions.Multiline)]
    private static partial Regex SpeakerLost();
}

/// <summary>A window test that also needs the virtual audio server; skipped, with the reason, without it.</summary>
public sealed class SoundServerLossWindowFactAttribute : FactAttribute
{
    public SoundServerLossWindowFactAttribute()
    {
        // A null Skip lets the test run; otherwise the window's reason wins over the audio one.
        Skip = new WindowFactAttribute().Skip ?? new VirtualAudioFactAttribute().Skip;
    }
}
