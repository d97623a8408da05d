/*
 * Synthesises the sounds of objects in a room. Simple effects hand a list of layers (samples,
 * start, gain) to Of, while those with repeated or panned hits fill a SoundBuffer in loops; both
 * routes end in Master. Buffer lengths are written by hand to cover the last layer's start plus
 * its length, so moving or lengthening a layer means checking that number too. The noise seeds are
 * constants, and the methods share no state.
 */
using PetHouse.Game.Sound.Synthesis;
using static PetHouse.Game.Sound.EffectSounds;

namespace PetHouse.Game.Sound;

/// <summary>The room props: trampoline, alarm clock, television, toys, football, bird and egg.</summary>
static class PropSounds
{
    /// <summary>The trampoline's "boing": a springy wobble that settles.</summary>
    public static SoundBuffer Jump()
    {
        // The base pitch climbs from 170 Hz towards 400 Hz, reaching about 315 Hz after 0.07 s. A
        // 13 Hz wobble of up to 70 Hz either way rides on top and dies out more slowly, which
        // gives the springy settling.
        var spring = Tone.Render(0.75, t => 170 + 230 * (1 - Math.Exp(-t / 0.07)) + 70 * Math.Sin(2 * Math.PI * 13 * t) * Math.Exp(-t / 0.35),
            t => Tone.Decay(t, 0.3, 0.005), Wave.Triangle);
        var soft = new OnePole(2500);
        // The filter remembers earlier samples, so they must pass through it once and in order;
        // the result overwrites the input.
        for (int i = 0; i < spring.Length; i++) spring[i] = soft.LowPass(spring[i]);
        var thump = Drums.Kick(0.5, 0.2);
        return Of(0.8, (spring, 0, 1f), (thump, 0, 0.6f)).Master();
    }

    /// <summary>An alarm clock's twin bells under a fast hammer: ring, ring, pause; loops every 2 seconds.</summary>
    public static SoundBuffer ClockRing()
    {
        // Each bell is rendered once and the same samples are mixed in for all its strikes.
        var low = Bell(1320);
        var high = Bell(1480);
        var buffer = new SoundBuffer(2.0, loop: true);
        for (int burst = 0; burst < 2; burst++)
            for (int strike = 0; strike < 14; strike++)
            {
                // Strikes come 22 a second, so a burst's last one falls 13/22 = 0.59 s after its
                // start. The second burst's last strike starts at about 1.49 s and rings for 0.35
                // s, ending at 1.84 s, inside the 2 s loop.
                double at = burst * 0.9 + strike / 22.0;
                // The last strike of a burst is halved so the ringing eases off before the pause.
                float fade = strike == 13 ? 0.5f : 1f;
                buffer.Mix(strike % 2 == 0 ? low : high, at, 0.5f * fade, strike % 2 == 0 ? -0.3f : 0.3f);
            }
        return buffer.Master();
    }

    /// <summary>
    /// One strike of a clock bell, 0.35 s long: the 0.3 s gate plus the 0.05 s release. The
    /// modulator ratio of 2.76 is not a whole number, which makes the overtones clang, and the
    /// low-pass at 5000 Hz then takes off the harshest of them.
    /// </summary>
    static float[] Bell(double hz)
    {
        var strike = new FmVoice { ModulatorRatio = 2.76, Index = 1.2, IndexDecay = 0.05, Amp = new(0.001, 0.35, 0, 0.05) }.Render(hz, 0.3, 1);
        var mellow = new Resonant(5000, 0.7);
        for (int i = 0; i < strike.Length; i++) strike[i] = mellow.Low(strike[i]);
        return strike;
    }

