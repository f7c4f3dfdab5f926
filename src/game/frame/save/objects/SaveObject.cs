namespace Corvanth;

/// <summary>Marks a crate whose pose and contents the world's save stores under its own number.</summary>
public class SaveObject : PlayerBehaviour
{
    public enum SaveType { SaveLoot }

    /// <summary>Not 0, and unique across all scenes: the keys carry no scene's name.</summary>
    public required int ID;

    /// <summary>What it keeps of its object; a crate's pose and contents are the only kind.</summary>
    public SaveType Type;

    public readonly Message OnLoadCompleted = new();
    public readonly Message OnSaveCompleted = new();

    public SaveLootObject saveLootObject { get; private set; } = new();

    private List<ItemHolder> Holders => Require<LootObject>().ItemHolders;

    /// <summary>The record of the contents, for the world's next commit.</summary>
    public virtual (string Key, object? Record) OnSaveStart()
    {
        var record = saveLootObject.Save(ID, Holders);
        OnSaveCompleted.Send();
        return record;
    }

    public virtual void OnLoadStart()
    {
        if (SaveLootObject.Load(ID) is not { } stored)
            return;

        saveLootObject = stored;
        if (stored.isDestroy)
        {
            Object.Active = false;
            Object.Remove();
            return;
        }

        foreach (var (holder, entry) in Holders.Zip(stored.m_SaveLoot))
            holder.SetItem(entry?.GetSavableItem());
        OnLoadCompleted.Send();
    }
}
