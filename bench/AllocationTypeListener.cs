using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Samples the runtime's GC allocation ticks (one about every 100 KB) and adds up the sampled bytes by type,
/// so a benchmark that allocates can say what it allocates.
/// </summary>
public sealed class AllocationTypeListener : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickId = 10;
    private readonly Dictionary<string, long> bytesByType = [];
    private bool listening;

    public void Start() => listening = true;

    public void Stop() => listening = false;

    /// <summary>The sampled types with the largest share first, each with its share of the sampled bytes.</summary>
    public IEnumerable<(string Type, double Share)> Shares()
    {
        lock (bytesByType)
        {
            double total = Math.Max(1, bytesByType.Values.Sum());
            return bytesByType.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value / total)).ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventId != AllocationTickId || e.PayloadNames is null) return;
        var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")]);
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }
}