    /// <summary>
    /// The television counting 1 to 10: one sung, voice-like blip per number every 0.85 seconds,
    /// climbing the scale, with the vowel of each number ("seven" gets two).
    /// </summary>
    public static SoundBuffer TvCount()
    {
        (Vowel From, Vowel To)[][] words =
        [
            [(Vowel.U, Vowel.Uh)], [(Vowel.U, Vowel.U)], [(Vowel.I, Vowel.I)], [(Vowel.O, Vowel.O)], [(Vowel.A, Vowel.I)],
            [(Vowel.I, Vowel.I)], [(Vowel.E, Vowel.E), (Vowel.Uh, Vowel.Uh)], [(Vowel.E, Vowel.I)], [(Vowel.A, Vowel.I)], [(Vowel.E, Vowel.E)],
        ];
        // One MIDI note per number, up the C major scale and two steps past the octave. This array
        // and words must both keep ten entries, as the loop below counts to ten by itself; ten
        // slots of 0.85 s also give the buffer its 8.5 s.
        int[] notes = [60, 62, 64, 65, 67, 69, 71, 72, 74, 76];
        var buffer = new SoundBuffer(8.5);
        for (int n = 0; n < 10; n++)
        {
            double hz = Pitch.Hz(notes[n]);
            var syllables = words[n];
            // Two syllables must fit where one usually goes: 0.17 s each, the second starting 0.19
            // s after the first, end after 0.36 s, close to the 0.32 s of a single one.
            double each = syllables.Length == 1 ? 0.32 : 0.17;
            for (int s = 0; s < syllables.Length; s++)
            {
                var (from, to) = syllables[s];
                // A factor of 0.89 drops the second syllable by about two semitones, so the word
                // falls as in speech.
                double pitch = hz * (s == 1 ? 0.89 : 1);
                var blip = VoiceSynth.Render(each, t => pitch * Pitch.Glide(1.05, 0.94, t, each), t => Vowel.Lerp(from, to, t / each),
                    t => VoiceSynth.Swell(t, each, 0.02, 0.08), _ => 0.01, (uint)(70 + n));
                buffer.Mix(blip, n * 0.85 + s * 0.19, 1f);
            }
            // A faint tick marks the start of each number, once per number and not once per
            // syllable.
            buffer.Mix(Drums.Block(2400), n * 0.85, 0.08f);
        }
        return buffer.Master();
    }

    /// <summary>The television switching on: a rising bloop with a little static.</summary>
    public static SoundBuffer TvSwitch()
    {
        var bloop = Tone.Render(0.3, t => Pitch.Glide(180, 900, t, 0.15), t => VoiceSynth.Swell(t, 0.3, 0.01, 0.15));
        // Starts 0.02 s late and ends at 0.37 s, so a trace of static outlasts the tone, which
        // stops at 0.3 s.
        var hiss = Tone.Noise(0.35, _ => 5000, 0.5, t => Tone.Decay(t, 0.08), 81);
        return Of(0.42, (bloop, 0, 1f), (hiss, 0.02, 0.2f)).Master();
    }

    /// <summary>A kick of the football and two smaller bounces.</summary>
    public static SoundBuffer Football()
    {
        var thud = Drums.Kick(0.8, 0.25);
        var hollow = Tone.Render(0.12, t => Pitch.Glide(420, 300, t, 0.08), t => Tone.Decay(t, 0.03));
        // The same two renderings serve all three hits. The gaps shrink from 0.42 s to 0.28 s and
        // the gains roughly halve each time, as with a ball losing height.
        return Of(1.0, (thud, 0, 1f), (hollow, 0, 0.6f), (thud, 0.42, 0.45f), (hollow, 0.42, 0.3f), (thud, 0.7, 0.22f), (hollow, 0.7, 0.15f)).Master();
    }

    /// <summary>A rubber toy squeezed and let go.</summary>
    public static SoundBuffer ToySqueak()
    {
        var squeeze = Syllable(0.22, t => Pitch.Glide(1100, 1500, t, 0.1), Vowel.E, Vowel.I, 0.05, 0.06, 0, 82);
        // Falls where the squeeze rose, and starts 0.08 s after it ends, so the two are heard as
        // separate movements.
        var release = Syllable(0.18, t => Pitch.Glide(1400, 1150, t, 0.18), Vowel.I, Vowel.E, 0.08, 0.06, 0, 83);
        return Of(0.55, (squeeze, 0, 1f), (release, 0.3, 0.8f)).Master();
    }

