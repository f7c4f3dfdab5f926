namespace Corvanth.Tools;

/// <summary>Every item can be found or bought, or made with a station, a blueprint and ingredients that can.</summary>
public sealed class ItemsCanBeHad : ContentCheck
{
    private readonly HashSet<string> _had = [];

    /// <summary>Those that stand in a world, or that an item in hand would put there.</summary>
    private readonly HashSet<Component> _stations = [];

    public override bool IsQuick => false;

    protected override IEnumerable<string> Problems(Playtest game)
    {
        var items = Content.All<ItemDatabase>().Single().Items;
        var things = ShippedContent.Things(game).ToList();
        var formulas = things.Select(found => found.Thing).OfType<PresetFormula>().ToList();
        FindSources(items, things);

        int known;
        do
        {
            known = _had.Count;
            _stations.UnionWith(items.Where(item => _had.Contains(item.Name)).SelectMany(PartsOf));
            _had.UnionWith([.. items.SelectMany(Gains), .. formulas.Where(CanMix).Select(formula => formula.Name)]);
        }
        while (_had.Count > known);

        return items.Where(item => !_had.Contains(item.Name) && !Excuse.Covers(item.Name))
            .Select(item => item.Source!.Error($"{item.Name} can't be found, bought or made").Message);
    }

    private static IEnumerable<Component> PartsOf(ItemData item) => item.WorldObject?.Root.Components.ToArray() ?? [];

    private void FindSources(IReadOnlyList<ItemData> items, List<(string Place, object Thing)> things)
    {
        // A formula or a price list names items without giving them; of a machine only what it sells counts.
        var givers = things.Select(found => found.Thing)
            .Where(thing => thing is not (PresetFormula or FormulaItem or ItemToAdd or TaskObject));
        _had.UnionWith(Content.All<TaskSO>().SelectMany(task => task.TaskGive.Concat(task.TaskReward)).Select(gift => gift.name));
        _had.UnionWith(givers.SelectMany(thing =>
            thing is VendingShop machine ? machine.m_BuyItems.Select(entry => entry.Name) : ShippedContent.ItemsNamedBy(thing)));
        _had.UnionWith(items.Where(item => item.IsCraftable && item.HasProperty("Money")).Select(item => item.Name));

        // A building piece's "Building" stands for whatever it is built of.
        _had.Add("Building");
        var inSurvival = things.Where(found => found.Place is "IsLand" or "OpenWord");
        _stations.UnionWith(inSurvival.Select(found => found.Thing).OfType<Component>());
    }

    private IEnumerable<string> Gains(ItemData item)
    {
        if (!_had.Contains(item.Name))
            return CanCraft(item) ? [item.Name] : [];

        string[] yields = Has<SmeltingStation>() ? ["CanGive", "DropItem", "Burn Result"] : ["CanGive", "DropItem"];
        return yields.Select(item.GetPropertyValue).OfType<ItemProperty.Value>().Select(value => value.String);
    }

    // A structural piece is in no crafting list: the building menu makes it.
    private bool CanCraft(ItemData item) =>
        (item.IsCraftable || item.IsBuildable) && item.Recipe is { } recipe &&
        recipe.RequiredItems.All(need => _had.Contains(need.Name)) &&
        (!item.NeedWork || Has<Technological>()) && (!item.IsResearchable || _had.Contains(item.Name + ItemData.BlueprintSuffix));

    private bool CanMix(PresetFormula formula) => Has<PresetBench>() && formula.List.TrueForAll(need => _had.Contains(need.Name));

    private bool Has<T>() => _stations.OfType<T>().Any();
}
