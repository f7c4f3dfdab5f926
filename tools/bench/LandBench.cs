/*
 * Opens each world in a fresh game and reports its loading time, its idle frame and its heaviest
 * views. Then it moves the player across "OpenWord" at a steady speed and reports the slowest
 * single frame on the way.
 */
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
            // The clock starts once the game has begun, so it covers only opening the world and
            // its first two steps.
            var watch = Stopwatch.StartNew();
            game.Open(world).Step(2);
            Report($"load_{world}_s", watch.Elapsed.TotalSeconds);
            Report($"idle_frame_{world}_ms", Milliseconds(() => game.Step(), calls: 30));
            ReportHeaviestView(game, world);
        }

        CrossOpenWorld();
    }

    /// <summary>
    /// Each view is planned from its own camera after a wait. The two maxima are kept apart, so
    /// they may come from different viewpoints, and a world with no fitting viewpoint reports 0 for
    /// both.
    /// </summary>
    private static void ReportHeaviestView(Playtest game, string world)
    {
        (int triangles, int draws) = (0, 0);
        foreach (Viewpoint view in Scene.FindAll<Viewpoint>().Where(view => view.orthographicSize == 0f))
        {
            Camera camera = view.Visit();
            game.Wait(0.6f);
            var plan = new ViewPlan();
            plan.Prepare(camera, camera.Lens);
            (triangles, draws) = (Math.Max(triangles, plan.Triangles), Math.Max(draws, plan.Draws));
        }

        Report($"triangles_max_{world}", triangles);
        Report($"draws_max_{world}", draws);
    }

    private static void CrossOpenWorld()
    {
        using Playtest game = Playtest.Start("OpenWord");
        SceneObject player = game.Find("Player");
        player.Position = new Vector3(200f, 60f, 1100f);
        game.Wait(1f);

        double slowest = 0;
        // The 1,650 units at 30 a second make 55 seconds of game time, whatever the frame length.
        // The position is set outright before each timed step, which undoes any fall or push from
        // the last one.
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
