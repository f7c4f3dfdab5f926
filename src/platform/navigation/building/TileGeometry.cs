namespace Corvanth.Platform;

/// <summary>
/// A copy of all that shapes one tile, taken on the main thread so that any thread can build from it. One serves tile after
/// tile, its lists grown to the busiest.
/// </summary>
internal sealed class TileGeometry
{
    /// <summary>Metres by which the ground samples reach past the tile.</summary>
    public const int GroundMargin = 2;

    public const int GroundSize = TileKey.Metres + 2 * GroundMargin + 1;

    /// <summary>Metres beyond a tile's border within which a solid still shapes it.</summary>
    public const float Reach = (float)SolidColumns.Margin / TileKey.CellsPerMetre;

    public TileKey Key { get; private set; }

    /// <summary>World positions, three to a triangle.</summary>
    public List<Vector3> Vertices { get; } = [];

    /// <summary>Stretches of <see cref="Vertices"/>. A convex solid is filled; any other is only its skin.</summary>
    public List<(int First, int Count, bool IsConvex)> Solids { get; } = [];

    /// <summary>Terrain heights a metre apart, row by row from <see cref="GroundOrigin"/>; NaN where there is none.</summary>
    public float[] Ground { get; } = new float[GroundSize * GroundSize];

    public Vector2 GroundOrigin => Key.Min - new Vector2(GroundMargin);

    /// <summary>Empties it for a tile.</summary>
    public TileGeometry Begin(TileKey key)
    {
        Key = key;
        Vertices.Clear();
        Solids.Clear();
        Array.Fill(Ground, float.NaN);
        return this;
    }
}
