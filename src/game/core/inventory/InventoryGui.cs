namespace Corvanth;

/// <summary>Shows as many inventory cells as the worn bag allows, and drops what lies in the others.</summary>
public sealed class InventoryGui : GUIBehaviour
{
    /// <summary>Cells that need no bag.</summary>
    public int size = 6;

    /// <summary>The cell of the worn bag, whose "Bag Size" adds that many cells.</summary>
    public required Slot BagSlot;

    /// <summary>Told how many cells there are whenever that is worked out.</summary>
    public Label? capacityText;

    public int BagSize { get; private set; }

    protected override void OnCreate()
    {
        InventoryController.Instance.EquipmentChanged.AddListener(OnEquipped);
        HideAll();
    }

    public void OnEquipped(ItemHolder? changed) => InventoryController.Instance.WhenSettled(HideAll);

    public void HideAll()
    {
        BagSize = BagSlot.CurrentItem?.GetPropertyValue("Bag Size")?.Int.Current ?? 0;
        var slots = InventoryController.Instance.inventoryCollection.Slots;
        capacityText?.Show("{0} cells", Math.Min(size + BagSize, slots.Count));
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].Object.Active = i < size + BagSize;
            if (!slots[i].Object.Active)
                InventoryController.Instance.Try_DropItem(slots[i].CurrentItem, slots[i]);
        }
    }
}
