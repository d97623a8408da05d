using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;
using PetHouse.Game.Sound.Synthesis;
using Sequencer = PetHouse.Game.Sound.Synthesis.Score;

namespace PetHouse.Game.MiniGames.Shooter;

/// <summary>
/// The shooter's sounds, synthesised on first use and kept while the game is played: the bubble shot, the bugs' spit, a bonk when a
/// bug is hit, a squishy boing when it dies, a sparkle for health, a chime for a new heart pack, and a
/// bouncy garden tune that loops.
/// </summary>
public sealed class ShooterSounds
{
    /// <summary>The game's sounds, let go of when its scenes are left.</summary>
    internal SoundBank Bank { get; } = new([Shell.SceneNames.Shooter]);

    private readonly BankedSound<AudioClip> bubbleShot;
    private readonly BankedSound<AudioClip> spit;
    private readonly BankedSound<AudioClip> spiderSpitClip;
    private readonly BankedSound<AudioClip> bonk;
    private readonly BankedSound<AudioClip> squish;
    private readonly BankedSound<AudioClip> sparkle;
    private readonly BankedSound<AudioClip> chime;
    private readonly BankedSound<AudioClip> tune;

    /// <summary>The breath in the spit and the squelch, drawn from this world's own generator.</summary>
    private readonly Noise noise = new(77);

    public ShooterSounds()
    {
        bubbleShot = Bank.Sound(() => Build("shooter.bubbleshot", 0.22, BubbleShotSample));
        spit = Bank.Sound(() => Build("shooter.spit", 0.25, t => SpitSample(t, 1.0)));
        spiderSpitClip = Bank.Sound(() => Build("shooter.spiderspit", 0.3, t => SpitSample(t, 0.7)));
        bonk = Bank.Sound(() => Build("shooter.bonk", 0.18, BonkSample));
        squish = Bank.Sound(() => Build("shooter.squish", 0.5, SquishSample));
        sparkle = Bank.Sound(() => Notes("shooter.sparkle", ["C6:0.25", "E6", "G6", "C7:1"], 300));
        chime = Bank.Sound(() => Notes("shooter.chime", ["G5:0.5", "D6:1.5"], 200));
        tune = Bank.Sound(BuildTune);
    }

    public AudioClip CharacterWeapon => bubbleShot.Value;
    public AudioClip EnemyWeapon => spit.Value;
    public AudioClip SpiderSpit => spiderSpitClip.Value;
    public AudioClip EnemyHit => bonk.Value;
    public AudioClip EnemyDie => squish.Value;
    public AudioClip HealthGain => sparkle.Value;
    public AudioClip HealthPackAppears => chime.Value;
    public AudioClip Music => tune.Value;

    /// <summary>A rising "bloop": a sine swept up with a little wobble, like a bubble leaving a wand.</summary>
    private static float BubbleShotSample(double t)
    {
        var hz = 380 + 1400 * t / 0.22;
        var env = Math.Exp(-t / 0.07) * Math.Min(1, t / 0.004);
        return (float)(Math.Sin(2 * Math.PI * hz * t + 2 * Math.Sin(2 * Math.PI * 30 * t)) * env);
    }

    /// <summary>A soft "ptoo": a low falling tone with a breath of noise.</summary>
    private float SpitSample(double t, double pitch)
    {
        var hz = pitch * (520 - 900 * t);
        var env = Math.Exp(-t / 0.06) * Math.Min(1, t / 0.003);
        var breath = noise.Next() * Math.Exp(-t / 0.02) * 0.35;
        return (float)((Osc.Triangle(Osc.Frac(hz * t)) * 0.8 + breath) * env);
    }

    /// <summary>A hollow wooden bonk.</summary>
    private static float BonkSample(double t)
    {
        var env = Math.Exp(-t / 0.045);
        return (float)((Math.Sin(2 * Math.PI * 300 * t) + 0.5 * Math.Sin(2 * Math.PI * 730 * t) * Math.Exp(-t / 0.015)) * env);
    }