    /// <summary>A jack-in-the-box: a few music-box notes, then a pop and a spring.</summary>
    public static SoundBuffer ToyPop()
    {
        var buffer = new SoundBuffer(1.8);
        int[] tune = [72, 76, 79, 76, 74, 77];
        for (int i = 0; i < tune.Length; i++)
            buffer.Mix(Instruments.Glockenspiel.Render(Pitch.Hz(tune[i] + 12), 0.15, 0.7f), i * 0.14, 0.5f);
        // The last tune note starts at 0.7 s, so the pop at 0.9 s comes later than the 0.14 s
        // rhythm leads one to expect. The spring follows 0.03 s after the pop.
        var pop = Tone.Render(0.1, t => Pitch.Glide(900, 200, t, 0.05), t => Tone.Decay(t, 0.025, 0.001));
        var burst = Tone.Noise(0.06, _ => 1800, 0.8, t => Tone.Decay(t, 0.01, 0.001), 84);
        var boing = Tone.Render(0.6, t => 300 + 60 * Math.Sin(2 * Math.PI * 16 * t) * Math.Exp(-t / 0.25), t => Tone.Decay(t, 0.2), Wave.Triangle);
        buffer.Mix(pop, 0.9, 0.8f);
        buffer.Mix(burst, 0.9, 0.5f);
        buffer.Mix(boing, 0.93, 0.6f);
        Reverb.Apply(buffer, 0.12f);
        return buffer.Master();
    }

    /// <summary>A baby rattle shaken a few times.</summary>
    public static SoundBuffer ToyRattle()
    {
        var buffer = new SoundBuffer(0.95);
        var random = new Noise(85);
        for (int shake = 0; shake < 6; shake++)
            for (int bead = 0; bead < 7; bead++)
            {
                // Draws from random happen in a fixed order: centre, delay, gain, pan. Adding or
                // moving one changes every later bead.
                double centre = random.Range(2500, 5000);
                // The seed runs from 86 to 127 without repeating, so no two of the 42 clicks use
                // the same noise.
                var click = Tone.Noise(0.03, _ => centre, 4, t => Tone.Decay(t, 0.006, 0.0005), (uint)(86 + shake * 7 + bead));
                buffer.Mix(click, shake * 0.13 + random.Range(0, 0.05f), random.Range(0.4f, 1f), random.Range(-0.4f, 0.4f));
            }
        return buffer.Master();
    }

    /// <summary>A little bird: a few tweets and the flutter of its wings as it takes off.</summary>
    public static SoundBuffer BirdChirp()
    {
        var buffer = new SoundBuffer(1.4);
        double[] tweets = [0, 0.14, 0.28, 0.55, 0.63];
        for (int i = 0; i < tweets.Length; i++)
        {
            double top = i < 3 ? 3600 : 4200;
            double length = i < 3 ? 0.08 : 0.06;
            // Each tweet rises for 0.015 s and falls for the rest. With top at 3600 it goes from
            // 2880 Hz up to 3600 Hz and down to 2160 Hz.
            var tweet = Tone.Render(length, t => t < 0.015 ? Pitch.Glide(top * 0.8, top, t, 0.015) : Pitch.Glide(top, top * 0.6, t - 0.015, length - 0.015),
                t => VoiceSynth.Swell(t, length, 0.008, 0.03));
            buffer.Mix(tweet, tweets[i], 0.8f, 0.2f);
        }
        for (int flap = 0; flap < 8; flap++)
        {
            var wing = Tone.Noise(0.06, _ => 700, 0.8, t => VoiceSynth.Swell(t, 0.06, 0.02, 0.03), (uint)(90 + flap));
            // The flaps fade from 0.6 to 0.18 and drift from pan -0.2 to 0.36, as if the bird flew
            // off. The last ends at 1.35 s, just inside the 1.4 s buffer.
            buffer.Mix(wing, 0.8 + flap * 0.07, 0.6f * (1 - flap / 10f), -0.2f + flap * 0.08f);
        }
        return buffer.Master();
    }

    /// <summary>An egg cracking: a few dry crackles.</summary>
    public static SoundBuffer EggCrack()
    {
        var buffer = new SoundBuffer(0.5);
        double[] cracks = [0, 0.025, 0.04, 0.09, 0.11, 0.17];
        for (int i = 0; i < cracks.Length; i++)
        {
            // The centre climbs from 2800 Hz to 4300 Hz over the six cracks. The lambda reads the
            // loop's shared i, so the noise has to be rendered before i moves on.
            var crack = Tone.Noise(0.04, _ => 2800 + 300 * i, 2.5, t => Tone.Decay(t, 0.005, 0.0005), (uint)(100 + i));
            buffer.Mix(crack, cracks[i], i == 0 ? 1f : 0.6f);
        }
        var splat = Tone.Noise(0.2, _ => 800, 1, t => Tone.Decay(t, 0.05), 107);
        buffer.Mix(splat, 0.2, 0.35f);
        return buffer.Master();
    }
}
