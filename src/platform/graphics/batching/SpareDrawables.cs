namespace Corvanth.Platform;

/// <summary>
/// The records of painted plants whose land has gone, kept for the land that comes next: a streamed world brings in and
/// lets go of thousands of them with every tile, and would otherwise keep the collector busy while the player travels.
/// </summary>
internal sealed class SpareDrawables
{
    private readonly Stack<Drawable> _drawables = [];
    private readonly List<List<(PaintedTree Tree, Drawable Drawable)>> _lists = [];

    public Drawable Lend() => _drawables.TryPop(out var drawable) ? drawable : new Drawable();

    /// <summary>
    /// An empty list with room for that many plants: the smallest spare that has it, else the largest, grown. Their room is
    /// a power of two, so that one list serves many tiles of land.
    /// </summary>
    public List<(PaintedTree Tree, Drawable Drawable)> LendPlants(int count)
    {
        var room = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        var best = -1;
        for (var spare = 0; spare < _lists.Count; spare++)
        {
            if (best < 0 || IsBetter(_lists[spare].Capacity, _lists[best].Capacity))
                best = spare;
        }

        if (best < 0)
            return new(room);

        var plants = _lists[best];
        _lists[best] = _lists[^1];
        _lists.RemoveAt(_lists.Count - 1);
        if (plants.Capacity < count)
            plants.Capacity = room;
        return plants;

        bool IsBetter(int room, int bestRoom) => room >= count ? bestRoom < count || room < bestRoom : room > bestRoom;
    }

    /// <summary>Takes the plants out of the index, and keeps their records and the list that held them.</summary>
    public void GiveBack(List<(PaintedTree Tree, Drawable Drawable)> plants)
    {
        _drawables.EnsureCapacity(_drawables.Count + plants.Count);
        foreach (var (_, drawable) in plants)
        {
            ModelIndex.Remove(drawable);
            _drawables.Push(drawable);
        }

        plants.Clear();
        _lists.Add(plants);
    }

    /// <summary>
    /// Makes room now, rather than while the player travels, for that many records of plants to be kept, and makes sure
    /// of so many lists that have room for that many plants.
    /// </summary>
    public void Stock(int records, int lists, int plants)
    {
        _drawables.EnsureCapacity(records);
        for (var have = _lists.Count(list => list.Capacity >= plants); have < lists; have++)
            _lists.Add(new(plants));
    }
}
