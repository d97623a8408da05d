/*
 * Builds the two toilet effects by rendering mono parts from noise, tones and voice, then placing
 * them on a timeline with Of, which takes a start time and gain for each. Flush also scatters
 * random bubbles into the buffer in place, and Loo reuses one Plop array twice. Both finish with
 * reverb over the whole mix and then Master, so a new part has to be mixed in before those two
 * calls.
 */
using PetHouse.Game.Sound.Synthesis;
using static PetHouse.Game.Sound.EffectSounds;

namespace PetHouse.Game.Sound;

/// <summary>The toilet: the flush and the sounds of a visit.</summary>
static class BathroomSounds
{
    /// <summary>A rush of water swirling down, with gurgles, fading to a trickle.</summary>
    public static SoundBuffer Flush()
    {
        const double seconds = 2.8;
        var rush = Tone.Noise(seconds, t => 700 + 500 * Math.Sin(2 * Math.PI * 1.3 * t) * Math.Exp(-t), 0.8,
            t => Math.Min(1, t / 0.12) * Math.Exp(-t / 0.9), 61);
        var rumble = Tone.Noise(seconds, _ => 160, 0.7, t => Math.Min(1, t / 0.2) * Math.Exp(-t / 0.7), 62);
        var swirl = Tone.Noise(seconds, t => Pitch.Glide(1400, 300, t, seconds), 3, t => VoiceSynth.Swell(t, seconds, 0.6, 1.2), 63);
        var buffer = Of(seconds, (rush, 0, 0.9f), (rumble, 0, 0.6f), (swirl, 0, 0.4f));
        // Bubbles start between 0.1 and 2.2 s and last at most 0.07 s, so the last ends by 2.27 s,
        // inside the 2.8 s buffer.
        AddBubbles(buffer, new Noise(64), 26, 0.1, 2.2);
        Reverb.Apply(buffer, 0.2f, 0.6f);
        return buffer.Master();
    }

    /// <summary>On the toilet: a little strained hum, two plops, and a relieved "ahh".</summary>
    public static SoundBuffer Loo()
    {
        const double hum = 0.9;
        var strain = VoiceSynth.Render(hum, t => 290 * Pitch.Vibrato(t, 9, 0.5, 0.2, 0.3), _ => Vowel.M,
            t => VoiceSynth.Swell(t, hum, 0.1, 0.2), _ => 0.01, 65);
        var plop = Plop();
        var relief = Syllable(0.7, t => Pitch.Glide(620, 400, t, 0.7), Vowel.A, Vowel.A, 0.05, 0.08, 0.4, 66);
        var ding = Instruments.Glockenspiel.Render(Pitch.Hz("G6"), 0.2, 0.5f);
        // The parts follow one another: the hum ends at 0.95 s, the plops fall at 1.1 and 1.55 s,
        // and the ding enters at 2.75 s, just as the 0.7 s sigh ends.
        var buffer = Of(3.4, (strain, 0.05, 1.2f), (plop, 1.1, 1f), (plop, 1.55, 0.7f), (relief, 2.05, 0.8f), (ding, 2.75, 0.25f));
        Reverb.Apply(buffer, 0.2f, 0.6f);
        return buffer.Master();
    }

    /// <summary>A drop into water: a quick upward chirp and a splash.</summary>
    static float[] Plop()
    {
        var chirp = Tone.Render(0.12, t => Pitch.Glide(350, 1100, t, 0.05), t => Tone.Decay(t, 0.03, 0.002));
        var splash = Tone.Noise(0.15, _ => 2200, 1, t => Tone.Decay(t, 0.03), 67);
        var mix = new float[chirp.Length];
        // The splash is rendered longer than the chirp (0.15 s against 0.12 s), so indexing it by
        // the chirp's length stays in range; its tail is dropped.
        for (int i = 0; i < mix.Length; i++) mix[i] = chirp[i] + 0.25f * splash[i];
        return mix;
    }

    static void AddBubbles(SoundBuffer buffer, Noise random, int count, double from, double to)
    {
        for (int i = 0; i < count; i++)
        {
            // The random draws share one generator, so adding or reordering a draw changes every
            // later bubble.
            double at = from + (to - from) * random.NextUnit();
            double start = random.Range(250, 600);
            double length = random.Range(0.03f, 0.07f);
            var bubble = Tone.Render(length, t => Pitch.Glide(start, start * 2.2, t, length), t => VoiceSynth.Swell(t, length, 0.005, length / 2));
            buffer.Mix(bubble, at, random.Range(0.15f, 0.35f) * (float)Math.Exp(-at / 1.5), random.Range(-0.5f, 0.5f));
        }
    }
}
