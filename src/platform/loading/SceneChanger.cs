using System.Diagnostics;

namespace Corvanth.Platform;

/// <summary>Holds the open scene and the one on its way.</summary>
internal sealed class SceneChanger
{
    private SceneLoad? _next;
    private bool _inBackground;
    private bool _isFirstFrame, _isOpeningToAge;
    private readonly List<Action> _beforeAging = [];

    public SceneFile? Current { get; private set; }
    public EventList Opened { get; } = new();
    public bool IsClosing { get; private set; }
    public bool IsLoading => _next is not null;

    public SceneLoad Request(SceneFile file, bool inBackground)
    {
        _inBackground = inBackground;
        return _next = new SceneLoad(file);
    }

    /// <summary>
    /// Calls it just before what the opening made is moved among the old, once the first frame is on screen; or at once,
    /// if that has happened.
    /// </summary>
    public void BeforeAging(Action make)
    {
        if (_isFirstFrame || _isOpeningToAge)
            _beforeAging.Add(make);
        else
            make();
    }

    /// <summary>At the start of a frame, before anything else in it.</summary>
    public void Begin()
    {
        if (_isOpeningToAge)
            LetOpeningAge();
    }

    /// <summary>At the end of a frame. A broken scene is reported and the open one stays.</summary>
    public void Advance()
    {
        (_isOpeningToAge, _isFirstFrame) = (_isFirstFrame, false);
        if (_next is not { } load)
            return;

        try
        {
            if (_inBackground && !load.IsBuilt)
                load.BuildSome();
            else if (load.AllowActivation)
                Open(load);
        }
        catch (ContentException error)
        {
            _next = null;
            Log.Error(error.Message);
        }
    }

    public void Open(SceneLoad load)
    {
        RoomyOpening.Widen();
        long start = Stopwatch.GetTimestamp();
        IReadOnlyList<SceneObject> roots = load.Finish();
        TimeSpan built = Stopwatch.GetElapsedTime(start);
        _next = null;
        bool hadScene = Current is not null;
        Close(keepSurvivors: true);
        TimeSpan collected = hadScene ? GiveBackClosedScene() : TimeSpan.Zero;

        Current = load.File;
        Clock.BeginScene();
        SceneObject.EnterAll(roots);
        TimeSpan created = Stopwatch.GetElapsedTime(start) - built - collected;
        Log.Debug($"{load.File.Name} was read and built in {built.TotalSeconds:0.00} s, created in {created.TotalSeconds:0.00} s.");
        load.IsDone = true;
        _isFirstFrame = true;
        Opened.Raise();
    }

    /// <summary>
    /// Much of what opening a scene made, and what its first frame made in the <c>OnStart</c> hooks, is still young, and the
    /// first collection of the young in play would copy it all in one pause: in the open world 8 to 10 MB, 13 to 25 ms,
    /// just as the player sets off. It is moved to the oldest generation at once, at the start of the frame after the first,
    /// once the first is on screen rather than before it is shown. A collection moves what it keeps up one generation, so
    /// that takes two.
    /// </summary>
    private void LetOpeningAge()
    {
        _isOpeningToAge = false;
        foreach (Action make in _beforeAging)
        {
            try
            {
                make();
            }
            catch (Exception error)
            {
                Log.Error($"What was to be made before the opening aged failed: {error}");
            }
        }

        _beforeAging.Clear();
        RoomyOpening.Narrow();
        Settle();
    }

    /// <summary>Moves all that is alive now to the oldest generation, leaving the young one empty.</summary>
    public static void Settle()
    {
        long start = Stopwatch.GetTimestamp();
        for (int round = 0; round < 2; round++)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        Log.Debug($"The young were settled among the old in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms.");
    }

    /// <summary>
    /// Collects what the closed scene leaves and hands the room back to the system. Left to itself, the collector keeps as
    /// much room as the busiest scene lately needed, so that a player who goes from the largest world to the menu would see
    /// the program keep hundreds of megabytes it no longer uses.
    /// </summary>
    private static TimeSpan GiveBackClosedScene()
    {
        long start = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TimeSpan collected = Stopwatch.GetElapsedTime(start);
        Log.Debug($"The closed scene was collected in {collected.TotalSeconds:0.00} s.");
        return collected;
    }

    public void Close(bool keepSurvivors)
    {
        IsClosing = true;
        _beforeAging.Clear();

        // A removal hook may leave something new behind, so a second and third sweep follow the first.
        for (int sweep = 0; sweep < 3; sweep++)
        {
            foreach (SceneObject root in Scene.Roots.Where(root => !(keepSurvivors && root.OutlivesScene)).ToList())
                root.RemoveNow();
        }

        Engine.Get<Removals>().ForgetRemoved();
        Engine.GiveTurn(static system => system.SceneClosed());
        IsClosing = false;
    }
}
