namespace Corvanth;

/// <summary>A slot as the container savers store it: no properties, and no name when it is empty.</summary>
public sealed record SlotItem(int Count, string? ItemName);

/// <summary>
/// Base of the savers that keep a row of slots under one key. They are written with the world, in the same commit as the
/// player: written apart, an item moved between the two would be had twice, or lost, by leaving without a save.
/// </summary>
public abstract class SlotSaver : Component
{
    /// <summary>What the store is known to hold.</summary>
    protected List<SlotItem> Stored { get; set; } = [];

    protected abstract string Key { get; }

    protected abstract IEnumerable<ItemHolder> Holders { get; }

    /// <summary>The record for the world's next commit, or null when there is nothing new to store.</summary>
    public (string Key, object? Record)? Record()
    {
        if (!IsKept)
            return null;

        List<SlotItem> slots = Slots();
        return slots.SequenceEqual(Stored) ? null : (Key, slots);
    }

    /// <summary>Once the commit holding <see cref="Record"/> is on disk.</summary>
    public void Committed()
    {
        if (IsKept)
            Stored = Slots();
    }

    /// <summary>Whether the slots are filled and to be stored.</summary>
    protected abstract bool IsKept { get; }

    protected List<SlotItem> Slots() =>
        [.. Holders.Select(holder => new SlotItem(holder.CurrentItem?.CurrentInStack ?? 0, holder.CurrentItem?.Name))];
}
