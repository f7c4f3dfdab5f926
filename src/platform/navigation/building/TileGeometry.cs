namespace Corvanth.Platform;

/// <summary>A copy of all that shapes one tile, taken on the main thread so that any thread can build from it.</summary>
internal sealed class TileGeometry(TileKey key)
{
    /// <summary>Metres by which the ground samples reach past the tile.</summary>
    public const int GroundMargin = 2;

    public const int GroundSize = TileKey.Metres + 2 * GroundMargin + 1;

    /// <summary>Metres beyond a tile's border within which a solid still shapes it.</summary>
    public const float Reach = (float)SolidColumns.Margin / TileKey.CellsPerMetre;

    public TileKey Key { get; } = key;

    /// <summary>World positions, three to a triangle.</summary>
    public List<Vector3> Vertices { get; } = [];

    /// <summary>Stretches of <see cref="Vertices"/>. A convex solid is filled; any other is only its skin.</summary>
    public List<(int First, int Count, bool IsConvex)> Solids { get; } = [];

    /// <summary>Terrain heights a metre apart, row by row from <see cref="GroundOrigin"/>; NaN where there is none.</summary>
    public float[] Ground { get; } = NoGround();

    public Vector2 GroundOrigin => Key.Min - new Vector2(GroundMargin);

    private static float[] NoGround()
    {
        var heights = new float[GroundSize * GroundSize];
        Array.Fill(heights, float.NaN);
        return heights;
    }
}
