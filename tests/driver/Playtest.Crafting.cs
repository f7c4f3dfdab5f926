namespace Corvanth.Playtesting;

// Crafting and stations.
public sealed partial class Playtest
{
    /// <summary>Turns to the crafting tab if it isn't open, and taps the item's recipe.</summary>
    public Playtest ChooseRecipe(string item)
    {
        if (InventoryController.Instance.IsClosed)
            OpenInventory();
        if (!GUIController.Instance.getWindows("Crafting")!.IsOpen)
            Click("Quick Craft/Open").Wait(0.2f);
        return Click($"Recipes/Recipe Slot ({item})").Wait(0.2f);
    }

    /// <summary>Orders so many batches, and leaves the window open.</summary>
    public Playtest Craft(string item, int amount = 1) =>
        ChooseRecipe(item).Type("Recipe/Amount", $"{amount}").Click("Recipe/Craft");

    /// <summary>Puts new stacks into a station's holders, from the first on.</summary>
    public Playtest Load(IReadOnlyList<ItemHolder> holders, params (string Item, int Amount)[] stacks)
    {
        foreach (var (holder, (item, amount)) in holders.Zip(stacks))
            holder.SetItem(Stack(item, amount));
        return this;
    }
}
