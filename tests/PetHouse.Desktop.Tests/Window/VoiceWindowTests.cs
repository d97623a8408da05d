using PetHouse.Desktop.Tests.Audio;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The pet in the main room hears speech played into the virtual microphone and says it back, higher
/// and faster, from the speaker, while it plays a talking clip.
/// </summary>
[Collection(VirtualAudio.Collection)]
public sealed class VoiceWindowTests(VirtualAudio audio, VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int Rate = 44100;
    private const int Frames = 900;
    private const int DumpEvery = 5;
    private const int ShotEvery = 30;
    private const float Level = 0.02f;
    private const string Words = "Hello little pet, how are you today?";

    [VoiceWindowFact]
    public void Speech_into_the_microphone_comes_back_from_the_speaker_higher_and_faster_while_the_pet_talks()
    {
        var (wav, spoken) = Speech.Make(Words, audio.WorkFolder, "voice", Rate);
        // The house sounds are off so that the speaker carries nothing but the pet's voice.
        var room = new ScriptedRun(display, "Voice").Scene("MainRoom").Frames(Frames).GrantPermissions().WithSound().Prefs("{\"Sound\": 0}");
        for (var f = DumpEvery; f <= Frames; f += DumpEvery) room.DumpAt(f);
        for (var f = ShotEvery; f <= Frames; f += ShotEvery) room.ShotAt(f);

        float[] heard;
        FinishedRun finished;
        using (var speaker = MonitorRecording.Start("speaker.monitor"))
        {
            var game = Task.Run(room.Run);
            Assert.True(WaitForCapture(game), "the game never opened the microphone");
            Thread.Sleep(500);
            var (code, output) = VirtualAudio.Run("paplay", $"-d micfeed \"{wav}\"", TimeSpan.FromSeconds(20));
            Assert.True(code == 0, output);
            finished = game.GetAwaiter().GetResult();
            heard = speaker.Stop();
        }

        using var run = finished;
        Assert.Single(run.Log.Split('\n'), l => l.EndsWith("INFO: got sound"));

        var clips = PetClips(run);
        var talking = clips.FindIndex(c => c.StartsWith("Talk"));
        Assert.True(talking > 0, "no dump shows the pet talking: " + string.Join(",", clips.Distinct()));
        Assert.Contains("Listen", clips[..talking]);
        Assert.Equal("Idle", clips[^1]);
        KeepShots(run, clips);

        var onset = Signal.Onset(heard, Level);
        Assert.True(onset >= 0, "nothing came from the speaker");
        var repeatLength = Signal.End(heard, Level) - onset;
        var spokenLength = Signal.End(spoken, Level) - Signal.Onset(spoken, Level);
        Assert.InRange(repeatLength / (double)spokenLength, 1 / 1.6 * 0.92, 1 / 1.6 * 1.08);

        // The repeat is the speech played 1.6 times as fast: it matches the speech sped up 1.6 times
        // better than sped up by any neighbouring ratio, and it is an octave-and-a-bit higher.
        var matches = new[] { 1.4, 1.5, 1.6, 1.7, 1.8 }.Select(r => (Ratio: r, Match: Signal.Align(SpedUp(spoken, r), heard, Level, 2048, Rate).Correlation)).ToList();
        var best = matches.MaxBy(m => m.Match);
        Assert.True(best.Ratio == 1.6 && best.Match > 0.4, string.Join(", ", matches.Select(m => $"{m.Ratio}: {m.Match:F2}")));
        var pitchRatio = Pitch(heard) / Pitch(spoken);
        File.WriteAllText(Path.Combine(room.ShotsFolder, "measured.txt"),
            $"length ratio {repeatLength / (double)spokenLength:F3}, pitch ratio {pitchRatio:F3}, match by speed-up {string.Join(", ", matches.Select(m => $"{m.Ratio}: {m.Match:F2}"))}\n");
        Assert.InRange(pitchRatio, 1.6 * 0.94, 1.6 * 1.06);

        // The game wrote its preferences and settings, its log and the dumps asked for, and no sound of the microphone.
        Assert.Equal(["prefs.json", "settings.json"], new DirectoryInfo(run.SaveFolder).GetFiles("*", SearchOption.AllDirectories).Select(f => f.Name).Order());
        Assert.All(run.Folder.GetFiles().Select(f => f.Name).Where(n => n is not ("log.txt" or "dump.json")),
            n => Assert.Matches(@"^(dump|shot)-\d+\.(json|png)$", n));
    }

    /// <summary>Keeps the first screenshots of the pet listening and talking (the dumps of the same frames tell which).</summary>
    private static void KeepShots(FinishedRun run, List<string> clips)
    {
        foreach (var (clip, name) in new[] { ("Listen", "listening"), ("Talk", "talking") })
        {
            for (var f = ShotEvery; f <= Frames; f += ShotEvery)
            {
                if (!clips[f / DumpEvery - 1].StartsWith(clip)) continue;
                run.KeepShot(f, name);
                break;
            }
        }
    }

    /// <summary>The pet's clip in every dump, in frame order.</summary>
    private static List<string> PetClips(FinishedRun run)
    {
        var clips = new List<string>();
        for (var f = DumpEvery; f <= Frames; f += DumpEvery) clips.Add(run.DumpAt(f).ClipOf("Character(Clone)") ?? "");
        return clips;
    }

    /// <summary>Waits until the game records from the default microphone (its capture stream shows in the server).</summary>
    private static bool WaitForCapture(Task game)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until && !game.IsCompleted)
        {
            var (_, outputs) = VirtualAudio.Run("pactl", "list source-outputs", TimeSpan.FromSeconds(5));
            if (outputs.Contains("Capture Stream")) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>The signal played <paramref name="ratio"/> times as fast, between samples by straight line.</summary>
    private static float[] SpedUp(float[] signal, double ratio)
    {
        var result = new float[(int)((signal.Length - 1) / ratio)];
        for (var i = 0; i < result.Length; i++)
        {
            var at = i * ratio;
            var j = (int)at;
            var t = (float)(at - j);
            result[i] = signal[j] * (1 - t) + signal[j + 1] * t;
        }
        return result;
    }

    /// <summary>The median fundamental of the voiced 40 ms stretches, by autocorrelation between 60 and 600 Hz.</summary>
    private static double Pitch(float[] signal)
    {
        const int window = Rate / 25;
        int minLag = Rate / 600, maxLag = Rate / 60;
        var estimates = new List<double>();
        for (var start = 0; start + window + maxLag < signal.Length; start += window)
        {
            double energy = 0;
            for (var i = start; i < start + window; i++) energy += signal[i] * (double)signal[i];
            if (energy / window < 0.003) continue;
            var (bestLag, best) = (0, 0.0);
            for (var lag = minLag; lag <= maxLag; lag++)
            {
                double sum = 0, other = 0;
                for (var i = start; i < start + window; i++)
                {
                    sum += signal[i] * (double)signal[i + lag];
                    other += signal[i + lag] * (double)signal[i + lag];
                }
                var c = sum / Math.Sqrt(energy * other + 1e-12);
                if (c > best) (bestLag, best) = (lag, c);
            }
            if (best > 0.8) estimates.Add(Rate / (double)bestLag);
        }
        Assert.True(estimates.Count >= 5, $"only {estimates.Count} voiced stretches");
        estimates.Sort();
        return estimates[estimates.Count / 2];
    }
}

/// <summary>A window test that also needs the virtual audio server and the speech tools; skipped, with the reason, without them.</summary>
public sealed class VoiceWindowFactAttribute : FactAttribute
{
    public VoiceWindowFactAttribute()
    {
        var window = new WindowFactAttribute();
        var sound = new VirtualAudioFactAttribute("espeak-ng", "sox");
        Skip = window.Skip ?? sound.Skip;
    }
}
