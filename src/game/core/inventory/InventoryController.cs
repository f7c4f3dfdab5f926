namespace Corvanth;

/// <summary>Owns what the player carries, and the one state that says which window is open.</summary>
[CreatedEarly(50)]
public sealed partial class InventoryController : MonoSingleton<InventoryController>
{
    /// <summary>Every item there is.</summary>
    public ItemDatabase? m_ItemDatabase;
    /// <summary>Cells of the inventory.</summary>
    public int m_InventorySize = 24;
    /// <summary>Cells of the hotbar.</summary>
    public int m_HotbarSize = 6;

    /// <summary>Carries the holder that changed, or nothing when everything worn should be looked at again.</summary>
    public readonly Message<ItemHolder?> EquipmentChanged = new();

    /// <summary>Decided by the crafting queue.</summary>
    public readonly Attempt<CraftData> CraftItem = new();

    private readonly Queue<Action> _waitingForMoves = new();
    private int _movesUnderWay;
    private PlayerEventHandler m_Player = null!;

    public ItemDatabase Database => m_ItemDatabase!;

    public ItemContainer inventoryCollection { get; private set; } = null!;

    public ItemContainer hotbarCollection { get; private set; } = null!;

    public IReadOnlyList<ItemHolder> m_EquipmentHolders { get; private set; } = [];

    protected override void OnCreate()
    {
        if (m_ItemDatabase is null)
        {
            Log.Error("No ItemDatabase specified, the inventory will be disabled!");
            Enabled = false;
            return;
        }

        SetState.SetTryer(TryChange_State);
        inventoryCollection = SetUpContainer("Inventory", m_InventorySize);
        hotbarCollection = SetUpContainer("Hotbar", m_HotbarSize);
        TakeEquipmentFrom("Equipment");
        m_Player = GameController.LocalPlayer;
        m_Player.ChangeHealth.AddListener(OnChanged_PlayerHealth);
    }

    public static List<ItemHolder> CreateListOfHolders(int size) => [.. Enumerable.Range(0, size).Select(_ => new ItemHolder())];

    /// <summary>Counts "Inventory" and then "Hotbar": a pick-up lands on the hotbar, and pays from there too.</summary>
    public int GetItemCount(string name) => inventoryCollection.CountPayable(name);

    /// <summary>Takes what there is, up to the amount, from "Inventory" and then "Hotbar".</summary>
    public void RemoveItems(string name, int amount) => inventoryCollection.Pay(name, amount);

    /// <summary>Adds whatever the container's filter says, and drops what doesn't fit. Nothing while switched off.</summary>
    public bool AddItemToCollection(string itemName, int amount, string collection, out int added)
    {
        added = 0;
        return Enabled && FindCollection(collection) is { } container && Database.FindItemByName(itemName, out var data) &&
            container.TryAddItem(data, amount, out added);
    }

    public bool AddItemToCollection(int itemId, int amount, string collection, out int added)
    {
        added = 0;
        return Enabled && FindCollection(collection) is { } container && Database.FindItemById(itemId, out var data) &&
            container.TryAddItem(data, amount, out added);
    }

    /// <summary>Picks a stack up: to the hotbar, then the inventory. Returns how many units fell back to the ground.</summary>
    public int TryAddItem(SavableItem item)
    {
        var rest = item.WithCount(1);
        rest.CurrentInStack = hotbarCollection.TryAddItemDontDrop(item);
        if (rest.CurrentInStack == 0)
            return 0;

        int left = inventoryCollection.TryAddItemDontDrop(rest);
        DropUnits(item.ItemData, left, item.CurrentPropertyValues);
        return left;
    }

    public bool TryRemoveItem(SavableItem item) =>
        Enabled && GUIController.Instance.Containers.Any(container => container.TryRemoveItem(item));

    /// <summary>Whether the player has learned the item's blueprint.</summary>
    public bool getUnLock(string name) => m_Player.Blue.Get().BList.Contains(name);

    public IReadOnlyList<ItemHolder> GetEquipmentHolders() => m_EquipmentHolders;

    /// <summary>Treats the container "EquipmentRight" as what is worn, in a world that has one.</summary>
    public void GetEquipment() => TakeEquipmentFrom("EquipmentRight");

    public void RemoveAllItemsFromCollection(string collection) => EmptyCells(collection, _ => true);

    /// <summary>Moves each item to the first empty holder of the target. One that finds none stays.</summary>
    public void RemoveItemsFromCollection(string collection, IReadOnlyList<ItemHolder> target) =>
        EmptyCells(collection, item => TryAddToitemHolder(item, target));

    /// <summary>Drops everything but building pieces, which simply go.</summary>
    public void DropItemsFromCollection(string collection) =>
        EmptyCells(collection, item => item.ItemData.IsBuildable || Try_DropItem(item));

    /// <summary>
    /// Marks a move that takes several steps, until the result is disposed. Meanwhile the rules that rearrange the inventory
    /// (bag size, clothes that repel each other) hold back, so that they never act on half a move.
    /// </summary>
    public Move BeginMove()
    {
        _movesUnderWay++;
        return new Move(this);
    }

    /// <summary>Runs the rule now, or as soon as no move is under way.</summary>
    public void WhenSettled(Action rule)
    {
        if (_movesUnderWay == 0)
            rule();
        else
            _waitingForMoves.Enqueue(rule);
    }

    private void EndMove()
    {
        _movesUnderWay--;
        while (_movesUnderWay == 0 && _waitingForMoves.TryDequeue(out var rule))
            rule();
    }

    private static ItemContainer SetUpContainer(string name, int size)
    {
        var container = GUIController.Instance.GetContainer(name)!;
        container.Setup(CreateListOfHolders(size));
        return container;
    }

    private void TakeEquipmentFrom(string name)
    {
        if (GUIController.Instance.FindContainer(name) is { } container)
            m_EquipmentHolders = container.Holders;
    }

    private ItemContainer? FindCollection(string name)
    {
        if (!Enabled)
            return null;

        var container = GUIController.Instance.FindContainer(name);
        if (container is null)
            Log.Warning($"No collection with the name '{name}' was found! No item added.");
        return container;
    }

    private void EmptyCells(string collection, Func<SavableItem, bool> tryTake)
    {
        using var move = BeginMove();
        foreach (var holder in GUIController.Instance.FindContainer(collection)?.Holders ?? [])
        {
            if (holder.HasItem && tryTake(holder.CurrentItem))
                holder.SetItem(null);
        }
    }

    private static bool TryAddToitemHolder(SavableItem item, IReadOnlyList<ItemHolder> target)
    {
        var free = target.FirstOrDefault(holder => !holder.HasItem);
        free?.SetItem(item);
        return free is not null;
    }

    // Every hit costs each worn piece one point, however hard it was.
    private void OnChanged_PlayerHealth(HealthEventData change)
    {
        if (change.Delta >= 0f)
            return;

        for (int i = 0; i < m_EquipmentHolders.Count; i++)
        {
            var holder = m_EquipmentHolders[i];
            if (holder.CurrentItem?.GetPropertyValue("Durability") is not { } durability)
                continue;

            durability.SetFloat(durability.Float.Current - 1f);
            if (durability.Float.Current <= 0f)
                holder.SetItem(null);
        }
    }

    /// <summary>A move under way; see <see cref="BeginMove"/>.</summary>
    public readonly struct Move(InventoryController owner) : IDisposable
    {
        public void Dispose() => owner.EndMove();
    }
}
