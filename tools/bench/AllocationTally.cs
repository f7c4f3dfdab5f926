/*
 * Listens to the runtime's events and adds up the sampled bytes under each type's name, from which
 * Largest picks the biggest.
 */
using System.Diagnostics.Tracing;

namespace Corvanth.Tools;

/// <summary>Samples what is allocated, by type, from the runtime's own events: about one sample in every 100 KB.</summary>
public sealed class AllocationTally : EventListener
{
    /// <summary>
    /// Set by an initialiser, which runs before the base constructor; that constructor can already
    /// report event sources.
    /// </summary>
    private readonly Dictionary<string, long> _bytes = [];

    public IEnumerable<(string Type, long Bytes)> Largest(int count) =>
        _bytes.OrderByDescending(entry => entry.Value).Take(count).Select(entry => (entry.Key, entry.Value));

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        // The runtime may add a version to the event's name, such as "_V4", hence the comparison
        // by prefix.
        if (written.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            return;

        int type = written.PayloadNames!.IndexOf("TypeName"), amount = written.PayloadNames.IndexOf("AllocationAmount64");
        string key = written.Payload![type] as string ?? "?";
        long bytes = amount >= 0 ? Convert.ToInt64(written.Payload[amount]) : 100_000;
        // Allocating threads can raise events at the same time.
        lock (_bytes)
            _bytes[key] = _bytes.GetValueOrDefault(key) + bytes;
    }
}
