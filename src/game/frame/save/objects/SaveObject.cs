namespace Corvanth;

/// <summary>Marks a crate whose pose and contents <see cref="SaveManager.Save"/> stores under its own number.</summary>
public class SaveObject : PlayerBehaviour
{
    public enum SaveType { SaveLoot }

    /// <summary>Not 0, and unique across all scenes: the keys carry no scene's name.</summary>
    public required int ID;

    public SaveType Type;

    public readonly Message OnLoadCompleted = new();
    public readonly Message OnSaveCompleted = new();

    public SaveLootObject saveLootObject { get; private set; } = new();

    private List<ItemHolder> Holders => Require<LootObject>().ItemHolders;

    public virtual void OnSaveStart()
    {
        saveLootObject.Save(ID, Holders);
        OnSaveCompleted.Send();
    }

    public virtual void OnLoadStart()
    {
        if (SaveLootObject.Load(ID) is not { } stored)
            return;

        saveLootObject = stored;
        if (stored.isDestroy)
            Object.Remove();
        foreach (var (holder, entry) in Holders.Zip(stored.m_SaveLoot))
            holder.SetItem(entry?.GetSavableItem());
        OnLoadCompleted.Send();
    }

    protected override void OnRemove()
    {
        if (!Scenes.IsClosing)
            SaveLootObject.Destroy(ID);
    }
}
