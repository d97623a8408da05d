using PetHouse.Engine.Audio;
using static PetHouse.Engine.Tests.Audio.SyntheticSound;

namespace PetHouse.Engine.Tests.Audio;

public class CaptureChainTests
{
    /// <summary>What a frame of the game at 60 frames a second takes from the microphone.</summary>
    private const int Frame = Rate / 60;

    /// <summary>The game's loudness check: the mean absolute value of this many samples above <see cref="Threshold"/>.</summary>
    private const int CheckSamples = 256;
    private const float Threshold = 0.06f;

    /// <summary>Well under the check: room noise this loud is nowhere near being heard.</summary>
    private const float WellUnder = Threshold / 3;

    /// <summary>The sound after the chain, taken a frame at a time as the microphone does, and the gain after each frame.</summary>
    private static (float[] Output, float[] GainDb) Run(CaptureChain chain, float[] input)
    {
        var output = (float[])input.Clone();
        var gains = new float[(output.Length + Frame - 1) / Frame];
        for (var f = 0; f < gains.Length; f++)
        {
            var at = f * Frame;
            chain.Process(output.AsSpan(at, Math.Min(Frame, output.Length - at)));
            gains[f] = chain.GainDb;
        }
        return (output, gains);
    }

    private static float Loudness(float[] output, int end)
    {
        var sum = 0f;
        for (var i = end - CheckSamples; i < end; i++) sum += MathF.Abs(output[i]);
        return sum / CheckSamples;
    }

    /// <summary>The loudest check at the end of any frame between the two times.</summary>
    private static float LoudestCheck(float[] output, float fromSeconds, float toSeconds)
    {
        var loudest = 0f;
        for (var end = (int)(fromSeconds * Rate) / Frame * Frame + Frame; end <= Math.Min(output.Length, toSeconds * Rate); end += Frame)
            loudest = MathF.Max(loudest, Loudness(output, end));
        return loudest;
    }

    /// <summary>
    /// The share of syllables between the two times (of the input's <see cref="SyntheticSound.Speech"/>
    /// starting at <paramref name="speechStart"/>) in which the check, at the end of some frame, hears sound.
    /// </summary>
    private static double HeardSyllables(float[] output, float speechStart, float fromSeconds, float toSeconds)
    {
        int heard = 0, all = 0;
        for (var start = speechStart; start + 0.2f <= toSeconds; start += 0.27f)
        {
            if (start < fromSeconds) continue;
            all++;
            if (LoudestCheck(output, start, start + 0.2f) > Threshold) heard++;
        }
        return heard / (double)all;
    }

    private static float Mean(float[] gains, float fromSeconds, float toSeconds) =>
        gains[(int)(fromSeconds * 60)..(int)(toSeconds * 60)].Average();

    public static TheoryData<float, float> LevelChanges => new()
    {
        { -35f, -3f }, { -3f, -35f }, { -20f, -10f }, { -10f, -30f },
    };

    [Theory]
    [MemberData(nameof(LevelChanges))]
    public void The_gain_settles_on_speech_within_two_seconds_of_it_starting_or_changing_level(float firstDb, float thenDb)
    {
        var chain = new CaptureChain(Rate);
        var (output, gains) = Run(chain, Join(Silence(1), Speech(6, firstDb), Speech(6, thenDb)));

        foreach (var (start, peakDb) in new[] { (1f, firstDb), (7f, thenDb) })
        {
            var settled = Mean(gains, start + 4, start + 6);
            Assert.InRange(settled, CaptureChain.TargetPeakDb - peakDb - 6, CaptureChain.TargetPeakDb - peakDb + 6);
            for (var from = start + 2; from < start + 6; from += 0.5f)
                Assert.InRange(Mean(gains, from, from + 0.5f), settled - 3, settled + 3);
            Assert.True(HeardSyllables(output, start, start + 2, start + 6) >= 0.95, $"syllables at {peakDb} dBFS were not all heard");
        }
    }

    [Fact]
    public void The_gain_never_passes_its_ceiling_and_no_sample_reaches_full_scale()
    {
        var input = Join(Silence(1), Speech(3, -50), Clap(), Speech(3, 0), Mix(Speech(3, -3), PinkNoise(3, -10)),
            Enumerable.Range(0, Rate).Select(i => i / 50 % 2 == 0 ? 1f : -1f).ToArray(), Silence(3), Speech(3, -60));
        var (output, gains) = Run(new CaptureChain(Rate), input);

        Assert.True(gains.Max() <= CaptureChain.CeilingDb + 0.01f, $"gain {gains.Max()} dB");
        Assert.True(output.Max(MathF.Abs) < 1f, $"a sample of {output.Max(MathF.Abs)}");
        Assert.Equal(SoftLimiter.Ceiling, output.Max(MathF.Abs), 0.02f);
    }

