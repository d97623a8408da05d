using PetHouse.Engine.Audio;

namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A stereo mixing buffer, its two channels interleaved as a stereo clip keeps them. A looping buffer wraps everything mixed past its end back onto
/// its start, so a note or an echo ringing over the seam carries on in the next round and the loop is
/// seamless.
/// </summary>
public sealed class SoundBuffer
{
    private float[] samples;

    public SoundBuffer(double seconds, bool loop = false)
        : this((int)Math.Round(seconds * Osc.SampleRate), loop) { }

    public SoundBuffer(int frames, bool loop = false)
    {
        samples = new float[2 * frames];
        IsLoop = loop;
    }

    /// <summary>Left and right by turns, frame after frame.</summary>
    public Span<float> Samples => samples;
    public bool IsLoop { get; }

    /// <summary>The notes and hits a score played into this buffer.</summary>
    public Performance Performance { get; } = new();
    public int Frames => samples.Length / 2;
    public double Seconds => (double)Frames / Osc.SampleRate;

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Osc.SampleRate);

    /// <summary>A copy of one channel: 0 left, 1 right.</summary>
    public float[] Channel(int channel)
    {
        var copy = new float[Frames];
        for (int i = 0; i < copy.Length; i++) copy[i] = samples[2 * i + channel];
        return copy;
    }

    /// <summary>Both channels averaged.</summary>
    public float[] Mono()
    {
        var mono = new float[Frames];
        for (int i = 0; i < mono.Length; i++) mono[i] = 0.5f * (samples[2 * i] + samples[2 * i + 1]);
        return mono;
    }

    /// <summary>Adds a mono sound at a time, with a gain and an equal-power pan (−1 left .. 1 right).</summary>
    public void Mix(ReadOnlySpan<float> mono, double atSeconds, float gain = 1, float pan = 0)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float gl = gain * (float)Math.Cos(angle) * MathF.Sqrt(2);
        float gr = gain * (float)Math.Sin(angle) * MathF.Sqrt(2);
        MixFrames(mono, 1, FrameAt(atSeconds), gl, gr);
    }

    public void Mix(SoundBuffer other, double atSeconds, float gain = 1)
    {
        MixFrames(other.samples, 2, FrameAt(atSeconds), gain, gain);
        Performance.Add(other.Performance, atSeconds, gain);
    }

    /// <summary>Adds a stereo sound given as its two channels at a time, with a gain and the same equal-power balance as a panned mono sound.</summary>
    public void MixStereo(ReadOnlySpan<float> left, ReadOnlySpan<float> right, double atSeconds, float gain = 1, float pan = 0)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float gl = gain * (float)Math.Cos(angle) * MathF.Sqrt(2);
        float gr = gain * (float)Math.Sin(angle) * MathF.Sqrt(2);
        int frames = Frames;
        int start = FrameAt(atSeconds);
        for (int i = 0; i < Math.Min(left.Length, right.Length); i++)
        {
            int j = start + i;
            if (IsLoop) j = ((j % frames) + frames) % frames;
            else if (j < 0) continue;
            else if (j >= frames) break;
            samples[2 * j] += left[i] * gl;
            samples[2 * j + 1] += right[i] * gr;
        }
    }

    /// <summary>Adds mono (one sample a frame) or interleaved stereo (two) from a frame on.</summary>
    void MixFrames(ReadOnlySpan<float> source, int stride, int start, float gl, float gr)
    {
        int frames = Frames;
        int right = stride - 1;
        for (int i = 0; i < source.Length / stride; i++)
        {
            int j = start + i;
            if (IsLoop) j = ((j % frames) + frames) % frames;
            else if (j < 0) continue;
            else if (j >= frames) break;
            samples[2 * j] += source[stride * i] * gl;
            samples[2 * j + 1] += source[stride * i + right] * gr;
        }
    }

    /// <summary>Adds silence at the end (room for a tail) to a one-shot buffer.</summary>
    public void Extend(double seconds) => Array.Resize(ref samples, 2 * (Frames + FrameAt(seconds)));

    public float Peak()
    {
        float peak = 0;
        foreach (float x in samples) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample sits at the given level in dBFS.</summary>
    public void Normalize(double peakDb = -3)
    {
        float peak = Peak();
        if (peak <= 0) return;
        float gain = (float)(Math.Pow(10, peakDb / 20) / peak);
        Scale(gain);
    }

    /// <summary>
    /// Raises a peaky sound (strums, drum hits) by a few dB and rounds off the peaks that would then
    /// stick out, so it is as loud as the smoother clips without clipping.
    /// </summary>
    public void SoftLimit(double boostDb)
    {
        Normalize(0);
        Scale((float)Math.Pow(10, boostDb / 20));
        for (int i = 0; i < samples.Length; i++) samples[i] = Soft(samples[i]);
    }

    static float Soft(float x)
    {
        const float knee = 0.5f;
        float a = Math.Abs(x);
        if (a <= knee) return x;
        return Math.Sign(x) * (knee + (1 - knee) * MathF.Tanh((a - knee) / (1 - knee)));
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>
    /// Removes DC: a loop loses its mean (which keeps the seam intact); a one-shot goes through a
    /// gentle 20 Hz high pass, which leaves its silent start and end silent.
    /// </summary>
    public void RemoveDc()
    {
        for (int channel = 0; channel < 2; channel++)
        {
            if (IsLoop) SubtractMean(channel);
            else HighPass(channel);
        }
    }

    void SubtractMean(int channel)
    {
        double sum = 0;
        for (int i = channel; i < samples.Length; i += 2) sum += samples[i];
        float mean = (float)(sum / Math.Max(1, Frames));
        for (int i = channel; i < samples.Length; i += 2) samples[i] -= mean;
    }

    void HighPass(int channel)
    {
        var filter = new OnePole(20);
        for (int i = channel; i < samples.Length; i += 2) samples[i] = filter.HighPass(samples[i]);
    }

    public void FadeIn(double seconds) => Fade(seconds, fromStart: true);

    public void FadeOut(double seconds) => Fade(seconds, fromStart: false);

    void Fade(double seconds, bool fromStart)
    {
        int n = Math.Min(Frames, FrameAt(seconds));
        for (int i = 0; i < n; i++)
        {
            float k = (float)i / n;
            k *= k;
            int j = fromStart ? i : Frames - 1 - i;
            samples[2 * j] *= k;
            samples[2 * j + 1] *= k;
        }
    }

    /// <summary>
    /// Finishes a sound: DC removed, a one-shot's edges softened, peak at −3 dBFS unless that would
    /// make a dense sound (a sine whistle, a long buzz) louder than <paramref name="maxRmsDb"/>, so
    /// the clips sit at a similar loudness. A loop is turned to start a hair before its first
    /// downbeat, so its seam lies in the quiet end of the last bar rather than on a note's attack.
    /// </summary>
    public SoundBuffer Master(double peakDb = -3, double maxRmsDb = -14)
    {
        RemoveDc();
        if (IsLoop) Rotate(FrameAt(0.015));
        else
        {
            FadeIn(0.002);
            FadeOut(0.01);
        }
        Normalize(peakDb);
        double rms = Rms();
        double ceiling = Math.Pow(10, maxRmsDb / 20);
        if (rms > ceiling) Scale((float)(ceiling / rms));
        return this;
    }

    public double Rms()
    {
        double sum = 0;
        for (int i = 0; i < samples.Length; i += 2)
            sum += samples[i] * (double)samples[i] + samples[i + 1] * (double)samples[i + 1];
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// Turns a loop so that it starts the given number of frames before its old start. In place: a music
    /// loop is megabytes, and a copy of it would be garbage on the large-object heap.
    /// </summary>
    public void Rotate(int frames)
    {
        if (frames <= 0 || frames >= Frames) return;
        var tail = samples[^(2 * frames)..];
        samples.AsSpan(0, samples.Length - tail.Length).CopyTo(samples.AsSpan(tail.Length));
        tail.CopyTo(samples, 0);
    }

    /// <summary>Both sides summed, at the same peak as the stereo (panned parts would otherwise lose level).</summary>
    internal float[] Downmix()
    {
        var mono = Mono();
        float peak = 0;
        foreach (float x in mono) peak = Math.Max(peak, Math.Abs(x));
        float gain = peak > 0 ? Peak() / peak : 1;
        for (int i = 0; i < mono.Length; i++) mono[i] *= gain;
        return mono;
    }

    /// <summary>The finished sound as a clip, kept in 16 bits; mono sums the two sides.</summary>
    public AudioClip ToClip(string name, bool mono = false) =>
        mono ? AudioClip.Finished(name, Downmix(), 1, Osc.SampleRate) : AudioClip.Finished(name, samples, 2, Osc.SampleRate);
}
