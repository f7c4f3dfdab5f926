using System.Diagnostics;

namespace Corvanth.Tools;

/// <summary>
/// Each world as its player sees it: drawn in a window at 1280×720 with the settings of a new installation and no cap on
/// the frame rate, at its busiest place for a minute of real time. Each place is played in a process of its own, so that
/// its memory is its own; then each world is started as a player starts it, to time its first frame and when it is ready.
/// </summary>
public sealed partial class WorldBench : Bench
{
    /// <summary>Names the one place that a process of this bench plays, rather than all of them.</summary>
    private const string PlaceVariable = "CORVANTH_BENCH_PLACE";

    /// <summary>A folder for a picture of each place, taken on the stepped clock before it is played, the same each run.</summary>
    private const string PicturesVariable = "CORVANTH_BENCH_PICTURES";

    /// <summary>
    /// Times only the starts, each world so many times over, and gives the median: once as a later start, with the user's
    /// cache, and once as the first start of a new installation.
    /// </summary>
    private const string StartsVariable = "CORVANTH_BENCH_STARTS";

    private const float PlayedSeconds = 60f;

    /// <summary>
    /// Drawn frames before the timing starts, in which the code of the bench's own process is compiled, as the player's is
    /// ahead of time.
    /// </summary>
    private const float WarmingSeconds = 4f;

    public override string Name => "worlds";

    protected override void Run()
    {
        if (Environment.GetEnvironmentVariable(PlaceVariable) is { Length: > 0 } asked)
        {
            PlayOne(Places.Single(known => known.Name == asked));
            return;
        }

        if (int.TryParse(Environment.GetEnvironmentVariable(StartsVariable), out int starts) && starts > 0)
        {
            TimeStarts(starts);
            return;
        }

        var whole = Stopwatch.StartNew();
        foreach (Place place in Places)
            PlayInItsOwnProcess(place);
        foreach (string world in GameBench.Worlds)
        {
            (double firstFrame, double ready) = GameBench.StartAsAPlayer(world);
            Report($"{world}_first_frame_s", firstFrame);
            Report($"{world}_ready_s", ready);
        }

        Report("worlds_bench_minutes", whole.Elapsed.TotalMinutes);
        ReportUptime();
    }

    private static void TimeStarts(int times)
    {
        foreach (string world in GameBench.Worlds)
        {
            foreach (bool newInstallation in (bool[])[false, true])
            {
                // A later start follows one that left its notes.
                if (!newInstallation)
                    GameBench.StartAsAPlayer(world);

                var timed = Enumerable.Range(0, times).Select(_ => GameBench.StartAsAPlayer(world, newInstallation)).ToList();
                string name = newInstallation ? $"{world}_new_installation" : world;
                Report($"{name}_first_frame_s", Median(timed.Select(start => start.FirstFrame)));
                Report($"{name}_ready_s", Median(timed.Select(start => start.Ready)));
            }
        }

        ReportUptime();

        static double Median(IEnumerable<double> figures)
        {
            List<double> sorted = [.. figures.Order()];
            return sorted[sorted.Count / 2];
        }
    }

