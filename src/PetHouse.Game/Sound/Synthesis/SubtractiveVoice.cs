/*
 * Renders one note as a float per frame, its length set by the envelope for the given gate. In
 * Render each sample goes from the mixed oscillators through the moving low pass, then Resonate,
 * breath noise and drive, and last the envelope and velocity. Shape picks the waveform for the
 * main and detuned oscillators. Phases, filters and noise are created inside each Render call, so
 * one note leaves nothing behind for the next.
 */
namespace PetHouse.Game.Sound.Synthesis;

/// <summary>
/// The classic synthesiser patch: oscillators (with detune and a sub octave), a resonant low pass
/// whose opening follows the loudness (brass and strings get brighter as they swell), pitch scoop,
/// vibrato, breath noise, body resonances and a soft drive. Most wind, string and synth sounds are
/// settings of this one voice.
/// </summary>
public sealed class SubtractiveVoice : IVoice
{
    public Wave Wave { get; init; } = Wave.Saw;
    public double PulseWidth { get; init; } = 0.5;
    public Adsr Amp { get; init; } = new(0.01, 0.1, 0.7, 0.15);
    /// <summary>Low-pass cutoff as a multiple of the note's frequency, at silence and added at full level.</summary>
    public double Harmonics { get; init; } = 4;
    /// <summary>
    /// With the defaults, full envelope and velocity 1 give 4 + 4 = 8 times the note: 440 Hz opens
    /// to 3520 Hz.
    /// </summary>
    public double HarmonicsEnv { get; init; } = 4;
    public double MaxCutoff { get; init; } = 9000;
    public double Resonance { get; init; } = 0.8;
    public double DetuneCents { get; init; }
    public double SubOctave { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    public double VibratoDepth { get; init; }
    public double VibratoDelay { get; init; } = 0.2;
    public double ScoopSemitones { get; init; }
    public double ScoopTime { get; init; } = 0.05;
    public double Breath { get; init; }
    public double BreathCentre { get; init; } = 2;
    public Formant[] Body { get; init; } = [];
    public double BodyDry { get; init; } = 1;
    public double Drive { get; init; }
    public uint Seed { get; init; } = 1;

    public float[] Render(double hz, double gate, float velocity)
    {
        int frames = SoundBuffer.FrameAt(Amp.Length(gate));
        var output = new float[frames];
        var filter = new Resonant(hz * Harmonics, Resonance);
        var breathFilter = new Resonant(hz * BreathCentre, 1.2);
        var body = Body.Select(f => new Resonant(f.Hz, f.Q)).ToArray();
        var noise = new Noise(Seed ^ (uint)(hz * 977));
        // The second phase starts 0.37 of a cycle away, so the detuned pair does not begin in
        // step.
        double phase = 0, phase2 = 0.37, phaseSub = 0;
        // An octave is 1200 cents, so 12 cents gives a ratio of about 1.007.
        double detune = Math.Pow(2, DetuneCents / 1200);
        double brightness = 0.6 + 0.4 * velocity;
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / Osc.SampleRate;
            float env = Amp.At(t, gate);
            double f = hz * Pitch.Vibrato(t, VibratoRate, VibratoDepth, VibratoDelay);
            if (ScoopSemitones != 0) f *= Pitch.Glide(Math.Pow(2, -ScoopSemitones / 12), 1, t, ScoopTime);
            double step = f / Osc.SampleRate;
            float x = Shape(phase, step);
            // Halving the sum keeps the pair at the level of one oscillator.
            if (DetuneCents != 0) x = 0.5f * (x + Shape(phase2, step * detune));
            if (SubOctave > 0) x += (float)SubOctave * Osc.Square(phaseSub, step / 2);
            // Phases add up step by step, so the wave stays continuous while vibrato and scoop
            // change f.
            phase += step;
            phase2 += step * detune;
            phaseSub += step / 2;
            // Retuned every 16 samples to save work; sample 0 is included, so the envelope sets
            // the cutoff from the start.
            if ((i & 15) == 0) filter.Set(Math.Min(MaxCutoff, f * (Harmonics + HarmonicsEnv * env * brightness)), Resonance);
            float y = filter.Low(x);
            if (body.Length > 0) y = Resonate(body, y);
            if (Breath > 0)
            {
                if ((i & 15) == 0) breathFilter.Set(f * BreathCentre, 1.2);
                y += (float)Breath * breathFilter.Band(noise.Next());
            }
            // Dividing by tanh(Drive) keeps an input of 1 at 1; the guard avoids 0/0 when Drive is
            // 0.
            if (Drive > 0) y = (float)(Math.Tanh(Drive * y) / Math.Tanh(Drive));
            output[i] = y * env * velocity;
        }
        return output;
    }

    float Shape(double phase, double step) => Wave switch
    {
        Wave.Sine => Osc.Sine(phase),
        Wave.Triangle => Osc.Triangle(phase),
        Wave.Square => Osc.Square(phase, step),
        Wave.Pulse => Osc.Pulse(phase, step, PulseWidth),
        _ => Osc.Saw(phase, step),
    };

    float Resonate(Resonant[] body, float x)
    {
        float sum = (float)BodyDry * x;
        // Filter b must match Body[b]; each one hears the same x, in parallel.
        for (int b = 0; b < body.Length; b++) sum += (float)Body[b].Gain * body[b].Band(x);
        return sum;
    }
}
