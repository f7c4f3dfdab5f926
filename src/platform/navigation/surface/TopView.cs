namespace Corvanth.Platform;

/// <summary>Geometry seen from above: a <see cref="Vector2"/> here holds a world x and z.</summary>
internal static class TopView
{
    /// <summary>Positive when <paramref name="second"/> points to the left of <paramref name="first"/>.</summary>
    public static float Turn(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;

    public static Vector2 NearestOnSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        return lengthSquared < 1e-10f ? from : from + along * Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0, 1);
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(point, NearestOnSegment(point, from, to));

    /// <summary>False for NaN, infinities and places so remote that the tile grid could not number them.</summary>
    public static bool IsSane(Vector3 point) => point.LengthSquared() < 1e12f;
}
