namespace Corvanth.Tools;

/// <summary>
/// The processor time that the calling thread has had. On a shared machine much of a frame's wall time can be the wait
/// for a core, which says nothing of what the frame costs.
/// </summary>
public static class ThreadClock
{
    // Nanoseconds on a processor, then nanoseconds waiting for one, then the number of turns.
    private const string Counters = "/proc/thread-self/schedstat";

    /// <summary>The thread on which the graphics driver works through the calls that the game has queued.</summary>
    private const string DriverThreadName = ":gl0";

    private static string? _driverCounters;

    /// <summary>Milliseconds, or null where the system doesn't tell.</summary>
    public static double? Milliseconds() => Read(Counters);

    /// <summary>
    /// The milliseconds of processor time of the driver's own thread, where it has one, or null. With no graphics card,
    /// that is where the corners are shaded and the triangles set up, which would otherwise be done on the calling thread.
    /// </summary>
    public static double? DriverMilliseconds()
    {
        _driverCounters ??= FindDriverThread();
        return _driverCounters is null ? null : Read(_driverCounters);
    }

    private static string? FindDriverThread()
    {
        if (!Directory.Exists("/proc/self/task"))
            return null;

        foreach (string thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string name = File.Exists(Path.Combine(thread, "comm")) ? File.ReadAllText(Path.Combine(thread, "comm")).Trim() : "";
            if (name.EndsWith(DriverThreadName, StringComparison.Ordinal))
                return Path.Combine(thread, "schedstat");
        }

        return null;
    }

    private static double? Read(string counters)
    {
        if (!File.Exists(counters))
            return null;

        string running = File.ReadAllText(counters).Split(' ')[0];
        return long.TryParse(running, out long nanoseconds) ? nanoseconds / 1e6 : null;
    }
}
