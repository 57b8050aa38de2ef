using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace NetCafe.CafeRenderBench;

// With --alloc-probe, counts the runtime's allocation samples (one about every 100 KB) by type, so a
// frame that allocates a few bytes shows what it allocates after a few thousand frames.
internal sealed class AllocationProbe : EventListener
{
    private readonly ConcurrentDictionary<string, int> samples = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        var at = e.PayloadNames!.IndexOf("TypeName");
        var type = at >= 0 ? e.Payload[at] as string ?? "?" : "?";
        samples.AddOrUpdate(type, 1, (_, n) => n + 1);
    }

    public void Forget() => samples.Clear();

    public void Report()
    {
        foreach (var (type, count) in samples.OrderByDescending(p => p.Value))
            Console.WriteLine($"  alloc samples {count,5}: {type}");
        samples.Clear();
    }
}
