namespace Corvanth;

/// <summary>A noise that draws the agents round it to come and look.</summary>
public sealed class TrevaskAIDistraction : Component
{
    private const float GroundReach = 0.75f;
    private const int MostColliders = 256;

    /// <summary>Sounds as it starts, as a blast does.</summary>
    public bool distractOnAwake;

    /// <summary>Where to look for the agents that hear it.</summary>
    public LayerMask agentLayers = LayerMask.All;
    /// <summary>Metres within which agents hear it.</summary>
    public float distractionRadius;

    /// <summary>What an agent doesn't hear it through.</summary>
    public LayerMask blockingLayers;

    /// <summary>Draws only the agent of the highest priority, or the nearest among equals.</summary>
    public bool distractOnlyPrioritizedAgent;

    protected override void OnStart()
    {
        if (distractOnAwake)
            TriggerDistraction();
    }

    public void TriggerDistraction()
    {
        TrevaskAI[] heard = [.. new AgentScan(MostColliders).Find(Object.Position, distractionRadius, agentLayers)];
        if (heard.Length == 0)
            return;

        bool areEquals = heard.All(agent => agent.priorityLevel == heard[0].priorityLevel);
        List<TrevaskAI> enemiesList = [.. heard.OrderBy(agent =>
            areEquals ? Vector3.DistanceSquared(agent.Object.Position, Object.Position) : agent.priorityLevel)];
        var location =
            enemiesList[0].ClosestNavMeshPoint(Object.Position, GroundReach, out var ground) ? ground : Object.Position;
        if (distractOnlyPrioritizedAgent)
            enemiesList = [areEquals ? enemiesList[0] : enemiesList[^1]];

        foreach (var agent in enemiesList.Where(agent => CheckIfReaches(agent.Object)))
            agent.Distract(location, playAudio: agent == enemiesList[0]);
    }

    public bool CheckIfReaches(SceneObject enemy)
    {
        if (enemy.Get<Collider>() is not { } body)
            return false;

        // A cover shooter's body is a trigger, but no other trigger stops a sound.
        var way = body.Bounds.Centre - Object.Position;
        var ray = new Ray(Object.Position, way);
        return body.CastRay(ray, way.Length() + TrevaskAI.RayOverrun, out var atBody) &&
            (!Physics.CastRay(ray, atBody.Distance, out var first, agentLayers | blockingLayers, ignoring: Object) ||
                TrevaskAI.AreOneTree(first.Object, enemy));
    }
}
