namespace Corvanth.Platform;

/// <summary>Geometry on the ground plan, where a point is (x, z).</summary>
internal static class Plan
{
    /// <summary>An offset as seen by something that has been turned clockwise by the given degrees.</summary>
    public static Vector2 Unturn(Vector2 offset, float degrees)
    {
        if (degrees == 0f)
            return offset;

        (float sine, float cosine) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(offset.X * cosine - offset.Y * sine, offset.X * sine + offset.Y * cosine);
    }

    /// <summary>
    /// Points about <paramref name="spacing"/> apart on a smooth line through the given ones. A closed line ends where it began.
    /// </summary>
    public static Vector2[] Smooth(Vector2[] points, bool closed, float spacing)
    {
        Vector2 At(int index) =>
            points[closed ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)];

        List<Vector2> line = [];
        int spans = closed ? points.Length : points.Length - 1;
        for (int span = 0; span < spans; span++)
        {
            (Vector2 from, Vector2 to) = (At(span), At(span + 1));
            float length = Vector2.Distance(from, to);
            Vector2 leaving = from + Heading(At(span - 1), from, to) * length / 3f;
            Vector2 arriving = to - Heading(from, to, At(span + 2)) * length / 3f;

            int steps = Math.Max(1, Maths.RoundToInt(length / spacing));
            for (int step = 0; step < steps; step++)
                line.Add(Bezier(from, leaving, arriving, to, step / (float)steps));
        }

        return [.. line, At(spans)];
    }

    /// <summary>How far along a segment its nearest point to a place lies, in 0..1.</summary>
    public static float Along(Vector2 place, Vector2 from, Vector2 to) =>
        Maths.Clamp01(Vector2.Dot(place - from, to - from) / MathF.Max((to - from).LengthSquared(), 1e-6f));

    public static float DistanceToLine(Vector2 place, Vector2[] line)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < line.Length; i++)
        {
            Vector2 foot = Vector2.Lerp(line[i - 1], line[i], Along(place, line[i - 1], line[i]));
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(place, foot));
        }

        return MathF.Sqrt(nearest);
    }

    public static bool Encloses(Vector2[] outline, Vector2 place)
    {
        bool inside = false;
        for (int i = 1; i < outline.Length; i++)
        {
            (Vector2 a, Vector2 b) = (outline[i - 1], outline[i]);
            inside ^= a.Y > place.Y != b.Y > place.Y && place.X < float.Lerp(a.X, b.X, (place.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }

    private static Vector2 Heading(Vector2 before, Vector2 at, Vector2 after) =>
        ((at - before).Normalized + (after - at).Normalized).Normalized;

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float rest = 1f - t;
        return rest * rest * rest * a + 3f * rest * t * (rest * b + t * c) + t * t * t * d;
    }
}
