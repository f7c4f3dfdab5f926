namespace Corvanth;

/// <summary>The anvil's window. It lists what the repair costs.</summary>
public sealed class AnvilGUI : OneItemWindow<Anvil>
{
    /// <summary>The colour of a cost that the inventory covers.</summary>
    public Colour m_HasEnoughColor = new(1f, 0.922f, 0.016f, 1f);
    /// <summary>The colour of a cost that the inventory falls short of.</summary>
    public Colour m_NotEnoughColor = new(1f, 0f, 0f, 1f);

    /// <summary>A row of the cost; holds a <see cref="PropertyItem"/>.</summary>
    public required Template m_Template;

    /// <summary>Where the rows of the cost go, one for each ingredient.</summary>
    public required SceneObject m_List;

    /// <summary>Shown while there is nothing to repair.</summary>
    public required SceneObject hint;

    protected override Attempt<Anvil> Request => InventoryController.Instance.OpenAnvil;

    protected override ET.InventoryState WindowState => ET.InventoryState.Anvil;

    protected override void Begin(Anvil anvil) => anvil.Repairing.TryStart();

    // The button would do nothing without a worn item and its cost, and says so by greying.
    protected override void ShowPrice(Anvil anvil)
    {
        hint.Active = !anvil.InputItemReadyForRepair.Get();
        m_RepairButton.Interactable = anvil.InputItemReadyForRepair.Get() && anvil.HasRequiredItems();
        CollectionUtils.RemoveObj(m_List);
        foreach (var item in anvil.RequiredItems)
        {
            var row = m_Template.Create(m_List).Require<PropertyItem>();
            row.Object.Name = item.Name;
            row.SetText(item.Name, $"x {item.Needs}");
            row.text.Colour = row.RightText.Colour = item.HasEnough ? m_HasEnoughColor : m_NotEnoughColor;
        }
    }
}
