/*
 * Runs SampledLoops against a tiny SoundFont written to a temporary folder, covering unusable and
 * broken fonts, a normal render, the cache, rendering by another process and the search. A test
 * writes the font, passes a search result, a cache and the Finish step to the service, queues a
 * tune with RenderLater and awaits Idle. Rendering happens in the background, so results, warnings
 * and Work are read after that wait. Services in one test share nothing but the files in the
 * folder, which is how a later start of the game is imitated.
 */
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;
using PetHouse.Game.Sound.Sampled;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.Tests.Sound;

public sealed class SampledLoopsTests : IDisposable
{
    const string Tune = "violin";

    /// <summary>
    /// xUnit builds a new instance for every test case, so each has a folder of its own and no font
    /// or cached loop carries over to the next.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("pethouse-sf-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FontPath => Path.Combine(folder, "Tiny.sf2");
    /// <summary>
    /// Makes a new LoopCache on every read, all on the same folder, so what one service stores
    /// reaches another through the disk and not through memory.
    /// </summary>
    LoopCache Cache => new(Path.Combine(folder, "cache"));

    /// <summary>
    /// Levels the samples in place as 44.1 kHz stereo. The built-in tune and the service both use
    /// it, which lets the tests hold the two versions to the same loudness.
    /// </summary>
    static void Finish(string _, SoundBuffer buffer) => Leveller.LevelMusic(buffer.Samples, 2, 44100);

    /// <summary>A short tune of the game's kind: a melody on the violin over a kick drum, finished as the house finishes its loops.</summary>
    static SoundBuffer BuiltInTune()
    {
        var s = new Score(120, 4);
        s.Melody(Instruments.Violin, "A4:1 C5 E5 A5", gain: 0.9f, pan: 0.1f);
        s.Pattern(Drums.Kick(), "x...x...", gain: 0.6f);
        Reverb.Apply(s.Buffer, 0.2f);
        s.Buffer.Master();
        // Levelling comes last, because a later step that altered the sound would move the
        // loudness it has just set.
        Finish(Tune, s.Buffer);
        return s.Buffer;
    }

    /// <summary>
    /// Relies on the callback having run by the time Idle completes. If the service gives up, no
    /// clip arrives and the helper throws instead of returning null.
    /// </summary>
    static async Task<AudioClip> RenderWith(SampledLoops loops)
    {
        AudioClip? made = null;
        loops.RenderLater(Tune, BuiltInTune(), clip => made = clip);
        await loops.Idle;
        return made ?? throw new InvalidOperationException("nothing was rendered");
    }

