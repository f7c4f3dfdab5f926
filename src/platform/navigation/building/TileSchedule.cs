namespace Corvanth.Platform;

/// <summary>
/// Decides which tiles the workers build: those whose geometry has changed, and those that agents are about to need. Work
/// goes out in batches that land together a fixed number of frames later.
/// </summary>
internal sealed class TileSchedule(NavSurface surface, TileWorkshop workshop)
{
    private const int FramesPerBatch = 3;
    private const int RebuildsPerBatch = 24;
    private const int NewTilesPerBatch = 12;
    private const int RingsAhead = 3;

    /// <summary>Rings round a tile that was wanted unforeseen, which are ordered with it.</summary>
    private const int RingsAround = 2;

    private readonly Queue<TileKey> _stale = [];
    private readonly HashSet<TileKey> _isStale = [];
    private readonly Queue<TileKey> _wanted = [];
    private readonly HashSet<TileKey> _everWanted = [];
    private readonly List<TileKey> _batch = [];
    private readonly List<TileKey> _around = [];
    private int _framesLeft;
    private int _aroundLandsIn;

    /// <summary>Notes that the geometry in a rectangle of the map has changed.</summary>
    public void Invalidate(Vector2 min, Vector2 max)
    {
        var reach = new Vector2(TileGeometry.Reach);
        foreach (var key in TileKey.Covering(min - reach, max + reach))
        {
            if ((surface.IsBuilt(key) || workshop.IsOrdered(key)) && _isStale.Add(key))
                _stale.Enqueue(key);
        }
    }

    /// <summary>Asks for the tiles round one to be built before they are needed.</summary>
    public void PrepareAround(TileKey centre)
    {
        for (var ring = 1; ring <= RingsAhead; ring++)
        {
            for (var index = 0; index < TileKey.RingLength(ring); index++)
            {
                var key = centre.InRing(ring, index);
                if (!surface.IsBuilt(key) && _everWanted.Add(key))
                    _wanted.Enqueue(key);
            }
        }
    }

    /// <summary>
    /// Orders the tiles round one that was wanted at once. Whatever wanted it, a search or a patrol, is likely to want
    /// its neighbours next, and the workers build them side by side meanwhile. They land a few frames later.
    /// </summary>
    public void OrderAround(TileKey centre)
    {
        for (var ring = 1; ring <= RingsAround; ring++)
        {
            for (var index = 0; index < TileKey.RingLength(ring); index++)
            {
                var key = centre.InRing(ring, index);
                if (surface.IsBuilt(key) || workshop.IsOrdered(key))
                    continue;

                workshop.Order(key);
                _around.Add(key);
            }
        }

        if (_aroundLandsIn <= 0 && _around.Count > 0)
            _aroundLandsIn = FramesPerBatch;
    }

    public void Advance()
    {
        if (_aroundLandsIn > 0 && --_aroundLandsIn == 0)
            Land(_around);

        if (--_framesLeft > 0)
            return;

        Land(_batch);
        OrderRebuilds(RebuildsPerBatch);
        OrderNewTiles();
        _framesLeft = _batch.Count > 0 ? FramesPerBatch : 0;
    }

    /// <summary>Brings every built tile up to date at once.</summary>
    public void CatchUp()
    {
        Land(_batch);
        OrderRebuilds(int.MaxValue);
        Land(_batch);
    }

    /// <summary>Builds all the tiles of a rectangle at once, on every core.</summary>
    public void BuildAll(Vector2 min, Vector2 max)
    {
        CatchUp();
        foreach (var key in TileKey.Covering(min, max).Where(key => !surface.IsBuilt(key)))
            Order(key);
        Land(_batch);
    }

    public void Clear()
    {
        _stale.Clear();
        _isStale.Clear();
        _wanted.Clear();
        _everWanted.Clear();
        _batch.Clear();
        _around.Clear();
        _aroundLandsIn = 0;
        workshop.CancelOrders();
    }

    private void OrderRebuilds(int limit)
    {
        for (; limit > 0 && _stale.TryDequeue(out var key); limit--)
        {
            _isStale.Remove(key);
            Order(key);
        }
    }

    private void OrderNewTiles()
    {
        while (_batch.Count < NewTilesPerBatch && _wanted.TryDequeue(out var key))
        {
            if (!surface.IsBuilt(key) && !workshop.IsOrdered(key))
                Order(key);
        }
    }

    private void Order(TileKey key)
    {
        workshop.Order(key);
        _batch.Add(key);
    }

    private void Land(List<TileKey> keys)
    {
        // A query may have taken a new tile early.
        foreach (var key in keys)
        {
            if (workshop.IsOrdered(key))
                surface.Place(workshop.Take(key));
        }

        keys.Clear();
    }
}
