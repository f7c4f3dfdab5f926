namespace Corvanth;

/// <summary>A barrel that bursts into loot when it is broken.</summary>
public sealed class ResBarrelScript : EntityBehaviour
{
    /// <summary>The broken barrel left in its place.</summary>
    public Template? destroyedBarrelTemplate;

    /// <summary>Seconds from the last blow to the burst.</summary>
    public float minTime = 0.05f, maxTime = 0.25f;

    /// <summary>The table is drawn from once more than this.</summary>
    public int m_Count = 3;

    /// <summary>The table that its loot is drawn from.</summary>
    public LootData? m_lootData;

    /// <summary>Always dropped, each with exactly its count.</summary>
    public List<LootItem> m_DropItems = [];

    private bool routineStarted;

    protected override void OnCreate() => Entity.Health.AddChangeListener(OnChanged_Health);

    private void OnChanged_Health()
    {
        if (routineStarted || !Entity.Health.Is(0f))
            return;

        routineStarted = true;
        Run(Explode());
    }

    private IEnumerable<Wait> Explode()
    {
        yield return Wait.Seconds(Dice.Range(minTime, maxTime));

        destroyedBarrelTemplate?.Create(Object.Position, Object.Rotation);
        for (int draw = 0; draw <= m_Count; draw++)
            DropItem(m_lootData?.TryGenerate());
        foreach (LootItem entry in m_DropItems)
            DropItem(entry.Create(entry.m_SpawnCount));
        Object.Remove();
    }

    private void DropItem(SavableItem? item)
    {
        const float Spread = 1.1f;
        if (item is not null
            && InventoryController.Instance.PutDown(item, Object.Position + Object.Up, Object.Rotation) is { } dropped)
            dropped.Get<Body>()?.Velocity = (Dice.InsideCircle * Spread).AtHeight(Spread);
    }
}
