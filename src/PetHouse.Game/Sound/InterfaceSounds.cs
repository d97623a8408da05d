/*
 * Builds short interface effects from code, with no recorded samples. Each method renders mono
 * layers, places them by start time and gain in a buffer or a Score, and returns the result of
 * Master. Where there is reverb, it is applied after the last layer is mixed and before Master, so
 * the tail covers all layers and is mastered with them. Nothing is cached here: every call
 * synthesises again.
 */
using PetHouse.Game.Sound.Synthesis;
using static PetHouse.Game.Sound.EffectSounds;

namespace PetHouse.Game.Sound;

/// <summary>Buttons, coins, purchases and refusals.</summary>
static class InterfaceSounds
{
    /// <summary>A soft wooden tock.</summary>
    public static SoundBuffer ButtonClick()
    {
        var tock = Drums.Block(1200);
        var pop = Tone.Render(0.06, t => Pitch.Glide(700, 500, t, 0.03), t => Tone.Decay(t, 0.012, 0.001));
        return Of(0.1, (tock, 0, 0.7f), (pop, 0, 0.6f)).Master();
    }

    /// <summary>The bonus coin: a bright two-note ping and a run of sparkles.</summary>
    public static SoundBuffer BonusCoin()
    {
        var buffer = new SoundBuffer(1.3);
        buffer.Mix(Instruments.Bell.Render(Pitch.Hz("A5"), 0.08, 0.8f), 0, 0.6f);
        buffer.Mix(Instruments.Bell.Render(Pitch.Hz("E6"), 0.4, 0.9f), 0.08, 0.7f);
        int[] sparkle = [88, 91, 93, 96, 100];
        // Starts run from 0.18 s to 0.42 s while the pan moves from -0.5 to 0.5 in steps of 0.25,
        // so a sixth note would need new pan steps to stay within that range.
        for (int i = 0; i < sparkle.Length; i++)
            buffer.Mix(Instruments.Glockenspiel.Render(Pitch.Hz(sparkle[i]), 0.1, 0.6f), 0.18 + i * 0.06, 0.35f, -0.5f + i * 0.25f);
        Reverb.Apply(buffer, 0.2f);
        return buffer.Master();
    }

    /// <summary>A star lighting up: soft twinkles drifting down.</summary>
    public static SoundBuffer StarTwinkle()
    {
        var buffer = new SoundBuffer(1.4);
        int[] notes = [100, 96, 93, 91, 88, 84];
        for (int i = 0; i < notes.Length; i++)
            buffer.Mix(Instruments.Glockenspiel.Render(Pitch.Hz(notes[i]), 0.1, 0.5f + 0.08f * i), i * 0.11, 0.5f, i % 2 == 0 ? 0.5f : -0.5f);
        Reverb.Apply(buffer, 0.3f, 0.8f);
        return buffer.Master();
    }

    /// <summary>"Ta-da": a quick rising arpeggio landing on a ringing chord.</summary>
    public static SoundBuffer PurchaseSuccess()
    {
        var score = new Score(180, 4, loop: false, tailSeconds: 1);
        score.Melody(Instruments.Marimba, "C5:0.5 E5 G5 C6:2", gain: 0.8f);
        score.Melody(Instruments.Glockenspiel, "C6:0.5 E6 G6 C7:2", gain: 0.25f, pan: 0.3f);
        // Beat 1.5 is where the melodies reach their long last note, after three half-beat notes,
        // so the bell chord lands together with it.
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
            score.Note(Instruments.Bell, 1.5, Pitch.Hz(note), 1.5, 0.6f, 0.25f, -0.2f);
        Reverb.Apply(score.Buffer, 0.2f);
        return score.Buffer.Master();
    }

    /// <summary>A gentle "uh-oh" when something cannot be had.</summary>
    public static SoundBuffer Refusal()
    {
        var uh = Syllable(0.2, t => 470 * Pitch.Glide(1.02, 1, t, 0.1), Vowel.Uh, Vowel.Uh, 0.05, 0.03, 0.2, 111);
        // Starts at 0.3 s, leaving 0.08 s of silence after the first syllable, which ends at 0.22
        // s. The quiet triangle tone starts with it and supports the falling pitch.
        var oh = Syllable(0.45, t => Pitch.Glide(360, 300, t, 0.45), Vowel.Uh, Vowel.O, 0.1, 0.03, 0, 112);
        var boop = Tone.Render(0.5, t => Pitch.Glide(330, 250, t, 0.4), t => VoiceSynth.Swell(t, 0.5, 0.01, 0.3), Wave.Triangle);
        return Of(0.85, (uh, 0.02, 1f), (oh, 0.3, 1f), (boop, 0.3, 0.15f)).Master();
    }
}
