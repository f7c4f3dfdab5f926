namespace Corvanth.Tools;

/// <summary>
/// Every item can be found or bought in a world that is played to survive, or made there with a station, a blueprint and
/// ingredients that can. Training and the Meadow hand out everything, so they prove nothing.
/// </summary>
public sealed class ItemsCanBeHad : ContentCheck
{
    private static readonly string[] SurvivalWorlds = ["IsLand", "OpenWord", "City"];

    public override bool IsQuick => false;

    protected override IEnumerable<string> Problems(Playtest game)
    {
        var items = Content.All<ItemDatabase>().Single().Items;
        HashSet<string> had = [];
        foreach (string world in SurvivalWorlds.Where(Scenes.Has))
        {
            game.Relaunch();
            Scenes.OpenNow(world);
            had.UnionWith(new World(items).Had);
        }

        string worlds = string.Join(", ", SurvivalWorlds);
        foreach (var item in items.Where(item => Looks(item.Source) && !had.Contains(item.Name)))
        {
            if (!Excuse.Covers(Excuse.Kind.Item, item.Name))
                yield return At(item.Source, $"{item.Name} can't be found, bought or made in {worlds}");
        }

        foreach (Excuse excuse in Content.All<Excuse>().Where(excuse => excuse.Excuses == Excuse.Kind.Item && Looks(excuse.Source)))
        {
            if (!items.Any(item => item.Name == excuse.Name))
                yield return At(excuse.Source, $"there is no item named {excuse.Name} to excuse");
            else if (had.Contains(excuse.Name))
                yield return At(excuse.Source, $"{excuse.Name} can be had in {worlds}, so its excuse excuses nothing");
        }
    }

    /// <summary>What the open scene offers, and what a player can work up to from it.</summary>
    private sealed class World
    {
        private readonly Reach _reach = new(throughItems: false);
        private readonly HashSet<object> _counted = new(ReferenceEqualityComparer.Instance);

        /// <summary>Those that stand in the world, or that an item in hand would put there.</summary>
        private readonly HashSet<Component> _stations = [];

        public World(IReadOnlyList<ItemData> items)
        {
            _reach.FollowOpenScene();
            FillSpots();

            // A building piece's "Building" stands for whatever it is built of, and the trader sells what has a price.
            Had.Add("Building");
            var gifts = Content.All<TaskSO>().SelectMany(task => task.TaskGive.Concat(task.TaskReward));
            Had.UnionWith(gifts.Select(gift => gift.name));
            if (_reach.Seen.OfType<ShopList>().Any())
                Had.UnionWith(items.Where(item => item.IsCraftable && item.HasProperty("Money")).Select(item => item.Name));

            int known;
            do
            {
                known = Had.Count + _reach.Seen.Count;
                CountGivers();
                _stations.UnionWith(
                    _reach.Seen.OfType<Component>().Where(part => part is SmeltingStation or Technological or PresetBench));
                foreach (var item in items.Where(item => Had.Contains(item.Name) && item.WorldObject is not null))
                    _reach.Follow(item.WorldObject!);
                Had.UnionWith([.. items.SelectMany(Gains), .. Formulas.Where(CanMix).Select(formula => formula.Name)]);
            }
            while (Had.Count + _reach.Seen.Count > known);
        }

        public HashSet<string> Had { get; } = [];

        private IEnumerable<PresetFormula> Formulas => _reach.Seen.OfType<PresetFormula>();

        /// <summary>The spots are filled when the world begins, from whatever suits their kind of place.</summary>
        private void FillSpots()
        {
            var places = _reach.Seen.OfType<LootSpot>().Select(spot => spot.kind).ToHashSet();
            var fillers = Content.All<SpotFiller>()
                .Where(filler => filler.weights.Any(weight => weight.Value > 0 && places.Contains(weight.Key)));
            foreach (var filler in fillers)
                _reach.Follow(filler);
        }

        // A formula or a price list names items without giving them; of a machine only what it sells counts.
        private void CountGivers()
        {
            foreach (object thing in _reach.Seen.Where(_counted.Add).ToList())
            {
                if (thing is VendingShop machine)
                    Had.UnionWith(machine.m_BuyItems.Select(entry => entry.Name));
                else if (thing is not (PresetFormula or FormulaItem or ItemToAdd or TaskObject))
                    Had.UnionWith(ShippedContent.ItemsNamedBy(thing, null).Select(named => named.Name));
            }
        }

        private IEnumerable<string> Gains(ItemData item)
        {
            if (!Had.Contains(item.Name))
                return CanCraft(item) ? [item.Name] : [];

            string[] yields = Has<SmeltingStation>() ? ["CanGive", "DropItem", "Burn Result"] : ["CanGive", "DropItem"];
            return yields.Select(item.GetPropertyValue).OfType<ItemProperty.Value>().Select(value => value.String);
        }

        // A structural piece is in no crafting list: the building menu makes it.
        private bool CanCraft(ItemData item) =>
            (item.IsCraftable || item.IsBuildable) && item.Recipe is { } recipe &&
            recipe.RequiredItems.All(need => Had.Contains(need.Name)) &&
            (!item.NeedWork || Has<Technological>()) &&
            (!item.IsResearchable || Had.Contains(item.Name + ItemData.BlueprintSuffix));

        private bool CanMix(PresetFormula formula) =>
            Has<PresetBench>() && formula.List.TrueForAll(need => Had.Contains(need.Name));

        private bool Has<T>() => _stations.OfType<T>().Any();
    }
}
