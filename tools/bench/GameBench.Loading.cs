using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvanth.Tools;

// How long a player waits: for the first picture, for a world, and for the land ahead while driving.
public sealed partial class GameBench
{
    /// <summary>Metres a second.</summary>
    private const float DrivingSpeed = 20f;

    /// <summary>Seconds in which the land round the car comes in, after the player has been put down beside it.</summary>
    private const float SettlingSeconds = 5f;

    /// <summary>Seconds of drawn frames standing still, first to warm up, then timed.</summary>
    private const float StandingSeconds = 3f;

    /// <summary>Metres from one point of the drive to the next.</summary>
    private const float WaypointSpacing = 25f;

    internal static readonly string[] Worlds = ["IsLand", "OpenWord", "City", "Training", "Building"];

    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The ends of the drive along the ring road of "OpenWord": from the west farm to short of the north town, whose
    /// zombies would stop the car.
    /// </summary>
    private static readonly Vector2 RoadStart = new(420, 850), RoadEnd = new(760, 1560);

    /// <summary>The worlds that restore a save as they open, and so tell in the log when they are ready.</summary>
    private static readonly string[] SavedWorlds = ["IsLand", "OpenWord", "Training", "Building"];

    /// <summary>
    /// Seconds from the start of a new process with <c>--scene</c> to its first frame of the world, and to the player being
    /// able to move there with the restore done, the waits that the world sets itself left out. A world that restores
    /// nothing is ready with its first frame.
    /// </summary>
    /// <param name="newInstallation">
    /// Starts it as on a machine where it never ran: with a cache folder of its own, empty, so that neither the runtime's
    /// notes of what the last start compiled nor the driver's compiled shaders are there to help.
    /// </param>
    internal static (double FirstFrame, double Ready) StartAsAPlayer(string world, bool newInstallation = false)
    {
        Launched launched = Launch(world, waitsForReady: SavedWorlds.Contains(world), newInstallation);
        return (launched.SinceStart, launched.Ready ?? launched.SinceStart);
    }

    /// <summary>What the log of a new process told.</summary>
    /// <param name="SinceStart">Seconds from the start of the process to its first frame.</param>
    /// <param name="Opening">How much of that went on opening its first scene.</param>
    /// <param name="Ready">Seconds to the world being ready, its own waits left out, if that was waited for.</param>
    private sealed record Launched(double SinceStart, double Opening, double? Ready);

    private static (double SinceStart, double Opening) FirstFrame(string? scene = null) =>
        Launch(scene, waitsForReady: false) is var launched ? (launched.SinceStart, launched.Opening) : default;

