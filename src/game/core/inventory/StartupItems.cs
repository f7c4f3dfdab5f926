namespace Corvanth;

/// <summary>Gives the player what every life starts with.</summary>
public sealed class StartupItems : GUIBehaviour
{
    /// <summary>Put into the inventory.</summary>
    public List<ItemToAdd> m_InventoryItems = [];
    /// <summary>Put into the hotbar's cells.</summary>
    public List<ItemToAdd> m_HotbarItems = [];

    /// <summary>These fill the equipment cells in order, whatever the cells are for.</summary>
    public List<ItemToAdd> m_EquipmentItems = [];

    /// <summary>Gives the items as the scene starts too, and not only at a respawn.</summary>
    public bool StartItem;

    protected override void OnStart()
    {
        Player.Respawn.AddListener(giveDefItems);
        InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);
        if (StartItem)
            giveDefItems();
    }

    public void giveDefItems()
    {
        Give(m_InventoryItems, "Inventory");
        Give(m_HotbarItems, "Hotbar");
        Give(m_EquipmentItems, "Equipment");
        InventoryController.Instance.EquipmentChanged.Send(null);
    }

    private static void Give(List<ItemToAdd> items, string collection)
    {
        foreach (var item in items)
            InventoryController.Instance.AddItemToCollection(item.Name, item.Count, collection, out _);
    }

    private static void OnChanged_InventoryState()
    {
        if (!InventoryController.Instance.IsClosed)
            InventoryController.Instance.EquipmentChanged.Send(null);
    }

    /// <summary>So many of one item.</summary>
    public sealed record ItemToAdd([property: ItemName] string Name, int Count = 1);
}