    private static void PlayInItsOwnProcess(Place place)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            ArgumentList = { typeof(WorldBench).Assembly.Location, "bench", "worlds" },
            Environment = { [PlaceVariable] = place.Name },
            RedirectStandardOutput = true,
        };
        using Process played = Process.Start(start)!;
        for (string? line; (line = played.StandardOutput.ReadLine()) is not null;)
            Console.WriteLine(line);
        played.WaitForExit();
        if (played.ExitCode != 0)
            Console.Error.WriteLine($"error: {place.Name} could not be played to the end");
    }

    private static void PlayOne(Place place)
    {
        using Playtest game = place.Stage();
        if (Environment.GetEnvironmentVariable(PicturesVariable) is { Length: > 0 } folder)
            game.Picture(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{place.Name}.png"));

        game.PlaysAsSeen = true;
        Play(game, place.Warm ?? place.Frame, WarmingSeconds);
        place.Begin?.Invoke(game);

        FrameWatch watch = Engine.Get<FrameWatch>();
        watch.Restart();
        using CollectionLog? collections = Environment.GetEnvironmentVariable("CORVANTH_BENCH_COLLECTIONS") is null ? null : new();
        using AllocationTally? tally = Environment.GetEnvironmentVariable("CORVANTH_BENCH_ALLOCATIONS") is null ? null : new();
        using SpikeLog? spikes = Environment.GetEnvironmentVariable("CORVANTH_BENCH_SPIKES") is null
            ? null
            : new(game.Window.Renderer.Tally, watch);
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        Play(game, place.Frame, PlayedSeconds);
        foreach ((string type, long bytes) in tally?.Largest(15) ?? [])
            Console.WriteLine($"allocated {bytes / 1024} KB of {type}");
        foreach (string line in spikes?.Lines(0.015) ?? [])
            Console.WriteLine($"frame {line}");
        spikes?.Dispose();
        foreach (string line in collections?.Lines ?? [])
            Console.WriteLine($"collected {line}");
        double kilobytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1024.0;
        int frames = watch.Count;

        Report($"{place.Name}_drawn_ms_p50", watch.Percentile(0.5));
        Report($"{place.Name}_drawn_ms_p99", watch.Percentile(0.99));
        Report($"{place.Name}_drawn_ms_max", watch.Slowest);
        Report($"{place.Name}_alloc_kb_per_frame", kilobytes / Math.Max(frames, 1));
        Report($"{place.Name}_gc_pause_ms_max", Max(watch.Pauses));
        Report($"{place.Name}_memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        Report($"{place.Name}_frames", frames);
        ReportTally(game, place.Name);
        ReportPasses(game, place);
    }

    /// <summary>
    /// After the minute, the milliseconds of each pass of a drawn frame, with the driver made to finish each in turn, and
    /// the processor time of a frame on the thread that plays and draws it, on the driver's own thread where it has one,
    /// and on all the others, which with no graphics card are mostly the driver's workers filling in pixels. A busy machine
    /// moves the processor times far less than the frame.
    /// </summary>
    private static void ReportPasses(Playtest game, Place place)
    {
        const int frames = 30;
        Desktop.DrawTally tally = game.Window.Renderer.Tally;
        FrameWatch watch = Engine.Get<FrameWatch>();
        tally.Timing = true;
        tally.ThreadClock = ThreadClock.Milliseconds;
        tally.DriverClock = ThreadClock.DriverMilliseconds;
        watch.Restart();
        while (watch.Count < frames)
            place.Frame(game, PlayedSeconds);
        foreach ((string pass, double milliseconds) in tally.PassTimes.OrderByDescending(pass => pass.Value))
            Report($"{place.Name}_pass_ms.{pass}", milliseconds / watch.Count);
        foreach ((string pass, double milliseconds) in tally.PassThreadTimes.OrderByDescending(pass => pass.Value))
            Report($"{place.Name}_pass_main_thread_ms.{pass}", milliseconds / watch.Count);
        foreach ((string pass, double milliseconds) in tally.PassDriverTimes.OrderByDescending(pass => pass.Value))
            Report($"{place.Name}_pass_driver_thread_ms.{pass}", milliseconds / watch.Count);
        tally.Timing = false;
        tally.ThreadClock = null;
        tally.DriverClock = null;

        if (ThreadClock.Milliseconds() is not { } mainBefore)
            return;
        TimeSpan processBefore = Process.GetCurrentProcess().TotalProcessorTime;
        double? driverBefore = ThreadClock.DriverMilliseconds();
        watch.Restart();
        while (watch.Count < frames)
            place.Frame(game, PlayedSeconds);
        double main = ThreadClock.Milliseconds()!.Value - mainBefore;
        double driver = ThreadClock.DriverMilliseconds() - driverBefore ?? 0;
        double process = (Process.GetCurrentProcess().TotalProcessorTime - processBefore).TotalMilliseconds;
        Report($"{place.Name}_main_thread_ms", main / watch.Count);
        if (driverBefore is not null)
            Report($"{place.Name}_driver_thread_ms", driver / watch.Count);
        Report($"{place.Name}_other_threads_ms", (process - main - driver) / watch.Count);
    }

    /// <summary>Plays the place's own way for that many seconds of real time.</summary>
    private static void Play(Playtest game, Action<Playtest, float> frame, float seconds)
    {
        for (var played = Stopwatch.StartNew(); played.Elapsed.TotalSeconds < seconds;)
            frame(game, (float)played.Elapsed.TotalSeconds);
    }

    /// <summary>What the last frame drew: counts that a busy machine leaves as they are.</summary>
    private static void ReportTally(Playtest game, string name)
    {
        Desktop.DrawTally tally = game.Window.Renderer.Tally;
        Report($"{name}_triangles", tally.Triangles);
        Report($"{name}_draws", tally.Draws);
    }

    private static double Max(ReadOnlySpan<double> figures)
    {
        double most = 0;
        foreach (double figure in figures)
            most = Math.Max(most, figure);
        return most;
    }

    /// <summary>How busy the machine was, which every timing above depends on.</summary>
    private static void ReportUptime()
    {
        try
        {
            using Process uptime = Process.Start(new ProcessStartInfo("uptime") { RedirectStandardOutput = true })!;
            Console.WriteLine($"uptime: {uptime.StandardOutput.ReadToEnd().Trim()}");
            uptime.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.WriteLine("uptime: not known on this system");
        }
    }
}
