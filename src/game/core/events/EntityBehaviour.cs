namespace Corvanth;

/// <summary>Base of the components that belong to an actor.</summary>
public abstract class EntityBehaviour : Component
{
    private EntityEventHandler? m_Entity;

    /// <summary>The hub on this object or above it. One that can sit outside any actor tests <c>Entity.Exists</c>.</summary>
    public EntityEventHandler Entity => (m_Entity.Exists ? m_Entity : m_Entity = GetInParents<EntityEventHandler>(true))!;
}
