using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The jumper's sounds, synthesised on first use and kept while the game is played: the five effect clips in the order the sound
/// player numbers them (boing, flight, crack, sparkle, big boing), the bouncy music loop and the
/// enemies' soft buzz.
/// </summary>
public sealed class JumperSounds
{
    /// <summary>The game's sounds, let go of when its scenes are left.</summary>
    internal SoundBank Bank { get; } = new([Shell.SceneNames.Jumper]);

    private readonly BankedSound<AudioClip[]> effects;
    private readonly BankedSound<AudioClip> musicClip;
    private readonly BankedSound<AudioClip> buzzClip;

    public JumperSounds()
    {
        effects = Bank.Sound<AudioClip[]>(() =>
        [
            Finish("jumper.boing", Boing(230, 560, 0.32, 0.5)),
            Finish("jumper.flight", Whoosh()),
            Finish("jumper.crack", Crack()),
            Finish("jumper.sparkle", Sparkle()),
            Finish("jumper.bigboing", Boing(150, 640, 0.5, 0.9)),
        ]);
        musicClip = Bank.Sound(BuildMusic);
        buzzClip = Bank.Sound(BuildBuzz);
    }

    /// <summary>The effect clips, indexed as the sound player plays them.</summary>
    public AudioClip[] Sfx => effects.Value;

    public AudioClip Music => musicClip.Value;

    public AudioClip Buzz => buzzClip.Value;

