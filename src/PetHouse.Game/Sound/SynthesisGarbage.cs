using System.Runtime;
using PetHouse.Engine.Audio;

namespace PetHouse.Game.Sound;

/// <summary>
/// Synthesising a tune leaves several times its samples in garbage (its notes, its mixing buffers), all
/// on the large-object heap, which only a full collection sweeps; the memory it took would stay with
/// the process for the rest of the game. So once a tune is made it is collected at once, compacting, and
/// the freed memory goes back to the system. Tunes are made while a scene loads or as an instrument
/// starts, when a pause of a few milliseconds is not seen; short effects are left alone.
/// </summary>
public static class SynthesisGarbage
{
    /// <summary>Clips of at least this many samples (about six seconds of stereo) count as tunes.</summary>
    public const int TuneSamples = 512 * 1024;

    /// <summary>
    /// Collects the garbage of making a clip, or a set of clips (a game's notes), when it comes to a tune's
    /// length; returns what was made.
    /// </summary>
    public static T CollectAfter<T>(T made)
    {
        var samples = made switch
        {
            AudioClip clip => clip.SampleTotal,
            IEnumerable<AudioClip> clips => clips.Sum(clip => (long)clip.SampleTotal),
            _ => 0,
        };
        if (samples >= TuneSamples) Collect();
        return made;
    }

    /// <summary>A full, compacting collection that hands the freed memory back to the system.</summary>
    public static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
