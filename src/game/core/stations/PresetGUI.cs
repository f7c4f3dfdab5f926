namespace Corvanth;

/// <summary>The mixing bench's window. It knows the formulas, and hands back whatever a mix has no use for.</summary>
public sealed class PresetGUI : SwitchedWindow<PresetBench>
{
    /// <summary>The first that matches is mixed, so one that begins with another's ingredients goes before it.</summary>
    public List<PresetFormula> List = [];

    /// <summary>The bench's cells, where the ingredients are laid in.</summary>
    public required ItemContainer m_Loot;
    /// <summary>The list of formulas.</summary>
    public required FormulaGUI FormulaGUI;
    /// <summary>The seconds left in the mix, shown while it runs.</summary>
    public required Label m_time;

    /// <summary>Covers the holders during a mix.</summary>
    public required SceneObject Mask;

    // The button while the bench is idle, and while it mixes
    public Colour OpenColor = Colour.White;
    public Colour CloseColor = Colour.White;
    public string SmeltOpen = "调制";
    public string CloseOpen = "停止";

    protected override Attempt<PresetBench> Request => InventoryController.Instance.OpenPreset;

    protected override ET.InventoryState WindowState => ET.InventoryState.Preset;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Loot.Slot_Refreshed.AddListener(_ => ShowMixable());
    }

    protected override void OnStart()
    {
        base.OnStart();
        On_Formula();
    }

    protected override void OnFrame()
    {
        if (Current is { } bench && IsBurning.Get())
            m_time.Show("{0}s", Maths.CeilToInt(bench.BurnTime));
    }

    public void On_Formula() => FormulaGUI.GenerateList(List);

    public void On_GetOutItem() => m_Loot.MoveInventoryAll(m_Loot, true);

    protected override Value<bool> SwitchOf(PresetBench bench) => bench.IsBurning;

    protected override void Bind(PresetBench bench)
    {
        m_Loot.Setup(bench.ItemHolders);
        base.Bind(bench);
    }

    protected override void Switch(PresetBench bench)
    {
        if (bench.IsBurning.Get())
        {
            bench.IsBurning.Set(false);
        }
        else if (List.Find(formula => formula.Matches(bench.ItemHolders)) is { } formula)
        {
            int batches = formula.GetMinCount(bench.ItemHolders);
            BackItem(formula, batches);
            if (batches > 0)
                bench.StartPresetBurn(formula.PresetTime * batches, formula, batches);
        }
    }

    protected override void ShowSwitch(bool mixing)
    {
        m_Text.Text = mixing ? CloseOpen : SmeltOpen;
        switchButton.face?.Colour = mixing ? CloseColor : OpenColor;
        Mask.Active = mixing;
        ShowMixable();
    }

    // "Mix" would do nothing while no formula matches the holders, and says so by greying; "Stop" always works.
    private void ShowMixable() => switchButton.Interactable =
        Current is { } bench && (bench.IsBurning.Get() || List.Exists(formula => formula.Matches(bench.ItemHolders)));

    private void BackItem(PresetFormula formula, int batches)
    {
        foreach (var (name, count) in formula.List)
            m_Loot.MoveItemInItemContainer(m_Loot, name, m_Loot.GetItemCount(name) - count * batches);
        foreach (var slot in m_Loot.Slots.Where(slot => slot.HasItem && !formula.Uses(slot.CurrentItem.Name)))
            m_Loot.MoveInventory(slot, true);
    }
}
