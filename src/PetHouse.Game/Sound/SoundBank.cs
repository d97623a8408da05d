using PetHouse.Engine.Audio;

namespace PetHouse.Game.Sound;

/// <summary>
/// The synthesised sounds of one mini-game. Each is made the first time it is asked for and kept while
/// the game's scenes are played; <see cref="Release"/> lets go of them all when the game is left, and the
/// next request synthesises the sound again. A clip handed out before the release keeps working for
/// whoever holds it: the bank only stops holding it.
/// </summary>
public sealed class SoundBank
{
    private readonly HashSet<string> scenes;
    private readonly List<Func<bool>> releases = [];
    private readonly List<Func<object>> values = [];

    public SoundBank(IEnumerable<string> scenes) => this.scenes = new HashSet<string>(scenes, StringComparer.Ordinal);

    /// <summary>True when the scene is one of the game's own, whose sounds stay made between them.</summary>
    public bool PlaysIn(string scene) => scenes.Contains(scene);

    /// <summary>A sound of this bank, built by <paramref name="build"/> on first use and after each release.</summary>
    public BankedSound<T> Sound<T>(Func<T> build) where T : class
    {
        var sound = new BankedSound<T>(build);
        lock (releases)
        {
            releases.Add(sound.Release);
            values.Add(() => sound.Value);
        }
        return sound;
    }

    /// <summary>Every clip of the bank, each sound made if it was not (for writing them out).</summary>
    public IReadOnlyList<AudioClip> Clips()
    {
        Func<object>[] all;
        lock (releases) all = [.. values];
        return all.Select(v => v()).SelectMany(v => v switch
        {
            AudioClip clip => [clip],
            IEnumerable<AudioClip> clips => clips,
            _ => [],
        }).ToArray();
    }

    /// <summary>
    /// Drops every sound the bank has made; they are synthesised again when next asked for. False when
    /// the bank held none.
    /// </summary>
    public bool Release()
    {
        var held = false;
        lock (releases)
            foreach (var release in releases) held |= release();
        return held;
    }
}
