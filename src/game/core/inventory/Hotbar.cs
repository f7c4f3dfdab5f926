namespace Corvanth;

/// <summary>The row of quick cells. The player holds whatever lies in the selected one.</summary>
public sealed class Hotbar : SlotBar
{
    /// <summary>The cell selected at the start, counted from 0.</summary>
    public int m_FirstSelected;
    /// <summary>Whether the digit keys select cells.</summary>
    public bool m_SelectByDigits = true;

    /// <summary>One action for each cell, in order.</summary>
    public List<InputAction> digits = [];

    /// <summary>Positive steps to the left, as a wheel turned away does.</summary>
    public InputAction? step;

    /// <summary>Played when the held item is used up or wears out, and leaves the hand.</summary>
    public SoundPlayer BreakSound = new();

    private bool TakesKeys => m_SelectByDigits && !Player.SelectBuildable.Active && !Player.ViewLocked.Get();

    protected override void OnStart()
    {
        Player.DestroyEquippedItem.SetTryer(Try_DestroyEquippedItem);
        Player.ChangeWeaponParts.AddListener(OnWeaponParts);
        Player.Sleep.AddStopListener(() => TrySelectSlot(0));
        foreach (var (index, digit) in digits.Index())
            digit.Listen(this, phase => onSelectHot(phase, index));
        step?.Listen(this, OnStep);
        Run(SelectFirst());
    }

    protected override bool TryChoose(Slot slot)
    {
        Player.ChangeEquippedItem.Try(slot.CurrentItem, false);
        Player.EquippedItemSlot.Set(slot);
        return true;
    }

    private void onSelectHot(InputPhase phase, int index)
    {
        if (phase == InputPhase.Performed && TakesKeys)
            TrySelectSlot(index);
    }

    private void OnStep(InputPhase phase)
    {
        int count = m_HotbarSlots.Count;
        if (m_SelectedSlot is not null)
            onSelectHot(phase, (m_HotbarSlots.IndexOf(m_SelectedSlot) - Math.Sign(step!.Amount) + count) % count);
    }

    private bool Try_DestroyEquippedItem()
    {
        var item = Player.EquippedItem.Get();
        if (item is not null && m_HotbarContainer.HasItem(item))
            Player.ChangeEquippedItem.Try(null, true);

        BreakSound.Play2D();
        return m_HotbarContainer.TryRemoveItem(item);
    }

    private void OnWeaponParts()
    {
        var item = Player.EquippedItem.Get();
        if (item?.HasProperty("Parts") != true
            || Player.Get<CharacterBehaviour>()?.GetInventory().GetEquipped() is not Weapon gun)
            return;

        gun.resetPats(item);
        gun.resetWeapon();
    }

    // A frame late, so that everything which follows the held item has started.
    private IEnumerable<Wait> SelectFirst()
    {
        yield return Wait.Frame;
        TrySelectSlot(m_FirstSelected);
    }
}
