namespace PetHouse.Engine.Audio;

/// <summary>
/// The spare rings of the sources that have gone, been switched off or gone quiet. A sound effect is
/// often a source of its own, made for one sound and destroyed after it; its two rings of history are
/// handed to the next source that sounds instead of being made anew, which would be 128 KB of garbage
/// per effect. Only a few are kept, enough for the effects that overlap.
/// </summary>
internal sealed class HistoryRings
{
    private const int MaxSpare = 16;

    private readonly Stack<float[]> spare = new(MaxSpare);

    /// <summary>A ring of silence: a spare one cleared, or a new one.</summary>
    public float[] Take()
    {
        if (!spare.TryPop(out var ring)) return new float[SampleHistory.Length];
        Array.Clear(ring);
        return ring;
    }

    public void Give(float[] ring)
    {
        if (spare.Count < MaxSpare) spare.Push(ring);
    }
}
