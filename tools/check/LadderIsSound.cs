/*
 * Checks items against the crafting window, the technology tree and the fires, reading the windows
 * from the "Interface" template without opening a scene. Items shown for crafting that have a
 * recipe go through RecipeFaults and RungFaults. Burning is a separate query over the whole
 * database, so an item without a recipe still needs a fire. Both report at the item's source.
 */
namespace Corvanth.Tools;

/// <summary>
/// Every recipe fits the crafting window, every rung fits the technology tree, and whatever burns to something has a fire for it.
/// </summary>
public sealed class LadderIsSound : ContentCheck
{
    private const int MostIngredients = 4;
    private const int MostSeconds = 30;
    private const int ColumnsOnAPage = 4;

    /// <summary>By level of workbench.</summary>
    private static readonly Dictionary<int, (int Least, int Most)> ResearchPrices =
        new() { [1] = (20, 50), [2] = (60, 120), [3] = (150, 300) };

    protected override IEnumerable<string> Problems(Playtest game)
    {
        var database = Content.All<ItemDatabase>().Single();
        var windows = Content.Get<Template>("Interface").Root;
        var tabs = windows.Find("Windows/Crafting")!.GetAllInChildren<CateSelect>(true).ToList();
        var fires = windows.GetAllInChildren<ItemContainer>(true).Where(cells => cells.Name == "Furnace Loot").ToList();
        return
        [
            .. from item in database.Items
               where item is { CanShowCraf: true, Recipe: not null } && Looks(item.Source)
               from fault in RecipeFaults(item, tabs).Concat(RungFaults(item, database))
               select item.Source!.Error($"{item.Name} {fault}").Message,
            // A fluid goes to the refinery's tank, not into its cells.
            .. from item in database.Items
               let result = item.GetPropertyValue("Burn Result")?.String
               where result is not null && Looks(item.Source) &&
                   !fires.Any(fire => Takes(fire, item.Name) && (result == "Fluid" || Takes(fire, result)))
               select item.Source!.Error($"{item.Name} burns to {result}, but no fire's window takes both").Message,
        ];
    }

    /// <summary>
    /// A fire's cells take an item only if its name is on their list, so fuel and result must both
    /// be listed in the same window.
    /// </summary>
    private static bool Takes(ItemContainer fire, string item) => fire.m_RequiredNames.Contains(item);

    private static IEnumerable<string> RecipeFaults(ItemData item, List<CateSelect> tabs)
    {
        // Problems lets through only items with a recipe, so a failed match here means a bad
        // duration or too many ingredients, and Recipe can be read below.
        if (item.Recipe is not { Duration: >= 1 and <= MostSeconds, RequiredItems.Count: <= MostIngredients })
            yield return $"must take 1 to {MostSeconds} s and at most {MostIngredients} ingredients";
        if (item.Recipe!.Count > 1 && item.HasProperty("Can Dismantle"))
            yield return "is made several at once, so grinding would multiply its ingredients";
        if (tabs.Count(tab => tab.HasCategory(item.Category)) < 2)
            yield return $"is of the category {item.Category}, which the crafting window must list under ALL and one more tab";
    }

    private static IEnumerable<string> RungFaults(ItemData item, ItemDatabase database)
    {
        // Without a rung, or with a price of zero, there is no research to judge.
        if (item.Rung is not { Research: > 0 } rung)
            yield break;

        // Both bounds are allowed: at workbench 2, 120 passes and 121 fails. A level missing from
        // the table fails at any price.
        if (!ResearchPrices.TryGetValue(rung.Workbench, out var prices) ||
            rung.Research < prices.Least || rung.Research > prices.Most)
            yield return "has a price of research that doesn't suit its workbench";
        if (!ReachesRoot(rung, database, ColumnsOnAPage))
            yield return $"must come after researchable items of its own workbench, in a chain of at most {ColumnsOnAPage}";
    }

    /// <summary>
    /// Each step to a parent uses up one column. With 4, a fourth item reaches its root on the last
    /// column, but a fifth stops one short and fails. The count also ends a chain that loops back
    /// on itself.
    /// </summary>
    private static bool ReachesRoot(Rung rung, ItemDatabase database, int columns) =>
        rung.After == "" ||
        (columns > 1 && database.FindItemByName(rung.After, out var parent) && parent.Rung is { Research: > 0 } above &&
            above.Workbench == rung.Workbench && ReachesRoot(above, database, columns - 1));
}
