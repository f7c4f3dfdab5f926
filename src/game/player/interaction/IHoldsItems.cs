namespace Corvanth;

/// <summary>A part of a placed piece that has slots. The piece can't be picked up while any of them holds an item.</summary>
public interface IHoldsItems
{
    bool HoldsItems { get; }

    /// <summary>Every slot, in a lasting order: a saved world gives them back by it.</summary>
    IEnumerable<ItemHolder> Slots { get; }
}
