using System.Diagnostics.CodeAnalysis;

namespace Corvanth;

/// <summary>One place for a stack. It announces every change of that stack, some of them twice.</summary>
public sealed class ItemHolder
{
    public readonly Message<ItemHolder> Updated = new();

    /// <summary>Writing this tells nobody and watches nothing: use <see cref="SetItem"/>.</summary>
    public SavableItem? CurrentItem { get; set; }

    [MemberNotNullWhen(true, nameof(CurrentItem))]
    public bool HasItem => CurrentItem is not null;

    public void SetItem(SavableItem? item)
    {
        Watch(item);
        SendUpdated();
    }

    /// <summary>Takes as much as fits. Stacks of one item merge whatever their properties.</summary>
    public bool TryAddItem(ItemData data, int amount, out int added, IReadOnlyList<ItemProperty.Value>? customValues = null)
    {
        added = 0;
        if (amount <= 0 || (HasItem && CurrentItem.Id != data.Id))
            return false;

        var item = CurrentItem ?? new SavableItem(data, 1, customValues) { CurrentInStack = 0 };
        if (!HasItem)
            Watch(item);

        added = Math.Clamp(data.StackSize - item.CurrentInStack, 0, amount);
        item.CurrentInStack += added;
        SendUpdated();
        return added > 0;
    }

    /// <summary>Takes units off the stack, and empties the holder with the last of them.</summary>
    public void RemoveFromStack(int amount, out int removed)
    {
        removed = HasItem ? Math.Min(Math.Max(amount, 0), CurrentItem.CurrentInStack) : 0;
        if (!HasItem || amount <= 0)
            return;

        if (removed == CurrentItem.CurrentInStack)
            SetItem(null);
        else
            RemoveFromStack(removed);
    }

    /// <summary>Only lowers the count: a stack that reaches 0 stays in the holder.</summary>
    public void RemoveFromStack(int amount)
    {
        if (!HasItem || amount <= 0)
            return;

        CurrentItem.CurrentInStack = Math.Max(CurrentItem.CurrentInStack - amount, 0);
        SendUpdated();
    }

    private void Watch(SavableItem? item)
    {
        CurrentItem?.PropertyChanged.RemoveListener(On_PropertyChanged);
        CurrentItem?.StackChanged.RemoveListener(SendUpdated);
        CurrentItem = item;
        item?.PropertyChanged.AddListener(On_PropertyChanged);
        item?.StackChanged.AddListener(SendUpdated);
    }

    private void On_PropertyChanged(ItemProperty.Value value) => SendUpdated();

    private void SendUpdated() => Updated.Send(this);
}