    [Fact]
    public void Silence_in_is_silence_out_before_and_after_speech()
    {
        var input = Join(Silence(3), Speech(3, -20), Silence(5));
        var (output, _) = Run(new CaptureChain(Rate), input);

        Assert.All(output[..(3 * Rate)], s => Assert.Equal(0f, s));
        // The filter's and the gate's tails die away within a second of the speech; then nothing at all.
        Assert.All(output[(7 * Rate)..], s => Assert.True(MathF.Abs(s) < 1e-6f));
        Assert.True(LoudestCheck(output, 3, 6) > Threshold);
    }

    [Theory]
    [InlineData("pink", 0f)]
    [InlineData("hum", 50f)]
    [InlineData("hum", 60f)]
    public void Steady_room_noise_stays_well_under_the_loudness_check_at_the_highest_gain(string noise, float hz)
    {
        // Pink noise (a fan, a room's hiss) at -40 dBFS RMS; a mains hum at -35 dBFS RMS.
        var samples = noise == "pink" ? PinkNoise(60, -40) : Hum(60, -35, hz);
        var (output, gains) = Run(new CaptureChain(Rate), samples);

        Assert.Equal(CaptureChain.CeilingDb, gains[^1], 0.1f);
        Assert.True(LoudestCheck(output, 0, 60) < WellUnder, $"{noise} {hz}: {LoudestCheck(output, 0, 60)}");
    }

    [Theory]
    [InlineData(20)]
    [InlineData(100)]
    [InlineData(300)]
    public void A_capture_that_drops_out_for_a_moment_in_a_noisy_room_does_not_make_the_room_heard(int milliseconds)
    {
        var noise = PinkNoise(20, -40);
        Array.Clear(noise, 10 * Rate, Rate * milliseconds / 1000);
        var (output, _) = Run(new CaptureChain(Rate), noise);

        Assert.True(LoudestCheck(output, 0, 20) < WellUnder, $"{LoudestCheck(output, 0, 20)}");
    }

    [Fact]
    public void The_click_where_a_reopened_device_joins_the_old_sound_in_a_humming_room_is_not_heard()
    {
        var chain = new CaptureChain(Rate);
        var (before, _) = Run(chain, Hum(10, -35));
        chain.Restart();
        // The old capture ends where the hum crosses zero, the new one starts a quarter cycle on, at its peak.
        var (after, _) = Run(chain, Hum(10.01f, -35)[(Rate / 200)..]);

        Assert.True(LoudestCheck(Join(before, after), 0, 20) < WellUnder, $"{LoudestCheck(Join(before, after), 0, 20)}");
    }

    [Fact]
    public void Room_noise_that_starts_after_speech_is_taken_for_room_within_two_seconds()
    {
        var (output, _) = Run(new CaptureChain(Rate), Join(Silence(1), Speech(3, -30), Silence(2), PinkNoise(30, -40)));

        Assert.True(LoudestCheck(output, 8, 36) < WellUnder, $"{LoudestCheck(output, 8, 36)}");
    }

    [Fact]
    public void Speech_is_heard_through_room_noise()
    {
        var noise = PinkNoise(12, -45);
        var (output, _) = Run(new CaptureChain(Rate), Mix(noise, Join(Silence(4), Speech(4, -15))));

        Assert.True(LoudestCheck(output, 0, 4) < WellUnder);
        Assert.True(HeardSyllables(output, 4, 4, 8) >= 0.95);
        Assert.True(LoudestCheck(output, 9, 12) < WellUnder);
    }

    [Fact]
    public void After_a_loud_clap_quiet_speech_a_second_later_has_its_gain_back()
    {
        var chain = new CaptureChain(Rate);
        var (output, gains) = Run(chain, Join(Silence(1), Speech(3, -30), Silence(0.5f), Clap(), Silence(1), Speech(3, -30)));
        var before = Mean(gains, 3, 4);
        const float clap = 4.5f, speech = clap + 1.1f;

        Assert.True(LoudestCheck(output, clap, clap + 0.1f) > Threshold, "the clap was not heard");
        Assert.InRange(Mean(gains, speech, speech + 0.3f), before - 2, before + 2);
        Assert.True(HeardSyllables(output, speech, speech, speech + 3) >= 0.95);
    }

    [Theory]
    [InlineData(-35f)]
    [InlineData(-3f)]
    public void A_fixed_sensitivity_holds_its_gain_whatever_the_level(float peakDb)
    {
        var chain = new CaptureChain(Rate) { Sensitivity = MicrophoneSensitivity.Fixed(20) };
        var (_, gains) = Run(chain, Join(Silence(1), Speech(4, peakDb)));

        Assert.All(gains[60..], g => Assert.Equal(20f, g, 0.1f));
    }
}
