using PetHouse.Engine.Audio;

namespace PetHouse.Engine.Hosting;

/// <summary>
/// What the headless host's mixer rendered: interleaved stereo at the output rate, oldest first.
/// It grows as frames run until a test clears it; past <see cref="MaxSeconds"/> the older half is
/// dropped at once, so a long scenario cannot exhaust memory and a full buffer is not shifted every frame.
/// </summary>
public sealed class AudioCapture
{
    public const int MaxSeconds = 120;
    private const int MaxSamples = MaxSeconds * AudioMixer.OutputRate * AudioMixer.Channels;

    private float[] samples = new float[AudioMixer.OutputRate * AudioMixer.Channels];
    private int count;

    /// <summary>Stereo frames held.</summary>
    public int FrameCount => count / AudioMixer.Channels;

    /// <summary>All samples held, interleaved left and right.</summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, count);

    /// <summary>A copy of one channel (0 left, 1 right).</summary>
    public float[] Channel(int channel)
    {
        if (channel is not (0 or 1)) throw new ArgumentOutOfRangeException(nameof(channel));
        var result = new float[FrameCount];
        for (var i = 0; i < result.Length; i++) result[i] = samples[i * AudioMixer.Channels + channel];
        return result;
    }

    public void Clear() => count = 0;

    internal void Append(ReadOnlySpan<float> rendered)
    {
        if (count + rendered.Length > MaxSamples)
        {
            var drop = count / 2 / AudioMixer.Channels * AudioMixer.Channels;
            samples.AsSpan(drop, count - drop).CopyTo(samples);
            count -= drop;
        }
        if (count + rendered.Length > samples.Length)
            Array.Resize(ref samples, Math.Min(MaxSamples, Math.Max(samples.Length * 2, count + rendered.Length)));
        rendered.CopyTo(samples.AsSpan(count));
        count += rendered.Length;
    }
}
