namespace Corvanth;

/// <summary>Tells about the tapped one of the trader's goods, and offers to buy it.</summary>
public sealed class ShopInspector : EntryInspector<ShopSlot>
{
    public ShopList? m_ShopList;
    public required Label m_SecondaryDescription;
    public required StatRows stats;
    public required Label price;
    public required PushButton m_Buy;

    /// <summary>Played at a purchase.</summary>
    public Sound? m_OnDestroySound;

    public float m_OnDestroyVolume = 0.5f;

    protected override EntryList<ShopSlot>? List => m_ShopList;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Buy.onClick.Add(OnBuy);
    }

    protected override void OnStart() => Scene.Find<ZombieManage>()?.MoneyHave.AddChangeListener(ShowAffordable);

    public override void ShowRecipeInfo(ItemData item)
    {
        base.ShowRecipeInfo(item);
        m_SecondaryDescription.Text = item.Descriptions.ElementAtOrDefault(1) ?? "";
        stats.CreateDesc(new SavableItem(item));
        price.Show(Purchase.PriceOf(item));
        ShowAffordable();
    }

    public void OnBuy() => Purchase.Try(m_InspectedItem, m_OnDestroySound, m_OnDestroyVolume);

    private void ShowAffordable() => m_Buy.Interactable = m_InspectedItem is { } item && Purchase.CanAfford(item);
}
