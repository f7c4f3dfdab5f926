namespace Corvanth.Tools;

/// <summary>
/// The processor time that the calling thread has had. On a shared machine much of a frame's wall time can be the wait
/// for a core, which says nothing of what the frame costs.
/// </summary>
public static class ThreadClock
{
    // Nanoseconds on a processor, then nanoseconds waiting for one, then the number of turns.
    private const string Counters = "/proc/thread-self/schedstat";

    /// <summary>Milliseconds, or null where the system doesn't tell.</summary>
    public static double? Milliseconds()
    {
        if (!File.Exists(Counters))
            return null;

        string running = File.ReadAllText(Counters).Split(' ')[0];
        return long.TryParse(running, out long nanoseconds) ? nanoseconds / 1e6 : null;
    }
}
