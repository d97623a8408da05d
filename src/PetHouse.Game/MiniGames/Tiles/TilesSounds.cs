using PetHouse.Engine.Audio;
using PetHouse.Game.Sound;
using PetHouse.Game.Sound.Synthesis;

namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>
/// The tiles game's sounds, synthesised on first use and kept while the game is played: a cheerful toy-piano tune played one note
/// per correct tap, and a soft "uh-oh" when the game ends.
/// </summary>
public sealed class TilesSounds
{
    /// <summary>The tune, one note per tap; it starts again from the top after its last note.</summary>
    public const string Tune =
        "C5 E5 G5 E5 F5 A5 G5 E5 D5 F5 E5 C5 D5 B4 C5 G4 " +
        "C5 E5 G5 C6 A5 F5 G5 E5 F5 D5 E5 C5 D5 G4 B4 C5";

    /// <summary>The game's sounds, let go of when its scenes are left.</summary>
    internal SoundBank Bank { get; } = new([Shell.SceneNames.Tiles]);

    private readonly BankedSound<AudioClip[]> melodyNotes;
    private readonly BankedSound<AudioClip> oopsClip;

    public TilesSounds()
    {
        melodyNotes = Bank.Sound(BuildMelody);
        oopsClip = Bank.Sound(BuildOops);
    }

    /// <summary>The tune's notes in order; every note is its own clip, even where a pitch repeats.</summary>
    public IReadOnlyList<AudioClip> Melody => melodyNotes.Value;

    public AudioClip Oops => oopsClip.Value;

    private static readonly FmVoice ToyPiano = new()
    {
        CarrierRatio = 1, ModulatorRatio = 1, Index = 2.2, IndexDecay = 0.18, Amp = new Adsr(0.002, 0.9, 0, 0.25),
    };

    private static readonly FmVoice Shine = new()
    {
        CarrierRatio = 2, ModulatorRatio = 7, Index = 1.2, IndexDecay = 0.08, Amp = new Adsr(0.001, 0.35, 0, 0.1),
    };

    private static AudioClip[] BuildMelody()
    {
        var names = Tune.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var clips = new AudioClip[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var hz = Pitch.Hz(names[i]);
            var buffer = new SoundBuffer(0.9);
            buffer.Mix(ToyPiano.Render(hz, 0.3, 0.9f), 0);
            buffer.Mix(Shine.Render(hz, 0.1, 0.8f), 0, 0.25f);
            clips[i] = buffer.Master(-4).ToClip($"tiles.note.{i}.{names[i]}", mono: true);
        }
        return clips;
    }

    private static AudioClip BuildOops()
    {
        var voice = new SubtractiveVoice
        {
            Wave = Wave.Triangle, Amp = new Adsr(0.015, 0.1, 0.8, 0.2), Harmonics = 3, HarmonicsEnv = 2,
            ScoopSemitones = 1.5, ScoopTime = 0.06, VibratoDepth = 0.15, VibratoDelay = 0.1,
        };
        var score = new Score(132, 2, loop: false, tailSeconds: 0.4);
        score.Melody(voice, "G4:0.5 r:0.25 D#4:1", gain: 0.8f);
        return score.Buffer.Master(-9).ToClip("tiles.oops", mono: true);
    }
}
