namespace Corvanth;

/// <summary>A table of what a container may hold.</summary>
public sealed class LootData : Asset
{
    public List<LootItem> lootItems = [];

    /// <summary>One entry drawn by weight, or nothing from an empty table or for an unknown item.</summary>
    public SavableItem? TryGenerate()
    {
        if (lootItems.Count == 0)
            return null;

        var weights = lootItems.ConvertAll(item => item.m_SpawnChance);
        var entry = lootItems[ProbabilityUtils.RandomChoiceFollowingDistribution(weights)];
        return entry.Create(Dice.Range(1, Math.Max(entry.m_SpawnCount, 2)));
    }
}
