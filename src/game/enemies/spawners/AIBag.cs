namespace Corvanth;

/// <summary>Keeps a lair occupied. Its agents appear where it stands, as children of its parent.</summary>
public sealed class AIBag : Component
{
    /// <summary>Each agent is drawn from these.</summary>
    public List<Template> AITemplates = [];
    /// <summary>Agents kept alive at once.</summary>
    public int MaxCount = 1;

    /// <summary>Seconds from one count of its agents to the next.</summary>
    public int timeInvoker;

    private Brood<AIEventHandler> Brood => field ??= new(this);

    protected override void OnStart() => this.NowAndEvery(timeInvoker, TrySpawn);

    private void TrySpawn()
    {
        if (Brood.Alive.Count < MaxCount)
            Brood.Place(AITemplates, Object.Position, Object.Parent);
    }
}
