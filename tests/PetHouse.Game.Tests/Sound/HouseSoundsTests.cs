/*
 * Checks the clips that HouseSounds supplies by measuring their samples: length, level, peak,
 * offset, loudness, loop seams, silent ends and likeness to one another. The theories run once per
 * clip name and fetch their clip by it, while the facts walk the shared bank or take a named clip.
 * Samples of several channels lie interleaved in one array, so the seam test and TypicalStep move
 * through it by the channel count. SignalMeasure and Loudness supply the figures that the limits
 * are set against.
 */
using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;

namespace PetHouse.Game.Tests.Sound;

public class HouseSoundsTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for every test case, and the cases
    /// can share one list.
    /// </summary>
    static readonly IReadOnlyList<AudioClip> Bank = HouseSounds.All;

    public static TheoryData<string> Names => new(HouseSounds.Names);

    [Fact]
    public void The_bank_holds_every_clip_of_the_sound_table()
    {
        string[] table =
        [
            "snoring", "fart", "yippee", "tickling", "feetJump", "punch", "slap", "headhit", "loo", "flush", "jump", "gym", "dance",
            "violin", "drums", "synthesizer", "guitar", "trumpet", "whistle", "harp", "piano", "saxophone", "xylophone", "mixer",
            "balaphone", "sing", "flute",
        ];

        foreach (var name in table) Assert.Contains(name, HouseSounds.Names);
        // Sequence equality also compares order, so a clip that is missing, doubled or out of
        // place in the bank fails here.
        Assert.Equal(HouseSounds.Names, Bank.Select(c => c.Name));
        // Asks for the same object, not an equal one: looking a clip up by name must not make a
        // second copy of it.
        Assert.Same(HouseSounds.Get("punch"), HouseSounds.punch);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_has_length_and_level_without_clipping_or_dc(string name)
    {
        var clip = HouseSounds.Get(name);
        var samples = clip.ToFloats();
        double mean = samples.Average(x => (double)x);
        float peak = samples.Max(Math.Abs);

        Assert.True(clip.Length > 0.05f, $"{name} is {clip.Length} s");
        Assert.Equal(44100, clip.Frequency);
        Assert.True(SignalMeasure.Rms(samples) > 0.02, $"{name} is nearly silent");
        // 10^(-1/20) is about 0.891, the sample value at -1 dBFS. The f matters: -1 / 20 in
        // integers is 0, which would raise the ceiling to 1.
        Assert.True(peak <= MathF.Pow(10, -1 / 20f), $"{name} peaks at {20 * Math.Log10(peak):0.00} dBFS");
        Assert.InRange(mean, -0.002, 0.002);
    }

    /// <summary>
    /// Measured on the clips as the house makes them, and on every loop's built-in version too (the one
    /// that plays without a SoundFont): the music within 2 LU of the loops' median, the effects between
    /// −24 and −19.5 LUFS (−20, or lower where the peak ceiling holds a sharp one down).
    /// </summary>
    [Fact]
    public void The_music_loops_are_equally_loud_and_the_effects_within_their_range()
    {
        var music = HouseSounds.Names.Where(HouseSounds.IsMusic).ToArray();
        // A lazy query: the rendering runs in parallel when ToDictionary reads it below. The
        // results may come in any order, which does no harm because the levels are keyed by name.
        var builtIn = music.AsParallel().Select(HouseSounds.Render);

        foreach (var loops in new[] { music.Select(HouseSounds.Get), builtIn })
        {
            var levels = loops.ToDictionary(c => c.Name, Loudness.Of);
            // With an even count this takes the upper of the two middle levels (index 5 of 10), so
            // the median is the level of a real loop.
            var median = levels.Values.Order().ElementAt(levels.Count / 2);
            foreach (var (name, lufs) in levels)
                Assert.True(Math.Abs(lufs - median) <= 2, $"{name} is {lufs:0.0} LUFS, the median {median:0.0}");
        }
        foreach (var clip in Bank.Where(c => !HouseSounds.IsMusic(c.Name)))
            Assert.InRange(Loudness.Of(clip), -24, -19.5);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        // One-shots pass without being measured, since they are not joined end to start.
        if (!HouseSounds.IsLoop(name)) return;
        var clip = HouseSounds.Get(name);
        int channels = clip.Channels;
        var s = clip.ToFloats();

        for (int c = 0; c < channels; c++)
        {
            double typicalStep = TypicalStep(s, c, channels);
            // First sample of the channel against its last. In a stereo clip of 1000 floats,
            // channel 1 compares s[1] with s[999].
            double seam = Math.Abs(s[c] - s[s.Length - channels + c]);
            // The limit grows with the clip's own movement, so a lively waveform may step further
            // at the seam than a smooth one. The 1e-4 lets a silent channel, whose typical step is
            // 0, pass.
            Assert.True(seam <= 4 * typicalStep + 1e-4, $"{name} jumps {seam:0.0000} at its seam (typical step {typicalStep:0.0000})");
        }
    }

    [Fact]
    public void A_one_shot_starts_and_ends_in_silence()
    {
        foreach (var clip in Bank.Where(c => !HouseSounds.IsLoop(c.Name)))
        {
            var s = clip.ToFloats();
            Assert.True(Math.Abs(s[0]) < 1e-3, $"{clip.Name} starts at {s[0]}");
            Assert.True(Math.Abs(s[^1]) < 1e-3, $"{clip.Name} ends at {s[^1]}");
        }
    }

    [Fact]
    public void No_two_clips_sound_the_same()
    {
        var prints = Bank.Select(c => (c.Name, Print: Fingerprint(c))).ToArray();

        for (int i = 0; i < prints.Length; i++)
            for (int j = i + 1; j < prints.Length; j++)
                Assert.False(prints[i].Print.SequenceEqual(prints[j].Print), $"{prints[i].Name} and {prints[j].Name} are the same");
    }

    [Fact]
    public void The_title_music_is_a_long_gentle_loop()
    {
        var clip = HouseSounds.titleMusic;

        Assert.True(HouseSounds.IsLoop("titleMusic"));
        Assert.InRange(clip.Length, 15f, 30f);
    }

    [Fact]
    public void The_television_counts_ten_rising_blips_in_step_with_its_counter()
    {
        var clip = HouseSounds.tvCount;
        var samples = clip.ToFloats();
        const double step = 0.85;
        var pitches = new double[10];
        for (int n = 0; n < 10; n++)
        {
            // Starts 0.05 s into each blip, so the last is read from about 7.70 s. The 4000
            // samples last some 91 ms, well inside the 0.85 s step.
            int start = (int)((n * step + 0.05) * clip.Frequency);
            pitches[n] = SignalMeasure.Frequency(samples.AsSpan(start, 4000), 150, 1000);
        }

        Assert.InRange(clip.Length, 8.4f, 8.6f);
        for (int n = 1; n < 10; n++) Assert.True(pitches[n] > pitches[n - 1], $"blip {n + 1} is not higher than blip {n}");
    }

    /// <summary>
    /// Mean absolute change between neighbouring samples of one channel. A clip of a single frame
    /// gives 0 / 0, which is NaN, and the seam comparison then fails.
    /// </summary>
    static double TypicalStep(float[] s, int channel, int channels)
    {
        double sum = 0;
        int count = 0;
        for (int i = channel + channels; i < s.Length; i += channels, count++)
            sum += Math.Abs(s[i] - s[i - channels]);
        return sum / count;
    }

    /// <summary>
    /// Puts the length first and then the energy of 32 equal blocks in thousandths, so clips match
    /// only if all 33 numbers do. The division drops a remainder: 1000 samples make blocks of 31
    /// and leave the last 8 out. Below 32 samples the blocks are one sample long and those past the
    /// end stay 0.
    /// </summary>
    static long[] Fingerprint(AudioClip clip)
    {
        const int blocks = 32;
        var print = new long[blocks + 1];
        var s = clip.ToFloats();
        print[0] = s.Length;
        int size = Math.Max(1, s.Length / blocks);
        for (int b = 0; b < blocks; b++)
        {
            double energy = 0;
            for (int i = b * size; i < Math.Min(s.Length, (b + 1) * size); i++) energy += s[i] * (double)s[i];
            print[b + 1] = (long)Math.Round(energy * 1000);
        }
        return print;
    }
}
