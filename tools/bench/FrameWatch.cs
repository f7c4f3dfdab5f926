using System.Diagnostics;

namespace Corvanth.Tools;

/// <summary>Times each whole frame, from the start of one to the start of the next, and keeps the slowest.</summary>
public sealed class FrameWatch : EngineSystem
{
    private long _frameStart;

    public override int Order => int.MinValue;

    /// <summary>Milliseconds.</summary>
    public double Slowest { get; private set; }

    /// <summary>Forgets what came before, such as the frames in which a world opened.</summary>
    public void Restart() => (_frameStart, Slowest) = (0, 0);

    protected internal override void BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_frameStart != 0)
            Slowest = Math.Max(Slowest, Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        _frameStart = now;
    }
}
