using System.Globalization;
using PetHouse.Desktop.Tests.Audio;
using PetHouse.Engine.Tests.Audio;
using static PetHouse.Desktop.Tests.Audio.RoomSounds;

namespace PetHouse.Desktop.Tests.Window;

/// <summary>
/// The pet in the main room hears speech played into the virtual microphone and says it back, higher
/// and faster, from the speaker, while it plays a talking clip: speech as loud as espeak makes it and
/// far quieter, as a desktop microphone at arm's length hears a child, but not the steady noise of a room.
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
    private const string LongWords = "Hello little pet, how are you today, shall we play together in the garden, and then have a long nap in the warm sun, little pet?";

    /// <summary>Seconds from the start of one phrase to the next: the pet hears it, repeats it and listens again, with room for a slow machine.</summary>
    private const double SlotSeconds = 8;

    /// <summary>Where the phrase lies in the room's noise: after the microphone has opened, well before the pet first looks around.</summary>
    private const double PhraseInNoiseSeconds = 6;

    /// <summary>Seconds from a clap to the phrase after it: time for the pet to deal with the clap, not for the gain to come back at leisure.</summary>
    private const double ClapSlotSeconds = 4;

    /// <summary>Repeats are told apart by silences this long; the gaps within one are far shorter.</summary>
    private const double RepeatGapSeconds = 0.5;

    /// <summary>A repeat of a phrase lasts longer than this; the repeat of a clap far less.</summary>
    private const double PhraseRepeatSeconds = 0.5;

    /// <summary>The length of the phrase over the length of its repeat, for a pet that says it 1.6 times as fast.</summary>
    private const double ShortestRatio = 1.45, LongestRatio = 1.75;

    private const double PitchRatio = 1.6, PitchTolerance = 0.05;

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

    [VoiceWindowFact]
    public void A_phrase_from_espeaks_level_down_to_30_dB_below_it_and_one_after_a_loud_clap_are_each_repeated_whole()
    {
        var (_, spoken) = Speech.Make(Words, audio.WorkFolder, "levels", Rate);
        double[] levels = [0, -10, -20, -30, -30];
        var slots = new List<float[]> { SyntheticSound.Silence(0.5f) };
        foreach (var db in levels[..^1]) slots.Add(InSlot(Louder(spoken, db)));
        // The clap throws the gain down; the quietest phrase follows once the pet has dealt with the clap.
        slots.Add(InSlot(ClapUnderFullScale(), ClapSlotSeconds));
        slots.Add(InSlot(Louder(spoken, levels[^1])));
        var sound = slots.SelectMany(s => s).ToArray();
        var wav = Path.Combine(audio.WorkFolder, "levels-played.wav");
        WriteWav(wav, sound);
        var room = new ScriptedRun(display, "Hearing").Scene("MainRoom").Frames(FramesFor(sound)).GrantPermissions().WithSound().Prefs("{\"Sound\": 0}");

        var (run, heard) = PlayWhileTheGameListens(room, wav, startGameFirst: true);
        using (run)
        {
            var repeats = PhraseRepeats(heard);
            Assert.True(repeats.Count == levels.Length, $"{repeats.Count} phrases repeated: {Describe(repeats)}");
            var measured = levels.Select((db, i) => Measure($"{db:0} dB{(i == levels.Length - 1 ? " after a clap" : "")}", spoken, heard, repeats[i])).ToList();
            Keep(room, "levels-measured.txt", string.Join("\n", measured.Select(m => m.Text)));
            Assert.All(measured, m => AssertWhole(m));
            Assert.InRange(run.Log.Split('\n').Count(l => l.EndsWith("INFO: got sound")), levels.Length, levels.Length + 1);
        }
    }

    [VoiceWindowFact]
    public void A_minute_of_pink_noise_and_a_minute_of_mains_hum_are_not_heard_though_a_phrase_in_the_noise_is()
    {
        const float noiseSeconds = 60;
        var (_, spoken) = Speech.Make(Words, audio.WorkFolder, "room", Rate);
        // The phrase comes early, before the pet, alone for long, first looks around (it does not listen meanwhile).
        var noise = Over(SyntheticSound.PinkNoise(noiseSeconds, -45), Louder(spoken, -10), PhraseInNoiseSeconds);
        var sound = noise.Concat(SyntheticSound.Hum(noiseSeconds, -35)).Concat(SyntheticSound.Silence(2)).ToArray();
        var wav = Path.Combine(audio.WorkFolder, "room-played.wav");
        WriteWav(wav, sound);
        var room = new ScriptedRun(display, "Hearing").Scene("MainRoom").Frames(FramesFor(sound)).GrantPermissions().WithSound().Prefs("{\"Sound\": 0}");

        // The room is noisy before the game opens the microphone, as a fan or a hum is there before a child starts the game.
        var (run, heard) = PlayWhileTheGameListens(room, wav, startGameFirst: false);
        using (run)
        {
            Keep(room, "room-log.txt", run.Log);
            var lines = run.Log.Split('\n');
            Assert.Single(lines, l => l.EndsWith("INFO: got sound"));
            var facts = Assert.Single(lines, l => l.Contains("hears a room at"));
            var floor = double.Parse(System.Text.RegularExpressions.Regex.Match(facts, @"room at (-?\d+) dBFS").Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.InRange(floor, -52, -42);
            var repeats = PhraseRepeats(heard);
            Assert.True(repeats.Count == 1, $"{repeats.Count} repeats: {Describe(repeats)}");
            var measured = Measure("-10 dB in pink noise at -45 dBFS RMS", spoken, heard, repeats[0]);
            Keep(room, "room-measured.txt", $"{facts.Trim()}\n{measured.Text}");
            // The repeat carries a little of the room's noise before and after the words, so only that it is not cut short counts here.
            Assert.True(measured.LengthRatio <= LongestRatio, measured.Text);
            AssertPitch(measured);
        }
    }

    [VoiceWindowFact]
    public void A_phrase_said_after_the_pet_has_looked_around_by_itself_is_repeated()
    {
        var (_, spoken) = Speech.Make(Words, audio.WorkFolder, "after-look", Rate);
        // Alone for 14 s from the microphone's start, the pet looks around for 3 s; the phrase comes after.
        var (wav, frames) = Played("after-look", SyntheticSound.Silence(20), spoken, SyntheticSound.Silence(2));
        var room = MainRoomWithoutHouseSounds(frames);
        for (var f = ShotEvery; f <= frames; f += ShotEvery) room.DumpAt(f);

        var (run, heard) = PlayWhileTheGameListens(room, wav, startGameFirst: true);
        using (run)
        {
            var clips = Enumerable.Range(1, frames / ShotEvery).Select(i => run.DumpAt(i * ShotEvery).ClipOf("Character(Clone)") ?? "").ToList();
            var lookedAround = clips.IndexOf("LookAround");
            Assert.True(lookedAround >= 0, "the pet never looked around: " + string.Join(",", clips.Distinct()));
            Assert.Contains(clips[lookedAround..], c => c.StartsWith("Talk"));
            var repeats = PhraseRepeats(heard);
            Assert.True(repeats.Count == 1, $"{repeats.Count} repeats: {Describe(repeats)}");
            AssertWhole(Measure("after a look-around", spoken, heard, repeats[0]));
        }
    }

    [VoiceWindowFact]
    public void With_the_speaker_heard_by_the_microphone_a_tap_during_a_repeat_silences_the_pet_and_it_does_not_repeat_itself()
    {
        // A long phrase in one breath, so that its repeat lasts well over the second after a tap when the pet listens again.
        var (_, spoken) = Speech.Make(LongWords, audio.WorkFolder, "echo", Rate);
        var (wav, frames) = Played("echo", SyntheticSound.Silence(0.5f), spoken, SyntheticSound.Silence(10));
        // Frames run in real time. The phrase reaches the game about a second and a half in, and the repeat
        // starts a little less than a second after the last word, which is a little before the end of the
        // phrase's file; it lasts 1/1.6 of the phrase. The tap lands about a quarter of the way into it.
        var repeatSeconds = spoken.Length / (double)Rate / PitchRatio;
        var tapFrame = (int)((2 + spoken.Length / (double)Rate + repeatSeconds / 3) * 60);
        var room = MainRoomWithoutHouseSounds(frames).Script($"at {tapFrame} press 40 360\nat {tapFrame + 2} release 40 360");
        room.DumpAt(tapFrame - 1);
        room.DumpAt(tapFrame + 5);

        var (code, output) = VirtualAudio.Run("pactl", "load-module module-loopback source=speaker.monitor sink=micfeed latency_msec=30", TimeSpan.FromSeconds(10));
        Assert.True(code == 0, output);
        try
        {
            var (run, heard) = PlayWhileTheGameListens(room, wav, startGameFirst: true);
            using (run)
            {
                Assert.True(run.DumpAt(tapFrame - 1).ClipOf("Character(Clone)")?.StartsWith("Talk") == true, "the tap did not land during the repeat");
                Assert.Equal("Idle", run.DumpAt(tapFrame + 5).ClipOf("Character(Clone)"));
                Keep(room, "echo-log.txt", run.Log);
                Assert.Single(run.Log.Split('\n'), l => l.EndsWith("INFO: got sound"));
                var onset = Signal.Onset(heard, Level);
                var end = Signal.End(heard, Level);
                // The repeat stops at the tap: well short of the whole phrase sped up, and nothing after it.
                Assert.True(onset >= 0, "nothing came from the speaker");
                Assert.True(end - onset < 0.75 * repeatSeconds * Rate, $"the speaker played {(end - onset) / (double)Rate:F1} s of a {repeatSeconds:F1} s repeat cut short by a tap");
            }
        }
        finally
        {
            VirtualAudio.Run("pactl", $"unload-module {output.Trim()}", TimeSpan.FromSeconds(10));
        }
    }

    /// <summary>
    /// Plays the sound into the virtual microphone while the game runs and records the speaker: the game
    /// first and the sound once it records, or the sound first and the game a moment later.
    /// </summary>
    private static (FinishedRun Run, float[] Heard) PlayWhileTheGameListens(ScriptedRun room, string wav, bool startGameFirst)
    {
        var seconds = new FileInfo(wav).Length / 2.0 / Rate;
        var timeout = TimeSpan.FromSeconds(seconds + 60);
        using var speaker = MonitorRecording.Start("speaker.monitor");
        Task<(int Code, string Output)>? playing = null;
        if (!startGameFirst)
        {
            playing = Task.Run(() => VirtualAudio.Run("paplay", $"-d micfeed \"{wav}\"", timeout));
            Thread.Sleep(1000);
        }
        var game = Task.Run(room.Run);
        Assert.True(WaitForCapture(game), "the game never opened the microphone");
        if (startGameFirst)
        {
            Thread.Sleep(500);
            playing = Task.Run(() => VirtualAudio.Run("paplay", $"-d micfeed \"{wav}\"", timeout));
        }
        var (code, output) = playing!.GetAwaiter().GetResult();
        Assert.True(code == 0, output);
        var finished = game.GetAwaiter().GetResult();
        return (finished, speaker.Stop());
    }

    /// <summary>The parts one after another as a WAV file to play into the microphone, and the frames a run needs to hear it all.</summary>
    private (string Wav, int Frames) Played(string name, params float[][] parts)
    {
        var sound = SyntheticSound.Join(parts);
        var wav = Path.Combine(audio.WorkFolder, $"{name}-played.wav");
        WriteWav(wav, sound);
        return (wav, FramesFor(sound));
    }

    /// <summary>A run in the main room with the house sounds off, so that the speaker carries nothing but the pet's voice.</summary>
    private ScriptedRun MainRoomWithoutHouseSounds(int frames) =>
        new ScriptedRun(display, "Voice").Scene("MainRoom").Frames(frames).GrantPermissions().WithSound().Prefs("{\"Sound\": 0}");

    /// <summary>Frames enough for the game to hear all of the sound and repeat its end, at 60 frames a second.</summary>
    private static int FramesFor(float[] sound) => (int)((sound.Length / (double)Rate + 8) * 60);

    /// <summary>The sound followed by silence to fill a slot.</summary>
    private static float[] InSlot(float[] sound, double slotSeconds = SlotSeconds) =>
        sound.Concat(SyntheticSound.Silence((float)(slotSeconds - sound.Length / (double)Rate))).ToArray();

    /// <summary>The stretches of the speaker's sound, split at silences, that are long enough to be the repeat of a phrase.</summary>
    private static List<(int Start, int End)> PhraseRepeats(float[] heard)
    {
        var repeats = new List<(int Start, int End)>();
        int start = -1, last = -1;
        var gap = (int)(RepeatGapSeconds * Rate);
        for (var i = 0; i <= heard.Length; i++)
        {
            if (i < heard.Length && MathF.Abs(heard[i]) <= Level) continue;
            if (start >= 0 && (i == heard.Length || i - last > gap))
            {
                if (last - start > PhraseRepeatSeconds * Rate) repeats.Add((start, last));
                start = -1;
            }
            if (i == heard.Length) break;
            if (start < 0) start = i;
            last = i;
        }
        return repeats;
    }

    private static string Describe(List<(int Start, int End)> repeats) =>
        string.Join(", ", repeats.Select(r => $"{r.Start / (double)Rate:F1}-{r.End / (double)Rate:F1} s"));

    private sealed record Measured(string Text, double LengthRatio, double PitchRatio);

    /// <summary>How much shorter and higher the repeat is than the phrase as espeak said it.</summary>
    private static Measured Measure(string what, float[] spoken, float[] heard, (int Start, int End) repeat)
    {
        var spokenLength = Signal.End(spoken, Level) - Signal.Onset(spoken, Level);
        var lengthRatio = spokenLength / (double)(repeat.End - repeat.Start);
        var pitchRatio = Pitch(heard[repeat.Start..repeat.End]) / Pitch(spoken);
        return new Measured($"{what}: phrase {spokenLength / (double)Rate:F2} s, repeat {(repeat.End - repeat.Start) / (double)Rate:F2} s, length ratio {lengthRatio:F2}, pitch ratio {pitchRatio:F3}",
            lengthRatio, pitchRatio);
    }

    /// <summary>Keeps the figures beside the run's screenshots, for people to read.</summary>
    private static void Keep(ScriptedRun room, string name, string text)
    {
        Directory.CreateDirectory(room.ShotsFolder);
        File.WriteAllText(Path.Combine(room.ShotsFolder, name), text + "\n");
    }

    private static void AssertWhole(Measured m)
    {
        Assert.True(m.LengthRatio is >= ShortestRatio and <= LongestRatio, m.Text);
        AssertPitch(m);
    }

    private static void AssertPitch(Measured m) => Assert.True(Math.Abs(m.PitchRatio / PitchRatio - 1) <= PitchTolerance, m.Text);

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
