namespace Corvanth;

/// <summary>The stored contents of a crate, or the news that it is gone.</summary>
public sealed class SaveLootObject
{
    public List<SaveItem?> m_SaveLoot = [];
    public bool isDestroy;

    public static SaveLootObject? Load(int id) => SaveStore.ReadOrRecover(() => SaveStore.Load<SaveLootObject>(KeyOf(id)));

    /// <summary>The record of a crate that went in play, for the world's next commit.</summary>
    public static (string Key, object? Record) Destroy(int id) => (KeyOf(id), new SaveLootObject { isDestroy = true });

    /// <summary>Takes in what the holders hold, and gives the record for the world's next commit.</summary>
    public (string Key, object? Record) Save(int id, IEnumerable<ItemHolder> holders)
    {
        m_SaveLoot = SaveItem.ListOf(holders);
        return (KeyOf(id), this);
    }

    private static string KeyOf(int id) => $"{id}";
}
