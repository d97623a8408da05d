/*
 * Steps each chosen busy scene under a runtime event listener and prints how many allocation
 * samples fell on each type, the most frequent first. Measure builds one scene, listens while it
 * steps, then stops the listener and reads its tally. The counts are samples, not objects or
 * bytes.
 */
using System.Diagnostics.Tracing;
using System.Globalization;

namespace PetHouse.Bench;

/// <summary>
/// What a busy scene still allocates, by type: the runtime samples one allocation in every 100 KB or
/// so and names its type, so a long run shows where a frame's few bytes go.
/// </summary>
public static class AllocationTypes
{
    private const int Frames = 200_000;

    public static void Run(IReadOnlyCollection<string> only)
    {
        foreach (var name in BusyScene.Chosen(only)) Measure(name);
    }

    private static void Measure(string name)
    {
        var scene = new BusyScene(name);
        // Created only after the scene's constructor has run its warm-up, so loading and pool
        // growth stay out of the tally.
        using var listener = new TickListener();
        scene.Step(Frames);
        listener.Stop();
        Console.WriteLine($"allocations scene={name} frames={Frames} ticks={listener.Ticks}");
        foreach (var (type, count) in listener.ByType.OrderByDescending(p => p.Value))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,6} {type}"));
    }

    private sealed class TickListener : EventListener
    {
        private bool stopped;

        public Dictionary<string, int> ByType { get; } = [];
        public int Ticks { get; private set; }

        public void Stop() => stopped = true;

        protected override void OnEventSourceCreated(EventSource source)
        {
            // Allocation ticks are raised at verbose level; a lower level would leave the tally
            // empty.
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (stopped || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
            var at = e.PayloadNames!.IndexOf("TypeName");
            var type = at < 0 ? "?" : e.Payload[at] as string ?? "?";
            // The runtime may deliver events on a thread other than the stepping one, so both
            // counters change under one lock.
            lock (ByType)
            {
                Ticks++;
                ByType[type] = ByType.GetValueOrDefault(type) + 1;
            }
        }
    }
}
