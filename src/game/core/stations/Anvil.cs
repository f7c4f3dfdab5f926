namespace Corvanth;

/// <summary>Repairs a worn item. The more worn it is, the more of its recipe's ingredients and time that takes.</summary>
public sealed class Anvil : OneItemStation
{
    /// <summary>The share of the recipe that a fully worn item costs.</summary>
    public float m_RequirementRatio = 0.6f;

    public Activity Repairing => Job;

    /// <summary>Nothing unless the input can be repaired.</summary>
    public ItemToRepair? InputItem { get; private set; }

    public RequiredItem[] RequiredItems { get; private set; } = [];

    /// <summary>Seconds left of the repair.</summary>
    public float OnRepairTime { get; private set; } = 10f;

    public override float SecondsLeft => OnRepairTime;

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenAnvil.Try(this);

    public bool HasRequiredItems() => Array.TrueForAll(RequiredItems, item => item.HasEnough);

    protected override void Evaluate()
    {
        var before = InputItem;
        InputItem = FindItemToRepair();
        RequiredItems = InputItem is null
            ? []
            : CalculateRequiredItems(InputItem.Recipe, InputItem.DurabilityProperty.Float.Ratio);
        InputItemReadyForRepair.SetAndForceUpdate(InputItem is not null);
        if (InputItem != before || !HasRequiredItems())
            Repairing.ForceStop();
    }

    protected override bool TryStart_Job() => InputItem is not null && HasRequiredItems();

    // It counts waits rather than seconds, so it runs slower than the clock.
    protected override IEnumerable<Wait> Work()
    {
        var (recipe, durability) = InputItem!;
        for (OnRepairTime = (1f - durability.Float.Ratio) * recipe.Duration; OnRepairTime > 0f; OnRepairTime -= StepSeconds)
            yield return Wait.Seconds(StepSeconds);

        var cost = RequiredItems;
        OnRepairTime = 0f;
        Repairing.ForceStop();
        durability.SetFloat(durability.Float.Default);
        foreach (var item in cost)
            m_Inventory.Pay(item.Name, item.Needs);
        RepairFinished.Send();
    }

    private ItemToRepair? FindItemToRepair() =>
        InputHolder.CurrentItem is { ItemData: { IsCraftable: true, Recipe: { } recipe } } item &&
        item.GetPropertyValue("Durability") is { Float.Ratio: < 1f } durability
            ? new ItemToRepair(recipe, durability)
            : null;

    private RequiredItem[] CalculateRequiredItems(Recipe recipe, float ratio) =>
    [
        .. from ingredient in recipe.RequiredItems
           let needs = Maths.RoundToInt(m_RequirementRatio * ((1f - ratio) * ingredient.Amount))
           select new RequiredItem(ingredient.Name, needs, m_Inventory.CountPayable(ingredient.Name)),
    ];

    /// <summary>What matters of the item on the anvil. No two items share a durability, so that also tells them apart.</summary>
    public sealed record ItemToRepair(Recipe Recipe, ItemProperty.Value DurabilityProperty);

    /// <summary>One line of the cost, with what the inventory holds of it.</summary>
    public readonly record struct RequiredItem(string Name, int Needs, int Has)
    {
        public bool HasEnough => Has >= Needs;
    }
}
