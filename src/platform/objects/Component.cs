using System.Diagnostics.CodeAnalysis;

namespace Corvanth.Platform;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. The engine calls only the hooks that a type overrides.</summary>
public abstract partial class Component
{
    private bool _enabled = true;

    protected Component() => Kind = ComponentKind.Of(GetType());

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>Where content writes its fields, for the content check; null for one that code adds.</summary>
    internal DataNode? WrittenIn { get; set; }

    /// <summary>A disabled component gets no frame hooks, but its routines, listeners and direct calls go on.</summary>
    [Authored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsCreated)
                SyncLiveness();
        }
    }

    /// <summary>Enabled, created, and on an active object.</summary>
    public bool IsLive { get; private set; }

    internal ComponentKind Kind { get; }

    /// <summary>Once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame or physics step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>
    /// The object's world pose has changed. It is not called again until that pose has been read, and it comes in the middle
    /// of the change: take a note and read the pose later.
    /// </summary>
    protected virtual void OnMoved() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created. See <see cref="Scenes.IsClosing"/>.</summary>
    protected virtual void OnRemove() { }

    /// <summary>Takes this one component off its object, at the end of a frame.</summary>
    public void Remove(float afterSeconds = 0f) => Engine.Get<Removals>().Add(this, afterSeconds);

    /// <summary>Runs a routine up to its first wait, and the rest of it in later frames.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Engine.Get<Scheduler>().Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Calls back in game time, even while the component is disabled or its object inactive.</summary>
    public DelayedCall After(float seconds, Action call) => Engine.Get<Scheduler>().Schedule(this, seconds, null, call);

    public DelayedCall Every(float firstSeconds, float period, Action call) =>
        Engine.Get<Scheduler>().Schedule(this, firstSeconds, period, call);

    public void CancelCalls() => CallEpoch++;

    public T? Get<T>() where T : class => Object.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? found) where T : class => Object.TryGet(out found);

    public T Require<T>() where T : class => Object.Require<T>();

    public T? GetInParents<T>(bool includeInactive = false) where T : class => Object.GetInParents<T>(includeInactive);

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Object.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetAllInChildren<T>(includeInactive);

    public override string ToString() => $"{Object?.Path}:{GetType().Name}";
}
