namespace Corvanth;

/// <summary>Keeps track of which of the category tabs below it is chosen. Their row marks that tab itself.</summary>
public sealed class CraftingMenu : Component
{
    /// <summary>The tab chosen as the menu starts.</summary>
    public CateSelect? m_FirstSelected;

    /// <summary>Shows the chosen tab's name.</summary>
    public Label? m_CategoryName;

    public readonly Value<CateSelect?> SelectedCategory = new(null);

    protected override void OnCreate()
    {
        var tabs = GetAllInChildren<CateSelect>().ToList();
        if (tabs.Count == 0)
            Log.Warning("No categories were found as children, this menu is useless!");
        tabs.ForEach(tab => tab.Selected.AddListener(On_CategorySelected));
    }

    protected override void OnStart()
    {
        m_FirstSelected?.OnClick();
        m_CategoryName?.Text = "ALL";
    }

    private void On_CategorySelected(CateSelect tab)
    {
        m_CategoryName?.Text = tab.DisplayName;
        SelectedCategory.Set(tab);
    }
}
