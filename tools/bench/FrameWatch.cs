using System.Diagnostics;

namespace Corvanth.Tools;

/// <summary>
/// Times each whole frame, from the start of one to the start of the next, and notes how long the collector held every
/// thread still within it.
/// </summary>
public sealed class FrameWatch : EngineSystem
{
    /// <summary>Enough for ten minutes at 60 frames a second; what comes after is not kept.</summary>
    private const int MostFrames = 36_000;

    private readonly double[] _times = new double[MostFrames];
    private readonly double[] _pauses = new double[MostFrames];
    private long _frameStart;
    private TimeSpan _pausedBefore;

    public override int Order => int.MinValue;

    /// <summary>Frames timed since the last <see cref="Restart"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Milliseconds.</summary>
    public double Slowest { get; private set; }

    /// <summary>The milliseconds of each frame timed, in order.</summary>
    public ReadOnlySpan<double> Times => _times.AsSpan(0, Math.Min(Count, MostFrames));

    /// <summary>The milliseconds for which collections stopped each frame timed.</summary>
    public ReadOnlySpan<double> Pauses => _pauses.AsSpan(0, Math.Min(Count, MostFrames));

    /// <summary>Forgets what came before, such as the frames in which a world opened.</summary>
    public void Restart() => (_frameStart, Slowest, Count) = (0, 0, 0);

    /// <summary>The frame time below which that share of the frames came, such as 0.99.</summary>
    public double Percentile(double share)
    {
        double[] sorted = Times.ToArray();
        Array.Sort(sorted);
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    protected internal override void BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        TimeSpan paused = GC.GetTotalPauseDuration();
        if (_frameStart != 0)
        {
            double milliseconds = Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
            Slowest = Math.Max(Slowest, milliseconds);
            if (Count < MostFrames)
                (_times[Count], _pauses[Count]) = (milliseconds, (paused - _pausedBefore).TotalMilliseconds);
            Count++;
        }

        (_frameStart, _pausedBefore) = (now, paused);
    }
}
