namespace Corvanth;

/// <summary>A table of what a container may hold.</summary>
public sealed class LootData : Asset
{
    /// <summary>What a roll of the table can give, each with its chance and count.</summary>
    public List<LootItem> lootItems = [];

    /// <summary>By level of workbench, the weight that all of that level's blueprints share.</summary>
    public Dictionary<int, float> blueprints = [];

    /// <summary>One entry drawn by weight, or nothing from an empty table or for an unknown item.</summary>
    public SavableItem? TryGenerate()
    {
        if (lootItems.Count == 0)
            return null;

        var weights = lootItems.ConvertAll(item => item.m_SpawnChance);
        var entry = lootItems[ProbabilityUtils.RandomChoiceFollowingDistribution(weights)];
        return entry.Create(Dice.Range(1, Math.Max(entry.m_SpawnCount, 2)));
    }

    protected override void Read(DataNode node)
    {
        node.Fill(this);
        foreach (var (level, weight) in blueprints)
        {
            var taught = Content.All<ItemData>().FindAll(item => item.IsResearchable && item.Rung?.Workbench == level);
            lootItems.AddRange(taught.Select(item => new LootItem(item.Name + ItemData.BlueprintSuffix, weight / taught.Count)));
        }
    }
}
