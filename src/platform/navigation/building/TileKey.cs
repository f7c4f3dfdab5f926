namespace Corvanth.Platform;

/// <summary>The place of one navigation tile in the world's grid.</summary>
internal readonly record struct TileKey(int X, int Z)
{
    public const int Metres = 8;
    public const int CellsPerMetre = 10;
    public const int Cells = Metres * CellsPerMetre;

    /// <summary>The corner with the lowest x and z.</summary>
    public Vector2 Min => new(X * Metres, Z * Metres);

    public Vector2 Max => Min + new Vector2(Metres);

    public static TileKey At(Vector2 point) => new((int)MathF.Floor(point.X / Metres), (int)MathF.Floor(point.Y / Metres));

    public TileKey Beside(TileSide side) => side switch
    {
        TileSide.West => new(X - 1, Z),
        TileSide.East => new(X + 1, Z),
        TileSide.South => new(X, Z - 1),
        _ => new(X, Z + 1),
    };

    public float DistanceTo(Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, Min, Max));

    /// <summary>
    /// One of the <c>8 * ring</c> tiles that make up the square ring round this one; ring 0 is the tile itself.
    /// </summary>
    public TileKey InRing(int ring, int index)
    {
        if (ring == 0)
            return this;

        var (side, along) = Math.DivRem(index, 2 * ring);
        return side switch
        {
            0 => new(X - ring + along, Z - ring),
            1 => new(X + ring, Z - ring + along),
            2 => new(X + ring - along, Z + ring),
            _ => new(X - ring, Z + ring - along),
        };
    }

    public static int RingLength(int ring) => Math.Max(1, 8 * ring);

    /// <summary>The tiles that a rectangle of the map touches.</summary>
    public static IEnumerable<TileKey> Covering(Vector2 min, Vector2 max)
    {
        var (first, last) = (At(min), At(max));
        for (var z = first.Z; z <= last.Z; z++)
        {
            for (var x = first.X; x <= last.X; x++)
                yield return new TileKey(x, z);
        }
    }
}

/// <summary>A side of a tile, face or cell. East is +x and north is +z; opposite sides differ in their lowest bit.</summary>
internal enum TileSide
{
    West,
    East,
    South,
    North,
}
