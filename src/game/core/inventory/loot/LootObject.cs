namespace Corvanth;

/// <summary>A crate, cupboard, bag or body that holds items.</summary>
public class LootObject : InteractableObject, IHoldsItems
{
    /// <summary>The table that fills it.</summary>
    public LootData? m_lootData;
    /// <summary>Its slots.</summary>
    public int m_Capacity = 6;

    /// <summary>Rolls the table <see cref="m_RandomCount"/> times when created.</summary>
    public bool m_Random;

    /// <summary>Rolls of the table.</summary>
    public int m_RandomCount = 3;

    /// <summary>Holds exactly what the table lists.</summary>
    public bool isPack;

    /// <summary>Goes once it has been emptied and its window closes.</summary>
    public bool nullDestroy;

    /// <summary>With <see cref="nullDestroy"/>: stays in the world, but can no longer be opened.</summary>
    public bool Enm;

    /// <summary>What goes in place of this object, if that is only a part of something.</summary>
    public SceneObject? dis;

    /// <summary>The bag that takes over the items when the actor on this object dies.</summary>
    public Template? DeathObj;

    private Value<ET.InventoryState>? _watchedState;

    public List<ItemHolder> ItemHolders { get; set; } = [];

    public bool IsEmpty => !ItemHolders.Exists(holder => holder.HasItem);

    public bool HoldsItems => !IsEmpty;

    public IEnumerable<ItemHolder> Slots => ItemHolders;

    protected override void OnCreate()
    {
        if (!Player.Exists)
            return;

        setSolt();
        Generate();
        setRandom();
    }

    protected override void OnStart()
    {
        if (Get<EntityEventHandler>() is not { } actor)
            return;

        actor.Death.AddListener(On_Death);

        // What goes into a bag can't be picked from its owner's pockets first. Furniture is there to be opened.
        if (DeathObj is not null && Get<IPlacedPiece>() is null)
            Enabled = false;
    }

    protected override void OnRemove() => StopWatching();

    public override void OnInteract(PlayerEventHandler player)
    {
        if (!Enabled || !InventoryController.Instance.OpenLootContainer.Try(this) || _watchedState is not null)
            return;

        _watchedState = InventoryController.Instance.State;
        _watchedState.AddChangeListener(OnChanged_InventoryController_State);
    }

    /// <summary>Makes the holders, unless they are there already.</summary>
    public void setSolt()
    {
        if (ItemHolders.Count == 0)
            ItemHolders = InventoryController.CreateListOfHolders(m_Capacity);
    }

    /// <summary>Rolls the random loot, each roll into its own holder.</summary>
    public void Generate()
    {
        if (m_lootData is null || !m_Random)
            return;

        foreach (var holder in ItemHolders.Take(m_RandomCount))
        {
            if (m_lootData.TryGenerate() is { } item)
                holder.SetItem(item);
        }
    }

    /// <summary>Lays out a fixed pack, each entry in its own holder.</summary>
    public void setRandom()
    {
        if (m_lootData is null || !isPack)
            return;

        foreach (var (entry, holder) in m_lootData.lootItems.Zip(ItemHolders))
        {
            if (entry.Create(entry.m_SpawnCount) is { } item)
                holder.SetItem(item);
        }
    }

    private void OnChanged_InventoryController_State()
    {
        if (!InventoryController.Instance.IsClosed || !nullDestroy || !IsEmpty)
            return;

        Object.Layer = Layer.Named("Default");
        Enabled = false;

        // A carcass is still good for its meat.
        if (!Enm && !Object.HasComponent<MineableObject>())
            (dis ?? Object).Remove();
        StopWatching();
    }

    private void StopWatching()
    {
        _watchedState?.RemoveChangeListener(OnChanged_InventoryController_State);
        _watchedState = null;
    }

    private void On_Death()
    {
        if (!IsEmpty && DeathObj is not null)
            DeathObj.Create(Object.Position, Object.Rotation).Require<LootObject>().ItemHolders = ItemHolders;
    }
}
