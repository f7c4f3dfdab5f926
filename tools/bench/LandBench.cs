using System.Diagnostics;

namespace Corvanth.Tools;

/// <summary>How long each world takes to load, and what streaming costs a frame.</summary>
public sealed class LandBench : Bench
{
    private const float DrivingSpeed = 30f;

    public override string Name => "land";

    protected override void Run()
    {
        foreach (string world in (string[])["IsLand", "OpenWord", "City", "Training", "Building"])
        {
            using Playtest game = Playtest.Begin();
            var watch = Stopwatch.StartNew();
            game.Open(world).Step(2);
            Report($"load_{world}_s", watch.Elapsed.TotalSeconds);
            Report($"idle_frame_{world}_ms", Milliseconds(() => game.Step(), calls: 30));
        }

        CrossOpenWorld();
    }

    private static void CrossOpenWorld()
    {
        using Playtest game = Playtest.Start("OpenWord");
        SceneObject player = game.Find("Player");
        player.Position = new Vector3(200f, 60f, 1100f);
        game.Wait(1f);

        double slowest = 0;
        for (float x = 200f; x < 1850f; x += DrivingSpeed * game.FrameSeconds)
        {
            player.Position = new Vector3(x, 60f, 1100f);
            long start = Stopwatch.GetTimestamp();
            game.Step();
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Report("stream_ms_max", slowest);
    }
}
