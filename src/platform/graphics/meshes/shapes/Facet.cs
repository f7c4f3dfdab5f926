namespace Corvanth.Platform;

/// <summary>
/// A flat convex polygon of a mesh in the making. Unlike a triangle, it can be cut again and again without slivers.
/// </summary>
internal sealed record Facet(Facet.Corner[] Corners, Paint Paint)
{
    /// <summary>Metres within which a point counts as lying on a plane.</summary>
    public const float Tolerance = 2e-5f;

    /// <summary>A position, and what the paint's red, green and blue are multiplied by there.</summary>
    public readonly record struct Corner(Vector3 Position, Vector3 Shade);

    /// <summary>Points outwards, and is twice as long as the facet's area.</summary>
    public Vector3 AreaVector
    {
        get
        {
            var origin = Corners[0].Position;
            var sum = Vector3.Zero;
            for (var i = 2; i < Corners.Length; i++)
                sum += Vector3.Cross(Corners[i - 1].Position - origin, Corners[i].Position - origin);
            return sum;
        }
    }

    public Vector3 Normal => Vector3.Normalize(AreaVector);

    public Vector3 Centre => Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;

    public Plane Plane => new(Normal, -Vector3.Dot(Normal, Corners[0].Position));

    public bool HasArea => Corners.Length > 2 && AreaVector.Length() > 1e-10f;

    public Facet Flipped() => this with { Corners = [.. Enumerable.Reverse(Corners)] };

    public Facet Moved(Func<Vector3, Vector3> move) =>
        this with { Corners = Array.ConvertAll(Corners, corner => corner with { Position = move(corner.Position) }) };

    /// <summary>The facet itself while it is flat, or its triangles once it has been bent.</summary>
    public IEnumerable<Facet> FlatPieces()
    {
        if (!HasArea)
            return [];

        var plane = Plane;
        if (Corners.All(corner => MathF.Abs(Plane.DotCoordinate(plane, corner.Position)) < Tolerance))
            return [this];

        return Enumerable.Range(2, Corners.Length - 2)
            .Select(i => this with { Corners = [Corners[0], Corners[i - 1], Corners[i]] })
            .Where(triangle => triangle.HasArea);
    }

    /// <summary>The pieces in front of a plane and behind it. A facet that lies in the plane counts as behind.</summary>
    public (Facet? Front, Facet? Back) Split(Plane plane)
    {
        var heights = Array.ConvertAll(Corners, corner => Plane.DotCoordinate(plane, corner.Position));
        if (heights.Max() <= Tolerance)
            return (null, this);
        if (heights.Min() >= -Tolerance)
            return (this, null);

        List<Corner> front = [], back = [];
        for (var i = 0; i < Corners.Length; i++)
        {
            var next = (i + 1) % Corners.Length;
            if (heights[i] >= -Tolerance)
                front.Add(Corners[i]);
            if (heights[i] <= Tolerance)
                back.Add(Corners[i]);
            if (MathF.Min(heights[i], heights[next]) >= -Tolerance || MathF.Max(heights[i], heights[next]) <= Tolerance)
                continue;

            var share = heights[i] / (heights[i] - heights[next]);
            var crossing = new Corner(
                Vector3.Lerp(Corners[i].Position, Corners[next].Position, share),
                Vector3.Lerp(Corners[i].Shade, Corners[next].Shade, share));
            front.Add(crossing);
            back.Add(crossing);
        }

        return (Piece(front), Piece(back));
    }

    private Facet? Piece(List<Corner> corners) => this with { Corners = [.. corners] } is { HasArea: true } piece ? piece : null;
}

/// <summary>A surface's colour, and how much it shines by itself.</summary>
internal readonly record struct Paint(Colour Colour, float Glow);
