using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Corvanth.Tools;

/// <summary>
/// What each frame of a minute spent, pass by pass, without making the driver finish each pass: the main thread's processor
/// time and its wait for a core, the other threads' processor time, what the main thread allocated, the triangles and draws,
/// the collections and the methods compiled. Then the slowest frames are
/// told beside the median ones, to find what the slow ones do that the others don't.
/// </summary>
public sealed class SpikeLog : IDisposable
{
    private const int MostFrames = 36_000;
    private const int MostPasses = 16;

    /// <summary>The system's clocks of the processor time of the whole process and of the calling thread.</summary>
    private const int ThisProcess = 2, ThisThread = 3;

    private readonly Desktop.DrawTally _tally;
    private readonly FrameWatch _watch;
    private readonly SafeFileHandle? _schedule;
    private readonly List<string> _passes = [];
    private readonly double[,] _running = new double[MostFrames, MostPasses];
    private readonly double[,] _wall = new double[MostFrames, MostPasses];
    private readonly double[] _waiting = new double[MostFrames];
    private readonly double[] _others = new double[MostFrames];
    private readonly long[] _allocated = new long[MostFrames];
    private readonly int[] _collections = new int[MostFrames];
    private readonly long[] _compiled = new long[MostFrames];
    private readonly double[] _compiling = new double[MostFrames];
    private readonly int[] _triangles = new int[MostFrames], _draws = new int[MostFrames];
    private Reading _last;

    public SpikeLog(Desktop.DrawTally tally, FrameWatch watch)
    {
        (_tally, _watch) = (tally, watch);
        try
        {
            _schedule = File.OpenHandle("/proc/thread-self/schedstat");
        }
        catch (IOException)
        {
        }

        _last = Now();
        tally.Watcher = Passed;
    }

    public void Dispose()
    {
        _tally.Watcher = null;
        _schedule?.Dispose();
    }

    /// <summary>
    /// The slowest share of the frames, then the same share of those that kept the main thread busiest, each with what it did,
    /// the middle ones' average for comparison, and last the first frames of play beside those after them.
    /// </summary>
    public IEnumerable<string> Lines(double share)
    {
        int frames = Math.Min(_watch.Count, MostFrames);
        double[] times = _watch.Times.ToArray();
        int[] order = [.. Enumerable.Range(0, frames).OrderByDescending(frame => times[frame])];
        int slow = Math.Max(1, (int)(frames * share));
        yield return $"{frames} frames, {times.Count(time => time > 33)} over 33 ms; of each pass, main thread ms / wall ms";
        foreach (int frame in order.Take(slow))
            yield return Describe($"#{frame} {times[frame]:0.0} ms", [frame]);
        int[] busiest = [.. Enumerable.Range(0, frames).OrderByDescending(Running)];
        yield return $"busiest on the main thread: over 25 ms {busiest.Count(frame => Running(frame) > 25)}, "
            + $"over 30 ms {busiest.Count(frame => Running(frame) > 30)}";
        foreach (int frame in busiest.Take(slow))
            yield return Describe($"#{frame} {times[frame]:0.0} ms", [frame]);
        yield return Describe("median 40-60 %", order[(int)(frames * 0.4)..(int)(frames * 0.6)]);
        yield return Describe("first 40", [.. Enumerable.Range(0, Math.Min(40, frames))]);
        if (frames > 100)
            yield return Describe("after the first 100", [.. Enumerable.Range(100, frames - 100)]);
        yield return $"methods compiled: {Enumerable.Range(0, Math.Min(60, frames)).Sum(frame => _compiled[frame])} in the first 60 frames, "
            + $"{Enumerable.Range(0, frames).Sum(frame => _compiled[frame])} in all";
    }

    private double Running(int frame)
    {
        double sum = 0;
        for (int pass = 0; pass < _passes.Count; pass++)
            sum += _running[frame, pass];
        return sum;
    }

    private string Describe(string title, int[] frames)
    {
        double Mean(Func<int, double> figure) => frames.Average(figure);
        var line = new System.Text.StringBuilder(title);
        line.Append($" | main {Mean(Running):0.0} others {Mean(f => _others[f]):0} wait {Mean(f => _waiting[f]):0.0} kB {Mean(f => _allocated[f]) / 1024:0.0} gc {Mean(f => _collections[f]):0.##}");
        line.Append($" triangles {Mean(f => _triangles[f]) / 1000:0.0}k draws {Mean(f => _draws[f]):0}");
        line.Append($" jit {Mean(f => _compiled[f]):0.#}/{Mean(f => _compiling[f]):0.0}ms");
        line.Append(" |");
        for (int pass = 0; pass < _passes.Count; pass++)
            line.Append($" {_passes[pass]} {Mean(f => _running[f, pass]):0.0}/{Mean(f => _wall[f, pass]):0.0}");
        return line.ToString();
    }

    private void Passed(string pass)
    {
        int frame = _watch.Count;
        var now = Now();
        if (frame >= MostFrames)
            return;

        int at = _passes.IndexOf(pass);
        if (at < 0)
        {
            if (_passes.Count == MostPasses)
                return;
            at = _passes.Count;
            _passes.Add(pass);
        }

        _running[frame, at] += now.Running - _last.Running;
        _wall[frame, at] += Stopwatch.GetElapsedTime(_last.Wall, now.Wall).TotalMilliseconds;
        _waiting[frame] += now.Waiting - _last.Waiting;
        _others[frame] += now.Process - _last.Process - (now.Running - _last.Running);
        _allocated[frame] += now.Allocated - _last.Allocated;
        _collections[frame] += now.Collections - _last.Collections;
        _compiled[frame] += now.Compiled - _last.Compiled;
        _compiling[frame] += now.Compiling - _last.Compiling;
        _last = now;
        if (pass == "interface")
            (_triangles[frame], _draws[frame]) = (_tally.Triangles, _tally.Draws);
    }

    private readonly record struct Reading(
        long Wall, double Running, double Process, double Waiting, long Allocated, int Collections, long Compiled, double Compiling);

    private Reading Now()
    {
        double running = ProcessorTime(ThisThread), process = ProcessorTime(ThisProcess), waiting = Schedule();
        return new(Stopwatch.GetTimestamp(), running, process, waiting, GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0),
            System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
    }

    /// <summary>The milliseconds on a processor of the calling thread or of the whole process, to the microsecond.</summary>
    private static unsafe double ProcessorTime(int clock)
    {
        long* time = stackalloc long[2];
        return ClockTime(clock, time) == 0 ? time[0] * 1e3 + time[1] / 1e6 : 0;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern unsafe int ClockTime(int clock, long* time);

    /// <summary>The milliseconds that the calling thread has waited for a processor, read without allocating.</summary>
    private double Schedule()
    {
        if (_schedule is null)
            return 0;

        Span<byte> text = stackalloc byte[96];
        int length = RandomAccess.Read(_schedule, text, 0);
        long running = 0, waiting = 0;
        int field = 0;
        foreach (byte character in text[..length])
        {
            if (character == ' ')
                field++;
            else if (character is >= (byte)'0' and <= (byte)'9' && field < 2)
                _ = field == 0 ? running = running * 10 + (character - '0') : waiting = waiting * 10 + (character - '0');
        }

        return waiting / 1e6;
    }
}
