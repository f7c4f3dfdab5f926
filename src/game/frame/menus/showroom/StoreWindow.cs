namespace Corvanth;

/// <summary>Lists what can be tried on, by category.</summary>
public sealed class StoreWindow : Component
{
    // The tabs of heads, hair, beards and guns
    public required PushButton HeadButton;
    public required PushButton HairButton;
    public required PushButton BeardButton;
    public required PushButton WeaponButton;
    /// <summary>Lists the chosen category.</summary>
    public required ListScrollView ListScrollView;
    /// <summary>Where the things to try on come from.</summary>
    public required ItemDatabase ItemDatabase;

    /// <summary>The category that is listed; none at first.</summary>
    public string TabName { get; private set; } = "";

    public void OnHeadClick() => ClickTab("Head");

    public void OnHairClick() => ClickTab("Hair");

    public void OnBeardClick() => ClickTab("Beard");

    public void OnWeaponClick() => ClickTab("Gun");

    protected override void OnStart()
    {
        HeadButton.onClick.Add(OnHeadClick);
        HairButton.onClick.Add(OnHairClick);
        BeardButton.onClick.Add(OnBeardClick);
        WeaponButton.onClick.Add(OnWeaponClick);
    }

    private void ClickTab(string category)
    {
        if (category == TabName)
            return;

        TabName = category;
        ListScrollView.removeAll();
        foreach (string name in ItemDatabase.getItemByCat(category))
        {
            if (ItemDatabase.FindItemByName(name, out ItemData? item))
                ListScrollView.addItem(item);
        }
    }
}
