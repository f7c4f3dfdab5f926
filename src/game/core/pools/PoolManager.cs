namespace Corvanth;

/// <summary>Fills its pools when it is created, and finds them by name.</summary>
public sealed class PoolManager : Component
{
    /// <summary>Each filled when the manager is created, under an object of its own.</summary>
    public List<Pool> _pools = [];

    protected override void OnCreate()
    {
        foreach (var (index, pool) in _pools.Index())
        {
            if (pool.m_PoolName == "")
                Log.Error($"Pool with index of {index} does not contain a pool name.");
            else if (pool.m_Prefab is null)
                Log.Error($"There is no prefab assigned for the {pool.m_PoolName} pool");
            else
                pool.Fill(pool.m_Prefab, SceneObject.Create($"{pool.m_PoolName} Pool", Object));
        }
    }

    public Pool? GetPool(string name)
    {
        var found = _pools.Find(pool => pool.m_PoolName == name);
        if (found is null)
            Log.Error($"Couldn't find pool with name: {name}");
        return found;
    }
}
