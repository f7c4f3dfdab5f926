namespace Corvanth;

/// <summary>Buying from a trader, for the money of zombie mode.</summary>
public static class Purchase
{
    public static int PriceOf(ItemData item) => item.GetPropertyValue("Money")?.Int.Current ?? 0;

    public static int UnitsOf(ItemData item) => item.GetPropertyValue("Buy Count")?.Int.Current ?? 1;

    /// <summary>Refuses silently. Goods that don't fit into the inventory fall to the ground.</summary>
    public static void Try(ItemData? item, Sound? sound, float volume)
    {
        if (item is null || Scene.Find<ZombieManage>()?.MoneyHave is not { } money)
            return;

        int price = PriceOf(item);
        if (price <= 0 || money.Get() < price)
            return;

        InventoryController.Instance.inventoryCollection.TryAddItem(item.Name, UnitsOf(item), true);
        GameController.Audio.Play2D(sound, volume);
        money.Set(money.Get() - price);
    }
}
