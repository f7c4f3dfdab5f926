namespace Corvanth;

/// <summary>One of the trader's goods, with a button that buys it.</summary>
public sealed class ShopSlot : ItemEntry
{
    /// <summary>The price.</summary>
    public required Label m_Money;
    /// <summary>The item's first line of description.</summary>
    public required Label m_Desc;
    /// <summary>Buys it.</summary>
    public required PushButton m_Buy;

    /// <summary>Shows how many the price buys, where that is more than one.</summary>
    public required Label units;

    /// <summary>Played at a purchase.</summary>
    public Sound? m_OnDestroySound;

    /// <summary>The sound's volume.</summary>
    public float m_OnDestroyVolume = 0.5f;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Buy.onClick.Add(OnBuy);
    }

    protected override void OnStart() => Scene.Find<ZombieManage>()?.MoneyHave.AddChangeListener(ShowAffordable);

    public void ShowShopForItem(ItemData item)
    {
        Show(item);
        m_Money.Show(Purchase.PriceOf(item));
        m_Desc.Text = item.Descriptions.FirstOrDefault() ?? "";
        units.Text = Purchase.UnitsOf(item) > 1 ? $"x{Purchase.UnitsOf(item)}" : "";
        ShowAffordable();
    }

    public void OnBuy() => Purchase.Try(Result, m_OnDestroySound, m_OnDestroyVolume);

    private void ShowAffordable() => m_Buy.Interactable = Result is { } item && Purchase.CanAfford(item);
}
