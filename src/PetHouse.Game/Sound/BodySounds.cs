using PetHouse.Game.Sound.Synthesis;
using static PetHouse.Game.Sound.EffectSounds;

namespace PetHouse.Game.Sound;

/// <summary>The pet's own sounds: taps on its head, tummy, feet and cheeks, falls, snores, farts and cheers.</summary>
static class BodySounds
{
    /// <summary>A soft cartoon bonk on the head.</summary>
    public static SoundBuffer Punch()
    {
        var thump = Tone.Render(0.3, t => Pitch.Glide(260, 70, t, 0.12), t => Tone.Decay(t, 0.08));
        var knock = Drums.Block(520);
        var puff = Tone.Noise(0.08, _ => 900, 0.7, t => Tone.Decay(t, 0.02), 31);
        return Of(0.35, (thump, 0, 1f), (knock, 0, 0.5f), (puff, 0, 0.4f)).Master();
    }

    /// <summary>A light smack on the cheek.</summary>
    public static SoundBuffer Slap()
    {
        var smack = Tone.Noise(0.2, _ => 2600, 0.6, t => Tone.Decay(t, 0.025, 0.001), 32);
        var skin = Tone.Noise(0.2, _ => 1100, 1.5, t => Tone.Decay(t, 0.04, 0.001), 33);
        var body = Tone.Render(0.15, t => Pitch.Glide(190, 120, t, 0.08), t => Tone.Decay(t, 0.03));
        return Of(0.25, (smack, 0, 1f), (skin, 0.002, 0.6f), (body, 0, 0.5f)).Master();
    }

    /// <summary>A giggle: "hee-hee-hee-hee" running down the scale.</summary>
    public static SoundBuffer Tickling()
    {
        double[] pitches = [880, 840, 790, 740, 700, 760];
        var parts = pitches.Select((hz, i) => (Syllable(0.12, t => hz * (1 + 0.08 * Math.Sin(Math.PI * t / 0.12)), Vowel.E, Vowel.I,
            0.04, 0.03, 0.35, (uint)(40 + i)), 0.05 + i * 0.15, i == pitches.Length - 1 ? 0.8f : 1f)).ToArray();
        var buffer = Of(1.05, parts);
        Reverb.Apply(buffer, 0.1f, 0.5f);
        return buffer.Master();
    }

    /// <summary>A hop: a springy rise and a soft landing. Half a second, so it can also repeat in a loop.</summary>
    public static SoundBuffer FeetJump()
    {
        var hop = Tone.Render(0.2, t => Pitch.Glide(280, 900, t, 0.14), t => VoiceSynth.Swell(t, 0.2, 0.01, 0.08), Wave.Triangle);
        var land = Drums.Kick(0.4, 0.15);
        var scuff = Tone.Noise(0.06, _ => 1500, 1, t => Tone.Decay(t, 0.015), 34);
        return Of(0.5, (hop, 0.01, 0.8f), (land, 0.3, 0.8f), (scuff, 0.3, 0.25f)).Master();
    }

    /// <summary>Stars circling a dizzy head: twinkles over a wobbling whistle.</summary>
    public static SoundBuffer HeadHit()
    {
        var wobble = Tone.Render(1.6, t => 700 * Pitch.Vibrato(t, 5, 2.5, 0, 0.05) * Pitch.Glide(1, 0.8, t, 1.6),
            t => VoiceSynth.Swell(t, 1.6, 0.05, 0.5) * 0.5);
        var buffer = Of(1.8, (wobble, 0, 0.5f));
        int[] twinkles = [96, 91, 88, 84, 91, 88, 84, 79];
        for (int i = 0; i < twinkles.Length; i++)
            buffer.Mix(Instruments.Glockenspiel.Render(Pitch.Hz(twinkles[i]), 0.1, 0.7f), i * 0.17, 0.5f, i % 2 == 0 ? -0.6f : 0.6f);
        Reverb.Apply(buffer, 0.2f);
        return buffer.Master();
    }

