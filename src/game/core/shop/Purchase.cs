namespace Corvanth;

/// <summary>Buying from a trader, for the money of zombie mode.</summary>
public static class Purchase
{
    public static int PriceOf(ItemData item) => item.GetPropertyValue("Money")?.Int.Current ?? 0;

    public static int UnitsOf(ItemData item) => item.GetPropertyValue("Buy Count")?.Int.Current ?? 1;

    /// <summary>Whether the money of the scene covers the item's price; nothing without a price can be bought.</summary>
    public static bool CanAfford(ItemData item) =>
        PriceOf(item) is > 0 and var price && Scene.Find<ZombieManage>()?.MoneyHave.Get() >= price;

    /// <summary>Refuses silently, as the greyed button has said. Goods that don't fit into the inventory fall to the ground.</summary>
    public static void Try(ItemData? item, Sound? sound, float volume)
    {
        if (item is null || !CanAfford(item))
            return;

        var money = Scene.Find<ZombieManage>()!.MoneyHave;
        InventoryController.Instance.inventoryCollection.TryAddItem(item.Name, UnitsOf(item), true);
        GameController.Audio.Play2D(sound, volume);
        money.Set(money.Get() - PriceOf(item));
    }
}
