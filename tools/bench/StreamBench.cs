namespace Corvanth.Tools;

/// <summary>The drive of <c>./dev bench game</c> alone, along the ring road of "OpenWord" as its tiles come and go.</summary>
public sealed class StreamBench : Bench
{
    public override string Name => "stream";

    protected override void Run()
    {
        (double ratio, double megabytes) = GameBench.DrawnFramesOnTheRoad();
        Report("stream_ratio", ratio);
        Report("stream_alloc_mb", megabytes);
    }
}
