using System.Diagnostics;
using System.Text.Json;
using PetHouse.Desktop.Tests.Audio;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The pet in the main room hears speech played into the virtual microphone and says it back, higher
/// and faster, from the speaker, while it plays a talking clip.
/// </summary>
[Collection(VirtualAudio.Collection)]
public sealed class VoiceWindowTests(VirtualAudio audio, VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Rate = 44100;
    private const int Frames = 900;
    private const int DumpEvery = 5;
    private const int ShotEvery = 30;
    private const float Level = 0.02f;
    private const string Words = "Hello little pet, how are you today?";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pethouse-voice-");

    public void Dispose() => folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(folder.FullName, name);

    [VoiceWindowFact]
    public void Speech_into_the_microphone_comes_back_from_the_speaker_higher_and_faster_while_the_pet_talks()
    {
        var (wav, spoken) = MakeSpeech();
        var save = Directory.CreateDirectory(PathOf("save"));
        // The house sounds are off so that the speaker carries nothing but the pet's voice.
        File.WriteAllText(Path.Combine(save.FullName, "prefs.json"), "{\"Sound\": 0}");

        float[] heard;
        GameRun run;
        using (var speaker = MonitorRecording.Start("speaker.monitor"))
        {
            var game = Task.Run(() => GameProcess.Run(Arguments(save.FullName), Environment(), folder.FullName));
            Assert.True(WaitForCapture(game), "the game never opened the microphone");
            Thread.Sleep(500);
            var (code, output) = VirtualAudio.Run("paplay", $"-d micfeed \"{wav}\"", TimeSpan.FromSeconds(20));
            Assert.True(code == 0, output);
            run = game.Result;
            heard = speaker.Stop();
        }

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var log = File.ReadAllText(PathOf("log.txt"));
        Assert.Single(log.Split('\n'), l => l.EndsWith("INFO: got sound"));

        var clips = PetClips();
        var talking = clips.FindIndex(c => c.StartsWith("Talk"));
        Assert.True(talking > 0, "no dump shows the pet talking: " + string.Join(",", clips.Distinct()));
        Assert.Contains("Listen", clips[..talking]);
        Assert.Equal("Idle", clips[^1]);
        KeepShots(clips);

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
        File.WriteAllText(Path.Combine(ShotsFolder, "measured.txt"),
            $"length ratio {repeatLength / (double)spokenLength:F3}, pitch ratio {pitchRatio:F3}, match by speed-up {string.Join(", ", matches.Select(m => $"{m.Ratio}: {m.Match:F2}"))}\n");
        Assert.InRange(pitchRatio, 1.6 * 0.94, 1.6 * 1.06);

        // The game wrote its preferences and settings, its log and the dumps asked for, and no sound of the microphone.
        Assert.Equal(["prefs.json", "settings.json"], save.GetFiles("*", SearchOption.AllDirectories).Select(f => f.Name).Order());
        Assert.All(folder.GetFiles().Select(f => f.Name).Where(n => n != "log.txt"), n => Assert.Matches(@"^(dump|shot)-\d+\.(json|png)$", n));
    }

    private List<string> Arguments(string save)
    {
        var args = new List<string> { "--scene", "MainRoom", "--frames", Frames.ToString(), "--grant-permissions",
            "--save-dir", save, "--log", PathOf("log.txt") };
        for (var f = DumpEvery; f <= Frames; f += DumpEvery) args.AddRange(["--dump-at", $"{f}:{PathOf($"dump-{f:D4}.json")}"]);
        for (var f = ShotEvery; f <= Frames; f += ShotEvery) args.AddRange(["--screenshot-at", $"{f}:{PathOf($"shot-{f:D4}.png")}"]);
        return args;
    }

    private static string ShotsFolder => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots", "Voice")).FullName;

    /// <summary>Keeps the first screenshots of the pet listening and talking (the dumps of the same frames tell which).</summary>
    private void KeepShots(List<string> clips)
    {
        foreach (var (clip, name) in new[] { ("Listen", "listening.png"), ("Talk", "talking.png") })
        {
            for (var f = ShotEvery; f <= Frames; f += ShotEvery)
            {
                if (!clips[f / DumpEvery - 1].StartsWith(clip)) continue;
                File.Copy(PathOf($"shot-{f:D4}.png"), Path.Combine(ShotsFolder, name), overwrite: true);
                break;
            }
        }
    }

    private Dictionary<string, string?> Environment() => new() { ["DISPLAY"] = display.Display, ["WAYLAND_DISPLAY"] = null };

    /// <summary>The pet's clip in every dump, in frame order.</summary>
    private List<string> PetClips()
    {
        var clips = new List<string>();
        foreach (var file in folder.GetFiles("dump-*.json").OrderBy(f => f.Name))
        {
            using var dump = JsonDocument.Parse(File.ReadAllText(file.FullName));
            var pet = dump.RootElement.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("path").GetString() == "Character(Clone)");
            clips.Add(pet.GetProperty("clip").GetString() ?? "");
        }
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

    /// <summary>Speech from espeak-ng as a 44100 Hz mono WAV, and its samples as floats.</summary>
    private (string Wav, float[] Samples) MakeSpeech()
    {
        var spoken = Path.Combine(audio.WorkFolder, "voice-spoken.wav");
        var wav = Path.Combine(audio.WorkFolder, "voice-speech.wav");
        var raw = Path.Combine(audio.WorkFolder, "voice-speech.raw");
        Tool("espeak-ng", $"-w \"{spoken}\" \"{Words}\"");
        Tool("sox", $"\"{spoken}\" -r {Rate} -c 1 -b 16 -e signed-integer \"{wav}\"");
        Tool("sox", $"\"{wav}\" -t raw \"{raw}\"");
        var bytes = File.ReadAllBytes(raw);
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, 2 * i) / 32768f;
        return (wav, samples);
    }

    private static void Tool(string file, string arguments)
    {
        var (code, output) = VirtualAudio.Run(file, arguments, TimeSpan.FromSeconds(30));
        Assert.True(code == 0, $"{file} failed: {output}");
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
