namespace Corvanth;

/// <summary>Places a spawner's agents and knows which of them still live. An agent without the hub is never counted.</summary>
public sealed class Brood<THub>(Component spawner) where THub : EntityEventHandler
{
    private readonly List<THub> _alive = [];
    private bool _hasComplained;

    /// <summary>How many have died or been removed.</summary>
    public int Lost { get; private set; }

    public List<THub> Alive
    {
        get
        {
            CountRemoved();
            return _alive;
        }
    }

    public void CountRemoved() => Lost += _alive.RemoveAll(static agent => !agent.Exists);

    /// <summary>Creates one of the templates, facing any way, and unless told not to puts it on the navigation surface.</summary>
    public void Place(List<Template> templates, Vector3 point, SceneObject? parent, bool warp = true)
    {
        if (templates.Count == 0)
        {
            Complain("has nothing to spawn");
            return;
        }

        var agent = Dice.Pick(templates).Create(point, Quaternion.Euler(0f, Dice.Range(-360f, 360f), 0f), parent);
        if (warp)
            agent.GetInChildren<NavAgent>()?.Warp(point);
        if (agent.Get<THub>() is not { } hub)
            return;

        _alive.Add(hub);
        hub.Death.AddListener(() => Lost += _alive.Remove(hub) ? 1 : 0);
    }

    /// <summary>Logs a mistake in the spawner's set-up, the first time only.</summary>
    public void Complain(string mistake)
    {
        if (!_hasComplained)
            Log.Error($"{spawner} {mistake}.");
        _hasComplained = true;
    }
}
