namespace Corvanth.Platform;

/// <summary>A corner of an outline that may still be cut.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Uv, Vector4 Colour)
{
    public static Corner Lerp(Corner from, Corner to, float amount) => new(
        Vector2.Lerp(from.Position, to.Position, amount),
        Vector2.Lerp(from.Uv, to.Uv, amount),
        Vector4.Lerp(from.Colour, to.Colour, amount));

    public UiVertex ToVertex() => new(new Vector3(Position, 0f), Uv, Platform.Colour.From(Colour).Packed);
}

/// <summary>
/// Cuts outlines along a stack of straight edges. Masks and fills are all done so, and none of them splits a batch.
/// </summary>
internal sealed class Clipper
{
    private const int MostCorners = 256;

    private readonly List<(Vector2 Normal, float Distance)> _edges = [];
    private Corner[] _outline = new Corner[MostCorners];
    private Corner[] _spare = new Corner[MostCorners];

    public int Mark => _edges.Count;

    /// <summary>Drops the edges added since <see cref="Mark"/> was read.</summary>
    public void Restore(int mark) => _edges.RemoveRange(mark, _edges.Count - mark);

    /// <summary>Keeps only what lies on the side of the point that the normal points to.</summary>
    public void Keep(Vector2 point, Vector2 normal) => _edges.Add((normal, Vector2.Dot(point, normal)));

    public bool HidesAll(Bounds2 bounds)
    {
        foreach ((Vector2 normal, float distance) in _edges)
        {
            if (Vector2.Dot(bounds.Centre, normal) + Vector2.Dot(bounds.Size / 2f, Vector2.Abs(normal)) < distance)
                return true;
        }

        return false;
    }

    /// <summary>What is left of a convex outline; good until the next call.</summary>
    public ReadOnlySpan<Corner> Cut(ReadOnlySpan<Corner> outline)
    {
        foreach ((Vector2 normal, float distance) in _edges)
        {
            if (IsInside(outline, normal, distance))
                continue;

            outline = _spare.AsSpan(0, CutInto(_spare, outline, normal, distance));
            (_outline, _spare) = (_spare, _outline);
        }

        return outline;
    }

    private static bool IsInside(ReadOnlySpan<Corner> outline, Vector2 normal, float distance)
    {
        foreach (ref readonly Corner corner in outline)
        {
            if (Vector2.Dot(corner.Position, normal) < distance)
                return false;
        }

        return true;
    }

    private static int CutInto(Span<Corner> kept, ReadOnlySpan<Corner> outline, Vector2 normal, float distance)
    {
        int count = 0;
        Corner previous = outline[^1];
        foreach (Corner corner in outline)
        {
            float before = Vector2.Dot(previous.Position, normal) - distance;
            float here = Vector2.Dot(corner.Position, normal) - distance;
            if (before < 0f != here < 0f)
                kept[count++] = Corner.Lerp(previous, corner, before / (before - here));
            if (here >= 0f)
                kept[count++] = corner;
            previous = corner;
        }

        return count;
    }
}
