namespace Corvanth;

/// <summary>One thing that a <see cref="LootSpot"/> may be filled with: a container, or a loose item from a table.</summary>
public sealed class SpotFiller : Asset
{
    public Template? container;
    public LootData? looseItems;

    /// <summary>Its weight against the other fillers, in each kind of place where it is found.</summary>
    public Dictionary<LootSpot.Place, float> weights = [];
}
