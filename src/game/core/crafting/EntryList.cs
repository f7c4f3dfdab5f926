/*
 * Builds entries at start from the items that Lists accepts, each set up by Fill. Groups them by
 * category, then announces them through RecipesGenerated. From then on, a change of tab only
 * scrolls to the top and switches whole groups.
 */
namespace Corvanth;

/// <summary>Base of the lists that make an entry for some of the database's items, once, as the scene starts.</summary>
public abstract class EntryList<TEntry> : GUIBehaviour where TEntry : ItemEntry
{
    /// <summary>The tabs that filter it, if it has any.</summary>
    public CraftingMenu? m_CraftingMenu;

    /// <summary>The entries go into its content.</summary>
    public required ScrollView m_ListTransform;

    public required Template m_RecipeTemplate;

    /// <summary>
    /// Sent during OnStart, so listeners must be added by OnCreate to hear it.
    /// </summary>
    public readonly Message RecipesGenerated = new();

    public List<ObjectHolder> RecipesByCategory { get; } = [];

    public List<TEntry> Entries { get; } = [];

    protected override void OnCreate() => m_CraftingMenu?.SelectedCategory.AddChangeListener(ShowSelectedCategory);

    protected override void OnStart()
    {
        GenerateRecipes();
        // A tab chosen before the groups existed had nothing to filter, so its choice is applied
        // here.
        ShowSelectedCategory();
    }

    protected abstract bool Lists(ItemData item);

    /// <summary>
    /// Must set the entry's Result, whose category the grouping reads.
    /// </summary>
    protected abstract void Fill(TEntry entry, ItemData item);

    private void GenerateRecipes()
    {
        Entries.AddRange(InventoryController.Instance.Database.Items.Where(Lists).Select(CreateEntry));
        RecipesByCategory.AddRange(
            from entry in Entries
            group entry.Object by entry.Result!.Category into category
            select new ObjectHolder(category.Key, [.. category]));
        RecipesGenerated.Send();
    }

    private TEntry CreateEntry(ItemData item)
    {
        var entry = m_RecipeTemplate.Create(m_ListTransform.content.Object).Require<TEntry>();
        entry.Object.Name = $"Recipe Slot ({item.Name})";
        Fill(entry, item);
        return entry;
    }

    private void ShowSelectedCategory()
    {
        m_ListTransform.Position = 0f;
        // Without a chosen tab, no entry's visibility is touched.
        if (m_CraftingMenu?.SelectedCategory.Get() is { } tab)
            RecipesByCategory.ForEach(category => category.ActivateObjects(tab.HasCategory(category.Name)));
    }
}
