namespace Corvanth.Platform;

/// <summary>Sums on flat polygons and on paths.</summary>
internal static class Outlines
{
    public static Vector3 AreaVector(IReadOnlyList<Vector3> points)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < points.Count; i++)
            sum += Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);
        return sum;
    }

    /// <summary>A unit circle, anticlockwise, turned so that a flat side rather than a corner lies at the bottom.</summary>
    public static Vector2[] Circle(int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Direction(MathF.Tau * (i + 0.5f) / sides - MathF.PI / 2))];

    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>A rectangle about the origin, anticlockwise, with its corners cut off.</summary>
    public static Vector2[] Chamfered(Vector2 half, float cut) =>
    [
        new(half.X - cut, -half.Y), new(half.X, cut - half.Y), new(half.X, half.Y - cut), new(half.X - cut, half.Y),
        new(cut - half.X, half.Y), new(-half.X, half.Y - cut), new(-half.X, cut - half.Y), new(cut - half.X, -half.Y),
    ];

    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        AreaVector(Array.ConvertAll(outline, point => new Vector3(point, 0))).Z >= 0 ? outline : [.. Enumerable.Reverse(outline)];

    /// <summary>Moves every edge of an anticlockwise outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance) => [.. outline.Select((point, i) =>
    {
        var before = Inwards(outline[(i + outline.Length - 1) % outline.Length], point);
        var after = Inwards(point, outline[(i + 1) % outline.Length]);

        // The floor keeps a needle-sharp corner from shooting out through the far side.
        return point + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.4f);
    })];

    /// <summary>The points that replace a corner to round it off, starting <paramref name="reach"/> before it.</summary>
    public static IEnumerable<Vector2> Rounded(Vector2 before, Vector2 corner, Vector2 after, float reach)
    {
        const int Steps = 3;
        Vector2 Towards(Vector2 other) => Vector2.Lerp(corner, other, MathF.Min(reach / Vector2.Distance(corner, other), 0.48f));

        var (start, end) = (Towards(before), Towards(after));
        for (var step = 0f; step <= Steps; step++)
            yield return Vector2.Lerp(
                Vector2.Lerp(start, corner, step / Steps), Vector2.Lerp(corner, end, step / Steps), step / Steps);
    }

    /// <summary>A curve through every point of a path, in <paramref name="steps"/> pieces from each to the next.</summary>
    public static Vector4[] Smoothed(Vector4[] path, int steps)
    {
        Vector4 At(int i) => path[Math.Clamp(i, 0, path.Length - 1)];

        return [.. Enumerable.Range(0, (path.Length - 1) * steps + 1).Select(step =>
        {
            var (i, t) = (step / steps, step % steps / (float)steps);
            var (before, from, to, after) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            return from + 0.5f * t
                * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
        })];
    }

    /// <summary>Divides a polygon by clipping its ears until what is left is convex.</summary>
    public static IEnumerable<Vector3[]> ConvexPieces(Vector3[] polygon)
    {
        var left =
            polygon.Where((point, i) => Vector3.DistanceSquared(point, polygon[(i + 1) % polygon.Length]) > 1e-12f).ToList();
        var area = AreaVector(left);
        if (area.Length() < 1e-10f)
            yield break;

        var normal = Vector3.Normalize(area);
        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - b), normal);
        Vector3[] Ear(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];
        float TurnAt(int i) => Turn(Ear(i)[0], left[i], Ear(i)[2]);
        bool IsEmpty(Vector3[] ear) => !left.Any(point => !ear.Contains(point)
            && Turn(ear[0], ear[1], point) >= 0 && Turn(ear[1], ear[2], point) >= 0 && Turn(ear[2], ear[0], point) >= 0);

        while (left.Count > 3 && Enumerable.Range(0, left.Count).Any(i => TurnAt(i) < -1e-10f))
        {
            // An outline that crosses itself has no ear; taking the first corner anyway lets its author see the tangle.
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => TurnAt(i) > 0 && IsEmpty(Ear(i)));
            yield return Ear(tip);
            left.RemoveAt(tip);
        }

        yield return [.. left];
    }

    private static Vector2 Inwards(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
}
