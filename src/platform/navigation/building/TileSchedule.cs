namespace Corvanth.Platform;

/// <summary>
/// Decides which tiles the workers build: those whose geometry has changed, and those that agents are about to need. Work
/// goes out in batches that land together a fixed number of frames later, so that how fast the workers are never shows in
/// a run. A rebuilt tile lands soon, since the change is there to be seen; a new one, which is wanted only ahead of need,
/// lands later, so that the workers have finished it even when the frames come quickly, as they do without drawing, and its
/// landing seldom waits. A query that needs a tile sooner takes it early.
/// </summary>
internal sealed class TileSchedule(NavSurface surface, TileWorkshop workshop)
{
    private const int FramesPerBatch = 3;
    private const int NewTileFrames = 12;
    private const int RebuildsPerBatch = 24;
    private const int NewTilesPerBatch = 12;
    private const int RingsAhead = 3;

    /// <summary>Rings round a tile that was wanted unforeseen, which are ordered with it.</summary>
    private const int RingsAround = 2;

    private readonly Queue<TileKey> _stale = [];
    private readonly HashSet<TileKey> _isStale = [];
    private readonly Queue<TileKey> _wanted = [];
    private readonly HashSet<TileKey> _everWanted = [];
    private readonly Flights _rebuilt = new(FramesPerBatch, surface, workshop), _new = new(NewTileFrames, surface, workshop);
    private int _frame;
    private int _nextBatchAt;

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

    /// <summary>Asks for every tile of a rectangle to be built ahead of need, nearest the middle first, with the others wanted.</summary>
    public void PrepareWithin(Vector2 min, Vector2 max)
    {
        var middle = (min + max) / 2f;
        foreach (var key in TileKey.Covering(min, max).OrderBy(key => key.DistanceTo(middle)))
        {
            if (!surface.IsBuilt(key) && _everWanted.Add(key))
                _wanted.Enqueue(key);
        }
    }

    /// <summary>
    /// Orders the tiles round one that was wanted at once. Whatever wanted it, a search or a patrol, is likely to want
    /// its neighbours next, and the workers build them side by side meanwhile. They land with the new tiles.
    /// </summary>
    public void OrderAround(TileKey centre)
    {
        for (var ring = 1; ring <= RingsAround; ring++)
        {
            for (var index = 0; index < TileKey.RingLength(ring); index++)
            {
                var key = centre.InRing(ring, index);
                if (!surface.IsBuilt(key) && !workshop.IsOrdered(key))
                    Order(key, _new);
            }
        }
    }

    /// <summary>
    /// Orders a tile and the rings round it, as <see cref="OrderAround"/> does, before anything has asked: where an agent
    /// stands when its scene opens, it will ask as it starts, and the workers build them all side by side meanwhile.
    /// </summary>
    public void OrderUnder(TileKey centre)
    {
        if (!surface.IsBuilt(centre) && !workshop.IsOrdered(centre))
            Order(centre, _new);
        OrderAround(centre);
    }

    public void Advance()
    {
        _frame++;
        _rebuilt.LandDue(_frame);
        _new.LandDue(_frame);
        if (_frame >= _nextBatchAt)
        {
            OrderRebuilds(RebuildsPerBatch);
            OrderNewTiles();
            if (_rebuilt.Next.Count + _new.Next.Count > 0)
                _nextBatchAt = _frame + FramesPerBatch;
        }

        _rebuilt.SendOut(_frame);
        _new.SendOut(_frame);
    }

    /// <summary>Brings every built tile up to date at once.</summary>
    public void CatchUp()
    {
        _rebuilt.LandAll();
        _new.LandAll();
        OrderRebuilds(int.MaxValue);
        _rebuilt.LandAll();
    }

    /// <summary>Builds all the tiles of a rectangle at once, on every core.</summary>
    public void BuildAll(Vector2 min, Vector2 max)
    {
        CatchUp();
        foreach (var key in TileKey.Covering(min, max).Where(key => !surface.IsBuilt(key)))
            Order(key, _new);
        _new.LandAll();
    }

    public void Clear()
    {
        _stale.Clear();
        _isStale.Clear();
        _wanted.Clear();
        _everWanted.Clear();
        _rebuilt.Clear();
        _new.Clear();
        workshop.Clear();
    }

    private void OrderRebuilds(int limit)
    {
        for (; limit > 0 && _stale.TryDequeue(out var key); limit--)
        {
            _isStale.Remove(key);
            Order(key, _rebuilt);
        }
    }

    private void OrderNewTiles()
    {
        while (_rebuilt.Next.Count + _new.Next.Count < NewTilesPerBatch && _wanted.TryDequeue(out var key))
        {
            if (!surface.IsBuilt(key) && !workshop.IsOrdered(key))
                Order(key, _new);
        }
    }

    private void Order(TileKey key, Flights flights)
    {
        workshop.Order(key);
        flights.Next.Add(key);
    }

    /// <summary>Batches of tiles on their way, each landing a fixed number of frames after it went out.</summary>
    private sealed class Flights(int frames, NavSurface surface, TileWorkshop workshop)
    {
        private readonly Queue<(int LandsAt, List<TileKey> Keys)> _out = [];
        private readonly Stack<List<TileKey>> _spare = [];

        /// <summary>What goes out at the end of this frame.</summary>
        public List<TileKey> Next { get; private set; } = [];

        public void SendOut(int frame)
        {
            if (Next.Count == 0)
                return;

            _out.Enqueue((frame + frames, Next));
            Next = _spare.TryPop(out var empty) ? empty : [];
        }

        public void LandDue(int frame)
        {
            while (_out.TryPeek(out var due) && due.LandsAt <= frame)
                _spare.Push(Land(_out.Dequeue().Keys));
        }

        public void LandAll()
        {
            while (_out.TryDequeue(out var due))
                _spare.Push(Land(due.Keys));
            Land(Next);
        }

        public void Clear()
        {
            _out.Clear();
            Next.Clear();
        }

        private List<TileKey> Land(List<TileKey> keys)
        {
            // A query may have taken a new tile early.
            foreach (var key in keys)
            {
                if (workshop.IsOrdered(key))
                    surface.Place(workshop.Take(key));
            }

            keys.Clear();
            return keys;
        }
    }
}
