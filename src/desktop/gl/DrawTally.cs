using System.Diagnostics;

namespace Corvanth.Desktop;

/// <summary>What the world's picture has cost since the frame began, and, if asked, how long each pass took.</summary>
public sealed class DrawTally
{
    /// <summary>Milliseconds spent in each pass since <see cref="Timing"/> was switched on, by the pass's name.</summary>
    private readonly Dictionary<string, double> _passTimes = [];

    private readonly Dictionary<string, double> _passThreadTimes = [];

    private readonly Dictionary<string, double> _passDriverTimes = [];

    private long _lastMark;

    private double _lastThreadTime;

    private double _lastDriverTime;

    public int Draws { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>
    /// Whether <see cref="Mark"/> waits for the driver and times the pass just ended. It slows the frame a little, since
    /// a software driver then can't overlap one pass with the next, so only a bench switches it on.
    /// </summary>
    public bool Timing
    {
        get;
        set
        {
            field = value;
            _passTimes.Clear();
            _passThreadTimes.Clear();
            _passDriverTimes.Clear();
            _lastMark = 0;
        }
    }

    public IReadOnlyDictionary<string, double> PassTimes => _passTimes;

    /// <summary>
    /// Milliseconds that the drawing thread itself spent on each pass while <see cref="Timing"/>, if a clock of its
    /// processor time is given, leaving out the wait for the driver at each mark. With no graphics card that is the corners
    /// and the triangles' setting up, unless the driver has a thread of its own; the pixels are filled in by its workers.
    /// </summary>
    public IReadOnlyDictionary<string, double> PassThreadTimes => _passThreadTimes;

    /// <summary>The processor time of the calling thread in milliseconds, where the system tells it.</summary>
    public Func<double?>? ThreadClock { get; set; }

    /// <summary>
    /// Milliseconds that the driver's own thread spent on each pass while <see cref="Timing"/>, where the driver works on
    /// one and a clock of its processor time is given: then the corners and triangles are there, not on the drawing thread.
    /// </summary>
    public IReadOnlyDictionary<string, double> PassDriverTimes => _passDriverTimes;

    /// <summary>The processor time of the driver's own thread in milliseconds, where it has one and the system tells it.</summary>
    public Func<double?>? DriverClock { get; set; }

    /// <summary>Told the name of every pass as it ends, timing or not, so that a bench can time single frames.</summary>
    public Action<string>? Watcher { get; set; }

    public void Count(int triangles) => (Draws, Triangles) = (Draws + 1, Triangles + triangles);

    public void Reset() => (Draws, Triangles) = (0, 0);

    /// <summary>Ends the pass of that name, which began at the last mark.</summary>
    public unsafe void Mark(string pass)
    {
        Watcher?.Invoke(pass);
        if (!Timing)
            return;

        // The drawing thread's own share ends before the wait: waiting for the driver, and reading the clocks, are the bench's
        // cost, and with the driver on a thread of its own the finishing is done on this one, where a frame never does it.
        var threadTime = ThreadClock?.Invoke();

        // Handed over first, since a driver with a thread of its own would otherwise do what is not yet handed over on this one.
        Gl.Flush();
        Gl.Finish();
        var now = Stopwatch.GetTimestamp();
        var driverTime = DriverClock?.Invoke();
        if (_lastMark != 0)
        {
            _passTimes[pass] = _passTimes.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(_lastMark, now).TotalMilliseconds;
            if (threadTime is { } ended)
                _passThreadTimes[pass] = _passThreadTimes.GetValueOrDefault(pass) + ended - _lastThreadTime;
            if (driverTime is { } driverEnded)
                _passDriverTimes[pass] = _passDriverTimes.GetValueOrDefault(pass) + driverEnded - _lastDriverTime;
        }

        _lastMark = now;
        _lastThreadTime = ThreadClock?.Invoke() ?? 0;
        _lastDriverTime = driverTime ?? 0;
    }
}
