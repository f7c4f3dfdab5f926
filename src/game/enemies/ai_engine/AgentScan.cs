namespace Corvanth;

/// <summary>Finds the agents round a point, for calls and noises. It looks at no more colliders than it has room for.</summary>
public sealed class AgentScan(int capacity)
{
    private readonly Collider[] _colliders = new Collider[capacity];
    private readonly TrevaskAI[] _agents = new TrevaskAI[capacity];

    /// <summary>Each agent once, leaving out those at or below <paramref name="caller"/>.</summary>
    public ReadOnlySpan<TrevaskAI> Find(Vector3 centre, float radius, LayerMask layers, SceneObject? caller = null)
    {
        // A cover shooter's body is a trigger.
        int colliders = Physics.OverlapSphere(centre, radius, _colliders, layers, Triggers.Hit);
        int found = 0;
        foreach (var collider in _colliders.AsSpan(0, colliders))
        {
            if (collider.Get<TrevaskAI>() is not { } agent || agent.Object.IsWithin(caller))
                continue;

            if (Array.IndexOf(_agents, agent, 0, found) < 0)
                _agents[found++] = agent;
        }

        return _agents.AsSpan(0, found);
    }
}
