namespace Corvanth;

/// <summary>Base of a component that wants to know when its pool brings it out and puts it away.</summary>
public abstract class PoolableObject : Component
{
    public virtual void OnSpawn() { }

    public virtual void OnDespawn() { }

    public virtual void OnPoolableDestroy() { }
}
