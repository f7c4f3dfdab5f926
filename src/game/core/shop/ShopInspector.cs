namespace Corvanth;

/// <summary>Tells about the tapped one of the trader's goods, and offers to buy it.</summary>
public sealed class ShopInspector : EntryInspector<ShopSlot>
{
    /// <summary>The trader's list, whose tapped entry it tells about.</summary>
    public ShopList? m_ShopList;
    /// <summary>The item's second line of description.</summary>
    public required Label m_SecondaryDescription;
    /// <summary>The item's figures.</summary>
    public required StatRows stats;
    /// <summary>Its price.</summary>
    public required Label price;
    /// <summary>Buys it.</summary>
    public required PushButton m_Buy;

    /// <summary>Played at a purchase.</summary>
    public Sound? m_OnDestroySound;

    /// <summary>The sound's volume.</summary>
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