    /// <summary>
    /// Starts the game as a player does, in a data folder of its own, and reads from its log when it drew its first frame,
    /// counted from the start of the process, and how much of that went on opening its first scene.
    /// </summary>
    /// <param name="scene">The scene to start in, rather than the first.</param>
    private static Launched Launch(string? scene, bool waitsForReady, bool newInstallation = false)
    {
        string folder = Directory.CreateTempSubdirectory("corvanth-").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { GameBuild.Assembly, "--data-dir", Path.Combine(folder, "data"), "--language", "en" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (newInstallation)
            start.Environment["XDG_CACHE_HOME"] = Directory.CreateDirectory(Path.Combine(folder, "cache")).FullName;
        if (scene is not null)
        {
            start.ArgumentList.Add("--scene");
            start.ArgumentList.Add(scene);
        }

        using Process game = Process.Start(start)!;
        try
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed < LongestStart && !game.HasExited; Thread.Sleep(50))
            {
                if (Read(Path.Combine(folder, "data", "log.txt")) is { } launched && (!waitsForReady || launched.Ready is not null))
                    return launched;
            }

            throw new InvalidOperationException(
                $"The game drew no frame of {scene ?? "its first scene"}{(waitsForReady ? ", or was not ready," : "")} within a minute.");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Launched? Read(string log)
    {
        if (!File.Exists(log))
            return null;

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        string written = reader.ReadToEnd();
        Match first = Regex.Match(written, @"first frame was drawn after (\d+\.\d+) s, (\d+\.\d+) s of them opening");
        Match ready = Regex.Match(written, @"world was ready after (\d+\.\d+) s, (\d+\.\d+) s of them its own waits");
        return first.Success
            ? new Launched(Seconds(first.Groups[1]), Seconds(first.Groups[2]),
                ready.Success ? Seconds(ready.Groups[1]) - Seconds(ready.Groups[2]) : null)
            : null;

        static double Seconds(Group figure) => double.Parse(figure.Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Seconds from asking for a world to its first frame on screen, in a program that has just started, as a player's has
    /// when the first world is chosen. The loading screen and its fixed waits are left out.
    /// </summary>
    private static double WorldLoadSeconds(string world) => FirstFrame(world).Opening;

    /// <summary>
    /// The slowest drawn frame while a car drives the road as tiles come and go, over the median drawn frame standing
    /// still beside it, and the megabytes that the drive allocates on all threads, which decide how likely a collection is
    /// to fall in it.
    /// </summary>
    internal static (double Ratio, double Megabytes) DrawnFramesOnTheRoad()
    {
        using Playtest game = ReadyToDrive();
        game.PlaysAsSeen = true;
        FrameWatch watch = Engine.Get<FrameWatch>();
        game.Wait(StandingSeconds);
        watch.Restart();
        game.Wait(StandingSeconds);
        double standing = watch.Percentile(0.5);

        watch.Restart();
        using AllocationTally? tally = Environment.GetEnvironmentVariable("CORVANTH_BENCH_ALLOCATIONS") is null ? null : new();
        using SpikeLog? spikes = Environment.GetEnvironmentVariable("CORVANTH_BENCH_SPIKES") is null
            ? null
            : new(game.Window.Renderer.Tally, watch);
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        Drive(game);
        double megabytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (1024.0 * 1024.0);
        foreach ((string type, long bytes) in tally?.Largest(15) ?? [])
            Console.WriteLine($"allocated {bytes / 1024} KB of {type}");
        foreach (string line in spikes?.Lines(0.01) ?? [])
            Console.WriteLine($"frame {line}");
        return (watch.Slowest / standing, megabytes);
    }

    /// <summary>The player in a car at the start of the drive, with the land round it come in.</summary>
    internal static Playtest ReadyToDrive()
    {
        Playtest game = OpenAsSeen("OpenWord");
        SceneObject car = ParkedAt(game, RoadAhead());
        game.Step().Refuel(car, 500).GetInto(car);
        return game.Wait(SettlingSeconds);
    }

    /// <summary>Drives from the start of the road to its end.</summary>
    internal static void Drive(Playtest game)
    {
        foreach (Vector2 waypoint in RoadAhead()[1..])
            game.DriveTo(waypoint, DrivingSpeed);
    }

    /// <summary>Points along the middle of the ring road, from one end of the drive to the other.</summary>
    private static Vector2[] RoadAhead()
    {
        Road ring = Land.Current!.roads[0];
        Vector2[] line = Plan.Smooth(ring.points, ring.closed, WaypointSpacing);
        return line[NearestTo(RoadStart)..(NearestTo(RoadEnd) + 1)];

        int NearestTo(Vector2 place) =>
            Array.IndexOf(line, line.MinBy(point => Vector2.DistanceSquared(point, place)));
    }

    /// <summary>A car on the road's first point, facing the second, with the player beside it.</summary>
    private static SceneObject ParkedAt(Playtest game, Vector2[] road)
    {
        Vector3 start = OnLand(new Vector3(road[0].X, 0f, road[0].Y)) + Vector3.Up * 0.2f;
        Vector2 heading = road[1] - road[0];
        float yaw = MathF.Atan2(heading.X, heading.Y) * Maths.RadiansToDegrees;
        return game.Teleport(start + Vector3.Left * 3f).Wait(1f).Spawn("Medium", start, yaw);
    }
}
