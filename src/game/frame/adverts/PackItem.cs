namespace Corvanth;

/// <summary>A pack of supplies, given into the inventory or sent by air.</summary>
public sealed class PackItem
{
    /// <summary>Its name as shown, on its entry and on the banner.</summary>
    public string PackName = "";

    /// <summary>Shown as its price; nothing is charged.</summary>
    public int PackMoney;

    /// <summary>What it holds; a pack without it can't be sent.</summary>
    public LootData? PackGive;
    /// <summary>Its picture, on its entry and on the banner.</summary>
    public Picture? PackSprite;

    /// <summary>Fills a container with likenesses of the contents, a cell for each entry.</summary>
    public void Preview(ItemContainer? container)
    {
        if (container is null)
            return;

        var entries = PackGive?.lootItems ?? [];
        container.Setup(entries.ConvertAll(_ => new ItemHolder()));
        container.OnSlotsDiscarded();
        foreach (var entry in entries)
            container.TryAddItem(entry.m_ItemName, entry.m_SpawnCount, drop: false);
    }
}
