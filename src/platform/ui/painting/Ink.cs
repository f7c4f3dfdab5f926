namespace Corvanth.Platform;

/// <summary>A premultiplied colour that may change evenly across a rectangle's space.</summary>
internal readonly struct Ink(Vector4 atOrigin, Vector4 change, Vector2 direction)
{
    public Ink(Vector4 even) : this(even, Vector4.Zero, Vector2.Zero) { }

    public Ink(Colour colour) : this(Premultiply(colour)) { }

    public bool IsClear => atOrigin.W <= 0f && change.W == 0f;

    public static Vector4 Premultiply(Colour colour) => new(colour.Rgb * colour.A, colour.A);

    /// <summary>From the top to the bottom, or from the left to the right.</summary>
    public static Ink Across(Bounds2 area, Vector4 first, Vector4 last, bool sideways)
    {
        Vector2 direction = (sideways ? Vector2.UnitX : -Vector2.UnitY) / Vector2.Max(area.Size, Vector2.One);
        float start = Vector2.Dot(area.PointAt(Anchor.TopLeft.Fraction), direction);
        return new Ink(first - (last - first) * start, last - first, direction);
    }

    public Vector4 At(Vector2 point) => atOrigin + change * Vector2.Dot(point, direction);
}
