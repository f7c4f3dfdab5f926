namespace Corvanth;

/// <summary>One entry of a loot table.</summary>
public sealed class LootItem(string item, float chance = 1f, int count = 1)
{
    [ItemName]
    /// <summary>The item given.</summary>
    public string m_ItemName = item;

    /// <summary>Its weight against the other entries.</summary>
    public float m_SpawnChance = chance;

    /// <summary>A roll gives from 1 to one less than this; a fixed pack gives exactly this.</summary>
    public int m_SpawnCount = count;

    public SavableItem? Create(int units) =>
        GameController.ItemDatabase.FindItemByName(m_ItemName, out var data) ? new SavableItem(data, units) : null;

    /// <summary>Hands units to the player. What doesn't fit falls to the ground.</summary>
    public void AddToInventory(int amount, out int added) =>
        InventoryController.Instance.AddItemToCollection(m_ItemName, amount, "Inventory", out added);

    public SceneObject? CreatePickup(Vector3 position, Quaternion rotation) =>
        GameController.ItemDatabase.FindItemByName(m_ItemName, out var data) ? data.CreateWorldObject(position, rotation) : null;
}
