namespace PetHouse.Phone;

/// <summary>
/// Holds ad events until the caller lets them run, on the caller's thread, against a clock the caller
/// advances: scripted runs and tests decide exactly when an ad loads or closes.
/// </summary>
public sealed class ManualAdEventPump : AdEventPump
{
    private readonly List<(Action Event, double Due)> pending = [];
    private readonly object gate = new();

    /// <summary>Seconds this pump's clock has advanced.</summary>
    public double Now { get; private set; }

    public int PendingCount { get { lock (gate) return pending.Count; } }

    public override void Post(Action adEvent, float delaySeconds = 0f)
    {
        lock (gate) pending.Add((adEvent, Now + Math.Max(0f, delaySeconds)));
    }

    /// <summary>Moves the clock on and runs every event that has fallen due, earliest first.</summary>
    public void Advance(double seconds)
    {
        Now += seconds;
        while (TakeDue() is { } next) next();
    }

    /// <summary>
    /// Runs every event pending now, moving the clock to the latest of them; events they post run too
    /// when they fall due by then (a banner's next refresh, further away, stays pending).
    /// </summary>
    public void RunAll()
    {
        double latest;
        lock (gate)
        {
            if (pending.Count == 0) return;
            latest = pending.Max(p => p.Due);
        }
        Advance(Math.Max(0, latest - Now));
    }

    private Action? TakeDue()
    {
        lock (gate)
        {
            var best = -1;
            for (var i = 0; i < pending.Count; i++)
                if (pending[i].Due <= Now && (best < 0 || pending[i].Due < pending[best].Due)) best = i;
            if (best < 0) return null;
            var next = pending[best].Event;
            pending.RemoveAt(best);
            return next;
        }
    }
}
