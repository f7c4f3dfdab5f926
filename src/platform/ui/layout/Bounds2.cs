namespace Corvanth.Platform;

/// <summary>An upright rectangle, from its bottom left corner to its top right one.</summary>
public readonly record struct Bounds2(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2f;

    public static Bounds2 At(Vector2 corner, Vector2 size) => new(corner, corner + size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Bounds2 Grown(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    public Bounds2 Inside(Insets insets) =>
        new(Min + new Vector2(insets.Left, insets.Bottom), Max - new Vector2(insets.Right, insets.Top));

    /// <summary>The point at the given fractions of the width and the height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The upright rectangle that holds this one after a transform.</summary>
    public Bounds2 Transformed(Matrix3x2 matrix)
    {
        Vector2 centre = Vector2.Transform(Centre, matrix);
        Vector2 reach = (Vector2.Abs(matrix.X) * Size.X + Vector2.Abs(matrix.Y) * Size.Y) / 2f;
        return new Bounds2(centre - reach, centre + reach);
    }
}
