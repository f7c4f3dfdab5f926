namespace Corvanth;

/// <summary>The stored contents of a crate, or the news that it is gone.</summary>
public sealed class SaveLootObject
{
    public List<SaveItem?> m_SaveLoot = [];
    public bool isDestroy;

    public static SaveLootObject? Load(int id) => SaveStore.ReadOrRecover(() => SaveStore.Load<SaveLootObject>($"{id}"));

    public static void Destroy(int id) => SaveStore.Save($"{id}", new SaveLootObject { isDestroy = true });

    public void Save(int id, IEnumerable<ItemHolder> holders)
    {
        m_SaveLoot = SaveItem.ListOf(holders);
        SaveStore.Save($"{id}", this);
    }
}
