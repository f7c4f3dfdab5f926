namespace Corvanth;

/// <summary>Announces the death of a thing that has no corpse.</summary>
public sealed class ObjectDeathHandler : EntityBehaviour
{
    /// <summary>Raised after the hub's own message.</summary>
    public EventList onDeath = new();

    protected override void OnCreate() => Entity.Health.AddChangeListener(OnChanged_Health);

    private void OnChanged_Health()
    {
        if (!Entity.Health.Is(0f))
            return;

        Entity.Death.Send();
        onDeath.Raise();
    }
}
