/*
 * Synthesises short percussion hits as mono samples from decaying sines, filtered noise or both.
 * Each public method gets a zeroed buffer from Frames, fills it sample by sample from envelopes
 * over the time t in seconds, and has Ends fade both edges in place before pairing it with its
 * percussion key. Noise and filters are created anew in each call, with seeds that are fixed or
 * taken from the arguments, so equal arguments give equal samples and nothing carries over between
 * hits.
 */
namespace PetHouse.Game.Sound.Synthesis;

/// <summary>Drum voices, each a mono hit. Tuned round and soft rather than hard, for small ears.</summary>
public static class Drums
{
    public static DrumSound Kick(double punch = 1, double seconds = 0.4)
    {
        var output = Frames(seconds);
        var noise = new Noise(21);
        var soft = new Resonant(2500, 0.7);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            // With punch 1 the pitch starts at 158 Hz, is near 88 Hz after 35 ms and settles
            // towards 48 Hz; punch scales only the sweep, not the final pitch.
            double hz = 48 + 110 * punch * Math.Exp(-t / 0.035);
            // Phase is summed per sample because the pitch moves: multiplying a changing hz by t
            // would bend the sweep away from the intended curve.
            phase += hz / Osc.SampleRate;
            double body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.16);
            double click = t < 0.004 ? 0.4 * soft.Low(noise.Next()) * (1 - t / 0.004) : 0;
            output[i] = (float)(body + click);
        }
        return new(Ends(output), 36);
    }

    public static DrumSound Snare(double tone = 190, double seconds = 0.28)
    {
        var output = Frames(seconds);
        var noise = new Noise(22);
        var band = new Resonant(3200, 0.8);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            // Both partials hold a constant pitch, so phase comes straight from t; they die sooner
            // than the rattle, leaving noise for the tail.
            double body = (Math.Sin(2 * Math.PI * tone * t) + 0.5 * Math.Sin(2 * Math.PI * tone * 1.7 * t)) * Math.Exp(-t / 0.05);
            double rattle = band.Band(noise.Next()) * Math.Exp(-t / 0.07);
            output[i] = (float)(0.55 * body + 0.9 * rattle);
        }
        return new(Ends(output), 38);
    }

    public static DrumSound HiHat(bool open = false)
    {
        var output = Frames(open ? 0.35 : 0.07);
        var noise = new Noise(open ? 24u : 23u);
        var high = new Resonant(8000, 0.9);
        double tau = open ? 0.11 : 0.02;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            output[i] = (float)(high.High(noise.Next()) * Math.Exp(-t / tau) * 0.6);
        }
        return new(Ends(output), open ? 46 : 42);
    }

    public static DrumSound Tom(double hz, double seconds = 0.45)
    {
        var output = Frames(seconds);
        // The seed is the pitch cut to a whole number, so toms at different whole pitches get
        // different skin noise.
        var noise = new Noise((uint)hz);
        var soft = new OnePole(1500);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            // Starts at one and a half times hz and falls to it; the key is chosen from the
            // settled pitch, so a 150 Hz tom starts at 225 Hz but gets key 47.
            double f = hz * (1 + 0.5 * Math.Exp(-t / 0.03));
            phase += f / Osc.SampleRate;
            double body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.16);
            double skin = soft.LowPass(noise.Next()) * Math.Exp(-t / 0.02);
            output[i] = (float)(body + 0.4 * skin);
        }
        return new(Ends(output), TomKey(hz));
    }

    /// <summary>A hand clap: a few quick bursts, then a short diffuse tail.</summary>
    public static DrumSound Clap()
    {
        var output = Frames(0.3);
        var noise = new Noise(25);
        var band = new Resonant(1300, 1.6);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            // The remainder restarts the decay at 0, 11 and 22 ms, giving three bursts; the tail
            // enters at 30 ms, under the end of the third.
            double burst = t < 0.033 ? Math.Exp(-(t % 0.011) / 0.003) : 0;
            double tail = t >= 0.03 ? Math.Exp(-(t - 0.03) / 0.06) : 0;
            output[i] = (float)(band.Band(noise.Next()) * (burst + tail) * 1.2);
        }
        return new(Ends(output), 39);
    }

    public static DrumSound Shaker(double seconds = 0.09)
    {
        var output = Frames(seconds);
        var noise = new Noise(26);
        var high = new Resonant(6000, 1.2);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            // The linear rise outpaces the decay, so the envelope peaks at 15 ms, at about 0.61.
            double env = Math.Min(1, t / 0.015) * Math.Exp(-t / 0.03);
            output[i] = (float)(high.Band(noise.Next()) * env * 0.5);
        }
        return new(Ends(output), 70);
    }

    /// <summary>A wood block or rim tick.</summary>
    public static DrumSound Block(double hz = 900)
    {
        var output = Frames(0.12);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Osc.SampleRate;
            output[i] = (float)((Math.Sin(2 * Math.PI * hz * t) + 0.3 * Math.Sin(2 * Math.PI * hz * 2.76 * t)) * Math.Exp(-t / 0.02));
        }
        // The default 900 Hz gives key 77; 1000 Hz and up gives 76.
        return new(Ends(output), hz >= 1000 ? 76 : 77);
    }

    /// <summary>The General MIDI tom nearest a tom's pitch, from the low floor tom to the high tom.</summary>
    static int TomKey(double hz) => hz switch
    {
        >= 220 => 50,
        >= 170 => 48,
        >= 140 => 47,
        >= 120 => 45,
        >= 100 => 43,
        _ => 41,
    };

    static float[] Frames(double seconds) => new float[SoundBuffer.FrameAt(seconds)];

    /// <summary>Ramps the first and last milliseconds so a hit neither starts nor ends with a click.</summary>
    internal static float[] Ends(float[] samples)
    {
        // Capping at half the length keeps the two ramps from overlapping in a very short hit;
        // below two samples nothing is changed.
        int edge = Math.Min(samples.Length / 2, SoundBuffer.FrameAt(0.004));
        for (int i = 0; i < edge; i++)
        {
            float k = (float)i / edge;
            // The rise is complete a quarter of the way in, about 1 ms, to keep the attack crisp,
            // while the squared fade-out takes the full 4 ms and brings the last sample to zero.
            samples[i] *= Math.Min(1, k * 4);
            samples[samples.Length - 1 - i] *= k * k;
        }
        return samples;
    }
}
