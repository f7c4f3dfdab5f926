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

    /// <summary>Metres from one point of the drive to the next.</summary>
    private const float WaypointSpacing = 25f;

    private static readonly string[] Worlds = ["IsLand", "OpenWord", "City", "Training", "Building"];

    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The ends of the drive along the ring road of "OpenWord": from the west farm to short of the north town, whose
    /// zombies would stop the car.
    /// </summary>
    private static readonly Vector2 RoadStart = new(420, 850), RoadEnd = new(760, 1560);

    /// <summary>
    /// Starts the game as a player does, in a data folder of its own, and reads from its log when it drew its first frame,
    /// counted from the start of the process, and how much of that went on opening its first scene.
    /// </summary>
    /// <param name="scene">The scene to start in, rather than the first.</param>
    private static (double SinceStart, double Opening) FirstFrame(string? scene = null)
    {
        string folder = Directory.CreateTempSubdirectory("corvanth-").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { GameBuild.Assembly, "--data-dir", folder, "--language", "en" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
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
                if (FirstFrameIn(Path.Combine(folder, "log.txt")) is { } seconds)
                    return seconds;
            }

            throw new InvalidOperationException($"The game drew no frame of {scene ?? "its first scene"} within a minute.");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double, double)? FirstFrameIn(string log)
    {
        if (!File.Exists(log))
            return null;

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Match line = Regex.Match(reader.ReadToEnd(), @"first frame was drawn after (\d+\.\d+) s, (\d+\.\d+) s of them opening");
        return line.Success ? (Seconds(line.Groups[1]), Seconds(line.Groups[2])) : null;

        static double Seconds(Group figure) => double.Parse(figure.Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Seconds from asking for a world to its first frame on screen, in a program that has just started, as a player's has
    /// when the first world is chosen. The loading screen and its fixed waits are left out.
    /// </summary>
    private static double WorldLoadSeconds(string world) => FirstFrame(world).Opening;

    /// <summary>
    /// Milliseconds of the slowest frame, drawing aside, while a car drives the road as tiles come and go, and the megabytes
    /// that the drive allocates on all threads, which decide how likely a collection is to fall in it.
    /// </summary>
    private static (double Slowest, double Megabytes) SlowestFrameOnTheRoad()
    {
        using Playtest game = Playtest.Start("OpenWord");
        Vector2[] road = RoadAhead();
        SceneObject car = ParkedAt(game, road);
        game.Step().Refuel(car, 500).GetInto(car);
        game.Wait(SettlingSeconds);

        FrameWatch watch = Engine.Get<FrameWatch>();
        watch.Restart();
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        foreach (Vector2 waypoint in road[1..])
            game.DriveTo(waypoint, DrivingSpeed);
        return (watch.Slowest, (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (1024.0 * 1024.0));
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