    /// <summary>A squelch followed by a falling cartoon boing.</summary>
    private float SquishSample(double t)
    {
        var squelch = noise.Next() * Math.Exp(-t / 0.04) * 0.6;
        var hz = 620 * Math.Pow(0.25, t / 0.5);
        var boing = Math.Sin(2 * Math.PI * hz * t * (1 + 0.05 * Math.Sin(2 * Math.PI * 14 * t))) * Math.Exp(-t / 0.18) * Math.Min(1, t / 0.03);
        return (float)(squelch + boing * 0.8);
    }

    private AudioClip Build(string name, double seconds, Func<double, float> sample)
    {
        var mono = new float[SoundBuffer.FrameAt(seconds)];
        lock (noise)
        {
            for (var i = 0; i < mono.Length; i++) mono[i] = sample((double)i / Osc.SampleRate);
        }
        var buffer = new SoundBuffer(seconds);
        buffer.Mix(mono, 0);
        return buffer.Master(-4).ToClip(name, mono: true);
    }

    private static AudioClip Notes(string name, string[] notes, double bpm)
    {
        var bell = new FmVoice { ModulatorRatio = 3.5, Index = 2.5, IndexDecay = 0.2, Amp = new Adsr(0.002, 0.6, 0, 0.3) };
        var score = new Sequencer(bpm, 4, loop: false, tailSeconds: 0.8);
        score.Melody(bell, string.Join(' ', notes));
        Reverb.Apply(score.Buffer, wet: 0.15f);
        return score.Buffer.Master(-4).ToClip(name, mono: true);
    }

    /// <summary>Eight bars of a happy tune at 132 beats a minute: plucked melody, soft bass, light drums.</summary>
    private static AudioClip BuildTune()
    {
        var score = new Sequencer(132, 32) { Swing = 0.12 };
        var lead = new PluckVoice { Brightness = 5200, Sustain = 1.2 };
        var bass = new SubtractiveVoice { Wave = Wave.Triangle, Amp = new Adsr(0.005, 0.2, 0.6, 0.1), Harmonics = 2 };
        var pad = new SubtractiveVoice { Wave = Wave.Square, Amp = new Adsr(0.05, 0.3, 0.4, 0.3), Harmonics = 1.5, HarmonicsEnv = 1 };
        score.Melody(lead,
            "C5:0.5 E5 G5 E5 | A5:1 G5 | F5:0.5 A5 G5 F5 | E5:2 | D5:0.5 F5 A5 F5 | G5:1 E5 | F5:0.5 E5 D5 B4 | C5:2 " +
            "| E5:0.5 G5 C6 G5 | A5:1 F5 | G5:0.5 E5 F5 D5 | E5:2 | F5:0.5 A5 G5 F5 | E5:1 C5 | D5:0.5 E5 D5 B4 | C5:2",
            gain: 0.55f, pan: 0.1f);
        score.Melody(bass,
            "C3:1 G3 | F3 C3 | F3 C3 | C3 G2 | D3 A3 | G3 C3 | G2 D3 | C3 G2 " +
            "| C3 G3 | F3 A3 | G3 E3 | A2 E3 | F3 C3 | C3 E3 | G2 B2 | C3 G2",
            gain: 0.45f, pan: -0.1f);
        score.Melody(pad, "C4+E4+G4:4 F4+A4+C5 | D4+F4+A4 G3+B3+D4 | C4+E4+G4 F4+A4+C5 | G3+B3+D4 C4+E4+G4", gain: 0.08f);
        score.Pattern(Drums.Kick(0.8), "x...x...", gain: 0.5f);
        score.Pattern(Drums.Shaker(), ".x.x.x.o", gain: 0.25f);
        score.Pattern(Drums.Clap(), "....x...", gain: 0.2f);
        Reverb.Apply(score.Buffer, wet: 0.12f);
        return score.Buffer.Master(-6).ToClip("shooter.music");
    }
}
