namespace Corvanth.Platform;

/// <summary>One direction of a <see cref="NavLink"/>, and the spots that its ends have found on the surface.</summary>
internal sealed class SurfaceLink(Vector3 start, Vector3 end, NavAreas area)
{
    /// <summary>Metres within which each end looks for the surface.</summary>
    public const float Reach = 1.5f;

    private int _foundAtVersion = -1;

    public NavAreas Area { get; } = area;
    public NavSpot From { get; private set; }
    public NavSpot To { get; private set; }

    /// <summary>In metres of walking. The extra keeps walkers on the ground where a link would gain next to nothing.</summary>
    public float Cost => 1 + (Area == NavAreas.Teleport ? 0 : Vector3.Distance(From.Position, To.Position));

    public IEnumerable<TileKey> Tiles => TilesNear(start).Union(TilesNear(end));

    public bool IsUsable(NavAreas areas) => (Area & areas) != 0 && From.IsValid && To.IsValid;

    public void FindEnds(NavSurface surface)
    {
        if (_foundAtVersion == surface.Version)
            return;

        _foundAtVersion = surface.Version;
        (From, To) = (surface.Nearest(start, Reach), surface.Nearest(end, Reach));
    }

    private static IEnumerable<TileKey> TilesNear(Vector3 point) =>
        TileKey.Covering(point.XZ - new Vector2(Reach), point.XZ + new Vector2(Reach));
}
