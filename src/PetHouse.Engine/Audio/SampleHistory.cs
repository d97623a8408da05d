namespace PetHouse.Engine.Audio;

/// <summary>
/// The latest samples one channel of a source produced, in a ring. The ring is taken from
/// <see cref="Rings"/> on the first sound and given back once it holds nothing but silence, or when the
/// source is switched off or goes: a source that never sounds costs nothing, and one that sounds now
/// and then holds no ring between its sounds, so a sound heard for the first time late in a game takes
/// a spare one instead of making a new one.
/// </summary>
internal sealed class SampleHistory
{
    public const int Length = 16384;
    private const int Mask = Length - 1;

    private float[]? ring;
    private int next;
    private int silentRun = Length;

    /// <summary>Where the ring comes from and goes back to; set when the source joins a mixer.</summary>
    public HistoryRings? Rings { get; set; }

    public void Write(float sample)
    {
        if (sample == 0f)
        {
            if (silentRun >= Length) return;
            silentRun++;
        }
        else
        {
            silentRun = 0;
        }
        ring ??= Rings?.Take() ?? new float[Length];
        ring[next] = sample;
        next = (next + 1) & Mask;
        if (silentRun == Length) Release();
    }

    public void WriteSilence(int count)
    {
        for (var i = 0; i < count && silentRun < Length; i++) Write(0f);
    }

    /// <summary>Copies the latest <c>into.Length</c> samples, oldest first.</summary>
    public void CopyLatest(Span<float> into)
    {
        if (ring is null)
        {
            into.Clear();
            return;
        }
        var start = (next - into.Length) & Mask;
        var firstPart = Math.Min(into.Length, Length - start);
        ring.AsSpan(start, firstPart).CopyTo(into);
        ring.AsSpan(0, into.Length - firstPart).CopyTo(into[firstPart..]);
    }

    /// <summary>Gives the ring back, once it is all silence or the source has gone; the history reads as silence after.</summary>
    public void Release()
    {
        if (ring is null) return;
        Rings?.Give(ring);
        ring = null;
        silentRun = Length;
    }
}
