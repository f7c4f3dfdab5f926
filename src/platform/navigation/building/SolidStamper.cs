/*
 * Cuts a tile's triangles into rows and then columns, and records the lowest and highest point
 * over each cell. Triangles of a convex solid are gathered per column and added as one stretch
 * when the solid ends, which fills its inside; those of other solids go to the columns one by one.
 * Fields carry the current solid's and triangle's traits down the calls, so one stamper can't
 * serve two threads at once. Stamp only adds, and leaves clearing the columns to its caller.
 */
using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>Stamps solids into every column they touch, however slightly, so that no thin wall is missed.</summary>
internal sealed class SolidStamper(SolidColumns columns)
{
    private const int Size = SolidColumns.Size;

    // A convex solid is gathered here first, to be added as one stretch from its underside to its top.
    private readonly (float Bottom, float Top, float WalkableTop)[] _extents = new (float, float, float)[Size * Size];
    private readonly bool[] _isTouched = new bool[Size * Size];
    private readonly List<int> _touched = [];

    private bool _isConvex;
    private bool _isWalkable;

    public void Stamp(TileGeometry geometry, WalkRules rules)
    {
        var origin = (geometry.Key.Min - new Vector2(TileGeometry.Reach)).AtHeight(0);
        // X and Z are scaled to cells, while Y stays in metres.
        var toCells = new Vector3(TileKey.CellsPerMetre, 1, TileKey.CellsPerMetre);
        var minUpwardness = rules.MinUpwardness;
        foreach (var (first, count, isConvex) in geometry.Solids)
        {
            _isConvex = isConvex;
            var vertices = CollectionsMarshal.AsSpan(geometry.Vertices).Slice(first, count);
            for (var i = 0; i < count; i += 3)
            {
                var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
                var normal = Vector3.Cross(b - a, c - a);
                // Comparing with the length spares a division and leaves a triangle without area
                // unwalkable, since 0 > 0 is false. The absolute value accepts either winding, and
                // undersides too.
                _isWalkable = MathF.Abs(normal.Y) > minUpwardness * normal.Length();
                StampTriangle([(a - origin) * toCells, (b - origin) * toCells, (c - origin) * toCells]);
            }

            // Must follow each solid, or two convex ones over the same column would merge, with
            // the gap between them filled.
            AddGathered();
        }
    }

    private void StampTriangle(ReadOnlySpan<Vector3> triangle)
    {
        var (min, max) = BoundsOf(triangle);
        // Written as a negation so that bounds of NaN are turned away too.
        if (!(max.X >= 0 && min.X < Size && max.Z >= 0 && min.Z < Size))
            return;

        // Each cut adds at most one corner to a convex outline: three become four, then five.
        Span<Vector3> northOfRow = stackalloc Vector3[4];
        Span<Vector3> inRow = stackalloc Vector3[6];
        for (var z = CellOf(min.Z); z <= CellOf(max.Z); z++)
        {
            var count = Clip(triangle, z, 1, northOfRow);
            count = Clip(northOfRow[..count], z + 1, -1, inRow);
            if (count > 0)
                StampRow(inRow[..count], z);
        }
    }

    private void StampRow(ReadOnlySpan<Vector3> outline, int z)
    {
        var (min, max) = BoundsOf(outline);
        if (max.X < 0 || min.X >= Size)
            return;

        var isLevel = max.Y - min.Y < 0.02f;
        // Touching a border is enough: an outline from 1.5 to 3.0 stamps columns 1, 2 and 3.
        for (int x = CellOf(min.X), last = CellOf(max.X); x <= last; x++)
        {
            var (bottom, top) = isLevel ? (min.Y, max.Y) : HeightsBetween(outline, x, x + 1);
            if (_isConvex)
                Gather(z * Size + x, bottom, top);
            else
                columns.Add(z * Size + x, bottom, top, _isWalkable);
        }
    }

    private void Gather(int column, float bottom, float top)
    {
        ref var extent = ref _extents[column];
        // The first touch overwrites what an earlier solid left, so the extents need no clearing.
        if (!_isTouched[column])
        {
            _isTouched[column] = true;
            _touched.Add(column);
            extent = (bottom, top, float.MinValue);
        }

        extent.Bottom = float.MinNative(extent.Bottom, bottom);
        extent.Top = float.MaxNative(extent.Top, top);
        if (_isWalkable)
            extent.WalkableTop = float.MaxNative(extent.WalkableTop, top);
    }

    private void AddGathered()
    {
        foreach (var column in _touched)
        {
            var (bottom, top, walkableTop) = _extents[column];
            // A flat underside at 0 counts as walkable too, but beneath a steep peak at 1 it is 1
            // m short of the top, so the stretch is not walkable.
            columns.Add(column, bottom, top, top - walkableTop < 0.1f);
            _isTouched[column] = false;
        }

        _touched.Clear();
    }

    /// <summary>
    /// Clamping first keeps the result inside the grid and makes the cast round down.
    /// </summary>
    private static int CellOf(float position) => (int)Math.Clamp(position, 0, Size - 1);

    private static (Vector3 Min, Vector3 Max) BoundsOf(ReadOnlySpan<Vector3> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points[1..])
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return (min, max);
    }

    /// <summary>Keeps the part of a convex outline north (<paramref name="sign"/> 1) or south (-1) of a line.</summary>
    private static int Clip(ReadOnlySpan<Vector3> outline, float z, float sign, Span<Vector3> kept)
    {
        var count = 0;
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            var (before, after) = ((outline[previous].Z - z) * sign, (outline[i].Z - z) * sign);
            if (before * after < 0)
                kept[count++] = Vector3.Lerp(outline[previous], outline[i], before / (before - after)) with { Z = z };
            if (after >= 0)
                kept[count++] = outline[i];
        }

        return count;
    }

    /// <summary>
    /// The outline is flat, so its extremes within the strip lie on its edges. An edge rising from
    /// 0 at X 0 to 2 at X 4 gives 0.5 and 1 between X 1 and 2.
    /// </summary>
    private static (float Bottom, float Top) HeightsBetween(ReadOnlySpan<Vector3> outline, float west, float east)
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            var (from, to) = (outline[previous], outline[i]);
            if (from.X > to.X)
                (from, to) = (to, from);
            if (to.X < west || from.X > east)
                continue;

            // An edge with equal X at both ends lies wholly within the strip here, so neither
            // division meets a zero.
            var first = from.X < west ? float.Lerp(from.Y, to.Y, (west - from.X) / (to.X - from.X)) : from.Y;
            var second = to.X > east ? float.Lerp(from.Y, to.Y, (east - from.X) / (to.X - from.X)) : to.Y;
            bottom = float.MinNative(bottom, float.MinNative(first, second));
            top = float.MaxNative(top, float.MaxNative(first, second));
        }

        return (bottom, top);
    }
}
