namespace Corvanth;

/// <summary>Keeps a sentry at its post whenever it would otherwise patrol.</summary>
public sealed class StayInPosition : Component
{
    private TrevaskAI? _agent;

    protected override void OnStart() => _agent = Get<TrevaskAI>();

    protected override void OnFrame()
    {
        if (_agent is { IsPatrolling: true })
            _agent.StayIdle();
    }
}
