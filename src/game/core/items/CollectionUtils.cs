/*
 * Spreads an amount of one item over a sequence of holders, or gathers it from them, and reports
 * through an out parameter how much really moved. The overloads end in one of two loops, one for
 * adding and one for removing, after a name is looked up or slots are turned into holders. No
 * state is kept here between calls: the counts live in the holders, which announce their own
 * changes. Two helpers stand apart, one clearing an object's children and one finding a property
 * by name.
 */
namespace Corvanth;

/// <summary>Adds to and takes from ordered lists of holders. The first holder that can serve always does.</summary>
public static class CollectionUtils
{
    public static void AddItem(
        string itemName, int amount, IEnumerable<ItemHolder> holders, out int added,
        IReadOnlyList<ItemProperty.Value>? customValues = null)
    {
        // An unknown name raises no error; the caller can tell only from this 0.
        added = 0;
        if (GameController.ItemDatabase.FindItemByName(itemName, out var data))
            AddItem(data, amount, holders, out added, customValues);
    }

    public static void AddItem(
        ItemData data, int amount, IEnumerable<ItemHolder> holders, out int added,
        IReadOnlyList<ItemProperty.Value>? customValues = null)
    {
        added = 0;
        foreach (var holder in holders)
        {
            if (added >= amount)
                return;

            // Offers only what is still left: with a stack size of 10, 25 units go into three
            // empty holders as 10, 10 and 5. A holder that is full or has another item takes 0 and
            // is passed over.
            holder.TryAddItem(data, amount - added, out int taken, customValues);
            added += taken;
        }
    }

    public static void AddItem(
        ItemData data, int amount, IEnumerable<ItemHolder> holders, IReadOnlyList<ItemProperty.Value>? customValues = null) =>
        AddItem(data, amount, holders, out _, customValues);

    public static void AddItem(
        ItemData data, int amount, IEnumerable<Slot> slots, out int added,
        IReadOnlyList<ItemProperty.Value>? customValues = null) =>
        AddItem(data, amount, HoldersOf(slots), out added, customValues);

    public static void AddItem(
        ItemData data, int amount, Slot slot, out int added, IReadOnlyList<ItemProperty.Value>? customValues = null) =>
        AddItem(data, amount, HoldersOf([slot]), out added, customValues);

    /// <summary>Adds what fits and drops the rest in front of <paramref name="place"/>, or of the player.</summary>
    public static void AddItemObj(
        SceneObject? place, ItemData data, int amount, IEnumerable<ItemHolder> holders, out int added,
        IReadOnlyList<ItemProperty.Value>? customValues = null)
    {
        AddItem(data, amount, holders, out added, customValues);
        // Called even when everything fitted, then with 0 units. The dropped units are not counted
        // in added.
        InventoryController.Instance.DropUnits(data, amount - added, customValues, place);
    }

    /// <summary>Removes what there is, up to the amount.</summary>
    public static void RemoveItems(string itemName, int amount, IEnumerable<ItemHolder> holders, out int removed)
    {
        removed = 0;
        foreach (var holder in holders)
        {
            if (removed >= amount)
                return;
            if (holder.CurrentItem?.Name != itemName)
                continue;

            // This overload empties the holder when its last unit goes; the one without an out
            // parameter would leave a stack of 0 there.
            holder.RemoveFromStack(amount - removed, out int given);
            removed += given;
        }
    }

    public static void RemoveItems(string itemName, int amount, IEnumerable<Slot> slots, out int removed) =>
        RemoveItems(itemName, amount, HoldersOf(slots), out removed);

    /// <summary>Removes every child of the object.</summary>
    public static void RemoveObj(SceneObject parent)
    {
        // Walks a copy, so that removing a child can't disturb the loop.
        foreach (var child in parent.Children.ToArray())
        {
            // It lingers to the end of the frame, and must take up no room in a layout meanwhile.
            child.Active = false;
            child.Remove();
        }
    }

    /// <summary>
    /// Leaves out slots that have no holder. It is lazy, so slots are read only as a loop reaches
    /// them.
    /// </summary>
    public static IEnumerable<ItemHolder> HoldersOf(IEnumerable<Slot> slots) =>
        slots.Select(slot => slot.ItemHolder).OfType<ItemHolder>();

    internal static ItemProperty.Value? Named(this List<ItemProperty.Value> values, string name)
    {
        foreach (var value in values)
        {
            // Case matters, and the first of two equal names wins.
            if (value.Name == name)
                return value;
        }

        return null;
    }
}
