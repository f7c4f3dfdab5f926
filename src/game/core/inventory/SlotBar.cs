namespace Corvanth;

/// <summary>Base of the two bars that keep a frame round one cell of the container on their object.</summary>
public abstract class SlotBar : GUIBehaviour
{
    /// <summary>What the selected cell is scaled by.</summary>
    public float m_SelectedSlotScale = 1f;
    /// <summary>The frame's colour.</summary>
    public Colour m_FrameColor = new(0f, 1f, 1f, 1f);

    /// <summary>Without one the frame is a rounded outline.</summary>
    public Picture? m_FrameSprite;

    protected ItemContainer m_HotbarContainer = null!;
    protected Slot? m_SelectedSlot;
    protected Image m_Frame = null!;

    protected List<Slot> m_HotbarSlots => m_HotbarContainer.Slots;

    protected override void OnCreate()
    {
        m_HotbarContainer = Require<ItemContainer>();
        m_HotbarContainer.Slot_Refreshed.AddListener(On_Slot_Refreshed);
        m_HotbarContainer.Slot_PointerUp += On_Slot_PointerUp;
        m_Frame = GUIUtils.CreateSelectionFrame(Object, m_FrameSprite, m_FrameColor);
    }

    /// <summary>An index outside the row selects the nearest end.</summary>
    public void TrySelectSlot(int index)
    {
        var slot = m_HotbarSlots[Math.Clamp(index, 0, m_HotbarSlots.Count - 1)];
        if (!TryChoose(slot))
            return;

        if (m_SelectedSlot != slot)
            m_SelectedSlot?.SetScale(Vector3.One, 0.2f);
        m_SelectedSlot = slot;
        slot.SetScale(new Vector3(m_SelectedSlotScale), 0.1f);
        GUIUtils.MoveFrameTo(m_Frame, slot);
    }

    /// <summary>Acts on the choice of a cell, and answers whether the frame should go there.</summary>
    protected abstract bool TryChoose(Slot slot);

    protected virtual void On_Slot_Refreshed(Slot slot)
    {
        if (slot == m_SelectedSlot && m_Frame.Enabled)
            TrySelectSlot(m_HotbarSlots.IndexOf(slot));
    }

    private void On_Slot_PointerUp(PointerEvent pointer, Slot slot)
    {
        if (slot != m_SelectedSlot && slot.IsUnder(pointer))
            TrySelectSlot(m_HotbarSlots.IndexOf(slot));
    }
}