    /// <summary>Falling over: a slide whistle down and a soft bump.</summary>
    public static SoundBuffer Fall()
    {
        var slide = Tone.Render(0.65, t => Pitch.Glide(1100, 280, t, 0.6) * Pitch.Vibrato(t, 7, 0.3, 0, 0.01),
            t => VoiceSynth.Swell(t, 0.65, 0.02, 0.1));
        var bump = Drums.Kick(0.5, 0.3);
        var dust = Tone.Noise(0.3, _ => 600, 0.8, t => Tone.Decay(t, 0.06), 35);
        return Of(1.0, (slide, 0, 0.6f), (bump, 0.66, 1f), (dust, 0.66, 0.4f)).Master();
    }

    /// <summary>A sleepy snore in, a soft whistle out; loops every 3.2 seconds.</summary>
    public static SoundBuffer Snoring()
    {
        const double inhale = 1.3;
        var rattle = VoiceSynth.Render(inhale, t => 38 + 6 * Math.Sin(Math.PI * t / inhale), _ => Vowel.O,
            t => VoiceSynth.Swell(t, inhale, 0.5, 0.3), t => 0.15 * VoiceSynth.Swell(t, inhale, 0.3, 0.3), 36);
        var air = Tone.Noise(inhale, _ => 500, 0.8, t => VoiceSynth.Swell(t, inhale, 0.4, 0.3), 37);
        const double exhale = 1.1;
        var whistle = Tone.Render(exhale, t => Pitch.Glide(1300, 850, t, exhale), t => VoiceSynth.Swell(t, exhale, 0.15, 0.4));
        var breath = Tone.Noise(exhale, t => Pitch.Glide(2000, 900, t, exhale), 1.5, t => VoiceSynth.Swell(t, exhale, 0.1, 0.5), 38);
        return Loop(3.2, (rattle, 0.1, 3f), (air, 0.1, 0.4f), (whistle, 1.75, 0.25f), (breath, 1.7, 0.3f)).Master();
    }

    /// <summary>A silly trumpet-like toot that wobbles and ends in a little squeak.</summary>
    public static SoundBuffer Fart()
    {
        var noise = new Noise(39);
        var flutter = new OnePole(18);
        var flutters = Enumerable.Range(0, SoundBuffer.FrameAt(0.8)).Select(_ => flutter.LowPass(noise.Next() * 6)).ToArray();
        var buzz = Tone.Render(0.8, t => 95 * Math.Pow(2, 0.35 * flutters[Math.Min(flutters.Length - 1, (int)(t * Osc.SampleRate))]) * Pitch.Glide(1, 0.8, t, 0.8),
            t => VoiceSynth.Swell(t, 0.8, 0.02, 0.15) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 7 * t)), Wave.Pulse);
        var soft = new Resonant(350, 2);
        for (int i = 0; i < buzz.Length; i++) buzz[i] = soft.Low(buzz[i]);
        var squeak = Tone.Render(0.14, t => Pitch.Glide(180, 420, t, 0.12), t => VoiceSynth.Swell(t, 0.14, 0.01, 0.05), Wave.Triangle);
        return Of(1.05, (buzz, 0, 1f), (squeak, 0.83, 0.35f)).Master();
    }

    /// <summary>"Yip-peee!": a short syllable and a long rising one.</summary>
    public static SoundBuffer Yippee()
    {
        var yi = Syllable(0.17, t => Pitch.Glide(620, 700, t, 0.17), Vowel.I, Vowel.I, 0.05, 0.02, 0, 51);
        var pee = Syllable(0.6, t => Pitch.Glide(700, 1050, t, 0.25) * Pitch.Vibrato(t, 6, 0.4, 0.3, 0.1), Vowel.E, Vowel.I, 0.05, 0.02, 0.5, 52);
        var buffer = Of(1.1, (yi, 0.02, 0.9f), (pee, 0.25, 1f));
        int[] sparkle = [84, 88, 91, 96];
        for (int i = 0; i < sparkle.Length; i++)
            buffer.Mix(Instruments.Glockenspiel.Render(Pitch.Hz(sparkle[i]), 0.1, 0.6f), 0.3 + i * 0.08, 0.2f, 0.4f);
        Reverb.Apply(buffer, 0.15f);
        return buffer.Master();
    }
}
