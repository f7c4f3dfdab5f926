namespace Corvanth;

/// <summary>An order for so many batches of an item's recipe.</summary>
public sealed record CraftData(ItemData Result, int Amount)
{
    public Recipe Recipe => Result.Recipe!;

    /// <summary>Seconds for one batch.</summary>
    public int DurationFor(PlayerEventHandler player) => player.Admin.Get() ? 1 : Recipe.Duration;

    /// <summary>What the whole order takes of one ingredient. A typed amount can be huge.</summary>
    public long TotalOf(RequiredItem ingredient) => (long)Amount * ingredient.Amount;

    public bool IsCoveredBy(ItemContainer container) =>
        Recipe.RequiredItems.All(ingredient => container.CountPayable(ingredient.Name) >= TotalOf(ingredient));
}
