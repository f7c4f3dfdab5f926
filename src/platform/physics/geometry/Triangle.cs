namespace Corvanth.Platform;

/// <summary>Three corners. The front is the side that <see cref="Normal"/> points to.</summary>
public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    // Rays reach a hair past the edges, so that none slips between two neighbours.
    private const float EdgeSlack = 1e-4f;

    /// <summary>Zero for a triangle with no area.</summary>
    public Vector3 Normal
    {
        get
        {
            var across = Vector3.Cross(B - A, C - A);
            float length = across.Length();
            return length > 1e-12f ? across / length : Vector3.Zero;
        }
    }

    public Vector3 Centre => (A + B + C) / 3f;

    public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public Triangle Flipped => new(A, C, B);

    public Triangle Moved(Vector3 offset) => new(A + offset, B + offset, C + offset);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    /// <summary>Whether a ray meets the front, and after how many lengths of its direction.</summary>
    public bool IsHit(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        (Vector3 first, Vector3 second, Vector3 fromCorner) = (B - A, C - A, origin - A);
        var acrossSecond = Vector3.Cross(direction, second);
        float facing = Vector3.Dot(first, acrossSecond);
        if (facing <= 0f)
            return false;

        var acrossFirst = Vector3.Cross(fromCorner, first);
        float alongFirst = Vector3.Dot(fromCorner, acrossSecond) / facing;
        float alongSecond = Vector3.Dot(direction, acrossFirst) / facing;
        distance = Vector3.Dot(second, acrossFirst) / facing;
        return alongFirst >= -EdgeSlack && alongSecond >= -EdgeSlack && alongFirst + alongSecond <= 1f + EdgeSlack
            && distance >= 0f;
    }
}
