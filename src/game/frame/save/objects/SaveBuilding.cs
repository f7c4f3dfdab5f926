namespace Corvanth;

/// <summary>Keeps a record of what the box on its object holds, with each save of the world. Nothing reads it back.</summary>
public sealed class SaveBuilding : SlotSaver
{
    /// <summary>The record's key. It must be no crate's number.</summary>
    public required string id;

    /// <summary>Whether the record is made at all.</summary>
    public bool isLoot;

    protected override string Key => id;

    protected override IEnumerable<ItemHolder> Holders => Require<LootObject>().ItemHolders;

    protected override bool IsKept => isLoot && Get<LootObject>() is not null;
}
