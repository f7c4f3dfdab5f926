namespace Corvanth.Platform;

/// <summary>One run of the game, from start to stop. A process holds one at a time, on one thread.</summary>
public static class Engine
{
    private static readonly Stack<Action> Releases = new();
    private static EngineSystem[] _systems = [];

    public static EngineOptions Options { get; private set; } = null!;

    public static bool IsRunning { get; private set; }

    /// <summary>The game has asked to end; the host stops after this frame.</summary>
    public static bool IsQuitting { get; private set; }

    public static string Version { get; } = typeof(Engine).Assembly.GetName().Version!.ToString(3);

    /// <summary>Begins a run with no scene open.</summary>
    /// <exception cref="StartException">The data folder can't be used.</exception>
    public static void Start(EngineOptions options)
    {
        Stop();
        (Options, IsRunning, IsQuitting) = (options, true, false);
        Clock.Reset();
        Dice.Seed(options.Seed);
        Provide(new DataFolder(options.DataDirectory));
        Provide(new LogFile(DataFolder.PathOf("log.txt")));
    }

    /// <summary>Removes every object and lets go of everything that <see cref="Get{T}"/> made, last first.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;

        Get<SceneChanger>().Close(keepSurvivors: false);
        while (Releases.TryPop(out Action? release))
            release();
        _systems = [];
        IsRunning = false;
    }

    public static void Quit() => IsQuitting = true;

    /// <summary>The run's one <typeparamref name="T"/>, made on first use and disposed of when the run ends.</summary>
    public static T Get<T>() where T : class, new() => Held<T>.Value ?? Provide(new T());

    /// <summary>The run's <typeparamref name="T"/>, if one has been made or provided.</summary>
    public static T? Find<T>() where T : class => Held<T>.Value;

    /// <summary>Makes this the run's <typeparamref name="T"/>, which may be an interface.</summary>
    public static T Provide<T>(T service) where T : class
    {
        _systems = [.. _systems.Where(system => system != Held<T>.Value)];
        if (service is EngineSystem added && !_systems.Contains(added))
            _systems = [.. _systems.Append(added).OrderBy(system => system.Order)];

        Releases.Push(() =>
        {
            (service as IDisposable)?.Dispose();
            Held<T>.Value = null;
        });
        return Held<T>.Value = service;
    }

    /// <summary>Runs one frame that took the given real time. A host with a display draws in <paramref name="draw"/>.</summary>
    public static void Frame(float realSeconds, Action? draw = null)
    {
        (Hooks hooks, Scheduler scheduler) = (Get<Hooks>(), Get<Scheduler>());
        Get<SceneChanger>().Begin();
        Clock.BeginFrame(realSeconds);
        hooks.StartWaiting();
        GiveTurn(static system => system.BeginFrame());

        hooks.StartWaiting();
        while (Clock.NextPhysicsStep())
        {
            hooks.CallAll(Hook.PhysicsStep);
            GiveTurn(static system => system.PhysicsStep());
            scheduler.Resume(WaitKind.PhysicsStep);
        }

        hooks.CallAll(Hook.Frame);
        scheduler.RunFrame();
        hooks.StartWaiting();
        GiveTurn(static system => system.Animate());
        hooks.CallAll(Hook.LateFrame);
        hooks.StartWaiting();
        GiveTurn(static system => system.Layout());

        draw?.Invoke();

        scheduler.Resume(WaitKind.EndOfFrame);
        GiveTurn(static system => system.EndFrame());
        Get<Removals>().RemoveDue();
        Get<SceneChanger>().Advance();
    }

    internal static void GiveTurn(Action<EngineSystem> turn)
    {
        foreach (EngineSystem system in _systems)
        {
            try
            {
                turn(system);
            }
            catch (Exception error)
            {
                Log.Error(system.GetType().Name, error);
            }
        }
    }

    private static class Held<T> where T : class
    {
        public static T? Value;
    }
}
