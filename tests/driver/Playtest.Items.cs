namespace Corvanth.Playtesting;

// Items and their windows. Cells count from 1, as their objects' names do.
public sealed partial class Playtest
{
    /// <summary>A little more than the pause that the game keeps between two changes of window.</summary>
    private const float WindowPause = 0.55f;

    public PlayerEventHandler Player => GameController.LocalPlayer;

    public ItemContainer Container(string name = "Inventory") =>
        GUIController.Instance.FindContainer(name) ?? throw new PlaytestException($"There is no container named '{name}'.");

    public Slot Cell(string container, int number) => Container(container).Slots[number - 1];

    /// <summary>A new stack that is nowhere yet.</summary>
    public SavableItem Stack(string item, int amount = 1) => GameController.ItemDatabase.FindItemByName(item, out var data)
        ? new SavableItem(data, amount)
        : throw new PlaytestException(Spelling.Unknown("item", item, GameController.ItemDatabase.GetAllItemNames()));

    /// <summary>Adds to a container's shown cells, and fails if it doesn't all fit. Without a bag there are six.</summary>
    public Playtest Give(string item, int amount = 1, string container = "Inventory")
    {
        var data = Stack(item).ItemData;
        if (Container(container).RoomFor(data) < amount)
            throw new PlaytestException($"{container} has no room for {amount} {item}.");

        Container(container).TryAddItem(data, amount);
        return this;
    }

    /// <summary>Puts a new stack into one cell, in place of what was there.</summary>
    public SavableItem Put(string item, int amount, string container, int cell)
    {
        var stack = Stack(item, amount);
        Cell(container, cell).ItemHolder!.SetItem(stack);
        return stack;
    }

    /// <summary>Puts a new piece on, in place of what was worn there.</summary>
    public Playtest Wear(string item)
    {
        var piece = Stack(item);
        Container("Equipment").Slots.First(cell => cell.AllowsItem(piece)).ItemHolder!.SetItem(piece);
        return this;
    }

    /// <summary>Puts a new stack into a hotbar cell and presses that cell's key.</summary>
    public SavableItem Wield(string item, int amount = 1, int cell = 1)
    {
        var stack = Put(item, amount, "Hotbar", cell);
        Press($"Hotbar {cell}");
        return stack;
    }

    /// <summary>Takes away everything carried and worn.</summary>
    public Playtest EmptyPockets()
    {
        foreach (string container in (string[])["Inventory", "Hotbar", "Equipment"])
            InventoryController.Instance.RemoveAllItemsFromCollection(container);
        return this;
    }

    public int Count(string item, string container = "Inventory") => Container(container).GetItemCount(item);

    public List<ItemPickup> PickupsOf(string item) =>
        Scene.FindAll<ItemPickup>().FindAll(pickup => pickup.ItemToAdd?.Name == item && !pickup.Object.IsLeaving);

    public int CountOnGround(string item) => PickupsOf(item).Sum(pickup => pickup.ItemToAdd!.CurrentInStack);

    public Playtest OpenInventory() => ChangeWindow(() => Press("Inventory"), opens: true);

    public Playtest CloseWindow() => ChangeWindow(() => Press("Inventory"), opens: false);

    /// <summary>Opens the window of a crate or station, from wherever the player stands.</summary>
    public Playtest OpenWindowOf(SceneObject thing) =>
        ChangeWindow(() => thing.Require<InteractableObject>().OnInteract(Player), opens: true);

    /// <summary>Takes "English" or "Chinese".</summary>
    public Playtest Speak(string language)
    {
        LocalizationManager.Instance.OnChangeLanguage(language);
        return Step();
    }

    private Playtest ChangeWindow(Action ask, bool opens)
    {
        Wait(WindowPause);
        ask();
        if (InventoryController.Instance.IsClosed == opens)
            throw new PlaytestException($"The window didn't {(opens ? "open" : "close")}.");
        return Wait(0.2f);
    }
}
