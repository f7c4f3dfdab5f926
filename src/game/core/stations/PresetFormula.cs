namespace Corvanth;

/// <summary>So many of one ingredient for a batch.</summary>
public sealed record FormulaItem([property: ItemName] string Name, int Count);

/// <summary>What the mixing bench makes of some ingredients, laid into its holders in order.</summary>
public sealed class PresetFormula
{
    private const int MostBatches = 10000;

    /// <summary>The item made.</summary>
    [ItemName]
    public required string Name;

    /// <summary>How many of the item a batch makes.</summary>
    public int GiveCount = 1;

    /// <summary>Seconds for a batch.</summary>
    public float PresetTime = 1f;

    /// <summary>The ingredients of a batch, in the order of the holders.</summary>
    public List<FormulaItem> List = [];

    /// <summary>Whether the first holders have its ingredients, in order and in whatever amounts.</summary>
    public bool Matches(IReadOnlyList<ItemHolder> holders) =>
        List.Count > 0 &&
        holders.Take(List.Count).Select(holder => holder.CurrentItem?.Name).SequenceEqual(List.Select(item => item.Name));

    public bool Uses(string item) => List.Exists(ingredient => ingredient.Name == item);

    /// <summary>How many whole batches the holders have the ingredients for.</summary>
    public int GetMinCount(IReadOnlyList<ItemHolder> holders) => List
        .Select(ingredient => ingredient.Count == 0 ? 0 : CountIn(holders, ingredient.Name) / ingredient.Count)
        .Append(MostBatches)
        .Min();

    private static int CountIn(IEnumerable<ItemHolder> holders, string name) =>
        holders.Sum(holder => holder.CurrentItem?.Name == name ? holder.CurrentItem.CurrentInStack : 0);
}
