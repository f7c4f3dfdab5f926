using System.Diagnostics;
using Corvanth.Building;

namespace Corvanth.Tools;

/// <summary>
/// The island at its busiest: a horde, a large wired base, a car going round and a rifle firing. Then how long a player
/// waits for the game, for a world and for the road ahead.
/// </summary>
public sealed partial class GameBench : Bench
{
    private const int Zombies = 50, Pieces = 1000, Devices = 100, Frames = 600, GrowthRuns = 2;
    private const int DevicesToAGenerator = 10, PiecesToASquare = 4;
    private const float Square = 3f;

    /// <summary>Names the one growth figure that a run of this bench measures, rather than all of its figures.</summary>
    private const string GrowthVariable = "CORVANTH_BENCH_GROWTH";

    /// <summary>The village green, facing the meadow on which the base stands.</summary>
    internal static readonly Vector3 Stand = new(380f, 22.6f, 340f);

    private static readonly Vector3 BaseCorner = Stand + new Vector3(-24f, 0f, 50f);

    public override string Name => "game";

    protected override void Run()
    {
        if (Environment.GetEnvironmentVariable(GrowthVariable) is { Length: > 0 } asked)
        {
            ReportGrowth(asked);
            return;
        }

        Report("first_frame_s", FirstFrame().SinceStart);

        // A run that is thrown away, in which the code is compiled in full.
        MeanFrame(Zombies, Pieces);

        double usual;
        using (Playtest game = Stage(Zombies, Pieces))
        {
            double[] frames = Time(game);
            Report("sim_ms_mean", usual = frames.Average());
            Report("sim_ms_p99", frames.Order().ElementAt(Frames * 99 / 100));
            Report("alloc_bytes_per_frame", BytesAllocated(() => Play(game).Step(), Frames));
            Report("software_fps", 1000 / Milliseconds(() => Play(game).Window.Frame(game.FrameSeconds), calls: 60));
            Report("triangles", game.Window.Renderer.Tally.Triangles);
            Report("draws", game.Window.Renderer.Tally.Draws);
            ReportProcessorTime(game);
            ReportPasses(game);
            Report("memory_mb", Environment.WorkingSet / (1024.0 * 1024.0));
        }

        Report("growth_4x_agents", Growth(4 * Zombies, Pieces));
        Report("growth_4x_pieces", Growth(Zombies, 4 * Pieces));
        Report("world_load_s", Worlds.Max(WorldLoadSeconds));
        (double ratio, double megabytes) = DrawnFramesOnTheRoad();
        Report("stream_ratio", ratio);
        Report("stream_alloc_mb", megabytes);
    }

    private static void ReportGrowth(string figure)
    {
        if (figure == "growth_4x_agents")
            Report(figure, Growth(4 * Zombies, Pieces));
        else if (figure == "growth_4x_pieces")
            Report(figure, Growth(Zombies, 4 * Pieces));
        else
            Console.Error.WriteLine($"error: {Spelling.Unknown("growth figure", figure, ["growth_4x_agents", "growth_4x_pieces"])}");
    }

    /// <summary>The scene of this bench, ready to be played.</summary>
    internal static Playtest Busiest() => Stage(Zombies, Pieces);

    /// <summary>
    /// A drawn frame's cost with more zombies or pieces over its cost with the usual number, each played
    /// <see cref="GrowthRuns"/> times in turn and each one's cheapest run kept. The seed makes every run of a size the
    /// same frames, so they differ only by what else the machine does, which can only add time.
    /// </summary>
    private static double Growth(int zombies, int pieces)
    {
        (double usual, double grown) = (double.MaxValue, double.MaxValue);
        for (int run = 0; run < GrowthRuns; run++)
        {
            usual = Math.Min(usual, DrawnFrame(Zombies, Pieces));
            grown = Math.Min(grown, DrawnFrame(zombies, pieces));
        }

        return grown / usual;
    }

    /// <summary>The median milliseconds of a drawn frame, once the horde has closed in.</summary>
    private static double DrawnFrame(int zombies, int pieces)
    {
        using Playtest game = Stage(zombies, pieces);
        for (int i = 0; i < Frames / 2; i++)
            Play(game).Window.Frame(game.FrameSeconds);
        return Milliseconds(() => Play(game).Window.Frame(game.FrameSeconds), calls: Frames / 4);
    }

    /// <summary>
    /// The processor time of a drawn frame: on the thread that plays and draws it, and on all the others, which with no
    /// graphics card are mostly the driver's workers filling in pixels.
    /// </summary>
    private static void ReportProcessorTime(Playtest game)
    {
        const int frames = 60;
        if (ThreadClock.Milliseconds() is not { } mainBefore)
            return;

        TimeSpan processBefore = Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < frames; i++)
            Play(game).Window.Frame(game.FrameSeconds);

