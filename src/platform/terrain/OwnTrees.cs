using System.Collections;

namespace Corvanth.Platform;

/// <summary>
/// A terrain's own copy of its painted trees, in an array that the copies of land that has gone hand on: a streamed world
/// copies thousands of plants with every tile that comes in.
/// </summary>
internal sealed class OwnTrees : IReadOnlyList<PaintedTree>
{
    private PaintedTree[] _trees;

    public OwnTrees(IReadOnlyList<PaintedTree> painted)
    {
        Count = painted.Count;
        _trees = Engine.Get<Spares>().Lend(Count);
        for (var index = 0; index < Count; index++)
            _trees[index] = painted[index];
    }

    public int Count { get; }

    public PaintedTree this[int index]
    {
        get => (uint)index < (uint)Count ? _trees[index] : throw new ArgumentOutOfRangeException(nameof(index));
        set => _trees[(uint)index < (uint)Count ? index : throw new ArgumentOutOfRangeException(nameof(index))] = value;
    }

    /// <summary>For a terrain that has gone: its array goes to the land that comes in later, and this copy is empty.</summary>
    public void GiveBack()
    {
        Engine.Get<Spares>().GiveBack(_trees);
        _trees = [];
    }

    public IEnumerator<PaintedTree> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
            yield return _trees[index];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Arrays by their length, a power of two, so that one serves any land with no more plants.</summary>
    private sealed class Spares
    {
        private readonly Stack<PaintedTree[]>[] _byPower = [.. Enumerable.Range(0, 32).Select(_ => new Stack<PaintedTree[]>())];

        public PaintedTree[] Lend(int count)
        {
            var power = Power(count);
            return _byPower[power].TryPop(out var trees) ? trees : new PaintedTree[1 << power];
        }

        public void GiveBack(PaintedTree[] trees)
        {
            if (trees.Length > 0)
                _byPower[Power(trees.Length)].Push(trees);
        }

        private static int Power(int count) => count <= 1 ? 0 : 32 - BitOperations.LeadingZeroCount((uint)count - 1);
    }
}
