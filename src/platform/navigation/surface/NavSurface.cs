namespace Corvanth.Platform;

/// <summary>The world's walkable surface. Tiles come into being when something first asks about their ground.</summary>
internal sealed class NavSurface(TileWorkshop workshop)
{
    // From far overhead half the world is about equally near; this many metres past the first find are compared.
    private const float NearestLookRound = 12;

    private readonly Dictionary<TileKey, NavTile> _tiles = [];
    private readonly Dictionary<TileKey, List<SurfaceLink>> _links = [];

    /// <summary>Grows whenever something already known changes. Building a tile for the first time is no such change.</summary>
    public int Version { get; private set; }

    public IReadOnlyCollection<NavTile> Tiles => _tiles.Values;

    /// <summary>Told of a tile that was asked for before anyone ordered it, once it is ordered.</summary>
    public Action<TileKey>? Unforeseen { get; set; }

    public bool IsBuilt(TileKey key) => _tiles.ContainsKey(key);

    public NavTile TileAt(TileKey key)
    {
        if (_tiles.TryGetValue(key, out var tile))
            return tile;

        if (!workshop.IsOrdered(key))
        {
            workshop.Order(key);
            Unforeseen?.Invoke(key);
        }

        return Place(workshop.Take(key));
    }

    /// <summary>Joins a tile to its neighbours, in place of the one that was there.</summary>
    public NavTile Place(NavTile tile)
    {
        if (_tiles.TryGetValue(tile.Key, out var old))
        {
            old.Retire();
            Version++;
        }

        _tiles[tile.Key] = tile;
        tile.Links = _links.GetValueOrDefault(tile.Key);
        for (var side = TileSide.West; side <= TileSide.North; side++)
        {
            if (_tiles.TryGetValue(tile.Key.Beside(side), out var neighbour))
                tile.JoinTo(neighbour, side);
        }

        return tile;
    }

    /// <summary>Makes sure that every way out of a tile is known. Call it before reading gates, neighbours or links.</summary>
    public void Open(NavTile tile)
    {
        for (var side = TileSide.West; !tile.IsSurrounded && side <= TileSide.North; side++)
            TileAt(tile.Key.Beside(side));

        tile.IsSurrounded = true;
        for (var i = 0; i < tile.Links?.Count; i++)
            tile.Links[i].FindEnds(this);
    }

    /// <summary>Forgets every tile. Links come and go with their components.</summary>
    public void Clear()
    {
        foreach (var tile in _tiles.Values)
            tile.IsReplaced = true;

        _tiles.Clear();
        Version++;
    }

    public void Add(SurfaceLink link)
    {
        Version++;
        foreach (var key in link.Tiles)
        {
            if (!_links.TryGetValue(key, out var links))
                _links[key] = links = [];

            links.Add(link);
            if (_tiles.TryGetValue(key, out var tile))
                tile.Links = links;
        }
    }

    public void Remove(SurfaceLink link)
    {
        Version++;
        foreach (var key in link.Tiles)
            _links[key].Remove(link);
    }

    /// <summary>The nearest spot within a range, on a patch that the filter accepts; not valid when there is none.</summary>
    public NavSpot Nearest(Vector3 point, float range, Predicate<NavPatch>? filter = null)
    {
        if (!TopView.IsSane(point))
            return default;

        var flat = point.XZ;
        var centre = TileKey.At(flat);
        var toBorder = Vector2.Min(flat - centre.Min, centre.Max - flat);
        var nearest = new NearestSpot(point, range);
        var lookWithin = range;
        for (var ring = 0; ring == 0 || (ring - 1) * TileKey.Metres + MathF.Min(toBorder.X, toBorder.Y) < lookWithin; ring++)
        {
            for (var index = 0; index < TileKey.RingLength(ring); index++)
            {
                var key = centre.InRing(ring, index);
                if (key.DistanceTo(flat) > lookWithin)
                    continue;

                nearest.Consider(TileAt(key).Faces, filter);
                if (nearest.Spot.IsValid)
                    lookWithin = MathF.Min(lookWithin, MathF.Min(nearest.Distance, ring * TileKey.Metres + NearestLookRound));
            }
        }

        return nearest.Spot;
    }
}
