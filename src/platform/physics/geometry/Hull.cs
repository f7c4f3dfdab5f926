namespace Corvanth.Platform;

/// <summary>The outermost corners of a mesh, enough to stand for its convex hull. Shared by all who use the mesh.</summary>
internal sealed class Hull
{
    /// <summary>Corners are sought towards each point on the surface of a grid this many steps from its middle.</summary>
    private const int DirectionSteps = 3;

    /// <summary>Metres. A flat mesh is given this much depth, so that it has an inside.</summary>
    private const float LeastHalfThickness = 0.005f;

    private static readonly PerMesh<Hull> Known = new(mesh => new Hull(mesh));

    private readonly Vector3[] _corners;

    private Hull(Mesh mesh)
    {
        HashSet<Vector3> points = [];
        foreach (MeshVertex vertex in mesh.Vertices)
            points.Add(vertex.Position);
        if (points.Count == 0)
            points.Add(Vector3.Zero);

        Vector3[] all = [.. points];
        Bounds box = all.Aggregate(Bounds.Empty, (sofar, point) => sofar.Including(point));
        var thickening = Vector3.Max(new Vector3(LeastHalfThickness) - box.Extents, Vector3.Zero);

        // Dividing by the size spreads the directions evenly over a long or flat mesh.
        Vector3[] corners = [.. Directions()
            .Select(direction => FarthestOf(all, direction / (box.Extents + thickening))
                + Vector3.CopySign(thickening, direction))
            .Distinct()];
        Centre = corners.Aggregate(Vector3.Add) / corners.Length;
        _corners = [.. corners.Select(corner => corner - Centre)];
        Extents = _corners.Select(Vector3.Abs).Aggregate(Vector3.Max);
    }

    /// <summary>A point well inside, in the mesh's own space.</summary>
    public Vector3 Centre { get; }

    /// <summary>How far it reaches from the centre along each axis.</summary>
    public Vector3 Extents { get; }

    public static Hull Of(Mesh mesh) => Known.Of(mesh);

    public static void Prepare(Mesh mesh) => Known.Prepare(mesh);

    /// <summary>From the centre.</summary>
    public Vector3 Farthest(Vector3 direction) => FarthestOf(_corners, direction);

    private static Vector3 FarthestOf(Vector3[] points, Vector3 direction)
    {
        (Vector3 farthest, float most) = (points[0], float.MinValue);
        foreach (Vector3 point in points)
        {
            float reach = Vector3.Dot(point, direction);
            if (reach > most)
                (farthest, most) = (point, reach);
        }

        return farthest;
    }

    private static IEnumerable<Vector3> Directions()
    {
        int[] steps = [.. Enumerable.Range(-DirectionSteps, 2 * DirectionSteps + 1)];
        return from x in steps
               from y in steps
               from z in steps
               where Math.Max(Math.Abs(x), Math.Max(Math.Abs(y), Math.Abs(z))) == DirectionSteps
               select new Vector3(x, y, z);
    }
}
