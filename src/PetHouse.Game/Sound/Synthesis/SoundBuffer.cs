using PetHouse.Engine.Audio;

namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// A stereo mixing buffer. A looping buffer wraps everything mixed past its end back onto its start,
/// so a note or an echo ringing over the seam carries on in the next round and the loop is seamless.
/// </summary>
public sealed class SoundBuffer
{
    public SoundBuffer(double seconds, bool loop = false)
        : this((int)Math.Round(seconds * Osc.SampleRate), loop) { }

    public SoundBuffer(int frames, bool loop = false)
    {
        Left = new float[frames];
        Right = new float[frames];
        IsLoop = loop;
    }

    public float[] Left { get; private set; }
    public float[] Right { get; private set; }
    public bool IsLoop { get; }
    public int Frames => Left.Length;
    public double Seconds => (double)Frames / Osc.SampleRate;

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Osc.SampleRate);

    /// <summary>Adds a mono sound at a time, with a gain and an equal-power pan (−1 left .. 1 right).</summary>
    public void Mix(ReadOnlySpan<float> mono, double atSeconds, float gain = 1, float pan = 0)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float gl = gain * (float)Math.Cos(angle) * MathF.Sqrt(2);
        float gr = gain * (float)Math.Sin(angle) * MathF.Sqrt(2);
        MixStereo(mono, mono, FrameAt(atSeconds), gl, gr);
    }

    public void Mix(SoundBuffer other, double atSeconds, float gain = 1) =>
        MixStereo(other.Left, other.Right, FrameAt(atSeconds), gain, gain);

    void MixStereo(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int start, float gl, float gr)
    {
        int frames = Frames;
        for (int i = 0; i < left.Length; i++)
        {
            int j = start + i;
            if (IsLoop) j = ((j % frames) + frames) % frames;
            else if (j < 0) continue;
            else if (j >= frames) break;
            Left[j] += left[i] * gl;
            Right[j] += right[i] * gr;
        }
    }

    /// <summary>Adds silence at the end (room for a tail) to a one-shot buffer.</summary>
    public void Extend(double seconds)
    {
        int frames = Frames + FrameAt(seconds);
        var left = Left;
        var right = Right;
        Array.Resize(ref left, frames);
        Array.Resize(ref right, frames);
        Left = left;
        Right = right;
    }

    public float Peak()
    {
        float peak = 0;
        for (int i = 0; i < Frames; i++)
            peak = Math.Max(peak, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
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
        for (int i = 0; i < Frames; i++)
        {
            Left[i] = Soft(Left[i]);
            Right[i] = Soft(Right[i]);
        }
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
        for (int i = 0; i < Frames; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>
    /// Removes DC: a loop loses its mean (which keeps the seam intact); a one-shot goes through a
    /// gentle 20 Hz high pass, which leaves its silent start and end silent.
    /// </summary>
    public void RemoveDc()
    {
        if (IsLoop)
        {
            SubtractMean(Left);
            SubtractMean(Right);
            return;
        }
        HighPass(Left);
        HighPass(Right);
    }

    static void SubtractMean(float[] channel)
    {
        double sum = 0;
        foreach (float x in channel) sum += x;
        float mean = (float)(sum / Math.Max(1, channel.Length));
        for (int i = 0; i < channel.Length; i++) channel[i] -= mean;
    }

    static void HighPass(float[] channel)
    {
        var filter = new OnePole(20);
        for (int i = 0; i < channel.Length; i++) channel[i] = filter.HighPass(channel[i]);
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
            Left[j] *= k;
            Right[j] *= k;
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
        for (int i = 0; i < Frames; i++) sum += Left[i] * (double)Left[i] + Right[i] * (double)Right[i];
        return Math.Sqrt(sum / Math.Max(1, 2 * Frames));
    }

    /// <summary>Turns a loop so that it starts the given number of frames before its old start.</summary>
    public void Rotate(int frames)
    {
        if (frames <= 0 || frames >= Frames) return;
        RotateInPlace(Left, frames);
        RotateInPlace(Right, frames);
    }

    // In place: a music loop's channel is megabytes, and copies of it are garbage on the large-object heap.
    static void RotateInPlace(float[] channel, int frames)
    {
        var tail = channel[^frames..];
        channel.AsSpan(0, channel.Length - frames).CopyTo(channel.AsSpan(frames));
        tail.CopyTo(channel, 0);
    }

    /// <summary>Both sides summed, at the same peak as the stereo (panned parts would otherwise lose level).</summary>
    float[] Downmix()
    {
        var samples = new float[Frames];
        float peak = 0;
        for (int i = 0; i < Frames; i++)
        {
            samples[i] = 0.5f * (Left[i] + Right[i]);
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }
        float gain = peak > 0 ? Peak() / peak : 1;
        for (int i = 0; i < Frames; i++) samples[i] *= gain;
        return samples;
    }

    public AudioClip ToClip(string name, bool mono = false)
    {
        if (mono) return new AudioClip(name, Downmix(), 1, Osc.SampleRate);
        var interleaved = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            interleaved[2 * i] = Left[i];
            interleaved[2 * i + 1] = Right[i];
        }
        return new AudioClip(name, interleaved, 2, Osc.SampleRate);
    }
}
