namespace Corvanth;

/// <summary>Lists what the player could make with what they had when the scene started.</summary>
public sealed class QuickList : CraftingList
{
    public static bool CheckNeed(ItemData item) =>
        new CraftData(item, 1).IsCoveredBy(InventoryController.Instance.inventoryCollection);

    protected override bool Lists(ItemData item) => base.Lists(item) && CheckNeed(item) && !IsLocked(item);
}