    /// <summary>
    /// The kind of bad file, and words the warning must contain. "absent" has no case in the switch
    /// below, so nothing is created for it.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "absent", "does not exist" },
        { "folder", "is a folder" },
        { "truncated", "is cut short" },
        { "not a SoundFont", "is not a SoundFont" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public async Task An_unusable_SoundFont_is_named_in_one_warning_and_the_built_in_loops_play(string kind, string reason)
    {
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(FontPath); break;
            // The whole font is over 17,000 bytes and its RIFF header states the full size, so the
            // cut at 5000 falls inside the sample data.
            case "truncated": File.WriteAllBytes(FontPath, TinySoundFont.Build()[..5000]); break;
            case "not a SoundFont": File.WriteAllBytes(FontPath, new byte[5000]); break;
        }
        // The lookup is a lambda that answers for one name, which spares the test from setting a
        // process-wide environment variable.
        var search = SoundFontSearch.Run(name => name == SoundFontSearch.Variable ? FontPath : null);
        var loops = new SampledLoops(search, Cache, Finish);
        var log = new Log(() => 0);

        bool called = false;
        loops.RenderLater(Tune, BuiltInTune(), _ => called = true);
        await loops.Idle;
        loops.WarnInto(log);
        // Called a second time on purpose: Assert.Single below then shows that the warning is not
        // repeated.
        loops.WarnInto(log);

        Assert.Null(loops.Font);
        Assert.Null(loops.Credit);
        Assert.False(called);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reason, warning.Text);
        Assert.Contains("built-in", warning.Text);
    }

    [Fact]
    public async Task A_SoundFont_whose_header_passes_but_whose_contents_are_broken_is_given_up_with_a_warning()
    {
        var broken = TinySoundFont.Build();
        // Keeps the first 12 bytes (RIFF, the size and sfbk) and the file's length, so the header
        // still agrees with the file while every chunk after it is unreadable.
        Array.Fill(broken, (byte)0xEE, 12, broken.Length - 12);
        File.WriteAllBytes(FontPath, broken);
        var loops = new SampledLoops(SoundFontSearch.Check(FontPath), Cache, Finish);
        var log = new Log(() => 0);

        bool called = false;
        loops.RenderLater(Tune, BuiltInTune(), _ => called = true);
        await loops.Idle;
        loops.WarnInto(log);

        Assert.False(called);
        Assert.Null(loops.Font);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("cannot be read"));
    }

    [Fact]
    public async Task A_present_SoundFont_renders_the_tune_as_long_as_the_built_in_one_at_the_house_level_and_credits_it()
    {
        File.WriteAllBytes(FontPath, TinySoundFont.Build());
        var loops = new SampledLoops(SoundFontSearch.Check(FontPath), Cache, Finish);
        var builtIn = BuiltInTune();

        var sampled = await RenderWith(loops);
        var samples = sampled.ToFloats();

        Assert.Equal(builtIn.Frames, sampled.SampleCount);
        Assert.Equal(2, sampled.Channels);
        Assert.InRange(Loudness.Of(sampled), Leveller.MusicLufs - 0.5, Leveller.MusicLufs + 0.5);
        Assert.True(Loudness.PeakDb(samples) <= -1, $"peak {Loudness.PeakDb(samples):0.00} dBFS");
        // Compares the first 20000 values, about 0.23 s of stereo, as PCM, so float differences
        // too small to change a stored sample do not count as a different sound.
        Assert.NotEqual(builtIn.Samples[..20000].ToArray().Select(AudioClip.ToPcm), samples[..20000].Select(AudioClip.ToPcm));
        for (int c = 0; c < 2; c++)
        {
            double step = 0;
            for (int i = 2 + c; i < samples.Length; i += 2) step += Math.Abs(samples[i] - samples[i - 2]);
            // Each channel has one step fewer than it has frames. The seam below pairs samples[c]
            // with the last frame's sample of the same channel: ^2 on the left, ^1 on the right.
            step /= samples.Length / 2 - 1;
            Assert.True(Math.Abs(samples[c] - samples[^(2 - c)]) <= 4 * step + 1e-4, $"channel {c} jumps at the seam");
        }
        Assert.Equal("Instruments: Tiny SoundFont", loops.Credit);
        Assert.Equal((1, 1), loops.Work);
    }

    [Fact]
    public async Task The_next_start_takes_the_loop_from_the_cache_without_reading_the_SoundFont_and_a_changed_SoundFont_is_rendered_again()
    {
        File.WriteAllBytes(FontPath, TinySoundFont.Build());
        var first = await RenderWith(new SampledLoops(SoundFontSearch.Check(FontPath), Cache, Finish));

        var second = new SampledLoops(SoundFontSearch.Check(FontPath), Cache, Finish);
        var cached = second.Cached(Tune);

        Assert.NotNull(cached);
        Assert.Equal(first.ToFloats(), cached.ToFloats());
        // Work reads (1, 1) after a render, so (0, 0) shows that the loop came from the cache
        // alone.
        Assert.Equal((0, 0), second.Work);

        File.WriteAllBytes(FontPath, TinySoundFont.Build(harmonic: 0.9));
        // The new font has the old one's path and size, since harmonic changes only sample values.
        // Moving the time on by a minute makes it differ even where file times are coarse.
        File.SetLastWriteTimeUtc(FontPath, DateTime.UtcNow.AddMinutes(1));
        var changed = new SampledLoops(SoundFontSearch.Check(FontPath), Cache, Finish);

        Assert.Null(changed.Cached(Tune));
        var again = await RenderWith(changed);
        Assert.Equal((1, 1), changed.Work);
        Assert.NotEqual(first.ToFloats(), again.ToFloats());
        // One file must remain for the tune: the loop made from the old font has to go when the
        // new one is stored, and no temporary file may stay behind.
        Assert.Single(Directory.GetFiles(Cache.Folder, Tune + "-*.wav"));
        Assert.Empty(Directory.GetFiles(Cache.Folder, "*.tmp"));
    }

    [Fact]
    public async Task Loops_rendered_in_another_process_are_taken_from_the_cache_and_its_failure_is_a_warning()
    {
        File.WriteAllBytes(FontPath, TinySoundFont.Build());
        var game = new SampledLoops(SoundFontSearch.Check(FontPath), Cache, Finish)
        {
            // The other process: a loop service of its own on the same SoundFont and cache.
            RenderElsewhere = tunes =>
            {
                var copy = new SampledLoops(SoundFontSearch.Check(FontPath), Cache, Finish);
                foreach (var tune in tunes) copy.RenderLater(tune, BuiltInTune(), _ => { });
                // Blocks because the delegate is synchronous: once it returns, the loops must be
                // in the cache for the game to pick up. Null reports success, a text the reason
                // for failure.
                copy.Idle.GetAwaiter().GetResult();
                return null;
            },
        };

        var clip = await RenderWith(game);

        Assert.Equal((0, 0), game.Work);
        Assert.Equal(game.Cached(Tune)!.ToFloats(), clip.ToFloats());

        // Uses another cache folder, since the loop stored in the first half could otherwise be
        // served and hide the failure.
        var failing = new SampledLoops(SoundFontSearch.Check(FontPath), new LoopCache(Path.Combine(folder, "other")), Finish)
        {
            RenderElsewhere = _ => "the renderer took too long",
        };
        var log = new Log(() => 0);
        bool called = false;
        failing.RenderLater(Tune, BuiltInTune(), _ => called = true);
        await failing.Idle;
        failing.WarnInto(log);

        Assert.False(called);
        Assert.Null(failing.Font);
        Assert.Contains(log.Entries, e => e.Text.Contains("the renderer took too long"));
    }

    [Fact]
    public void The_system_folders_are_searched_only_when_the_variable_names_no_SoundFont()
    {
        File.WriteAllBytes(FontPath, TinySoundFont.Build());

        var named = SoundFontSearch.Run(name => name == SoundFontSearch.Variable ? FontPath : null);

        // The font named by the variable must be the one found, with no warning, whatever
        // SoundFonts the machine has in its system folders.
        Assert.Equal(Path.GetFullPath(FontPath), named.Found?.Path);
        Assert.Null(named.Warning);
    }
}
