namespace Corvanth;

/// <summary>
/// The inspector's four attachment cells. They mirror the gun in the inspected cell, and refit it when they change.
/// </summary>
public sealed class PartsContainerOpener : GUIBehaviour
{
    /// <summary>A name that no item has, for the filter of a mount that the gun lacks.</summary>
    private static readonly List<string> Nothing = [""];

    /// <summary>Each of its cells is named like the gun's property that it edits.</summary>
    public required ItemContainer m_ItemContainer;

    private ItemInspector inspector = null!;
    private Slot? _watched;
    private bool _isMirroring;

    private SavableItem? Gun => _watched?.CurrentItem is { } item && item.HasProperty("Parts") ? item : null;

    protected override void OnStart()
    {
        m_ItemContainer.Setup([.. m_ItemContainer.Slots.Select(_ => new ItemHolder())]);
        m_ItemContainer.Slot_Refreshed.AddListener(On_Slot_Refreshed);
        inspector = GetInParents<ItemInspector>()!;
        inspector.Shown.AddListener(_ => Watch(inspector.InspectedSlot));
        Watch(inspector.InspectedSlot);
    }

    private void Watch(Slot? inspected)
    {
        _watched?.Refreshed.RemoveListener(Mirror);
        _watched = inspected;
        inspected?.Refreshed.AddListener(Mirror);
        Mirror(inspected);
    }

    private void Mirror(Slot? inspected)
    {
        _isMirroring = true;
        m_ItemContainer.displayOnly = inspected is not { CanGive: true };
        foreach (var slot in m_ItemContainer.Slots)
        {
            var mount = Gun?.GetPropertyValue(slot.Object.Name);
            slot.Object.Active = mount is not null;
            slot.m_RequiredNames = mount is null ? Nothing : [];
            setSolt(mount?.String ?? "", slot);
        }

        _isMirroring = false;
        Object.Active = Gun is not null;
    }

    private static void setSolt(string name, Slot slot)
    {
        if (slot.CurrentItem?.Name != name)
            slot.ItemHolder!.SetItem(
                GameController.ItemDatabase.FindItemByName(name, out var part) ? new SavableItem(part) : null);
    }

    private void On_Slot_Refreshed(Slot slot)
    {
        if (_isMirroring)
            return;

        Gun?.GetPropertyValue(slot.Object.Name)?.SetString(slot.CurrentItem?.Name ?? "");
        Player.ChangeWeaponParts.Try();
    }
}
