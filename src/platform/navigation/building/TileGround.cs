namespace Corvanth.Platform;

/// <summary>The terrain under a tile, and where it is gentle and dry enough to walk on.</summary>
internal sealed class TileGround
{
    private const int Size = TileGeometry.GroundSize;

    private readonly float[] _heights;

    // Positive where walkable. Blending it between samples gives shores and cliff feet a smooth outline.
    private readonly float[] _ease = new float[Size * Size];

    public TileGround(TileGeometry geometry, WalkRules rules)
    {
        _heights = geometry.Ground;
        var maxGradient = rules.MaxGradient;
        for (var z = 1; z < Size - 1; z++)
        {
            for (var x = 1; x < Size - 1; x++)
            {
                var sample = z * Size + x;
                var ease = MathF.Min(maxGradient - GradientAt(sample), _heights[sample] - rules.LowestGround);
                _ease[sample] = ease;
                IsAllWalkable &= ease > 0;
                IsAnyWalkable |= ease > 0;
            }
        }
    }

    public bool IsAllWalkable { get; } = true;

    public bool IsAnyWalkable { get; }

    /// <summary>The heights are copied: the geometry they came with goes on to another tile.</summary>
    public HeightGrid ToHeightGrid(Vector2 origin) => new(origin, Vector2.One, Size, [.. _heights]);

    /// <summary>Makes every column solid up to the terrain.</summary>
    public void Fill(SolidColumns columns)
    {
        Span<Vector2> across = stackalloc Vector2[Size];
        for (var z = 0; z < SolidColumns.Size; z++)
        {
            var (row, northward) = SampleBefore(z);
            for (var x = 0; x < Size; x++)
                across[x] = Vector2.Lerp(HeightAndEase(row * Size + x), HeightAndEase((row + 1) * Size + x), northward);

            for (var x = 0; x < SolidColumns.Size; x++)
            {
                var (sample, eastward) = SampleBefore(x);
                var ground = Vector2.Lerp(across[sample], across[sample + 1], eastward);
                if (!float.IsNaN(ground.X))
                    columns.Add(z * SolidColumns.Size + x, float.MinValue, ground.X, ground.Y > 0);
            }
        }
    }

    private Vector2 HeightAndEase(int sample) => new(_heights[sample], _ease[sample]);

    private static (int Sample, float Fraction) SampleBefore(int cell)
    {
        var metres = (cell - SolidColumns.Margin + 0.5f) / TileKey.CellsPerMetre + TileGeometry.GroundMargin;
        return ((int)metres, metres - (int)metres);
    }

    private float GradientAt(int sample) => new Vector2(SteeperRise(sample, 1), SteeperRise(sample, Size)).Length();

    // MaxNumber passes over the NaN beyond a terrain's rim.
    private float SteeperRise(int sample, int stride) => float.MaxNumber(
        MathF.Abs(_heights[sample + stride] - _heights[sample]),
        MathF.Abs(_heights[sample - stride] - _heights[sample]));
}
