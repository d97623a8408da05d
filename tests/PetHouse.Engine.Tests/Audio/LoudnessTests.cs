using PetHouse.Engine.Audio;

namespace PetHouse.Engine.Tests.Audio;

public class LoudnessTests
{
    const int Rate = AudioMixer.OutputRate;

    static float[] Tone(int channels, bool leftOnly, float amplitude, double seconds, double silentSeconds = 0)
    {
        var frames = (int)(seconds * Rate);
        var samples = new float[(frames + (int)(silentSeconds * Rate)) * channels];
        for (var i = 0; i < frames; i++)
        {
            var x = amplitude * MathF.Sin(2 * MathF.PI * 997 * i / Rate);
            samples[i * channels] = x;
            if (channels == 2 && !leftOnly) samples[i * channels + 1] = x;
        }
        return samples;
    }

    [Theory]
    // The standard's own reference: a 997 Hz sine at −20 dBFS in one channel reads −23 LUFS.
    [InlineData(2, true, -23.0)]
    [InlineData(2, false, -20.0)]
    // A mono clip plays on both speakers, so it reads as the same tone in both channels.
    [InlineData(1, false, -20.0)]
    public void A_tone_reads_its_known_loudness(int channels, bool leftOnly, double lufs)
    {
        Assert.Equal(lufs, Loudness.Of(Tone(channels, leftOnly, 0.1f, 3), channels, Rate), 1);
    }

    [Fact]
    public void Silence_is_gated_out_and_silence_alone_has_no_loudness()
    {
        var withPause = Loudness.Of(Tone(2, false, 0.1f, 3, silentSeconds: 3), 2, Rate);

        // Only the blocks that straddle the tone's end, partly silent, pull it down a little.
        Assert.InRange(withPause, -20.4, -19.9);
        Assert.Equal(Loudness.Silent, Loudness.Of(new float[2 * Rate], 2, Rate));
    }
}
