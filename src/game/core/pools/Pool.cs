namespace Corvanth;

/// <summary>A fixed stock of copies that are switched on and off, in place of being made and removed.</summary>
public sealed class Pool
{
    /// <summary>The name by which the manager finds it.</summary>
    public string m_PoolName = "";
    /// <summary>What the copies are made from.</summary>
    public Template? m_Prefab;
    /// <summary>Copies made when the manager is created.</summary>
    public int m_Amount;

    private List<SceneObject> m_PooledObjects = [];
    private SceneObject? _holder;

    public SceneObject? FindFirstActiveObject() => m_PooledObjects.Find(copy => copy.Active);

    public SceneObject? FindFirstInactiveObject() => m_PooledObjects.Find(copy => !copy.Active);

    /// <summary>Nothing when every copy is out.</summary>
    public SceneObject? Spawn(Vector3 position, Quaternion rotation)
    {
        if (FindFirstInactiveObject() is not { } copy)
            return null;

        copy.SetPose(position, rotation);
        copy.Active = true;
        copy.Get<PoolableObject>()?.OnSpawn();
        return copy;
    }

    /// <summary>A copy at that pose: one that is put away if there is one, else a new one, which the pool keeps.</summary>
    public SceneObject Take(Vector3 position, Quaternion rotation)
    {
        if (FindFirstInactiveObject() is null)
            m_PooledObjects.Add(m_Prefab!.CreateInactive(_holder));
        return Spawn(position, rotation)!;
    }

    /// <summary>Brings every copy out where it last stood.</summary>
    public void SpawnAll()
    {
        while (FindFirstInactiveObject() is { } copy)
            Spawn(copy.Position, copy.Rotation);
    }

    public void Despawn()
    {
        if (FindFirstActiveObject() is { } copy)
            DespawnSpecificObject(copy);
        else
            Log.Warning($"There are no available active objects to get from the {m_PoolName} pool");
    }

    public void DespawnSpecificObject(SceneObject copy)
    {
        if (!copy.Active || !m_PooledObjects.Contains(copy))
            return;

        copy.Get<PoolableObject>()?.OnDespawn();
        copy.Active = false;
    }

    public void DespawnAll() => m_PooledObjects.ForEach(DespawnSpecificObject);

    public void DestroyObjects(int count)
    {
        foreach (var copy in m_PooledObjects.Take(count))
        {
            copy.Get<PoolableObject>()?.OnPoolableDestroy();
            copy.Remove();
        }

        m_PooledObjects = [.. m_PooledObjects.Skip(count)];
    }

    public void DestroyAll() => DestroyObjects(m_PooledObjects.Count);

    internal void Fill(Template template, SceneObject holder)
    {
        _holder = holder;
        m_PooledObjects = [.. Enumerable.Range(0, m_Amount).Select(_ => template.CreateInactive(holder))];
    }
}
