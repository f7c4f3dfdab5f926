/*
 * Builds one line of text for each collection out of several runtime events. A start event
 * describes the collection, a heap statistics event tells what was kept, and each pair of suspend
 * and restart events adds to the pause. The line is written at the first restart after the
 * statistics came, so the fields between them hold a half-built line until then.
 */
using System.Diagnostics.Tracing;

namespace Corvanth.Tools;

/// <summary>
/// Notes every collection from the runtime's own events: its generation, why it ran, whether it ran beside the game or
/// stopped it, how long every thread stood still, and what lived through it, so that a long pause can be told apart from
/// many short ones and its cause found.
/// </summary>
public sealed class CollectionLog : EventListener
{
    private readonly List<string> _lines = [];
    /// <summary>
    /// In UTC, as the time stamps of events are, so that the two can be subtracted.
    /// </summary>
    private readonly DateTime _started = DateTime.UtcNow;
    private DateTime _suspended;
    private double _pause;
    private string _collection = "", _kept = "";

    /// <summary>One line for each collection so far, in order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            // A copy made under the lock lets a caller go through the lines while further
            // collections add to them.
            lock (_lines)
                return [.. _lines];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        switch (written.EventName)
        {
            case { } name when name.StartsWith("GCSuspendEEBegin", StringComparison.Ordinal):
                _suspended = written.TimeStamp;
                break;
            case { } name when name.StartsWith("GCRestartEEEnd", StringComparison.Ordinal):
                // Added up, since one collection may stop the threads more than once: stops of 0.3
                // ms and 0.5 ms before the line is written give 0.8 ms.
                _pause += (written.TimeStamp - _suspended).TotalMilliseconds;
                // Without statistics the collection is not finished, so the pause is carried on to
                // a later restart.
                if (_kept.Length == 0)
                    break;
                lock (_lines)
                    _lines.Add($"{_collection}: paused {_pause:0.0} ms; {_kept}");
                (_pause, _kept) = (0, "");
                break;
            case { } name when name.StartsWith("GCStart", StringComparison.Ordinal):
                // Depth 2, type 1 and reason 1 at 1.25 s give "at 1.25 s gen2 beside the game,
                // forced".
                _collection = $"at {(written.TimeStamp - _started).TotalSeconds:0.00} s gen{Field(written, "Depth")} "
                    + $"{Kind(Field(written, "Type"))}, {Reason(Field(written, "Reason"))}";
                break;
            case { } name when name.StartsWith("GCHeapStats", StringComparison.Ordinal):
                _kept = $"kept KB gen0 {Kilobytes(written, "TotalPromotedSize0")}, "
                    + $"gen1 {Kilobytes(written, "TotalPromotedSize1")}, gen2 {Kilobytes(written, "TotalPromotedSize2")}; "
                    + $"sizes KB {Kilobytes(written, "GenerationSize0")}/{Kilobytes(written, "GenerationSize1")}/"
                    + $"{Kilobytes(written, "GenerationSize2")}/{Kilobytes(written, "GenerationSize3")}; "
                    + $"pinned {Field(written, "PinnedObjectCount")}";
                break;
        }
    }

    private static long Field(EventWrittenEventArgs written, string name)
    {
        int at = written.PayloadNames!.IndexOf(name);
        // A field that this runtime's event lacks gives -1 rather than an exception.
        return at < 0 ? -1 : Convert.ToInt64(written.Payload![at]);
    }

    /// <summary>
    /// Whole division rounds towards zero, so less than 1 KB shows as 0, and so does a missing
    /// field, as -1 / 1024 is 0.
    /// </summary>
    private static long Kilobytes(EventWrittenEventArgs written, string name) => Field(written, name) / 1024;

    private static string Kind(long type) => type switch
    {
        0 => "stopping",
        1 => "beside the game",
        2 => "stopping during one beside the game",
        _ => $"type {type}",
    };

    private static string Reason(long reason) => reason switch
    {
        0 => "young budget spent",
        1 => "forced",
        2 => "low memory",
        3 => "empty",
        4 => "large object budget spent",
        5 => "out of space (small)",
        6 => "out of space (large)",
        7 => "forced, collecting",
        8 => "forced, low memory",
        _ => $"reason {reason}",
    };
}
