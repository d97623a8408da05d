namespace PetHouse.Engine;

/// <summary>
/// Method calls by name after a delay in game seconds, optionally repeating. They run after the frame
/// updates, in the order they fell due; a time scale of 0 holds them.
/// </summary>
public sealed class DelayedCalls
{
    private struct Entry
    {
        public Behaviour Owner;
        public string Method;
        public Action Call;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Entry> entries = [];
    private readonly GameTime time;

    internal DelayedCalls(GameTime time) => this.time = time;

    public int PendingCount => entries.Count;

    internal void Schedule(Behaviour owner, string method, float delay, float interval)
    {
        entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Call = owner.ScheduledCall(method),
            Due = time.GameSeconds + Math.Max(0f, delay),
            Interval = interval,
        });
    }

    /// <summary>Cancels the owner's calls of that method, or all of the owner's calls when it is null.</summary>
    internal void Cancel(Behaviour owner, string? method)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner == owner && (method is null || e.Method == method))
            {
                e.Cancelled = true;
                entries[i] = e;
            }
        }
    }

    internal bool IsPending(Behaviour owner, string method)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && e.Method == method) return true;
        return false;
    }

    /// <summary>Runs every call that is due, including calls that fall due while it runs.</summary>
    internal void RunDue()
    {
        var now = time.GameSeconds;
        var ran = true;
        while (ran)
        {
            ran = false;
            var index = NextDue(now);
            if (index < 0) break;
            var e = entries[index];
            if (e.Interval > 0 && !e.Cancelled)
            {
                e.Due += e.Interval;
                entries[index] = e;
            }
            else entries.RemoveAt(index);
            if (e.Cancelled || e.Owner.IsDestroyed) { ran = true; continue; }
            try { e.Call(); }
            catch (Exception ex) { e.Owner.Report(ex); }
            ran = true;
        }
        entries.RemoveAll(static e => e.Cancelled || e.Owner.IsDestroyed);
    }

    private int NextDue(double now)
    {
        var best = -1;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Due > now && !e.Cancelled) continue;
            if (e.Cancelled) return i;
            if (best < 0 || e.Due < entries[best].Due) best = i;
        }
        return best;
    }
}
