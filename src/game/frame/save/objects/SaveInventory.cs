namespace Corvanth;

/// <summary>Keeps the contents of the container on its object, across worlds, and with the world's save.</summary>
public sealed class SaveInventory : SlotSaver
{
    /// <summary>Containers with the same name share one record.</summary>
    public string saveName = "Inventory";

    /// <summary>Whether the world's saves store the container.</summary>
    public bool autoSave = true;

    /// <summary>Where the stored items are looked up by name.</summary>
    public required ItemDatabase m_ItemDatabase;

    /// <summary>Holders to make for a container that shows nobody else's.</summary>
    public int cells;

    private ItemContainer? m_itemContainer;

    /// <summary>The slots as the world would keep them now: as stored, until the container has been filled.</summary>
    public IEnumerable<SlotItem> Kept => !autoSave ? [] : IsKept ? Slots() : Stored;

    protected override string Key => saveName;

    protected override IEnumerable<ItemHolder> Holders => m_itemContainer!.Holders;

    // One that never started has not been filled, and would store nothing over something.
    protected override bool IsKept => autoSave && m_itemContainer is not null;

    protected override void OnCreate()
    {
        Stored = SaveStore.ReadOrRecover(() => SaveStore.Load<List<SlotItem>>(saveName)) ?? [];
        if (cells > 0)
            Require<ItemContainer>().Setup(InventoryController.CreateListOfHolders(cells));
    }

    protected override void OnStart()
    {
        m_itemContainer = Require<ItemContainer>();
        foreach (var (holder, slot) in Holders.Zip(Stored))
        {
            if (slot is { Count: > 0, ItemName: { } name } && m_ItemDatabase.FindItemByName(name, out var item))
                holder.TryAddItem(item, slot.Count, out _);
        }
    }
}
