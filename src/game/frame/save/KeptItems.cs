using Corvanth.Building;

namespace Corvanth;

/// <summary>
/// What the open world keeps in its save, item by item: so a check can tell that a save and its restore neither lose nor
/// double anything.
/// </summary>
public static class KeptItems
{
    /// <summary>
    /// Every item's total over the player's containers, the placed pieces and what they hold, the vehicles, the crates and
    /// containers that keep records, the scene's fixtures and the items that lie in it from its start, and the orders in the
    /// crafting queue, counted as the ingredients they still hold. A placed piece counts as one of its item.
    /// </summary>
    public static IReadOnlyDictionary<string, int> Count()
    {
        SortedDictionary<string, int> totals = new(StringComparer.Ordinal);
        void Add(string? name, int count)
        {
            if (name is not null && count > 0)
                totals[name] = totals.GetValueOrDefault(name) + count;
        }

        var stacks = Holders().Select(holder => holder.CurrentItem).Concat(Fixtures().SelectMany(fixture => fixture.Contents));
        foreach (var item in stacks)
            Add(item?.Name, item?.CurrentInStack ?? 0);
        foreach (var piece in SaveManager.SavedPieces())
            Add(piece.m_PieceName, 1);
        var orders = Scene.Find<CraftingQueue>(includeInactive: true)?.Orders ?? [];
        foreach (var (name, count) in orders.SelectMany(order => order.Unspent))
            Add(name, count);
        foreach (var saver in Scene.FindAll<SaveInventory>(includeInactive: true))
        {
            foreach (var slot in saver.Kept)
                Add(slot.ItemName, slot.Count);
        }

        return totals;
    }

    private static IEnumerable<ItemHolder> Holders()
    {
        IEnumerable<ItemHolder> player = ((string[])["Inventory", "Hotbar", "Equipment"])
            .SelectMany(name => GUIController.Instance.Exists ? GUIController.Instance.GetContainer(name)?.Holders ?? [] : []);
        var pieces = SaveManager.SavedPieces().SelectMany(piece => new PieceContents(piece).Holders);
        var vehicles = SaveManager.SavedVehicles().SelectMany(vehicle =>
            vehicle.GetAllInChildren<LootObject>(true).SelectMany(trunk => trunk.ItemHolders)
                .Concat(vehicle.GetInChildren<Fuel>(true) is { } fuel ? [fuel.InputHolder] : []));
        var crates = SaveManager.CratesOfScene().SelectMany(crate => crate.Require<LootObject>().ItemHolders);
        return player.Concat(pieces).Concat(vehicles).Concat(crates);
    }

    private static IEnumerable<SceneFixture> Fixtures() =>
        Scene.Find<SaveManager>() is { Enabled: true } saves ? saves.KeptFixtures : SceneFixture.OfScene();
}
