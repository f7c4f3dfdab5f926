using System.Reflection;
using Corvanth.Desktop;

namespace Corvanth.Playtesting;

/// <summary>
/// A run of the real game on a stepped clock, played with what a player has. An error in the log fails the test at the end
/// of that frame, unless it was expected. Each subject adds its own verbs in a partial file.
/// </summary>
public sealed partial class Playtest : IDisposable
{
    private static readonly Lazy<ContentLibrary> Shipped = new(() =>
    {
        GpuMesh.WorkOutAhead();
        return Game.OpenContent(Assembly.GetEntryAssembly()!);
    });

    private readonly List<string> _lines = [];
    private readonly List<string> _errors = [];
    private readonly List<string> _expectedErrors = [];
    private readonly string _ownFolder;

    private Playtest(ContentLibrary content, Func<EngineOptions, EngineOptions>? adjust, bool forgiveUnreadFiles = false)
    {
        if (forgiveUnreadFiles)
            _expectedErrors.AddRange(content.Problems);
        _ownFolder = Directory.CreateTempSubdirectory("corvanth-").FullName;
        var options = new EngineOptions { Content = content, DataDirectory = _ownFolder, Seed = 1, Language = "en" };
        Log.Written += Record;
        Launch(adjust?.Invoke(options) ?? options);
    }

    /// <summary>The real time that each frame takes.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<string> LogLines => _lines;

    /// <summary>Opens a shipped scene and runs its first frame.</summary>
    public static Playtest Start(string scene, Func<EngineOptions, EngineOptions>? adjust = null) =>
        Begin("", adjust).Open(scene);

    /// <summary>
    /// Plays a scene written in the test, as the <c>children</c> of a scene are. More content may come with it.
    /// </summary>
    public static Playtest Stage(string children = "", string content = "", Func<EngineOptions, EngineOptions>? adjust = null)
    {
        string indented = "    " + children.ReplaceLineEndings("\n    ");
        return Begin($"{content}\n---\nkind: Scene\nStage:\n  children:\n{indented}", adjust).Open("Stage");
    }

    /// <summary>Starts a run with no scene open yet, so that a test can prepare preferences, saves or services first.</summary>
    public static Playtest Begin(string content = "", Func<EngineOptions, EngineOptions>? adjust = null) =>
        new(content.Length == 0 ? Shipped.Value : Shipped.Value.With(content), adjust);

    /// <summary>
    /// For the content check, which reports the files that could not be read and the names given twice itself, and so
    /// lets them pass when they are logged.
    /// </summary>
    public static Playtest BeginChecking(string content = "") =>
        new(content.Length == 0 ? Shipped.Value : Shipped.Value.With(content), null, forgiveUnreadFiles: true);

    /// <summary>Opens a scene at once and runs its first frame.</summary>
    public Playtest Open(string scene)
    {
        try
        {
            Scenes.OpenNow(scene);
            return Step();
        }
        catch
        {
            // No test holds this run yet, so nobody else would end it.
            End();
            throw;
        }
    }

    /// <summary>Quits and starts the program again with the same data folder. No scene is open afterwards.</summary>
    public Playtest Relaunch(Func<EngineOptions, EngineOptions>? adjust = null)
    {
        EngineOptions options = Engine.Options with { Language = null };
        Launch(adjust?.Invoke(options) ?? options);
        return this;
    }

    public Playtest Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame();
            ThrowOnErrors();
            DismissBanner();
        }

        return this;
    }

    /// <summary>Runs that many seconds' worth of frames, of real time while it <see cref="PlaysAsSeen"/>.</summary>
    public Playtest Wait(float seconds)
    {
        if (!PlaysAsSeen)
            return Step(Maths.CeilToInt(seconds / FrameSeconds - 0.001f));

        for (float end = Clock.RealTime + seconds; Clock.RealTime < end;)
            Step();
        return this;
    }

    /// <summary>
    /// Runs frames until the test holds, and fails if it doesn't in time: in the game's time while it
    /// <see cref="PlaysAsSeen"/>, which a slow frame advances less than it took.
    /// </summary>
    public Playtest WaitUntil(
        Func<bool> test,
        float atMostSeconds = 10f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(test))] string what = "")
    {
        for (float waited = 0f; !test(); waited += PlaysAsSeen ? Clock.RealDelta : FrameSeconds)
        {
            if (waited > atMostSeconds)
                throw new PlaytestException($"Still not true after {atMostSeconds} s: {what}");
            Step();
        }

        return this;
    }

    /// <summary>An object by name or path. An active one is preferred.</summary>
    public SceneObject Find(string nameOrPath) => Scene.FindByName(nameOrPath)
        ?? Scene.FindByName(nameOrPath, includeInactive: true)
        ?? throw new PlaytestException(
            Spelling.Unknown("object", nameOrPath, Scene.Roots.SelectMany(root => root.Tree()).Select(found => found.Name)));

    public T Find<T>(string nameOrPath) where T : class => Find(nameOrPath).Require<T>();

    /// <summary>The scene's first component of a type. An active one is preferred.</summary>
    public T Find<T>() where T : class =>
        Scene.Find<T>() ?? Scene.Find<T>(includeInactive: true)
            ?? throw new PlaytestException($"The scene has no {typeof(T).Name}.");

    public SceneObject Spawn(string template, Vector3 position, float yaw = 0f) =>
        Content.Get<Template>(template).Create(position, Quaternion.Euler(0f, yaw, 0f));

    /// <summary>Errors that contain this text are allowed from now on, and at least one must come.</summary>
    public Playtest ExpectError(string text)
    {
        _expectedErrors.Add(text);
        return this;
    }

    public void Dispose()
    {
        End();
        ThrowOnErrors();
        if (_expectedErrors.Find(text => !_lines.Exists(line => line.Contains(text))) is { } missing)
            throw new PlaytestException($"No error was logged with the text: {missing}");
    }

    private void Launch(EngineOptions options)
    {
        Game.Start(options);
        Scenes.Opened.Add(SkipRestore);
    }

    private void End()
    {
        Engine.Stop();
        Log.Written -= Record;
        if (Directory.Exists(_ownFolder))
            Directory.Delete(_ownFolder, recursive: true);
    }

    private void Record(LogLevel level, string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
            if (level == LogLevel.Error && !_expectedErrors.Exists(line.Contains))
                _errors.Add(line);
        }
    }

    private void ThrowOnErrors()
    {
        if (_errors.Count == 0)
            return;

        string all = string.Join('\n', _errors.Distinct().Take(10));
        _errors.Clear();
        throw new PlaytestException(all);
    }
}
