namespace Corvanth;

/// <summary>A vending machine's window: two grids to choose from, and a button that trades what is chosen.</summary>
public sealed class VendingShopGUI : StationOpener<VendingShop>
{
    /// <summary>It shares its state with the trader's window, so it is opened from here.</summary>
    public required Window window;

    /// <summary>The machine's name.</summary>
    public required Label title;

    // Each grid's parent also holds its heading, and is hidden with it
    public required ItemContainer m_BuyLootContainer;
    public required ItemContainer m_ShellContainer;

    /// <summary>Shown while something is chosen.</summary>
    public required SceneObject MoneyPanel;
    /// <summary>The chosen thing's price in scrap.</summary>
    public required Label MoneyText;
    /// <summary>Its name and count.</summary>
    public required Label chosenName;
    /// <summary>The trade button's caption: to buy, to sell, or either.</summary>
    public required Label tradeLabel;
    /// <summary>The frame round the chosen cell; without one it is a rounded outline.</summary>
    public Picture? m_FrameSprite;
    /// <summary>The frame's colour.</summary>
    public Colour m_FrameColor = new(0f, 1f, 1f, 1f);
    /// <summary>What the chosen cell is scaled by.</summary>
    public float m_SelectedSlotScale = 1f;

    private Image m_Frame = null!;
    private VendingShop? m_VendingShop;
    private Slot? m_SelectedSlot;
    private ItemToAdd? _itemToAdd;

    protected override Attempt<VendingShop> Request => InventoryController.Instance.OpenVendingShop;

    protected override ET.InventoryState WindowState => ET.InventoryState.Shop;

    private bool isBuy => m_SelectedSlot?.Parent == m_BuyLootContainer;

    protected override void OnStart()
    {
        base.OnStart();
        m_Frame = GUIUtils.CreateSelectionFrame(Object, m_FrameSprite, m_FrameColor);
        m_BuyLootContainer.Slot_PointerUp += (_, slot) => TrySelectSlot(slot, Current?.m_BuyItems);
        m_ShellContainer.Slot_PointerUp += (_, slot) => TrySelectSlot(slot, Current?.m_ShellItems);
    }

    public void Trade()
    {
        if (Current is null || _itemToAdd is not { } entry)
            return;

        var goods = new RequiredItem(entry.Name, entry.Count);
        var scrap = new RequiredItem("Scrap", entry.Scarp);
        if (isBuy ? TryExchange(scrap, goods) : TryExchange(goods, scrap))
            Current.tradeSound?.Play();
    }

    protected override void Bind(VendingShop machine)
    {
        if (machine != m_VendingShop)
            ClearSelection();

        m_VendingShop = machine;
        title.Text = machine.Title;
        SetContainer(m_BuyLootContainer, machine.m_BuyItems, machine.BuyLootSlots);
        SetContainer(m_ShellContainer, machine.m_ShellItems, machine.ShellLootSlots);
        window.Open();
    }

    // The payment goes first, since that may free the cell that the return needs.
    private static bool TryExchange(RequiredItem given, RequiredItem received)
    {
        var inventory = InventoryController.Instance.inventoryCollection;
        if (inventory.CountPayable(given.Name) < given.Amount)
        {
            MessageDisplayer.Instance.PushErrMessage(
                $"{LocalizationManager.Translate("Don't Have")} {LocalizationManager.Translate(given.Name)}");
            return false;
        }

        inventory.Pay(given.Name, given.Amount);
        if (received.Amount > 0)
            inventory.TryAddItem(received.Name, received.Amount, true);
        return true;
    }

    private static ItemToAdd? EntryOf(Slot slot, List<ItemToAdd>? list) =>
        list?.FindLast(entry => entry.Name == slot.CurrentItem?.Name);

    private static void SetContainer(ItemContainer grid, List<ItemToAdd> list, List<ItemHolder> holders)
    {
        grid.Object.Parent!.Active = holders.Count > 0;
        grid.Setup(holders);
        holders.ForEach(holder => holder.SetItem(null));
        list.ForEach(entry => CollectionUtils.AddItem(entry.Name, entry.Count, holders, out _));
        grid.Slots.ForEach(slot => slot.GetInChildren<PriceTag>(true)?.Show(EntryOf(slot, list)?.Scarp));
    }

    private void TrySelectSlot(Slot slot, List<ItemToAdd>? list)
    {
        ClearSelection();
        if (Selection.Current != slot.Object || EntryOf(slot, list) is not { } entry)
            return;

        (m_SelectedSlot, _itemToAdd, MoneyPanel.Active) = (slot, entry, true);
        slot.SetScale(new Vector3(m_SelectedSlotScale), 0.1f);
        GUIUtils.MoveFrameTo(m_Frame, slot);
        MoneyText.Show(entry.Scarp);
        chosenName.Text = Readout.NameAndCount(slot.CurrentItem!);
        tradeLabel.Text = isBuy ? "Buy" : "Sell";
    }

    private void ClearSelection()
    {
        m_SelectedSlot?.SetScale(Vector3.One, 0.2f);
        (m_SelectedSlot, _itemToAdd, m_Frame.Enabled, MoneyPanel.Active) = (null, null, false, false);
        tradeLabel.Text = "Trade";
    }
}
