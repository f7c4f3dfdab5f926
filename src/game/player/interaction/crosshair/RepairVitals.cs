namespace Corvanth;

/// <summary>Lists what a repair needs against what the player has.</summary>
public sealed class RepairVitals : Component
{
    /// <summary>What each ingredient's row is made from.</summary>
    public required Template itemTemplate;
    /// <summary>Holds the rows.</summary>
    public required SceneObject ItemParent;

    // Kept from one look to the next, which is ten times a second.
    private readonly List<RepairVitalsItem> _rows = [];
    private int _rowsInUse;

    /// <summary>Shows the needs, or hides when there are none.</summary>
    public void Show(IReadOnlyList<RequiredItem> needs)
    {
        Object.Active = needs.Count > 0;
        _rowsInUse = 0;
        foreach (var need in needs)
            addRepair(need.Name, need.Amount);
        for (int i = _rowsInUse; i < _rows.Count; i++)
            _rows[i].Object.Active = false;
    }

    public void addRepair(string itemName, int needed)
    {
        if (_rowsInUse == _rows.Count)
            _rows.Add(itemTemplate.CreateInactive(ItemParent).Require<RepairVitalsItem>());

        var row = _rows[_rowsInUse++];
        bool isItem = GameController.ItemDatabase.FindItemByName(itemName, out var item);
        int have = isItem ? Math.Min(InventoryController.Instance.GetItemCount(itemName), needed) : needed;
        row.Object.Active = true;
        row.m_Image.Picture = item?.Icon;
        row.m_Text.Text = isItem ? $"{have}/{needed}" : $"{needed}";
        row.m_Bar.Fill = have < needed ? (float)have / needed : 1f;
    }
}
