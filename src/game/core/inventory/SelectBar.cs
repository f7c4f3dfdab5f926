namespace Corvanth;

/// <summary>Marks the equipment cell that would take the item being dragged.</summary>
public sealed class SelectBar : SlotBar
{
    public void MarkCellFor(string category)
    {
        int index = m_HotbarSlots.FindLastIndex(slot => slot.m_RequiredCategories.Contains(category));
        if (index >= 0)
            TrySelectSlot(index);
    }

    public void Close() => m_Frame.Enabled = false;

    protected override bool TryChoose(Slot slot) => slot.Object.Active;
}
