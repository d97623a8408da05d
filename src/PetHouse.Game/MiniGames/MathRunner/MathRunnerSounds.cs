/*
 * Builds the mini-game's audio clips in code from oscillators, noise, drum hits and short note
 * strings. The constructor hands one recipe per clip to the sound bank and keeps the handle it
 * gets back; a public property reads that handle's value, which is when the clip is wanted. Short
 * effects are written sample by sample or mixed from drum hits and the shared pitch glide, while
 * the two answer sounds and the music are scored as notes in beats. Every recipe ends by mastering
 * its buffer and turning it into a named clip.
 */
using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;
using PetHouse.Game.Shell;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.MiniGames.MathRunner;

/// <summary>
/// The math runner's sounds and its music, synthesised on first use and kept while the game is played: a springy jump, a
/// sandy whoosh for the slide, a bright chime for a right answer, a gentle "uh-oh" for a wrong one, a
/// cartoon tumble for a bump, a soft pop for buttons, and a trotting prairie tune for the run.
/// </summary>
public sealed class MathRunnerSounds
{
    /// <summary>The game's sounds, let go of when its scenes are left.</summary>
    internal SoundBank Bank { get; } = new(MathRunnerScenes.All);

    private readonly BankedSound<AudioClip> jumpClip;
    private readonly BankedSound<AudioClip> slideClip;
    private readonly BankedSound<AudioClip> correctClip;
    private readonly BankedSound<AudioClip> wrongClip;
    private readonly BankedSound<AudioClip> deadClip;
    private readonly BankedSound<AudioClip> buttonClip;
    private readonly BankedSound<AudioClip> musicClip;

    /// <summary>
    /// Only registers recipes. The bank must exist before this body runs, which its property
    /// initialiser guarantees.
    /// </summary>
    public MathRunnerSounds()
    {
        jumpClip = Bank.Sound(() => Sweep(330, 880, 0.22, 0.5f).ToClip("mathrunner.jump", mono: true));
        slideClip = Bank.Sound(BuildSlide);
        correctClip = Bank.Sound(BuildCorrect);
        wrongClip = Bank.Sound(BuildWrong);
        deadClip = Bank.Sound(BuildDead);
        buttonClip = Bank.Sound(BuildButton);
        musicClip = Bank.Sound(BuildMusic);
    }

    public AudioClip Jump => jumpClip.Value;
    public AudioClip Slide => slideClip.Value;
    public AudioClip Correct => correctClip.Value;
    public AudioClip Wrong => wrongClip.Value;
    public AudioClip Dead => deadClip.Value;
    public AudioClip Button => buttonClip.Value;
    public AudioClip Music => musicClip.Value;

