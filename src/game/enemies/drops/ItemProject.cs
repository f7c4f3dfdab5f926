namespace Corvanth;

/// <summary>One set of things that an <see cref="ItemGroup"/> can place.</summary>
public sealed class ItemProject
{
    /// <summary>The things of the set.</summary>
    public List<Template> ItemList = [];

    /// <summary>Places <see cref="RanCount"/> of the list, drawn at random, in place of all of it.</summary>
    public bool IsRandom;

    /// <summary>How many it draws, when it draws at random; one may come more than once.</summary>
    public int RanCount = 1;

    public IEnumerable<Template> Choose() =>
        IsRandom && ItemList.Count > 0 ? Enumerable.Range(0, RanCount).Select(_ => Dice.Pick(ItemList)) : ItemList;
}