    /// <summary>A springy boing: a pitch that leaps up and wobbles like a spring settling.</summary>
    private static float[] Boing(double fromHz, double toHz, double seconds, double wobble)
    {
        var output = new float[SoundBuffer.FrameAt(seconds)];
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.SampleRate;
            var rise = 1 - Math.Exp(-t / 0.045);
            var spring = 1 + 0.12 * wobble * Math.Sin(2 * Math.PI * 22 * t) * Math.Exp(-t / 0.12);
            var hz = (fromHz + (toHz - fromHz) * rise) * spring;
            phase += hz / Osc.SampleRate;
            var amp = Math.Min(1, t / 0.004) * Math.Exp(-t / (seconds * 0.35));
            output[i] = (float)(amp * (0.8 * Osc.Sine(phase) + 0.25 * Osc.Triangle(phase * 2)));
        }
        return output;
    }

    /// <summary>A rising whoosh with a bright chirp on top: up, up and away.</summary>
    private static float[] Whoosh()
    {
        const double seconds = 0.9;
        var output = new float[SoundBuffer.FrameAt(seconds)];
        var noise = new Noise(41);
        var band = new Resonant(500, 2.5);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.SampleRate;
            var k = t / seconds;
            if (i % 64 == 0) band.Set(400 + 3200 * k * k, 2.5);
            var swell = Math.Sin(Math.PI * k);
            phase += (320 + 900 * k) / Osc.SampleRate;
            output[i] = (float)(swell * (0.7 * band.Band(noise.Next()) + 0.25 * Osc.Sine(phase)));
        }
        return output;
    }

    /// <summary>Three little cracks and a sinking bwomp: the cloud gives way.</summary>
    private static float[] Crack()
    {
        const double seconds = 0.45;
        var output = new float[SoundBuffer.FrameAt(seconds)];
        var noise = new Noise(42);
        var low = new OnePole(2200);
        double phase = 0;
        double[] cracks = [0, 0.05, 0.11];
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.SampleRate;
            double crackle = 0;
            foreach (var at in cracks)
                if (t >= at) crackle += Math.Exp(-(t - at) / 0.012);
            phase += (300 * Math.Exp(-t / 0.25) + 90) / Osc.SampleRate;
            var bwomp = Osc.Sine(phase) * Math.Min(1, t / 0.01) * Math.Exp(-t / 0.15);
            output[i] = (float)(0.9 * low.LowPass(noise.Next()) * crackle + 0.6 * bwomp);
        }
        return output;
    }

    /// <summary>A quick twinkling run up a major chord.</summary>
    private static float[] Sparkle()
    {
        var buffer = new SoundBuffer(0.7);
        double[] notes = [Pitch.Hz("C6"), Pitch.Hz("E6"), Pitch.Hz("G6"), Pitch.Hz("C7")];
        for (var n = 0; n < notes.Length; n++)
            buffer.Mix(Bell(notes[n], 0.35), n * 0.06, 0.6f, n % 2 == 0 ? -0.3f : 0.3f);
        return buffer.Mono();
    }

    private static float[] Bell(double hz, double seconds)
    {
        var output = new float[SoundBuffer.FrameAt(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.SampleRate;
            var amp = Math.Min(1, t / 0.002) * Math.Exp(-t / 0.09);
            output[i] = (float)(amp * (Osc.Sine(hz * t) + 0.3 * Osc.Sine(hz * 2.76 * t) * Math.Exp(-t / 0.04)));
        }
        return output;
    }

    private static AudioClip Finish(string name, float[] mono)
    {
        var buffer = new SoundBuffer(mono.Length);
        buffer.Mix(mono, 0);
        return buffer.Master(-4).ToClip(name, mono: true);
    }

    /// <summary>A bright, bouncy loop of eight bars: plucked melody, warm bass and soft drums.</summary>
    private static AudioClip BuildMusic()
    {
        var score = new Score(132, 32);
        var pluck = new PluckVoice { Brightness = 5200, Sustain = 0.8 };
        var bass = new SubtractiveVoice { Wave = Wave.Triangle, Amp = new Adsr(0.005, 0.12, 0.6, 0.08), Harmonics = 2 };
        var chime = new FmVoice { ModulatorRatio = 3.5, Index = 1.6, Amp = new Adsr(0.002, 0.6, 0, 0.2) };
        const string melody =
            "E5:0.5 G5 C6:1 G5:0.5 E5 C5:1 | F5:0.5 A5 C6:1 A5:0.5 F5 A4:1 | G5:0.5 B5 D6:1 B5:0.5 G5 B4:1 | C6:1 G5:0.5 E5 C5:2 | " +
            "E5:0.5 D5 E5 G5 A5:1 G5 | F5:0.5 E5 F5 A5 G5:2 | E5:0.5 G5 A5 G5 F5 E5 D5 E5 | C5:3 r:1";
        score.Melody(pluck, melody, 0, 0.5f, 0.15f);
        score.Melody(bass, "C3:2 G2 | F2:2 C3 | G2:2 D3 | C3:2 G2 | C3:2 A2 | F2:2 G2 | C3:2 G2 | C3:4", 0, 0.55f, -0.1f);
        score.Melody(chime, "r:3.5 C7:0.5 | r:3.5 A6:0.5 | r:3.5 B6:0.5 | r:4 | r:3.5 E7:0.5 | r:3.5 D7:0.5 | r:3.5 G6:0.5 | r:4", 0, 0.15f, 0.4f);
        score.Pattern(Drums.Kick(0.6, 0.3), "x...x...", 0.5, 0.35f);
        score.Pattern(Drums.Shaker(), "..x.", 0.25, 0.18f, 0.2f);
        score.Pattern(Drums.Clap(), "..x.", 1, 0.12f);
        return score.Buffer.Master(-5).ToClip("jumper.music");
    }

    /// <summary>A soft, seamless buzz for the little grumps, quiet enough to sit under the music.</summary>
    private static AudioClip BuildBuzz()
    {
        var buffer = new SoundBuffer(0.5, loop: true);
        var mono = new float[buffer.Frames];
        var low = new OnePole(900);
        for (var i = 0; i < mono.Length; i++)
        {
            var t = (double)i / Osc.SampleRate;
            var tremolo = 0.6 + 0.4 * Osc.Sine(8 * t);
            mono[i] = (float)(tremolo * low.LowPass((float)(Osc.Saw(180 * t, 180.0 / Osc.SampleRate) + 0.5 * Osc.Saw(182 * t, 182.0 / Osc.SampleRate))));
        }
        buffer.Mix(mono, 0);
        return buffer.Master(-10).ToClip("jumper.buzz", mono: true);
    }
}
