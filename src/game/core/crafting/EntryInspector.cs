namespace Corvanth;

/// <summary>Base of the panels that tell about the tapped entry of a list.</summary>
public abstract class EntryInspector<TEntry> : GUIBehaviour where TEntry : ItemEntry
{
    public required Window m_Window;

    /// <summary>The other detail panels, which close when an entry is tapped.</summary>
    public List<Window> sisterWindows = [];

    public required Label m_ItemName;
    public required Label m_Description;
    public required Image m_Icon;

    /// <summary>Nothing once the selection has left the list.</summary>
    public TEntry? InspectedSlot { get; private set; }

    protected ItemData? m_InspectedItem { get; private set; }

    protected abstract EntryList<TEntry>? List { get; }

    // At creation, since the list tells of its entries as it starts.
    protected override void OnCreate()
    {
        if (List is { } list)
            list.RecipesGenerated.AddListener(() => list.Entries.ForEach(ListenTo));
        else
            Log.Error("Please assign the Crafting List in the inspector!");
    }

    public virtual void ShowRecipeInfo(ItemData item)
    {
        m_InspectedItem = item;
        m_ItemName.Text = item.Name;
        m_Description.Text = item.Descriptions.FirstOrDefault() ?? "";
        m_Icon.Picture = item.Icon;
    }

    private void ListenTo(TEntry entry)
    {
        entry.PointerUp += (_, _) => On_Slot_PointerUp(entry);
        entry.E_Deselect += _ => Run(C_CheckSelection());
    }

    private void On_Slot_PointerUp(TEntry entry)
    {
        sisterWindows.ForEach(window => window.Close());
        if (InventoryController.Instance.IsClosed)
        {
            Run(C_CheckSelection());
            return;
        }

        m_Window.Open();
        InspectedSlot = entry;
        ShowRecipeInfo(entry.Result!);
    }

    private IEnumerable<Wait> C_CheckSelection()
    {
        yield return Wait.Frame;
        if (Selection.Current?.Get<TEntry>() is null)
            InspectedSlot = null;
    }
}