        double main = ThreadClock.Milliseconds()!.Value - mainBefore;
        double process = (Process.GetCurrentProcess().TotalProcessorTime - processBefore).TotalMilliseconds;
        Report("software_main_ms", main / frames);
        Report("software_others_ms", (process - main) / frames);
    }

    /// <summary>The milliseconds of a drawn frame, split by pass, with the driver made to finish each in turn.</summary>
    private static void ReportPasses(Playtest game)
    {
        const int frames = 30;
        Desktop.DrawTally tally = game.Window.Renderer.Tally;
        tally.Timing = true;
        for (int i = 0; i < frames; i++)
            Play(game).Window.Frame(game.FrameSeconds);

        foreach ((string pass, double milliseconds) in tally.PassTimes.OrderByDescending(pass => pass.Value))
            Report($"software_ms.{pass}", milliseconds / frames);
        tally.Timing = false;
    }

    private static double MeanFrame(int zombies, int pieces)
    {
        using Playtest game = Stage(zombies, pieces);
        return Time(game).Average();
    }

    private static double[] Time(Playtest game)
    {
        // The first half lets the horde close in.
        var frames = new double[2 * Frames];
        for (int i = 0; i < frames.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Play(game).Step();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return frames[Frames..];
    }

    /// <summary>
    /// Opens a world with its first frame drawn in the window, as a player's is, so that what the first sight of it makes
    /// is settled among the old with the rest of the opening; the frames after it run on the stepped clock.
    /// </summary>
    internal static Playtest OpenAsSeen(string world)
    {
        Playtest game = Playtest.Begin();
        game.PlaysAsSeen = true;
        game.Open(world);
        game.PlaysAsSeen = false;
        return game;
    }

    /// <summary>Keeps the player alive and the magazine full.</summary>
    internal static Playtest Play(Playtest game)
    {
        game.Player.Health.Set(100f);
        if (game.Player.EquippedItem.Get()?.GetPropertyValue("Current Ammo") is { Int.Current: < 5 } rounds)
            rounds.SetInt(30);
        return game;
    }

    private static Playtest Stage(int zombies, int pieces)
    {
        Playtest game = OpenAsSeen("IsLand").Teleport(Stand).Wait(1f);
        RaiseBase(pieces);
        WireDevices(game);
        StartCar(game);
        for (int i = 0; i < zombies; i++)
        {
            Vector3 place = OnLand(Stand + Quaternion.Euler(0f, i * 137.5f, 0f) * Vector3.Forward * Dice.Range(8f, 30f));
            var zombie = game.Spawn("Drifter Walker", place).Require<TrevaskAI>();
            zombie.After(0.1f, () => zombie.SetTarget(game.Player.Object));
        }

        // A player's base and the horde at it come back from the save under the loading cover, which settles what the
        // restore made among the old as it lifts; here they are raised after the opening, so they are settled here.
        Scenes.Settle();

        // Over their heads, so that the horde stays whole.
        game.WieldLoaded("Rifle");
        return game.Face(0f, -12f).Hold("Fire");
    }

    internal static Vector3 OnLand(Vector3 place) => place with { Y = Land.Current!.HeightAt(place.XZ) };

    private static void RaiseBase(int pieces)
    {
        int squares = pieces / PiecesToASquare, across = (int)MathF.Ceiling(MathF.Sqrt(squares));
        for (int id = 1; id <= squares; id++)
        {
            Vector3 place = OnLand(BaseCorner + new Vector3(id % across, 0f, id / across) * Square);
            Raise("Foundation", Vector3.Zero, 0f);
            Raise("Wall", new Vector3(0f, 0.8f, -Square / 2f), 0f);
            Raise("Door Frame", new Vector3(-Square / 2f, 0.8f, 0f), 90f);
            Raise("Floor", new Vector3(0f, 3.8f, 0f), 0f);

            void Raise(string piece, Vector3 offset, float yaw) => _ = BuildingPiece.Raise(
                piece, place + offset, Quaternion.Euler(0f, yaw, 0f), BuildingHolder.OfScene.Object, id, 0, ET.MaterialType.Wood)
                ?? throw new PlaytestException($"There is no piece called {piece}.");
        }
    }

    private static void WireDevices(Playtest game)
    {
        Point? supply = null;
        for (int i = 0; i < Devices; i++)
        {
            (int row, int link) = Math.DivRem(i, DevicesToAGenerator);
            Vector3 place = OnLand(BaseCorner + new Vector3(link * 2f, 0f, -4f - row));
            SceneObject device = game.Spawn(link == 0 ? "Large Generator" : "Floodlight", place);
            game.Step();
            if (link == 0)
            {
                game.Refuel(device, 500);
                device.GetInChildren<Fuel>()!.fuelOpen.Set(true);
            }
            else
            {
                supply!.LinkTo(device.Find("Power In")!.Require<Point>());
            }

            supply = device.Find("Power Out")!.Require<Point>();
        }
    }

    private static void StartCar(Playtest game)
    {
        SceneObject car = game.Spawn("Medium", OnLand(Stand + Vector3.Back * 40f));
        game.Step().Refuel(car, 500);
        var controller = car.Require<VehicleController>();
        (controller.Enabled, controller.input.autoSetInput) = (true, false);
        (controller.input.states.throttle, controller.input.states.steering) = (0.3f, 1f);
    }
}