    /// <summary>A rounded sine glide from one pitch to another, fading out.</summary>
    private static SoundBuffer Sweep(double fromHz, double toHz, double seconds, float wobble)
    {
        // The extra 0.05 seconds leaves a short silent tail after the glide, so a caller that
        // mixes the result in needs room for both.
        var buffer = new SoundBuffer(seconds + 0.05);
        var samples = new float[SoundBuffer.FrameAt(seconds)];
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Osc.SampleRate;
            // The glide is given 80% of the length, so the last fifth rests on the final pitch.
            // Wobble scales an 18 Hz vibrato: 0.5 bends the pitch by 1% either way, 0 leaves it
            // steady.
            var hz = Pitch.Glide(fromHz, toHz, t, seconds * 0.8) * (1 + wobble * 0.02 * Math.Sin(2 * Math.PI * 18 * t));
            // Phase is summed in cycles, sample by sample, because computing it from the current
            // pitch times t would distort the glide.
            phase += hz / Osc.SampleRate;
            // Rises over 5 ms to avoid a click, then fades; halfway through, the fade is about
            // 0.35. t must stay below seconds, since a negative base with the power 1.5 gives NaN.
            var envelope = Math.Min(1, t / 0.005) * Math.Pow(1 - t / seconds, 1.5);
            samples[i] = (float)((Osc.Sine(phase) + 0.25 * Osc.Triangle(phase * 2)) * envelope);
        }
        buffer.Mix(samples, 0);
        return buffer.Master(-4);
    }

    private static AudioClip BuildSlide()
    {
        const double seconds = 0.45;
        var samples = new float[SoundBuffer.FrameAt(seconds)];
        var noise = new Noise(91);
        var band = new Resonant(2400, 1.4);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Osc.SampleRate;
            // Retunes the filter once every 32 samples instead of on each one, sliding from 2400
            // towards 700; halfway it stands at 1550.
            if ((i & 31) == 0) band.Set(2400 - 1700 * t / seconds, 1.4);
            var envelope = Math.Sin(Math.PI * Math.Min(1, t / seconds));
            samples[i] = (float)(band.Band(noise.Next()) * envelope);
        }
        var buffer = new SoundBuffer(seconds + 0.05);
        buffer.Mix(samples, 0);
        // A faint falling glide under the noise. It starts at 0.02 and lasts 0.35 with its tail,
        // so it fits the 0.5-second buffer.
        buffer.Mix(Sweep(620, 300, 0.3, 0).Channel(0), 0.02, 0.25f);
        return buffer.Master(-6).ToClip("mathrunner.slide", mono: true);
    }

    private static AudioClip BuildCorrect()
    {
        var bell = new FmVoice { ModulatorRatio = 3.5, Index = 2.2, IndexDecay = 0.15, Amp = new(0.002, 0.6, 0, 0.25) };
        var score = new Score(bpm: 300, beats: 4, loop: false, tailSeconds: 0.6);
        // A note without a length keeps the previous one: three halves plus 2 make 3.5 of the 4
        // beats, or 0.7 seconds at 300 bpm.
        score.Melody(bell, "C6:0.5 E6 G6 C7:2", gain: 0.8f);
        Reverb.Apply(score.Buffer, wet: 0.15f, roomSize: 0.5f);
        return score.Buffer.Master(-4).ToClip("mathrunner.correct");
    }

    private static AudioClip BuildWrong()
    {
        var horn = new SubtractiveVoice { Wave = Wave.Square, Harmonics = 2, HarmonicsEnv = 3, Amp = new(0.01, 0.1, 0.8, 0.12), VibratoDepth = 0.3 };
        var score = new Score(bpm: 150, beats: 2.5, loop: false, tailSeconds: 0.3);
        score.Melody(horn, "E4:0.75 C4:1.5", gain: 0.7f);
        return score.Buffer.Master(-7).ToClip("mathrunner.wrong");
    }

    private static AudioClip BuildDead()
    {
        var buffer = new SoundBuffer(0.9);
        buffer.Mix(Drums.Tom(140), 0, 0.9f);
        buffer.Mix(Sweep(700, 180, 0.7, 1f).Channel(0), 0.05, 0.8f);
        return buffer.Master(-4).ToClip("mathrunner.dead", mono: true);
    }

    private static AudioClip BuildButton()
    {
        var buffer = new SoundBuffer(0.12);
        buffer.Mix(Drums.Block(1200), 0, 0.6f);
        buffer.Mix(Sweep(500, 900, 0.06, 0).Channel(0), 0, 0.6f);
        return buffer.Master(-6).ToClip("mathrunner.button", mono: true);
    }

    /// <summary>A trotting tune in G: boom-chick bass, plucked guitar, clip-clop woodblocks, four bars round.</summary>
    private static AudioClip BuildMusic()
    {
        // Sixteen beats at 132 bpm last about 7.3 seconds. Each melody below must add up to 16
        // beats, or the parts drift out of step at the seam.
        var score = new Score(bpm: 132, beats: 16) { Swing = 0.12 };
        var guitar = new PluckVoice { Brightness = 3500, Sustain = 1.2 };
        var bass = new PluckVoice { Brightness = 900, Sustain = 1.5, PickPosition = 0.35 };
        var whistle = new SubtractiveVoice { Wave = Wave.Sine, Amp = new(0.03, 0.1, 0.8, 0.15), VibratoDepth = 0.25, Breath = 0.05 };

        score.Melody(bass, "G2:1 r D2 r | C2 r G2 r | G2 r D2 r | D2 r G2 r", gain: 0.9f);
        // Chords fall on beats 2 and 4, in the rests the bass leaves after its notes on 1 and 3.
        score.Melody(guitar, "r:1 G3+B3+D4 r G3+B3+D4 | r C4+E4+G4 r G3+B3+D4 | r G3+B3+D4 r G3+B3+D4 | r D4+F#4+A4 r G3+B3+D4",
            gain: 0.35f, pan: -0.3f);
        score.Melody(whistle, "D5:0.5 G5 B5:1 A5:0.5 G5 E5:1 | E5:1 G5 D5:2 | D5:0.5 G5 B5:1 D6:0.5 B5 A5:1 | A5:0.5 F#5 A5:1 G5:2",
            gain: 0.3f, pan: 0.25f);
        // This block strikes on the beat and the lower one halfway between, on opposite sides,
        // which makes the clip-clop.
        score.Pattern(Drums.Block(900), "x.o.x.o.", stepBeats: 0.5, gain: 0.35f, pan: 0.4f);
        score.Pattern(Drums.Block(650), ".x.x", stepBeats: 0.5, gain: 0.25f, pan: -0.4f);
        score.Pattern(Drums.Shaker(), "oxox", stepBeats: 0.25, gain: 0.2f);
        Reverb.Apply(score.Buffer, wet: 0.12f, roomSize: 0.6f);
        return score.Buffer.Master(-6).ToClip("mathrunner.music");
    }
}
