namespace Corvanth.Tools;

/// <summary>Every item can be found or bought, or made from items that can.</summary>
public sealed class ItemsCanBeHad : ContentCheck
{
    private static readonly string[] NamesWhatItYields = ["CanGive", "Burn Result", "DropItem"];

    public override bool IsQuick => false;

    protected override IEnumerable<string> Problems(Playtest game)
    {
        var items = Content.All<ItemDatabase>().Single().Items;

        // A building piece's "Building" stands for whatever it is built of.
        HashSet<string> had =
        [
            "Building",
            .. items.Where(item => item.IsBuildable).Select(item => item.Name),   // chosen in the radial menu
            .. items.Where(item => item.HasProperty("Money")).Select(item => item.Name),
            .. ShippedContent.Things(game).SelectMany(found => ShippedContent.ItemsNamedBy(found.Thing)),
        ];

        int known;
        do
        {
            known = had.Count;
            had.UnionWith([.. items.SelectMany(item => Gains(item, had))]);
        }
        while (had.Count > known);

        return items.Where(item => !had.Contains(item.Name) && !Excuse.Covers(item.Name))
            .Select(item => item.Source!.Error($"{item.Name} can't be found, bought or made").Message);
    }

    private static IEnumerable<string> Gains(ItemData item, HashSet<string> had)
    {
        if (had.Contains(item.Name))
            return NamesWhatItYields.Select(item.GetPropertyValue).OfType<ItemProperty.Value>().Select(value => value.String);

        return item is { IsCraftable: true, Recipe: { } recipe } && recipe.RequiredItems.All(need => had.Contains(need.Name))
            ? [item.Name]
            : [];
    }
}
