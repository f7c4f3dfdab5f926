namespace Corvanth.Platform;

/// <summary>
/// The records of painted plants whose land has gone, kept for the land that comes next: a streamed world brings in and
/// lets go of thousands of them with every tile, and would otherwise keep the collector busy while the player travels.
/// </summary>
internal sealed class SpareDrawables
{
    private readonly Stack<Drawable> _drawables = [];
    private readonly Stack<List<(PaintedTree Tree, Drawable Drawable)>> _lists = [];

    public Drawable Lend() => _drawables.TryPop(out var drawable) ? drawable : new Drawable();

    /// <summary>An empty list with room for that many plants, or one as large as any land has needed.</summary>
    public List<(PaintedTree Tree, Drawable Drawable)> LendPlants(int count)
    {
        var plants = _lists.TryPop(out var spare) ? spare : new(count);
        plants.EnsureCapacity(count);
        return plants;
    }

    /// <summary>Takes the plants out of the index, and keeps their records and the list that held them.</summary>
    public void GiveBack(List<(PaintedTree Tree, Drawable Drawable)> plants)
    {
        foreach (var (_, drawable) in plants)
        {
            ModelIndex.Remove(drawable);
            _drawables.Push(drawable);
        }

        plants.Clear();
        _lists.Push(plants);
    }
}
