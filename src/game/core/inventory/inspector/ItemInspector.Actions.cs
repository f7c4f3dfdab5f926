namespace Corvanth;

// The buttons under the description.
public sealed partial class ItemInspector
{
    /// <summary>The share of a recipe that an unworn item gives back, before the one unit that always comes.</summary>
    private const float DismantleYield = 0.6f;

    /// <summary>The row of buttons, hidden for a tap on a cell that can't give its item.</summary>
    public required SceneObject m_Action;
    /// <summary>Eats, drinks or uses the item; shown for one that can be consumed.</summary>
    public required PushButton m_ConsumeButton;
    /// <summary>Learns the blueprint, which is used up; shown for a blueprint.</summary>
    public required PushButton m_LearningButton;
    /// <summary>Puts the item on; shown for one that can be worn, outside the equipment cells.</summary>
    public required PushButton m_EquipButton;
    /// <summary>Takes the rounds out of the item into the inventory; shown for one that holds ammunition.</summary>
    public required PushButton m_UnloadButton;
    /// <summary>Splits the stack in two; shown for a stack of more than one.</summary>
    public required PushButton m_SplitButton;
    /// <summary>Moves the item from the inventory into the open crate or station.</summary>
    public required PushButton m_PutinButton;
    /// <summary>Breaks one item into part of its recipe, more the less it is worn; shown for a made item that wears.</summary>
    public required PushButton m_DismantleButton;
    /// <summary>Drops the item into the world.</summary>
    public required PushButton m_DropButton;

    /// <summary>Bound to <see cref="On_GetOutItem"/>, and shown for an item in a crate.</summary>
    public required PushButton getOutButton;

    /// <summary>Played as a blueprint is learned.</summary>
    public SoundPlayer LearnSound = new();
    /// <summary>Played as an item is dropped.</summary>
    public SoundPlayer m_ItemDropAudio = new();
    /// <summary>Played as an item is dismantled.</summary>
    public SoundPlayer m_DismantleAudio = new();

    /// <summary>Takes everything out of the open crate.</summary>
    public void On_GetOutItem()
    {
        if (Controller.FindContainer("Loot") is { IsOpen: true } loot)
            Inventory.MoveInventoryAll(loot, false);
    }

    private void BindButtons()
    {
        Bind(m_ConsumeButton, On_ConsumeClicked);
        Bind(m_LearningButton, On_LearningClicked);
        Bind(m_EquipButton, On_EquipItem);
        Bind(m_UnloadButton, On_Unload);
        Bind(m_SplitButton, On_Split);
        Bind(m_PutinButton, On_PutinItem);
        Bind(m_DismantleButton, On_DismantleClicked);
        Bind(m_DropButton, On_DropClicked);
    }

    private void Bind(PushButton button, Action<Slot, SavableItem> action) => button.onClick.Add(() =>
    {
        if (InspectedSlot is { CanGive: true } slot)
            action(slot, slot.CurrentItem);
    });

    private void ShowButtons(SavableItem item)
    {
        string? place = InspectedSlot?.Parent?.Name;
        m_ConsumeButton.Object.Active = item.HasProperty("Can Consume");
        m_LearningButton.Object.Active = item.HasProperty("BlueItem");
        m_EquipButton.Object.Active = item.HasProperty("HasEquip") && place != "Equipment";
        m_UnloadButton.Object.Active = item.HasProperty("Ammo");
        m_SplitButton.Object.Active = item.CurrentInStack > 1;
        m_PutinButton.Object.Active = place == "Inventory" && Controller.GetContainer() is { Name: not "Hotbar" };
        m_DismantleButton.Object.Active = item.ItemData.Recipe is not null && item.HasProperty("Durability");
        getOutButton.Object.Active = place == "Loot";
    }

    private void On_ConsumeClicked(Slot slot, SavableItem item) => Player.Consume.Send(slot);

    private static void On_EquipItem(Slot slot, SavableItem item) => Inventory.EquilItem(slot);

    private static void On_Split(Slot slot, SavableItem item) => Inventory.SplitItem(slot);

    private void On_LearningClicked(Slot slot, SavableItem item)
    {
        if (!item.FindPropertyValue("BlueItem", out var taught))
            return;

        var learned = Player.Blue.Get().BList;
        if (learned.Contains(taught.String))
        {
            MessageDisplayer.Instance.PushErrMessage("Learned");
            return;
        }

        LearnSound.Play2D();
        learned.Add(taught.String);
        slot.ItemHolder!.RemoveFromStack(1, out _);
    }

    private static void On_Unload(Slot slot, SavableItem item) => item.UnloadRounds(Inventory);

    private void On_PutinItem(Slot slot, SavableItem item)
    {
        if (Controller.GetContainer()?.TryAddItem(item, false) == true)
            slot.Clear();
    }

    private void On_DismantleClicked(Slot slot, SavableItem item)
    {
        if (item.ItemData.Recipe is not { } recipe || !item.FindPropertyValue("Durability", out var durability))
            return;

        slot.ItemHolder!.RemoveFromStack(1, out _);
        foreach (var ingredient in recipe.RequiredItems)
        {
            int amount = Maths.RoundToInt(durability.Float.Ratio * ingredient.Amount * DismantleYield) + 1;
            Inventory.TryAddItem(ingredient.Name, amount, true);
        }

        m_DismantleAudio.Play2D();
    }

    private void On_DropClicked(Slot slot, SavableItem item)
    {
        if (!InventoryController.Instance.CanDrop(item))
            return;

        if (Player.EquippedItem.Is(item))
            Player.ChangeEquippedItem.Try(null, true);
        InventoryController.Instance.Try_DropItem(item, slot);
        m_ItemDropAudio.Play2D();
        Selection.Clear();
    }
}
