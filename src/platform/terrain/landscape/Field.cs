/*
 * Calls a function once for each grid point and afterwards answers from the stored numbers. The
 * rows are filled in parallel, so the function must bear being called from several threads. At
 * blends the four points round a place, while Around lists grid points whose values a caller can
 * then read or change through the indexer's reference.
 */
namespace Corvanth.Platform;

/// <summary>A number at every point of a square grid, blended between them.</summary>
internal sealed class Field
{
    private readonly int _cells;
    private readonly float _cellSize;
    private readonly float[] _values;

    public Field(float size, float cellSize, Func<Vector2, float> valueAt)
    {
        (_cells, _cellSize) = (Maths.CeilToInt(size / cellSize), cellSize);
        _values = new float[(_cells + 1) * (_cells + 1)];
        Parallel.For(0, _cells + 1, z =>
        {
            for (int x = 0; x <= _cells; x++)
                this[x, z] = valueAt(new Vector2(x, z) * cellSize);
        });
    }

    public ref float this[int x, int z] => ref _values[z * (_cells + 1) + x];

    public float At(Vector2 place)
    {
        // Stops just short of the last line so that x + 1 and z + 1 exist: with 10 cells, x is at
        // most 9. Places outside take the value at the edge.
        Vector2 grid = Vector2.Clamp(place / _cellSize, Vector2.Zero, new Vector2(_cells - 0.001f));
        (int x, int z) = ((int)grid.X, (int)grid.Y);
        float near = float.Lerp(this[x, z], this[x + 1, z], grid.X - x);
        float far = float.Lerp(this[x, z + 1], this[x + 1, z + 1], grid.X - x);
        return float.Lerp(near, far, grid.Y - z);
    }

    /// <summary>The grid points in the square that reaches so far round a centre.</summary>
    public IEnumerable<(int X, int Z, Vector2 Place)> Around(Vector2 centre, float reach)
    {
        int Line(float metres) => Math.Clamp(Maths.RoundToInt(metres / _cellSize), 0, _cells);

        for (int z = Line(centre.Y - reach), lastZ = Line(centre.Y + reach); z <= lastZ; z++)
        {
            for (int x = Line(centre.X - reach), lastX = Line(centre.X + reach); x <= lastX; x++)
                yield return (x, z, new Vector2(x, z) * _cellSize);
        }
    }
}
