using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

// Putting items in and taking them out. Cells fill in order, so an earlier empty cell comes before a later partial stack.
// The holders get copies: a caller that means a move empties its own source. Only shown cells are filled: a hidden one is
// beyond the worn bag, where its items would fall out, or still bound to a station that was open before.
public sealed partial class ItemContainer
{
    private IEnumerable<Slot> ShownSlots => Slots.Where(slot => slot.Object.Active && slot.ItemHolder is not null);

    /// <summary>The first shown cell that is empty.</summary>
    public Slot? HasNull() => ShownSlots.FirstOrDefault(slot => !slot.HasItem);

    /// <summary>Whether a shown cell is empty.</summary>
    public bool IsNull() => HasNull() is not null;

    /// <summary>How many units the shown cells could still take.</summary>
    public int RoomFor(ItemData data) => ShownSlots.Sum(slot =>
        !slot.HasItem ? data.StackSize : slot.CurrentItem.Id == data.Id ? data.StackSize - slot.CurrentItem.CurrentInStack : 0);

    /// <summary>
    /// Takes the whole stack or nothing. With <paramref name="drop"/>, what the shown cells can't hold goes to the ground;
    /// without, the stack is refused unless a shown cell is empty.
    /// </summary>
    public bool AddItem([NotNullWhen(true)] SavableItem? item, bool drop)
    {
        if (item is null || !AllowsItem(item))
            return false;

        bool possible = drop
            ? RoomFor(item.ItemData) >= item.CurrentInStack || InventoryController.Instance.CanDrop(item)
            : IsNull();
        if (possible)
            FillAndDrop(item.ItemData, item.CurrentInStack, item.CurrentPropertyValues, ShownSlots);
        return possible;
    }

    /// <inheritdoc cref="AddItem"/>
    public bool TryAddItem([NotNullWhen(true)] SavableItem? item, bool drop) => AddItem(item, drop);

    /// <summary>Adds new units by the rules of <see cref="AddItem"/>: one stack at most, or any number with drop on.</summary>
    public bool TryAddItem(string name, int amount, bool drop)
    {
        if (!InventoryController.Instance.Database.FindItemByName(name, out var data))
            return false;

        var item = new SavableItem(data, amount);
        if (drop)
            item.CurrentInStack = Math.Max(amount, 1);
        return AddItem(item, drop);
    }

    /// <summary>Fills the shown cells and drops the rest. True if anything was stored.</summary>
    public bool TryAddItem([NotNullWhen(true)] SavableItem? item) =>
        item is not null && AllowsItem(item) && TryAddItem(item.ItemData, item.CurrentInStack, out _, item.CurrentPropertyValues);

    /// <summary>Fills the shown cells whatever the filter says, and drops the rest. True if anything was stored.</summary>
    public bool TryAddItem(ItemData data, int amount) => TryAddItem(data, amount, out _);

    /// <inheritdoc cref="TryAddItem(ItemData, int)"/>
    public bool TryAddItem(ItemData data, int amount, out int added, IReadOnlyList<ItemProperty.Value>? values = null)
    {
        added = FillAndDrop(data, amount, values, ShownSlots);
        return added > 0;
    }

    /// <summary>Stores what fits, provided that a shown cell is empty. Returns how many units were not stored.</summary>
    public int TryAddItemDontDrop(SavableItem item)
    {
        if (!AllowsItem(item) || !IsNull())
            return item.CurrentInStack;

        CollectionUtils.AddItem(item.ItemData, item.CurrentInStack, ShownSlots, out int added, item.CurrentPropertyValues);
        return item.CurrentInStack - added;
    }

    /// <summary>Puts this very stack into the first empty cell.</summary>
    public bool TryAddNewItem(SavableItem? item)
    {
        if (item is null || !AllowsItem(item) || HasNull() is not { } free)
            return false;

        free.ItemHolder!.SetItem(item);
        return true;
    }

    /// <summary>Empties the cell that holds this very stack.</summary>
    public bool TryRemoveItem(SavableItem? item)
    {
        var slot = item is null ? null : Slots.Find(slot => slot.CurrentItem == item);
        slot?.Clear();
        return slot is not null;
    }

    /// <summary>Removes what there is, up to the amount.</summary>
    public void RemoveItems(string name, int amount) => RemoveItems(name, amount, out _);

    /// <inheritdoc cref="RemoveItems(string, int)"/>
    public void RemoveItems(string name, int amount, out int removed) =>
        CollectionUtils.RemoveItems(name, amount, Slots, out removed);

    private static int FillAndDrop(ItemData data, int amount, IReadOnlyList<ItemProperty.Value>? values, IEnumerable<Slot> slots)
    {
        CollectionUtils.AddItemObj(null, data, amount, CollectionUtils.HoldersOf(slots), out int added, values);
        return added;
    }
}
