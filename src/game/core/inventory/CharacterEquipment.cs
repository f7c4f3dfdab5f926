namespace Corvanth;

/// <summary>Takes off whatever can't be worn together with a newly worn piece, by their "Repel" lists.</summary>
public sealed class CharacterEquipment : GUIBehaviour
{
    private ItemContainer equipmentContainer = null!;

    protected override void OnCreate()
    {
        equipmentContainer = Controller.GetContainer("Equipment")!;
        InventoryController.Instance.EquipmentChanged.AddListener(On_EquipmentChanged);
    }

    private void On_EquipmentChanged(ItemHolder? holder)
    {
        if (holder is not { HasItem: true })
            return;

        InventoryController.Instance.WhenSettled(() =>
        {
            GetEquipmentItem(holder);
            disEquipment(holder);
        });
    }

    /// <summary>Takes off the pieces that repel the new one.</summary>
    private void GetEquipmentItem(ItemHolder holder) => TakeOff(worn => Repels(worn, holder.CurrentItem));

    /// <summary>Takes off the pieces that the new one repels.</summary>
    private void disEquipment(ItemHolder holder) => TakeOff(worn => Repels(holder.CurrentItem, worn));

    // A piece that finds no room in the inventory stays on.
    private void TakeOff(Func<SavableItem, bool> mustGo)
    {
        foreach (var slot in equipmentContainer.Slots)
        {
            if (slot.HasItem && mustGo(slot.CurrentItem))
                equipmentContainer.MoveInventory(slot, true);
        }
    }

    private static bool Repels(SavableItem? item, SavableItem? other) =>
        other is not null && item?.GetPropertyValue("Repel") is { } repel &&
        repel.String.Split(',').Contains(other.ItemData.Category);
}
