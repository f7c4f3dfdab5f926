namespace Corvanth;

/// <summary>Keeps an actor's container shut for as long as the actor lives.</summary>
public sealed class LootOnDeath : EntityBehaviour
{
    /// <summary>Opens once the actor is dead.</summary>
    public required LootObject m_LootContainer;

    public LootObject LootContainer => m_LootContainer;

    protected override void OnStart()
    {
        m_LootContainer.Enabled = false;
        Entity.Death.AddListener(() => m_LootContainer.Enabled = true);
    }
}
