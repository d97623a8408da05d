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
/// The mini-games' sound banks. A game's music and effects take 5 to 10 MB of samples; kept after the
/// game is left, a tour of all five would hold them all at once. <see cref="ReleaseWhenLeft"/> lets go
/// of a game's sounds as soon as a scene that is not the game's own is about to be built, and then
/// collects them at once and hands the freed memory back: the samples sit in the large-object heap,
/// which is only swept by a full collection, the next game synthesises its own sounds on top of what is
/// left, and the scene change is a moment when a pause of a few milliseconds is not seen.
/// </summary>
public static class MiniGameSounds
{
    private static readonly SoundBank[] Banks =
        [ShooterSounds.Bank, TilesSounds.Bank, MathRunnerSounds.Bank, JumperSounds.Bank, RunnerSounds.Bank];

    /// <summary>Every clip of the five games (each made if it was not).</summary>
    public static IEnumerable<AudioClip> AllClips() => Banks.SelectMany(bank => bank.Clips());

    /// <summary>From now on, each scene load of the world releases the banks of the games it is not part of.</summary>
    public static void ReleaseWhenLeft(World world) => world.Scenes.SceneBuilding += ReleaseOthers;

    private static void ReleaseOthers(string scene)
    {
        var released = false;
        foreach (var bank in Banks)
            if (!bank.PlaysIn(scene)) released |= bank.Release();
        if (released) SynthesisGarbage.Collect();
    }
}
