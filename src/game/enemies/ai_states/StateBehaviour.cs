namespace Corvanth;

/// <summary>What the game's behaviours share: finding their agent, a lazy start, and an event at each end of the state.</summary>
public abstract class StateBehaviour : TrevaskBehaviour
{
    /// <summary>Seconds for which it keeps off a link that it may not use.</summary>
    private const float BypassSeconds = 1f;

    /// <summary>Raised each time the state begins.</summary>
    public EventList onStateEnter = new();
    /// <summary>Raised each time the state ends.</summary>
    public EventList onStateExit = new();

    private bool isFirstRun = true;
    private bool offMeshBypassed;
    private Countdown offMeshTimer;

    protected TrevaskAI trevask => field ??= Require<TrevaskAI>();

    /// <summary>How the warning about a missing agent writes the name.</summary>
    protected virtual string AgentWord => "Trevask";

    public sealed override void Open()
    {
        if (!Object.HasComponent<TrevaskAI>())
        {
            onStateEnter.Raise();
            Log.Warning($"No {AgentWord} AI component found in the gameobject: {Object.Name}. AI behaviour will have issues.");
            return;
        }

        if (isFirstRun)
        {
            isFirstRun = false;
            OnFirstOpen();
        }

        onStateEnter.Raise();
        OnOpen();
    }

    public sealed override void Close()
    {
        StopRoutines();
        (offMeshBypassed, offMeshTimer) = (false, default);
        if (!isFirstRun)
            OnClose();
        onStateExit.Raise();
    }

    protected virtual void OnFirstOpen() { }

    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }

    protected void Play(string anim, float animT) => trevask.animManager.Play(anim, animT);

    /// <summary>Gets the agent off a link that it may not use. True while it should stand still for that.</summary>
    protected bool BypassesLink()
    {
        if (!offMeshBypassed && !trevask.IfShouldIgnoreOffMesh())
            return false;

        if (trevask.IsOnOffMeshLink())
            trevask.StepOffLink();
        offMeshBypassed = !offMeshTimer.Laps(BypassSeconds);
        return true;
    }
}
