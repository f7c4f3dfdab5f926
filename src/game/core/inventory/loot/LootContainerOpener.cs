namespace Corvanth;

/// <summary>The window of a crate, cupboard or bag.</summary>
public sealed class LootContainerOpener : LootOpener<LootObject>
{
    protected override Attempt<LootObject> Request => InventoryController.Instance.OpenLootContainer;

    protected override ET.InventoryState WindowState => ET.InventoryState.Loot;

    /// <summary>Puts away every stack of the inventory of which at least a part fits in the crate.</summary>
    public void StoreAll() => m_ItemContainer.AddAllFrom(InventoryController.Instance.inventoryCollection);

    protected override IReadOnlyList<ItemHolder> HoldersOf(LootObject loot) => loot.ItemHolders;
}
