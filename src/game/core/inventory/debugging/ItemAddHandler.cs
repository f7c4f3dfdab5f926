using System.Globalization;

namespace Corvanth.Debugging;

/// <summary>A panel that hands out any item, for trying things.</summary>
public sealed class ItemAddHandler : Component
{
    /// <summary>Picks the item, from every item in the database.</summary>
    public required DropDown m_ItemDropdown;
    /// <summary>How many to add: a whole number.</summary>
    public required TextField m_AmountInput;
    /// <summary>Adds them to the inventory.</summary>
    public required PushButton m_AddButton;

    protected override void OnStart()
    {
        m_AddButton.onClick.Add(TryAddItem);
        m_ItemDropdown.Options = InventoryController.Instance.Database.GetAllItemNames();
        m_ItemDropdown.Index = 0;
    }

    // "2.5" or "5 kg" adds nothing, and "-5" takes nothing away.
    private void TryAddItem()
    {
        if (int.TryParse(m_AmountInput.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int amount))
            InventoryController.Instance.AddItemToCollection(m_ItemDropdown.Index, amount, "Inventory", out _);
    }
}
