namespace Corvanth;

// Moving items from one container to another.
public sealed partial class ItemContainer
{
    private static ItemContainer Inventory => InventoryController.Instance.inventoryCollection;

    private ItemContainer Equipment => Controller.GetContainer("Equipment")!;

    /// <summary>Takes every stack of the source of which at least a part fits here.</summary>
    public void AddAllFrom(ItemContainer source)
    {
        using var move = InventoryController.Instance.BeginMove();
        source.Slots.ForEach(slot => TryTake(slot));
    }

    /// <summary>Moves the cell's stack to "Inventory". A stack that finds no empty cell stays where it is.</summary>
    public bool MoveInventory(Slot slot, bool drop)
    {
        if (!slot.CanGive || !Inventory.IsNull() || !Inventory.AddItem(slot.CurrentItem, drop))
            return false;

        slot.Clear();
        return true;
    }

    public void MoveInventoryAll(ItemContainer source, bool drop)
    {
        using var move = InventoryController.Instance.BeginMove();
        source.Slots.ForEach(slot => MoveInventory(slot, drop));
    }

    /// <summary>Puts a wearable on. One that covers the whole body takes everything else off first.</summary>
    public void EquilItem(Slot slot)
    {
        if (!slot.CanGive || !slot.CurrentItem.HasProperty("HasEquip") || FindEquipmentCell(slot) is null)
            return;

        using var move = InventoryController.Instance.BeginMove();
        if (!slot.CurrentItem.HasProperty("FullBody") || Equipment.Slots.TrueForAll(TryTakeOff))
            MoveEquip(slot);
    }

    /// <summary>Moves the cell's item to the equipment cell for its category, in place of what was worn there.</summary>
    public void MoveEquip(Slot slot)
    {
        if (!slot.CanGive || FindEquipmentCell(slot) is not { } cell)
            return;

        using var move = InventoryController.Instance.BeginMove();
        if (!TryTakeOff(cell))
            return;

        cell.ItemHolder!.SetItem(slot.CurrentItem);
        slot.Clear();
    }

    /// <summary>The quick move: sends the cell's stack to wherever suits the windows that are open.</summary>
    public void MoveSlotItem(Slot slot)
    {
        // In the middle of a drag it could fill the very cell that the dragged stack may have to go back to.
        if (!slot.CanGive || ItemDragHandler.Instance.IsDragging)
            return;

        using var move = InventoryController.Instance.BeginMove();
        if (Name != "Inventory")
        {
            Inventory.TryTake(slot);
        }
        else if (FindOpen("Decompose Loot") is { } grinder)
        {
            if (!grinder.TryTake(slot))
                Controller.GetContainer("Material Loot")?.TryTake(slot);
        }
        else if ((FindOpen("Furnace Loot") ?? FindOpen("Station Loot") ?? FindOpen("Loot")) is { } open)
        {
            open.TryTake(slot);
        }
        else if (slot.CurrentItem.HasProperty("Defense"))
        {
            MoveEquip(slot);
        }
        else
        {
            InventoryController.Instance.hotbarCollection.TryTake(slot);
        }
    }

    /// <summary>Moves half the stack, rounded down, into this container's first empty cell.</summary>
    public void SplitItem(Slot slot)
    {
        if (!slot.CanGive)
            return;

        int half = slot.CurrentItem.CurrentInStack / 2;
        if (half > 0 && TryAddNewItem(slot.CurrentItem.WithCount(half)))
            slot.ItemHolder!.RemoveFromStack(half, out _);
    }

    /// <summary>Moves that many units of the cell to "Inventory", or to the ground if they don't fit.</summary>
    public void MoveSplitItem(Slot slot, int count)
    {
        if (slot.CurrentItem is not { } item)
            return;

        slot.ItemHolder!.RemoveFromStack(count, out int taken);
        if (taken > 0)
            Inventory.TryAddItem(item.WithCount(taken), true);
    }

    /// <summary>Moves that many units from the source to "Inventory", provided that it has them all.</summary>
    public void MoveItemInItemContainer(ItemContainer source, string name, int count)
    {
        if (source.GetItemCount(name) < count)
            return;

        foreach (var slot in source.Slots)
        {
            if (count <= 0 || slot.CurrentItem?.Name != name)
                continue;

            int taken = Math.Min(count, slot.CurrentItem.CurrentInStack);
            MoveSplitItem(slot, taken);
            count -= taken;
        }
    }

    private ItemContainer? FindOpen(string name) =>
        Array.Find(Controller.Containers, found => found.Name == name && found.IsOpen);

    // A stack of which nothing fits stays in its cell.
    private bool TryTake(Slot slot)
    {
        if (displayOnly || !slot.CanGive || RoomFor(slot.CurrentItem.ItemData) == 0 || !TryAddItem(slot.CurrentItem))
            return false;

        slot.Clear();
        return true;
    }

    // What is worn already has nowhere to go.
    private Slot? FindEquipmentCell(Slot source) => source.Parent == Equipment
        ? null
        : Equipment.Slots.Find(cell => cell.m_RequiredCategories.Contains(source.CurrentItem!.ItemData.Category));

    private bool TryTakeOff(Slot cell) =>
        !cell.HasItem || MoveInventory(cell, true) || InventoryController.Instance.Try_DropItem(cell.CurrentItem, cell);
}
