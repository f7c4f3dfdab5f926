namespace Corvanth;

/// <summary>The window of the player's own corpse, which goes once it has been emptied.</summary>
public sealed class DeathLootOpener : LootOpener<DeathLoot>
{
    protected override Attempt<DeathLoot> Request => InventoryController.Instance.OpenDeathLootContainer;

    protected override ET.InventoryState WindowState => ET.InventoryState.DeathLoot;

    protected override IReadOnlyList<ItemHolder> HoldersOf(DeathLoot corpse) => corpse.Loot;

    protected override void Unbind(DeathLoot corpse)
    {
        if (corpse.Exists && corpse.canDestroy())
            corpse.Object.Remove();
    }
}
