namespace Corvanth;

/// <summary>
/// Makes a companion the player's, and lets them tell it to follow or to stay. It steps aside at death, for the body's loot.
/// </summary>
public sealed class Pet : InteractableObject, IReadable
{
    private TrevaskAI _agent = null!;
    private CompanionBehaviour _companion = null!;

    protected override void OnCreate()
    {
        _agent = Require<TrevaskAI>();
        _companion = Require<CompanionBehaviour>();
    }

    protected override void OnStart()
    {
        if (Player.Exists)
            _agent.companionTo ??= Player.Object;
        Require<EntityEventHandler>().Death.AddListener(() => Enabled = false);
    }

    public override void OnInteract(PlayerEventHandler player)
    {
        if (!_agent.IsDead)
            _companion.follow = !_companion.follow;
    }

    public void Describe(Readout readout)
    {
        if (!_agent.IsDead)
            readout.Prompt = _companion.follow ? "Tell it to stay" : "Tell it to follow";
    }
}
