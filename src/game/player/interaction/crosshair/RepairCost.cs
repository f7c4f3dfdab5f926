namespace Corvanth;

/// <summary>What it costs to mend a placed piece that lists no cost of its own.</summary>
public static class RepairCost
{
    private const float RepairsPerRecipe = 10f;

    /// <summary>A tenth of its recipe. Walls and floors are mended with whatever they have been upgraded to.</summary>
    public static IEnumerable<RequiredItem> Of(string pieceName, ET.MaterialType material)
    {
        if (!GameController.ItemDatabase.FindItemByName(pieceName, out var item) || item.Recipe is null)
            return [];

        return item.Recipe.RequiredItems.Select(need => new RequiredItem(
            item.Category == "Building"
                ? ItemOf(material) ?? need.Name
                : need.Name, Maths.RoundToInt(need.Amount / RepairsPerRecipe)));
    }

    // A frame is mended with what it was built of.
    private static string? ItemOf(ET.MaterialType material) => material switch
    {
        ET.MaterialType.Wood => "Wood",
        ET.MaterialType.Stone => "Stone",
        ET.MaterialType.Metal => "Metal Framents",
        ET.MaterialType.Iron => "High Quality Metal",
        _ => null,
    };
}
