using System.Globalization;

namespace Corvanth;

/// <summary>Tells about the chosen recipe, and orders it once workbench, blueprint and ingredients are there.</summary>
public sealed class RecipeInspector : EntryInspector<RecipeSlot>
{
    /// <summary>The list of recipes, whose chosen entry it tells about.</summary>
    public CraftingList? m_CraftingList;
    /// <summary>The inventory whose items pay for an order, and whose counts the rows show.</summary>
    public required ItemContainer m_Inventory;

    /// <summary>Lowering the amount also brings it down to this.</summary>
    public int m_MaxCraftAmount = 999;

    /// <summary>The item's category.</summary>
    public required Label m_CategoryName;
    /// <summary>The item's damage; its badge is hidden for an item that does none.</summary>
    public required Label m_Damage;
    /// <summary>The item's durability; its badge is hidden for an item that doesn't wear.</summary>
    public required Label m_Durability;
    /// <summary>The item's figures.</summary>
    public required StatRows m_SecondaryDescription;
    /// <summary>The scrolling description, brought back to its top for each recipe.</summary>
    public required ScrollView m_ListTransform;
    /// <summary>Shown while the workbench the player is at falls short of the level the recipe calls for.</summary>
    public required Image m_WorkPanel;
    /// <summary>The level of workbench the recipe calls for.</summary>
    public required Label m_Work;
    /// <summary>One row for each ingredient, in the recipe's order; the rows beyond them are left blank.</summary>
    public List<RequiredItemRow> m_RequiredItemsTable = [];
    /// <summary>The seconds that the whole order takes.</summary>
    public required Label m_TotalTime;
    /// <summary>How many to make, which the player may type.</summary>
    public required TextField m_DesiredAmount;

    /// <summary>Greyed while the ingredients fall short.</summary>
    public PushButton? craftButton;

    private int m_CurrentDesiredAmount = 1;

    /// <summary>The workbench that the player is at.</summary>
    public Technological? WorkBench { get; private set; }

    protected override EntryList<RecipeSlot>? List => m_CraftingList;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_TotalTime.Text = "";
        Player.WorkBench.SetTryer(OnWork);
        m_Inventory.Slot_Refreshed.AddListener(On_InventorySlotRefreshed);
        InventoryController.Instance.hotbarCollection.Slot_Refreshed.AddListener(On_InventorySlotRefreshed);
    }

    public override void ShowRecipeInfo(ItemData item)
    {
        base.ShowRecipeInfo(item);
        m_SecondaryDescription.CreateDesc(new SavableItem(item));
        m_CategoryName.Text = item.Category;
        ShowFigure(m_Damage, item.GetPropertyValue("Damage"));
        ShowFigure(m_Durability, item.GetPropertyValue("Durability"));
        ShowWorkLevel(item);
        m_ListTransform.Position = 0f;
        SetAmount(1);
    }

    public void TryIncreaseAmount() => SetAmount((int)Math.Min(m_CurrentDesiredAmount + 1L, int.MaxValue));

    public void TryDecreaseAmount() => SetAmount((int)Math.Clamp(m_CurrentDesiredAmount - 1L, 1, m_MaxCraftAmount));

    public void TryChangeAmount()
    {
        if (m_DesiredAmount.Text == "")
            SetAmount(m_CurrentDesiredAmount);
        else if (int.TryParse(m_DesiredAmount.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int amount))
            SetAmount(amount);
    }

    public void Try_StartCrafting()
    {
        if (m_InspectedItem is null)
            return;

        var order = new CraftData(m_InspectedItem, m_CurrentDesiredAmount);
        if ((Player.Admin.Get() || MayCraft(order)) && InventoryController.Instance.CraftItem.Try(order))
            SetAmount(1);
    }

    // The level of the workbench is shown, but never asked for.
    private bool MayCraft(CraftData order)
    {
        if (order.Result.NeedWork && !Player.InWork.Get())
            MessageDisplayer.Instance.PushErrMessage("Need Workbench");
        else if (order.Result.HasProperty("Research") && !InventoryController.Instance.getUnLock(order.Result.Name))
            MessageDisplayer.Instance.PushErrMessage("Not Unlocked");
        else
            return order.IsCoveredBy(m_Inventory);
        return false;
    }

    private bool OnWork(Technological? bench)
    {
        WorkBench = bench;
        return true;
    }

    private void On_InventorySlotRefreshed(Slot slot)
    {
        if (m_Window.IsOpen && m_InspectedItem is not null)
            ShowIngredients(m_InspectedItem);
    }

    private void SetAmount(int amount)
    {
        if (m_InspectedItem is null)
            return;

        m_CurrentDesiredAmount = amount;
        m_DesiredAmount.Text = $"{amount}";
        m_TotalTime.Show("ETA: {0}s", (long)new CraftData(m_InspectedItem, amount).DurationFor(Player) * amount);
        ShowIngredients(m_InspectedItem);
    }

    private void ShowIngredients(ItemData item)
    {
        var order = new CraftData(item, Math.Max(m_CurrentDesiredAmount, 1));
        foreach (var (i, row) in m_RequiredItemsTable.Index())
        {
            if (order.Recipe.RequiredItems.ElementAtOrDefault(i) is { } need)
                row.Set(need.Amount, need.Name, order.TotalOf(need), m_Inventory.CountPayable(need.Name));
            else
                row.Set(0, "", 0, 0);
        }

        if (craftButton is not null)
            craftButton.Interactable = Player.Admin.Get() || m_CurrentDesiredAmount > 0 && new CraftData(item, m_CurrentDesiredAmount).IsCoveredBy(m_Inventory);
    }

    private void ShowWorkLevel(ItemData item)
    {
        int? level = item.GetPropertyValue("WorkLevel")?.Int.Current;
        bool isShort = level is not null && (!WorkBench.Exists || WorkBench.level < level);
        m_WorkPanel.Object.Active = isShort;
        m_WorkPanel.Colour = isShort ? Controller.Color.ReadColor : Controller.Color.GrayColor;
        m_Work.Text = $"{LocalizationManager.Translate("Work Bench Level")} {level}";
    }

    // Each figure shares a badge with its symbol.
    private static void ShowFigure(Label figure, ItemProperty.Value? value)
    {
        figure.Text = $"{value}";
        figure.Object.Parent!.Active = value is not null;
    }
}
