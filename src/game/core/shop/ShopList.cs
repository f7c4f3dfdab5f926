namespace Corvanth;

/// <summary>Lists what the trader sells: every craftable item that has a price.</summary>
public sealed class ShopList : EntryList<ShopSlot>
{
    protected override bool Lists(ItemData item) => item.IsCraftable && item.HasProperty("Money");

    protected override void Fill(ShopSlot entry, ItemData item) => entry.ShowShopForItem(item);
}
