/*
 * Builds the convex hull of a point set as flat polygons. Wrap offers each triple's plane to
 * TryFace, which keeps it if the points all lie on one side and turns its normal away from them.
 * AddFace then orders the points on that plane into one polygon. The set of found faces lasts for
 * one Wrap call and stops a plane shared by several triples from being added again.
 */
namespace Corvanth.Platform;

/// <summary>Finds the smallest convex skin round some points.</summary>
internal static class Wrapping
{
    /// <summary>
    /// Tries the plane through every three points. That is slow for hundreds, but for the few dozen of a rock it is quick, and
    /// points that share a plane come out as one polygon.
    /// </summary>
    public static void Wrap(Solid solid, Vector3[] points)
    {
        HashSet<string> found = [];
        for (var a = 0; a < points.Length; a++)
        {
            for (var b = a + 1; b < points.Length; b++)
            {
                for (var c = b + 1; c < points.Length; c++)
                    TryFace(solid, points, points[a], Vector3.Cross(points[b] - points[a], points[c] - points[a]), found);
            }
        }
    }

    private static void TryFace(Solid solid, Vector3[] points, Vector3 origin, Vector3 across, HashSet<string> found)
    {
        // The length is twice the triangle's area, so points nearly in line, or repeated, are
        // dropped before they give a meaningless normal.
        if (across.Length() < 1e-8f)
            return;

        var normal = Vector3.Normalize(across);
        bool anyAbove = false, anyBelow = false;
        foreach (var point in points)
        {
            var height = Vector3.Dot(point - origin, normal);
            anyAbove |= height > Facet.Tolerance;
            anyBelow |= height < -Facet.Tolerance;
            if (anyAbove && anyBelow)
                return;
        }

        // If the points all share one plane, neither flag is set and the first triple's normal
        // stands.
        AddFace(solid, points, origin, anyAbove ? -normal : normal, found);
    }

    private static void AddFace(Solid solid, Vector3[] points, Vector3 origin, Vector3 normal, HashSet<string> found)
    {
        var members = Enumerable.Range(0, points.Length)
            .Where(i => MathF.Abs(Vector3.Dot(points[i] - origin, normal)) <= Facet.Tolerance)
            .ToArray();
        // Indices are in rising order, so the same corners make the same key whichever triple led
        // here.
        if (members.Length < 3 || !found.Add(string.Join(' ', members)))
            return;

        var corners = Array.ConvertAll(members, i => points[i]);
        var centre = corners.Aggregate(Vector3.Add) / corners.Length;
        // The farthest corner gives a usable axis even if another sits at the centre. Rising
        // angles then run anticlockwise about the normal.
        var first = corners.MaxBy(corner => Vector3.Distance(corner, centre)) - centre;
        var second = Vector3.Cross(normal, first);
        var ring = corners.OrderBy(p => MathF.Atan2(Vector3.Dot(p - centre, second), Vector3.Dot(p - centre, first))).ToList();

        int Dent() => Enumerable.Range(0, ring.Count).FirstOrDefault(
            i => Vector3.Dot(Outlines.AreaVector([ring[(i + ring.Count - 1) % ring.Count], ring[i],
                ring[(i + 1) % ring.Count]]), normal) < 0,
            -1);
        // Each removal changes the neighbours' turns, so the search starts afresh.
        for (var dent = Dent(); dent >= 0 && ring.Count > 3; dent = Dent())
            ring.RemoveAt(dent);
        solid.Face([.. ring]);
    }
}
