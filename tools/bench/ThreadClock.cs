using System.Runtime.InteropServices;

namespace Corvanth.Tools;

/// <summary>
/// The processor time that a thread of this process has had. On a shared machine much of a frame's wall time can be the
/// wait for a core, which says nothing of what the frame costs.
/// </summary>
/// <remarks>
/// Read round every pass of a frame, so a reading must cost next to nothing: it is one call to the system's clock, a
/// microsecond, where reading the same counter as text from the process's files took some 20 to 30 and allocated.
/// </remarks>
public static partial class ThreadClock
{
    /// <summary>The system's clock of the processor time of the calling thread.</summary>
    private const int CallingThread = 3;

    /// <summary>The thread on which the graphics driver works through the calls that the game has queued.</summary>
    private const string DriverThreadName = ":gl0";

    private const string Threads = "/proc/self/task";

    /// <summary>The driver thread's clock; 0 until it is found, and never looked for again once it was looked for.</summary>
    private static int _driverClock;

    private static bool _driverSought;

    /// <summary>Milliseconds, or null where the system doesn't tell.</summary>
    public static double? Milliseconds() => Read(CallingThread);

    /// <summary>
    /// The milliseconds of processor time of the driver's own thread, where it has one, or null. With no graphics card,
    /// that is where the corners are shaded and the triangles set up, which would otherwise be done on the calling thread.
    /// </summary>
    /// <remarks>
    /// The driver starts its thread with the window, so the first call after that finds it, once. Where the driver works
    /// without one, that first call is the only one that looks.
    /// </remarks>
    public static double? DriverMilliseconds()
    {
        if (!_driverSought)
            (_driverClock, _driverSought) = (FindDriverThread() is { } thread ? ClockOf(thread) : 0, true);
        if (_driverClock == 0)
            return null;

        // A thread that has ended reads as an error: the driver may have started another.
        if (Read(_driverClock) is { } milliseconds)
            return milliseconds;
        (_driverClock, _driverSought) = (0, false);
        return null;
    }

    /// <summary>
    /// The clock of another thread's processor time, as the system makes it from the thread's id: the id, inverted and
    /// shifted past three bits that say "one thread" and "time on a processor, to the nanosecond".
    /// </summary>
    public static int ClockOf(int thread) => (~thread << 3) | 0b110;

    /// <summary>The system's id of the driver's thread, or null where there is none or the system doesn't tell.</summary>
    private static int? FindDriverThread()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Threads))
            return null;

        foreach (string thread in Directory.EnumerateDirectories(Threads))
        {
            string name = Path.Combine(thread, "comm");
            if (File.Exists(name) && File.ReadAllText(name).Trim().EndsWith(DriverThreadName, StringComparison.Ordinal) &&
                int.TryParse(Path.GetFileName(thread), out int id))
                return id;
        }

        return null;
    }

    private static unsafe double? Read(int clock)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var time = stackalloc long[2];
        return ClockTime(clock, time) == 0 ? time[0] * 1e3 + time[1] / 1e6 : null;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static unsafe partial int ClockTime(int clock, long* time);
}
