namespace Corvanth;

/// <summary>What the windows of crates and corpses share: a title, a scrolling grid and a way to take everything.</summary>
public abstract class LootOpener<T> : StationOpener<T> where T : InteractableObject
{
    public required ItemContainer m_ItemContainer;
    public required ScrollView m_ListTransform;
    public required Label title;

    /// <summary>Takes every stack that finds an empty cell in the inventory.</summary>
    public void GetAll() => m_ItemContainer.MoveInventoryAll(m_ItemContainer, false);

    protected abstract IReadOnlyList<ItemHolder> HoldersOf(T loot);

    protected override void Bind(T loot)
    {
        m_ItemContainer.Setup(HoldersOf(loot));
        m_ListTransform.Position = 0f;
        title.Text = loot.Title == "" ? "Loot" : loot.Title;
    }
}
