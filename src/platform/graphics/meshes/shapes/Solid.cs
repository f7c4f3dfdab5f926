namespace Corvanth.Platform;

/// <summary>The facets of one shape, with the means to add to them and to move them all.</summary>
internal sealed class Solid(Paint paint)
{
    public List<Facet> Facets { get; set; } = [];

    /// <summary>
    /// Boxes that its facets are known to fill, each as the placement of the cube from -1 to 1: what it hides of whatever
    /// lies behind. Anything that bends it or cuts into it forgets them.
    /// </summary>
    public List<Matrix4x4> Cores { get; set; } = [];

    /// <summary>The paint of the facets that follow.</summary>
    public Paint Paint { get; set; } = paint;

    public IEnumerable<Vector3> Points => Facets.SelectMany(facet => facet.Corners, (_, corner) => corner.Position);

    /// <summary>The box round its corners, or zero when it has none.</summary>
    public (Vector3 Min, Vector3 Max) Extent()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var facet in Facets)
        {
            foreach (var corner in facet.Corners)
                (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
        }

        return min.X <= max.X ? (min, max) : default;
    }

    public static (Vector3 Min, Vector3 Max) Extent(IEnumerable<Vector3> points)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return min.X <= max.X ? (min, max) : default;
    }

    /// <summary>
    /// Adds a convex polygon. Repeated corners are merged, so the quad at a cone's tip becomes a triangle. The points are
    /// only read, so a band's four corners at a time need no array of their own.
    /// </summary>
    public void Face(params ReadOnlySpan<Vector3> points)
    {
        var kept = 0;
        for (var i = 0; i < points.Length; i++)
        {
            if (IsApart(points, i))
                kept++;
        }

        var corners = new Facet.Corner[kept];
        for (int i = 0, at = 0; i < points.Length; i++)
        {
            if (IsApart(points, i))
                corners[at++] = new Facet.Corner(points[i], Vector3.One);
        }

        Facets.AddRange(new Facet(corners, Paint).FlatPieces());
    }

    private static bool IsApart(ReadOnlySpan<Vector3> points, int i) =>
        Vector3.DistanceSquared(points[i], points[(i + 1) % points.Length]) > 1e-12f;

    /// <summary>Adds a convex polygon whose corners may run either way round.</summary>
    public void FaceTowards(Vector3 outwards, params Vector3[] points) =>
        Face(Vector3.Dot(Outlines.AreaVector(points), outwards) >= 0 ? points : [.. Enumerable.Reverse(points)]);

    /// <summary>Adds a polygon that may be concave.</summary>
    public void Cap(Vector3[] points)
    {
        foreach (var piece in Outlines.ConvexPieces(points))
            Face(piece);
    }

    /// <summary>Joins two rings of as many points. Seen from the second, both run the way that would make them face it.</summary>
    public void Band(Vector3[] from, Vector3[] to, bool closed = true)
    {
        for (var i = 0; i < from.Length - (closed ? 0 : 1); i++)
        {
            var next = (i + 1) % from.Length;
            Face(from[i], from[next], to[next], to[i]);
        }
    }

    /// <summary>Joins each ring to the next and, if asked, closes both ends.</summary>
    public void Skin(IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        for (var i = 1; i < rings.Count; i++)
            Band(rings[i - 1], rings[i]);
        if (!capped)
            return;

        Cap([.. Enumerable.Reverse(rings[0])]);
        Cap(rings[^1]);
    }

    public void Box(Vector3 min, Vector3 max)
    {
        Vector3[] Ring(float y) => [new(min.X, y, min.Z), new(min.X, y, max.Z), new(max.X, y, max.Z), new(max.X, y, min.Z)];
        Skin([Ring(min.Y), Ring(max.Y)]);
    }

    public void AddBackFaces() => Facets.AddRange(Facets.ConvertAll(facet => facet.Flipped()));

    /// <summary>Turns a closed shape the right way out, whichever way its author listed the points.</summary>
    public void FaceOutwards()
    {
        var (min, max) = Extent();
        var centre = (min + max) / 2;
        if (Facets.Sum(facet => Vector3.Dot(facet.AreaVector, facet.Corners[0].Position - centre)) < 0)
            Facets = Facets.ConvertAll(facet => facet.Flipped());
    }

    public void Deform(Func<Vector3, Vector3> move)
    {
        Facets = [.. Facets.SelectMany(facet => facet.Moved(move).FlatPieces())];
        Cores.Clear();
    }

    /// <summary>As <see cref="Transformed"/>, moving its own facets rather than copies: for a solid that nothing else holds.</summary>
    public void TransformInPlace(Matrix4x4 matrix)
    {
        var mirrors = matrix.GetDeterminant() < 0;
        foreach (var facet in Facets)
            facet.TransformInPlace(matrix, mirrors);
        for (var i = 0; i < Cores.Count; i++)
            Cores[i] *= matrix;
    }

    public Solid Transformed(Matrix4x4 matrix)
    {
        var mirrors = matrix.GetDeterminant() < 0;
        var moved = new List<Facet>(Facets.Count);
        foreach (var facet in Facets)
            moved.Add(mirrors ? facet.Transformed(matrix).Flipped() : facet.Transformed(matrix));
        return new Solid(Paint)
        {
            Facets = moved,
            Cores = Cores.ConvertAll(core => core * matrix),
        };
    }
}
