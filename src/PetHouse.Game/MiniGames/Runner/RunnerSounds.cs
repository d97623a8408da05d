using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;
using PetHouse.Game.Shell;
using PetHouse.Game.Sound.Synthesis;
using static PetHouse.Game.Sound.Synthesis.Instruments;

namespace PetHouse.Game.MiniGames.Runner;

/// <summary>
/// The runner's music and effects, synthesised the first time each is asked for and kept while the game is played: a bouncy
/// running tune, a springy jump and a higher double jump, a star chime, a bonk, a splash, the menu
/// click and the game-over jingle. Effects are mono, music stereo.
/// </summary>
public sealed class RunnerSounds
{
    /// <summary>The game's sounds, let go of when its scenes are left.</summary>
    internal SoundBank Bank { get; } = new(RunnerScenes.All);

    private readonly BankedSound<AudioClip> music;
    private readonly BankedSound<AudioClip> jump;
    private readonly BankedSound<AudioClip> doubleJump;
    private readonly BankedSound<AudioClip> star;
    private readonly BankedSound<AudioClip> bonk;
    private readonly BankedSound<AudioClip> splash;
    private readonly BankedSound<AudioClip> click;
    private readonly BankedSound<AudioClip> gameOver;

    public RunnerSounds()
    {
        music = Bank.Sound(() => RunningTune().ToClip("runnerMusic"));
        jump = Bank.Sound(() => Boing(330, 620).ToClip("runnerJump", mono: true));
        doubleJump = Bank.Sound(() => Boing(520, 980).ToClip("runnerDoubleJump", mono: true));
        star = Bank.Sound(() => Chime().ToClip("runnerStar", mono: true));
        bonk = Bank.Sound(() => BonkSound().ToClip("runnerBonk", mono: true));
        splash = Bank.Sound(() => SplashSound().ToClip("runnerSplash", mono: true));
        click = Bank.Sound(() => InterfaceSounds.ButtonClick().ToClip("runnerClick", mono: true));
        gameOver = Bank.Sound(() => GameOverJingle().ToClip("runnerGameOver"));
    }

    /// <summary>The running loop, eight bars; it plays only in the level scenes.</summary>
    public AudioClip Music => music.Value;
    public AudioClip Jump => jump.Value;
    public AudioClip DoubleJump => doubleJump.Value;
    public AudioClip Star => star.Value;
    public AudioClip Bonk => bonk.Value;
    public AudioClip Splash => splash.Value;
    public AudioClip Click => click.Value;
    public AudioClip GameOver => gameOver.Value;

    private static SoundBuffer RunningTune()
    {
        const string chords = "C F G C Am F D7 G";
        var s = new Score(138, 32) { Swing = 0.12 };
        s.Pattern(Drums.Kick(0.7, 0.25), "x.x.", gain: 0.55f);
        s.Pattern(Drums.Snare(220, 0.18), "....x...", gain: 0.35f);
        s.Pattern(Drums.Shaker(), "xoxo", gain: 0.18f, pan: 0.35f);
        s.Bass(PluckBass, chords, [0, 1.5, 2, 3], 0.45, gain: 0.45f);
        s.Stabs(ElectricPiano, chords, [0.5, 1.5, 2.5, 3.5], 0.25, octave: 4, gain: 0.12f, pan: -0.25f, velocity: 0.6f);
        const string melody = "G5:0.5 E5 C5 E5 G5:1 C6:1 | A5:0.5 F5 C5 F5 A5:1 r:1 | B5:0.5 G5 D5 G5 B5:1 D6:1 | C6:1.5 G5:0.5 E5:1 r:1 | " +
                              "A5:0.5 C6 A5 E5 A5:1 G5:1 | F5:0.5 A5 C6 A5 F5:1 r:1 | F#5:0.5 A5 D6 A5 F#5:1 A5:1 | G5:0.5 B5 D6 B5 G5:1 r:1";
        s.Melody(Marimba, melody, gain: 0.7f, pan: 0.1f, legato: 0.8);
        s.Melody(Glockenspiel, melody, gain: 0.12f, pan: 0.35f, transpose: 12, legato: 0.6);
        Reverb.Apply(s.Buffer, 0.15f);
        return s.Buffer.Master();
    }

    /// <summary>A short rising spring: the jump. The double jump is the same, higher.</summary>
    private static SoundBuffer Boing(double fromHz, double toHz)
    {
        var rise = Tone.Render(0.28, t => Pitch.Glide(fromHz, toHz, t, 0.16) * (1 + 0.04 * Math.Sin(2 * Math.PI * 18 * t)),
            t => Tone.Decay(t, 0.12, 0.004), Wave.Triangle);
        var soft = new OnePole(3200);
        for (var i = 0; i < rise.Length; i++) rise[i] = soft.LowPass(rise[i]);
        var tap = Drums.Block(1400);
        return EffectSounds.Of(0.3, (rise, 0, 1f), (tap, 0, 0.25f)).Master(maxRmsDb: -16);
    }

    /// <summary>Two bright glockenspiel notes: a star caught.</summary>
    private static SoundBuffer Chime()
    {
        var buffer = new SoundBuffer(0.6);
        buffer.Mix(Glockenspiel.Render(Pitch.Hz("E6"), 0.08, 0.8f), 0, 0.6f);
        buffer.Mix(Glockenspiel.Render(Pitch.Hz("B6"), 0.25, 0.9f), 0.07, 0.7f);
        Reverb.Apply(buffer, 0.15f);
        return buffer.Master();
    }

    /// <summary>A soft cartoon bonk: a low falling tone on a thump.</summary>
    private static SoundBuffer BonkSound()
    {
        var fall = Tone.Render(0.45, t => Pitch.Glide(420, 140, t, 0.35), t => Tone.Decay(t, 0.15, 0.003), Wave.Triangle);
        var thump = Drums.Tom(120, 0.3);
        var wobble = Tone.Render(0.5, t => 260 + 40 * Math.Sin(2 * Math.PI * 9 * t), t => Tone.Decay(t, 0.2, 0.05) * 0.5);
        return EffectSounds.Of(0.6, (thump, 0, 0.9f), (fall, 0.01, 0.8f), (wobble, 0.08, 0.35f)).Master();
    }

    /// <summary>A splash: a burst of filtered noise and a few bubbly blips.</summary>
    private static SoundBuffer SplashSound()
    {
        var spray = Tone.Noise(0.5, t => Pitch.Glide(2600, 900, t, 0.4), 1.2, t => Tone.Decay(t, 0.12, 0.004), 71);
        var buffer = EffectSounds.Of(0.6, (spray, 0, 0.9f));
        double[] blips = [700, 950, 620, 1100];
        for (var i = 0; i < blips.Length; i++)
        {
            var hz = blips[i];
            buffer.Mix(Tone.Render(0.07, t => hz * (1 + 2.5 * t), t => Tone.Decay(t, 0.025, 0.002)), 0.05 + i * 0.06, 0.3f);
        }
        return buffer.Master();
    }

    /// <summary>A friendly "the end" phrase: down and back up, landing on a bright chord.</summary>
    private static SoundBuffer GameOverJingle()
    {
        var s = new Score(150, 6, loop: false, tailSeconds: 1.2);
        s.Melody(Marimba, "G5:0.5 E5 C5 D5 E5:1 C6:2", gain: 0.8f);
        foreach (var note in new[] { "C5", "E5", "G5" })
            s.Note(Bell, 3, Pitch.Hz(note), 2, 0.6f, 0.22f, 0.2f);
        Reverb.Apply(s.Buffer, 0.2f);
        return s.Buffer.Master();
    }
}
