namespace Corvanth.Platform;

internal enum Hook { PhysicsStep, Frame, LateFrame, Create, Enable, Start, Moved, Disable, Remove }

// How a component passes from hook to hook.
public abstract partial class Component
{
    /// <summary>Its places in the lists of the three repeating hooks.</summary>
    internal HookSlots Slots;

    private bool _isStarted;

    internal bool IsCreated { get; private set; }
    internal bool IsRemoved { get; private set; }

    /// <summary>Routines and calls note these when they begin, and end when they find them changed.</summary>
    internal int RoutineEpoch { get; private set; }

    internal int CallEpoch { get; private set; }

    internal void Create()
    {
        if (IsCreated || IsRemoved || !Object.ActiveInTree)
            return;

        IsCreated = true;
        Call(Hook.Create);
    }

    /// <summary>Enables or disables the component if its flag or its object's has changed.</summary>
    internal void SyncLiveness()
    {
        bool live = IsCreated && _enabled && Object.ActiveInTree && !IsRemoved;
        if (live != IsLive)
            SetLive(live);
    }

    internal void Start()
    {
        if (_isStarted || !IsLive)
            return;

        _isStarted = true;
        Engine.Get<Hooks>().Join(this);
        Call(Hook.Start);
    }

    /// <summary>The first half of removal. Every component of a tree is disabled before any is told of its removal.</summary>
    internal void Retire()
    {
        if (IsLive)
            SetLive(false);
    }

    internal void AnnounceRemoval()
    {
        if (IsCreated)
            Call(Hook.Remove);
    }

    internal void MarkRemoved()
    {
        IsRemoved = true;
        Retire();
        StopRoutines();
        CancelCalls();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Moved: OnMoved(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Remove: OnRemove(); break;
            }
        }
        catch (Exception error)
        {
            Log.Error($"{this}.On{hook}", error);
        }
    }

    private void SetLive(bool live)
    {
        IsLive = live;
        if (Kind.NeedsStart)
        {
            Hooks hooks = Engine.Get<Hooks>();
            if (!live)
                hooks.Leave(this);
            else if (_isStarted)
                hooks.Join(this);
            else
                hooks.AwaitStart(this);
        }

        Call(live ? Hook.Enable : Hook.Disable);
    }
}
