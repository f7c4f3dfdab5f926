using System.Collections.Concurrent;

namespace Corvanth.Platform;

/// <summary>Copies the geometry of a tile out of the physics world.</summary>
internal sealed class ColliderSurvey(LayerMask solidLayers)
{
    // Metres above and below zero that are surveyed.
    private const float Height = 5000;

    private readonly List<Collider> _colliders = [];
    private readonly List<Triangle> _triangles = [];
    private readonly HashSet<Collider> _surveyed = [];

    // Geometry that builders are done with. That of a tile thick with solids is let go, rather than kept the size of it.
    private const int MostVerticesKept = 1 << 14;
    private readonly ConcurrentBag<TileGeometry> _spare = [];

    /// <summary>Whether a change to a collider may change the surface: it is solid now, or was when it was last seen.</summary>
    public bool NoteChange(Collider collider) => _surveyed.Remove(collider) || (collider.IsLive && IsSolid(collider));

    public void Clear()
    {
        _surveyed.Clear();
        _colliders.Clear();
    }

    public TileGeometry Take(TileKey key)
    {
        var geometry = (_spare.TryTake(out var spare) ? spare : new TileGeometry()).Begin(key);
        var tile = new Bounds(key.Min.AtHeight(-Height), key.Max.AtHeight(Height));
        Physics.FixedColliders(tile.Grown(TileGeometry.GroundMargin), _colliders, solidLayers);
        foreach (var collider in _colliders)
        {
            if (!IsSolid(collider))
                continue;

            _surveyed.Add(collider);
            if (collider is TerrainCollider terrain)
                SampleGround(terrain, geometry);
            else
                CopySolid(collider, tile.Grown(TileGeometry.Reach), geometry);
        }

        return geometry;
    }

    /// <summary>Keeps geometry that has been built from for a tile surveyed later. Any thread may call it.</summary>
    public void GiveBack(TileGeometry geometry)
    {
        if (geometry.Vertices.Capacity <= MostVerticesKept)
            _spare.Add(geometry);
    }

    private bool IsSolid(Collider collider) => solidLayers.Contains(collider.Object.Layer)
        && collider.GetInParents<NavExempt>() is not { IsLive: true } && collider.GetInParents<NavAgent>() is null;

    private void CopySolid(Collider collider, Bounds region, TileGeometry geometry)
    {
        _triangles.Clear();
        if (collider.Bounds.Intersects(region))
            collider.GetTriangles(region, _triangles);
        if (_triangles.Count == 0)
            return;

        geometry.Solids.Add((geometry.Vertices.Count, 3 * _triangles.Count, collider.IsConvex));
        foreach (var triangle in _triangles)
            geometry.Vertices.AddRange(triangle.A, triangle.B, triangle.C);
    }

    private static void SampleGround(TerrainCollider terrain, TileGeometry geometry)
    {
        for (var sample = 0; sample < geometry.Ground.Length; sample++)
        {
            var (z, x) = Math.DivRem(sample, TileGeometry.GroundSize);
            var point = (geometry.GroundOrigin + new Vector2(x, z)).AtHeight(0);
            if (terrain.Covers(point))
                geometry.Ground[sample] = float.MaxNumber(geometry.Ground[sample], terrain.HeightAt(point));
        }
    }
}
