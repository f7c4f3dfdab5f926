namespace Corvanth;

/// <summary>One thing that a <see cref="LootSpot"/> may be filled with: a container, or a loose item from a table.</summary>
public sealed class SpotFiller : Asset
{
    /// <summary>The container set on the spot, for a spot that takes one.</summary>
    public Template? container;
    /// <summary>The table from which a loose spot's pick-up is drawn.</summary>
    public LootData? looseItems;

    /// <summary>Its weight against the other fillers, in each kind of place where it is found.</summary>
    public Dictionary<LootSpot.Place, float> weights = [];
}
