using PetHouse.Engine.Audio;
using PetHouse.Engine.Hosting;

namespace PetHouse.Engine.Tests.Audio;

/// <summary>Clips made in code and measurements taken on rendered sound.</summary>
internal static class AudioKit
{
    public static AudioClip Sine(float hz, float seconds, int rate = AudioMixer.OutputRate, float amplitude = 0.5f)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / rate);
        return new AudioClip($"sine {hz}", samples, 1, rate);
    }

    /// <summary>A clip whose every sample holds the same value: its output shows levels and overlaps plainly.</summary>
    public static AudioClip Level(float value, int samples) =>
        new("level", Enumerable.Repeat(value, samples).ToArray(), 1, AudioMixer.OutputRate);

    /// <summary>A clip whose sample i is i / count: its output tells which position played.</summary>
    public static AudioClip Ramp(int samples) =>
        new("ramp", Enumerable.Range(0, samples).Select(i => (float)i / samples).ToArray(), 1, AudioMixer.OutputRate);

    /// <summary>Frequency from rising zero crossings, each placed between its two samples.</summary>
    public static double Frequency(ReadOnlySpan<float> signal, int rate = AudioMixer.OutputRate)
    {
        double first = -1, last = -1;
        var crossings = 0;
        for (var i = 1; i < signal.Length; i++)
        {
            if (!(signal[i - 1] < 0 && signal[i] >= 0)) continue;
            var at = i - 1 + signal[i - 1] / (double)(signal[i - 1] - signal[i]);
            if (first < 0) first = at;
            last = at;
            crossings++;
        }
        if (crossings < 2) return 0;
        return (crossings - 1) * rate / (last - first);
    }

    /// <summary>The index range holding sound (from the first to the last sample above a small level).</summary>
    public static (int Start, int Length) Sounding(ReadOnlySpan<float> signal, float level = 1e-4f)
    {
        var start = -1;
        var end = -1;
        for (var i = 0; i < signal.Length; i++)
        {
            if (MathF.Abs(signal[i]) <= level) continue;
            if (start < 0) start = i;
            end = i;
        }
        return start < 0 ? (0, 0) : (start, end - start + 1);
    }

    public static float Peak(ReadOnlySpan<float> signal)
    {
        var peak = 0f;
        foreach (var s in signal) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Starts keeping the source's output, as a listener's first check does; that first reading is silence.</summary>
    public static void StartMeasuring(this AudioSource source) => source.GetOutputData(new float[1], 0);

    public static (HeadlessHost Host, AudioSource Source) HostWithSource(AudioClip? clip = null)
    {
        var host = new HeadlessHost();
        var source = host.World.CreateObject("Speaker").AddBehaviour<AudioSource>();
        source.Clip = clip;
        return (host, source);
    }
}
