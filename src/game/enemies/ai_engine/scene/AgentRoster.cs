namespace Corvanth;

/// <summary>
/// A list of agents, of which a scene has one of each kind, gone through a few frames apart to spread the cost.
/// </summary>
public abstract class AgentRoster<T> : Component where T : AgentRoster<T>
{
    /// <summary>Measures from the main camera, rather than from <see cref="cameraOrPlayer"/> as it is given.</summary>
    public bool autoCatchCamera = true;

    public SceneObject? cameraOrPlayer;

    /// <summary>Frames from one agent of a pass to the next.</summary>
    public int restFrames = 2;

    private int _next;
    private int _limit;
    private int restFramesPassed;

    public static T? instance => Engine.Get<Seat>().Holder is { Exists: true } holder ? holder : null;

    protected List<TrevaskAI> Agents { get; } = [];

    protected bool isLooping { get; set; }

    protected override void OnCreate()
    {
        if (instance is null)
            Engine.Get<Seat>().Holder = (T)this;
        else
            Remove();
    }

    // The seat is the run's, so a holder left in it would keep a closed scene alive.
    protected override void OnRemove()
    {
        if (Engine.Get<Seat>().Holder == this)
            Engine.Get<Seat>().Holder = null;
    }

    protected override void OnStart()
    {
        if (autoCatchCamera)
            cameraOrPlayer = Camera.Main?.Object;
    }

    public bool CheckAgent(TrevaskAI agent) => Agents.Contains(agent);

    protected abstract void Visit(TrevaskAI agent, float sqrDistance);

    protected virtual void EndPass() { }

    /// <summary>Agents that join during a pass wait for the next.</summary>
    protected void StartPass()
    {
        (isLooping, _next, _limit, restFramesPassed) = (true, 0, Agents.Count, 0);
        ContinuePass();
    }

    protected void ContinuePass()
    {
        while (_next < Math.Min(_limit, Agents.Count) && cameraOrPlayer.Exists)
        {
            if (_next > 0 && restFramesPassed++ < restFrames)
                return;

            restFramesPassed = 0;
            var agent = Agents[_next++];
            if (agent.Exists)
                Visit(agent, Vector3.DistanceSquared(agent.Object.Position, cameraOrPlayer.Position));
            else
                Agents.Remove(agent);
        }

        isLooping = false;
        EndPass();
    }

    private sealed class Seat
    {
        public T? Holder { get; set; }
    }
}
