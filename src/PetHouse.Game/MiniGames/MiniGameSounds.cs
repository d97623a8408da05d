using PetHouse.Engine.Audio;
using PetHouse.Engine;
using PetHouse.Game.MiniGames.Jumper;
using PetHouse.Game.MiniGames.MathRunner;
using PetHouse.Game.MiniGames.Runner;
using PetHouse.Game.MiniGames.Shooter;
using PetHouse.Game.MiniGames.Tiles;
using PetHouse.Game.Sound;

namespace PetHouse.Game.MiniGames;

/// <summary>
/// The mini-games' sound banks, a service of the world. A game's music and effects take 5 to 10 MB of
/// samples; kept after the game is left, a tour of all five would hold them all at once. Installed in a
/// world, the banks let go of a game's sounds as soon as a scene that is not the game's own is about to
/// be built, and then collect them at once and hand the freed memory back: the samples sit in the
/// large-object heap, which is only swept by a full collection, the next game synthesises its own sounds
/// on top of what is left, and the scene change is a moment when a pause of a few milliseconds is not
/// seen. Each world has its own banks, so one world's leaving a game never empties another's.
/// </summary>
public sealed class MiniGameSounds : IDisposable
{
    private readonly SceneManager? scenes;

    /// <summary>Banks that no world releases (for writing the sounds out).</summary>
    public MiniGameSounds() { }

    private MiniGameSounds(SceneManager scenes)
    {
        this.scenes = scenes;
        scenes.SceneBuilding += ReleaseOthers;
    }

    public ShooterSounds Shooter { get; } = new();
    public TilesSounds Tiles { get; } = new();
    public MathRunnerSounds MathRunner { get; } = new();
    public JumperSounds Jumper { get; } = new();
    public RunnerSounds Runner { get; } = new();

    private SoundBank[] Banks => [Shooter.Bank, Tiles.Bank, MathRunner.Bank, Jumper.Bank, Runner.Bank];

    /// <summary>Gives the world its banks; from now on each scene load releases those of the games it is not part of.</summary>
    public static void Install(World world) => world.Services.Add(new MiniGameSounds(world.Scenes));

    /// <summary>The world's banks.</summary>
    public static MiniGameSounds Of(World world) => world.Services.Get<MiniGameSounds>();

    /// <summary>Every clip of the five games (each made if it was not).</summary>
    public IEnumerable<AudioClip> AllClips() => Banks.SelectMany(bank => bank.Clips());

    /// <summary>Stops listening to the world's scene loads and lets go of every sound.</summary>
    public void Dispose()
    {
        if (scenes is not null) scenes.SceneBuilding -= ReleaseOthers;
        foreach (var bank in Banks) bank.Release();
    }

    private void ReleaseOthers(string scene)
    {
        var released = false;
        foreach (var bank in Banks)
            if (!bank.PlaysIn(scene)) released |= bank.Release();
        if (released) SynthesisGarbage.Collect();
    }
}
