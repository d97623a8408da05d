namespace PetHouse.Game.Sound;

/// <summary>A sound of a <see cref="SoundBank"/>: built on first use, kept until the bank is released.</summary>
public sealed class BankedSound<T> where T : class
{
    private readonly Lock gate = new();
    private readonly Func<T> build;
    private T? value;

    internal BankedSound(Func<T> build) => this.build = build;

    public T Value => Volatile.Read(ref value) ?? Build();

    /// <summary>Drops the made copy; false when there was none.</summary>
    internal bool Release()
    {
        lock (gate)
        {
            var held = value is not null;
            value = null;
            return held;
        }
    }

    private T Build()
    {
        lock (gate)
        {
            if (value is null) Volatile.Write(ref value, SynthesisGarbage.CollectAfter(build()));
            return value;
        }
    }
}
