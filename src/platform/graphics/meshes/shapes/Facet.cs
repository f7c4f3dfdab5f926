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

    public Vector3 Centre
    {
        get
        {
            var sum = Vector3.Zero;
            foreach (var corner in Corners)
                sum += corner.Position;
            return sum / Corners.Length;
        }
    }

    public Plane Plane => new(Normal, -Vector3.Dot(Normal, Corners[0].Position));

    public bool HasArea => Corners.Length > 2 && AreaVector.Length() > 1e-10f;

    public Facet Flipped()
    {
        var reversed = new Corner[Corners.Length];
        for (var i = 0; i < reversed.Length; i++)
            reversed[i] = Corners[^(i + 1)];
        return this with { Corners = reversed };
    }

    public Facet Moved(Func<Vector3, Vector3> move)
    {
        var moved = new Corner[Corners.Length];
        for (var i = 0; i < moved.Length; i++)
            moved[i] = Corners[i] with { Position = move(Corners[i].Position) };
        return this with { Corners = moved };
    }

    /// <summary>As <see cref="Moved"/> by the matrix, without making a function for each facet.</summary>
    public Facet Transformed(in Matrix4x4 matrix)
    {
        var moved = new Corner[Corners.Length];
        for (var i = 0; i < moved.Length; i++)
            moved[i] = Corners[i] with { Position = Vector3.Transform(Corners[i].Position, matrix) };
        return this with { Corners = moved };
    }

    /// <summary>
    /// As <see cref="Transformed"/>, and <see cref="Flipped"/> as well if asked, but on its own corners: only for a facet
    /// that nothing else holds, since a mesh in the making would otherwise copy every corner at every step of its nesting.
    /// </summary>
    public void TransformInPlace(in Matrix4x4 matrix, bool flip)
    {
        for (var i = 0; i < Corners.Length; i++)
            Corners[i] = Corners[i] with { Position = Vector3.Transform(Corners[i].Position, matrix) };
        if (flip)
            Array.Reverse(Corners);
    }

    /// <summary>As <see cref="Shaded(Vector3)"/> on its own corners, for a facet that nothing else holds.</summary>
    public void ShadeInPlace(Vector3 shade)
    {
        for (var i = 0; i < Corners.Length; i++)
            Corners[i] = Corners[i] with { Shade = Corners[i].Shade * shade };
    }

    /// <summary>As <see cref="Shaded(Func{Vector3, Vector3})"/> on its own corners, for a facet that nothing else holds.</summary>
    public void ShadeInPlace(Func<Vector3, Vector3> shadeAt)
    {
        for (var i = 0; i < Corners.Length; i++)
            Corners[i] = Corners[i] with { Shade = Corners[i].Shade * shadeAt(Corners[i].Position) };
    }

    /// <summary>As <see cref="Moved"/>, for a shade instead of a position.</summary>
    public Facet Shaded(Func<Vector3, Vector3> shadeAt)
    {
        var shaded = new Corner[Corners.Length];
        for (var i = 0; i < shaded.Length; i++)
            shaded[i] = Corners[i] with { Shade = Corners[i].Shade * shadeAt(Corners[i].Position) };
        return this with { Corners = shaded };
    }

    /// <summary>As <see cref="Shaded(Func{Vector3, Vector3})"/> by one shade everywhere.</summary>
    public Facet Shaded(Vector3 shade)
    {
        var shaded = new Corner[Corners.Length];
        for (var i = 0; i < shaded.Length; i++)
            shaded[i] = Corners[i] with { Shade = Corners[i].Shade * shade };
        return this with { Corners = shaded };
    }

    /// <summary>The facet itself while it is flat, or its triangles once it has been bent.</summary>
    public IEnumerable<Facet> FlatPieces()
    {
        if (!HasArea)
            return [];

        var plane = Plane;
        if (IsFlat(plane))
            return [this];

        return Enumerable.Range(2, Corners.Length - 2)
            .Select(i => this with { Corners = [Corners[0], Corners[i - 1], Corners[i]] })
            .Where(triangle => triangle.HasArea);
    }

    private bool IsFlat(Plane plane)
    {
        foreach (var corner in Corners)
        {
            if (!(MathF.Abs(Plane.DotCoordinate(plane, corner.Position)) < Tolerance))
                return false;
        }

        return true;
    }

    /// <summary>The pieces in front of a plane and behind it. A facet that lies in the plane counts as behind.</summary>
    public (Facet? Front, Facet? Back) Split(Plane plane)
    {
        // Cutting is the most of a mesh's making, so the corners are worked on the stack while they are few.
        const int FewCorners = 32;
        var count = Corners.Length;
        Span<float> heights = count <= FewCorners ? stackalloc float[count] : new float[count];
        for (var i = 0; i < count; i++)
            heights[i] = Plane.DotCoordinate(plane, Corners[i].Position);
        if (Highest(heights) <= Tolerance)
            return (null, this);
        if (Lowest(heights) >= -Tolerance)
            return (this, null);

        // Each corner goes to one side or both, and the edges that cross the plane add a corner to each.
        var most = 2 * count;
        Span<Corner> front = most <= 2 * FewCorners ? stackalloc Corner[most] : new Corner[most];
        Span<Corner> back = most <= 2 * FewCorners ? stackalloc Corner[most] : new Corner[most];
        int inFront = 0, behind = 0;
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            if (heights[i] >= -Tolerance)
                front[inFront++] = Corners[i];
            if (heights[i] <= Tolerance)
                back[behind++] = Corners[i];
            if (MathF.Min(heights[i], heights[next]) >= -Tolerance || MathF.Max(heights[i], heights[next]) <= Tolerance)
                continue;

            var share = heights[i] / (heights[i] - heights[next]);
            var crossing = new Corner(
                Vector3.Lerp(Corners[i].Position, Corners[next].Position, share),
                Vector3.Lerp(Corners[i].Shade, Corners[next].Shade, share));
            front[inFront++] = crossing;
            back[behind++] = crossing;
        }

        return (Piece(front[..inFront]), Piece(back[..behind]));
    }

    /// <summary>As <c>Max</c> of a sequence: a height that is not a number loses to any that is.</summary>
    private static float Highest(ReadOnlySpan<float> heights)
    {
        var highest = heights[0];
        for (var i = 1; i < heights.Length; i++)
        {
            if (heights[i] > highest || float.IsNaN(highest))
                highest = heights[i];
        }

        return highest;
    }

    /// <summary>As <c>Min</c> of a sequence: a height that is not a number wins.</summary>
    private static float Lowest(ReadOnlySpan<float> heights)
    {
        var lowest = heights[0];
        for (var i = 1; i < heights.Length && !float.IsNaN(lowest); i++)
        {
            if (heights[i] < lowest || float.IsNaN(heights[i]))
                lowest = heights[i];
        }

        return lowest;
    }

    private Facet? Piece(ReadOnlySpan<Corner> corners) => this with { Corners = corners.ToArray() } is { HasArea: true } piece ? piece : null;
}

/// <summary>A surface's colour, and how much it shines by itself.</summary>
internal readonly record struct Paint(Colour Colour, float Glow);
