namespace Corvanth;

// Orders still in the crafting queue. The queue took their ingredients as they were given, so the orders are kept with the
// player, and come back as orders; one that can't be taken up again gives back what it held.
public sealed partial class SaveManager
{
    private const string CraftingKey = "Crafting";

    public string CraftingSaveKey => CraftingKey + activeScene;

    private static CraftingQueue? Queue => Scene.Find<CraftingQueue>(includeInactive: true);

    private static SaveOrderList doSaveOrders() => new() { Orders = [.. Queue?.Orders.Select(RecordOf) ?? []] };

    private static SaveOrder RecordOf(QueueElement order) => new()
    {
        Result = order.Result?.Name ?? "",
        Batches = order.BatchesLeft,
        Held = [.. order.Unspent.Select(held => new SlotItem(held.Amount, held.Item))],
    };

    private static void doLoadOrders(List<SaveOrder> records)
    {
        foreach (var record in records.Where(record => record is not null))
            Guarded($"The order of {record.Result}", () => RestoreOrder(record));
    }

    private static void RestoreOrder(SaveOrder record)
    {
        bool resumed = GameController.ItemDatabase.FindItemByName(record.Result, out var result) &&
            result.Recipe is { } recipe &&
            record.Held.Select(held => held.ItemName).SequenceEqual(recipe.RequiredItems.Select(ingredient => ingredient.Name)) &&
            Queue?.Resume(new CraftData(result, record.Batches), [.. record.Held.Select(held => held.Count)]) == true;
        if (resumed)
            return;

        foreach (var held in record.Held)
        {
            if (held is { Count: > 0, ItemName: { } name })
                InventoryController.Instance.inventoryCollection.Keep(name, held.Count);
        }
    }
}
