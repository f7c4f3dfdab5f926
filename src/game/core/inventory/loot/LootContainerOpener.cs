namespace Corvanth;

/// <summary>The window of a crate, cupboard or bag.</summary>
public sealed class LootContainerOpener : LootOpener<LootObject>
{
    protected override Attempt<LootObject> Request => InventoryController.Instance.OpenLootContainer;

    protected override ET.InventoryState WindowState => ET.InventoryState.Loot;

    protected override IReadOnlyList<ItemHolder> HoldersOf(LootObject loot) => loot.ItemHolders;
}
