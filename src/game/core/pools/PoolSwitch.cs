namespace Corvanth;

/// <summary>Brings a pool's copies out at a row of places, and puts them away again.</summary>
public sealed class PoolSwitch : Component
{
    /// <summary>Holds the pool.</summary>
    public required PoolManager manager;
    /// <summary>The pool's name in the manager.</summary>
    public required string pool;

    /// <summary>Its children are the places.</summary>
    public required SceneObject places;

    public void Toggle()
    {
        if (manager.GetPool(pool) is not { } copies)
            return;

        if (copies.FindFirstActiveObject() is not null)
        {
            copies.DespawnAll();
            return;
        }

        foreach (var place in places.Children)
            copies.Spawn(place.Position, place.Rotation);
    }
}
