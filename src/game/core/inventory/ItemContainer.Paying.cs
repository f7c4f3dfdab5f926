namespace Corvanth;

// What the player carries pays wherever a pick-up put it: the hotbar stands behind the inventory, paying what the inventory
// lacks and keeping what it can't hold before anything falls to the ground. Any other container pays and keeps alone.
public sealed partial class ItemContainer
{
    private ItemContainer? Reserve =>
        InventoryController.Instance is var owner && owner.Exists && owner.inventoryCollection == this ? owner.hotbarCollection : null;

    /// <summary>How many of the item this container can pay with, its reserve included.</summary>
    public int CountPayable(string name) => GetItemCount(name) + (Reserve?.GetItemCount(name) ?? 0);

    /// <summary>Takes what there is, up to the amount: from this container's cells in order, then from its reserve.</summary>
    public void Pay(string name, int amount) => Pay(name, amount, out _);

    /// <inheritdoc cref="Pay(string, int)"/>
    public void Pay(string name, int amount, out int paid)
    {
        RemoveItems(name, amount, out paid);
        if (paid < amount && Reserve is { } reserve)
        {
            reserve.RemoveItems(name, amount - paid, out int more);
            paid += more;
        }
    }

    /// <summary>
    /// Stores new units in the shown cells, then in the reserve's, whatever the filters say, and drops the rest. True when all
    /// were stored.
    /// </summary>
    public bool Keep(string name, int amount)
    {
        if (!InventoryController.Instance.Database.FindItemByName(name, out var data))
            return false;

        CollectionUtils.AddItem(data, amount, CollectionUtils.HoldersOf(ShownSlots), out int added);
        if (added < amount && Reserve is { } reserve)
        {
            CollectionUtils.AddItem(data, amount - added, CollectionUtils.HoldersOf(reserve.ShownSlots), out int more);
            added += more;
        }

        InventoryController.Instance.DropUnits(data, amount - added);
        return added == amount;
    }
}
