namespace PetHouse.Phone;

/// <summary>
/// One background thread that runs posted ad events when they fall due, like an ad SDK's own thread.
/// All worlds share it; it sleeps while nothing is due.
/// </summary>
public sealed class ThreadedAdEventPump : AdEventPump
{
    public static readonly ThreadedAdEventPump Shared = new();

    private readonly PriorityQueue<Action, (long Due, long Order)> queue = new();
    private readonly object gate = new();
    private Thread? thread;
    private long order;

    /// <summary>Raised when an event throws; the thread goes on with the next one.</summary>
    public event Action<Exception>? Fault;

    public override void Post(Action adEvent, float delaySeconds = 0f)
    {
        var due = Environment.TickCount64 + (long)(Math.Max(0f, delaySeconds) * 1000f);
        lock (gate)
        {
            queue.Enqueue(adEvent, (due, order++));
            thread ??= StartThread();
            Monitor.Pulse(gate);
        }
    }

    private Thread StartThread()
    {
        var t = new Thread(Run) { IsBackground = true, Name = "Ad events" };
        t.Start();
        return t;
    }

    private void Run()
    {
        while (true)
        {
            var next = Take();
            try { next(); }
            catch (Exception e) { Fault?.Invoke(e); }
        }
    }

    private Action Take()
    {
        lock (gate)
        {
            while (true)
            {
                if (queue.TryPeek(out var action, out var key))
                {
                    var wait = key.Due - Environment.TickCount64;
                    if (wait <= 0) return queue.Dequeue();
                    Monitor.Wait(gate, (int)Math.Min(wait, int.MaxValue));
                    continue;
                }
                Monitor.Wait(gate);
            }
        }
    }
}
