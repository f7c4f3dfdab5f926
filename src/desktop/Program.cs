/*
 * Parses the command line and runs the game, returning 0 after play, 1 when the start or the
 * content is refused and 2 for bad usage. A worker reads the content while GameWindow opens on the
 * main thread; the whileHidden callback joins the two and starts the engine before the window is
 * shown.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Corvanth;
using Corvanth.Desktop;

const int Failure = 1;
const int BadUsage = 2;

var options = new LaunchOptions();
options.Command.SetAction(Play);

ParseResult parsed = options.Command.Parse(args);
return parsed.Errors is [ParseError first, ..] ? Refuse($"{first.Message} (see --help)", BadUsage) : parsed.Invoke();

int Play(ParseResult given)
{
    // On Linux this changes the process environment, so it comes before Task.Run starts a worker.
    DriverThread.Ask();
    Log.Verbose = given.GetValue(options.Verbose);
    Log.Written += ShowIfSerious;
    try
    {
        StartupCompilation.Begin(given.GetValue(options.Scene) ?? "first");
        RoomyOpening.Widen();
        GpuMesh.WorkOutAhead();
        // The content is read, and the first scene planned, on a worker while the window and its driver open on this thread.
        Task<ContentLibrary> reading = Task.Run(() =>
        {
            ContentLibrary content = Game.OpenContent();
            Scenes.PlanAhead(content, given.GetValue(options.Scene));
            return content;
        });
        SceneFile? first = null;
        using var window = new GameWindow(whileHidden: () =>
        {
            // GetResult rethrows the worker's own exception, not an AggregateException, so a
            // ContentException still reaches the catch below.
            Game.Start(options.ToEngineOptions(given, reading.GetAwaiter().GetResult()));
            first = Content.Get<SceneFile>(given.GetValue(options.Scene) ?? Scenes.NameOf(0));
        });
        window.Play(first!.Name);
        return 0;
    }
    catch (Exception error) when (error is StartException or ContentException)
    {
        return Refuse(error.Message, Failure);
    }
    finally
    {
        // Leaving the try block has already disposed the window, whose Dispose looks up Scenery in
        // the engine.
        Engine.Stop();
    }
}

static void ShowIfSerious(LogLevel level, string line)
{
    if (level >= LogLevel.Warning)
        Console.Error.WriteLine($"{(level == LogLevel.Error ? "error" : "warning")}: {line}");
}

static int Refuse(string reason, int exitCode)
{
    Console.Error.WriteLine($"error: {reason}");
    return exitCode;
}
